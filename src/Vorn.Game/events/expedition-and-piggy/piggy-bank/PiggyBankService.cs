using Newtonsoft.Json;

namespace Vorn.LiveEvents;

/// <summary>
/// The piggy bank: every slam that pays energy puts it into the pig, up to the session's capacity, and a purchase breaks
/// the pig for what it holds. The regular sessions run one after another; after the last one, or after one that ran out
/// unbroken, each pig lives in a weekly turbo window whose intake is multiplied.
/// </summary>
public sealed partial class PiggyBankService(PiggyBankServiceConfiguration settings) : PocoService<PiggyBankServiceConfiguration>(settings)
{
    public const string TutorialId = "PiggyBankTutorial";
    private const string MULTIPLIER_DATE_KEY = "PiggyBankMultipliersDate";
    private const string SLAMS_INFLATION_MULTIPLIER_KEY = "PiggyBankSlamsInflationMultiplier";

    /// <summary>The session whose break is being bought, or -1, and its window's start: a grant after a kill needs them.</summary>
    private const string BreakingSessionKey = "piggy-bank-breaking-session-key";
    private const string BreakingStartTimeKey = "piggy-bank-breaking-start-time-key";

    private PiggyBankConfig _piggyBankConfig = new();
    private List<PiggyBankSession> _piggyBankSessions = [];
    private PiggyBankSession? _currentPiggyBankSession;
    private CancellationTokenSource? _piggyBankTimerCancellationToken;
    private OriginScreen _previousScreen = OriginScreen.Pogs;
    private TimeService? _timeService;
    private IAPPurchaseService? _purchaseService;
    private bool _startWaiting;
    private PiggyBankSessionMark? _lastBroken;

    private PlayerPrefsProperty<bool> _isPiggyBankLockForever = new();
    private PlayerPrefsProperty<bool> _isScreenForcedShow = new();
    private PlayerPrefsProperty<int> _piggyBankSessionIndexPrefsProperty = new();
    private PlayerPrefsProperty<ulong> _piggyBankStorage = new();
    private PlayerPrefsProperty<DateTime> _startSessionTime = new();
    private PlayerPrefsProperty<DateTime> _endSessionTime = new();
    private PlayerPrefsProperty<DateTime> _finishedSessionStartTime = new();
    private PlayerPrefsProperty<bool> _isSpender = new();
    private PlayerPrefsProperty<DateTime> _multipliersDate = new();
    private PlayerPrefsProperty<float> _slamsInflationMultiplier = new();
    private PlayerPrefsProperty<int> _breakingSession = new();
    private PlayerPrefsProperty<DateTime> _breakingStartTime = new();

    /// <summary>Slam energy went into the pig: the amount after the turbo multiplier, before the capacity.</summary>
    public event Action<ulong>? PiggyBankEnergyAddedUpdate;

    /// <summary>The session has ended: an open screen stops its timer and closes.</summary>
    public event Action? HidePiggyScreenAction;

    /// <summary>The bank is not open any more: the lobby widget hides.</summary>
    public event Action? HidePiggyFragmentAction;

    /// <summary>A turbo window has opened: the hidden widget comes back.</summary>
    public event Action? ShowPiggyFragmentAction;

    public bool Turbo => _piggyBankSessions.Count == 0 || _isPiggyBankLockForever.Value;

    public float Multiplier => TurboSettings is { } turbo ? (_isSpender.Value ? turbo.SpendersMultiplier : turbo.Multiplier) : 1;

    /// <summary>The pig's capacity: the session's threshold times the inflation taken for it, half to even.</summary>
    public int AmountThreshold => _currentPiggyBankSession is { } session ? Capacity(session.AmountThreshold, SlamsInflationMultiplier) : 0;

    /// <summary>A threshold scaled by inflation, in single precision and then half to even: 5 at 0.5 holds 2, 7 holds 4.</summary>
    public static int Capacity(int threshold, float inflation) =>
        (int)Math.Round((double)(threshold * inflation), MidpointRounding.ToEven);

    /// <summary>A turbo window's intake, in single precision and truncated: 25 at 1.5 adds 37.</summary>
    public static ulong Intake(ulong energy, float multiplier) => (ulong)(multiplier * (float)(double)energy);

