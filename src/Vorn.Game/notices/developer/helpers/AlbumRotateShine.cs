namespace Vorn.Notices;

/// <summary>Turns its object for ever, once a period around each axis as many times as the axis says.</summary>
public sealed class AlbumRotateShine : Component
{
    public float RotationTimeInSeconds { private get; init; } = 2;
    public Vector3 RotationAxis { private get; init; } = new(0, 1, 0);

    protected override void OnStart() =>
        this.RotateTo(Node.EulerAngles + RotationAxis * 360, RotationTimeInSeconds, RotateMode.Beyond360)
            .Eased(Ease.Linear)
            .Looped(Tween.Endless, LoopMode.Restart);
}
