/*
 * Draws items at random in proportion to their weights. AddEntry gathers entries and their total,
 * and Initialize turns them into slots, each with a threshold and the index of an alias entry.
 * GetRandom picks a slot evenly, then a second draw chooses between the slot's own entry and its
 * alias.
 */
namespace Vorn;

/// <summary>Draws an item by weight in constant time, from alias tables that it builds when first needed.</summary>
public sealed class WalkerAliasMethod<T>(Random? random = null)
{
    private readonly Random _random = random ?? Rng.NewGenerator();
    private readonly List<(T Item, float Weight)> _entries = [];
    private (float Probability, int Alias)[] _slots = [];
    private float _totalWeight;

    public int Count => _entries.Count;

    public void AddEntry(T item, float weight)
    {
        if (weight < 0)
            throw new ArgumentException("Weight must be non-negative", nameof(weight));

        _entries.Add((item, weight));
        _totalWeight += weight;
    }

    public T GetRandom()
    {
        if (Count == 0)
            throw new InvalidOperationException("No items have been added");
        if (Count == 1)
            return _entries[0].Item;
        // A differing count shows that entries were added since the last build.
        if (_slots.Length != Count)
            Initialize();

        var index = _random.Next(Count);
        var (probability, alias) = _slots[index];
        return _entries[probability > (float)_random.NextDouble() ? index : alias].Item;
    }

    public void Initialize()
    {
        // Scaling makes the average weight 1. Weights 1 and 3 become 0.5 and 1.5, so slot 0 keeps
        // its own entry half the time and otherwise yields entry 1, which gives entry 0 a quarter
        // of the draws.
        var scaled = _entries.ConvertAll(entry => entry.Weight * Count / _totalWeight);
        Queue<int> small = [], large = [];
        _slots = new (float, int)[Count];
        for (var i = 0; i < Count; i++)
        {
            // Slots left over when either queue runs dry keep this 1 and stand for their own
            // entry.
            _slots[i].Probability = 1;
            Enqueue(i);
        }

        while (small.Count > 0 && large.Count > 0)
        {
            var (light, heavy) = (small.Dequeue(), large.Dequeue());
            _slots[light] = (scaled[light], heavy);
            scaled[heavy] = scaled[heavy] + scaled[light] - 1;
            Enqueue(heavy);
        }

        void Enqueue(int index) => (scaled[index] < 1 ? small : large).Enqueue(index);
    }

    public void Clear()
    {
        _entries.Clear();
        _slots = [];
        _totalWeight = 0;
    }
}
