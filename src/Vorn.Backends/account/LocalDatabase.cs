/*
 * Serves a tree of nodes from one JSON object in a file. A Place holds only its path, and every
 * read or write walks that path again from the root, so a node may be opened before it exists.
 * Writes change the object in memory and then save the whole of it.
 */
using Newtonsoft.Json.Linq;

namespace Vorn.Backends;

/// <summary>Keeps the tree in one file of the data folder, whatever the address.</summary>
public sealed class LocalDatabase(LocalNetwork network, IDisk disk) : IDatabase
{
    private readonly JsonFile<JObject> _file = new(disk, "hosted-database.json");

    public IDatabaseNode Open(string url, bool keepOfflineCopy = false) => new Place(this, []);

    /// <summary>
    /// An empty object reads as null, just as a missing node does.
    /// </summary>
    private static object? ToValue(JToken? node) => node switch
    {
        JObject { Count: > 0 } branch => branch.Properties().ToDictionary(child => child.Name, child => ToValue(child.Value)),
        JValue leaf => leaf.Value,
        _ => null,
    };

    /// <summary>
    /// Once a step is missing or is a leaf, the remaining steps stay null. An empty path gives the
    /// root.
    /// </summary>
    private JToken? Find(IEnumerable<string> path) =>
        path.Aggregate((JToken?)_file.Value, (node, name) => (node as JObject)?[name]);

    private async Task<object?> ReadAsync(string[] path)
    {
        await network.RoundTrip<IDatabase>();
        return ToValue(Find(path));
    }

    private async Task WriteAsync(string[] path, object? value)
    {
        // A working database takes the change at once, so that the last saves before the window closes are not lost.
        if (!network.IsWorking<IDatabase>())
            await network.RoundTrip<IDatabase>();

        var parent = _file.Value;
        // Missing parents are created, and a leaf in the way is replaced: setting /a/b while a is
        // 5 turns a into an object that holds b.
        foreach (var name in path[..^1])
            parent = parent[name] as JObject ?? (JObject)(parent[name] = new JObject());
        if (value is null)
            parent.Remove(path[^1]);
        else
            parent[path[^1]] = new JValue(value);

        _file.Save();
        await Wait.NextFrame();
    }

    private sealed class Place(LocalDatabase database, string[] path) : IDatabaseNode
    {
        public IDatabaseNode Child(string name) => new Place(database, [.. path, name]);

        public Task<object?> GetAsync() => database.ReadAsync(path);

        public Task SetAsync(object value) => database.WriteAsync(path, value);

        public Task RemoveAsync() => database.WriteAsync(path, null);

        public override string ToString() => $"/{string.Join('/', path)}";
    }
}
