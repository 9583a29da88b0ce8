namespace Vorn.Platform;

/// <summary>Sprites that are looked up by name. It is loaded by address, like any other asset.</summary>
public sealed class SpriteAtlas(IReadOnlyDictionary<string, Sprite> sprites)
{
    public int SpriteCount => sprites.Count;

    public Sprite? GetSprite(string name) => sprites.GetValueOrDefault(name);
}
