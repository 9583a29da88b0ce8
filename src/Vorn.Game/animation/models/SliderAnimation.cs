/*
 * Tweens a slider to TargetValue and remembers the latest tween, so that a skip can finish it.
 * Setup must come before Forward or Skip, which fail without a slider.
 */
namespace Vorn.AnimationSystem;

/// <summary>Runs a slider up to a value. It cannot be stopped or played backward.</summary>
public sealed class SliderAnimation : EmptyAnimation
{
    private Slider? _slider;
    private Tween? _tween;

    public float TargetValue { get; set; }
    public float Duration { get; init; } = 0.5f;

    public void Setup(Slider slider) => _slider = slider;

    public Task RunAnimation(bool forward, int to)
    {
        TargetValue = to;
        return forward ? Forward() : Task.CompletedTask;
    }

    public override async Task Forward(CancellationToken token = default) => await (_tween = Build()).AsTask(token);

    /// <summary>
    /// With no tween running, a new one is built and completed on the spot, so the slider still
    /// lands on TargetValue.
    /// </summary>
    public override void Skip(AnimationState state) => (_tween is { IsActive: true } ? _tween : Build()).Complete();

    private Tween<float> Build() =>
        (_slider ?? throw new InvalidOperationException("No slider has been set up.")).ValueTo(TargetValue, Duration)
            .Eased(Ease.Linear);
}
