/*
 * Reads the world and the local pose once, on construction, and can write either to any node,
 * since it keeps no reference to the first.
 */
namespace Vorn;

/// <summary>A snapshot of a node's pose.</summary>
public readonly struct TransformData(Node node)
{
    public Vector3 Position { get; } = node.Position;
    public Quaternion Rotation { get; } = node.Rotation;
    public Vector3 LossyScale { get; } = node.LossyScale;
    public Vector3 LocalPosition { get; } = node.LocalPosition;
    public Quaternion LocalRotation { get; } = node.LocalRotation;
    public Vector3 LocalScale { get; } = node.LocalScale;

    /// <summary>
    /// World scale is not written; only the local version restores a scale.
    /// </summary>
    public void ApplyToTransform(Node target) => (target.Position, target.Rotation) = (Position, Rotation);

    public void ApplyLocalToTransform(Node target) =>
        (target.LocalPosition, target.LocalRotation, target.LocalScale) = (LocalPosition, LocalRotation, LocalScale);
}
