namespace Vorn.AnimationSystem;

/// <summary>Turns the force of an impact into the settings of one camera shake.</summary>
public interface IShakeSettingsStrategy
{
    void ApplySettings(ImpulseDefinition impulseDefinition, float impactForce, AdaptiveShakeSettings? settings);
}

public sealed class SimpleShakeSettingsStrategy : IShakeSettingsStrategy
{
    public void ApplySettings(ImpulseDefinition impulseDefinition, float impactForce, AdaptiveShakeSettings? settings) =>
        impulseDefinition.AmplitudeGain = impactForce;
}

/// <summary>Takes the step that fits the force; with none, leaves the shake as authored.</summary>
public sealed class DetailedShakeSettingsStrategy : IShakeSettingsStrategy
{
    public void ApplySettings(ImpulseDefinition impulseDefinition, float impactForce, AdaptiveShakeSettings? settings)
    {
        if (settings is null)
            return;

        impulseDefinition.AmplitudeGain = settings.AmplitudeGain;
        impulseDefinition.FrequencyGain = settings.FrequencyGain;
        impulseDefinition.TimeEnvelope.SustainTime = settings.SustainTime;
    }
}

public sealed class AmplifiedShakeSettingsStrategy : IShakeSettingsStrategy
{
    public void ApplySettings(ImpulseDefinition impulseDefinition, float impactForce, AdaptiveShakeSettings? settings) =>
        impulseDefinition.AmplitudeGain *= impactForce + 1;
}
