/*
 * Adapts UI particle effects to the animation interface, as an on/off switch, a plain start and a
 * ramp of the emission rate. The models act on the effect given to their constructor, not on the
 * node passed to Initialize. The switch and the plain start return finished tasks, so a sequence
 * that awaits them moves straight on, while the ramp's task lasts as long as its tween.
 */
namespace Vorn.AnimationSystem;

/// <summary>A model that drives UI particles.</summary>
public abstract class ParticleImageAnimation(ParticleImage particleImage) : EmptyAnimation
{
    protected ParticleImage Particles => particleImage;

    protected static Task AtOnce(Action step)
    {
        step();
        return Task.CompletedTask;
    }
}

/// <summary>Enables the particles going forward, and disables them going backward.</summary>
public sealed class ParticleImageEnableAnimation(ParticleImage particleImage) : ParticleImageAnimation(particleImage)
{
    public bool Loop { get; init; }

    public override void Initialize(Node target) => Particles.Loop = Loop;

    public override Task Forward(CancellationToken token = default) => AtOnce(() => Particles.Enabled = true);

    public override Task Backward(CancellationToken token = default) => AtOnce(() => Particles.Enabled = false);

    public override void Skip(AnimationState state) => throw new InvalidOperationException();
}

/// <summary>Starts the particles without waiting for them.</summary>
public sealed class ParticleImageWrapper(ParticleImage particleImage) : ParticleImageAnimation(particleImage)
{
    public bool PlayOnForward { get; init; }
    public bool PlayOnBackward { get; init; }

    public override Task Forward(CancellationToken token = default) =>
        PlayOnForward ? AtOnce(Particles.Play) : Task.CompletedTask;

    public override Task Stop() => AtOnce(Particles.Stop);

    public override Task Backward(CancellationToken token = default) =>
        PlayOnBackward ? AtOnce(Particles.Play) : Task.CompletedTask;
}

/// <summary>Ramps the rate of a looping stream of particles.</summary>
public sealed class RateParticleImageAnimation(ParticleImage particleImage) : ParticleImageAnimation(particleImage)
{
    public float StartValue { get; init; }
    public float EndValue { get; init; }
    public bool InitializeAtAStartValue { get; init; }
    public float Duration { get; init; }

    public override void Initialize(Node target)
    {
        Particles.Loop = true;
        // Without the flag, the rate stays as it was until a ramp or a skip writes it.
        if (InitializeAtAStartValue)
            Particles.Rate = StartValue;
    }

    public override Task Forward(CancellationToken token = default) => Ramp(StartValue, EndValue, token);

    public override Task Stop() => AtOnce(Particles.Stop);

    public override Task Backward(CancellationToken token = default) => Ramp(EndValue, StartValue, token);

    /// <summary>
    /// Starts the stream as well, since a skip may come with no ramp before it. With StartValue 5
    /// and EndValue 20, skipping forward leaves the rate at 20, and skipping backward at 5.
    /// </summary>
    public override void Skip(AnimationState state)
    {
        Particles.Play();
        Particles.Rate = state.Choose(EndValue, StartValue);
    }

    /// <summary>
    /// The end of the tween does not stop the particles: they loop on at the final rate until Stop.
    /// </summary>
    private Task Ramp(float from, float to, CancellationToken token)
    {
        Particles.Play();
        return Tween.Value(from, to, Duration, rate => Particles.Rate = rate).On(Particles).AsTask(token);
    }
}
