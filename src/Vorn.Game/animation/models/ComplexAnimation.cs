namespace Vorn.AnimationSystem;

/// <summary>Plays its children one after another; backward, from the last to the first.</summary>
public class ComplexAnimation(params IReadOnlyList<IAnimation> animations) : IAnimation
{
    protected IReadOnlyList<IAnimation> Animations => animations;

    public virtual void Initialize(Node target)
    {
        foreach (var animation in animations)
            animation.Initialize(target);
    }

    public virtual async Task Forward(CancellationToken token = default)
    {
        foreach (var animation in animations)
            await animation.Forward(token);
    }

    /// <summary>Stops the children's present steps. A play in progress goes on with its next child.</summary>
    public virtual async Task Stop()
    {
        foreach (var animation in animations)
            await animation.Stop();
    }

    public virtual async Task Backward(CancellationToken token = default)
    {
        foreach (var animation in animations.Reverse())
            await animation.Backward(token);
    }

    public virtual void Skip(AnimationState state)
    {
        foreach (var animation in animations)
            animation.Skip(state);
    }
}

/// <summary>Plays its children all at once.</summary>
public sealed class ComplexParallelAnimation(params IReadOnlyList<IAnimation> animations) : ComplexAnimation(animations)
{
    public override Task Forward(CancellationToken token = default) =>
        Task.WhenAll(Animations.Select(child => child.Forward(token)));

    public override Task Stop() => Task.WhenAll(Animations.Select(child => child.Stop()));

    public override Task Backward(CancellationToken token = default) =>
        Task.WhenAll(Animations.Select(child => child.Backward(token)));
}
