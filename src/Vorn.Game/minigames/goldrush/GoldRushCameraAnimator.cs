namespace Vorn.MiniGames;

/// <summary>
/// The camera that rides along: its rig follows the cart and it keeps the cart in sight. At the start of each ride it
/// closes in on the cart along its own depth.
/// </summary>
public sealed class GoldRushCameraAnimator : Component
{
    private float? _initialLocalZ;

    /// <summary>Seconds before the camera moves in.</summary>
    public float StartDelay { private get; init; } = 0.8f;

    /// <summary>The change of depth over the move, from 0 to 1.</summary>
    public required Curve AnimationCurve { private get; init; }

    public float Duration { private get; init; } = 1;
    public required AimConstraint AimConstraint { private get; init; }
    public required PositionConstraint PositionConstraint { private get; init; }

    private float InitialLocalZ => _initialLocalZ ?? Node.LocalPosition.Z;

    public void SetTarget(Node target)
    {
        AimConstraint.Source = target;
        PositionConstraint.Source = target;
    }

    /// <summary>
    /// Takes the camera's depth as the one to move in from. Only the first time: by a later visit the camera has moved in.
    /// </summary>
    public void Initialize() => _initialLocalZ ??= Node.LocalPosition.Z;

    public void AnimateCamera() => AnimateCameraAsync().Forget(this);

    /// <summary>Each ride's approach starts from the far depth, where the last one left the camera close in.</summary>
    public async Task AnimateCameraAsync()
    {
        SetDepth(AnimationCurve.Evaluate(0));
        await Wait.Seconds(StartDelay, DestroyToken);
        var elapsed = 0f;
        while (elapsed < Duration)
        {
            elapsed += Time.Delta;
            SetDepth(AnimationCurve.Evaluate(Math.Clamp(elapsed / Duration, 0, 1)));
            await Wait.NextFrame(DestroyToken);
        }
        SetDepth(AnimationCurve.Evaluate(1));
    }

    public void SetCameraLocalPosition(Vector3 position) => Node.LocalPosition = position;

    private void SetDepth(float offset) => Node.LocalPosition = Node.LocalPosition with { Z = InitialLocalZ + offset };
}
