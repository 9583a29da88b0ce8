namespace Vorn.Engine;

/// <summary>
/// Static state that lasts for one run. Tests and the workbench launch the game many times in one process,
/// so whatever is static and can change lives in one of these. A disposable value is disposed when the run ends.
/// </summary>
public sealed class PerRun<T>(Func<T> create)
{
    private T? _value;
    private bool _exists;

    public T Value
    {
        get
        {
            if (!_exists)
                Value = create();
            return _value!;
        }
        set
        {
            if (!_exists)
                Runtime.Current.AtExit(Reset);
            _value = value;
            _exists = true;
        }
    }

    private void Reset()
    {
        try
        {
            (_value as IDisposable)?.Dispose();
        }
        finally
        {
            _value = default;
            _exists = false;
        }
    }
}
