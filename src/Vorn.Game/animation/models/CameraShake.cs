namespace Vorn.AnimationSystem;

/// <summary>Shakes the camera, and lasts as long as the shake.</summary>
public class CameraShake : EmptyAnimation
{
    public ImpulseDefinition ImpulseDefinition { get; init; } = new();

    public override Task Forward(CancellationToken token = default)
    {
        ImpulseDefinition.CreateEvent(-Vector3.UnitY);
        var envelope = ImpulseDefinition.TimeEnvelope;
        return envelope.HoldForever ? Wait.NextFrame(CancellationToken.None).AsTask() : Wait.Seconds(envelope.Duration, token);
    }
}
