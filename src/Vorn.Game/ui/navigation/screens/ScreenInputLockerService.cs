/*
 * Keeps one counted lock per screen. AddScreenToLock creates or joins the lock, each caller
 * disposes what it got once, and the last disposal turns input back on and removes the entry.
 * ExecuteWithScreenLockAsync wraps that around an action.
 */
namespace Vorn.UI;

/// <summary>Counts who wants a screen's input off while something plays out on top of it.</summary>
public sealed class ScreenInputLockerService : PocoService
{
    private readonly Dictionary<IScreen, ScreenInputLocker> _lockers = [];

    public ScreenInputLocker AddScreenToLock(IScreen? screen)
    {
        if (screen is null)
        {
            Log.Error("ScreenInputLockerService screen can't be null.");
            throw new ArgumentNullException(nameof(screen));
        }

        if (_lockers.TryGetValue(screen, out var locker))
        {
            // Callers share one object: after three calls LockerCount is 3, and the third Dispose
            // frees the screen.
            locker.AddLocker();
            return locker;
        }

        locker = _lockers[screen] = new ScreenInputLocker(screen);
        locker.Disposed += (_, released) => RemoveScreen(released);
        return locker;
    }

    public bool IsScreenLocked(IScreen screen) => _lockers.ContainsKey(screen);

    public void RemoveScreen(IScreen screen) => _lockers.Remove(screen);

    /// <summary>Runs the action with the current screen locked and its slam button, if it has one, off.</summary>
    public async Task ExecuteWithScreenLockAsync(Func<Task> action)
    {
        // Remembered before the action, which may open another screen; the unlocking is for the
        // one that was locked. With no screen open the action runs without a lock.
        var screen = ServiceLocator.GetService<ScreensService>().OpenedScreen;
        var locker = screen is null ? null : AddScreenToLock(screen);
        MainMenuFragment? menu = null;
        if (screen is IFragmentContainer container && ServiceLocator.GetService<FragmentService>().TryGetFragment(container, out menu))
            menu.DisableSlamButton();

        try
        {
            await action();
        }
        finally
        {
            locker?.Dispose();
            // The menu may not have been found, or may have been destroyed during the action.
            if (menu.IsAlive())
                menu.EnableSlamButton();
        }
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
