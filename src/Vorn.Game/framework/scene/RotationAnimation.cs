namespace Vorn;

/// <summary>Spins its node steadily about one of its own axes.</summary>
public sealed class RotationAnimation : Component
{
    public Vector3 RotationAxis { private get; init; } = Vector3.UnitY;

    /// <summary>Degrees a second.</summary>
    public float RotationSpeed { private get; init; } = 45;

    protected override void OnFixedStep() =>
        Node.LocalRotation =
            Quaternion.Normalize(Node.LocalRotation * Quaternion.AngleAxis(RotationSpeed * Time.FixedDelta, RotationAxis));
}
