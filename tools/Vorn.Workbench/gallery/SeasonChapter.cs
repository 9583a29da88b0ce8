namespace Vorn.Workbench;

internal sealed class SeasonChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        // The season opens with its track, which glides down to the first step.
        HeadlessGame.Service<FeatureBlockingService>().UnlockFeature(typeof(SeasonService));
        game.Away();
        game.UntilLoaded();
        game.Until(nameof(SeasonPopup));
        game.Wait(1.2);
        shot("popup-season-opening");
        game.Wait(2.5);
        shot("popup-season-started");
        game.Tap("OkButton");
        game.UntilGone(nameof(SeasonPopup));

        var season = HeadlessGame.Service<SeasonService>();
        game.Give(CurrencyID.Energy, 500);
        game.Give(CurrencyID.Seasons, 1);
        game.Wait(1.5);
        shot("screen-lobby-season");

        // Points past three steps' targets pay the three at the next slam, in one rewards popup.
        game.Give(CurrencyID.Seasons, 8);
        Slam(game);
        game.Until(nameof(UniversalRewardsPopup), 60);
        game.Wait(2.5);
        shot("popup-season-rewards");
        game.Tap("CollectButton");
        game.Until("OpenPackButton", 30);
        game.Tap("OpenPackButton");
        game.UntilGone(nameof(PogPackPopup), 60);
        game.Wait(1.5);
        shot("screen-lobby-season-after-steps");

        game.Tap("SeasonButton");
        game.Until(nameof(SeasonPopup));
        game.Wait(1.5);
        shot("popup-season");
        game.Tap("CloseButton");
        game.UntilGone(nameof(SeasonPopup));

        // The end of the time finishes the season, and closing its notice starts the next one.
        season.EndSeasonTest();
        game.Until(nameof(SeasonPopup), 90);
        game.Wait(1.5);
        shot("popup-season-finished");
        game.Tap("OkButton");
        game.Until(() => Sight.Texts.Contains("Sunny Splash"), "the next season");
        game.Wait(4);
        shot("popup-season-next");
    }

    private static void Slam(HeadlessGame game)
    {
        game.Until(() => Sight.Tappable.Any(node => node.Name == "SlamButton"), "the slam button");
        game.Hold("SlamButton", 0.6);
    }
}
