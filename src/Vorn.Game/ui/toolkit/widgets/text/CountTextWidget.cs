namespace Vorn.UI;

/// <summary>A number that rolls to each new value.</summary>
public abstract class BaseCountTextWidget : TextWidget
{
    private CancellationTokenSource? _animationTokenSource;

    public float Duration { private get; set; }
    public float AnimationDelay { private get; init; }
    public Ease Easing { private get; init; } = Ease.Linear;

    /// <summary>How the number is written; plain digits unless the template has no room for them.</summary>
    public Func<ulong, string> Notation { private get; init; } = value => value.ToString();

    public void ChangeDuration(float duration) => Duration = duration;

    public override void SetModel(WidgetModel? model)
    {
        base.SetModel(model);
        if (model is not SimpleWidgetModel<ulong> count)
            return;

        Show();
        PlayAnimation(count.Value).Forget(this);
    }

    public async Task PlayAnimation(ulong value)
    {
        _animationTokenSource?.Cancel();
        BeforeAnimation(value);
        using var source = _animationTokenSource = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        await Wait.Seconds(AnimationDelay, source.Token).SuppressCancellation();
        if (!source.IsCancellationRequested)
            await Tween.Value(0, 1, Duration, UpdateText).Eased(Easing).AsTask(source.Token);

        AfterAnimation(value);
        if (_animationTokenSource == source)
            _animationTokenSource = null;
    }

    public void UpdateText(float progress) =>
        SetContent(Notation(MathUtility.PreciseLerpULong(GetFromValue(), GetToValue(), progress)));

    protected abstract void AfterAnimation(ulong value);

    protected abstract void BeforeAnimation(ulong value);

    protected abstract ulong GetFromValue();

    protected abstract ulong GetToValue();
}

/// <summary>Rolls from the value that it was given last, at first from 0 unless it is told where it starts.</summary>
public sealed class CountTextWidget : BaseCountTextWidget
{
    private ulong _lastKnownValue;
    private ulong _newValue;

    /// <summary>Takes a value as already shown, so that the next count rolls only from there.</summary>
    public void StartFrom(ulong value) => _lastKnownValue = value;

    protected override void AfterAnimation(ulong value) => _lastKnownValue = value;

    protected override void BeforeAnimation(ulong value) => _newValue = value;

    protected override ulong GetFromValue() => _lastKnownValue;

    protected override ulong GetToValue() => _newValue;
}
