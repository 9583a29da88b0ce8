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
    // Each held key has one subscription, which hands its removal to every value still alive under it.
    private readonly Dictionary<string, List<HeldValue>> _held = [];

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
        foreach (var key in _held.Keys.ToList())
            removed.Publish(key, new RemovedPropertyMessage());
        HeldValuesReset?.Invoke();
    }

    /// <summary>
    /// Calls <paramref name="reset"/> on <paramref name="holder"/> with the default, as it is now, whenever the key is
    /// removed. The holder is followed for as long as something else uses it: a value that nothing reads any more is not
    /// kept alive by its key, and its place goes when the key is next held.
    /// </summary>
    /// <param name="reset">Takes the holder as an argument, so that it keeps no hold of its own on it.</param>
    internal IDisposable Hold<THolder, T>(string key, T defaultValue, THolder holder, Action<THolder, T> reset)
        where THolder : class
    {
        Func<T> fresh = () => defaultValue;
        if (defaultValue is not (null or ValueType or string))
        {
            // A default list or record becomes the live value, and is then changed in place.
            var pristine = NrbfWriter.Serialize(defaultValue);
            fresh = () => NrbfReader.Deserialize<T>(pristine);
        }

        if (!_held.TryGetValue(key, out var values))
        {
            _held[key] = values = [];
            removed.Subscribe(key, _ => ResetAll(values));
        }
        values.RemoveAll(value => !value.IsAlive);
        var held = new HeldValue(holder, target => reset((THolder)target, fresh()));
        values.Add(held);
        return new Subscription(() => values.Remove(held));
    }

    /// <summary>A reset may hold the key again, so it goes through the values as they were.</summary>
    private static void ResetAll(List<HeldValue> values)
    {
        foreach (var value in values.ToArray())
            value.Reset();
        values.RemoveAll(value => !value.IsAlive);
    }

    private sealed class HeldValue(object holder, Action<object> reset)
    {
        private readonly WeakReference<object> _holder = new(holder);

        public bool IsAlive => _holder.TryGetTarget(out _);

        public void Reset()
        {
            if (_holder.TryGetTarget(out var target))
                reset(target);
        }
    }
}

public sealed class PrefsServiceBridge(PrefsService service) : ServiceBridge<PrefsService>(service);
