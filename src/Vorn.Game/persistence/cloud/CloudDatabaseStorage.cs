namespace Vorn.Persistence;

/// <summary>
/// Keeps values under the player's node of the hosted database. Reads come from the snapshot; nobody waits for a
/// write.
/// </summary>
public sealed class CloudDatabaseStorage(ConversionProvider conversionProvider) : IStorageService
{
    /// <summary>The database holds these as they are, and every other value as JSON text.</summary>
    private static readonly Type[] NativeTypes = [typeof(bool), typeof(long), typeof(double), typeof(string)];

    public event Action<string>? ValueDeletedEvent;

    private static CloudInMemoryStorage Snapshot => FirebaseContext.CloudInMemoryStorage;
    private string WrappedNull => conversionProvider.GetSerialized(new SaveDataRoot<string?>(null));

    public static string PreprocessKey(string key) => key.Replace('.', '_');

    public T Load<T>(string key, T defaultValue, params string[] subKeys)
    {
        try
        {
            return Convert(GetValue(PreprocessKey(key), subKeys), defaultValue);
        }
        catch (Exception exception)
        {
            return Report(exception, defaultValue);
        }
    }

    public async Task<T> LoadAsync<T>(string key, T defaultValue, params string[] subKeys)
    {
        try
        {
            return Convert(await NodeOf(key, subKeys).GetAsync(), defaultValue);
        }
        catch (Exception exception)
        {
            return Report(exception, defaultValue);
        }
    }

    /// <summary>Knows only top-level names and the keys saved in this run. See <see cref="Holds"/>.</summary>
    public bool HasKey<T>(string key, params string[] subKeys) => Snapshot.ExistingKeys.Contains(PreprocessKey(key));

    /// <summary>Also finds a value that an earlier run stored under a sub-key.</summary>
    public bool Holds(string key, string[] subKeys) => HasKey<object>(key) || GetValue(PreprocessKey(key), subKeys) is not null;

    public void Save<T>(string key, T data, params string[] subKeys) => SaveAsync(key, data, subKeys).Forget();

    /// <summary>Updates the snapshot at once. Without a connection that is all: nothing is kept for later.</summary>
    public async Task SaveAsync<T>(string key, T data, params string[] subKeys)
    {
        var name = PreprocessKey(key);
        Snapshot.ExistingKeys.Add(name);
        Snapshot.InMemoryStorage[name] = data;
        if (!FirebaseContext.DbConnected)
            return;

        object value = data is not null && NativeTypes.Contains(data.GetType())
            ? data
            : conversionProvider.GetSerialized(new SaveDataRoot<T>(data));
        await NodeOf(key, subKeys).SetAsync(value);
    }

    public void Delete<T>(string key, params string[] subKeys)
    {
        var name = PreprocessKey(key);
        Snapshot.ExistingKeys.Remove(name);
        Snapshot.InMemoryStorage.Remove(name);
        Snapshot.ChildrenOf(subKeys)?.Remove(name);
        if (FirebaseContext.DbConnected)
            NodeOf(key, subKeys).RemoveAsync().Forget();
    }

    /// <summary>Leaves the snapshot as it is: a caller that needs it empty clears it.</summary>
    public void DeleteAll()
    {
        foreach (var key in Snapshot.ExistingKeys.ToList())
            ValueDeletedEvent?.Invoke(key);
        if (FirebaseContext.DbConnected)
            FirebaseContext.DbRefRoot.RemoveAsync().Forget();
    }

    /// <summary>What was saved in this run lies at the top level, whatever its sub-keys.</summary>
    private static object? GetValue(string name, string[] subKeys) =>
        Snapshot.InMemoryStorage.TryGetValue(name, out var value) ? value : Snapshot.ChildrenOf(subKeys)?.GetValueOrDefault(name);

    private static IDatabaseNode NodeOf(string key, string[] subKeys) =>
        subKeys.Aggregate(FirebaseContext.DbRefRoot, (node, name) => node.Child(name)).Child(PreprocessKey(key));

    private static T Report<T>(Exception exception, T defaultValue)
    {
        AnalyticsUtility.SendErrorEvent($"[Cloud]: {exception}, Message: {exception.Message}");
        return defaultValue;
    }

    private T Convert<T>(object? stored, T defaultValue) => stored switch
    {
        null => defaultValue,

        // A null text was wrapped like any other null, and must not come back as the wrapper's own text.
        string text when typeof(T) == typeof(string) && text == WrappedNull => defaultValue,
        string text when !NativeTypes.Contains(typeof(T)) =>
            conversionProvider.GetDeserialized<SaveDataRoot<T>>(text).Data ?? defaultValue,
        _ => (T)stored,
    };
}
