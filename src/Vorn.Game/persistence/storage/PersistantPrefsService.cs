namespace Vorn.Persistence;

/// <summary>Saves the values that stay on this device and never go to the hosted database.</summary>
public sealed class PersistantPrefsService(PersistantFileStorage storage) : PocoService
{
    public T Load<T>(string key, T defaultValue, params string[] subKeys) => storage.Load(key, defaultValue, subKeys);

    public void Save<T>(string key, T data, params string[] subKeys) => storage.Save(key, data, subKeys);

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}

public sealed class PersistantPrefsServiceBridge(PersistantPrefsService service) : ServiceBridge<PersistantPrefsService>(service);
