namespace Vorn.AnimationSystem;

/// <summary>Does nothing, at once. Models that need only some of the operations build on it.</summary>
public class EmptyAnimation : IAnimation
{
    public virtual void Initialize(Node target) { }

    public virtual Task Forward(CancellationToken token = default) => Task.CompletedTask;

    public virtual Task Stop() => Task.CompletedTask;

    public virtual Task Backward(CancellationToken token = default) => Task.CompletedTask;

    public virtual void Skip(AnimationState state) { }
}
