namespace Vorn.Engine;

/// <summary>Plays one of its clips at a time, and leaves things as the clip left them.</summary>
public sealed class ClipPlayer(params Clip[] clips) : Component
{
    private readonly List<Clip> _clips = [.. clips];

    /// <summary>What <see cref="Play()"/> plays; at first the first clip.</summary>
    public Clip? Clip { get; set; } = clips.FirstOrDefault();

    /// <summary>Starts the clip whenever the player is switched on. A looping clip does so unless told otherwise.</summary>
    public bool PlayOnEnable { get; init; } = clips is [{ IsLooping: true }, ..];

    public float Speed { get; set; } = 1;
    public IReadOnlyList<Clip> Clips => _clips;
    public bool IsPlaying => !Rig.IsFinished;

    private ClipRig Rig => field ??= new ClipRig(Node);

    /// <summary>Replaces any clip of the same name.</summary>
    public void AddClip(Clip clip)
    {
        _clips.RemoveAll(other => other.Name == clip.Name);
        _clips.Add(clip);
    }

    /// <summary>A clip that is playing still plays to its end.</summary>
    public void RemoveClip(Clip clip) => _clips.Remove(clip);

    public void Play() => Rig.Start(Clip);

    public void Play(string name) =>
        Play(_clips.Find(clip => clip.Name == name)
            ?? throw new ArgumentException($"{this} has no clip \"{name}\".", nameof(name)));

    /// <summary>Shows the clip at <paramref name="time"/> at once, and plays on from there.</summary>
    public void Play(Clip clip, float time = 0) => Rig.Start(clip, time);

    /// <summary>Plays, and waits until the clip has ended or been stopped.</summary>
    public Task PlayAsync(CancellationToken token = default)
    {
        Play();
        return Wait.While(() => IsActiveAndEnabled && IsPlaying, token);
    }

    public void Stop() => Rig.Start(null);

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnAnimate() => Rig.Advance(Time.Delta * Speed);

    protected override void OnDisabled() => Stop();
}
