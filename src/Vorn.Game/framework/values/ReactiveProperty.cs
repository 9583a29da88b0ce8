namespace Vorn;

/// <summary>A value that tells its subscribers of every assignment, also of one that changes nothing.</summary>
public class ReactiveProperty<T>(T defaultValue)
{
    public event Action<T>? ValueChangedEvent;

    public T Value
    {
        get => StoredValue;
        set
        {
            StoredValue = value;
            SetDirty();
        }
    }

    /// <summary>The value, for a subclass that must replace it without telling anyone.</summary>
    protected T StoredValue { get; set; } = defaultValue;

    public virtual void SetDirty() => ValueChangedEvent?.Invoke(StoredValue);
}
