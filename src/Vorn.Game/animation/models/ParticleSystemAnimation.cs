namespace Vorn.AnimationSystem;

/// <summary>Plays 3D particles in either direction. Its duration is extra time after they stop emitting.</summary>
public class ParticleSystemAnimation : ComponentAnimation<ParticleSystem>
{
    public override async Task Forward(CancellationToken token = default)
    {
        Reference.Play();
        await Wait.Seconds(Reference.Duration + Duration, token).SuppressCancellation();
    }

    public override Task Stop()
    {
        Reference.Stop();
        return Task.CompletedTask;
    }

    public override Task Backward(CancellationToken token = default) => Forward(token);

    /// <summary>Sets the pace from the particles' lifetime; it neither waits nor stops them.</summary>
    public override void Skip(AnimationState state) => Reference.SimulationSpeed = 1 / Reference.Lifetime.Max;
}

public sealed class ParticleSystemOtherAnimation(ParticleSystem other) : ParticleSystemAnimation
{
    protected override ParticleSystem Find(Node target) => other;
}
