namespace Vorn.UI;

/// <summary>Keeps a screen's input off until every holder has disposed it once.</summary>
public sealed class ScreenInputLocker : IDisposable
{
    private readonly IScreen? _screen;

    /// <summary>Without a screen it holds nothing, and its disposal does nothing.</summary>
    public ScreenInputLocker(IScreen? screen)
    {
        _screen = screen;
        if (screen is null)
        {
            Log.Warning("ScreenInputLocker: screen is null.");
            return;
        }

        LockerCount = 1;
        Report(screen, "disabled");
        screen.EnableInteractions(false);
    }

    public int LockerCount { get; private set; }

    public event Action<ScreenInputLocker, IScreen>? Disposed;

    public void AddLocker() => LockerCount++;

    public void Dispose()
    {
        // A spent handle must not free a screen that somebody has locked anew.
        if (_screen is null || LockerCount == 0 || _screen.RectTransform.IsDestroyed)
            return;

        LockerCount--;
        Report(_screen, "enabled");
        if (LockerCount > 0)
            return;

        Guard.Run(_screen.EnableInteractions, true);
        Guard.Run(() => Disposed?.Invoke(this, _screen));
    }

    private void Report(IScreen screen, string state) =>
        Log.Info($"ScreenInputLocker: {screen.GetType().Name} {state}. _lockerCount {LockerCount}");
}
