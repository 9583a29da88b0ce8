/*
 * Advances a dots widget by one on each forward play, at once; stopping or playing backward leaves
 * the filled dots as they are.
 */
namespace Vorn.AnimationSystem;

/// <summary>Fills one more dot each time it plays forward.</summary>
public sealed class SkeletalStrategyAnimation(FillDotsWidget widget) : IAnimation
{
    public void Initialize(Node target)
    {
    }

    public Task Forward(CancellationToken token = default)
    {
        // With 2 dots filled, this asks for 3.
        widget.FillDots(widget.CurrentCount + 1);
        return Task.CompletedTask;
    }

    public Task Stop() => Task.CompletedTask;

    public Task Backward(CancellationToken token = default) => Task.CompletedTask;

    public void Skip(AnimationState state) => throw new InvalidOperationException("Filling a dot cannot be skipped.");
}
