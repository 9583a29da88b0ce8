namespace Vorn.Engine;

/// <summary>
/// Plays one clip at a time on the nodes below a root: what clip players, animators and skeletons have in common.
/// </summary>
internal sealed class ClipRig(Node root)
{
    /// <summary>Absorbs rounding, so that a call at a whole number of frames does not come one late.</summary>
    private const float Tolerance = 1e-4f;

    private readonly Dictionary<(Node, object Property), Channel> _channels = [];
    private readonly Dictionary<Clip, Binding> _bindings = [];
    private readonly List<Channel> _released = [];
    private Binding? _binding;
    private float _blend;
    private float _blended;
    private long _pass;
    private int _nextCall;
    private int _starts;
    private bool _isAtRest;
    private bool _loops;

    public Clip? Clip { get; private set; }

    /// <summary>Seconds since the clip began, which go on past its end.</summary>
    public double Time { get; private set; }

    public bool IsBlending => _blended < _blend;
    public bool IsFinished => Clip is null || (!_loops && Time >= Clip.Length - Tolerance);

    /// <summary>
    /// Shows a clip at a time, skipping the calls before it. With <paramref name="resetsPose"/>,
    /// what earlier clips moved and this one does not returns to rest.
    /// </summary>
    public void Start(Clip? clip, float time = 0, float blend = 0, bool resetsPose = false, bool? loops = null)
    {
        _starts++;
        _binding = clip is null ? null : Bind(clip);
        (Clip, Time, _blend, _blended) = (clip, time, blend, 0);
        _loops = loops ?? clip?.IsLooping ?? false;
        _pass = _loops && clip is { Length: > 0 } ? (long)(time / clip.Length) : 0;
        _nextCall = clip is null || time <= 0 ? 0 : clip.Calls.FindLastIndex(call => call.Time <= time - _pass * clip.Length) + 1;

        _released.Clear();
        foreach (var channel in _channels.Values)
        {
            if (blend > 0)
                channel.Hold();
            if (resetsPose && _binding?.Drives(channel) != true)
                _released.Add(channel);
        }
        Pose();
    }

    public void Advance(float seconds)
    {
        Time += seconds;
        _blended += seconds;
        var starts = _starts;
        if (!_isAtRest)
            Pose();
        if (Clip is { Calls.Count: > 0 } clip)
            MakeCalls(clip, starts);
    }

    private void Pose()
    {
        if (Clip is not null && _binding?.Version != Clip.Version)
            _binding = Bind(Clip);

        _isAtRest = IsFinished && !IsBlending;
        var starts = _starts;
        var weight = IsBlending ? Maths.SmoothStep(_blended / _blend) : 1;
        for (var i = 0; i < _released.Count; i++)
        {
            if (_released[i].Rest is { } rest)
                _released[i].Write(rest, weight);
        }
        if (!IsBlending)
            _released.Clear();
        if (Clip is null || _binding is null)
            return;

        var time = IsFinished ? Clip.Length : Clip.Length > 0 ? (float)(Time % Clip.Length) : 0;
        foreach (var (channel, tracks) in _binding.Lanes)
        {
            // A node that was just switched may have started another clip from its hooks.
            if (starts != _starts)
                return;

            var index = tracks.Length - 1;
            while (index > 0 && tracks[index].Start > time)
                index--;
            channel.Write(tracks[index].Sample(time), weight);
        }
    }

    private void MakeCalls(Clip clip, int starts)
    {
        while (starts == _starts)
        {
            if (_nextCall == clip.Calls.Count)
            {
                if (!_loops || clip.Length <= 0)
                    return;
                (_pass, _nextCall) = (_pass + 1, 0);
            }

            var (time, run) = clip.Calls[_nextCall];
            if (_pass * (double)clip.Length + time > Time + Tolerance)
                return;

            _nextCall++;
            Guard.Run(run, root, root);
        }
    }

    private Binding Bind(Clip clip)
    {
        if (_bindings.TryGetValue(clip, out var binding) && binding.Version == clip.Version)
            return binding;

        return _bindings[clip] =
            new Binding(clip.Version, [.. clip.Tracks.GroupBy(ChannelOf).Select(lane => (lane.Key, lane.ToArray()))]);
    }

    private Channel ChannelOf(Track track)
    {
        var thing = track.Target.Resolve(root);
        if (!_channels.TryGetValue((thing.Node, track.Property), out var channel))
            _channels[(thing.Node, track.Property)] = channel = track.Property(thing);
        return channel;
    }

    /// <summary>Where several tracks share a channel, the one that began last holds it.</summary>
    private sealed record Binding(int Version, (Channel Channel, Track[] Tracks)[] Lanes)
    {
        public bool Drives(Channel channel) => Array.Exists(Lanes, lane => lane.Channel == channel);
    }
}
