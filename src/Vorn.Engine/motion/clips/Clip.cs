namespace Vorn.Engine;

/// <summary>
/// Keyed tracks and timed calls. Times are seconds; a key with no ease is reached by <see cref="Ease.InOutSine"/>.
/// <code>
/// new Clip("Show")
///     .Scale(panel, (0, 0.6f), (0.3f, 1, Ease.OutBack))
///     .Alpha(panel, (0, 0), (0.15f, 1))
///     .Offset(title, (0.1f, 0, 200), (0.4f, 0, 0, Ease.OutBounce))
///     .Call&lt;PrizeView&gt;(0.3f, view => view.PlayAppearSound())
/// </code>
/// </summary>
public sealed class Clip(string name = "Clip")
{
    private readonly List<Track> _tracks = [];
    private readonly List<(float Time, Action<Node> Run)> _calls = [];
    private readonly Dictionary<(string Path, int Axis), Track> _curves = [];

    public string Name => name;
    public float Length { get; private set; }
    public bool IsLooping { get; private set; }

    internal IEnumerable<Track> Tracks => _tracks.OrderBy(track => track.Start).Concat(_curves.Values);
    internal List<(float Time, Action<Node> Run)> Calls => _calls;

    /// <summary>Rises with every change of the tracks, so that players know to bind them again.</summary>
    internal int Version { get; private set; }

    public Clip Looping()
    {
        IsLooping = true;
        return this;
    }

    /// <summary>Makes the clip at least this long, whatever its last key.</summary>
    public Clip Lasting(float seconds)
    {
        Length = Math.Max(Length, seconds);
        return this;
    }

    /// <summary>The anchored position of a UI node, or the local position of any other.</summary>
    public Clip Move(ClipTarget target, params PointKey[] keys) => Add(target, Channels.Position, keys.Select(Widen));

    public Clip MoveX(ClipTarget target, params Key<float>[] keys) => Add(target, Channels.PositionAxes[0], keys.Select(Widen));

    public Clip MoveY(ClipTarget target, params Key<float>[] keys) => Add(target, Channels.PositionAxes[1], keys.Select(Widen));

    /// <summary>A displacement from wherever the node otherwise stands.</summary>
    public Clip Offset(ClipTarget target, params PointKey[] keys) => Add(target, Channels.Offset, keys.Select(Widen));

    public Clip Scale(ClipTarget target, params ScaleKey[] keys) =>
        Add(target, Channels.Scale, keys.Select(key => new Key<Vector4>(key.Time, new(key.Value, 0), key.Ease)));

    /// <summary>Degrees in the plane of the screen, anticlockwise. Keys may lie many turns apart.</summary>
    public Clip Turn(ClipTarget target, params Key<float>[] keys) =>
        Add(target, Channels.Rotation, keys.Select(key => new Key<Vector4>(key.Time, new(0, 0, key.Value, 0), key.Ease)));

    /// <summary>Local Euler angles.</summary>
    public Clip Rotate(ClipTarget target, params PointKey[] keys) => Add(target, Channels.Rotation, keys.Select(Widen));

    /// <summary>
    /// Fades a UI node with all that is below it, through a canvas group that is added if need be; or a 3D sprite.
    /// </summary>
    public Clip Alpha(ClipTarget target, params Key<float>[] keys) => Add(target, Channels.Alpha, keys.Select(Widen));

    public Clip Tint(ClipTarget target, params Key<Color>[] keys) =>
        Add(target, Channels.Tint, keys.Select(key => new Key<Vector4>(key.Time, key.Value.ToVector(), key.Ease)));

    /// <summary>Any number at all.</summary>
    public Clip Float(Action<float> set, params Key<float>[] keys) =>
        Add("", _ => new Channel(null, value => set(value.X)), keys.Select(Widen));

    public Clip Float<T>(ClipTarget target, Action<T, float> set, params Key<float>[] keys) where T : class =>
        Add(target, thing =>
        {
            var component = thing as T ?? thing.Node.Require<T>();
            return new Channel(null, value => set(component, value.X));
        }, keys.Select(Widen));

