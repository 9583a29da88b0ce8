namespace Vorn.Platform;

public interface ISpriteProvider
{
    Type KeyType { get; }
}

/// <summary>Gives a sprite for any key, if need be a placeholder.</summary>
public interface ISpriteProvider<in TKey> : ISpriteProvider
{
    int SpriteCount { get; }

    Type ISpriteProvider.KeyType => typeof(TKey);

    Sprite Get(TKey key);

    Sprite? GetRandom();

    void Clear();
}

/// <summary>Stands for an atlas that is missing, or a kind that has none: every key gets the same placeholder.</summary>
public sealed class EmptySpriteProvider<TKey> : ISpriteProvider<TKey>
{
    private Sprite? _sprite;

    public int SpriteCount => 0;

    public Sprite Get(TKey key) => Placeholder;

    public Sprite GetRandom() => Placeholder;

    /// <summary>Holds nothing to let go of, and stays usable.</summary>
    public void Clear() { }

    private Sprite Placeholder => _sprite ??= SpriteUtility.CreatePlaceholder("");
}
