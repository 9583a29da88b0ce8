namespace Vorn.AnimationSystem;

/// <summary>How to shake for any force above <paramref name="Step"/>.</summary>
public sealed record AdaptiveShakeSettings(int Step, float AmplitudeGain, float FrequencyGain, float SustainTime);

/// <summary>A camera shake whose strength follows the impact that caused it. Its steps are listed in rising order.</summary>
public sealed class AdaptiveCameraShake(params IReadOnlyList<AdaptiveShakeSettings> steps) : CameraShake, IAdaptiveAnimation
{
    private float _impactForce;
    private IShakeSettingsStrategy? _strategy;

    public void SetImpactForce(float impactForce, IShakeSettingsStrategy? shakeSettingsStrategy) =>
        (_impactForce, _strategy) = (impactForce, shakeSettingsStrategy);

    public AdaptiveShakeSettings? GetSettingsForCount(float count) => steps.LastOrDefault(settings => settings.Step < count);

    public override Task Forward(CancellationToken token = default)
    {
        var impulse = ImpulseDefinition;
        var authored = (impulse.AmplitudeGain, impulse.FrequencyGain, impulse.TimeEnvelope.SustainTime);
        if (_impactForce != 0)
            _strategy?.ApplySettings(impulse, _impactForce, GetSettingsForCount(_impactForce));

        // A shake keeps the values it was raised with, so the authored ones can come back at once.
        var shake = base.Forward(token);
        (impulse.AmplitudeGain, impulse.FrequencyGain, impulse.TimeEnvelope.SustainTime) = authored;
        return shake;
    }
}
