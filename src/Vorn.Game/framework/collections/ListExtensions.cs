/*
 * Extends lists with in-place shuffling and editing, index arithmetic, evenly spaced steps and
 * nearest-element search. Shuffle goes through Swap, with indexes drawn from the generator that
 * the class holds. The FindClosest methods end in IndexOfNearest, which makes the scan while they
 * supply only a distance. The editing methods change the list they are given, whereas
 * GenerateSteps returns a new one.
 */
namespace Vorn;

/// <summary>Shuffling, editing and searching of lists.</summary>
public static class ListExtensions
{
    private static readonly PerRun<Random> Generator = new(Rng.NewGenerator);

    public static void Shuffle<T>(this IList<T> source)
    {
        // Each pass swaps a random element of the first count into the last of those places, which
        // later passes leave alone. Next excludes its upper bound, so an element may also stay
        // put.
        for (var count = source.Count; count > 1; count--)
            source.Swap(Generator.Value.Next(0, count), count - 1);
    }

    public static IList<T> Swap<T>(this IList<T> list, int indexA, int indexB)
    {
        (list[indexA], list[indexB]) = (list[indexB], list[indexA]);
        return list;
    }

    public static int GetMirrorIndex<T>(this IReadOnlyList<T> array, int index) =>
        index >= 0 && index < array.Count ? array.Count - 1 - index : throw new ArgumentException("Index is out of range.");

    /// <summary>Returns the step at the index, wrapped into the list, and moves the index on.</summary>
    public static int CircularIteration(this IReadOnlyList<int> steps, ref int currentIndex)
    {
        if (steps.Count == 0)
            throw new ArgumentException("List of steps cannot be empty.");

        // The index may lie past the end: with three steps, 5 reads the step at 2 and then becomes
        // 0.
        var step = steps[currentIndex % steps.Count];
        currentIndex = (currentIndex + 1) % steps.Count;
        return step;
    }

    /// <summary>Evenly spaced whole numbers that include both bounds; fewer when the range holds fewer.</summary>
    public static List<int> GenerateSteps(int min, int max, int numSteps)
    {
        if (max < min)
            throw new ArgumentException("Max must be greater than or equal to min.");
        // Equal bounds must leave before the division below, where count - 1 would be zero.
        if (min == max)
            return [max];
        if (numSteps <= 1)
            throw new ArgumentException("Number of steps must be at least 2.");

        // The cap keeps the spacing at 1 or more, so rounding repeats no number. From 0 to 10 in 4
        // steps the spacing is 3.33, which gives 0, 3, 7 and 10.
        var count = Math.Min(max - min + 1, numSteps);
        var step = (double)(max - min) / (count - 1);
        return [.. Enumerable.Range(0, count).Select(i => (int)Math.Round(step * i + min))];
    }

    /// <summary>
    /// The target is compared with the elements, not with their positions: 19 in [10, 20, 30] gives
    /// 1.
    /// </summary>
    public static int FindClosestIndex(this IReadOnlyList<int> steps, int targetIndex) =>
        steps.FindClosestIndexByValue(targetIndex);

    /// <summary>Of equally near elements the first wins.</summary>
    public static int FindClosestIndexByValue(this IReadOnlyList<int> steps, int targetValue) =>
        IndexOfNearest(steps, step => (ulong)Math.Abs((long)step - targetValue));

    /// <inheritdoc cref="FindClosestIndexByValue(IReadOnlyList{int}, int)"/>
    public static int FindClosestIndexByValue(this IReadOnlyList<ulong> steps, ulong targetValue) =>
        IndexOfNearest(steps, step => Math.Max(step, targetValue) - Math.Min(step, targetValue));

    /// <summary>Removes one occurrence for each element of <paramref name="range"/>.</summary>
    public static void RemoveRange<T>(this IList<T> values, IEnumerable<T> range)
    {
        foreach (var value in range)
            values.Remove(value);
    }

    public static void AddRangeDistinct<T>(this IList<T> list, IEnumerable<T> range)
    {
        foreach (var value in range)
        {
            // Checking the growing list also drops repeats within the range: [1] plus [2, 2]
            // becomes [1, 2].
            if (!list.Contains(value))
                list.Add(value);
        }
    }

    /// <summary>Tells whether anything was removed.</summary>
    public static bool TrimToCount<T>(this IList<T> values, int count)
    {
        var before = values.Count;
        while (values.Count > Math.Max(0, count))
            values.RemoveAt(values.Count - 1);
        return values.Count < before;
    }

    private static int IndexOfNearest<T>(IReadOnlyList<T> steps, Func<T, ulong> distanceOf)
    {
        // The first element is the starting best, so an empty list throws here.
        var (best, shortest) = (0, distanceOf(steps[0]));
        for (var i = 1; i < steps.Count; i++)
        {
            if (distanceOf(steps[i]) is var distance && distance < shortest)
                (best, shortest) = (i, distance);
        }
        return best;
    }
}
