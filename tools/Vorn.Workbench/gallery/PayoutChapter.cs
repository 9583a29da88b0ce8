namespace Vorn.Workbench;

internal sealed class PayoutChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        HeadlessGame.Service<AgglomerationService>().TryGetContainer<PogsContainer>(out var c);
        foreach (var n in new[] { 4, 8, 9, 10, 0 })
        {
            PogRewardProvider.OverrideStrategy(new StackedDeck(n, "Energy"));
            var k = c!.GameInstance!.Reward.Filled.Length;
            c.DoGameLoop(HoldingInfo.Fixed(0.8f), false).Forget();
            game.Wait(0.9);
            for (var i = 0; i < 9; i++)
            {
                game.Wait(k < 7 ? 0.17 : 0.36);
                if (n != 4) shot($"p{k:00}-{i}");
            }
            game.Wait(5);
        }
    }
}
