namespace Vorn.Engine;

/// <summary>
/// A drawing on a texture of its own, which it can paint again by itself. One that may let go gives up its pixels as soon
/// as the renderer has taken them, and is painted again only if the renderer lets go of its copy too. The pictures of all
/// the caps that have ever been on the table would not fit otherwise, nor twice the large pictures of every screen.
/// </summary>
internal sealed class StandaloneTexture(VectorArt art, int width, int height) : Texture(width, height)
{
    private readonly Lock _painting = new();
    private volatile bool _isPainted;

    /// <summary>Whether it can be drawn without being painted: its pixels are here, or with the renderer.</summary>
    public bool IsPainted => _isPainted;

    /// <summary>
    /// Whether the pixels may go once the renderer has them: the sprite is painted ahead before it is shown, or it is a
    /// large picture, which the renderer keeps for a long while.
    /// </summary>
    public bool MayLetGo { get; set; }

    public override void Taken()
    {
        lock (_painting)
        {
            if (!MayLetGo)
                return;
            _isPainted = true;
            LetGoOfPixels();
        }
    }

    public override void Release()
    {
        lock (_painting)
            _isPainted = HasPixels;
    }

    /// <summary>
    /// Paints it, unless it can be drawn already, and lets it give up its pixels from then on. The renderer cannot take it
    /// in between and find it still kept.
    /// </summary>
    public void PaintAhead()
    {
        lock (_painting)
        {
            if (!_isPainted && !HasPixels)
                art.PaintWhole(this);
            _isPainted = true;
            MayLetGo = true;
        }
    }

    public override void Restore()
    {
        lock (_painting)
        {
            if (!HasPixels)
                art.PaintWhole(this);
            _isPainted = true;
        }
    }
}
