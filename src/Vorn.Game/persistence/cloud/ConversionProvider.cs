namespace Vorn.Persistence;

/// <summary>The JSON object in which the database holds a value of any type but its own four.</summary>
[Serializable]
public sealed class SaveDataRoot<T>(T data)
{
    public readonly T Data = data;
}

/// <summary>Chooses, for each wrapped type, how its JSON is written.</summary>
public sealed class ConversionProvider
{
    private readonly Dictionary<Type, ConversionStrategy> _strategies = [];
    private readonly ConversionStrategy _defaultStrategy = new();

    public ConversionProvider(params IEnumerable<(Type Type, ConversionStrategy Strategy)> strategies)
    {
        foreach (var (type, strategy) in strategies)
            _strategies[type] = strategy;
    }

    public ConversionStrategy GetStrategy<T>() => _strategies.GetValueOrDefault(typeof(T), _defaultStrategy);

    public string GetSerialized<T>(T value) => GetStrategy<T>().Serialize(value);

    public T GetDeserialized<T>(string text) => GetStrategy<T>().Deserialize<T>(text);
}
