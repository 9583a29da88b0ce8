namespace Vorn.Persistence;

/// <summary>Names the save folder, which lies in the data folder.</summary>
public sealed class PrefsConfig : SingleSettingsAsset<PrefsConfig>
{
    public string FolderName { get; init; } = "saves";
}

/// <summary>Published under the key of a value that the store has removed.</summary>
public sealed record RemovedPropertyMessage;

/// <summary>Published under the key of a value that has changed in the store.</summary>
public sealed record ChangedPropertyMessage(object? Value);

/// <summary>The door to every saved value, whichever store is behind it. It caches nothing and catches nothing.</summary>
public sealed class PrefsService(
    IStorageService storage,
    PrefsConfig config,
    Broker<string, RemovedPropertyMessage> removed,
    Broker<string, ChangedPropertyMessage> changed) : PocoService<PrefsConfig>(config), IInitializable, IInitScopeService
{
    private readonly HashSet<string> _heldKeys = [];

    internal event Action? ResettingHeldValues;
    internal event Action? HeldValuesReset;

    public Broker<string, RemovedPropertyMessage> RemovedPropertySubscriber => removed;

    public void Initialize()
    {
        storage.ValueDeletedEvent += key => removed.Publish(key, new RemovedPropertyMessage());
        storage.ValueChangedEvent += (key, value) => changed.Publish(key, new ChangedPropertyMessage(value));
        InitializeAsync(CancellationToken.None).Forget();
    }

    public T Load<T>(string key, T defaultValue, params string[] subKeys) => storage.Load(key, defaultValue, subKeys);

    public void Save<T>(string key, T data, params string[] subKeys) => storage.Save(key, data, subKeys);

    public void Delete<T>(string key, params string[] subKeys) => storage.Delete<T>(key, subKeys);

    public void DeleteAll() => storage.DeleteAll();

    /// <summary>Puts every value that is held in memory back to its default, whether or not the store reports removals.</summary>
    public void ResetHeldValues()
    {
        ResettingHeldValues?.Invoke();
        foreach (var key in _heldKeys.ToList())
            removed.Publish(key, new RemovedPropertyMessage());
        HeldValuesReset?.Invoke();
    }

    /// <summary>Calls <paramref name="reset"/> with the default, as it is now, whenever the key is removed.</summary>
    internal IDisposable Hold<T>(string key, T defaultValue, Action<T> reset)
    {
        _heldKeys.Add(key);
        if (defaultValue is null or ValueType or string)
            return removed.Subscribe(key, _ => reset(defaultValue));

        // A default list or record becomes the live value, and is then changed in place.
        var pristine = NrbfWriter.Serialize(defaultValue);
        return removed.Subscribe(key, _ => reset(NrbfReader.Deserialize<T>(pristine)));
    }
}

public sealed class PrefsServiceBridge(PrefsService service) : ServiceBridge<PrefsService>(service);
