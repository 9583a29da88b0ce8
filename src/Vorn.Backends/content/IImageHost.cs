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

    /// <summary>Pictures made only when first asked for; one that cannot be made is not there.</summary>
    public Dictionary<string, Func<byte[]?>> Painted { get; } = [];

    public async Task<byte[]> DownloadAsync(string url)
    {
        await network.RoundTrip<IImageHost>();
        return Published.GetValueOrDefault(url)
            ?? Painted.GetValueOrDefault(url)?.Invoke()
            ?? throw new BackendException($"There is no picture at {url}.");
    }
}
