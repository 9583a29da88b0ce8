/*
 * Opens the notice and the download popup directly through the popups service in a headless game,
 * then checks what they show and answer. The notice is followed through its model, which carries
 * the action and the awaited result, and the download popup is fed a made-up status.
 */
using Vorn.Workbench;

namespace Vorn.Game.Tests;

/// <summary>The notice and the download popup that any feature may open.</summary>
public sealed class NoticeJourneys
{
    private static PopupsService Popups => HeadlessGame.Service<PopupsService>();

    [Fact]
    public void A_notice_with_an_action_stays_for_every_press_and_its_cross_answers_yes()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var presses = 0;
        var notice = new ErrorPopupModel("Update", "A new version is out.", "Update", true, true, () => presses++, isHappy: true);
        Popups.ForceOpen<ErrorPopup>(notice);
        game.Until(nameof(ErrorPopup));
        Assert.True(Popups.TryGetOpenedPopup<ErrorPopup>(out var popup));
        Assert.Contains(popup.Node.GetAllInChildren<Image>(), image => image.Sprite?.Name == "icons/happy");

        game.Tap("ErrorPopup/OkButton");
        game.Tap("ErrorPopup/OkButton");
        game.Wait(1);
        Assert.Equal((2, true), (presses, Popups.IsOpened<ErrorPopup>()));

        game.Tap("ErrorPopup/CloseButton");
        var answered = false;
        // The continuation runs synchronously, on the thread that completes the result, so that
        // answered is set before the assertion reads it.
        notice.AwaitResult().ContinueWith(answer => answered = answer.Result, TaskContinuationOptions.ExecuteSynchronously);
        game.UntilGone(nameof(ErrorPopup));
        Assert.True(answered);
        // The cross answers yes without running the action a third time.
        Assert.Equal(2, presses);
    }

    [Fact]
    public void The_download_popup_writes_how_much_of_how_much_has_come()
    {
        using var game = new HeadlessGame().UntilLoaded();
        Popups.ForceOpen<LoadingPopup>(new LoadingPopupModel("Loading", "New cities are on their way.", false, false));
        game.Until(nameof(LoadingPopup));
        Assert.True(Popups.TryGetOpenedPopup<LoadingPopup>(out var popup));

        // The text is made of the two byte counts, 512 and 900; their ratio, about 0.57, is passed
        // beside them.
        popup.OnLoadingProgressUpdate(new Progress(new(0.57f, 512, 900)));
        game.Wait(1);
        Assert.Contains("Downloading 512 B/900 B", Sight.Texts);
    }

    /// <summary>
    /// A status that is neither completed nor failed, so the popup sees a download still under way.
    /// </summary>
    private sealed class Progress(ContentUpdateProgressData data) : IDownloadStatus
    {
        public ContentUpdateProgressData ProgressData => data;
        public bool IsCompleted => false;
        public bool HasError => false;
    }
}
