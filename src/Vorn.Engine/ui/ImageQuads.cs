/*
 * Turns a picture's rectangle into textured quads or triangles on a DrawList. Sliced cuts it into
 * nine cells and passes each to Cropped, while Radial builds a fan; UvAt maps points to texture
 * coordinates for both.
 */
namespace Vorn.Engine;

/// <summary>The geometry of cropped, sliced and radially filled pictures.</summary>
internal static class ImageQuads
{
    public static void Cropped(DrawList list, Rect area, Rect uv, Rect shown, Color color)
    {
        // Texture coordinates shrink with the quad, so a partly shown picture is cut off, not
        // squeezed: the left 25 of 100 units use the left quarter of uv.
        var part = area.Intersect(shown);
        if (!part.IsEmpty)
            list.Quad(part, Rect.Between(UvAt(part.Min, area, uv), UvAt(part.Max, area, uv)), color);
    }

    public static void Sliced(DrawList list, Rect area, Rect uv, Sprite sprite, float borderScale, Rect shown, Color color)
    {
        var low = new Vector2(sprite.Border.Left, sprite.Border.Bottom);
        var high = new Vector2(sprite.Border.Right, sprite.Border.Top);
        // Only the drawn borders are scaled. A border of 20 on a sprite 100 wide, at scale 0.5,
        // covers 10 units but still spans 0.2 of the texture.
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + low * borderScale, area.Max - high * borderScale, area.Max];
        ReadOnlySpan<Vector2> uvCuts =
            [uv.Min, uv.Min + uv.Size * low / sprite.Size, uv.Max - uv.Size * high / sprite.Size, uv.Max];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
                Cropped(list, Cell(cuts, x, y), Cell(uvCuts, x, y), shown, color);
        }

        static Rect Cell(ReadOnlySpan<Vector2> cuts, int x, int y) =>
            Rect.Between(new Vector2(cuts[x].X, cuts[y].Y), new Vector2(cuts[x + 1].X, cuts[y + 1].Y));
    }

    /// <summary>
    /// A fan with one blade for each eighth of a turn, so that the blades' tips follow the rectangle's outline.
    /// </summary>
    public static void Radial(DrawList list, Rect area, Rect uv, float amount, Color color)
    {
        // An amount of 0.3 gives three blades, the last ending at 0.3 instead of 0.375.
        for (var eighth = 0; eighth < amount * 8; eighth++)
            list.Triangle(At(area.Center), Tip(eighth / 8f), Tip(Math.Min(amount, (eighth + 1) / 8f)));

        Vertex At(Vector2 point) => new(point, UvAt(point, area, uv), color);

        Vertex Tip(float turns)
        {
            // Sine goes to x, so turns run clockwise from the top. Dividing by the larger part
            // moves the tip from the circle to the square: an eighth of a turn lands on the top
            // right corner.
            var (x, y) = MathF.SinCos(MathF.Tau * turns);
            return At(area.Center + new Vector2(x, y) / Math.Max(Math.Abs(x), Math.Abs(y)) * area.Size / 2);
        }
    }

    private static Vector2 UvAt(Vector2 point, Rect area, Rect uv) => uv.Min + uv.Size * (point - area.Min) / area.Size;
}
