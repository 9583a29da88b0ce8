namespace Vorn.Arena;

/// <summary>
/// The weekly window of the arena's event: it starts an iteration when the trusted clock lies in one of the configured
/// entries, ends it a moment before the next entry's start day, and counts the time left at every tick.
/// </summary>
public sealed class ArenaEventActivity(
    TimeTicker timeTicker, ArenaSettings settings, ArenaModel arenaModel, ArenaConfigUpdater arenaConfigUpdater)
    : IInitializable, IDisposable
{
    private const int HoursInDay = 24;
    private const int HoursInWeek = 7 * HoursInDay;

    private TimeService? _timeService;

    /// <summary>
    /// The window opened as the game started, not because the arena opened during play: only then is a week that starts
    /// the first one after the game's start, which takes a player who knows the arena straight to it.
    /// </summary>
    private bool _isStartUp;
    private PlayerPrefsProperty<DateTime>? _eventFinishTime;
    private PlayerPrefsProperty<TimeSpan>? _currentEventDuration;

    /// <summary>True when an iteration starts, false when one ends.</summary>
    public event Action<bool>? SwitchActivity;

    /// <summary>The first start, made when the window is activated.</summary>
    public event Action? InitialIterationStarted;

    public event Action<TimeSpan>? TimeLeftChanged;

    public TimeSpan TimeLeft { get; private set; }
    public TimeSpan CurrentEventDuration => _currentEventDuration?.Value ?? TimeSpan.Zero;
    public bool IsEventActive => FinishTime > DateTime.MinValue;
    public WeeklyEventEntry[] WeeklyEntries => settings.ArenaActivityConfig?.WeeklyEventEntries ?? [];

    private DateTime FinishTime => _eventFinishTime?.Value ?? DateTime.MinValue;
    private DateTime Now => _timeService?.GetCurrentTimeUtc() ?? DateTime.MinValue;

    public void Initialize()
    {
        if (!settings.FeatureEnabled)
            return;

        if (arenaModel.ArenaUnlocked.Value)
        {
            _isStartUp = true;
            InitializeAsync().Forget();
            return;
        }
        arenaModel.ArenaUnlocked.ValueChangedEvent += OnUnlocked;
    }

    public void Dispose()
    {
        timeTicker.TimeChanged -= OnTimeChanged;
        arenaModel.ArenaUnlocked.ValueChangedEvent -= OnUnlocked;
        _eventFinishTime?.Dispose();
        _currentEventDuration?.Dispose();
    }

    /// <summary>Whether a time lies in an entry, in whole hours of the week; an entry may wrap over the weekend.</summary>
    public static bool IsWithinEventPeriod(WeeklyEventEntry entry, DateTime time)
    {
        var t = (int)time.DayOfWeek * HoursInDay + time.Hour + (time.DayOfWeek < entry.StartDay ? HoursInWeek : 0);
        var start = (int)entry.StartDay * HoursInDay + entry.StartHour;
        var end = ((int)entry.EndDay + (entry.EndDay < entry.StartDay ? 7 : 0)) * HoursInDay + entry.EndHour;
        return start <= t && t < end;
    }

    private void OnUnlocked(bool unlocked)
    {
        if (!unlocked)
            return;
        arenaModel.ArenaUnlocked.ValueChangedEvent -= OnUnlocked;
        InitializeAsync().Forget();
    }

    private async Task InitializeAsync()
    {
        await arenaConfigUpdater.ConfigCompletionSource.Task;
        _eventFinishTime = new PlayerPrefsProperty<DateTime>("", "ArenaEventFinishTime", DateTime.MinValue);
        if (settings.SoftDisable && !IsEventActive)
            return;

        _currentEventDuration = new PlayerPrefsProperty<TimeSpan>("", "CurrentEventDuration", TimeSpan.Zero);
        _timeService = await ServiceLocator.GetOrWaitInitializedAsync<TimeService>();
        await _timeService.GetCurrentTimeUtcPreciseAsync();
        ActivateEvent();
    }

    private void ActivateEvent()
    {
        CheckPreviousEvent();
        timeTicker.TimeChanged += OnTimeChanged;
        if (IsWithinAnyPeriod(out var entry))
            _currentEventDuration!.Value = entry.GetDuration();
    }

    private void CheckPreviousEvent()
    {
        if (!arenaModel.ArenaUnlocked.Value)
            return;

        if (IsEventActive)
        {
            if (Now > FinishTime)
            {
                _eventFinishTime!.Value = DateTime.MinValue;
                SwitchActivity?.Invoke(false);
            }
            else
            {
                TimeLeft = FinishTime - Now;
                TimeLeftChanged?.Invoke(TimeLeft);
            }
        }

        if (TryStartEvent() && _isStartUp)
            InitialIterationStarted?.Invoke();
    }

    private bool TryStartEvent()
    {
        if (TimeLeft > TimeSpan.Zero)
            return false;

        var now = Now;
        if (now < FinishTime || !IsWithinAnyPeriod(out var active) || settings.SoftDisable)
            return false;

        var next = GetNextEventEntry(active);
        _eventFinishTime!.Value =
            DateTimeUtility.GetDateTimeForWeekday(now, next.StartDay, active.StartHour, null).AddMilliseconds(-1);
        _currentEventDuration!.Value = active.GetDuration();
        TimeLeft = FinishTime - now;
        Log.Info($"ArenaDuration: {CurrentEventDuration}");
        SwitchActivity?.Invoke(true);
        return true;
    }

    private void OnTimeChanged()
    {
        TimeLeft = FinishTime - Now;
        if (TimeLeft >= TimeSpan.Zero)
            TimeLeftChanged?.Invoke(TimeLeft);
        if (!IsEventActive)
            TryStartEvent();
        TryFinishEvent();
    }

    private void TryFinishEvent()
    {
        if (TimeLeft > TimeSpan.Zero || Now < FinishTime || !IsEventActive)
            return;

        SwitchActivity?.Invoke(false);
        _eventFinishTime!.Value = DateTime.MinValue;
    }

    /// <summary>The entry after the running one, the first after the last.</summary>
    private WeeklyEventEntry GetNextEventEntry(WeeklyEventEntry active)
    {
        var entries = WeeklyEntries;
        var at = Array.IndexOf(entries, active);
        return entries[(at + 1) % entries.Length];
    }

    private bool IsWithinAnyPeriod(out WeeklyEventEntry entry)
    {
        entry = WeeklyEntries.FirstOrDefault(candidate => IsWithinEventPeriod(candidate, Now))!;
        return entry is not null;
    }
}
