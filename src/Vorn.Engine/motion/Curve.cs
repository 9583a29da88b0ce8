/*
 * Evaluates a value over time as cubic Bezier segments between neighbouring keys. Evaluate first
 * wraps the time into the range of the keys, then finds the segment that holds it and blends
 * across that segment by tangents and weights. The static builders only work out tangents for
 * plain points. The search relies on the keys being in order of time, which the constructor and
 * AddKey see to.
 */
namespace Vorn.Engine;

/// <summary>A value over time, through keys that are kept in order of time.</summary>
public sealed class Curve(params IEnumerable<Keyframe> keys)
{
    private const float PlainWeight = 1f / 3;
    private const int SolverSteps = 20;

    private readonly List<Keyframe> _keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<Keyframe> Keys => _keys;
    public WrapMode PreWrapMode { get; set; }
    public WrapMode PostWrapMode { get; set; }

    /// <summary>The time of the last key.</summary>
    public float Duration => _keys.Count == 0 ? 0 : _keys[^1].Time;

    public static Curve Constant(float value) => new(new Keyframe(0, value), new Keyframe(1, value));

    public static Curve Linear(float from = 0, float to = 1, float duration = 1) => Lines((0, from), (duration, to));

    /// <summary>Straight lines from point to point.</summary>
    public static Curve Lines(params (float Time, float Value)[] points) =>
        new(points.Select((point, i) => new Keyframe(point.Time, point.Value, Slope(points, i - 1, i), Slope(points, i, i + 1))));

    /// <summary>A smooth line through the points, level at both ends and at every peak and trough.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) => new(points.Select((point, i) =>
    {
        var (before, after) = (Slope(points, i - 1, i), Slope(points, i, i + 1));
        // The harmonic mean leans towards the flatter side: slopes 1 and 3 give 1.5. Slopes of
        // opposite sign, or a missing neighbour, give 0.
        var slope = before * after > 0 ? 2 * before * after / (before + after) : 0;
        return new Keyframe(point.Time, point.Value, slope, slope);
    }));

    /// <summary>An ease, stretched over a time and a range of values.</summary>
    public static Curve Of(Ease ease, float duration = 1, float from = 0, float to = 1)
    {
        // A jump in the ease becomes a ramp one step wide, 1/48 of the duration.
        const int steps = 48;
        var moments = Enumerable.Range(0, steps + 1).Select(step => (float)step / steps);
        return Lines([.. moments.Select(t => (t * duration, float.Lerp(from, to, ease.Evaluate(t))))]);
    }

    /// <summary>
    /// A key goes after those of equal time, and to the front when none is earlier, since -1 + 1 is
    /// 0.
    /// </summary>
    public void AddKey(Keyframe key) => _keys.Insert(_keys.FindLastIndex(other => other.Time <= key.Time) + 1, key);

    /// <summary>
    /// The new key is placed by its own time, so it may end up at another index.
    /// </summary>
    public void ReplaceKey(int index, Keyframe key)
    {
        _keys.RemoveAt(index);
        AddKey(key);
    }

    public float Evaluate(float time)
    {
        if (_keys.Count == 0)
            return 0;

        time = Wrap(time);
        if (time <= _keys[0].Time)
            return _keys[0].Value;

        for (var i = 1; i < _keys.Count; i++)
        {
            // Being strict, this skips segments of no length, so Between never divides by a zero
            // span; where later keys share a time, the last one counts.
            if (time < _keys[i].Time)
                return Between(_keys[i - 1], _keys[i], time);
        }
        return _keys[^1].Value;
    }

    private static float Slope((float Time, float Value)[] points, int from, int to) =>
        from < 0 || to >= points.Length ? 0 : (points[to].Value - points[from].Value) / (points[to].Time - points[from].Time);

    private static float Between(Keyframe from, Keyframe to, float time)
    {
        // An infinite tangent on either side holds the old value until the next key's time.
        if (!float.IsFinite(from.OutTangent) || !float.IsFinite(to.InTangent))
            return from.Value;

        var span = to.Time - from.Time;
        var leave = (from.WeightedMode & WeightedMode.Out) != 0 ? from.OutWeight : PlainWeight;
        var arrive = (to.WeightedMode & WeightedMode.In) != 0 ? to.InWeight : PlainWeight;
        var t = (time - from.Time) / span;
        // With both weights at a third, time runs evenly along the segment and t needs no search.
        if (leave != PlainWeight || arrive != PlainWeight)
            t = SolveForTime(leave, 1 - arrive, t);
        return Bezier(
            from.Value, from.Value + from.OutTangent * leave * span, to.Value - to.InTangent * arrive * span, to.Value, t);
    }

    /// <summary>Weights bend time as well as value, so the place on the segment has to be searched for.</summary>
    private static float SolveForTime(float first, float second, float time)
    {
        // Halves the range 20 times, to within a millionth. This needs time to rise along the
        // segment, as it does for weights from 0 to 1.
        var (low, high) = (0f, 1f);
        for (var i = 0; i < SolverSteps; i++)
        {
            var middle = (low + high) / 2;
            (low, high) = Bezier(0, first, second, 1, middle) < time ? (middle, high) : (low, middle);
        }
        return (low + high) / 2;
    }

    private static float Bezier(float a, float b, float c, float d, float t)
    {
        var rest = 1 - t;
        return rest * rest * rest * a + 3 * rest * t * (rest * b + t * c) + t * t * t * d;
    }

    private float Wrap(float time)
    {
        var start = _keys[0].Time;
        var length = Duration - start;
        // A time exactly on the last key is not wrapped, so a looping curve still shows its end
        // value there. Keys that span no time are clamped, which keeps a zero length out of the
        // wrapping.
        var mode = length <= 0 ? WrapMode.Clamp : time < start ? PreWrapMode : time > Duration ? PostWrapMode : WrapMode.Clamp;
        return mode switch
        {
            WrapMode.Loop => start + Maths.Repeat(time - start, length),
            WrapMode.PingPong => start + Maths.PingPong(time - start, length),
            _ => time,
        };
    }
}
