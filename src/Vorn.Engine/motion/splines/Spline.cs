namespace Vorn.Engine;

/// <summary>A marked point of a spline, at a share of its length.</summary>
public sealed class SplineTrigger(double percent)
{
    public double Percent => percent;

    public event Action<SplineFollower>? Crossed;

    internal void Raise(SplineFollower follower) => Guard.Run(Crossed, follower, follower);
}

/// <summary>A smooth line through points in its node's space. Places on it are shares of its length, from 0 to 1.</summary>
public sealed class Spline : Component
{
    private const int StepsPerSpan = 12;

    private readonly Vector3[] _samples;
    private readonly float[] _distances;

    public Spline(IReadOnlyList<Vector3> points, bool isClosed = false)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(points.Count, 2);
        IsClosed = isClosed;
        _samples = new Vector3[(isClosed ? points.Count : points.Count - 1) * StepsPerSpan + 1];
        _distances = new float[_samples.Length];
        for (var i = 0; i < _samples.Length; i++)
        {
            var (span, step) = Math.DivRem(i, StepsPerSpan);
            _samples[i] = CatmullRom(Point(span - 1), Point(span), Point(span + 1), Point(span + 2), (float)step / StepsPerSpan);
            _distances[i] = i == 0 ? 0 : _distances[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
        }

        Vector3 Point(int index) =>
            points[isClosed ? (index + points.Count) % points.Count : Math.Clamp(index, 0, points.Count - 1)];
    }

    public bool IsClosed { get; }
    public IReadOnlyList<SplineTrigger> Triggers { get; init; } = [];

    /// <summary>In the node's own units.</summary>
    public float Length => _distances[^1];

    public static Vector3 CatmullRom(Vector3 before, Vector3 from, Vector3 to, Vector3 after, float t) =>
        from + t / 2 * (to - before + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before)));

    public Vector3 LocalPositionAt(double percent)
    {
        var distance = Length * (IsClosed ? Maths.Repeat((float)percent, 1) : Maths.Clamp01((float)percent));
        var found = Array.BinarySearch(_distances, distance);
        var next = Math.Clamp(found < 0 ? ~found : found, 1, _samples.Length - 1);
        return Vector3.Lerp(
            _samples[next - 1], _samples[next], Maths.InverseLerp(_distances[next - 1], _distances[next], distance));
    }

    public Vector3 PositionAt(double percent) => Node.TransformPoint(LocalPositionAt(percent));

    /// <summary>The way ahead in the world, taken over a short stretch so that followers turn evenly.</summary>
    public Vector3 DirectionAt(double percent)
    {
        var reach = 1.0 / _samples.Length;
        return (PositionAt(percent + reach) - PositionAt(percent - reach)).Normalized;
    }
}
