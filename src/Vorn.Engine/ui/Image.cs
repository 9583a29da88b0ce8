namespace Vorn.Engine;

public enum FillMethod
{
    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>
/// A sprite over the node's rectangle. A sprite with borders is sliced in nine, so that its corners keep their shape.
/// </summary>
public sealed class Image : Graphic
{
    private Vector2 _lastPixels;

    /// <summary>A plain block of colour.</summary>
    public Image() => Sprite = Sprite.White;

    public Image(Sprite? sprite) => Sprite = sprite;

    public Image(string spriteName) => Sprite = Sprite.Load(spriteName);

    /// <summary>Null shows nothing.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Fits an unsliced sprite inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>
    /// Scales a sliced sprite's borders. They also shrink, all alike, when the rectangle is too small for them.
    /// </summary>
    public float SliceScale { get; set; } = 1;

    /// <summary>
    /// Scales the borders with the rectangle's height, so that one drawing of a button or a bar serves at every height.
    /// </summary>
    public bool SliceToHeight { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>A sliced picture that is partly filled gets shorter and keeps both its ends, instead of being cut off.</summary>
    public bool FillKeepsEnds { get; set; }

    /// <summary>The share of the picture that is shown.</summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value); } = 1;

    /// <summary>Adds its light to what is behind, for glows.</summary>
    public bool Additive { get; set; }

    /// <summary>Gives the rectangle the size and the pivot at which the sprite was drawn.</summary>
    public Image SetNativeSize()
    {
        if (Sprite is not null)
        {
            Rect.Pivot = Sprite.Pivot;
            Rect.Resize(Sprite.Size);
        }
        return this;
    }

    public override void Draw(DrawList list)
    {
        var area = Rect.Area;
        if (Sprite is not { } sprite || Alpha <= 0 || FillAmount <= 0 || area.IsEmpty || !list.Shows(Node.LocalToWorld, area))
            return;

        var isSliced = sprite.Border != default && FillMethod != FillMethod.Radial;
        var fit = area.Size / sprite.Size;
        if (PreserveAspect && !isSliced)
        {
            var size = sprite.Size * Math.Min(fit.X, fit.Y);
            area = new Rect(area.Center - size / 2, size);
        }

        var borderScale = isSliced ? BorderScale(sprite, area.Size) : 1;
        var drawnSize = isSliced ? sprite.Size * borderScale : area.Size;
        var pixels = drawnSize * PixelsPerUnit(list);
        var region = pixels == _lastPixels
            ? sprite.RegionFor(pixels)
            : sprite.RegionInMotion(pixels, list.View.IsScreen ? drawnSize * Canvas.PixelsPerUnit : pixels);
        _lastPixels = pixels;

        list.Begin(region.Texture, Node.LocalToWorld, Effects with { Additive = Additive ? 1 : 0 });
        if (isSliced && FillKeepsEnds && FilledPart(area) is var filled)
            ImageQuads.Sliced(list, filled, region.Uv, sprite, BorderScale(sprite, filled.Size), filled, Color);
        else if (isSliced)
            ImageQuads.Sliced(list, area, region.Uv, sprite, borderScale, FilledPart(area), Color);
        else if (FillMethod == FillMethod.Radial && FillAmount < 1)
            ImageQuads.Radial(list, area, region.Uv, FillAmount, Color);
        else
            ImageQuads.Cropped(list, area, region.Uv, FilledPart(area), Color);
    }

    private float BorderScale(Sprite sprite, Vector2 size)
    {
        var room = size / sprite.Border.Total;
        return Math.Min(SliceToHeight ? size.Y / sprite.Size.Y : SliceScale, Math.Min(room.X, room.Y));
    }

    private Rect FilledPart(Rect area)
    {
        var size = area.Size * (FillMethod == FillMethod.Vertical ? new Vector2(1, FillAmount) : new Vector2(FillAmount, 1));
        return new Rect(area.Min, size);
    }
}
