namespace Vorn.AnimationSystem;

/// <summary>Sinks the wreck of a building once its smoke has been stopped, and then removes the whole ruin.</summary>
public sealed class RuinClearance(Node ruin, ParticleEmitter smoke) : Component
{
    private const float SinkSeconds = 0.5f, SmokeFadeSeconds = 3;

    protected override void OnUpdate()
    {
        if (smoke.IsEmitting)
            return;

        Enabled = false;
        this.ScaleTo(0, SinkSeconds).Eased(Ease.InBack).Forget(DestroyToken);
        ruin.Destroy(SmokeFadeSeconds);
    }
}
