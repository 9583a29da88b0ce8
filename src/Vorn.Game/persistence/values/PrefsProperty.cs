namespace Vorn.Persistence;

/// <summary>A value that is read once, when it is created, and saved on every assignment.</summary>
public class PrefsProperty<T> : ReactiveProperty<T>
{
    private readonly PrefsService _service;
    private readonly string _key;
    private readonly string[] _subKeys;

    public PrefsProperty(string prefsKey, T defaultValue, PrefsService? prefsService = null, params string[] subKeys)
        : base(defaultValue)
    {
        _key = prefsKey;
        _subKeys = subKeys;
        _service = prefsService ?? ServiceLocator.GetService<PrefsService>();
        // Followed for as long as the property itself is used.
        _ = _service.Hold(_key, defaultValue, this, static (property, value) => property.Reset(value));
        StoredValue = _service.Load(_key, defaultValue, subKeys);
    }

    /// <summary>Saves and notifies. Call it after changing a held object in place.</summary>
    public override void SetDirty()
    {
        Save();
        base.SetDirty();
    }

    public void Save() => _service.Save(_key, StoredValue, _subKeys);

    private void Reset(T defaultValue)
    {
        StoredValue = defaultValue;
        base.SetDirty();
    }
}

/// <summary>Lets others watch a saved value without being able to change it.</summary>
public sealed class ReadOnlyPrefsProperty<T>(PrefsProperty<T> source)
{
    public T Value => source.Value;

    public event Action<T>? ValueChangedEvent
    {
        add => source.ValueChangedEvent += value;
        remove => source.ValueChangedEvent -= value;
    }
}
