/*
 * Measures where a point lies between two others, compares vectors and rotations within a
 * tolerance, and converts points by a node's rotation and position only. IsSame also guards the
 * division in InverseLerp: ends less than 1e-5 apart give 0.
 */
namespace Vorn;

/// <summary>Inverse interpolation, near equality, and conversion of points without a node's scale.</summary>
public static class Vector3Utility
{
    private const float SameWithin = 1e-5f;

    public static Vector3 AxesInverseLerp(Vector3 a, Vector3 b, Vector3 value) =>
        new(Maths.InverseLerp(a.X, b.X, value.X), Maths.InverseLerp(a.Y, b.Y, value.Y), Maths.InverseLerp(a.Z, b.Z, value.Z));

    /// <summary>Where the projection of <paramref name="value"/> lies on the segment, from 0 to 1.</summary>
    public static float InverseLerp(Vector3 a, Vector3 b, Vector3 value) =>
        IsSame(a, b) ? 0 : Maths.Clamp01(Vector3.Dot(value - a, b - a) / a.SqrDistanceTo(b));

    /// <summary>
    /// The sign is ignored because q and -q are the same rotation. The threshold applies to the dot
    /// product, not to an angle, and assumes unit quaternions.
    /// </summary>
    public static bool Approximately(Quaternion q1, Quaternion q2, float threshold = float.Epsilon) =>
        Math.Abs(Quaternion.Dot(q1, q2)) > 1 - threshold;

    /// <summary>
    /// Squaring epsilon avoids a square root. A distance of exactly epsilon does not pass.
    /// </summary>
    public static bool Approximately(Vector3 a, Vector3 b, float epsilon = float.Epsilon) =>
        a.SqrDistanceTo(b) < epsilon * epsilon;

    public static Vector3 TransformPointUnscaled(this Node node, Vector3 position) => node.Rotation * position + node.Position;

    /// <summary>
    /// Undoes TransformPointUnscaled in reverse order, position first. The conjugate is the inverse
    /// only for a unit rotation.
    /// </summary>
    public static Vector3 InverseTransformPointUnscaled(this Node node, Vector3 position) =>
        Quaternion.Conjugate(node.Rotation) * (position - node.Position);

    internal static bool IsSame(Vector3 a, Vector3 b) => Approximately(a, b, SameWithin);
}
