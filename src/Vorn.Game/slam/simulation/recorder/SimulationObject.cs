namespace Vorn.Pogs;

/// <summary>A physical cap of the recorder's scene.</summary>
public sealed class SimulationObject : Component
{
    private (Vector3 Position, Quaternion Rotation) _initialPose;

    public required Rigidbody PhysicsBody { get; init; }

    public bool IsSleeping() => PhysicsBody.IsSleeping;

    /// <summary>Puts the cap back where it began, at rest.</summary>
    public void Restore()
    {
        SetReplay(true);
        (Node.Position, Node.Rotation) = _initialPose;
    }

    public void SetReplay(bool replay) => (PhysicsBody.IsKinematic, PhysicsBody.UseGravity) = (replay, !replay);

    protected override void OnCreated() => _initialPose = (Node.Position, Node.Rotation);
}
