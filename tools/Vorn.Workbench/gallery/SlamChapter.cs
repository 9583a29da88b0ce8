/*
 * Plays one round at the slam table and pictures its stages, then swaps in the maximal smasher.
 * The round runs by itself while the chapter steps the clock: the wind-up lasts until the chapter
 * completes the release, and the later stages are recognised by where the hands are. The swap
 * waits for the round to end.
 */
namespace Vorn.Workbench;

internal sealed class SlamChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        if (!HeadlessGame.Service<AgglomerationService>().TryGetContainer<PogsContainer>(out var location))
            throw new PlayException("There is no slam location.");

        game.Give(CurrencyID.Energy, 1000);
        HeadlessGame.Service<FeatureBlockingService>().UnlockFeature(typeof(BetMultiplier));
        location.UnlockLedBoardMultiplier();
        HeadlessGame.Service<PogsSmasherService>().TrySetMultiplier(10);
        game.Wait(2);
        shot("slam-table");

        // Stands in for the player's finger: the loop gets a fixed hold of 0.8 and a task that
        // ends when the button would be let go.
        var release = new Completion();
        location.DoGameLoop(new HoldingInfo(new ReactiveProperty<float>(0.8f), release.Task), autoPlay: false).Forget();
        game.Wait(0.5);
        shot("slam-wind-up");
        release.TrySetResult();
        game.Wait(0.45);
        shot("slam-hit");
        game.Wait(0.55);
        shot("slam-landed");

        var hands = HeadlessGame.Service<HandService>();
        // A hand counts only while it is active, since a hidden one may already rest within the
        // range.
        game.Until(() => hands.GetRightHand().Node is { Active: true, Position.X: < 1 }, "the sweep");
        shot("slam-sweep");
        game.Until(() => hands.GetLeftHand().Node is { Active: true, Position.X: > -0.3f }, "the next stack");
        shot("slam-next-stack");

        game.Until(() => !location.IsLooping(), "the round's end");
        HeadlessGame.Service<HammerService>().BuyMaxSmasher();
        location.GameInstance?.SwapSmasher(maximal: true, resetFlyAnimation: true);
        game.Wait(2.2);
        shot("slam-maximal-smasher");
    }
}
