/*
 * Shoots the notices for progress that cannot be saved, then the error and loading popups. The
 * first two are instantiated straight onto the main canvas's overlays and destroyed after their
 * shots, while the popups go through the popup service. No real disk has to fail: the notice is
 * handed a described exception, and the close dialog gets a RefusingDisk.
 */
namespace Vorn.Workbench;

internal sealed class NoticesChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        var canvas = HeadlessGame.Service<CameraService>().GetMainCanvas().Node.GetInChildren<MainCanvas>()!;
        var unsaved = LoadingLayouts.UnsavedProgressNotice.Instantiate(canvas.Overlays);
        var saves = Path.Join(Runtime.Current.DataFolder, "saves");
        unsaved.ShowRefusal(DiskRefusal.Describe(new IOException("No space left on device", 28), saves));
        game.Wait(1);
        shot("notice-unsaved-progress");
        // The same notice changes from refusal to caught up, so it must not be destroyed between
        // the two shots.
        unsaved.ShowCaughtUp();
        game.Wait(0.5);
        shot("notice-progress-saved");
        unsaved.Node.Destroy();
        game.Wait(0.5);

        var closing = LoadingLayouts.UnsavedCloseDialog.Instantiate(canvas.Overlays);
        closing.Show(new RefusingDisk(saves));
        game.Wait(1);
        shot("notice-close-unsaved");
        closing.Node.Destroy();
        game.Wait(0.5);

        var popups = HeadlessGame.Service<PopupsService>();
        popups.ForceOpen<ErrorPopup>(new ErrorPopupModel("Oops!", "There is no connection. Check it and try again.", "RETRY", true, true));
        game.Wait(1);
        shot("popup-error");

        popups.ForceOpen<LoadingPopup>(new LoadingPopupModel("Loading", "New cities are on their way.", false, false));
        game.Wait(1);
        // The progress text can only be reported to a popup that is open, hence the check.
        if (popups.TryGetOpenedPopup<LoadingPopup>(out var loading))
            loading.ReportLoading("Downloading 1.2 MB/4.8 MB");
        shot("popup-loading");
    }
}

/// <summary>A full disk with changes waiting, as the close's question sees it.</summary>
file sealed class RefusingDisk(string folder) : IDisk
{
    /// <summary>
    /// One exception, created once, is both what the dialog can read and what each write or delete
    /// throws.
    /// </summary>
    public Exception? Refusal { get; } = new IOException("No space left on device", 28);
    public int Waiting => 80;
    public string? RefusedFolder => folder;

    /// <summary>
    /// Looks like an empty disk: no path exists and reads give null rather than throwing.
    /// </summary>
    public bool Exists(string path) => false;
    public byte[]? Read(string path) => null;
    public void Write(string path, byte[] content) => throw Refusal!;
    public void Delete(string path) => throw Refusal!;
    public void DeleteFilesIn(string folder) => throw Refusal!;
    /// <summary>
    /// A retry never succeeds, so the refusal and the 80 waiting changes stay as they are while the
    /// dialog is shown.
    /// </summary>
    public bool TryAgain() => false;
}
