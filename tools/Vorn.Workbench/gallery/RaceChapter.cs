namespace Vorn.Workbench;

/// <summary>The weekly race: its widget in four looks and its four popups, through a week of play.</summary>
internal sealed class RaceChapter : IGalleryChapter
{
    private static GlitterRaceService Race => HeadlessGame.Service<GlitterRaceService>();

    private static void Away(HeadlessGame game, double hours)
    {
        game.Away(hours);
        game.UntilLoaded();
    }

    public void Show(HeadlessGame game, Action<string> shot)
    {
        game.Give(CurrencyID.Experience, 14);
        game.Wait(1.5);
        shot("widget-race-locked");

        // Monday half past midnight, in the hour between two races.
        Away(game, 6 * 24 + 12.5);
        HeadlessGame.Service<FeatureBlockingService>().UnlockFeature(typeof(GlitterRaceService));
        Away(game, 0);
        game.Until(() => Race.DataInitialized, "the race");
        game.Wait(1);
        shot("widget-race-not-started");
        game.Tap("GlitterRaceButton");
        game.Wait(2.5);
        shot("popup-race-prewarm");
        game.Tap("CloseButton");
        game.Wait(1);

        Away(game, 1);
        game.Until(() => Race.DataInitialized && Race.State == GlitterRaceState.Started, "the race to start");
        game.Until("GlitterRaceTutorialPopup", 20);
        game.Wait(1.5);
        shot("popup-race-tutorial");
        game.Tap("OkButton");
        game.Until("GlitterRaceMainPopup", 20);
        game.Wait(3);
        shot("popup-race-main");
        game.Tap("CloseButton");
        game.Wait(1);

        // Sixty race coins, as slams would win them, and three days of the bots' running.
        Race.StartTryAddRaceCoin();
        Race.TryAddRaceCoin([Race.GlitterId], 60, force: false);
        Race.FinishTryAddRaceCoin(force: false);
        Away(game, 3 * 24);
        game.Until(() => Race.DataInitialized, "the race");
        game.Wait(2);
        shot("widget-race-started");
        game.Tap("GlitterRaceButton");
        game.Until("GlitterRaceMainPopup", 20);
        game.Wait(1.2);
        shot("popup-race-main-replay");
        // Until every racer has run its three days' ranks.
        game.Wait(30);
        shot("popup-race-main-climbed");
        game.Tap("ResultButton");
        game.Until("GlitterRaceResultPopup", 20);
        game.Wait(1.5);
        shot("popup-race-places");
        game.Tap("CloseButton");
        game.Wait(1);
        if (HeadlessGame.Service<PopupsService>().IsOpened<GlitterRaceMainPopup>())
            game.Tap("CloseButton");
        game.Wait(1);

        // As though the widget had already offered the results once, so that it stays in sight until it is tapped.
        new PlayerPrefsProperty<GlitterRaceState>("", "pref-glitter-race-state", GlitterRaceState.NotStarted).Value = GlitterRaceState.Finished;
        Away(game, 4 * 24);
        game.Until(() => Race.DataInitialized, "the race");
        Race.UpdateState(true);
        game.Wait(1);
        shot("widget-race-finished");
        game.Tap("GlitterRaceButton");
        game.Until("GlitterRaceResultPopup", 20);
        game.Wait(1.5);
        shot("popup-race-result");
        game.Wait(3);
        shot("popup-race-result-paid");
    }
}
