namespace Vorn.Persistence;

/// <summary>
/// The clock that the player cannot move: world time, advanced by real time. It also keeps the last logout and any named
/// times. <see cref="DateTime.MinValue"/> stands for "no time" throughout.
/// </summary>
public sealed class TimeService : MonoService
{
    private const string LastLogoutKey = "LastLogout";
    private const string RegistrationDateKey = "RegistrationDate";
    private const double RetryPauseSeconds = 5;

    private static readonly TimeSpan LongestDrift = TimeSpan.FromSeconds(1);

    private readonly TimeSaveManager _savedTimes = new();
    private DateTime _lastLogout;
    private DateTime _localStartTime;
    private DateTime _currentTime;
    private double _realStartTime;
    private double _lastStepTime;
    private double _timeSinceLastSave;

    /// <summary>Raised after every synchronisation, just before <see cref="LastActivityUpdated"/> is set.</summary>
    public event Action? OnTimeUpdated;

    /// <summary>Whether the clock is synchronised now. While it is not, it stands still.</summary>
    public bool LastActivityUpdated { get; private set; }

    /// <summary>The world time of the latest synchronisation.</summary>
    public DateTime LastLogin { get; private set; }

    /// <summary>True until the first request for the world time has ended, however it ended.</summary>
    public bool WaitingForRequest { get; private set; } = true;

    public DateTime GetCurrentTimeUtc() => _currentTime;

    public async Task<DateTime> GetCurrentTimeUtcPreciseAsync()
    {
        await Wait.Until(() => LastActivityUpdated);
        return _currentTime;
    }

    /// <summary>How long the player was away.</summary>
    public async Task<TimeSpan> GetDifferenceBetweenLoginsAsync()
    {
        await Wait.Until(() => LastActivityUpdated);
        return LastLogin - _lastLogout;
    }

    /// <summary>Asks for the world time without touching the clock.</summary>
    public async Task<DateTime> GetNowAsync()
    {
        var now = await WorldTimeRequest.SendAsync();
        WaitingForRequest = false;
        return now;
    }

    public async Task<bool> CheckTimeServerRequest() => await GetNowAsync() > DateTime.MinValue;

    public DateTime GetRegistrationDate() => LoadTime(RegistrationDateKey);

    public void SaveTime(string key, DateTime time) => _savedTimes.SaveTime(key, time);

    public DateTime LoadTime(string key) => _savedTimes.LoadTime(key);

    public bool TryLoadTime(string key, out DateTime time) => _savedTimes.TryLoadTime(key, out time);

    /// <summary>Forgets the cached named times. The stored ones stay.</summary>
    public void Clear() => _savedTimes.Clear();

    /// <summary>Saves the logout every second. There is no quit step: the last saved second stands for it.</summary>
    public void CheckAndSaveTime(double deltaTime)
    {
        _timeSinceLastSave += deltaTime;
        if (_timeSinceLastSave < 1)
            return;

        _timeSinceLastSave = 0;
        SaveTime(LastLogoutKey, _currentTime);
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        SynchroniseAsync().Forget();
        FoldOfflineSkipAsync(cancellationToken).Forget();
        _savedTimes.Initialize();
        return Task.CompletedTask;
    }

    protected override void OnUpdate()
    {
        if (!LastActivityUpdated)
            return;

        var now = Time.Real;
        var elapsed = TimeSpan.FromSeconds(now - _realStartTime);
        _currentTime = LastLogin + elapsed;
        if (Initialized && (Time.UtcNow - _localStartTime - elapsed).Duration() > LongestDrift)
        {
            LastActivityUpdated = false;
            SynchroniseAsync().Forget();
        }

        var step = now - _lastStepTime;
        _lastStepTime = now;
        CheckAndSaveTime(step);
    }

    private static async Task FoldOfflineSkipAsync(CancellationToken token)
    {
        await Wait.While(() => SROptions.Current is null, token);
        if (SROptions.Current is not { ForceSkipTimeOffline: true } options)
            return;

        var kept = options.ForceSkipTime ? 1 : 0;
        options.ForceSkipTime = true;
        options.DaysToSkip = kept * options.DaysToSkip + options.DaysToSkipOffline;
        options.HoursToSkip = kept * options.HoursToSkip + options.HoursToSkipOffline;
        options.MinutesToSkip = kept * options.MinutesToSkip + options.MinutesToSkipOffline;
    }

    private async Task SynchroniseAsync()
    {
        await Wait.Until(ServiceLocator.IsServiceInitialized<PrefsService>);
        while (await GetNowAsync() is var now && (now == DateTime.MinValue || !TryAdopt(now)))
            await Wait.RealSeconds(RetryPauseSeconds);
    }

    private bool TryAdopt(DateTime worldTime)
    {
        try
        {
            if (IsReadable(LastLogoutKey))
                _lastLogout = LoadTime(LastLogoutKey);
            else
                SaveTime(LastLogoutKey, _lastLogout = worldTime);
            if (!IsReadable(RegistrationDateKey))
                SaveTime(RegistrationDateKey, worldTime);
        }
        catch (IOException exception)
        {
            Log.Exception(exception);
            return false;
        }

        LastLogin = _currentTime = worldTime;
        _localStartTime = Time.UtcNow;
        _realStartTime = _lastStepTime = Time.Real;
        _timeSinceLastSave = 0;
        foreach (var handler in Delegate.EnumerateInvocationList(OnTimeUpdated))
            Guard.Run(handler);
        LastActivityUpdated = true;
        Log.Info($"Last logout  time {_lastLogout}, Current login time {LastLogin}");
        return true;
    }

    /// <summary>
    /// Whether a time is saved and can be read. An unreadable one counts as absent, so that the clock never stops over
    /// it: the file is set aside once the game has started, and its saves wait for that.
    /// </summary>
    private bool IsReadable(string key)
    {
        try
        {
            return _savedTimes.ValueExists(key);
        }
        catch (DamagedSaveException exception)
        {
            Log.Warning($"[TimeService] IsReadable: {exception.Message}");
            return false;
        }
    }
}
