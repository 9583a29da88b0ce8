namespace Vorn.Platform;

public sealed class ContentLoaderServiceSettings
{
    /// <summary>The number of cities in a batch; at least 1.</summary>
    public byte BatchSize { get; init; } = 10;
}

/// <summary>Keeps the player's batch of cities on the device and the next one coming, and loads assets by address.</summary>
public sealed partial class ContentLoaderService(ContentLoaderServiceSettings settings)
    : PocoService<ContentLoaderServiceSettings>(settings)
{
    private const string CdnChangedKey = "CdnChanged";

    private readonly IContentDownloader _downloader = new ContentDownloader(Delivery);

    public event Action<IDownloadStatus>? DownloadStarted;
    public event Action? DownloadFinished;

    /// <summary>Raised about once a second while a download is awaited.</summary>
    public event Action<IDownloadStatus>? UpdateProgress;

    public byte BatchSize => Settings.BatchSize;

    private static IContentDelivery Delivery => BackendSet.Current.Content;

    public Task<bool> CheckIfDownloaded(string label) => _downloader.IsDownloaded(label);

    public Task<bool> CheckIfDownloaded(ContentType contentType) => CheckIfDownloaded(contentType.ToString());

    public async Task<bool> CheckIfDownloadedWithAttlasses(ContentType contentType) =>
        await CheckIfDownloaded(contentType) && await CheckIfDownloaded(contentType + ContentCatalogue.AtlasesKey);

    public Task<bool> CheckIfTransitionAvailableAsync(ushort agglomerationId, bool withAtlasses) => withAtlasses
        ? CheckIfDownloadedWithAttlasses(GetTargetBatchByAgglomeration(agglomerationId))
        : CheckIfDownloaded(GetTargetBatchByAgglomeration(agglomerationId));

    /// <summary>Downloads a label and reports its progress. It fails when the download does.</summary>
    public async Task AwaitLoadingContent(ContentType contentType, bool withAtlasses)
    {
        await Wait.Milliseconds(100);
        await DownloadBundleAsync(contentType, withAtlasses, logProgress: true);
    }

    /// <summary>Downloads an agglomeration's batch, and then lets its albums be known.</summary>
    public async Task AwaitLoadingContent(ushort agglomerationId, bool withAtlasses)
    {
        Log.Info($"Loading with agglomeration id {agglomerationId}");
        await AwaitLoadingContent(GetTargetBatchByAgglomeration(agglomerationId), withAtlasses);
        await Wait.Seconds(1);
        await UpdateDownloadedAlbums();
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        Delivery.Declare(ContentCatalogue.Current.Labels);
        PreloadAsync().Forget();
        return base.OnInitializeAsync(cancellationToken);
    }

    private static ContentType GetTargetBatchByAgglomeration(ushort agglomerationId) => (ContentType)(agglomerationId + 1);

    private async Task PreloadAsync()
    {
        var isCacheCleared = new PrefsProperty<bool>(CdnChangedKey, false);
        if (!isCacheCleared.Value)
        {
            Delivery.ClearWholeCache();
            isCacheCleared.Value = true;
        }

        await DownloadBundleAsync(ContentType.Preloadable, withAtlas: false, logProgress: false);
        await Wait.Seconds(2);
        await DownloadBundleAsync(ContentType.BackgroundPreloadable, withAtlas: false, logProgress: false);
    }

    /// <summary>Without <paramref name="logProgress"/> it only starts the downloads.</summary>
    private async Task DownloadBundleAsync(ContentType type, bool withAtlas, bool logProgress)
    {
        await DownloadAsync($"{type}", $"{type}");
        if (withAtlas)
            await DownloadAsync(type + ContentCatalogue.AtlasesKey, $"atlases {type}");

        async Task DownloadAsync(string label, string title)
        {
            Log.Info($"Started download {title}");
            var status = await _downloader.DownloadContent(label);
            if (logProgress)
                await WaitAndLog(label, status);
            Log.Info($"Finished download {title}");
        }
    }

    private async Task WaitAndLog(string label, IDownloadStatus status)
    {
        DownloadStarted?.Invoke(status);
        while (!status.IsCompleted && !status.HasError)
        {
            var (progress, bytes, total) = status.ProgressData;
            Log.Info($"LOADING DATA  PROGRESS {progress} data downloaded {bytes.ToReadableDataSize()} Total bundle size {total}");
            UpdateProgress?.Invoke(status);
            await Wait.Seconds(1);
        }

        // Raised after a failure too, so that no progress display stays up for ever.
        DownloadFinished?.Invoke();
        if (status.HasError)
            throw new BackendException($"The download of {label} failed.");
    }
}
