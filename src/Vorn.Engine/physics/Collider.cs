using Jitter2.Collision.Shapes;

namespace Vorn.Engine;

/// <summary>
/// A convex volume that rays hit and bodies bump into. It moves with the <see cref="Rigidbody"/> on its own node, if any.
/// </summary>
public abstract class Collider : Component
{
    private const float SmallestScale = 1e-3f;

    private RigidBodyShape? _shape;
    private Vector3 _shapeScale;

    public Vector3 Center { get; init; }

    /// <summary>A trigger blocks nothing; it reports what enters it.</summary>
    public bool IsTrigger { get; init; }

    /// <summary>Tells one kind of trigger from another.</summary>
    public string Tag { get; init; } = "";

    public float Friction { get; init; } = 0.5f;
    public float Bounciness { get; init; }

    /// <summary>Raised on both colliders, each with the other, when one enters a trigger.</summary>
    public event Action<Collider>? TriggerEntered;

    internal Vector3 WorldCenter => Node.TransformPoint(Center);

    /// <summary>The volume at its present size, for overlap and ray tests.</summary>
    internal RigidBodyShape Shape
    {
        get
        {
            if (_shape is null || _shapeScale != Node.LossyScale)
                (_shape, _shapeScale) = (CreateShape(), Node.LossyScale);
            return _shape;
        }
    }

    internal RigidBodyShape CreateShape() => CreateShape(Vector3.Max(Vector3.Abs(Node.LossyScale), new Vector3(SmallestScale)));

    internal void AnnounceEntry(Collider other) => Guard.Run(TriggerEntered, other, this);

    private protected abstract RigidBodyShape CreateShape(Vector3 scale);

    protected override void OnEnabled() => PhysicsWorld.Current.Add(this);

    protected override void OnDisabled() => PhysicsWorld.Current.Remove(this);
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; init; } = Vector3.One;

    private protected override RigidBodyShape CreateShape(Vector3 scale) => new BoxShape(Size * scale);
}

public sealed class SphereCollider : Collider
{
    public float Radius { get; init; } = 0.5f;

    private protected override RigidBodyShape CreateShape(Vector3 scale) =>
        new SphereShape(Radius * Math.Max(scale.X, Math.Max(scale.Y, scale.Z)));
}

/// <summary>Stands along its node's Y axis.</summary>
public sealed class CylinderCollider : Collider
{
    public float Radius { get; init; } = 0.5f;
    public float Height { get; init; } = 1;

    private protected override RigidBodyShape CreateShape(Vector3 scale) =>
        new CylinderShape(Height * scale.Y, Radius * Math.Max(scale.X, scale.Z));
}
