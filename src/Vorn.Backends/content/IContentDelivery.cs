namespace Vorn.Backends;

/// <summary>A download under way. <see cref="Finished"/> fails when the download does.</summary>
public interface IContentDownload
{
    long TotalBytes { get; }
    long DownloadedBytes { get; }
    Task Finished { get; }
}

/// <summary>Brings labelled batches of content onto the device.</summary>
public interface IContentDelivery
{
    /// <summary>Tells which labels this build of the game holds content for.</summary>
    void Declare(IEnumerable<string> labels);

    Task UpdateCatalogueAsync();

    Task<bool> ExistsAsync(string label);

    Task<long> GetMissingBytesAsync(string label);

    bool IsOnDevice(string label);

    IContentDownload Download(string label);

    /// <summary>Drops what was downloaded for a label. Content that shipped with the game stays.</summary>
    void ClearCache(string label);

    void ClearWholeCache();
}
