/*
 * Starts one endless linear tween that turns the node through whole circles.
 */
namespace Vorn.AnimationSystem;

/// <summary>Spins its node for ever.</summary>
public sealed class AlbumLocalRotateShine : Component
{
    public float RotationTimeInSeconds { private get; init; } = 2;
    public Vector3 RotationAxis { private get; init; } = Vector3.UnitY;

    /// <summary>
    /// The defaults give 360 degrees about Y in 2 seconds, or 180 a second.
    /// </summary>
    protected override void OnStart() =>
        this.LocalRotateTo(Node.LocalEulerAngles + RotationAxis * 360, RotationTimeInSeconds, RotateMode.Beyond360)
            .Eased(Ease.Linear).Looped();
}
