/*
 * Works out a row of peaks up front and returns a function that eases from one to the next, so the
 * same time gives the same offset again.
 */
namespace Vorn.Engine;

/// <summary>Offsets over a time from 0 to 1 that begin and end at nothing.</summary>
internal static class Wobble
{
    /// <summary><paramref name="elasticity"/> is how much of each swing carries on past the resting place.</summary>
    public static Func<float, Vector3> Punch(Vector3 amount, float swings, float elasticity) =>
        Through(swings, (index, left) => amount * left * (index % 2 == 0 ? 1 : -elasticity));

    public static Func<float, Vector3> Shake(Vector3 strength, float jolts, float randomness, bool fadeOut)
    {
        var heading = Rng.Range(0f, 360f);
        return Through(jolts, (_, left) =>
        {
            // Half a turn plus a random part, so with little randomness successive jolts land on
            // nearly opposite sides.
            heading += 180 + Rng.Range(-randomness, randomness);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(heading));
            return strength * new Vector3(cos, sin, (cos + sin) / MathF.Sqrt(2)) * (fadeOut ? left : 1);
        });
    }

    private static Func<float, Vector3> Through(float moves, Func<int, float, Vector3> peak)
    {
        // Two moves at least leave room for one peak, as the first and last points stay zero. With
        // 4 moves, points 1 to 3 get 1, 0.75 and 0.5 as their share left.
        var count = Math.Max((int)moves, 2);
        var points = new Vector3[count + 1];
        for (var i = 0; i < count - 1; i++)
            points[i + 1] = peak(i, 1 - (float)i / count);

        return t =>
        {
            var place = Maths.Clamp01(t) * count;
            var index = Math.Min((int)place, count - 1);
            return Vector3.Lerp(points[index], points[index + 1], Maths.SmoothStep(place - index));
        };
    }
}
