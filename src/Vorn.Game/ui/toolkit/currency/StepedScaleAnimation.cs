namespace Vorn.UI;

/// <summary>
/// Punches an icon and leaves it a step larger each time, up to one step short of the whole. Backward undoes them all.
/// </summary>
public sealed class StepedScaleAnimation(RectTransform target) : IAnimation
{
    private Vector2 _startSize;
    private Tween? _forwardTween;
    private Tween? _backwardTween;

    public required int Steps { private get; init; }
    public required float StepDuration { private get; init; }
    public required float AddedTotalSize { private get; init; }
    public int Vibrato { private get; init; } = 10;

    /// <summary>The punch's elasticity.</summary>
    public float Strength { private get; init; } = 1;

    public float PucnhPower { private get; init; }

    /// <summary>A value from the number of steps up is ignored.</summary>
    public int CurrentStep
    {
        get;
        set => field = value < Steps ? value : field;
    } = 1;

    public void Initialize(Node node) => _startSize = target.Node.LocalScale.XY;

    public Task Forward(CancellationToken token = default)
    {
        _forwardTween?.Complete();
        var size = _startSize + new Vector2(AddedTotalSize / Steps * CurrentStep);
        _forwardTween = target.PunchScale(new Vector3(size * PucnhPower, 0), StepDuration, Vibrato, Strength)
            .OnComplete(() => target.Node.LocalScale = new Vector3(size, 0));
        CurrentStep++;
        return _forwardTween.AsTask(token);
    }

    public Task Backward(CancellationToken token = default)
    {
        _backwardTween?.Complete();
        CurrentStep = 1;
        _backwardTween = target.ScaleTo(new Vector3(_startSize, 0), 3 * StepDuration);
        return _backwardTween.AsTask(token);
    }

    public Task Stop()
    {
        _forwardTween?.Kill();
        _backwardTween?.Kill();
        return Task.CompletedTask;
    }

    public void Skip(AnimationState state)
    {
    }
}
