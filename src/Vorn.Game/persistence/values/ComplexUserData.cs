namespace Vorn.Persistence;

/// <summary>A table of records by id, made on demand. It saves nothing itself: its records do, under its key prefix.</summary>
public abstract class ComplexUserData<T>(string prefsPrefix)
{
    private readonly Dictionary<string, T> _map = [];

    protected string KeyPrefix { get; } = PrefsPropertyUtility.CombineKey(prefsPrefix, typeof(T).Name);

    public T GetData(string id) => _map.TryGetValue(id, out var record) ? record : _map[id] = CreateData(id);

    public void Clear() => _map.Clear();

    protected abstract T CreateData(string id);
}
