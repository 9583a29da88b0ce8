namespace Vorn.Backends;

/// <summary>Serves pictures by web address.</summary>
public interface IImageHost
{
    Task<byte[]> DownloadAsync(string url);
}

/// <summary>Serves the pictures that were published to it, and reaches nothing off the machine.</summary>
public sealed class LocalImageHost(LocalNetwork network) : IImageHost
{
    public Dictionary<string, byte[]> Published { get; } = [];

    public async Task<byte[]> DownloadAsync(string url)
    {
        await network.RoundTrip<IImageHost>();
        return Published.GetValueOrDefault(url) ?? throw new BackendException($"There is no picture at {url}.");
    }
}
