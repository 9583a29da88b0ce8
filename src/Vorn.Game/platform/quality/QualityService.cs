/*
 * Applies graphics settings by writing them straight to the shared RenderSettings.Current; the
 * only state kept here is whether shadows are on. Initialization sets the frame rate, keeps the
 * screen awake and applies the default shadow distance. Each later change of that distance passes
 * through ChangeShadowDistance, which ignores it once DisableShadows has run.
 */
namespace Vorn.Platform;

public sealed class QualityServiceSettings
{
    /// <summary>How far from the camera shadows fall, in scene units.</summary>
    public float DefaultShadowDistance { get; init; } = 90;
}

/// <summary>Holds the graphics settings: the frame rate, the shadow distance and the fog.</summary>
public sealed class QualityService(QualityServiceSettings settings) : PocoService<QualityServiceSettings>(settings)
{
    private const int TargetFps = 60;

    /// <summary>Once off, shadows stay off for the rest of the run.</summary>
    public bool IsShadowsOn { get; private set; } = true;

    private static RenderSettings Render => RenderSettings.Current;

    public float GetCurrentDistance() => Render.ShadowDistance;

    public void SetNeverSleepMode() => Render.KeepsScreenAwake = true;

    public void ResetShadowDistance() => ChangeShadowDistance(Settings.DefaultShadowDistance);

    public void ChangeShadowDistance(float value)
    {
        if (IsShadowsOn)
            Render.ShadowDistance = value;
    }

    public void DisableShadows()
    {
        // The zero must be written first: once the flag is off, ChangeShadowDistance would drop it
        // and the old distance would stay.
        ChangeShadowDistance(0);
        IsShadowsOn = false;
    }

    /// <summary>A cancelled change jumps to its end.</summary>
    public async Task ChangeShadowDistanceAsync(float cameraDistance, float duration, CancellationToken token = default)
    {
        var start = GetCurrentDistance();
        var elapsed = 0f;
        while (IsShadowsOn && elapsed < duration && !token.IsCancellationRequested)
        {
            elapsed += Time.Delta;
            // Going from 90 to 30, half the duration gives 60. The last frame usually overshoots
            // the duration, so the fraction is capped at 1.
            ChangeShadowDistance(float.Lerp(start, cameraDistance, Math.Min(1, elapsed / duration)));
            await Wait.NextFrame();
        }
        // Reached on every way out of the loop: it lands exactly on the target after cancellation
        // or a zero duration, and does nothing if shadows went off meanwhile.
        ChangeShadowDistance(cameraDistance);
    }

    public void SetFogSettings(FogSettingsContainer container) => SetFogSettings(container.FogSettings);

    public void SetFogSettings(FogSettings fog)
    {
        Render.Fog = fog.Fog;
        Render.FogMode = fog.FogMode;
        Render.FogColor = fog.FogColor;
        Render.FogDensity = fog.FogDensity;
        Render.FogStartDistance = fog.FogStartDistance;
        Render.FogEndDistance = fog.FogEndDistance;
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        Render.TargetFrameRate = TargetFps;
        SetNeverSleepMode();
        ResetShadowDistance();
        return Task.CompletedTask;
    }
}
