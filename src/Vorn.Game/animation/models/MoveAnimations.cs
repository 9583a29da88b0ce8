/*
 * Moves nodes by tweens: between local positions, in hops to another node, or along way-points.
 * Each Build reads the goals as they stand at that moment, so a target node that moves later is
 * not followed. For the local move and the hop, skipping builds the tween for the requested end
 * and completes it on the spot.
 */
namespace Vorn.AnimationSystem;

/// <summary>Moves a node between two local positions. It cannot be stopped.</summary>
public class LocalPositionAnimation : TweenAnimation<Node>
{
    /// <summary>
    /// Despite the name, this is the local position to reach, not an amount to add: (0, 2, 0) ends
    /// there wherever the node began.
    /// </summary>
    public Vector3 ForwardOffset { get; init; }
    public Vector3 BackwardOffset { get; init; }

    public override Task Stop() => Task.CompletedTask;

    public override void Skip(AnimationState state)
    {
        // Tweens already on the node are completed first, so that the new one has the last word on
        // its position.
        Reference.CompleteTweens();
        Build(state).Complete();
    }

    protected override Tween Build(AnimationState end) =>
        Reference.LocalMoveTo(end.Choose(ForwardOffset, BackwardOffset), Duration);
}

public sealed class LocalPositionOtherAnimation(SceneObject other) : LocalPositionAnimation
{
    protected override Node Find(Node target) => other.Node;
}

/// <summary>Hops a node to where another stands when the play begins.</summary>
public class PositionMoveCurve : TweenAnimation<Node>
{
    /// <summary>
    /// May stay null until a forward play or skip needs it, when Build throws.
    /// </summary>
    public Node? ForwardTarget { get; set; }
    public float JumpPowerForward { get; init; }
    public int NumberOfJumpsForward { get; init; }
    public Ease ForwardAnimationCurve { get; init; } = Ease.Linear;
    public Node? BackwardTarget { get; set; }
    public float JumpPowerBackward { get; init; }
    public int NumberOfJumpsBackward { get; init; }
    public Ease BackwardAnimationCurve { get; init; } = Ease.Linear;

    protected override bool StopsFirst => false;

    public void SetForwardTarget(Node target) => ForwardTarget = target;

    public void SetBackwardTarget(Node target) => BackwardTarget = target;

    public override void Skip(AnimationState state) => Build(state).Complete();

    protected override Tween Build(AnimationState end)
    {
        // Choosing whole tuples keeps the goal and its jump settings from the same direction.
        var (goal, height, jumps, ease) = end.Choose(
            (ForwardTarget, JumpPowerForward, NumberOfJumpsForward, ForwardAnimationCurve),
            (BackwardTarget, JumpPowerBackward, NumberOfJumpsBackward, BackwardAnimationCurve));
        // A missing target gives a null position here, and the error names the class and the
        // direction asked for.
        var position = goal?.Position ?? throw new InvalidOperationException($"{GetType().Name} has no {end} target.");
        return Reference.JumpTo(position, height, jumps, Duration).Eased(ease);
    }
}

public sealed class PositionMoveCurveOther(SceneObject other) : PositionMoveCurve
{
    /// <summary>
    /// The given object's node does the hopping; the bound target is not used.
    /// </summary>
    protected override Node Find(Node target) => other.Node;
}

/// <summary>Takes a node through way-points, moving and turning together. Backward does nothing.</summary>
public sealed class PositionAnimation(params PositionAnimation.PositionInfo[] positions) : TweenAnimation<Node>
{
    public bool SnapToFirst { get; init; }

    protected override bool StopsFirst => false;

    /// <summary>Replaces the first way-point.</summary>
    public void SetPosition(Node point) => positions[0] = positions[0] with { Point = point };

    public override Task Backward(CancellationToken token = default) => Task.CompletedTask;

    protected override Tween Build(AnimationState end)
    {
        // The jump to the first way-point happens while the tween is being built, so that point's
        // Duration goes unused. With no way-points the pattern does not match and nothing is
        // snapped.
        if (SnapToFirst && positions is [var first, ..])
            (Reference.Position, Reference.Rotation) = (first.Point.Position, first.Point.Rotation);

        var path = Tween.Sequence();
        // Append puts each leg after the one before, and Join runs the turn alongside the move. A
        // snapped first point is left out: points of 1, 2 and 3 seconds take 5 seconds with
        // SnapToFirst and 6 without.
        foreach (var (point, duration) in positions.Skip(SnapToFirst ? 1 : 0))
            path.Append(Reference.MoveTo(point.Position, duration)).Join(Reference.RotateTo(point.Rotation, duration));
        return path;
    }

    /// <summary>A way-point, and the seconds in which it is reached.</summary>
    public sealed record PositionInfo(Node Point, float Duration);
}
