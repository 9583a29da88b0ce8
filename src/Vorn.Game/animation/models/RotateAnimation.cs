namespace Vorn.AnimationSystem;

/// <summary>Turns a node to Euler angles, once or in a loop.</summary>
public class RotateAnimation : TweenAnimation<Node>
{
    public bool IsLocalRotation { get; init; }

    /// <summary>The angles that the node jumps to whenever the model stops, which it also does before each play.</summary>
    public Vector3? FinalRotate { get; init; }

    public int LoopCount { get; init; }
    public RotateMode RotateMode { get; init; }
    public bool Relative { get; init; }
    public Vector3 ForwardRotate { get; init; }
    public Ease ForwardAnimationCurve { get; init; } = Ease.Linear;
    public Vector3 BackwardRotate { get; init; }
    public Ease BackwardAnimationCurve { get; init; } = Ease.Linear;

    public override async Task Stop()
    {
        await base.Stop();
        if (FinalRotate is not { } angles)
            return;

        if (IsLocalRotation)
            Reference.LocalEulerAngles = angles;
        else
            Reference.EulerAngles = angles;
    }

    protected override Tween Build(AnimationState end)
    {
        var angles = end.Choose(ForwardRotate, BackwardRotate);
        var turn = IsLocalRotation
            ? Reference.LocalRotateTo(angles, Duration, RotateMode)
            : Reference.RotateTo(angles, Duration, RotateMode);
        return (Relative ? turn.Relative() : turn).Eased(end.Choose(ForwardAnimationCurve, BackwardAnimationCurve))
            .Looped(LoopCount);
    }
}

public sealed class RotateOtherAnimation(SceneObject other) : RotateAnimation
{
    protected override Node Find(Node target) => other.Node;
}
