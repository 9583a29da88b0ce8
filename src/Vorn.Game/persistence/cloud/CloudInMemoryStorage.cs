namespace Vorn.Persistence;

/// <summary>The copy of the player's database node from which every load is answered.</summary>
public sealed class CloudInMemoryStorage
{
    /// <summary>The node's children as the database gave them, and every object saved since.</summary>
    public Dictionary<string, object?> InMemoryStorage { get; private set; } = [];

    public HashSet<string> ExistingKeys { get; private set; } = [];

    public void Initialize(Dictionary<string, object?> map)
    {
        InMemoryStorage = map;
        if (map.Count > 0)
            ExistingKeys = [.. map.Keys];
    }

    /// <summary>The children of the node at a path, when it has any.</summary>
    public Dictionary<string, object?>? ChildrenOf(params string[] path) => path.Aggregate(
        (Dictionary<string, object?>?)InMemoryStorage,
        (node, name) => node?.GetValueOrDefault(name) as Dictionary<string, object?>);

    public void Clear()
    {
        InMemoryStorage.Clear();
        ExistingKeys.Clear();
    }
}
