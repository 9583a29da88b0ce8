/*
 * Creates a fresh effect from the template for each enabled play, places it, plays it for Duration
 * and destroys it. The field holds the latest effect for Stop and Skip to reach, and a new play
 * first removes the one before. A direction whose flag is off completes at once.
 */
namespace Vorn.AnimationSystem;

/// <summary>Spawns an effect in the world, one at a time, and removes it when its time is up.</summary>
public sealed class VFXAnimation(ITemplate<ParticleSystem> vfxAsset) : EmptyAnimation
{
    private ParticleSystem? _instance;

    public float Duration { get; init; }
    public bool PlayOnForward { get; init; }
    public bool PlayOnBackward { get; init; }
    public IAnimationPosition AnimationPosition { get; init; } = new DefaultPosition();

    /// <summary>A new effect in its place, not playing yet.</summary>
    public ParticleSystem CreateFromAsset(ITemplate<ParticleSystem> asset)
    {
        var effect = asset.Instantiate();
        effect.Node.Position = AnimationPosition.GetPosition();
        effect.Stop();
        return effect;
    }

    public override Task Forward(CancellationToken token = default) => PlayOnForward ? Play(token) : Task.CompletedTask;

    public override Task Stop()
    {
        _instance?.Stop();
        _instance?.Node.Destroy();
        return Task.CompletedTask;
    }

    public override Task Backward(CancellationToken token = default) => PlayOnBackward ? Play(token) : Task.CompletedTask;

    public override void Skip(AnimationState state)
    {
        // The field still refers to an effect after its removal, so a null check alone would not
        // do.
        if (_instance.IsAlive())
            _instance.SimulationSpeed = Duration / _instance.Duration;
    }

    private async Task Play(CancellationToken token)
    {
        await Stop();
        // The local keeps this play's own effect, because a later play may replace the field
        // during the wait.
        var effect = _instance = CreateFromAsset(vfxAsset);
        effect.Play();
        await Wait.Seconds(Duration, token);
        effect.Node.Destroy();
    }
}
