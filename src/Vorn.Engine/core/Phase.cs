namespace Vorn.Engine;

/// <summary>The stages of a frame, in the order in which they run.</summary>
public enum Phase
{
    Input,

    /// <summary>Runs once per <see cref="Time.FixedDelta"/> of game time: none or several times in a frame.</summary>
    FixedStep,
    Update,

    /// <summary>Tweens, animators and particles.</summary>
    Animation,
    LateUpdate,

    /// <summary>Constraints and cameras, which follow whatever has moved.</summary>
    Follow,
    Layout,
    Draw,
    EndOfFrame,
}
