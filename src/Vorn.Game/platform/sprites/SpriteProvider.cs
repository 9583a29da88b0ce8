namespace Vorn.Platform;

/// <summary>
/// Hands out each key's sprite, looked up once and remembered; a key with no sprite gets a placeholder named after it,
/// which is remembered too, so that a missing picture is reported only once.
/// </summary>
public abstract class SpriteProviderCore<TKey> : ISpriteProvider<TKey>
    where TKey : notnull
{
    private readonly Dictionary<TKey, Sprite> _cache = [];
    private bool _cleared;

    public int SpriteCount => GetSpriteCount();

    public Sprite Get(TKey key)
    {
        if (_cleared)
            throw new InvalidOperationException($"{GetType().FullName} is cleared and should not be used");
        if (_cache.TryGetValue(key, out var cached))
            return cached;

        var sprite = FindSprite(key) ?? GetMissingSprite(key);
        Log.Info($"{GetType().Name} Loaded sprite {key}");
        return _cache[key] = sprite;
    }

    /// <summary>Not remembered: each call may give another sprite.</summary>
    public Sprite? GetRandom() => FindRandom();

    /// <summary>Lets go of what the provider holds; it may not be used again. The sprites handed out stay as they are.</summary>
    public void Clear()
    {
        if (_cleared)
            return;

        _cache.Clear();
        ClearInner();
        _cleared = true;
    }

    protected abstract int GetSpriteCount();

    protected abstract Sprite? FindSprite(TKey key);

    protected abstract Sprite? FindRandom();

    protected abstract void ClearInner();

    /// <summary>One magenta pixel, so that the screen still shows something.</summary>
    protected virtual Sprite GetMissingSprite(TKey key)
    {
        Log.Error($"{GetType().Name} Could not load texture {key}");
        return SpriteUtility.CreatePlaceholder($"{key}");
    }
}

/// <summary>Finds a key's sprite in an atlas by the name that the parser gives it, or else the atlas's default sprite.</summary>
public sealed class SpriteProvider<TKey>(SpriteAtlas atlas, Func<TKey, string> keyParser) : SpriteProviderCore<TKey>
    where TKey : notnull
{
    private const string DefaultName = "Default";

    protected override int GetSpriteCount() => atlas.SpriteCount;

    protected override Sprite? FindSprite(TKey key) => Find(keyParser(key));

    /// <summary>The sprites are numbered from 1, beside the default one.</summary>
    protected override Sprite? FindRandom() => Find($"{Rng.Range(1, atlas.SpriteCount)}");

    protected override void ClearInner() => ContentCatalogue.Current.Release(atlas);

    private Sprite? Find(string name) => atlas.GetSprite(name) ?? atlas.GetSprite(DefaultName);
}

public static class SpriteProviderFactory
{
    /// <summary>Without a parser, a key's own text is the name of its sprite.</summary>
    public static ISpriteProvider<TKey> Create<TKey>(string resourcePath) where TKey : notnull =>
        Create(resourcePath, KeyText<TKey>.Parser);

    public static ISpriteProvider<TKey> Create<TKey>(string resourcePath, Func<TKey, string> keyParser) where TKey : notnull
    {
        if (ContentCatalogue.Current.LabelOf(resourcePath) is not null)
            return new SpriteProvider<TKey>(ContentCatalogue.Current.Load<SpriteAtlas>(resourcePath), keyParser);

        Log.Error($"Atlas not found at {resourcePath}");
        return new EmptySpriteProvider<TKey>();
    }

    private static class KeyText<TKey>
    {
        public static readonly Func<TKey, string> Parser = key => $"{key}";
    }
}

/// <summary>The game's kinds of provider, each over its atlas.</summary>
public static class SpriteProviders
{
    public const string BannersAtlas = "Banners";
    public const string LeaguesTierTextsAtlas = "LeaguesTierTexts";

    public static ISpriteProvider<byte> CreatePogsSpriteProvider(string atlasId) => SpriteProviderFactory.Create<byte>(atlasId);

    /// <summary>The banners of the albums' tabs, by the tab's id.</summary>
    public static ISpriteProvider<string> CreateBannersProvider() => SpriteProviderFactory.Create<string>(BannersAtlas);

    /// <summary>The names of the league tiers as pictures, by the league's index.</summary>
    public static ISpriteProvider<byte> CreateLeaguesTiersTextProvider() =>
        SpriteProviderFactory.Create<byte>(LeaguesTierTextsAtlas);
}
