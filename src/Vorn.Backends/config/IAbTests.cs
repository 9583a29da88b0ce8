namespace Vorn.Backends;

/// <summary>The player's assignment to experiments, as text values by key.</summary>
public interface IAbTests
{
    bool IsReady { get; }
    string UserId { get; }
    string TestId { get; }
    string VariantId { get; }

    event Action? ValuesUpdated;

    void Start(string userId, bool recordAdImpressions);

    string GetValue(string key, string fallback);
}

/// <summary>Ready at once, and in no experiment until a test fills <see cref="Values"/>.</summary>
public sealed class LocalAbTests(LocalNetwork network) : IAbTests
{
    public Dictionary<string, string> Values { get; } = [];

    public bool IsReady => network.IsWorking<IAbTests>();
    public string UserId { get; private set; } = "";
    public string TestId => "";
    public string VariantId => "";

    public event Action? ValuesUpdated;

    public void Start(string userId, bool recordAdImpressions)
    {
        UserId = userId;
        if (IsReady)
            ValuesUpdated?.Invoke();
    }

    public string GetValue(string key, string fallback) => IsReady ? Values.GetValueOrDefault(key, fallback) : fallback;
}
