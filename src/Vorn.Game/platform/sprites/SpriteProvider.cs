namespace Vorn.Platform;

/// <summary>Finds a key's sprite in an atlas, or else the atlas's default sprite, and remembers the answer.</summary>
public sealed class SpriteProvider<TKey>(SpriteAtlas atlas, Func<TKey, string> keyParser) : ISpriteProvider<TKey>
    where TKey : notnull
{
    private const string DefaultName = "Default";

    private readonly Dictionary<TKey, Sprite> _cache = [];
    private bool _cleared;

    public int SpriteCount => atlas.SpriteCount;

    public Sprite Get(TKey key)
    {
        if (_cleared)
            throw new InvalidOperationException($"{GetType().FullName} is cleared and should not be used");
        if (_cache.TryGetValue(key, out var cached))
            return cached;

        var sprite = Find(keyParser(key)) ?? GetMissingSprite(key);
        Log.Info($"{GetType().Name} Loaded sprite {key}");
        return _cache[key] = sprite;
    }

    /// <summary>The sprites are numbered from 1, beside the default one.</summary>
    public Sprite? GetRandom() => Find($"{Rng.Range(1, SpriteCount)}");

    public void Clear()
    {
        if (_cleared)
            return;

        _cache.Clear();
        ContentCatalogue.Current.Release(atlas);
        _cleared = true;
    }

    private Sprite? Find(string name) => atlas.GetSprite(name) ?? atlas.GetSprite(DefaultName);

    private Sprite GetMissingSprite(TKey key)
    {
        Log.Error($"{GetType().Name} Could not load texture {key}");
        return SpriteUtility.CreatePlaceholder($"{key}");
    }
}

public static class SpriteProviderFactory
{
    /// <summary>Without a parser, a key's own text is the name of its sprite.</summary>
    public static ISpriteProvider<TKey> Create<TKey>(string resourcePath, Func<TKey, string>? keyParser = null)
        where TKey : notnull
    {
        if (ContentCatalogue.Current.LabelOf(resourcePath) is not null)
        {
            var atlas = ContentCatalogue.Current.Load<SpriteAtlas>(resourcePath);
            return new SpriteProvider<TKey>(atlas, keyParser ?? (key => $"{key}"));
        }

        Log.Error($"Atlas not found at {resourcePath}");
        return new EmptySpriteProvider<TKey>();
    }
}
