namespace Vorn.Engine;

/// <summary>A hand-held sway for the virtual camera on the same node.</summary>
public sealed class CameraNoise : Component
{
    /// <summary>The widest sway, in degrees.</summary>
    public float Amplitude { get; set; } = 0.25f;

    /// <summary>Changes of direction a second.</summary>
    public float Frequency { get; set; } = 0.3f;

    internal Quaternion Sway => Quaternion.Euler(Noise.Wander3(Time.Game * Frequency, channel: 0) * Amplitude);
}
