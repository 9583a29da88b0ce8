namespace Vorn.Persistence;

/// <summary>A store of values by key. Sub-keys place a value under nested nodes, in a store that has any.</summary>
public interface IStorageService
{
    /// <summary>Raised with a key and its new value by a store that changes behind the game's back.</summary>
    event Action<string, object?>? ValueChangedEvent { add { } remove { } }

    /// <summary>Raised with the key by a store that reports what it has removed.</summary>
    event Action<string>? ValueDeletedEvent { add { } remove { } }

    T Load<T>(string key, T defaultValue, params string[] subKeys);

    Task<T> LoadAsync<T>(string key, T defaultValue, params string[] subKeys) => throw new NotImplementedException();

    bool HasKey<T>(string key, params string[] subKeys);

    void Save<T>(string key, T data, params string[] subKeys);

    void Delete<T>(string key, params string[] subKeys);

    void DeleteAll();
}
