namespace Vorn.Engine;

public enum AmbientMode
{
    /// <summary>Soft light tinted by the sky, as strong as the ambient intensity says.</summary>
    Skybox = 0,

    /// <summary>The ambient sky colour from above and the ambient ground colour from below.</summary>
    Trilight = 1,

    /// <summary>The ambient sky colour from all sides.</summary>
    Flat = 3,
}

public enum FogMode
{
    Linear = 1,
    Exponential = 2,
    ExponentialSquared = 3,
}

/// <summary>What lies behind the world: a gradient down the screen, with the horizon at a share of its height.</summary>
public sealed record Sky(Color Top, Color Horizon, Color Bottom, float HorizonHeight = 0.62f)
{
    public static readonly Sky Day = new(Color.Hex(0x3FA9F5), Color.Hex(0xBDEBFF), Color.Hex(0x7FD4FA));
}

/// <summary>The world's surroundings and the quality of the picture.</summary>
public sealed class RenderSettings
{
    private static readonly PerRun<RenderSettings> Instance = new(() => new RenderSettings());

    public static RenderSettings Current => Instance.Value;

    public Sky Sky { get; set; } = Sky.Day;
    public AmbientMode AmbientMode { get; set; }
    public float AmbientIntensity { get; set; } = 1;
    public Color AmbientSkyColor { get; set; } = Color.Hex(0xA6ABCC);
    public Color AmbientGroundColor { get; set; } = Color.Hex(0x8A7C99);

    /// <summary>The light that catches the edges of glossy things; its alpha is its strength.</summary>
    public Color RimColor { get; set; } = Color.Hex(0xE4F4FF).WithAlpha(0.3f);

    public bool Fog { get; set; }
    public FogMode FogMode { get; set; } = FogMode.Linear;
    public Color FogColor { get; set; } = Sky.Day.Horizon;
    public float FogDensity { get; set; } = 0.01f;
    public float FogStartDistance { get; set; } = 30;
    public float FogEndDistance { get; set; } = 150;

    /// <summary>How far from the camera shadows fall; 0 for none.</summary>
    public float ShadowDistance { get; set; } = 90;

    /// <summary>The share of the screen's resolution at which the world is drawn. The overlay is always sharp.</summary>
    public float RenderScale { get; set; } = 1;

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether the host keeps the screen from dimming.</summary>
    public bool KeepsScreenAwake { get; set; }
}
