namespace Vorn.Workbench;

/// <summary>Makes every new tower flip a chosen number of caps, to bring about a combination at will.</summary>
public sealed class StackedDeck(int flipped, params string[] specials) : IPogRewardProvidingStrategy
{
    public PogsReward GetReward(PogsGame game)
    {
        var usual = new DefaultPogRewardProvidingStrategy().GetReward(game);
        var common = HeadlessGame.Service<CapsConfigurationService>().Library.CommonCaps;
        var plain = usual.Filled.Concat(usual.Empty).Where(cap => !common.Contains(cap)).ToList();
        CapData[] stack =
        [
            .. specials.Select(id => common.First(cap => cap.Id == id)),
            .. Enumerable.Range(0, PogsReward.StackSize - specials.Length).Select(place => plain[place % plain.Count]),
        ];
        return new PogsReward(stack[..flipped], stack[flipped..]);
    }
}
