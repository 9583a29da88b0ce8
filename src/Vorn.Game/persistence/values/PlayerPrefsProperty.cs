namespace Vorn.Persistence;

/// <summary>
/// A saved value under a composed key. Binding it to the key loads it, saves it back and notifies, and puts it back to its
/// default when the key is removed, for as long as something uses it.
/// </summary>
public class PlayerPrefsProperty<T> : IDisposable
{
    private Action<T>? _save;
    private IDisposable? _removal;

    /// <summary>An unbound value, which saves nothing until <see cref="Initialize"/>.</summary>
    public PlayerPrefsProperty()
    {
    }

    public PlayerPrefsProperty(string prefix, string id, T defaultValue, params string[] subKeys) =>
        Initialize(prefix, id, defaultValue, subKeys);

    public event Action<T>? ValueChangedEvent;

    public T Value
    {
        get;
        set
        {
            field = value;
            SetDirty();
        }
    } = default!;

    public virtual void Initialize(string prefix, string id, T defaultValue, params string[] subKeys)
    {
        var key = PrefsPropertyUtility.CombineKey(prefix, id);
        var service = ServiceLocator.GetService<PrefsService>();
        _removal?.Dispose();
        _removal = service.Hold(key, defaultValue, this, static (property, value) => property.Value = value);
        Bind(service.Load(key, defaultValue, subKeys), value => service.Save(key, value, subKeys));
    }

    /// <summary>Saves and notifies. Call it after changing a held object in place.</summary>
    public void SetDirty()
    {
        Save();
        ValueChangedEvent?.Invoke(Value);
    }

    public void Save() => _save?.Invoke(Value);

    /// <summary>Stops following the key's removal. The value is still read and saved as before.</summary>
    public void Dispose()
    {
        _removal?.Dispose();
        _removal = null;
        GC.SuppressFinalize(this);
    }

    protected void Bind(T loaded, Action<T> save)
    {
        _save = save;
        Value = loaded;
    }
}

/// <summary>The form of <see cref="PlayerPrefsProperty{T}"/> that stays on this device.</summary>
public sealed class PersistantPlayerPrefsProperty<T> : PlayerPrefsProperty<T>
{
    public override void Initialize(string prefix, string id, T defaultValue, params string[] subKeys)
    {
        var key = PrefsPropertyUtility.CombineKey(prefix, id);
        var service = ServiceLocator.GetService<PersistantPrefsService>();
        Bind(service.Load(key, defaultValue, subKeys), value => service.Save(key, value, subKeys));
    }
}
