namespace Vorn.Engine;

public enum ForceMode
{
    /// <summary>A force that acts for one fixed step.</summary>
    Force,
    Impulse,

    /// <summary>An impulse that ignores the body's mass.</summary>
    VelocityChange,
}

/// <summary>Lets physics move a node. Without a solid collider it simply flies. Setting the node's pose teleports it.</summary>
public sealed class Rigidbody : Component
{
    private (Vector3 Position, Quaternion Rotation) _before;
    private (Vector3 Position, Quaternion Rotation)? _shownLocally;

    /// <summary>A kinematic body stays where the game puts it, and pushes others as it moves.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Enlist();
        }
    }

    public bool UseGravity { get; set; } = true;
    public float Mass { get; set; } = 1;

    /// <summary>The share of its spin that the body loses in a second.</summary>
    public float AngularDrag { get; init; } = 0.05f;

    public Vector3 Velocity { get; set; }

    /// <summary>Radians a second about each world axis.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>True once the body has come to rest, and while it is kinematic.</summary>
    public bool IsSleeping
    {
        get => field || IsKinematic;
        internal set;
    }

    internal (Vector3 Position, Quaternion Rotation) Pose { get; private set; }

    /// <summary>The angular impulse gathered since the last step.</summary>
    internal Vector3 Twist { get; set; }

    internal bool IsSimulated => IsActiveAndEnabled && !IsKinematic;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForceAtPosition(force, Node.Position, mode);

    /// <summary>Pushes along the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Node.Rotation * force, mode);

    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic)
            return;

        var impulse = force * mode switch { ForceMode.Force => Time.FixedDelta, ForceMode.VelocityChange => Mass, _ => 1 };
        Velocity += impulse / Mass;
        Twist += Vector3.Cross(position - Node.Position, impulse);
        IsSleeping = false;
    }

    /// <summary>Pushes away from a point <paramref name="lift"/> below the centre, weakening to nothing at the radius.</summary>
    public void AddExplosionForce(float force, Vector3 center, float radius, float lift = 0, ForceMode mode = ForceMode.Force)
    {
        var away = Node.Position - center;
        var strength = radius > 0 ? force * (1 - away.Length() / radius) : force;
        if (strength > 0)
            AddForce((away + Vector3.UnitY * lift).Normalized * strength, mode);
    }

    /// <summary>Takes over the node's pose if the game has set it since it was last shown.</summary>
    internal bool TakeTeleport()
    {
        if (_shownLocally == (Node.LocalPosition, Node.LocalRotation))
            return false;

        _before = Pose = (Node.Position, Node.Rotation);
        _shownLocally = (Node.LocalPosition, Node.LocalRotation);
        return true;
    }

    internal void Advance(Vector3 position, Quaternion rotation)
    {
        _before = Pose;
        Pose = (position, rotation);
    }

    internal void Fly(Vector3 gravity, float seconds)
    {
        TakeTeleport();
        Velocity += UseGravity ? gravity * seconds : Vector3.Zero;
        AngularVelocity = (AngularVelocity + Twist / Mass) * (1 - AngularDrag * seconds);
        Twist = Vector3.Zero;
        var turn = Quaternion.AngleAxis(float.RadiansToDegrees(AngularVelocity.Length() * seconds), AngularVelocity);
        Advance(Pose.Position + Velocity * seconds, Quaternion.Normalize(turn * Pose.Rotation));
    }

    /// <summary>Poses the node between the last two steps, so that it moves smoothly at any frame rate.</summary>
    internal void Show(float between)
    {
        if (_shownLocally != (Node.LocalPosition, Node.LocalRotation))
            return;

        Node.Position = Vector3.Lerp(_before.Position, Pose.Position, between);
        Node.Rotation = Quaternion.Slerp(_before.Rotation, Pose.Rotation, between);
        _shownLocally = (Node.LocalPosition, Node.LocalRotation);
    }

    protected override void OnEnabled() => Enlist();

    protected override void OnDisabled() => Enlist();

    private void Enlist()
    {
        (_shownLocally, Twist, IsSleeping) = (null, Vector3.Zero, false);
        if (IsKinematic)
            Velocity = AngularVelocity = Vector3.Zero;
        if (IsAttached)
            PhysicsWorld.Current.Refresh(this);
    }
}
