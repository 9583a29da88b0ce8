namespace Vorn.Persistence;

/// <summary>A table of saved records by id. A record that is not stored yet is made, and saved at once.</summary>
public abstract class PrefsComplexUserData<T>
{
    private readonly PrefsMap<T> _map;

    protected PrefsComplexUserData(string prefsPrefix, string[]? subkeys = null)
    {
        KeyPrefix = PrefsPropertyUtility.CombineKey(prefsPrefix, typeof(T).Name);
        _map = new PrefsMap<T>(KeyPrefix, subkeys);
    }

    protected string KeyPrefix { get; }

    public T GetData(string id)
    {
        if (!_map.TryGetItem(id, out var record))
            Save(id, record = CreateData(id));
        return record;
    }

    public void Save(string id, T item) => _map.SaveItem(id, item);

    public void Remove(string id) => _map.RemoveItem(id);

    /// <summary>Forgets the cached records. The stored ones stay.</summary>
    public virtual void Clear() => _map.ClearCache();

    protected abstract T CreateData(string id);
}
