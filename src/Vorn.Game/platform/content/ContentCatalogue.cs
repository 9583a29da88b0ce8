namespace Vorn.Platform;

/// <summary>One asset: the label that brings it, the address that loads it, and how it is made.</summary>
public sealed record ContentEntry(string Label, string Address, Func<object> Create)
{
    public ContentEntry(ContentType label, string address, Func<object> create) : this(label.ToString(), address, create)
    {
    }
}

/// <summary>The assets that are loaded by address. An asset is made at its first load, and dropped at its last release.</summary>
public sealed class ContentCatalogue(IEnumerable<ContentEntry> entries)
{
    public const string AtlasesKey = "Atlases";

    private static readonly PerRun<ContentCatalogue> Installed = new(() => new ContentCatalogue(ShippedContent.Entries));

    private readonly Dictionary<string, ContentEntry> _entries = entries.ToDictionary(entry => entry.Address);
    private readonly Dictionary<string, (object Asset, int Loads)> _loaded = [];

    public static ContentCatalogue Current
    {
        get => Installed.Value;
        set => Installed.Value = value;
    }

    /// <summary>The two preloadable labels, every label that holds an asset, and the atlases label of each.</summary>
    public IEnumerable<string> Labels => _entries.Values.Select(entry => entry.Label)
        .Union([nameof(ContentType.Preloadable), nameof(ContentType.BackgroundPreloadable)])
        .SelectMany(label => new[] { label, label + AtlasesKey });

    public string? LabelOf(string address) => _entries.GetValueOrDefault(address)?.Label;

    /// <summary>Whether the asset is held: loaded more often than released.</summary>
    public bool IsLoaded(string address) => _loaded.ContainsKey(address);

    public T Load<T>(string address)
    {
        var entry = _entries.GetValueOrDefault(address) ?? throw new KeyNotFoundException($"There is no asset at \"{address}\".");
        var (asset, loads) = _loaded.TryGetValue(address, out var loaded) ? loaded : (entry.Create(), 0);
        var result = (T)asset;
        _loaded[address] = (asset, loads + 1);
        return result;
    }

    public void Release(object? asset)
    {
        if (_loaded.FirstOrDefault(loaded => loaded.Value.Asset == asset) is not ({ } address, var (held, loads)))
            return;

        if (loads > 1)
            _loaded[address] = (held, loads - 1);
        else
            _loaded.Remove(address);
    }
}
