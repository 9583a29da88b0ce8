/*
 * Stores a node's pose relative to its parent and derives the world pose from it. The local
 * setters go through SetPose, which marks the cached matrix of this node and its descendants
 * stale; LocalToWorld rebuilds it when next read, refreshing the ancestors on the way. World
 * setters convert their value into the parent's space and then use the local ones. World rotation
 * and scale are not cached, but multiplied up the chain of parents at each read.
 */
namespace Vorn.Engine;

// Y is up and Z forward. Euler angles are degrees, applied Z, X, Y.
public sealed partial class Node
{
    private Matrix4x4 _localToWorld;
    private bool _isPoseStale = true;

    public Vector3 LocalPosition
    {
        get;
        set => SetPose(ref field, value);
    }

    public Quaternion LocalRotation
    {
        get;
        set => SetPose(ref field, value);
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set => SetPose(ref field, value);
    } = Vector3.One;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        // The conjugate undoes a rotation only at unit length, so the result is normalized to keep
        // rounding from building up.
        set => LocalRotation = Quaternion.Normalize(Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value);
    }

    /// <summary>The product of the scales down to this node; exact unless a stretched ancestor is also turned.</summary>
    public Vector3 LossyScale
    {
        get => Parent is null ? LocalScale : Parent.LossyScale * LocalScale;
        // An axis that the parent flattens to 0 keeps its local scale: asking for (2, 2, 2) under
        // (4, 0, 1) sets X to 0.5 and Z to 2, and leaves Y.
        set => LocalScale = Parent is null ? value : Divide(value, Parent.LossyScale, whereFlat: LocalScale);
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    public Vector3 Forward => Rotation * Vector3.UnitZ;
    public Vector3 Up => Rotation * Vector3.UnitY;
    public Vector3 Right => Rotation * Vector3.UnitX;

    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (_isPoseStale)
            {
                var local = Matrix4x4.Compose(LocalPosition, LocalRotation, LocalScale);
                // Points are row vectors, so the local matrix comes first and the parent's after
                // it.
                _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                _isPoseStale = false;
            }
            return ref _localToWorld;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent?.InverseTransformPoint(world) ?? world;
        // Undoes the steps in reverse: move, turn, scale. With position (1, 0, 0), no turn and
        // scale 2, the point (5, 0, 0) becomes (2, 0, 0). A flat axis gives 0 instead of a
        // division by zero.
        return Divide(Quaternion.Conjugate(LocalRotation) * (inParent - LocalPosition), LocalScale, whereFlat: Vector3.Zero);
    }

    public void LookAt(Vector3 target, Vector3? up = null)
    {
        // A target at the node's own position gives no direction, so the rotation stays.
        if (target != Position)
            Rotation = Quaternion.LookRotation(target - Position, up);
    }

    private static Vector3 Divide(Vector3 value, Vector3 scale, Vector3 whereFlat) => new(
        scale.X == 0 ? whereFlat.X : value.X / scale.X,
        scale.Y == 0 ? whereFlat.Y : value.Y / scale.Y,
        scale.Z == 0 ? whereFlat.Z : value.Z / scale.Z);

    private void SetPose<T>(ref T stored, T value) where T : struct, IEquatable<T>
    {
        if (stored.Equals(value))
            return;

        stored = value;
        InvalidatePose();
    }

    private void InvalidatePose()
    {
        // Below a stale node all are stale already, since reading a child's matrix refreshes its
        // parents first. The walk can therefore stop here, and repeated moves between reads cost
        // little.
        if (_isPoseStale)
            return;

        _isPoseStale = true;
        foreach (var child in _children)
            child.InvalidatePose();
    }
}
