namespace Vorn.Platform;

/// <summary>The remote document "quality_tuner".</summary>
public sealed class QualityTunerConfig
{
    public bool IsEnabledShadowAdoption { get; init; } = true;

    /// <summary>Shadows go off only when the render scale is at or below this.</summary>
    public float ShadowRenderScaleMax { get; init; } = 0.8f;

    public bool IsEnabledRenderScaleAdoption { get; init; } = true;
    public float RenderScaleMin { get; init; } = 0.7f;
    public float RenderScaleMax { get; init; } = 1;
    public float RenderScaleStep { get; init; } = 0.1f;

    /// <summary>How long the frame rate must stay low before a step.</summary>
    public float DurationSeconds { get; init; } = 5;

    public int LowestFPSThreshold { get; init; } = 25;

    /// <summary>The length of one measurement, in seconds.</summary>
    public float CheckFPSDelay { get; init; } = 1;
}

/// <summary>
/// Watches the frame rate after loading. While it stays low, lowers the render scale and then turns shadows off.
/// </summary>
public sealed class QualityTunerService : PocoService
{
    private QualityTunerConfig _config = new();
    private bool _tunesShadows;
    private bool _tunesRenderScale;

    private static RenderSettings Render => RenderSettings.Current;
    private static QualityService Quality => ServiceLocator.GetService<QualityService>();

    public override Task PostInitializeAsync(CancellationToken cancellationToken)
    {
        _config =
            RemoteConfigProvider.ReadDocument<QualityTunerConfig>(RemoteConfigKeys.QualityTuner) ?? new QualityTunerConfig();
        (_tunesShadows, _tunesRenderScale) = (_config.IsEnabledShadowAdoption, _config.IsEnabledRenderScaleAdoption);
        CheckQualityAsync(cancellationToken).Forget();
        return Task.CompletedTask;
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    private static void SendChangeQualityEvent() =>
        AnalyticsUtility.TrySendEvent(
            "quality_change",
            new() { ["renderScale"] = Render.RenderScale, ["shadows"] = Quality.IsShadowsOn });

    private async Task CheckQualityAsync(CancellationToken token)
    {
        await Wait.While(() => Preloader.IsLoading, token);
        if (_tunesRenderScale)
            Render.RenderScale = Math.Max(Render.RenderScale, _config.RenderScaleMax);

        while (_tunesShadows || _tunesRenderScale)
        {
            if (await MeasureFrameRateAsync(token) >= _config.LowestFPSThreshold || !await StaysLowAsync(token))
                continue;

            if (_tunesRenderScale)
                DecreaseRenderScale();
            if (_tunesShadows && (!_tunesRenderScale || Render.RenderScale <= _config.ShadowRenderScaleMax))
                TurnShadowsOff();
        }
    }

    /// <summary>Counts in real time, so that a raised game speed is not taken for a slow device.</summary>
    private async Task<double> MeasureFrameRateAsync(CancellationToken token)
    {
        var (frame, time) = (Time.Frame, Time.Real);
        await Wait.RealSeconds(_config.CheckFPSDelay, token);
        return (Time.Frame - frame) / (Time.Real - time);
    }

    private async Task<bool> StaysLowAsync(CancellationToken token)
    {
        var end = Time.Real + _config.DurationSeconds;
        while (Time.Real < end)
        {
            if (await MeasureFrameRateAsync(token) > _config.LowestFPSThreshold)
                return false;
        }
        return true;
    }

    private void DecreaseRenderScale()
    {
        Render.RenderScale = Math.Max(Render.RenderScale - _config.RenderScaleStep, _config.RenderScaleMin);
        _tunesRenderScale = Render.RenderScale > _config.RenderScaleMin;
        SendChangeQualityEvent();
    }

    private void TurnShadowsOff()
    {
        Quality.DisableShadows();
        _tunesShadows = false;
        SendChangeQualityEvent();
    }
}
