namespace Vorn.Workbench;

/// <summary>A won mine cart: the way into the mine, the ride, its score and its total, and the way back to the table.</summary>
internal sealed class GoldRushChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        // The mine cart joins the table at a milestone of the track.
        HeadlessGame.Service<CurrencyService>()[CurrencyID.Experience].SetCurrency(37);
        game.MakeRich();
        game.OpenBuild();
        game.Upgrade(0);
        game.Until(() => Sight.Texts.Contains("Gold Rush"), "the milestone");
        game.Wait(1.5);
        shot("goldrush-unlocked");
        game.LeaveBuild();
        game.Until("SlamButton");
        // A bet, so that the score card shows its badge and counts up.
        HeadlessGame.Service<FeatureBlockingService>().UnlockFeature(typeof(BetMultiplier));
        game.Give(CurrencyID.Energy, 400);
        HeadlessGame.Service<PogsSmasherService>().TrySetMultiplier(3);
        PogRewardProvider.OverrideStrategy(new StackedDeck(1, ClassificationIds.GoldRush));
        game.Tap("SlamButton");
        game.Wait(9);
        game.Tap("SlamButton");
        game.Until(() => Sight.OpenScreens.Contains(nameof(TransitionScreen)), "the way into the mine");
        game.Wait(2.4);
        shot("goldrush-transition");
        game.Until(nameof(GoldRushScreen));
        game.Wait(3);
        shot("goldrush-start");
        game.Wait(8);
        shot("goldrush-ride");
        game.Tap("StopButton");
        game.Wait(1);
        shot("goldrush-braking");
        game.Until("CollectButton");
        game.Wait(3.5);
        shot("goldrush-score");
        game.Tap("CollectButton");
        game.Until("FinishButton");
        game.Wait(1.5);
        shot("goldrush-total");
        MonetisationChapter.ShootSkipitFace(game, shot, "goldrush-total-skipit");
        game.Tap("FinishButton");
        game.Until(() => Sight.OpenScreens.SequenceEqual([nameof(PogsScreen)]), "the table");
        game.Wait(2);
        shot("goldrush-back");
    }
}
