namespace Vorn.Workbench;

/// <summary>
/// The reward wheel at each of its steps: the free spin, the spin for an advert, and the golden wheel's bought one with its
/// hammer; and a city milestone's wheel opened again over the table by the start after a stop.
/// </summary>
internal sealed class WheelChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        game.MakeRich();
        game.OpenBuild();
        HeadlessGame.Service<PopupsService>().ScheduleOpen<RoulettePopup>(new RoulettePopupModel());
        game.Until("RoulettePopup/SpinButton");
        game.Wait(0.4);
        shot("popup-wheel-opening");
        game.Wait(2.6);
        shot("popup-wheel-free");
        game.Tap("RoulettePopup/SpinButton");
        game.Wait(1.2);
        shot("popup-wheel-spinning");
        game.Wait(4.6);
        shot("popup-wheel-landed");
        game.Until("RoulettePopup/CloseButton", 20);
        game.Wait(1.5);
        shot("popup-wheel-video");
        MonetisationChapter.ShootSkipitFace(game, shot, "popup-wheel-video-skipit");
        game.Until(() => HeadlessGame.Service<AdService>().IsRVAvailable(), "an advert");
        game.Tap("RoulettePopup/SkipitsButton");
        game.UntilGone("CloseAdvertButton", 20);
        game.Wait(6);
        game.Until("RoulettePopup/BuyButton", 30);
        game.Wait(1.5);
        shot("popup-wheel-golden");
        game.Tap("RoulettePopup/BuyButton");
        game.Until("StoreBuyButton");
        game.Wait(0.6);
        shot("popup-wheel-checkout");
        game.Tap("StoreBuyButton");
        game.Wait(4.5);
        shot("popup-wheel-golden-spinning");
        game.Wait(2.5);
        shot("popup-wheel-golden-prize");

        // The golden spin lands on a hammer: the bet button comes up under the wheel and lights up.
        game.Until(() => HeadlessGame.Service<FeatureBlockingService>().IsFeatureUnlocked(typeof(BetMultiplier)), "the hammer's win");
        game.Wait(0.45);
        shot("popup-wheel-hammer");
        game.Wait(1.45);
        shot("popup-wheel-hammer-bet");
        game.TapThrough(() => !HeadlessGame.Service<AwatingService>().IsPopupsOpened, "the golden wheel's prize");

        // The next showing offers its second spin for an advert or a purchase.
        HeadlessGame.Service<PopupsService>().ScheduleOpen<RoulettePopup>(new RoulettePopupModel());
        game.Until("RoulettePopup/SpinButton");
        game.Wait(3);
        game.Tap("RoulettePopup/SpinButton");
        for (var limit = game.Clock.Seconds + 60; Sight.Find("RoulettePopup/BuyButton") is null && game.Clock.Seconds < limit; game.Step(10))
        {
            if (Sight.Find("OpenPackButton") is { } open && Sight.PressPoint(open) is { } point)
                game.Tap(point);
        }
        game.Wait(3);
        shot("popup-wheel-video-or-purchase");
        game.TapThrough(() => !HeadlessGame.Service<AwatingService>().IsPopupsOpened, "the second showing's end");

        // The upgrade that reaches the third city's wheel milestone, and a close before the free spin.
        game.MoveTo(3, 5, 5, 5, 4, 0);
        game.TravelTo(3);
        game.MakeRich();
        game.OpenBuild();
        game.Upgrade(4);
        game.Until("RoulettePopup/SpinButton", 20);
        game.Away();
        game.UntilLoaded();
        game.Until("RoulettePopup/SpinButton", 20);
        game.Wait(3);
        shot("popup-wheel-after-a-stop");
    }
}
