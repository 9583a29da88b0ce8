/*
 * Starts one emitter and returns a task that ends after a fixed pause, so callers wait for the
 * pause and not for the particles.
 */
namespace Vorn.UI;

/// <summary>A one-shot effect, and the pause that a celebration leaves for it.</summary>
public sealed class ParticleSystemContainer : Component
{
    public required ParticleEmitter ParticleSystemMain { private get; init; }
    /// <summary>
    /// Seconds counted from the start of the effect, not from its end.
    /// </summary>
    public float DelayAfterMainPlay { private get; init; } = 0.5f;
    public bool PlayOnCreation { private get; init; }

    public Task PlayMainAsync()
    {
        ParticleSystemMain.Play();
        return Wait.Seconds(DelayAfterMainPlay);
    }

    public void SetPosition(Vector3 position) => ParticleSystemMain.Node.Position = position;

    protected override void OnCreated()
    {
        if (PlayOnCreation)
            PlayMainAsync().Forget(this);
    }
}
