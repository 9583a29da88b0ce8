/*
 * Follows one expedition from the idle compass to the cap it brings and back to the compass. Each
 * state is set up just before its picture: the feature is unlocked and its controller awaited, an
 * album is archived so that there is something to offer, and the clock is moved to near the
 * finish. The rest is played by taps, and the popup is closed whenever the compass itself is to be
 * shot.
 */
namespace Vorn.Workbench;

/// <summary>The expeditions: the compass in each state, the offer of panels, one on its way, its locked video and its cap.</summary>
internal sealed class ExpeditionChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        HeadlessGame.Service<FeatureBlockingService>().UnlockFeature(typeof(ExpeditionFeature));
        // The unlocked feature gets its controller later, so both the null and the not yet ready
        // state are waited out before the lobby is used.
        game.Until(() => ExpeditionContext.ExpeditionController is { IsReady: true }, "the expeditions to start");
        game.OpenBuild();
        game.LeaveBuild();
        game.Until("ExpeditionButton");
        game.Wait(1.5);
        shot("widget-expedition-idle");

        // Before the archive holds an album, there is no cap to bring and nothing is offered.
        game.Tap("ExpeditionButton");
        game.Until(nameof(ExpeditionPopup));
        game.Wait(1);
        shot("popup-expedition-no-caps-yet");
        game.Tap("CloseButton");
        game.UntilGone(nameof(ExpeditionPopup));

        var active = CapsLibraryUtility.GetUserActiveAlbums().Select(album => album.Id).ToHashSet();
        // Takes a downloaded album the player does not have active, so the active ones stay as
        // they were. First throws if every downloaded album is active.
        var archived = HeadlessGame.Service<CapsConfigurationService>().DownloadedAlbums.First(album => !active.Contains(album.Id));
        HeadlessGame.Service<PlayerService>().Albums.TryArchiveAlbum(archived.Id);
        game.Wait(1);
        game.Tap("ExpeditionButton");
        game.Until(nameof(ExpeditionPopup));
        game.Wait(1);
        shot("popup-expedition-offer");
        game.Tap("Panel2/Offer/StartButton");
        game.Until("SpeedUpButton");
        game.Wait(1.5);
        shot("popup-expedition-running");
        game.Tap("SpeedUpButton");
        game.Until(() => Sight.Find("VideoOffer/Locked") is not null, "the locked offer", 30);
        game.Wait(1.5);
        shot("popup-expedition-video-locked");

        // Under the cut's length from the end, only the purchase is left.
        var expedition = ExpeditionContext.ExpeditionsModel!.ActiveExpedition!;
        // Half the cut before the finish is always inside that limit: with a cut of 30 minutes,
        // the clock is set 15 minutes before the end. Reading both from the running expedition
        // keeps this right for any duration, but it must have been started by then.
        game.Clock.UtcNow = expedition.FinishTime - expedition.DurationData.CutTime.ToTimeSpan() / 2;
        game.Wait(2);
        shot("popup-expedition-finish-now");
        game.Tap("CloseButton");
        game.UntilGone(nameof(ExpeditionPopup));
        game.Wait(1);
        shot("widget-expedition-running");

        // The popup was closed for the compass's picture, so it is opened again to reach the
        // purchase.
        game.Tap("ExpeditionButton");
        game.Until("FinishButton");
        game.Wait(1);
        game.Tap("FinishButton");
        game.Until("StoreBuyButton", 20);
        game.Tap("StoreBuyButton");
        game.Until("GetCapButton", 30);
        game.Wait(1.5);
        shot("popup-expedition-cap");
        game.Tap("GetCapButton");
        // The expedition popup comes back once the cap is taken, and has to be closed before the
        // compass can be shot.
        game.Until(nameof(ExpeditionPopup), 30);
        game.Tap("CloseButton");
        game.UntilGone(nameof(ExpeditionPopup));
        game.Wait(1);
        shot("widget-expedition-again");
    }
}