    /// <summary>
    /// The turbo window that holds <paramref name="now"/> or comes next. A window that ends before it starts in the week
    /// opened last week; the window whose pig was broken gives way to the same window a week on.
    /// </summary>
    public static (DateTime Start, DateTime End) TurboWindow(DateTime now, Turbo turbo, DateTime brokenStart)
    {
        var start = now.UpdateDateTime(turbo.StartDayOfWeek, turbo.StartTimeHour);
        var end = now.UpdateDateTime(turbo.EndDayOfWeek, turbo.EndTimeHour);
        if (end < start)
            start = start.AddDays(-7);
        return start == brokenStart ? (start.AddDays(7), end.AddDays(7)) : (start, end);
    }

    public float SlamsInflationMultiplier => _slamsInflationMultiplier.Value;
    public ulong StorageValue => _piggyBankStorage.Value;
    public PiggyBankSession? CurrentPiggyBankSession => _currentPiggyBankSession;
    public int PigTypesCount => Settings.PigTypesCount;

    /// <summary>The current session: the regular ones count from 0, and every turbo pig after them adds one.</summary>
    public int SessionIndex => _piggyBankSessionIndexPrefsProperty.Value;

    /// <summary>What is left of the session; negative after its end.</summary>
    public TimeSpan PiggyBankEndTime => _endSessionTime.Value - Now;

    private Turbo? TurboSettings => _piggyBankConfig.Turbo;
    private DateTime Now => _timeService?.GetCurrentTimeUtc() ?? DateTime.MinValue;
    private int LastRegularIndex => _piggyBankSessions.Count - 1;

    public bool IsPiggyBankFull() => _piggyBankStorage.Value >= (ulong)(long)AmountThreshold;

    public bool IsPiggyBankAnyFill() => _piggyBankStorage.Value != 0;

    public void HideScreen() => HidePiggyScreenAction?.Invoke();

    public void HideFragment() => HidePiggyFragmentAction?.Invoke();

    public void ShowFragment() => ShowPiggyFragmentAction?.Invoke();

    protected override async Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        LoadPiggyBankConfigFromJson();
        _isPiggyBankLockForever = Saved(Settings.PiggyBankLockKey, false);
        _isScreenForcedShow = Saved(Settings.PiggyBankForcedScreenShow, false);
        _piggyBankSessionIndexPrefsProperty = Saved(Settings.PiggyBankSessionKey, -1);
        _piggyBankStorage = Saved(Settings.PiggyBankStorageKey, 0UL);
        _startSessionTime = Saved(Settings.PiggyBankStartTimeKey, DateTime.MinValue);
        _endSessionTime = Saved(Settings.PiggyBankEndTimeKey, DateTime.MinValue);
        _finishedSessionStartTime = Saved(Settings.PiggyBankFinishedSessionStartTimeKey, DateTime.MinValue);
        _isSpender = Saved(Settings.PiggyBankIsSpenderKey, false);
        _multipliersDate = Saved(MULTIPLIER_DATE_KEY, DateTime.MinValue);
        _slamsInflationMultiplier = Saved(SLAMS_INFLATION_MULTIPLIER_KEY, 1f);
        _breakingSession = Saved(BreakingSessionKey, -1);
        _breakingStartTime = Saved(BreakingStartTimeKey, DateTime.MinValue);

