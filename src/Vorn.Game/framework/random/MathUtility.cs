namespace Vorn;

/// <summary>Random whole numbers, and interpolation between amounts.</summary>
public static class MathUtility
{
    private const string InvalidPick = "Invalid range or number of random numbers";

    private static readonly PerRun<Random> Generator = new(Rng.NewGenerator);

    /// <summary><paramref name="max"/> is excluded; equal bounds give that bound.</summary>
    public static long Random(long min, long max) => Generator.Value.NextInt64(min, max);

    /// <inheritdoc cref="Random(long, long)"/>
    public static ulong Random(ulong min, ulong max) => (ulong)Random(checked((long)min), checked((long)max));

    /// <summary>Distinct numbers from a range that includes both bounds, in the order drawn.</summary>
    public static List<int> PickRandomNumbers(int minRange, int maxRange, int n) =>
        Pick(minRange, maxRange, n, new HashSet<int>());

    public static List<int> PickRandomNumbersExceptOtherNumbers(
        int minRange, int maxRange, int n, IReadOnlySet<int> otherNumbers) =>
        n > maxRange - otherNumbers.Count + 1
            ? throw new ArgumentException(InvalidPick)
            : Pick(minRange, maxRange, n, otherNumbers);

    /// <summary>Interpolates in whole hundredths. The arithmetic wraps, which keeps a falling pair exact.</summary>
    public static ulong PreciseLerpULong(ulong a, ulong b, float t) =>
        unchecked((a * 100 + (ulong)(long)(t * 100) * (b - a)) / 100);

    private static List<int> Pick(int min, int max, int count, IReadOnlySet<int> excluded)
    {
        var available = (long)max - min + 1 - excluded.Count(number => number >= min && number <= max);
        if (max < min || count < 0 || count > available)
            throw new ArgumentException(InvalidPick);

        var picked = new List<int>(count);
        while (picked.Count < count)
        {
            var number = Rng.Range(min, max + 1);
            if (!excluded.Contains(number) && !picked.Contains(number))
                picked.Add(number);
        }
        return picked;
    }
}
