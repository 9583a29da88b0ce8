/*
 * Passes each call straight to the IStorageService it is given and keeps no values of its own,
 * while the bridge at the end hands the service to ServiceBridge.
 */
namespace Vorn.Persistence;

/// <summary>A plain door to any store, for values that have no sub-keys.</summary>
public sealed class PrefServiceCloud(IStorageService storage) : PocoService, IInitializable
{
    public void Initialize() => InitializeAsync(CancellationToken.None).Forget();

    public T Load<T>(string key, T defaultValue) => storage.Load(key, defaultValue);

    public void Save<T>(string key, T data) => storage.Save(key, data);

    public void Delete<T>(string key) => storage.Delete<T>(key);

    public void DeleteAll() => storage.DeleteAll();

    /// <summary>
    /// Nothing is loaded ahead, so initialization completes at once.
    /// </summary>
    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}

public sealed class PrefsServiceCloudBridge(PrefServiceCloud service) : ServiceBridge<PrefServiceCloud>(service);
