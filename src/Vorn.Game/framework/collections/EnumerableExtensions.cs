using System.Diagnostics.CodeAnalysis;

namespace Vorn;

/// <summary>Random picks from sequences, and a few tests and sums that the standard library lacks.</summary>
public static class EnumerableExtensions
{
    private const string Prefix = $"[${nameof(EnumerableExtensions)}]";

    public static T GetRandom<T>(this IEnumerable<T> values)
    {
        var items = Snapshot(values, nameof(GetRandom));
        return items[Rng.Range(0, items.Length)];
    }

    public static T GetRandom<T>(this IEnumerable<T> values, Random externalRandom)
    {
        var items = Snapshot(values, nameof(GetRandom));
        return items[externalRandom.Next(0, items.Length)];
    }

    /// <summary>One of the matching elements, or the default value when none matches.</summary>
    public static T? GetRandom<T>(this IEnumerable<T> values, Func<T, bool> predicate)
    {
        var matches = Snapshot(values, nameof(GetRandom)).Where(predicate).ToArray();
        return matches.Length == 0 ? default : matches.GetRandom();
    }

    /// <summary>Independent picks among the matching elements, so repeats are possible.</summary>
    public static List<T?> GetRandom<T>(this IEnumerable<T> values, int count, Func<T, bool> predicate) =>
        [.. Enumerable.Range(0, Math.Max(0, count)).Select(_ => values.GetRandom(predicate))];

    /// <summary>
    /// Elements from distinct positions; all of them, shuffled, when there are not more than <paramref name="count"/>.
    /// </summary>
    public static List<T> GetRandom<T>(this IEnumerable<T> values, int count)
    {
        var remaining = values.ToList();
        if (count >= remaining.Count)
        {
            remaining.Shuffle();
            return remaining;
        }

        var picked = new List<T>();
        while (picked.Count < count)
        {
            var index = Rng.Range(0, remaining.Count);
            picked.Add(remaining[index]);
            remaining.RemoveAt(index);
        }
        return picked;
    }

    /// <summary>Every distinct element that is not excluded is equally likely.</summary>
    public static T GetRandom<T>(this IEnumerable<T> values, T[] excludes) => values.Except(excludes).GetRandom();

    public static T GetRandomFromIndex<T>(this IEnumerable<T> values, int indexFrom)
    {
        var items = Snapshot(values, nameof(GetRandomFromIndex));
        return indexFrom >= 0 && indexFrom < items.Length
            ? items[Rng.Range(indexFrom, items.Length)]
            : throw new IndexOutOfRangeException($"{Prefix} GetRandomFromIndex:index out of range in values ");
    }

    public static T GetRandomWithWeights<T>(this IEnumerable<T> values, Func<T, float> weightSelector) =>
        Snapshot(values, nameof(GetRandomWithWeights)).Select(value => (value, weightSelector(value))).GetRandomWithWeights();

    /// <summary>Gives the first element, with a warning, when the weights do not add up to more than zero.</summary>
    public static T GetRandomWithWeights<T>(this IEnumerable<(T Value, float Weight)> values)
    {
        var pairs = Snapshot(values, nameof(GetRandomWithWeights));
        if (pairs.Length == 0)
            throw NoValues(nameof(GetRandomWithWeights));

        var total = (float)pairs.Sum(pair => (double)pair.Weight);
        if (total <= 0)
        {
            Log.Warning($"{Prefix} GetRandomWithWeights: Total weight is {total}, returned first item");
            return pairs[0].Value;
        }

        return PickAt(pairs, Rng.Range(0, total));
    }

    /// <summary>
    /// The element under a draw from 0 to the sum of the weights. A draw at the very top can outlast the walk by a rounding
    /// error, and then belongs to the last element that has any weight.
    /// </summary>
    internal static T PickAt<T>((T Value, float Weight)[] pairs, float draw)
    {
        foreach (var (value, weight) in pairs)
        {
            draw -= weight;
            if (draw <= 0)
                return value;
        }
        return Array.FindLast(pairs, pair => pair.Weight > 0).Value;
    }

    /// <summary>
    /// A new order on every enumeration. A list is shuffled in place by <see cref="ListExtensions.Shuffle"/> instead.
    /// </summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> source) => source.OrderBy(_ => Rng.NewGuid());

    public static bool IsEmpty<T>(this IEnumerable<T> values) => !values.Any();

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IEnumerable<T>? values) => values is null || values.IsEmpty();

    public static bool None<T>(this IEnumerable<T> source) => !source.Any();

    public static bool None<T>(this IEnumerable<T> source, Func<T, bool> predicate) => !source.Any(predicate);

    /// <summary>Wraps around on overflow.</summary>
    public static ulong Sum<T>(this IEnumerable<T> source, Func<T, ulong> selector) =>
        source.Aggregate(0UL, (sum, item) => unchecked(sum + selector(item)));

    private static T[] Snapshot<T>(IEnumerable<T>? values, string operation) => values?.ToArray() ?? throw NoValues(operation);

    private static ArgumentException NoValues(string operation) => new($"{Prefix} {operation}: values cannot be Empty or Null");
}
