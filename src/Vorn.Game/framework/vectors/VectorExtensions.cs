/*
 * Offers vector and quaternion operations as extension methods, so that they can be chained from a
 * value.
 */
namespace Vorn;

public static class Vector2Extensions
{
    public static Vector2 Scaled(this Vector2 source, Vector2 scale) => source * scale;

    /// <summary>
    /// The difference is brought to unit length: from (1, 1) to (4, 5) it is (3, 4), which gives
    /// (0.6, 0.8).
    /// </summary>
    public static Vector2 DirectionTo(this Vector2 from, Vector2 to) => (to - from).Normalized;

    public static float DistanceTo(this Vector2 from, Vector2 to) => Vector2.Distance(from, to);

    /// <summary>
    /// Compare this with a squared limit: points 5 apart give 25.
    /// </summary>
    public static float SqrDistanceTo(this Vector2 from, Vector2 to) => Vector2.DistanceSquared(from, to);

    public static Vector2 Abs(this Vector2 self) => Vector2.Abs(self);
}

public static class Vector3Extensions
{
    public static Vector3 Scaled(this Vector3 source, Vector3 scale) => source * scale;

    public static Vector3 DirectionTo(this Vector3 from, Vector3 to) => (to - from).Normalized;

    public static float DistanceTo(this Vector3 from, Vector3 to) => Vector3.Distance(from, to);

    /// <summary>
    /// Vector3Utility uses this as the divisor of a projection and against a squared tolerance, so
    /// it must stay squared.
    /// </summary>
    public static float SqrDistanceTo(this Vector3 from, Vector3 to) => Vector3.DistanceSquared(from, to);

    public static Vector3 Abs(this Vector3 self) => Vector3.Abs(self);

    /// <summary>Dropped onto the ground plane.</summary>
    public static Vector3 Flat(this Vector3 source) => source with { Y = 0 };
}

public static class QuaternionExtensions
{
    /// <summary>Scales the Euler angles, each taken in [0, 360).</summary>
    public static Quaternion Scale(this Quaternion quaternion, Vector3 scale) => Quaternion.Euler(quaternion.EulerAngles * scale);

    /// <summary>
    /// Applies one factor to the three Euler angles. Since a turn of -10 degrees is read as 350, a
    /// factor of 0.5 gives 175 degrees, not -5.
    /// </summary>
    public static Quaternion Scale(this Quaternion quaternion, float scale) => quaternion.Scale(new Vector3(scale));
}
