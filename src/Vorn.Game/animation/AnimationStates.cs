/*
 * Picks one of two settings by the end an animation heads for, and throws for Stop, which is not
 * an end.
 */
namespace Vorn.AnimationSystem;

internal static class AnimationStates
{
    /// <summary>The setting that belongs to an end.</summary>
    public static T Choose<T>(this AnimationState state, T forward, T backward) => state switch
    {
        AnimationState.Forward => forward,
        AnimationState.Backward => backward,
        _ => throw new ArgumentOutOfRangeException(nameof(state), state, "An animation has no such end."),
    };
}
