namespace Vorn;

/// <summary>A map in a settings asset. It enumerates in the order in which it was filled.</summary>
public sealed class SerializableDictionary<TKey, TValue>() : Dictionary<TKey, TValue> where TKey : notnull
{
    /// <summary>Fills it from parallel lists. A repeated key, or a key with no value, is an error.</summary>
    public SerializableDictionary(IReadOnlyList<TKey> keys, IReadOnlyList<TValue> values) : this()
    {
        for (var i = 0; i < keys.Count; i++)
            Add(keys[i], values[i]);
    }

    /// <summary>The first key that holds <paramref name="value"/>.</summary>
    public TKey KeyOf(TValue value)
    {
        foreach (var (key, held) in this)
        {
            if (held?.Equals(value) == true)
                return key;
        }
        throw new KeyNotFoundException($"No key holds {value}.");
    }
}

/// <summary>
/// A base for a settings type that is itself a map. Of a repeated key the last value wins; leftovers are ignored.
/// </summary>
public abstract class EngineSerializedDictionary<TKey, TValue> : Dictionary<TKey, TValue> where TKey : notnull
{
    protected EngineSerializedDictionary(IEnumerable<TKey> keys, IEnumerable<TValue> values)
    {
        foreach (var (key, value) in keys.Zip(values))
            this[key] = value;
    }
}
