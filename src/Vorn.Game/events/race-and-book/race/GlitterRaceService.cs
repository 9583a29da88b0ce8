namespace Vorn.LiveEvents;

/// <summary>
/// The weekly race: which configured race runs and when, its state on a three-minute beat and whenever someone asks,
/// and the record of it, which stays on this device. Racers, scoring and rewards are the other parts of this class.
/// </summary>
public sealed partial class GlitterRaceService(
    RemoteConfigProvider remoteConfig, AfterHitTasksController afterHitTasks, Broker<FeatureUnlockedMessage> featureUnlocked)
    : GenericDIService<GlitterRaceConfiguration, GlitterRaceData>(remoteConfig)
{
    public const int MAX_RANK = GlitterRaceRacers.MaxRank;
    public const string GLITTER_ID = "Glitter";
    public const string RARE_ID = "Rare";
    public const string UFO_ID = "Ufo";

    /// <summary>Seconds between two evaluations of the race when nobody asks sooner.</summary>
    public const double UpdateStateSeconds = 180;

    private const string HabitRewardsKey = "RacesHabitRewards";

    private DateTime _raceStartTime;
    private DateTime _raceEndTime;
    private int _raceIndex;
    private DateTime _nextUpdateStateTime;
    private bool _periodicStarted;
    private bool _isTryShowPopup;
    private CancellationToken _token;
    private IDisposable? _unlockSubscription;
    private PrefsProperty<float>? _habitRewardMultiplier;
    private GlitterRaceFragment? _fragment;

    public event Action<int, float>? PlayerRankUpdated;
    public event Action<int>? BestRankUpdated;
    public event Action<int>? UserRankUpdated;
    public event Action<bool>? StateUpdated;

    public GlitterRaceState State { get; private set; }
    public bool DataInitialized { get; private set; }
    public string GlitterId { get; private set; } = "";
    public string RareId { get; private set; } = "";

    public GlitterRaceConfiguration.Race Race => Configuration.Races[_raceIndex];
    public string RaceType => Race.Type;
    public string Currency => Race.Currency;
    public bool TokensAvailable => Race.TokensAvailable;
    public GlitterRaceConfiguration.BotsSettings BotsSettings => Race.BotsSettings;

    /// <summary>Whichever race runs, the first race's list of bots sets how many race.</summary>
    public int BotsCount => Configuration.Races.Length > 0 ? Configuration.Races[0].BotsSettings.Bots.Length : 0;

    public bool IsUfoEvent => RaceType == UFO_ID;
    public bool IsTimeUpdated => ServiceLocator.IsServiceRegistered<TimeService>() && !Clock.WaitingForRequest;
    public DateTime RaceStartTime => _raceStartTime;
    public DateTime RaceEndTime => _raceEndTime;

    /// <summary>The lobby's race widget, while the slam screen shows it.</summary>
    public GlitterRaceFragment? Fragment
    {
        get
        {
            if (_fragment is { IsDestroyed: false })
                return _fragment;
            if (ServiceLocator.GetService<ScreensService>().TryGetOpened<PogsScreen>(out var screen)
                && ServiceLocator.GetService<FragmentService>().TryGetFragment<GlitterRaceFragment>(screen, out var widget))
                return _fragment = widget;
            return null;
        }
    }

    protected override string PrefsKey => "glitter-race";
    protected override string ConfigKey => "races";

    /// <summary>The race is a device's own: it never travels with the account.</summary>
    protected override PlayerPrefsProperty<GlitterRaceData> Record { get; } = new PersistantPlayerPrefsProperty<GlitterRaceData>();

    private static TimeService Clock => ServiceLocator.GetService<TimeService>();
    private DateTime Now => Clock.GetCurrentTimeUtc();
    private int IterationId => Data.RaceStartTime.DayOfYear;

    public override Task InitializeAsync(CancellationToken cancellationToken)
    {
        _token = cancellationToken;
        SetupAsync(cancellationToken).Forget();
        GiveOwedMilestonesAsync(cancellationToken).Forget();
        return Task.CompletedTask;
    }

    public override void Dispose() => _unlockSubscription?.Dispose();

    public void UpdateState(bool force)
    {
        UpdateTime(false);
        if (State is GlitterRaceState.Started or GlitterRaceState.Finished)
            UpdateStartedState();
        SaveState();
        _nextUpdateStateTime = Now.AddSeconds(UpdateStateSeconds);
        StateUpdated?.Invoke(force);
    }

    public void UpdateTime(bool save)
    {
        InitializeGlitterRaceData();
        var now = Now;
        if (_raceStartTime <= now && now < _raceEndTime)
            State = GlitterRaceState.Started;
        else if (_raceEndTime <= now)
        {
            if (Data.RaceStartTime != default && Data.State != GlitterRaceState.NotStarted)
                State = GlitterRaceState.Finished;
            else
            {
                // A race that the player was never in is skipped; its week's racers are of no use to the next. A window
                // moved into the present is seen to run at the next evaluation.
                var (start, end) = (_raceStartTime, _raceEndTime);
                while (end <= now)
                    (start, end) = (start.AddDays(7), end.AddDays(7));
                MoveWindow(start, end, _raceIndex);
                State = GlitterRaceState.NotStarted;
            }
        }
        else
            State = GlitterRaceState.NotStarted;

        if (save)
            SaveState();
    }

    public TimeSpan GetTimeSpanToStart() => _raceStartTime - Now;

    public TimeSpan GetTimeSpanToEnd() => _raceEndTime - Now;

    /// <summary>The player has now seen the standings: the popup's next opening animates from here.</summary>
    public void ViewState() => Change(data =>
    {
        data.LastCoins = data.CurrentCoins;
        data.LastTokens = data.CurrentTokens;
        data.LastProgress = data.CurrentProgress;
        data.LastPlayer = data.CurrentPlayer?.Copy();
        data.LastBots = data.CurrentBots?.ConvertAll(bot => bot.CopyBot());
        data.LastBestRank = data.CurrentBestRank;
    });

    public void CompleteTutorial() => Change(data => data.TutorialCompleted = true);

    /// <summary>After a claimed race: the next window, and new racers for it.</summary>
    public void Reset()
    {
        ResetTime();
        GetRaceTime();
        CreateUsers();
    }

    public void UpdatePlayerRank(int rank, float position) => PlayerRankUpdated?.Invoke(rank, position);

    public void UpdateBestRank(int rank) => BestRankUpdated?.Invoke(rank);

    public void UpdateUserRank(int rank) => UserRankUpdated?.Invoke(rank);

    /// <summary>Opens the race popup once the lobby is idle; one at a time.</summary>
    public async Task TryShowPopup()
    {
        if (_isTryShowPopup)
            return;
        _isTryShowPopup = true;
        try
        {
            await ServiceLocator.GetService<AwatingService>().WaitPogsScreen(_token);
            ServiceLocator.GetService<PopupsService>().ScheduleOpen<GlitterRaceMainPopup>(new GlitterRacePopupModel());
        }
        finally
        {
            _isTryShowPopup = false;
        }
    }

    public void CreateUsers() => Change(data => GlitterRaceRacers.CreateUsers(
        data, Configuration, Race, BotsCount, _raceStartTime, _raceEndTime, [.. ServiceLocator.GetService<PlayerService>().DefaultPlayerAvatar.Keys]));

    public void UpdateStartedState()
    {
        var data = Data.Copy();
        GlitterRaceRacers.UpdateStartedState(
            data, Race, _raceStartTime, _raceEndTime, State == GlitterRaceState.Finished ? _raceEndTime : Now);
        Record.Value = data;
    }

    private async Task SetupAsync(CancellationToken token)
    {
        await ServiceLocator.GetOrWaitInitializedAsync<TimeService>();
        await Wait.While(() => Clock.WaitingForRequest, token);
        await Wait.Until(() => AppInitializer.Ready, token);
        if (token.IsCancellationRequested || !Configuration.IsEnabled)
            return;

        var classifications = ServiceLocator.GetService<CapsConfigurationService>().ClassificationLibrary;
        GlitterId = classifications.TryGetByName(GLITTER_ID)?.Id ?? "";
        RareId = classifications.TryGetByName(RARE_ID)?.Id ?? "";
        if (IsFeatureUnlocked())
            Open();
        else
            _unlockSubscription = featureUnlocked.Subscribe(message =>
            {
                // Opened in the middle of a session, the race is set up then, not at the next launch.
                if (message.FeatureType != GetType())
                    return;
                _unlockSubscription?.Dispose();
                Open();
            });
    }

    private void Open()
    {
        InitializeGlitterRaceData();
        MinPrize = CalculateMinPrize(Configuration.PrizesDistribution);
        MinPrizeDozerTokens = CalculateMinPrize(Configuration.DozerTokenPrizesDistribution);
        if (!_periodicStarted)
            UpdatePeriodicallyAsync(_token).Forget();
    }

    private async Task UpdatePeriodicallyAsync(CancellationToken token)
    {
        _periodicStarted = true;
        while (!token.IsCancellationRequested)
        {
            await Wait.While(() => Now < _nextUpdateStateTime, token);
            if (token.IsCancellationRequested)
                return;
            UpdateState(false);
        }
    }

    private void InitializeGlitterRaceData()
    {
        if (DataInitialized)
            return;
        DataInitialized = true;

        _habitRewardMultiplier = new PrefsProperty<float>(HabitRewardsKey, 1);
        var sentInitialized = false;
        if (Data.RaceStartTime != default)
        {
            SendInitialized();
            sentInitialized = true;
        }

        if (Data.RaceStartTime == default)
            GetRaceTime();
        else
        {
            (_raceStartTime, _raceEndTime, _raceIndex) = (Data.RaceStartTime, Data.RaceEndTime, Math.Clamp(Data.RaceIndex, 0, Configuration.Races.Length - 1));
            UpdateTime(false);
            if (State == GlitterRaceState.NotStarted)
            {
                ResetTime();
                GetRaceTime();
            }

            SaveState();
        }

        if (Data.InflationMultiplier <= float.Epsilon)
            Change(data => (data.InflationMultiplier, data.SlamsMultiplier) = (1, 1));
        if (Data.HabbitScoreRewardsMultiplier <= float.Epsilon)
            Change(data => data.HabbitScoreRewardsMultiplier = 1);
        if (Data.CurrentBots is null)
            CreateUsers();
        if (!sentInitialized)
            SendInitialized();
    }

    /// <summary>The running race wins; otherwise the one that starts soonest, the first listed on a tie.</summary>
    private void GetRaceTime()
    {
        var now = Now;
        var best = TimeSpan.MaxValue;
        (DateTime Start, DateTime End, int Index, GlitterRaceState State) chosen = (default, default, 0, GlitterRaceState.NotStarted);
        for (var i = 0; i < Configuration.Races.Length; i++)
        {
            var race = Configuration.Races[i];
            var start = now.UpdateDateTime(race.StartDayOfWeek, race.StartTimeHour);
            var end = now.UpdateDateTime(race.EndDayOfWeek, race.EndTimeHour);
            if (end < start)
                start = start.AddDays(-7);
            if (start <= now && now < end)
            {
                chosen = (start, end, i, GlitterRaceState.Started);
                break;
            }

            if (start - now < best)
                (best, chosen) = (start - now, (start, end, i, GlitterRaceState.NotStarted));
        }

        MoveWindow(chosen.Start, chosen.End, chosen.Index);
        State = chosen.State;
        SaveState();
    }

    /// <summary>
    /// Applies a window and saves it at once. A new window gets new racers, so that a week skipped hands no bot its whole
    /// target, and a restart never judges the running race by the window before it.
    /// </summary>
    private void MoveWindow(DateTime start, DateTime end, int index)
    {
        (_raceStartTime, _raceEndTime, _raceIndex) = (start, end, index);
        if (Data.RaceStartTime == start)
            return;

        Change(data => (data.RaceStartTime, data.RaceEndTime, data.RaceIndex) = (start, end, index));
        if (start != default && Configuration.Races.Length > 0)
            CreateUsers();
    }

    private void ResetTime() => Change(data => (data.RaceStartTime, data.RaceEndTime) = (default, default));

    /// <summary>Records a change of state once, fixes a starting race's multipliers, and reports the change.</summary>
    private void SaveState()
    {
        var data = Data;
        if (data.State == State)
        {
            if (data.PreviousRaceStartTime == data.RaceStartTime)
                return;
        }
        else
        {
            // A finished race is recorded only once its racers have run to the end.
            if (State == GlitterRaceState.Finished && data.UpdateDateTime < _raceEndTime)
                return;
            Change(record => (record.PreviousState, record.State) = (record.State, State));
        }

        if (State == GlitterRaceState.Started)
            FixMultipliers();

        var previous = Data;
        AnalyticsUtility.TrySendEvent("gr_state_changed", new()
        {
            ["raceType"] = RaceType,
            ["previousIterationId"] = previous.PreviousRaceStartTime.DayOfYear,
            ["iterationId"] = IterationId,
            ["previousState"] = previous.PreviousState.ToString(),
            ["state"] = State.ToString(),
        });
        if (State == GlitterRaceState.Started)
            AnalyticsUtility.TrySendEvent("gr_iteration_started", new() { ["raceType"] = RaceType, ["iterationId"] = IterationId });
        else if (State == GlitterRaceState.Finished)
        {
            _habitRewardMultiplier?.Value = 1;
            SendIterationCompleted();
        }

        if (Data.RaceStartTime != Data.PreviousRaceStartTime)
            Change(record => record.PreviousRaceStartTime = record.RaceStartTime);
    }

    private void FixMultipliers()
    {
        var level = PlayerService.CityLevel;
        var economics = ServiceLocator.GetService<EconomicsService>();
        var habits = ServiceLocator.GetService<HabbitScoreService>();
        if (habits.Configuration.UseRewardsMultiplication)
            _habitRewardMultiplier?.Value = habits.RewardsMultiplier;
        var rewardsMultiplier = habits.Configuration.UseRewardsMultiplication ? _habitRewardMultiplier?.Value ?? 1 : 1;
        Change(data =>
        {
            data.InflationMultiplier = economics.EnergyInflationMultiplier(level);
            data.SlamsMultiplier = economics.SlamsInflationMultiplier(level) * habits.TargetsMultiplier;
            data.HabbitScoreRewardsMultiplier = rewardsMultiplier;
        });
    }

    /// <summary>Tells that one of the race's popups has come in, with the race and where it stands.</summary>
    public void SendPopupOpened(string eventName) => AnalyticsUtility.TrySendEvent(eventName, new()
    {
        ["raceType"] = RaceType,
        ["iterationId"] = Data.RaceStartTime.DayOfYear,
        ["state"] = State.ToString(),
    });

    private void SendInitialized()
    {
        var data = Data;
        var races = Configuration.Races;
        AnalyticsUtility.TrySendEvent("gr_initialized", new()
        {
            ["raceType"] = races.Length > 0 ? races[Math.Clamp(data.RaceIndex, 0, races.Length - 1)].Type : "",
            ["iterationId"] = data.RaceStartTime.DayOfYear,
            ["state"] = data.State.ToString(),
        });
    }

    /// <summary>Changes the saved record in one step and saves it.</summary>
    private void Change(Action<GlitterRaceData> change)
    {
        change(Record.Value);
        Record.SetDirty();
    }
}
