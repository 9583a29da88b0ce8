namespace Vorn;

/// <summary>Picks one item by weight and lines up the others behind it as fallbacks.</summary>
public sealed class WeightedRandomBag<T>
{
    private readonly List<Entry> _entries = [];

    public void AddEntry(T item, double weight) => _entries.Add(new Entry(weight, item));

    /// <summary>The pick, then the rest by falling weight; of equal weights the one added later comes first.</summary>
    public List<T> GetRandomOrderedItems()
    {
        if (_entries.Count == 0)
        {
            Log.Error("WeightedRandomBag of T entries list cannot be null or empty");
            return [];
        }

        var picked = _entries[GetRandomIndexBasedOnWeights(_entries)];
        var rest = _entries.ToList();
        rest.Remove(picked);
        return [.. rest.OrderBy(entry => entry.Weight).Append(picked).Select(entry => entry.Item).Reverse()];
    }

    public int GetRandomIndexBasedOnWeights(IReadOnlyList<Entry> entries)
    {
        var total = entries.Sum(entry => entry.Weight);
        var draw = Rng.Value;
        var reached = 0.0;
        for (var i = 0; i < entries.Count; i++)
        {
            reached += entries[i].Weight / total;
            if (reached >= draw)
                return i;
        }
        return 0;
    }

    public readonly record struct Entry(double Weight, T Item);
}
