namespace Vorn.UI;

/// <summary>Makes its node swell and settle, over and over.</summary>
public sealed class RectPulsationAnimation : UIComponent
{
    private Tween? _tween;

    public required Vector3 TargetVector { private get; init; }
    public required float Duration { private get; init; }
    public bool Relative { private get; init; }
    public Ease PulseEasingCurve { private get; init; } = Ease.InOutSine;
    public int LoopsCount { private get; init; } = Tween.Endless;
    public LoopMode LoopType { private get; init; } = LoopMode.Yoyo;

    /// <summary>The least and the most seconds before it sets off, so that neighbours do not pulse in step.</summary>
    public Vector2 StartDelayRange { private get; init; }

    public bool PlayOnAwake { private get; init; }

    /// <summary>Does nothing while it pulses, nor after a limited run has played out.</summary>
    public void StartAnimation()
    {
        if (_tween is not null)
            return;

        var pulse = this.ScaleTo(TargetVector, Duration).Delayed(Rng.Range(StartDelayRange.X, StartDelayRange.Y));
        _tween = (Relative ? pulse.Relative() : pulse).Eased(PulseEasingCurve).Looped(LoopsCount, LoopType);
    }

    public void StopAnimation()
    {
        if (_tween is not { IsActive: true })
            return;

        _tween.Kill();
        _tween = null;
    }

    protected override void OnCreated()
    {
        if (PlayOnAwake)
            StartAnimation();
    }

    protected override void OnDestroyed() => StopAnimation();
}
