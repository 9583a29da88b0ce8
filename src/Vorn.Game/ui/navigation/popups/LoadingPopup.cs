/*
 * Shows download progress in a popup that its opener drives. The model sets the texts and buttons
 * once, as the popup prepares to show; after that, progress reports change the loading label, and
 * ForceCloseAsync answers true and hides the view.
 */
namespace Vorn.UI;

public sealed class LoadingPopupModel(string popupHeader, string contentHeader, bool isOkButtonEnabled, bool isCloseButtonEnable)
    : PendingPopupModel
{
    public string PopupHeader => popupHeader;
    public string ContentHeader => contentHeader;
    public bool IsOkButtonEnabled => isOkButtonEnabled;
    public bool IsCloseButtonEnable => isCloseButtonEnable;
}

/// <summary>Shows how far a download is. Only its opener closes it.</summary>
public sealed class LoadingPopup : PendingPopup<LoadingPopupModel, LoadingPopupView>
{
    /// <summary>
    /// Formats both sizes as text and computes no ratio, so a total of zero needs no special case
    /// here.
    /// </summary>
    public void OnLoadingProgressUpdate(IDownloadStatus status) => ReportLoading(
        $"Downloading {status.ProgressData.BytesDownloaded.ToReadableDataSize()}/{status.ProgressData.TotalSize.ToReadableDataSize()}");

    public void ReportLoading(string loadingString) => View.UpdateLoadingProgress(loadingString);

    /// <summary>
    /// The answer is given first, so the default of false that hiding sets later has no effect. The
    /// returned task is that of the view's hide animation; to wait for the popup's destruction,
    /// await the model's AwaitClose.
    /// </summary>
    public Task ForceCloseAsync()
    {
        CloseWithResult(true);
        return View.HideAsync();
    }

    protected override Task OnPrepareShowAsync()
    {
        View.Draw(Model.PopupHeader, Model.ContentHeader, Model.IsOkButtonEnabled, Model.IsCloseButtonEnable);
        return Task.CompletedTask;
    }
}

public sealed class LoadingPopupView : PendingPopupView
{
    public required Label PopupHeader { private get; init; }
    public required Label ContentHeader { private get; init; }
    public required Label LoadingText { private get; init; }
    public required ExtendedButton OkButton { private get; init; }
    public required ExtendedButton CloseButton { private get; init; }

    /// <summary>
    /// Leaves LoadingText alone, so the template's caption stays until the first report. It
    /// attaches no click handlers to the buttons.
    /// </summary>
    public void Draw(string popupHeader, string contentHeader, bool isOkButtonEnabled, bool isCloseButtonEnabled)
    {
        PopupHeader.Text = popupHeader;
        ContentHeader.Text = contentHeader;
        OkButton.Node.Active = isOkButtonEnabled;
        CloseButton.Node.Active = isCloseButtonEnabled;
    }

    public void UpdateLoadingProgress(string loadingProgress) => LoadingText.Text = loadingProgress;
}