    /// <summary>Switches a node on and off. Before its first key the node is as that key says.</summary>
    public Clip Switch(ClipTarget target, params (float Time, bool On)[] keys) =>
        Add(target, Channels.Active, keys.Select(key => new Key<Vector4>(key.Time, new(key.On ? 1 : 0), Ease.Step)));

    /// <summary>
    /// Keeps a node off until <paramref name="from"/>, and switches it off again at <paramref name="until"/>, if given.
    /// </summary>
    public Clip Show(ClipTarget target, float from = 0, float? until = null) =>
        until is { } end ? Switch(target, (0, false), (from, true), (end, false)) : Switch(target, (0, false), (from, true));

    public Clip Hide(ClipTarget target) => Switch(target, (0, false));

    public Clip Call(float time, Action action) => AddCall(time, _ => action());

    /// <summary>Calls the nearest <typeparamref name="T"/> on or above the player's node, or else the first below it.</summary>
    public Clip Call<T>(float time, Action<T> action) where T : class => AddCall(time, root => action(
        root.GetInParent<T>(includeInactive: true) ?? root.GetInChildren<T>(includeInactive: true) ?? root.Require<T>()));

    /// <summary>Takes in another clip's tracks and calls, starting <paramref name="at"/> seconds in.</summary>
    public Clip With(Clip other, float at = 0)
    {
        foreach (var track in other._tracks)
            Add(track with { Start = track.Start + at, Sample = time => track.Sample(time - at) }, 0);
        foreach (var (time, run) in other._calls)
            AddCall(time + at, run);
        return Lasting(other.Length + at);
    }

    /// <summary>Takes in one clip for each item, each starting <paramref name="interval"/> seconds after the last.</summary>
    public Clip Stagger<T>(IEnumerable<T> items, float interval, Func<T, Clip> clip, float at = 0) =>
        items.Index().Aggregate(this, (all, item) => all.With(clip(item.Item), at + item.Index * interval));

    /// <summary>Hands one axis (0 to 2) of the position at a path to a curve, in place of any key or curve it had.</summary>
    public void SetPositionCurve(string path, int axis, Curve curve)
    {
        _curves[(path, axis)] = new Track(path, Channels.PositionAxes[axis], 0, time => new Vector4(curve.Evaluate(time)));
        Version++;
        Lasting(curve.Duration);
    }

    private static Key<Vector4> Widen(Key<float> key) => new(key.Time, new(key.Value), key.Ease);

    private static Key<Vector4> Widen(PointKey key) => new(key.Time, new(key.Value, 0), key.Ease);

    private static Vector4 Sample(Key<Vector4>[] keys, float time)
    {
        if (time < keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].Time)
                continue;

            var t = (time - keys[i - 1].Time) / (keys[i].Time - keys[i - 1].Time);
            return Vector4.Lerp(keys[i - 1].Value, keys[i].Value, (keys[i].Ease ?? Ease.InOutSine).Evaluate(t));
        }
        return keys[^1].Value;
    }

    private Clip Add(ClipTarget target, Func<SceneObject, Channel> property, IEnumerable<Key<Vector4>> keys)
    {
        Key<Vector4>[] ordered = [.. keys.OrderBy(key => key.Time)];
        return Add(new Track(target, property, ordered[0].Time, time => Sample(ordered, time)), ordered[^1].Time);
    }

    private Clip Add(Track track, float end)
    {
        _tracks.Add(track);
        Version++;
        return Lasting(end);
    }

    private Clip AddCall(float time, Action<Node> run)
    {
        _calls.Insert(_calls.FindLastIndex(call => call.Time <= time) + 1, (time, run));
        return Lasting(time);
    }
}

/// <summary>The values of one property of one target over a clip's time.</summary>
internal sealed record Track(ClipTarget Target, Func<SceneObject, Channel> Property, float Start, Func<float, Vector4> Sample);
