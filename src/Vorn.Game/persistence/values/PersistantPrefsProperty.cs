/*
 * Loads its value once, in the constructor, and hands it back to the service whenever SetDirty
 * runs.
 */
namespace Vorn.Persistence;

/// <summary>A saved value that stays on this device.</summary>
public class PersistantPrefsProperty<T> : ReactiveProperty<T>
{
    private readonly PersistantPrefsService _service;
    private readonly string _key;

    public PersistantPrefsProperty(string prefsKey, T defaultValue, PersistantPrefsService? prefsService = null)
        : base(defaultValue)
    {
        _key = prefsKey;
        _service = prefsService ?? ServiceLocator.GetService<PersistantPrefsService>();
        StoredValue = _service.Load(_key, defaultValue);
    }

    public override void SetDirty()
    {
        // Saved first, so that whatever base.SetDirty sets off runs after the new value has gone
        // to the service.
        Save();
        base.SetDirty();
    }

    public void Save() => _service.Save(_key, StoredValue);
}
