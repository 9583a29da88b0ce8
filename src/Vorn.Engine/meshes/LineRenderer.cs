/*
 * Draws a quad between each two neighbouring points, working out the corners anew on every draw
 * because the strip's sideways direction depends on the eye; fewer than two points give no quads.
 */
namespace Vorn.Engine;

/// <summary>A strip of even width through points of its node's space, always turned to the viewer.</summary>
public sealed class LineRenderer() : Renderer(Material.Transparent)
{
    public List<Vector3> Points { get; } = [];
    public float Width { get; set; } = 0.1f;

    public override void Draw(DrawList list)
    {
        var surface = SurfaceOf(0, Color.White);
        var (texture, uv) = surface.Texture?.Region ?? TextureRegion.White;
        list.Begin(texture, Node.LocalToWorld, new Effects { Additive = Material.Blending == Blending.Additive ? 1 : 0 });
        var eye = Node.InverseTransformPoint(list.View.Eye);
        for (var i = 1; i < Points.Count; i++)
            list.Quad(Corner(i - 1, 0), Corner(i - 1, 1), Corner(i, 1), Corner(i, 0));

        Vertex Corner(int index, float side)
        {
            // Spans both neighbours, so adjoining quads share their corners at a bend; an end
            // point uses its single segment.
            var heading = Points[Math.Min(index + 1, Points.Count - 1)] - Points[Math.Max(index - 1, 0)];
            var across = Vector3.Cross(heading, list.View.IsScreen ? Vector3.UnitZ : Points[index] - eye).Normalized;
            // Spreads the texture by index, not length: the middle of three points gets 0.5.
            var place = new Vector2((float)index / (Points.Count - 1), side);
            return new Vertex(Points[index] + across * Width * (side - 0.5f), uv.Min + uv.Size * place, surface.Color);
        }
    }
}
