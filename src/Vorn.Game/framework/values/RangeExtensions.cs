/*
 * Picks, interpolates and tests values against a pair of bounds, handing the arithmetic to Rng,
 * Maths, MathUtility and MathExtensions. The numeric type of the range selects the overload, and
 * with it the rounding and whether the upper bound counts.
 */
namespace Vorn;

/// <summary>Chance, interpolation and containment within a <see cref="Range{T}"/>.</summary>
public static class RangeExtensions
{
    /// <summary>Both bounds are possible.</summary>
    public static float Random(this Range<float> range) => Rng.Range(range.Min, range.Max);

    /// <summary>Both bounds are possible.</summary>
    public static int Random(this Range<int> range) => Rng.Range(range.Min, range.Max + 1);

    /// <summary>The upper bound is excluded.</summary>
    public static ulong Random(this Range<ulong> range) => MathUtility.Random(range.Min, range.Max);

    public static float Lerp(this Range<float> range, float t) => Maths.LerpClamped(range.Min, range.Max, t);

    /// <summary>
    /// A half goes to the even neighbour: 0 to 5 at 0.5 is 2.5, which gives 2, while 0 to 7 gives
    /// 3.5 and so 4.
    /// </summary>
    public static int Lerp(this Range<int> range, float t) => (int)MathF.Round(Maths.LerpClamped(range.Min, range.Max, t));

    /// <summary>
    /// The fraction is dropped before the result becomes a float. The cast of t precedes the clamp,
    /// so NaN throws.
    /// </summary>
    public static float Lerp(this Range<ulong> range, float t) => MathExtensions.Lerp(range.Min, range.Max, (decimal)t);

    /// <summary>Not clamped.</summary>
    public static float InverseLerp(this Range<ulong> range, ulong value) =>
        MathExtensions.InverseLerp(range.Min, range.Max, value);

    /// <summary>
    /// Both bounds belong to the range; if Min is above Max, nothing does.
    /// </summary>
    public static bool Contains<T>(this Range<T> range, T value) where T : struct, INumber<T> =>
        range.Min <= value && value <= range.Max;

    /// <summary>
    /// Ranges that touch share no value: 10 lies in 10 to 20 but not in 0 to 10. Equal bounds
    /// contain nothing.
    /// </summary>
    public static bool ContainsExclusiveMax(this Range<ulong> range, ulong value) => range.Min <= value && value < range.Max;
}
