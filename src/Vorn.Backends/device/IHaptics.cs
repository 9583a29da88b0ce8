namespace Vorn.Backends;

public enum HapticPreset
{
    None = -1,
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
}

/// <summary>The device's vibration motor.</summary>
public interface IHaptics
{
    bool IsSupported { get; }

    /// <summary>Nothing vibrates while this is off.</summary>
    bool IsEnabled { get; set; }

    void Play(HapticPreset preset);

    void PlayConstant(float amplitude, float frequency, float seconds);
}

/// <summary>Has no motor, and counts what it would have played.</summary>
public sealed class LocalHaptics : IHaptics
{
    public bool IsSupported { get; set; } = true;
    public bool IsEnabled { get; set; } = true;
    public int Played { get; private set; }

    public void Play(HapticPreset preset) => Played += IsEnabled && preset != HapticPreset.None ? 1 : 0;

    public void PlayConstant(float amplitude, float frequency, float seconds) => Played += IsEnabled ? 1 : 0;
}
