namespace Vorn.Platform;

public readonly record struct ContentUpdateProgressData(float Progress, long BytesDownloaded, long TotalSize);

/// <summary>A download as the game sees it. One that fails never completes.</summary>
public interface IDownloadStatus
{
    ContentUpdateProgressData ProgressData { get; }
    bool IsCompleted { get; }
    bool HasError { get; }
}

/// <summary>Follows a download of the delivery service.</summary>
public sealed class ContentDownloadStatus(IContentDownload download) : IDownloadStatus
{
    public ContentUpdateProgressData ProgressData =>
        new((float)download.DownloadedBytes / Math.Max(1, download.TotalBytes), download.DownloadedBytes, download.TotalBytes);

    public bool IsCompleted => download.Finished.IsCompletedSuccessfully;
    public bool HasError => download.Finished.IsFaulted;
}

/// <summary>Stands for a label with nothing to download.</summary>
public sealed class CompletedDownloadStatus : IDownloadStatus
{
    public static CompletedDownloadStatus Instance { get; } = new();

    public ContentUpdateProgressData ProgressData => new(1, 1, 1);
    public bool IsCompleted => true;
    public bool HasError => false;
}

/// <summary>A status that is set by hand.</summary>
public sealed class ManualUpdateStatus : IDownloadStatus
{
    public ContentUpdateProgressData ProgressData { get; set; }
    public bool IsCompleted { get; set; }
    public bool HasError { get; set; }
}