        // A bank that was locked for good always stands at or past the last regular session.
        if (Turbo && _piggyBankSessionIndexPrefsProperty.Value < LastRegularIndex)
            _piggyBankSessionIndexPrefsProperty.Value = LastRegularIndex;
        await base.OnInitializeAsync(cancellationToken);
    }

    public override async Task PostInitializeAsync(CancellationToken cancellationToken)
    {
        _purchaseService = ServiceLocator.IsServiceRegistered<IAPPurchaseService>() ? ServiceLocator.GetService<IAPPurchaseService>() : null;
        _purchaseService?.OnItemPurchased += OnItemPurchased;
        await Wait.Until(ServiceLocator.IsServiceRegistered<TimeService>, cancellationToken);
        var time = ServiceLocator.GetService<TimeService>();
        await Wait.Until(() => time.Initialized, cancellationToken);
        _timeService = time;
        await TryLoadSession(false);
        await base.PostInitializeAsync(cancellationToken);
    }

    /// <summary>
    /// Only a document with at least one session and a turbo replaces the defaults, and then whole; one that does not
    /// parse is reported and keeps them.
    /// </summary>
    private void LoadPiggyBankConfigFromJson()
    {
        var text = BackendSet.Current.RemoteConfig.GetJson(RemoteConfigKeys.PiggyBank, "{}");
        PiggyBankConfig? remote = null;
        try
        {
            if (!string.IsNullOrEmpty(text))
                remote = JsonConvert.DeserializeObject<PiggyBankConfig>(text);
        }
        catch (JsonException exception)
        {
            AnalyticsUtility.SendErrorEvent("piggy_bank_config", nameof(LoadPiggyBankConfigFromJson), exception);
        }

        if (remote is { PiggySessions.Count: > 0, Turbo: not null })
        {
            Settings.PiggyBankConfig = remote;
            _piggyBankConfig = remote;
        }
        else
        {
            _piggyBankConfig = Settings.PiggyBankConfig;
        }

        _piggyBankSessions = [.. _piggyBankConfig.PiggySessions ?? []];
    }

    private static PlayerPrefsProperty<T> Saved<T>(string key, T defaultValue) => new(key, "", defaultValue);

    public void SaveSessionIndex(int index) => _piggyBankSessionIndexPrefsProperty.Value = index;

    public void SetLock(bool locked) => _isPiggyBankLockForever.Value = locked;

    public void SetPreviousScreen(OriginScreen screen) => _previousScreen = screen;

    /// <summary>Whether the bank is open now. It may roll the turbo window on and start waiting for the next one.</summary>
    public async Task<bool> IsFeatureUnlocked()
    {
        if (!ServiceLocator.IsServiceRegistered<FeatureBlockingService>()
            || !ServiceLocator.GetService<FeatureBlockingService>().IsFeatureUnlocked(typeof(PiggyBankService)))
            return false;

        if (!Turbo)
        {
            TryUpdateMultiplier();
            return true;
        }

        if (_timeService is null)
            return false;

        var now = Now;
        if (now > _endSessionTime.Value || _piggyBankSessionIndexPrefsProperty.Value == LastRegularIndex)
            await TryLoadNextSession(true);

        now = Now;
        if (_startSessionTime.Value < now && now < _endSessionTime.Value)
        {
            TryUpdateMultiplier();
            return true;
        }

        if (!_isSpender.Value && _purchaseService?.IsSpender == true)
            _isSpender.Value = true;
        if (!_startWaiting && now < _startSessionTime.Value)
            CheckPiggyBankTimerStart().Forget();
        return false;
    }

    /// <summary>The inflation is taken once a session, when the session is first seen open.</summary>
    private void TryUpdateMultiplier()
    {
        if (_multipliersDate.Value == _endSessionTime.Value)
            return;

        if (ServiceLocator.IsServiceRegistered<EconomicsService>() && ServiceLocator.IsServiceRegistered<PlayerService>())
            _slamsInflationMultiplier.Value = ServiceLocator.GetService<EconomicsService>().SlamsInflationMultiplier(PlayerService.CityLevel);
        _multipliersDate.Value = _endSessionTime.Value;
    }

    public PiggyBankSession SetNewSession(DateTime currentTime, int index)
    {
        SaveSessionIndex(index);
        PiggyBankSession session;
        DateTime end;
        if (Turbo)
        {
            var turbo = TurboSettings ?? throw new InvalidOperationException("The piggy bank has no turbo window.");
            _isSpender.Value = _purchaseService?.IsSpender == true;
            session = TurboSession(turbo);
            (_startSessionTime.Value, end) = TurboWindow(currentTime, turbo, _finishedSessionStartTime.Value);
        }
        else
        {
            session = _piggyBankSessions[index];
            end = currentTime.AddDays(session.DayCount);
        }

        _endSessionTime.Value = end;
        return session;
    }

    private PiggyBankSession TurboSession(Turbo turbo) =>
        (_isSpender.Value ? turbo.SpendersSession : turbo.Session) ?? throw new InvalidOperationException("The turbo window has no pig.");

    public async Task<PiggyBankSession?> LoadSession(bool force)
    {
        if (!force && !await IsFeatureUnlocked())
            return null;

        var now = await TimeAsync();
        if (_piggyBankSessionIndexPrefsProperty.Value == -1)
            return SetNewSession(now, 0);
        if (Turbo)
            return TurboSession(TurboSettings ?? throw new InvalidOperationException("The piggy bank has no turbo window."));
        return _piggyBankSessions[Math.Min(_piggyBankSessionIndexPrefsProperty.Value, LastRegularIndex)];
    }

    public async Task TryLoadSession(bool force)
    {
        if (!force && !await IsFeatureUnlocked())
            return;

        _currentPiggyBankSession = await LoadSession(force);
        if (await GetRemainingTime() <= TimeSpan.Zero)
        {
            HideScreen();
            EndRegularSequence();
            if (!force)
            {
                await TryLoadNextSession(false);
                if (!await IsFeatureUnlocked())
                {
                    HideFragment();
                    return;
                }
            }
        }

        var now = Now;
        if (_piggyBankTimerCancellationToken is null && _startSessionTime.Value < now && now < _endSessionTime.Value)
            CheckPiggyBankTimerEnd().Forget();

        // The bank may have just opened, as the build flow unlocks it: a widget that hid while it was closed comes back.
        if (!force)
            ShowFragment();
    }

    /// <summary>Rolls to the next session. Energy left in an unbroken pig is lost here.</summary>
    public async Task TryLoadNextSession(bool force)
    {
        if (!force && !await IsFeatureUnlocked())
            return;

        var next = EmptyForNextSession();
        _currentPiggyBankSession = SetNewSession(await TimeAsync(), next);
        await TryLoadSession(force);
    }

    /// <summary>The first half of a roll: the watcher stops, the lock follows the next index, and the pig is emptied.</summary>
    private int EmptyForNextSession()
    {
        CancelWatcher();
        var next = _piggyBankSessionIndexPrefsProperty.Value + 1;
        SetLock(next >= _piggyBankSessions.Count);
        _piggyBankStorage.Value = 0;
        _isScreenForcedShow.Value = false;
        return next;
    }

    /// <summary>A regular session that ran out ends the regular sequence for good.</summary>
    private void EndRegularSequence()
    {
        if (Turbo)
            return;

        SaveSessionIndex(LastRegularIndex);
        SetLock(true);
    }

    public async Task<TimeSpan> GetRemainingTime() => _endSessionTime.Value - await TimeAsync();

    private Task<DateTime> TimeAsync() => _timeService?.GetCurrentTimeUtcPreciseAsync() ?? Task.FromResult(DateTime.MinValue);

    private void CancelWatcher()
    {
        _piggyBankTimerCancellationToken?.Cancel();
        _piggyBankTimerCancellationToken = null;
    }

    private async Task CheckPiggyBankTimerEnd()
    {
        var source = _piggyBankTimerCancellationToken = new CancellationTokenSource();
        if (!await WaitQuietly(() => _endSessionTime.Value > Now, source.Token))
            return;

        if (_endSessionTime.Value > Now)
            return;

        HideScreen();
        EndRegularSequence();
        await TryLoadNextSession(false);
        if (!await IsFeatureUnlocked())
            HideFragment();
    }

    private async Task CheckPiggyBankTimerStart()
    {
        _startWaiting = true;
        var source = _piggyBankTimerCancellationToken = new CancellationTokenSource();
        var waited = await WaitQuietly(() => _startSessionTime.Value > Now, source.Token);
        _startWaiting = false;
        if (!waited || Now < _startSessionTime.Value)
            return;

        await TryLoadSession(true);
        ShowFragment();
    }

    /// <summary>Waits while the condition holds; false when the watcher was cancelled, which also forgets it.</summary>
    private async Task<bool> WaitQuietly(Func<bool> condition, CancellationToken token)
    {
        try
        {
            await Wait.While(condition, token);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
        finally
        {
            if (_piggyBankTimerCancellationToken?.Token == token)
                _piggyBankTimerCancellationToken = null;
        }
    }

    /// <summary>
    /// Takes a slam's energy. Energy reported before any session was loaded has no pig to go into, and is ignored.
    /// </summary>
    public async Task AddEnergyToStorage(ulong energyCount)
    {
        if (!await IsFeatureUnlocked() || _currentPiggyBankSession is null)
            return;

        if (Turbo)
            energyCount = Intake(energyCount, Multiplier);
        _piggyBankStorage.Value += energyCount;
        if (_piggyBankStorage.Value > (ulong)(long)AmountThreshold)
            _piggyBankStorage.Value = (ulong)(long)AmountThreshold;
        PiggyBankEnergyAddedUpdate?.Invoke(energyCount);
        CheckStorageFull().Forget();
    }

    /// <summary>A pig that becomes full opens its screen by itself, once.</summary>
    private async Task CheckStorageFull()
    {
        if (!await IsFeatureUnlocked() || _currentPiggyBankSession is null || !IsPiggyBankFull() || _isScreenForcedShow.Value)
            return;

        _isScreenForcedShow.Value = true;
        OpenScreen().Forget();
    }

    /// <summary>The session a break is bought for, taken before the purchase starts.</summary>
    public PiggyBankSessionMark MarkSession() => new(_piggyBankSessionIndexPrefsProperty.Value, _startSessionTime.Value);

    /// <summary>
    /// Marks the session and writes it down before the purchase starts, so that the grant, in this run or after a kill,
    /// breaks that pig in the same disk change that pays its energy.
    /// </summary>
    public PiggyBankSessionMark BeginBreak()
    {
        var mark = MarkSession();
        (_breakingSession.Value, _breakingStartTime.Value) = (mark.Index, mark.StartTime);
        return mark;
    }

    /// <summary>
    /// After a paid break: the next pig, and a fresh inflation for it. A break begun through <see cref="BeginBreak"/> is
    /// the grant's to carry out, in the disk change that pays its energy, after the purchase has made the player a
    /// spender; any other is carried out here.
    /// </summary>
    public Task CrushStorage(PiggyBankSessionMark broken)
    {
        var isGrantsToBreak = _breakingSession.Value == broken.Index && _breakingStartTime.Value == broken.StartTime;
        if (_lastBroken != broken && !isGrantsToBreak)
            Break(broken);
        return Task.CompletedTask;
    }

    /// <summary>A purchase of a pig's product while a break is written down is that break, granted.</summary>
    private void OnItemPurchased(string productId)
    {
        if (_breakingSession.Value < 0 || !IsPigProduct(productId))
            return;
        Break(new(_breakingSession.Value, _breakingStartTime.Value));
    }

    private bool IsPigProduct(string productId) =>
        _piggyBankSessions.Append(TurboSettings?.Session).Append(TurboSettings?.SpendersSession)
            .Any(session => string.Equals(session?.ProductId, productId, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Empties the pig and sets the next session at once, so that the changes reach the disk with whatever else the caller
    /// changes with them. When the session rolled over while the purchase ran, the new pig is not the one that was bought,
    /// so only the broken window is remembered.
    /// </summary>
    private void Break(PiggyBankSessionMark broken)
    {
        _lastBroken = broken;
        _breakingSession.Value = -1;
        _finishedSessionStartTime.Value = broken.StartTime;
        if (broken.Index != _piggyBankSessionIndexPrefsProperty.Value)
            return;

        _multipliersDate.Value = DateTime.MinValue;
        var next = EmptyForNextSession();
        _currentPiggyBankSession = SetNewSession(_timeService?.GetCurrentTimeUtc() ?? Time.UtcNow, next);
        TryLoadSession(false).Forget();
    }

    /// <summary>The look of the pig for its fill; only a completely full pig shows the last one.</summary>
    public async Task<int> GetCurrentPigIndex()
    {
        if (!await IsFeatureUnlocked())
            return 0;

        var threshold = AmountThreshold;
        var fill = threshold == 0 ? 0f : Math.Clamp((float)_piggyBankStorage.Value / threshold, 0f, 1f);
        return (int)(fill * (Settings.PigTypesCount - 1));
    }

    public async Task<Sprite> GetCurrentPigStorageSprite()
    {
        var index = await GetCurrentPigIndex();
        return (Turbo ? Settings.TurboPiggyIcons : Settings.PiggyIcons)[index];
    }
}

/// <summary>Which session a pig belonged to: its index and its window's start.</summary>
public readonly record struct PiggyBankSessionMark(int Index, DateTime StartTime);
