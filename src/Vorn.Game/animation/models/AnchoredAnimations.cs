/*
 * Describes tweens that move, turn or hop a rectangle. Each Build makes the tween for the end it
 * is given, with Choose picking the forward or backward values, and Duration is shared by both
 * directions. Skipping differs between the classes: the plain move and the turn only complete a
 * tween that is already running, while the hop builds a new one and completes it.
 */
namespace Vorn.AnimationSystem;

/// <summary>Moves a rectangle between two anchored positions.</summary>
public class AnchoredPositionAnimation : RectTransformAnimation
{
    public Vector2 ForwardPosition { get; init; }
    public Ease ForwardAnimationCurve { get; init; } = Ease.Linear;
    public Vector2 BackwardPosition { get; init; }
    public Ease BackwardAnimationCurve { get; init; } = Ease.Linear;

    protected override bool StopsFirst => false;

    /// <summary>
    /// The state is not used. With no running tween nothing moves, and a running one finishes at
    /// its own end, whichever state was asked for.
    /// </summary>
    public override void Skip(AnimationState state) => Running?.Complete();

    protected override Tween Build(AnimationState end) => Reference
        .AnchorTo(end.Choose(ForwardPosition, BackwardPosition), Duration)
        .Eased(end.Choose(ForwardAnimationCurve, BackwardAnimationCurve));
}

/// <summary>
/// Moves the rectangle of the given object, whatever node the animation is bound to.
/// </summary>
public sealed class AnchoredOtherPositionAnimation(SceneObject other) : AnchoredPositionAnimation
{
    protected override RectTransform Find(Node target) => other.Rect;
}

/// <summary>Turns a rectangle to angles in the world.</summary>
public sealed class AnchoredRotationAnimation : RectTransformAnimation
{
    public Vector3 ForwardRotation { get; init; }
    /// <summary>
    /// Holds x and y only. Build adds a z of 0, so (10, 20) turns the rectangle to (10, 20, 0).
    /// </summary>
    public Vector2 BackwardRotation { get; init; }
    public RotateMode RotateMode { get; init; }

    protected override bool StopsFirst => false;

    public override void Skip(AnimationState state) => Running?.Complete();

    protected override Tween Build(AnimationState end) =>
        Reference.RotateTo(end.Choose(ForwardRotation, new Vector3(BackwardRotation, 0)), Duration, RotateMode);
}

/// <summary>Hops a rectangle between two anchored positions.</summary>
public sealed class AnchorPositionMoveCurved : RectTransformAnimation
{
    /// <summary>
    /// Can be changed after construction. Build reads it, so a new value counts from the next play
    /// and does not redirect a hop under way.
    /// </summary>
    public Vector2 ForwardPosition { get; set; }
    public float JumpPowerForward { get; init; }
    public int NumberOfJumpsForward { get; init; }
    public Ease ForwardAnimationCurve { get; init; } = Ease.Linear;
    public Vector2 BackwardPosition { get; init; }
    public float JumpPowerBackward { get; init; }
    public int NumberOfJumpsBackward { get; init; }
    public Ease BackwardAnimationCurve { get; init; } = Ease.Linear;

    protected override bool StopsFirst => false;

    public void SetForwardPosition(Vector2 position) => ForwardPosition = position;

    /// <summary>
    /// Building a fresh tween lands the rectangle on the requested end even if nothing was playing.
    /// </summary>
    public override void Skip(AnimationState state) => Build(state).Complete();

    protected override Tween Build(AnimationState end)
    {
        // Choosing whole tuples keeps the goal, height, jump count and ease from the same
        // direction.
        var (position, height, jumps, ease) = end.Choose(
            (ForwardPosition, JumpPowerForward, NumberOfJumpsForward, ForwardAnimationCurve),
            (BackwardPosition, JumpPowerBackward, NumberOfJumpsBackward, BackwardAnimationCurve));
        return Reference.AnchorJumpTo(position, height, jumps, Duration).Eased(ease);
    }
}

/// <summary>Moves a rectangle to another's anchored position, whichever way it plays.</summary>
public sealed class MoveToAttractor(RectTransform attractor) : RectTransformAnimation
{
    public Ease ForwardAnimationCurve { get; init; } = Ease.Linear;
    public Ease BackwardAnimationCurve { get; init; } = Ease.Linear;

    protected override bool StopsFirst => false;

    protected override Tween Build(AnimationState end)
    {
        var ease = end.Choose(ForwardAnimationCurve, BackwardAnimationCurve);
        // The attractor's position is read once, as the tween is built, so the rectangle does not
        // follow it if it moves later. Only the ease depends on the direction.
        return Reference.AnchorTo(attractor.AnchoredPosition, Duration).Eased(ease);
    }
}
