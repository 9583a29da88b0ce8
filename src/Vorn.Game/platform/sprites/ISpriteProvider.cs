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

/// <summary>Stands for an atlas that is missing.</summary>
public sealed class EmptySpriteProvider<TKey> : ISpriteProvider<TKey>
{
    private readonly Sprite _sprite = SpriteUtility.CreatePlaceholder("");

    public int SpriteCount => 0;

    public Sprite Get(TKey key) => _sprite;

    public Sprite GetRandom() => _sprite;

    public void Clear() { }
}
