/*
 * Tweens the colour of a graphic or a sprite renderer to the one set for the direction played. The
 * generic base holds the logic, its subclasses fix the component type, and the Other variants work
 * on a component handed to them instead of one looked up from the target.
 */
namespace Vorn.AnimationSystem;

/// <summary>Recolours something between two colours.</summary>
public abstract class ColorAnimation<T> : TweenAnimation<T> where T : Component, IColored
{
    /// <summary>
    /// Both colours default to black, so a direction left unset tweens to black.
    /// </summary>
    public Color ForwardColor { get; init; } = Color.Black;
    public Color BackwardColor { get; init; } = Color.Black;

    /// <summary>Takes the backward colour as soon as it is bound. The "Other" variants do not.</summary>
    public bool ColorAtInitialize { get; init; }

    protected virtual bool CanColorAtInitialize => true;

    public override void Initialize(Node target)
    {
        // The base call comes first because the colouring below needs Reference.
        base.Initialize(target);
        if (ColorAtInitialize && CanColorAtInitialize)
            Reference.Color = BackwardColor;
    }

    protected override Tween Build(AnimationState end) => Reference.ColorTo(end.Choose(ForwardColor, BackwardColor), Duration);
}

public class ColorAnimation : ColorAnimation<Graphic>;

public sealed class ColorOtherAnimation(Graphic other) : ColorAnimation
{
    protected override bool CanColorAtInitialize => false;

    protected override Graphic Find(Node target) => other;
}

public class SpriteMaterialColorAnimation : ColorAnimation<SpriteRenderer>;

public sealed class SpriteMaterialOtherAnimation(SpriteRenderer other) : SpriteMaterialColorAnimation
{
    protected override bool CanColorAtInitialize => false;

    protected override SpriteRenderer Find(Node target) => other;
}
