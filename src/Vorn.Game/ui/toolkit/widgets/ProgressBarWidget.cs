namespace Vorn.UI;

/// <summary>A bar that fills to a share from 0 to 1, with a glow that brightens as it does.</summary>
public class ProgressBarWidget : Widget<SimpleWidgetModel<float>>
{
    private CancellationTokenSource? _fillingTokenSource;
    private bool _isFirstSet = true;
    private bool _isComplete;

    public required Image FillImage { private get; init; }
    public Image? Glow { private get; init; }

    /// <summary>The seconds that a change from empty to full takes.</summary>
    public float RelativeDuration { private get; init; }

    /// <summary>Whether models after the first are eased into.</summary>
    public bool SmoothModel { private get; init; }

    public float FillAmount => FillImage.FillAmount;

    /// <summary>Whether the latest smooth fill ran to its end.</summary>
    public bool IsComplete() => _isComplete;

    public override void SetModel(SimpleWidgetModel<float> model)
    {
        Show();
        if (SmoothModel && !_isFirstSet)
        {
            DoFillAmountAsync(model.Value).Forget(this);
            return;
        }

        SetFillAmount(model.Value);
        _isFirstSet = false;
    }

    public virtual void SetFillAmount(float value)
    {
        StopFilling();
        FillImage.FillAmount = value;
        Glow?.Alpha = value;
    }

    public Task DoFillAmountAsync(float value, CancellationToken token = default) =>
        DoFillAmountAsync(value, RelativeDuration * Math.Abs(FillAmount - Maths.Clamp01(value)), token);

    public virtual Task DoFillAmountAsync(float value, float duration, CancellationToken token = default)
    {
        StopFilling();
        _isComplete = false;
        _fillingTokenSource = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken, token);
        value = Maths.Clamp01(value);
        if (Glow is { } glow)
            Tween.To(() => glow.Alpha, alpha => glow.Alpha = alpha, value, duration).Forget(_fillingTokenSource.Token);
        return Tween.To(() => FillAmount, amount => FillImage.FillAmount = amount, value, duration)
            .OnComplete(() => _isComplete = true)
            .AsTask(_fillingTokenSource.Token);
    }

    protected override void OnCreated() => Log.Info($"_glow: {Glow}");

    private void StopFilling()
    {
        var filling = _fillingTokenSource;
        _fillingTokenSource = null;
        filling?.CancelAndDispose();
    }
}
