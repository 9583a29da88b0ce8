/*
 * Mirrors the content loader's progress in a label, and keeps its node active only while the
 * reported download is incomplete. It listens from creation to destruction, starting hidden until
 * a progress report arrives.
 */
namespace Vorn.UI;

/// <summary>Shows how much of a download has arrived, while one runs.</summary>
public sealed class LoadingReporterWidget : Component
{
    private ContentLoaderService? _loader;

    public required Label ContentText { private get; init; }

    public void SetModel(IDownloadStatus status)
    {
        var progress = status.ProgressData;
        ContentText.Text = $"{progress.BytesDownloaded.ToReadableDataSize()}/{progress.TotalSize.ToReadableDataSize()}";
        Node.Active = !status.IsCompleted;
    }

    public void Hide() => Node.Active = false;

    protected override void OnCreated()
    {
        _loader = ServiceLocator.GetService<ContentLoaderService>();
        _loader.DownloadFinished += Hide;
        _loader.UpdateProgress += SetModel;
        Hide();
    }

    protected override void OnDestroyed()
    {
        // The loader is still null if OnCreated never fetched it, and then there is nothing to
        // unsubscribe.
        _loader?.DownloadFinished -= Hide;
        _loader?.UpdateProgress -= SetModel;
    }
}
