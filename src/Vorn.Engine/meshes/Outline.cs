namespace Vorn.Engine;

/// <summary>Flat figures for the mesh builder to extrude, spin or follow. Angles are degrees, anticlockwise from +X.</summary>
public static class Outline
{
    public static Vector2[] Arc(float radius, float from, float to, int steps, Vector2 center = default) =>
        [.. Enumerable.Range(0, steps + 1).Select(i => center + Polar(radius, float.Lerp(from, to, (float)i / steps)))];

    public static Vector2[] Ellipse(float width, float height, int sides = 24) =>
        [.. Enumerable.Range(0, sides).Select(i => Polar(0.5f, 360f * i / sides) * new Vector2(width, height))];

    public static Vector2[] RoundedRect(float width, float height, float radius, int steps = 4) =>
    [
        .. from corner in Enumerable.Range(0, 4)
           let center = new Vector2(width / 2 - radius, height / 2 - radius) * Polar(MathF.Sqrt(2), 45 + 90 * corner)
           from point in Arc(radius, 90 * corner, 90 * corner + 90, steps, center)
           select point,
    ];

    /// <summary>A doorway that stands on the origin.</summary>
    public static Vector2[] Arch(float width, float height, int steps = 8) =>
        [new(-width / 2, 0), new(width / 2, 0), .. Arc(width / 2, 0, 180, steps, new Vector2(0, height - width / 2))];

    public static Vector2[] Star(float radius, float innerRadius, int points = 5) =>
        [.. Enumerable.Range(0, points * 2).Select(i => Polar(i % 2 == 0 ? radius : innerRadius, 90 + 180f * i / points))];

    /// <summary>An uneven circle, for islands, ponds and lawns. <paramref name="wobble"/> is a share of the radius.</summary>
    public static Vector2[] Blob(float radius, float wobble = 0.15f, int seed = 0, int lobes = 10) => Rounded(
        [.. Enumerable.Range(0, lobes).Select(
            i => Polar(radius * (1 + wobble * Noise.Hash(new(i, seed, 0), 0)), 360f * i / lobes))]);

    /// <summary>Cuts every corner of a closed figure, <paramref name="passes"/> times over.</summary>
    public static Vector2[] Rounded(IReadOnlyList<Vector2> figure, int passes = 2) => passes <= 0 ? [.. figure] : Rounded(
        [.. from i in Enumerable.Range(0, figure.Count * 2)
            select Vector2.Lerp(figure[i / 2], figure[(i / 2 + 1) % figure.Count], 0.25f + i % 2 * 0.5f)],
        passes - 1);

    /// <summary>Lays a figure on the ground at a height, as a path for a ribbon or a tube.</summary>
    public static Vector3[] Level(this IEnumerable<Vector2> figure, float y = 0) =>
        [.. figure.Select(point => new Vector3(point.X, y, point.Y))];

    public static Vector2 Polar(float radius, float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return new Vector2(cos, sin) * radius;
    }

    internal static Vector2 RightOf(Vector2 direction) => new(direction.Y, -direction.X);

    /// <summary>The figure without repeated points, with its inside on the left.</summary>
    internal static List<Vector2> Anticlockwise(IReadOnlyList<Vector2> figure)
    {
        var points = figure.Where((point, i) => Vector2.Distance(point, figure[(i + 1) % figure.Count]) > 1e-5f).ToList();
        if (points.Select((point, i) => Turn(default, point, points[(i + 1) % points.Count])).Sum() < 0)
            points.Reverse();
        return points;
    }

    /// <summary>Clips ears off an anticlockwise figure.</summary>
    internal static List<(int A, int B, int C)> Triangulate(List<Vector2> points)
    {
        var triangles = new List<(int, int, int)>();
        var left = Enumerable.Range(0, points.Count).ToList();
        for (var (at, misses) = (0, 0); left.Count > 2; at = (at + 1) % left.Count)
        {
            var (a, b, c) = (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);

            // A figure that crosses itself runs out of ears; it gets whatever triangles come.
            if (!IsEar(a, b, c) && ++misses <= left.Count)
                continue;

            triangles.Add((a, b, c));
            left.RemoveAt(at);
            misses = 0;
        }
        return triangles;

        bool IsEar(int a, int b, int c) => Turn(points[a], points[b], points[c]) > 0 && !left.Exists(other =>
            other != a && other != b && other != c
            && Turn(points[a], points[b], points[other]) >= 0
            && Turn(points[b], points[c], points[other]) >= 0
            && Turn(points[c], points[a], points[other]) >= 0);
    }

    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => Vector2.Dot(RightOf(c - a), b - a);
}
