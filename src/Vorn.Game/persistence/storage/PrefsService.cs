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
}

public sealed class PrefsServiceBridge(PrefsService service) : ServiceBridge<PrefsService>(service);
