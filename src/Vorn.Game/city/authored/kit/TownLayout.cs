namespace Vorn.Cities;

/// <summary>A round patch of a town: a pond, or a green that is kept clear of trees.</summary>
internal readonly record struct Patch(Vector2 Centre, float Radius);

/// <summary>
/// A street plan: a looping road that runs smoothly inside the corners of its course, five plots,
/// and the ponds and greens between them. Ground units, with +Y of the plan pointing away from the camera.
/// </summary>
internal sealed class TownLayout
{
    public const float RoadWidth = 1.25f, PavementWidth = 0.7f, PlotRadius = 2.45f;

    /// <summary>How far outside the middle of the road the middle of the pavement runs.</summary>
    public const float PavementOffset = (RoadWidth + PavementWidth) / 2;

    /// <summary>How many times the corners of the course are cut.</summary>
    private const int Smoothing = 3;

    /// <summary>The length of road between two of its points.</summary>
    private const float PointSpacing = 0.7f;

    /// <summary>The corners that the road rounds, in order.</summary>
    public required Vector2[] Course { get; init; }

    public required Vector2[] Plots { get; init; }
    public Patch[] Ponds { get; init; } = [];

    /// <summary>The town's centrepiece stands on the first.</summary>
    public Patch[] Greens { get; init; } = [];

    /// <summary>The middle of the road, evenly spaced, with the inside of the loop on the left.</summary>
    private Vector2[] Road => field ??= Resampled(Anticlockwise(Outline.Rounded(Course, Smoothing)));

    /// <summary>A course round an ellipse, turned anticlockwise by <paramref name="degrees"/>.</summary>
    public static Vector2[] Ring(Vector2 centre, float halfWidth, float halfDepth, float degrees = 0) =>
    [
        .. from i in Enumerable.Range(0, 8)
           let point = Outline.Polar(1, 45 * i + 22.5f) * new Vector2(halfWidth, halfDepth)
           select centre + Vector2.Transform(point, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees))),
    ];

    /// <summary>A course round a polygon whose corners are cut back by <paramref name="cut"/> along each side.</summary>
    public static Vector2[] Corners(float cut, params Vector2[] corners) =>
    [
        .. from i in Enumerable.Range(0, corners.Length)
           let corner = corners[i]
           from neighbour in (Vector2[])[corners[(i + corners.Length - 1) % corners.Length], corners[(i + 1) % corners.Length]]
           select corner + Vector2.Normalize(neighbour - corner) * cut,
    ];

    public static Vector2[] Box(float left, float front, float right, float back, float cut) =>
        Corners(cut, new(left, front), new(right, front), new(right, back), new(left, back));

    public Vector2 NearestOnRoad(Vector2 point) =>
        Segments().Select(segment => Nearest(point, segment.From, segment.To)).MinBy(near => Vector2.DistanceSquared(near, point));

    /// <summary>How far a point lies outside the middle of the road; negative inside the loop.</summary>
    public float Outside(Vector2 point)
    {
        var distance = Vector2.Distance(point, NearestOnRoad(point));
        return IsInside(point) ? -distance : distance;
    }

    /// <summary>Points round the loop, that far outside the road's middle, starting from the back.</summary>
    public Vector3[] Loop(float offset, float y = 0)
    {
        var road = Road;
        var points = road.Select((point, i) =>
        {
            var along = Vector2.Normalize(road[(i + 1) % road.Length] - road[(i + road.Length - 1) % road.Length]);
            return point + new Vector2(along.Y, -along.X) * offset;
        }).Level(y);
        var back = Array.IndexOf(points, points.MaxBy(point => point.Z));
        return [.. points[back..], .. points[..back]];
    }

    private IEnumerable<(Vector2 From, Vector2 To)> Segments() => Road.Select((point, i) => (point, Road[(i + 1) % Road.Length]));

    private bool IsInside(Vector2 point) => Segments().Count(segment =>
        (segment.From.Y > point.Y) != (segment.To.Y > point.Y)
        && point.X < segment.From.X + (point.Y - segment.From.Y) * (segment.To.X - segment.From.X) / (segment.To.Y - segment.From.Y))
        % 2 == 1;

    private static Vector2 Nearest(Vector2 point, Vector2 from, Vector2 to) =>
        Vector2.Lerp(from, to, Maths.Clamp01(Vector2.Dot(point - from, to - from) / Math.Max(Vector2.DistanceSquared(from, to), 1e-6f)));

    private static Vector2[] Anticlockwise(Vector2[] figure)
    {
        var area = figure.Select((point, i) => Cross(point, figure[(i + 1) % figure.Length])).Sum();
        return area < 0 ? [.. figure.Reverse()] : figure;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector2[] Resampled(Vector2[] figure)
    {
        var lengths = figure.Select((point, i) => Vector2.Distance(point, figure[(i + 1) % figure.Length])).ToArray();
        var count = Math.Max(8, (int)MathF.Round(lengths.Sum() / PointSpacing));
        var step = lengths.Sum() / count;
        var points = new Vector2[count];
        var (segment, passed) = (0, 0f);
        for (var i = 0; i < count; i++)
        {
            while (passed + lengths[segment] < i * step)
                passed += lengths[segment++];
            var share = lengths[segment] > 0 ? (i * step - passed) / lengths[segment] : 0;
            points[i] = Vector2.Lerp(figure[segment], figure[(segment + 1) % figure.Length], share);
        }
        return points;
    }
}
