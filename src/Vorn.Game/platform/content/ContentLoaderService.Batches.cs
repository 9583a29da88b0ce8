namespace Vorn.Platform;

public sealed partial class ContentLoaderService
{
    private AgglomerationService? _cities;
    private ushort _currentEnvironmentIndex;

    public override Task PostInitializeAsync(CancellationToken cancellationToken)
    {
        if (ServiceLocator.IsServiceRegistered<AgglomerationService>())
            _cities = ServiceLocator.GetService<AgglomerationService>();
        _cities?.EnvironmentInitialized += OnNewEnvironment;
        return Task.CompletedTask;
    }

    /// <summary>The batch of the city with this index, which counts from 1.</summary>
    public ContentType GetTargetBatch(int index) => (ContentType)((index - 1) / BatchSize + 1);

    /// <summary>The current batch holds the cities above the minimum, up to the maximum.</summary>
    public Range<int> GetCurrentBatchCities()
    {
        var last = LastCityOf(GetTargetBatch(_currentEnvironmentIndex));
        return new Range<int>(last - BatchSize, last);
    }

    /// <summary>Stops following the player from city to city, for good.</summary>
    public void UnsubscribeEvents() => _cities?.EnvironmentInitialized -= OnNewEnvironment;

    /// <summary>Fetches the next batch once this one is half done, and drops the batches that lie behind.</summary>
    internal void EnterCity(ushort index)
    {
        _currentEnvironmentIndex = index;
        LookAheadAsync(index).Forget();
        for (var batch = ContentType.FirstBatch; batch < GetTargetBatch(index); batch++)
            Delivery.ClearCache(batch.ToString());
    }

    private static Task UpdateDownloadedAlbums() =>
        ServiceLocator.GetService<CapsConfigurationService>().UpdateDownloadedAlbums();

    private void OnNewEnvironment() => EnterCity((ushort)(_cities?.CurrentEnvironmentEntity?.Index ?? 0));

    private int LastCityOf(ContentType batch) => BatchSize * (int)batch;

    private async Task LookAheadAsync(ushort index)
    {
        var current = GetTargetBatch(index);
        var next = current + 1;

        // The last batch of the game has none after it.
        if (LastCityOf(current) - index > BatchSize / 2 || !ContentCatalogue.Current.Labels.Contains(next.ToString()))
            return;

        if (await CheckIfDownloadedWithAttlasses(next))
        {
            Log.Info("downloaded already");
            return;
        }

        Log.Info("trying download");
        await DownloadBundleAsync(next, withAtlas: true, logProgress: true);
        await UpdateDownloadedAlbums();
    }
}
