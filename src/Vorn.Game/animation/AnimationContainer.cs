/*
 * Pairs an animation with the handler that fixes its direction, so callers can play it without
 * knowing either; Initialize must bind the target before PlayAnimation.
 */
namespace Vorn.AnimationSystem;

/// <summary>An animation together with the handler that plays it.</summary>
public sealed class AnimationContainer(IAnimation animation, AnimationHandler handler)
{
    public static AnimationContainer Forward(IAnimation animation) => new(animation, new OnlyForward());

    public static AnimationContainer Backward(IAnimation animation) => new(animation, new OnlyBackward());

    public static AnimationContainer Empty() => Forward(new EmptyAnimation());

    public void Initialize(Node target) => animation.Initialize(target);

    public Task PlayAnimation(CancellationToken token = default) => handler.Handle(animation, token);

    /// <summary>
    /// Asks for the forward end even in a container made by Backward.
    /// </summary>
    public void Skip() => animation.Skip(AnimationState.Forward);
}
