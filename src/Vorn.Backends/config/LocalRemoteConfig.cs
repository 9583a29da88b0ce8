namespace Vorn.Backends;

/// <summary>
/// Serves the files of content/config. They ship with the game, so they also answer before and without a fetch.
/// </summary>
public sealed class LocalRemoteConfig(LocalNetwork network) : IRemoteConfig
{
    private static readonly Dictionary<string, string> Shipped = ReadShipped();

    /// <summary>The documents by key. A test changes them here.</summary>
    public Dictionary<string, string> Documents { get; } = new(Shipped);

    public bool IsOnline => !network.IsOffline;

    public Task ConnectAsync() => Wait.NextFrame().AsTask();

    public async Task<ConfigOrigin> FetchAsync(ConfigRequest request)
    {
        try
        {
            await network.RoundTrip<IRemoteConfig>();
            return ConfigOrigin.Remote;
        }
        catch (BackendException)
        {
            return Documents.Count > 0 ? ConfigOrigin.Cached : ConfigOrigin.Default;
        }
    }

    public string GetJson(string key, string fallback = "{}") => Documents.GetValueOrDefault(key, fallback);

    private static Dictionary<string, string> ReadShipped()
    {
        var folder = ContentFiles.PathOf("config");
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [];
        return files.ToDictionary(file => Path.GetFileNameWithoutExtension(file), File.ReadAllText);
    }
}
