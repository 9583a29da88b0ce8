/*
 * Sweeps outlines and paths into shapes for the mesh builder. Extrude and Cutout share Prism and
 * differ only in the function that places an outline point and a depth in space, while Ribbon and
 * Tube lay rows of vertices along a path, turned by Heading. A row has to be complete before
 * JoinLastRows runs, because that counts back from the shape's newest vertex.
 */
namespace Vorn.Engine;

// Shapes that follow an outline or a path.
public sealed partial class MeshBuilder
{
    /// <summary>Raises a ground plan of (x, z) points, convex or not. The sides may have a colour of their own.</summary>
    public Shape Extrude(IReadOnlyList<Vector2> outline, float height, Color color, float? bevel = null, Color? sides = null) =>
        Prism(outline, (point, up) => new Vector3(point.X, up, point.Y), 0, height, color, sides ?? color, bevel);

    /// <summary>Gives depth to an upright figure of (x, y) points, half in front of the origin and half behind.</summary>
    public Shape Cutout(IReadOnlyList<Vector2> outline, float depth, Color color, float? bevel = null, Color? sides = null) =>
        Prism(outline, (point, back) => new Vector3(point, back), -depth / 2, depth / 2, color, sides ?? color, bevel);

    /// <summary>A strip seen from above, such as a road or a river.</summary>
    public Shape Ribbon(IReadOnlyList<Vector3> path, float width, Color color, bool closed = false)
    {
        var ribbon = NewShape();
        // A closed path of 4 points gets 5 rows, the last on the first point again, so that a band
        // closes the loop.
        for (var i = 0; i < (closed ? path.Count + 1 : path.Count); i++)
        {
            var frame = Quaternion.LookRotation(Heading(path, i, closed));
            for (var side = 0; side < 2; side++)
            {
                var position = path[i % path.Count] + frame * Vector3.UnitX * width * (side - 0.5f);
                ribbon.Vertex(position, frame * Vector3.UnitY, color, new Vector2((float)i / (path.Count - 1), side));
            }
            if (i > 0)
                JoinLastRows(ribbon, 2);
        }
        return ribbon;
    }

    /// <summary>A pipe, rope or branch, which may taper to <paramref name="endRadius"/>.</summary>
    public Shape Tube(
        IReadOnlyList<Vector3> path, float radius, Color color, float? endRadius = null, int sides = 8, bool closed = false)
    {
        var tube = NewShape();
        var last = closed ? path.Count : path.Count - 1;
        var up = Vector3.UnitY;
        for (var i = 0; i <= last; i++)
        {
            var frame = Quaternion.LookRotation(Heading(path, i, closed), up);
            var (center, size) = (path[i % path.Count], float.Lerp(radius, endRadius ?? radius, (float)i / last));
            // Handing each ring's up to the next keeps the sides lined up through bends; a fixed
            // up could twist the tube where the path turns vertical.
            up = frame * Vector3.UnitY;
            // An open end is closed by a ring of no size whose normals point along the path. Rings
            // join in the order they are added, so this one comes before the first full ring and
            // its counterpart after the last.
            if (i == 0 && !closed)
                Ring(center, frame, 0, lean: -1);
            Ring(center, frame, size, lean: 0);
            if (i == last && !closed)
                Ring(center, frame, 0, lean: 1);
        }
        return tube;

        void Ring(Vector3 center, Quaternion frame, float size, float lean)
        {
            // The first vertex is repeated at the end, 9 for 8 sides, since JoinLastRows does not
            // wrap around.
            for (var side = 0; side <= sides; side++)
            {
                var (sin, cos) = float.SinCosPi(2f * side / sides);
                var outward = frame * new Vector3(cos, sin, 0);
                tube.Vertex(center + outward * size, lean == 0 ? outward : frame * Vector3.UnitZ * lean, color);
            }
            if (tube.VertexCount > sides + 1)
                JoinLastRows(tube, sides + 1);
        }
    }

    /// <summary>A straight rod between two points.</summary>
    public Shape Beam(Vector3 from, Vector3 to, float radius, Color color, int sides = 6) =>
        Tube([from, to], radius, color, sides: sides);

    /// <summary>
    /// Runs from the point before to the point after, so a row at a bend faces between its two
    /// segments. Open ends use their only segment, and a closed path's extra last row gets the
    /// heading of its first.
    /// </summary>
    private static Vector3 Heading(IReadOnlyList<Vector3> path, int index, bool closed) => closed
        ? path[(index + 1) % path.Count] - path[(index + path.Count - 1) % path.Count]
        : path[Math.Min(index + 1, path.Count - 1)] - path[Math.Max(index - 1, 0)];

    private Shape Prism(IReadOnlyList<Vector2> outline, Func<Vector2, float, Vector3> place, float low, float high, Color ends,
        Color sides, float? bevel)
    {
        var points = Outline.Anticlockwise(outline);
        var area = Rect.Between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
        // Half the depth is the limit, so the two bevels cannot cross. A 4 by 2 outline raised by
        // 3 gets min(3, 1) * 0.1 = 0.1 by default.
        var cut = Math.Min(bevel ?? Math.Min(high - low, Math.Min(area.Width, area.Height) / 2) * UsualBevel, (high - low) / 2);
        var triangles = Outline.Triangulate(points);
        var prism = NewShape();

        // The low end takes vertices 0 to Count - 1 and the high end the next Count; the bevels
        // below find them by those numbers.
        foreach (var (level, facing) in (ReadOnlySpan<(float, float)>)[(low, -1), (high, 1)])
        {
            var first = prism.VertexCount;
            for (var i = 0; i < points.Count; i++)
                prism.Vertex(place(Inset(i), level), place(default, facing), ends, (points[i] - area.Min) / area.Size);
            foreach (var (a, b, c) in triangles)
                prism.Triangle(first + a, first + b, first + c);
        }
        for (var i = 0; i < points.Count; i++)
        {
            var next = (i + 1) % points.Count;
            var first = prism.VertexCount;
            // Edge i has four vertices of its own, low then high at each corner. The neighbour may
            // be -1 or Count, which Outward wraps.
            foreach (var (corner, neighbour) in (ReadOnlySpan<(int, int)>)[(i, i - 1), (next, i + 1)])
            {
                var normal = place(ShadingNormal(Outward(i), Outward(neighbour)), 0);
                prism.Vertex(place(points[corner], low + cut), normal, sides);
                prism.Vertex(place(points[corner], high - cut), normal, sides);
            }
            prism.Quad(first, first + 1, first + 3, first + 2);
            if (cut > 0)
            {
                prism.Quad(first, first + 2, next, i);
                prism.Quad(first + 1, first + 3, points.Count + next, points.Count + i);
            }
        }
        return prism;

        Vector2 Outward(int edge) =>
            Outline.RightOf(points[(edge + 1) % points.Count] - points[(edge + points.Count) % points.Count]);

        Vector2 Inset(int corner)
        {
            var (before, after) = (Outward(corner - 1).Normalized, Outward(corner).Normalized);
            // Moves both edges in by the cut: a square corner has a dot of 0 and shifts by one cut
            // along each normal. The floor of 0.25 keeps a very sharp corner from shifting more
            // than about 2.8 cuts.
            return points[corner] - (before + after) * cut / Math.Max(1 + Vector2.Dot(before, after), 0.25f);
        }
    }
}
