using System.Diagnostics.CodeAnalysis;

namespace Vorn.Persistence;

/// <summary>Items by id, each saved under a key of its own and loaded when it is first asked for.</summary>
public sealed class PrefsMap<T>
{
    private readonly PrefsService _prefsService = ServiceLocator.GetService<PrefsService>();
    private readonly Dictionary<string, T> _map = [];
    private readonly string _prefix;
    private readonly string[] _subKeys;

    public PrefsMap(string prefsKeyPrefix, string[]? subKeys = null)
    {
        _prefix = prefsKeyPrefix;
        _subKeys = subKeys ?? [prefsKeyPrefix];
        _prefsService.ResettingHeldValues += ClearCache;
    }

    /// <summary>An item of a value type is always found: one that was never saved is zero.</summary>
    public bool TryGetItem(string itemId, [MaybeNullWhen(false)] out T item)
    {
        if (_map.TryGetValue(itemId, out item))
            return true;

        item = _prefsService.Load<T?>(GetPrefsKey(itemId), default, _subKeys);
        return item is not null && _map.TryAdd(itemId, item);
    }

    public void SaveItem(string itemId, T item)
    {
        _map[itemId] = item;
        _prefsService.Save(GetPrefsKey(itemId), item, _subKeys);
    }

    public void SaveItems()
    {
        foreach (var (id, item) in _map)
            _prefsService.Save(GetPrefsKey(id), item, _subKeys);
    }

    public void RemoveItem(string id)
    {
        _prefsService.Delete<T>(GetPrefsKey(id), _subKeys);

        // Any id makes a valid composed key, but not every id is a valid key by itself.
        if (!PersistantFileStorage.HoldsPathSeparator(id))
            _prefsService.Delete<T>(id, _subKeys);
        _map.Remove(id);
    }

    public void ClearCache() => _map.Clear();

    public string GetPrefsKey(string itemId) => PrefsPropertyUtility.CombineKey(_prefix, itemId);
}
