namespace Vorn.AnimationSystem;

/// <summary>Fades a canvas group to its end value going forward, and to its start value going backward.</summary>
public class FadeAnimationWrapper : TweenAnimation<CanvasGroup>
{
    private bool _started;

    public float StartValue { get; init; }
    public float EndValue { get; init; }

    /// <summary>Takes the start value when it is bound, and again before its first play forward.</summary>
    public bool InitializeAtStartValue { get; init; }

    /// <summary>Seconds before a forward fade.</summary>
    public float Delay { get; init; }

    public override void Initialize(Node target)
    {
        base.Initialize(target);
        if (InitializeAtStartValue)
            Reference.Alpha = StartValue;
    }

    public override async Task Forward(CancellationToken token = default)
    {
        if (!_started && InitializeAtStartValue)
            Reference.Alpha = StartValue;
        _started = true;
        if (Delay > 0)
            await Wait.Seconds(Delay, token);
        if (HasGroup())
            await base.Forward(token);
    }

    public override Task Backward(CancellationToken token = default) => HasGroup() ? base.Backward(token) : Task.CompletedTask;

    protected override Tween Build(AnimationState end) => Reference.FadeTo(end.Choose(EndValue, StartValue), Duration);

    private bool HasGroup()
    {
        if (!Bound.IsAlive())
            Log.Error("reference on this animation is null");
        return Bound.IsAlive();
    }
}

public sealed class FadeOtherAnimationWrapper(CanvasGroup other) : FadeAnimationWrapper
{
    protected override CanvasGroup Find(Node target) => other;
}
