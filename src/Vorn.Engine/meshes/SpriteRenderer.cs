namespace Vorn.Engine;

/// <summary>A flat, unlit picture in its node's XY plane, read from -Z. Meshes can hide it, also under a canvas.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Renderer(Material.Transparent)
{
    private const float SpriteUnitsPerUnit = 100;

    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>In the node's units; without it, a hundredth of the sprite's own size.</summary>
    public Vector2? Size { get; set; }

    public Vector2 Pivot { get; set; } = new(0.5f);

    public override void Draw(DrawList list)
    {
        if (Sprite is null)
            return;

        var surface = SurfaceOf(0, Color.White);
        var size = Size ?? Sprite.Size / SpriteUnitsPerUnit;
        var area = new Rect(-size * Pivot, size);
        var pose = Node.LocalToWorld;
        if (surface.Color.A <= 0 || !list.Shows(pose, new Bounds(new Vector3(area.Min, 0), new Vector3(area.Max, 0))))
            return;

        var (texture, uv) = Sprite.Region;
        var shown = new Vector2(Maths.Clamp01(surface.FillAmount), 1);
        list.Begin(texture, pose, new Effects
        {
            Greyscale = surface.Greyscale,
            Additive = Material.Blending == Blending.Additive ? 1 : 0,
            Shine = Material.Shine,
            ShineArea = area,
            ShineLocation = surface.ShineLocation,
            DepthTested = true,
        });
        list.Quad(area with { Size = size * shown }, uv with { Size = uv.Size * shown }, surface.Color);
    }
}
