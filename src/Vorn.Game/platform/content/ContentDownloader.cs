namespace Vorn.Platform;

/// <summary>Tells how much of a label is missing, and starts its download.</summary>
public interface IContentDownloader
{
    Task<long> GetDownloadSize(string label);

    Task<IDownloadStatus> DownloadContent(string label);

    async Task<bool> IsDownloaded(string label) => await GetDownloadSize(label) == 0;
}

public interface IContentUpdater
{
    Task<IDownloadStatus> UpdateContent();
}

/// <summary>Shares one download of a label between all who ask for it.</summary>
public sealed class ContentDownloader(IContentDelivery delivery) : IContentDownloader, IContentUpdater
{
    private readonly Dictionary<string, IDownloadStatus> _inProgressDownloads = [];

    /// <summary>A label that the catalogue does not know lacks one byte, so that it never counts as downloaded.</summary>
    public async Task<long> GetDownloadSize(string label) =>
        await DoesContentExist(label) ? await delivery.GetMissingBytesAsync(label) : 1;

    public async Task<IDownloadStatus> DownloadContent(string label)
    {
        if (_inProgressDownloads.TryGetValue(label, out var running))
            return running;

        await delivery.UpdateCatalogueAsync();
        if (await GetDownloadSize(label) == 0)
            return CompletedDownloadStatus.Instance;

        return _inProgressDownloads.GetValueOrDefault(label) ?? Begin(label);
    }

    public Task<IDownloadStatus> UpdateContent() => DownloadContent(nameof(ContentType.Preloadable));

    private ContentDownloadStatus Begin(string label)
    {
        Log.Info($"DownloadContent: {label}");
        var download = delivery.Download(label);
        var status = new ContentDownloadStatus(download);
        _inProgressDownloads[label] = status;
        FollowAsync(label, download).Forget();
        return status;
    }

    private async Task FollowAsync(string label, IContentDownload download)
    {
        // Ends however the download does: its status tells of a failure.
        await Task.WhenAny([download.Finished]);
        _inProgressDownloads.Remove(label);
        Log.Info($"Finish DownloadContent: {label}");
    }

    private async Task<bool> DoesContentExist(string key)
    {
        try
        {
            return await delivery.ExistsAsync(key);
        }
        catch (BackendException exception)
        {
            Log.Warning($"Key {key} does not exist: {exception.Message}");
            return false;
        }
    }
}
