namespace Vorn.Engine;

// PENDING: ui
/// <summary>A picture with a size in units.</summary>
public sealed class Sprite(string name, Vector2 size, Func<TextureRegion> paint)
{
    public string Name => name;
    public Vector2 Size => size;
    public TextureRegion Region => paint();
}
