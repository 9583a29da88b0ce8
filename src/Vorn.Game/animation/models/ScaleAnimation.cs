/*
 * Builds a scale tween whose end size and easing both follow the direction of play, while one
 * duration serves both directions.
 */
namespace Vorn.AnimationSystem;

/// <summary>Scales a node between two sizes.</summary>
public class ScaleAnimation : TweenAnimation<Node>
{
    public Vector3 ForwardScale { get; init; }
    public Ease ForwardAnimationCurve { get; init; } = Ease.Linear;
    public Vector3 BackwardScale { get; init; }
    public Ease BackwardAnimationCurve { get; init; } = Ease.Linear;

    protected override Tween Build(AnimationState end) => Reference
        .ScaleTo(end.Choose(ForwardScale, BackwardScale), Duration)
        .Eased(end.Choose(ForwardAnimationCurve, BackwardAnimationCurve));
}

/// <summary>
/// Ignores the target and scales the given object's node instead.
/// </summary>
public sealed class ScaleOtherAnimation(SceneObject other) : ScaleAnimation
{
    protected override Node Find(Node target) => other.Node;
}
