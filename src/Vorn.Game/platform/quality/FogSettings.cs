namespace Vorn.Platform;

/// <summary>A city's haze. Linear fog uses the two distances; the other modes use the density.</summary>
public sealed record FogSettings
{
    public bool Fog { get; init; }
    public FogMode FogMode { get; init; } = FogMode.Linear;
    public Color FogColor { get; init; } = Color.White;
    public float FogDensity { get; init; }
    public float FogStartDistance { get; init; }
    public float FogEndDistance { get; init; }
}

public sealed class FogSettingsContainer
{
    public FogSettings FogSettings { get; init; } = new();
}
