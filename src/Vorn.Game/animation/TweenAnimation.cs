namespace Vorn.AnimationSystem;

/// <summary>A model that tweens one property from wherever it stands to the value of an end.</summary>
public abstract class TweenAnimation<T> : ComponentAnimation<T> where T : SceneObject
{
    protected Tween? Running { get; private set; }

    /// <summary>Whether a new play ends the running one. Otherwise the two drive the property side by side.</summary>
    protected virtual bool StopsFirst => true;

    public override Task Forward(CancellationToken token = default) => Play(() => Build(AnimationState.Forward), token);

    public override Task Stop()
    {
        Running?.Kill();
        return Task.CompletedTask;
    }

    public override Task Backward(CancellationToken token = default) => Play(() => Build(AnimationState.Backward), token);

    /// <summary>Completes the running tween, whichever way it goes; with none, jumps to the end that is asked for.</summary>
    public override void Skip(AnimationState state) => (Running is { IsActive: true } ? Running : Build(state)).Complete();

    protected abstract Tween Build(AnimationState end);

    protected async Task Play(Func<Tween> build, CancellationToken token)
    {
        if (StopsFirst)
            await Stop();
        Running = build();
        await Running.AsTask(token);
    }
}

public abstract class RectTransformAnimation : TweenAnimation<RectTransform>
{
    protected override RectTransform Find(Node target) => target.Rect;
}
