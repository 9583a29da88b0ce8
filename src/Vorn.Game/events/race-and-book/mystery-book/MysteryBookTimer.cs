namespace Vorn.LiveEvents;

/// <summary>
/// Each second, once the controller has loaded: finds the running window, or the nearest to come, tells the controller,
/// and publishes the time to the window's end and to the next start.
/// </summary>
public sealed class MysteryBookTimer(
    Broker<MysteryBookLoadedMessage> loaded,
    BufferedBroker<MysteryBookTimeMessage> time,
    TimeTicker ticker,
    MysteryBookModel model,
    MysteryBookController controller) : IInitializable, IDisposable
{
    private readonly MysteryBookTimeMessage _message = new();
    private IDisposable? _loaded;
    private TimeService? _clock;
    private DateTime _start;
    private DateTime _end;
    private int _index;

    public void Initialize()
    {
        _loaded = loaded.Subscribe(_ => ticker.TimeChanged += Tick);
        FindClockAsync().Forget();
    }

    public void Dispose()
    {
        _loaded?.Dispose();
        ticker.TimeChanged -= Tick;
    }

    public void Tick()
    {
        if (_clock is null || model.MysteryBookConfig is not { MysteryBookTimeData.Length: > 0 } config)
            return;

        var now = _clock.GetCurrentTimeUtc();
        var within = IsWithinEventPeriod(config.MysteryBookTimeData, now);
        var next = GetNextEventStartDate(config.MysteryBookTimeData, now);
        controller.TimeToNextStart = next - now;
        controller.TimeFromStartedToNotStarted = _end - now;
        if (within)
            controller.UpdateStatus(MysteryBookStatus.Started, _start, _end - now);
        else
            controller.UpdateStatus(MysteryBookStatus.NotStarted, _start, next - now);
        _message.SetProgress(_end - now, next - now);
        time.Publish(_message);
    }

    /// <summary>Start inclusive, end exclusive; with none running, the nearest to come, the first listed on a tie.</summary>
    public bool IsWithinEventPeriod(MysteryBookTimeData[] windows, DateTime now)
    {
        (var within, _start, _end, _index) = FindWindow(windows, now);
        return within;
    }

    public DateTime GetNextEventStartDate(MysteryBookTimeData[] windows, DateTime now) => NextStart(windows, _start, _index, now);

    public static (bool Within, DateTime Start, DateTime End, int Index) FindWindow(MysteryBookTimeData[] windows, DateTime now)
    {
        var best = TimeSpan.MaxValue;
        (DateTime Start, DateTime End, int Index) chosen = default;
        foreach (var (index, window) in windows.Index())
        {
            var start = now.UpdateDateTime(window.StartDayOfWeek, window.StartTimeHour);
            var end = now.UpdateDateTime(window.EndDayOfWeek, window.EndTimeHour);
            if (end < start)
                start = start.AddDays(-7);
            if (start <= now && now < end)
                return (true, start, end, index);

            while (end <= now)
                (start, end) = (start.AddDays(7), end.AddDays(7));
            if (start - now < best)
                (best, chosen) = (start - now, (start, end, index));
        }

        return (false, chosen.Start, chosen.End, chosen.Index);
    }

    /// <summary>The current window's start while it is ahead; else the start of the window listed after it.</summary>
    public static DateTime NextStart(MysteryBookTimeData[] windows, DateTime currentStart, int currentIndex, DateTime now)
    {
        if (now < currentStart)
            return currentStart;
        var next = windows[(currentIndex + 1) % windows.Length];
        var start = now.UpdateDateTime(next.StartDayOfWeek, next.StartTimeHour);
        while (start < now)
            start = start.AddDays(7);
        return start;
    }

    private async Task FindClockAsync() => _clock = await ServiceLocator.GetOrWaitInitializedAsync<TimeService>();
}
