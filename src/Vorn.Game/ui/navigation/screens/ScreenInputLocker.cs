namespace Vorn.UI;

/// <summary>Keeps a screen's input off until every holder has disposed it once.</summary>
public sealed class ScreenInputLocker : IDisposable
{
    private readonly IScreen _screen;

    public ScreenInputLocker(IScreen screen)
    {
        _screen = screen;
        Report("disabled");
        screen.EnableInteractions(false);
    }

    public int LockerCount { get; private set; } = 1;

    public event Action<ScreenInputLocker, IScreen>? Disposed;

    public void AddLocker() => LockerCount++;

    public void Dispose()
    {
        // A spent handle must not free a screen that somebody has locked anew.
        if (LockerCount == 0 || _screen.RectTransform.IsDestroyed)
            return;

        LockerCount--;
        Report("enabled");
        if (LockerCount > 0)
            return;

        Guard.Run(_screen.EnableInteractions, true);
        Guard.Run(() => Disposed?.Invoke(this, _screen));
    }

    private void Report(string state) => Log.Info($"ScreenInputLocker: {_screen.GetType().Name} {state}. _lockerCount {LockerCount}");
}
