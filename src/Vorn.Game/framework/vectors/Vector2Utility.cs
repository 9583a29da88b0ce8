/*
 * Lifts points to Z = 0 and lets Vector3Utility do the work, so tolerance and clamping are the
 * same in both.
 */
namespace Vorn;

/// <summary><see cref="Vector3Utility"/> in the plane.</summary>
public static class Vector2Utility
{
    /// <summary>
    /// The lifted Z bounds are both 0; XY discards that axis's result.
    /// </summary>
    public static Vector2 AxesInverseLerp(Vector2 a, Vector2 b, Vector2 value) =>
        Vector3Utility.AxesInverseLerp(Lift(a), Lift(b), Lift(value)).XY;

    public static float InverseLerp(Vector2 a, Vector2 b, Vector2 value) =>
        Vector3Utility.InverseLerp(Lift(a), Lift(b), Lift(value));

    internal static bool IsSame(Vector2 a, Vector2 b) => Vector3Utility.IsSame(Lift(a), Lift(b));

    private static Vector3 Lift(Vector2 point) => new(point, 0);
}
