namespace Vorn.MiniGames;

/// <summary>A ride's countdown, second by second, on the gold rush screen when one is open.</summary>
public sealed class GoldRushTimer
{
    private readonly CancellationTokenSource _cancellationTokenSource;
    private readonly GoldRushScreen? _goldRushScreen;
    private int _pathTime;

    /// <param name="cancellationTokenSource">The ride's stop, which a stop from outside cancels.</param>
    public GoldRushTimer(int pathTime, CancellationTokenSource cancellationTokenSource)
    {
        (_pathTime, _cancellationTokenSource) = (pathTime, cancellationTokenSource);
        ServiceLocator.GetService<ScreensService>().TryGetOpened(out _goldRushScreen);
    }

    /// <summary>Raised when the countdown is over, also when the ride was stopped in the meantime.</summary>
    public event Action? TimerEnded;

    /// <summary>A stop from outside ends the countdown at the end of the running second, which is not cut short.</summary>
    public async Task HandleTime()
    {
        if (_goldRushScreen.IsAlive())
            _goldRushScreen.InitializeTimer(_pathTime);
        while (_pathTime >= 1 && !_cancellationTokenSource.IsCancellationRequested)
        {
            _pathTime--;
            await Wait.Seconds(1);
            if (_goldRushScreen.IsAlive())
                _goldRushScreen.UpdateTimer(_pathTime);
        }
        _cancellationTokenSource.Cancel();
        TimerEnded?.Invoke();
    }

    public void StopTimer() => _cancellationTokenSource.Cancel();
}
