namespace Vorn.AnimationSystem;

/// <summary>Moves a rectangle from a hidden place to a shown one, and back.</summary>
public class ShowFromVectorAnimation : RectTransformAnimation
{
    public Vector2 StartValue { get; init; }
    public Vector2 EndValue { get; init; }
    public bool SnapOnInitialize { get; init; }
    public Ease PositionCurve { get; init; } = Ease.Linear;

    public override void Initialize(Node target)
    {
        base.Initialize(target);
        if (SnapOnInitialize)
            Snap();
    }

    public void Snap() => Reference.AnchoredPosition = StartValue;

    protected override Tween Build(AnimationState end) =>
        Reference.AnchorTo(end.Choose(EndValue, StartValue), Duration).Eased(PositionCurve);
}

public sealed class ShowFromOtherVectorAnimation(SceneObject other) : ShowFromVectorAnimation
{
    protected override RectTransform Find(Node target) => other.Rect;
}

/// <summary>Slides a rectangle along one direction, between two distances from its anchors.</summary>
public class SlideAnimation : RectTransformAnimation
{
    /// <summary>Sides, named after the way in which a rectangle travels as it comes in.</summary>
    public static readonly Vector2 Down = new(0, 1), Right = new(-1, 0), Left = new(1, 0), Up = new(0, -1);

    public Vector2 SlideSide { get; init; }
    public float StartValue { get; init; }
    public float EndValue { get; init; }
    public bool SnapOnInitialize { get; init; }
    public Ease PositionCurve { get; init; } = Ease.Linear;

    public override void Initialize(Node target)
    {
        base.Initialize(target);
        if (SnapOnInitialize)
            Snap();
    }

    public virtual void Snap() => Reference.AnchoredPosition = SlideSide * StartValue;

    protected override Tween Build(AnimationState end) => SlideTo(SlideSide * end.Choose(EndValue, StartValue));

    protected Tween SlideTo(Vector2 position) => Reference.AnchorTo(position, Duration).Eased(PositionCurve);
}

/// <summary>A slide whose hidden place lies beyond the edge of the screen.</summary>
public class ShowFromBehindScreen : SlideAnimation
{
    public override Task Backward(CancellationToken token = default) => Play(() => SlideTo(GetBehindScreen()), token);

    public override void Snap() => Reference.AnchoredPosition = GetBehindScreen();

    /// <summary>
    /// A small window has fewer pixels than the canvas shows units, and a tall one shows more units than the canvas is
    /// designed for, so the screen's size in units counts when it is the larger.
    /// </summary>
    public Vector2 GetBehindScreen() =>
        SlideSide * (Reference.Area.Size + Vector2.Max(CameraUtility.ScreenSize, Canvas.ScreenArea.Size) + new Vector2(EndValue));
}

public sealed class ShowOtherFromBehindScreen(SceneObject other) : ShowFromBehindScreen
{
    protected override RectTransform Find(Node target) => other.Rect;
}
