using System.Runtime.InteropServices;

namespace Vorn.Engine;

/// <summary>
/// What 3D and UI particles share. This file holds when they are born and die. A particle's path is a formula of its age,
/// worked out only for a picture, so an effect that nobody sees costs next to nothing.
/// Lengths are in the node's own units, angles in degrees, times in seconds.
/// </summary>
public abstract partial class ParticleEmitter : Drawable
{
    private const int MostParticles = 1000;

    private readonly List<Particle> _particles = [];
    private float _time;
    private float _owed;
    private int _scheduled;
    private bool _isFirstStep;
    private Vector3 _lastPosition;

    /// <summary>How long it emits; the length of one round when it loops.</summary>
    public float Duration { get; set; } = 1;

    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }
    public float StartDelay { get; set; }
    public float SimulationSpeed { get; set; } = 1;

    /// <summary>Playing, stopping and clearing also reach the emitters below this one.</summary>
    public bool LeadsChildren { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles spread evenly over the duration.</summary>
    public float RateOverDuration { get; set; }

    /// <summary>Particles for each unit that the emitter travels.</summary>
    public float RateOverDistance { get; set; }

    /// <summary>Particles at the very start of each round.</summary>
    public int Burst { get; set; }

    public IReadOnlyList<(float Time, int Count)> LaterBursts { get; init; } = [];
    public Spread Lifetime { get; set; } = 1;

    public bool IsEmitting { get; private set; }

    /// <summary>True until it has stopped emitting and its last particle is gone.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>How many particles this play has made.</summary>
    private protected int Emitted { get; private set; }

    /// <summary>Starts emitting from the beginning. Particles that are still about live on.</summary>
    public void Play() => ForAll(static emitter => emitter.Restart());

    /// <summary>Plays, and waits until the last particle is gone.</summary>
    public Task PlayAsync(CancellationToken token = default)
    {
        Play();
        var emitters = LeadsChildren ? Node.GetAllInChildren<ParticleEmitter>() : [this];
        return Wait.While(() => emitters.Exists(emitter => emitter.IsPlaying && emitter.IsActiveAndEnabled), token);
    }

    /// <summary>Stops emitting, and lets the particles live out their lives.</summary>
    public void Stop() => ForAll(static emitter => emitter.IsEmitting = false);

    public void Clear() => ForAll(static emitter => emitter._particles.Clear());

    /// <summary>Adds particles at once, whether or not it is emitting.</summary>
    public void Emit(int count)
    {
        IsPlaying = true;
        for (var i = 0; i < count; i++)
            Spawn(Node.Position);
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnAnimate()
    {
        if (!IsPlaying)
            return;

        var seconds = Time.Delta * SimulationSpeed;
        Age(seconds);
        if (IsEmitting)
            EmitFor(seconds);
        if (IsPlaying && !IsEmitting && _particles.Count == 0)
        {
            IsPlaying = false;
            OnFinished();
        }
    }

    protected override void OnDisabled()
    {
        _particles.Clear();
        IsEmitting = IsPlaying = false;
    }

    private protected virtual void OnPlay() { }

    private protected virtual void OnEmissionEnded() { }

    private protected virtual void OnParticleFinished() { }

    private protected virtual void OnFinished() { }

    private void ForAll(Action<ParticleEmitter> action)
    {
        if (LeadsChildren && IsAttached)
            Node.GetAllInChildren<ParticleEmitter>().ForEach(action);
        else
            action(this);
    }

    private void Restart()
    {
        (_time, _owed, _scheduled, Emitted) = (-StartDelay, 0, 0, 0);
        IsEmitting = IsPlaying = _isFirstStep = true;
        OnPlay();
    }

    private void Age(float seconds)
    {
        var kept = 0;
        var particles = CollectionsMarshal.AsSpan(_particles);
        foreach (ref var particle in particles)
        {
            particle.Age += seconds;
            if (particle.Age < particle.Lifetime)
                particles[kept++] = particle;
        }

        var finished = particles.Length - kept;
        _particles.RemoveRange(kept, finished);
        for (var i = 0; i < finished; i++)
            OnParticleFinished();
    }

    private void EmitFor(float seconds)
    {
        var position = Node.Position;
        var from = _isFirstStep ? position : _lastPosition;
        var before = _time;
        (_time, _lastPosition, _isFirstStep) = (_time + seconds, position, false);
        if (_time <= 0)
            return;

        var isRoundOver = _time >= Duration;
        var count = before <= 0 ? Burst : 0;
        for (var i = 0; i < LaterBursts.Count; i++)
            count += LaterBursts[i].Time >= before && (LaterBursts[i].Time < _time || isRoundOver) ? LaterBursts[i].Count : 0;

        var due = (int)MathF.Ceiling(RateOverDuration * (isRoundOver ? 1 : _time / Duration));
        _owed += Rate * (Loop ? seconds : Math.Min(_time, Duration) - Math.Max(before, 0));
        if (RateOverDistance > 0)
            _owed += RateOverDistance * Vector3.Distance(from, position) / Math.Max(Scale, 1e-4f);
        var owed = (int)(_owed + 1e-3f);
        count += Math.Max(due - _scheduled, 0) + owed;
        (_scheduled, _owed) = (due, _owed - owed);

        for (var i = 1; i <= Math.Min(count, MostParticles); i++)
            Spawn(Vector3.Lerp(from, position, (float)i / count));
        if (!isRoundOver)
            return;

        (_time, _scheduled, IsEmitting) = (0, 0, Loop);
        if (!Loop)
            OnEmissionEnded();
    }
}
