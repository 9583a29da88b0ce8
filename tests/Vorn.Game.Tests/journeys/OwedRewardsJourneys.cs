/*
 * Records a debt of coins and a pack, restarts the game and checks that each is given once. The
 * coins must be there while the pack is still unopened, and the claims must be empty once it has
 * been opened. A second restart then shows that nothing is paid again.
 */
namespace Vorn.Game.Tests;

/// <summary>What a stop left owed is given at the next start: the currencies at once, the packs in their popup.</summary>
public sealed class OwedRewardsJourneys
{
    [Fact]
    public void The_next_start_shows_owed_coins_on_their_counter_while_the_owed_pack_waits_for_its_tap()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var coins = game.Balance(CurrencyID.Coins);
        var caps = CapsLibraryUtility.GetUnlockedCapsCount().Values.Sum();
        var packs = Service<ShadowCollectionsServices>();
        var pack = packs.GetPackDistributionFromId(packs.CommonPackId)!;
        Service<OwedRewards>().Owe("a test", [new CurrencyReward(new CurrencyInfo(CurrencyID.Coins, 5000)), new ShopPackReward(pack, 1)]);

        game.Away();
        game.UntilLoaded();
        game.Until(() => Sight.Tappable.Any(node => node.Name == "OpenPackButton"), "the owed pack", 20);
        game.Wait(1);
        Assert.Equal(coins + 5000, game.Balance(CurrencyID.Coins));
        // The counter sets thousands apart with spaces, so these are taken out before comparing:
        // "12 500" becomes "12500".
        Assert.Contains($"{coins + 5000}", Sight.Texts.Select(text => text.Replace(" ", "")));

        game.Tap("OpenPackButton");
        game.UntilGone(nameof(PogPackPopup), 30);
        Assert.Equal(caps + pack.DistributionConfig.CapsCount, CapsLibraryUtility.GetUnlockedCapsCount().Values.Sum());
        Assert.Empty(Service<OwedRewards>().Claims);
        game.Away();
        Assert.Equal(coins + 5000, game.UntilLoaded().Balance(CurrencyID.Coins));
        Assert.Empty(Service<OwedRewards>().Claims);
    }
}
