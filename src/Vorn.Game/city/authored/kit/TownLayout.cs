namespace Vorn.Cities;

/// <summary>
/// A street plan: a looping road that keeps <paramref name="Radius"/> from a spine, and five plots from front to back.
/// </summary>
internal sealed record TownLayout(Vector2 From, Vector2 To, float Radius, params Vector2[] Plots)
{
    public const float RoadWidth = 1.25f, PavementWidth = 0.7f, PlotRadius = 2.45f;

    /// <summary>How far outside the middle of the road the middle of the pavement runs.</summary>
    public const float PavementOffset = (RoadWidth + PavementWidth) / 2;

    private const float LoopStep = 1.1f;

    /// <summary>The third plot is the island in the middle.</summary>
    public static readonly TownLayout Roundabout =
        new(new(0, -0.6f), new(0, 0), 3.3f, new(-4.7f, -6.6f), new(4.7f, -6.6f), new(0, -0.3f), new(-5.7f, 6.3f),
            new(5.7f, 6.3f));

    /// <summary>The plots face a green, and the last one closes the view.</summary>
    public static readonly TownLayout Square =
        new(new(0, -3), new(0, 0.4f), 1.9f, new(-4.8f, -6.5f), new(4.8f, -6.5f), new(-6, 2.4f), new(6, 2.4f), new(0, 7.6f))
        {
            HasGreen = true,
        };

    /// <summary>The road circles the two front plots, and the last one stands between the other two at the back.</summary>
    public static readonly TownLayout Parade =
        new(new(-2.7f, -4.8f), new(2.7f, -4.8f), 3.2f, new(-2.7f, -4.8f), new(2.7f, -4.8f), new(-6.2f, 3.8f), new(6.2f, 3.8f),
            new(0, 7));

    /// <summary>The road circles the two back plots.</summary>
    public static readonly TownLayout Terrace =
        new(new(-2.9f, 5.4f), new(2.9f, 5.4f), 3.3f, new(0, -7.2f), new(-5.2f, -2.8f), new(5.2f, -2.8f), new(-2.9f, 5.4f),
            new(2.9f, 5.4f));

    /// <summary>The road runs aslant, round the first and third plots.</summary>
    public static readonly TownLayout Slant =
        new(new(-3.4f, -5), new(1, 0.6f), 3.2f, new(-3.4f, -5), new(4.8f, -6.8f), new(1, 0.6f), new(-5.8f, 5), new(5.7f, 7.2f));

    /// <summary>Whether the middle is left free for a centrepiece.</summary>
    public bool HasGreen { get; private init; }

    public Vector2 Middle => (From + To) / 2;

    public TownLayout Mirrored => this with { From = Mirror(From), To = Mirror(To), Plots = [.. Plots.Select(Mirror)] };

    public Vector2 NearestOnSpine(Vector2 point) =>
        Vector2.Lerp(From, To, Maths.Clamp01(Vector2.Dot(point - From, To - From) / Vector2.DistanceSquared(From, To)));

    /// <summary>How far a point lies outside the middle of the road; negative inside the loop.</summary>
    public float Outside(Vector2 point) => Vector2.Distance(point, NearestOnSpine(point)) - Radius;

    /// <summary>Evenly spaced points round the loop, that far outside the road's middle, starting from the back.</summary>
    public Vector3[] Loop(float offset, float y = 0)
    {
        var heading = float.RadiansToDegrees(MathF.Atan2(To.Y - From.Y, To.X - From.X));
        var (radius, straight) = (Radius + offset, (int)(Vector2.Distance(From, To) / LoopStep));
        var points = HalfLoop(From, To, heading).Concat(HalfLoop(To, From, heading + 180)).Level(y);
        var back = Array.IndexOf(points, points.MaxBy(point => point.Z));
        return [.. points[back..], .. points[..back]];

        IEnumerable<Vector2> HalfLoop(Vector2 start, Vector2 end, float degrees) =>
        [
            .. Enumerable.Range(1, Math.Max(straight - 1, 0))
                .Select(i => Vector2.Lerp(start, end, (float)i / straight) + Outline.Polar(radius, degrees - 90)),
            .. Outline.Arc(radius, degrees - 90, degrees + 90, 12, end),
        ];
    }

    private static Vector2 Mirror(Vector2 point) => point with { X = -point.X };
}
