namespace Vorn.Engine;

/// <summary>Particles in the UI. With an attractor, each scatters, is drawn in, and arrives at the end of its life.</summary>
public sealed class ParticleImage : ParticleEmitter
{
    /// <summary>How far a particle has been drawn to the attractor over its life.</summary>
    private static readonly Ease Attraction = Ease.InCubic;

    private bool _hasFirstFinished;

    public ParticleImage() => StartSize = 64;

    public SceneObject? Attractor { get; set; }

    public event Action? FirstParticleFinished;
    public event Action? AnyParticleFinished;

    /// <summary>Ends every play, also one that emitted nothing or was cut short, as a flow may be waiting for it.</summary>
    public event Action? LastParticleFinished;

    private protected override bool IsFlat => true;

    protected override void OnDisabled()
    {
        if (IsPlaying)
            FinishLaterAsync().Forget(this);
        base.OnDisabled();
    }

    private protected override Vector3 PositionAt(in Particle particle, float age, in Pose emitter)
    {
        var free = base.PositionAt(particle, age, emitter);
        return Attractor is null
            ? free
            : Vector3.Lerp(free, Attractor.Node.Position, Attraction.Evaluate(age / particle.Lifetime));
    }

    private protected override void OnPlay() => _hasFirstFinished = false;

    private protected override void OnEmissionEnded()
    {
        if (Emitted == 0 && Attractor is not null)
            Emit(1);
    }

    private protected override void OnParticleFinished()
    {
        ReportFirst();
        Guard.Run(AnyParticleFinished, this);
    }

    private protected override void OnFinished()
    {
        ReportFirst();
        Guard.Run(LastParticleFinished, this);
    }

    private void ReportFirst()
    {
        if (_hasFirstFinished)
            return;

        _hasFirstFinished = true;
        Guard.Run(FirstParticleFinished, this);
    }

    /// <summary>Waits a frame, so that listeners never run in the middle of a tear-down.</summary>
    private async Task FinishLaterAsync()
    {
        await Wait.NextFrame();
        if (!IsPlaying)
            OnFinished();
    }
}
