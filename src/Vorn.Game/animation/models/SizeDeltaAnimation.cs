/*
 * Tweens a rectangle's size to ForwardSize or BackwardSize over one shared duration, with no
 * easing chosen here.
 */
namespace Vorn.AnimationSystem;

/// <summary>Resizes a rectangle.</summary>
public class SizeDeltaAnimation : RectTransformAnimation
{
    public Vector2 ForwardSize { get; init; }
    public Vector2 BackwardSize { get; init; }

    protected override bool StopsFirst => false;

    protected override Tween Build(AnimationState end)
    {
        if (!Bound.IsAlive())
            Log.Error("REFERENCE ON OBJECT IS NULL");
        return Reference.SizeTo(end.Choose(ForwardSize, BackwardSize), Duration);
    }
}

/// <summary>
/// Resizes the given object's rectangle, whatever target the model is initialized with.
/// </summary>
public sealed class SizeDeltaOtherAnimation(SceneObject other) : SizeDeltaAnimation
{
    protected override RectTransform Find(Node target) => other.Rect;
}
