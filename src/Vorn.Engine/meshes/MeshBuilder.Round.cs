namespace Vorn.Engine;

// Shapes that are turned about the upright axis.
public sealed partial class MeshBuilder
{
    private const int UsualSides = 16;

    /// <summary>Neighbouring faces that meet at less than 50 degrees are shaded as one curve.</summary>
    private const float SmoothCosine = 0.64f;

    public Shape Cylinder(float radius, float height, Color color, float? bevel = null, int sides = UsualSides)
    {
        var cut = Math.Min(bevel ?? Math.Min(radius * 2, height) * UsualBevel, Math.Min(radius, height / 2));
        var (inner, top) = (radius - cut, height - cut);
        return Lathe([new(0, 0), new(inner, 0), new(radius, cut), new(radius, top), new(inner, height), new(0, height)], color, sides);
    }

    public Shape Cone(float radius, float height, Color color, float topRadius = 0, int sides = UsualSides) =>
        Lathe([new(0, 0), new(radius, 0), new(topRadius, height), new(0, height)], color, sides);

    /// <summary>Centred on the origin.</summary>
    public Shape Sphere(float radius, Color color, int sides = UsualSides) =>
        Lathe(Outline.Arc(radius, -90, 90, Math.Max(sides / 2, 4)), color, sides);

    public Shape Dome(float radius, Color color, int sides = UsualSides) =>
        Lathe([Vector2.Zero, .. Outline.Arc(radius, 0, 90, Math.Max(sides / 4, 2))], color, sides);

    /// <summary>The height includes both round ends.</summary>
    public Shape Capsule(float radius, float height, Color color, int sides = 12) => Lathe(
        [.. Outline.Arc(radius, -90, 0, 3, new(0, radius)), .. Outline.Arc(radius, 0, 90, 3, new(0, height - radius))],
        color, sides);

    /// <summary>Lies flat, centred on the origin. A part of one starts at +X and goes towards +Z.</summary>
    public Shape Torus(float radius, float tubeRadius, Color color, int sides = 24, float degrees = 360) =>
        Lathe(Outline.Arc(tubeRadius, -180, 180, 10, new(radius, 0)), color, sides, degrees);

    /// <summary>
    /// A level circle seen from above, or a ring when it has a hole. A texture lies on it with its top towards +Z.
    /// </summary>
    public Shape Disc(float radius, Color color, float hole = 0, int sides = 32, float degrees = 360) =>
        Lathe([new(radius, 0), new(hole, 0)], color, sides, degrees)
            .Mapped(point => new Vector2(point.X, point.Z) / (2 * radius) + new Vector2(0.5f));

    /// <summary>
    /// Spins a profile of (radius, height) points that runs out along the bottom, up the side and in along the top.
    /// </summary>
    public Shape Lathe(IReadOnlyList<Vector2> profile, Color color, int sides = UsualSides, float degrees = 360) =>
        Lathe([.. profile.Select(point => (point.X, point.Y, color))], sides, degrees);

    /// <summary>Each point gives its colour to the band that starts at it.</summary>
    public Shape Lathe(IReadOnlyList<(float Radius, float Y, Color Color)> profile, int sides = UsualSides, float degrees = 360)
    {
        var bands = (
            from pair in profile.Zip(profile.Skip(1))
            let start = new Vector2(pair.First.Radius, pair.First.Y)
            let end = new Vector2(pair.Second.Radius, pair.Second.Y)
            where Vector2.Distance(start, end) > 1e-6f
            select (Start: start, End: end, Outward: Outline.RightOf(end - start), pair.First.Color)).ToList();

        var shape = NewShape();
        var sharedNormal = Vector2.Zero;
        for (var i = 0; i < bands.Count; i++)
        {
            var band = bands[i];
            var startNormal = ShadingNormal(band.Outward, bands[Math.Max(i - 1, 0)].Outward);
            if (startNormal != sharedNormal || band.Color != bands[i - 1].Color)
                Ring(band.Start, startNormal, band.Color, (float)i / bands.Count);
            sharedNormal = ShadingNormal(band.Outward, bands[Math.Min(i + 1, bands.Count - 1)].Outward);
            Ring(band.End, sharedNormal, band.Color, (i + 1f) / bands.Count);
            JoinLastRows(shape, sides + 1);
        }
        return shape;

        void Ring(Vector2 point, Vector2 normal, Color color, float v)
        {
            for (var side = 0; side <= sides; side++)
            {
                var (sin, cos) = float.SinCosPi(degrees / 180 * side / sides);
                shape.Vertex(new(point.X * cos, point.Y, point.X * sin), new(normal.X * cos, normal.Y, normal.X * sin), color,
                    new((float)side / sides, v));
            }
        }
    }

    /// <summary>
    /// Both vectors are as long as their faces. The longer face counts for far more, so a wall stays flat beside its bevel.
    /// </summary>
    private static Vector2 ShadingNormal(Vector2 own, Vector2 neighbour) => Vector2.Normalize(
        Vector2.Dot(Vector2.Normalize(own), Vector2.Normalize(neighbour)) < SmoothCosine
            ? own
            : own * own.Length() + neighbour * neighbour.Length());
}
