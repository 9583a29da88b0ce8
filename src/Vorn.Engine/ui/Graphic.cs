namespace Vorn.Engine;

/// <summary>A flat, tinted thing that fills its node's rectangle: an image or a label.</summary>
public abstract class Graphic : Drawable, IColored
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>From 0, in colour, to 1.</summary>
    public float Greyscale { get; set; }

    /// <summary>The strength, 0 to 1, of a band of light that sweeps across every few seconds.</summary>
    public float Shine { get; set; }

    /// <summary>Holds the band of light at a place from 0 to 1. Without one, it sweeps by itself.</summary>
    public float? ShineLocation { get; set; }

    /// <summary>Makes its rectangle catch the pointer, as a dimmer or a panel should. Other pictures let it through.</summary>
    public bool BlocksInput { get; set; }

    /// <summary>False lets it stick out of the clips and masks above it.</summary>
    public bool Maskable { get; set; } = true;

    protected Effects Effects =>
        new() { Greyscale = Greyscale, Shine = Shine, ShineArea = Rect.Area, ShineLocation = ShineLocation };

    protected override void OnCreated() => _ = Rect;

    /// <summary>
    /// How many display pixels one unit of this node's space covers, across and up. In the world, none where the middle of
    /// the rectangle is not in front of the camera: a unit there has no size on screen, and measured it would seem to cover
    /// billions of pixels, and be painted at the largest size there is.
    /// </summary>
    protected Vector2 PixelsPerUnit(DrawList list)
    {
        ref readonly var transform = ref Node.LocalToWorld;
        if (list.View.IsScreen)
            return new Vector2(transform.X.Length(), transform.Y.Length()) * Canvas.PixelsPerUnit;
        if (!list.IsInFront(transform, Rect.Area.Center))
            return Vector2.Zero;

        var unit = list.OnScreen(transform, new Rect(Rect.Area.Center, Vector2.One));
        return new Vector2(Math.Max(unit.Width, unit.Height));
    }
}
