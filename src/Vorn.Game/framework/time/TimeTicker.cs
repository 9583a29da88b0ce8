namespace Vorn;

/// <summary>The pulse that refreshes countdowns, a little more than a second apart.</summary>
public sealed class TimeTicker : ITickable
{
    private DateTime _lastTime = DateTime.MinValue;

    public event Action? TimeChanged;

    public void Tick()
    {
        if (Math.Abs((DateTimeProvider.Instance.Now - _lastTime).TotalSeconds) <= 1)
            return;

        _lastTime = DateTimeProvider.Instance.Now;
        TimeChanged?.Invoke();
    }
}
