namespace Vorn.Engine;

/// <summary>A strip that faces the viewer and softens towards its edges.</summary>
internal static class Ribbon
{
    /// <summary>Each point is a place in the world, with its share of the width and of the alpha in W.</summary>
    public static void Draw(DrawList list, ReadOnlySpan<Vector4> points, Vector3 viewDirection, float width, Color color)
    {
        var (left, middle, right) = (default(Vertex), default(Vertex), default(Vertex));
        for (var i = 0; i < points.Length; i++)
        {
            var along = points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)];
            var side = Vector3.Cross(along.AsVector3(), viewDirection).Normalized * width / 2 * points[i].W;
            var centre = new Vertex(points[i].AsVector3(), default, color.WithAlpha(color.A * points[i].W));
            var nextLeft = new Vertex(centre.Position - side, default, color.WithAlpha(0));
            var nextRight = nextLeft with { Position = centre.Position + side };
            if (i > 0)
            {
                list.Quad(left, nextLeft, centre, middle);
                list.Quad(right, nextRight, centre, middle);
            }
            (left, middle, right) = (nextLeft, centre, nextRight);
        }
    }
}
