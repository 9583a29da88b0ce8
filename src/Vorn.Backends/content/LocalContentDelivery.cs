/*
 * Imitates downloads for labels that a test withholds; other labels count as on the device from
 * the start. Download hands back a Transfer at once while RunAsync moves its progress frame by
 * frame and marks the label as cached at the end. Clearing the cache makes a withheld label
 * missing again.
 */
namespace Vorn.Backends;

/// <summary>Every declared label ships with the game, unless a test withholds it.</summary>
public sealed class LocalContentDelivery(LocalNetwork network) : IContentDelivery
{
    private readonly HashSet<string> _labels = [];
    private readonly Dictionary<string, (long Bytes, double Seconds)> _withheld = [];
    private readonly HashSet<string> _cached = [];

    /// <summary>Makes a label one that has to be downloaded, which takes <paramref name="seconds"/>.</summary>
    public void Withhold(string label, double seconds = 3, long bytes = 8_000_000) => _withheld[label] = (bytes, seconds);

    public void Declare(IEnumerable<string> labels) => _labels.UnionWith(labels);

    public Task UpdateCatalogueAsync() => Wait.NextFrame().AsTask();

    public async Task<bool> ExistsAsync(string label)
    {
        await Wait.NextFrame();
        return _labels.Contains(label);
    }

    /// <summary>
    /// The index cannot miss, since a label that is not on the device has an entry in _withheld.
    /// </summary>
    public Task<long> GetMissingBytesAsync(string label) => Task.FromResult(IsOnDevice(label) ? 0 : _withheld[label].Bytes);

    public bool IsOnDevice(string label) => !_withheld.ContainsKey(label) || _cached.Contains(label);

    public IContentDownload Download(string label)
    {
        // A label that is not withheld gets zero bytes and zero seconds, so it skips the timed
        // loop.
        var (bytes, seconds) = _withheld.GetValueOrDefault(label);
        var download = new Transfer { TotalBytes = bytes };
        download.Finished = RunAsync(download, label, seconds);
        return download;
    }

    public void ClearCache(string label) => _cached.Remove(label);

    public void ClearWholeCache() => _cached.Clear();

    private async Task RunAsync(Transfer download, string label, double seconds)
    {
        await network.RoundTrip<IContentDelivery>();
        if (!_labels.Contains(label))
            throw new BackendException($"The catalogue has no label \"{label}\".");

        for (var elapsed = 0.0; elapsed < seconds; elapsed += Time.RealDelta)
        {
            // With 8,000,000 bytes over 3 seconds, 1.5 seconds in gives 4,000,000. Zero seconds
            // never gets here, so nothing divides by zero.
            download.DownloadedBytes = (long)(download.TotalBytes * elapsed / seconds);
            // Asked on each pass, so a network failure midway fails Finished and leaves the label
            // uncached.
            await network.RoundTrip<IContentDelivery>();
        }
        download.DownloadedBytes = download.TotalBytes;
        _cached.Add(label);
    }

    private sealed class Transfer : IContentDownload
    {
        public long TotalBytes { get; init; }
        public long DownloadedBytes { get; set; }
        public Task Finished { get; set; } = Task.CompletedTask;
    }
}
