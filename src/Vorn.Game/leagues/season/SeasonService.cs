namespace Vorn.Leagues;

/// <summary>
/// The season track: timed seasons one after another, each a list of steps that the season points climb. A step that is
/// reached pays after the slam that reached it; the last one, or the end of the time, finishes the season, and closing the
/// finish notice starts the next season of the library.
/// </summary>
public sealed partial class SeasonService(SeasonConfiguration configuration, AfterHitTasksController afterHitTasksController)
    : PocoService<SeasonConfiguration>(configuration), IDisposable
{
    public const string FIRST_POPUP_SHOWED_KEY = "firstSeasonPopupShowed";
    public const string PrefsSeasonStepKey = "season-step-key";

    private readonly TimeSpan _oneMinute = TimeSpan.FromMinutes(1);
    private readonly Dictionary<string, SeasonSO> _seasonsMap = [];
    private List<SeasonStep> _levelMap = [];
    private DateTime _seasonStartTime;
    private DateTime _seasonEndTime;
    private CancellationTokenSource? _cancellationTokenSource;
    private readonly Dictionary<string, PrefsProperty<int>> _stepPrefs = [];
    private PrefsProperty<int>? _currentSeasonStepPrefs;
    private PrefsProperty<bool>? _allRewardAcquired;
    private PlayerPrefsProperty<bool>? _firstPopupShowedProperty;
    private TimeService? _clock;

    /// <summary>The economy's steps, which every season shares; a start waits for them.</summary>
    private Task _stepsLoading = Task.CompletedTask;

    /// <summary>Raised with the time left: once a minute, and whenever the clock has been set right.</summary>
    public event Action<TimeSpan>? UpdateTime;

    /// <summary>The season bar must draw itself again.</summary>
    public event Action? UpdateSlider;

    public UlongModifiableCurrency? SeasonLevelCurrency { get; private set; }
    public SeasonStep? CurrentSeasonStep { get; private set; }
    public IReadOnlyList<SeasonStep> LevelMap => _levelMap;
    public SeasonSO? CurrentSeasonSO { get; private set; }
    public TimeSpan NowToEndTime { get; private set; }
    public TimeSpan RemainSeasonTime => NowToEndTime;

    /// <summary>The steps are known and the feature is open.</summary>
    public bool IsDataLoaded { get; private set; }

    public bool AllRewardsAcquired => _allRewardAcquired?.Value ?? false;

    /// <summary>Set while a step's reward waits or is being granted.</summary>
    public Completion? RewardGetTask { get; private set; }

    /// <summary>The season whose cap the table deals: the running one, else the one that the save names.</summary>
    public string CurrentSeasonId => CurrentSeasonSO?.Id ?? CurrentSeasonStateModel.SeasonId;

    public SeasonState CurrentSeasonState => CurrentSeasonStateModel.SeasonState;
    public SeasonStateModel CurrentSeasonStateModel => SeasonsData.CurrentSeasonStateModel;

    private static PlayerSeasonsData SeasonsData => ServiceLocator.GetService<PlayerService>().SeasonsData;
    private static ScreensService Screens => ServiceLocator.GetService<ScreensService>();
    private string StepKey => PrefsSeasonStepKey + CurrentSeasonSO?.SeasonFullName;

    /// <summary>Where the current step stands on the track, the first step being 0.</summary>
    public int CurrentIndex => CurrentSeasonStep is null ? 0 : Math.Max(0, _levelMap.IndexOf(CurrentSeasonStep));

    public SeasonState GetCurrentSeasonState() => CurrentSeasonState;

    public SeasonStateModel GetCurrentSeasonStateModel() => CurrentSeasonStateModel;

    public string GetCurrentSeasonLevelCurrencyId() => Settings.SeasonLevelCurrency;

    public SeasonSO? GetSeasonById(string id) => _seasonsMap.GetValueOrDefault(id);

    /// <summary>The season after that one in the library, the first after the last.</summary>
    public SeasonSO? LoadNextSeasonById(string id) => _seasonsMap.GetNextValueCircular(id);

    /// <summary>All the steps' points together.</summary>
    public int GetSeasonTarget() => (int)_levelMap.Aggregate(0UL, (sum, step) => sum + step.TargetLevel.Target);

    public IReward? GetCurrentLevelReward() => CurrentSeasonStep?.TargetLevel.GetReward();

    public IReward? GetNextLevelReward() => _levelMap.ElementAtOrDefault(GetNextIndex())?.TargetLevel.GetReward();

    public IReward? GetNextCurrentLevelReward() => GetNextLevelReward();

    /// <summary>The step after the current one; the last step is followed by itself.</summary>
    public int GetNextIndex() => Math.Min(CurrentIndex + 1, _levelMap.Count - 1);

    public bool NoAvaliableSeasonStep() => _levelMap.Count > 0 && CurrentIndex == _levelMap.Count - 1;

    public bool IsNextCurrencyAddReward(CurrencyInfo currencyInfo) =>
        SeasonLevelCurrency is { } points && points.Value + currencyInfo.Amount >= points.MaxValue;

    public void TryStartSeason(string seasonId) => StartSeasonAsync(seasonId).Forget();

    public void Dispose()
    {
        _clock?.OnTimeUpdated -= OnTimeUpdated;
        _cancellationTokenSource?.CancelAndDispose();
        _firstPopupShowedProperty?.Dispose();
    }

    public override Task PostInitializeAsync(CancellationToken cancellationToken)
    {
        _stepsLoading = LoadStepsAsync();
        _stepsLoading.Forget();
        FollowClockAsync().Forget();
        return Task.CompletedTask;
    }

    protected override async Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        await base.OnInitializeAsync(cancellationToken);
        foreach (var season in Settings.SeasonLibrary.Seasons)
            _seasonsMap.TryAdd(season.Id, season);
    }

    private async Task LoadStepsAsync()
    {
        var economics = await ServiceLocator.GetOrWaitInitializedAsync<EconomicsService>();
        var steps = await economics.GetEconomicSeasonStep();
        foreach (var season in _seasonsMap.Values)
            season.UpdateSeasonSteps(steps);
        if (!ServiceLocator.GetService<FeatureBlockingService>().IsFeatureUnlocked(typeof(SeasonService)))
            return;

        IsDataLoaded = true;
        _firstPopupShowedProperty ??= new PlayerPrefsProperty<bool>(FIRST_POPUP_SHOWED_KEY, "", false);
        if (!_firstPopupShowedProperty.Value)
            OpenRulesPopup(finished: false, started: true).Forget();
        UpdateSlider?.Invoke();
    }

    private async Task FollowClockAsync()
    {
        // The lobby runs the start-up again when the feature opens in play; the clock is followed once.
        if (_clock is not null)
            return;

        _clock = await ServiceLocator.GetOrWaitInitializedAsync<TimeService>();
        _clock.OnTimeUpdated -= OnTimeUpdated;
        _clock.OnTimeUpdated += OnTimeUpdated;
    }

    private void OnTimeUpdated() => ReloadTimeAsync().Forget();

    private async Task ReloadTimeAsync()
    {
        if (CurrentSeasonSO is null)
            return;

        await LoadSeasonTimeAsync();
        UpdateTime?.Invoke(NowToEndTime);
    }

    private async Task StartSeasonAsync(string seasonId)
    {
        await _stepsLoading;
        if (GetSeasonById(seasonId) is not { } season)
        {
            AnalyticsUtility.SendErrorEvent("season_service", $"[SeasonService] TryStartSeason: no season \"{seasonId}\" in the library");
            return;
        }

        CurrentSeasonSO = season;
        _allRewardAcquired ??= new PrefsProperty<bool>(Settings.PrefsSeasonRewardsAcquiredKey, false);
        if (CurrentSeasonState is SeasonState.Started or SeasonState.Finished)
        {
            SetupSeasonStep();
            await LoadSeasonTimeAsync();
        }
        else
        {
            _allRewardAcquired.Value = false;
            SeasonsData.ActivateSeason(seasonId);
            SetupSeasonStep();
            await SetAndSaveSeasonTimeAsync();
            AnalyticsUtility.TrySendEvent("season_start", new() { ["season_id"] = seasonId });
        }
        _allRewardAcquired.Save();

        // A game stopped between paying the last step and finishing the season finishes it now.
        if (CurrentSeasonState == SeasonState.Finished || _allRewardAcquired.Value)
            FinishSeason().Forget();
        else if (_cancellationTokenSource is null)
            CheckSeasonEnd().Forget();
    }

    private void SetupSeasonStep()
    {
        _levelMap = [.. CurrentSeasonSO!.SeasonSteps];
        _currentSeasonStepPrefs = StepPrefs(StepKey);

        // A track that has grown shorter since the index was saved keeps the player on its last step.
        var index = Math.Clamp(_currentSeasonStepPrefs.Value, 0, Math.Max(_levelMap.Count - 1, 0));
        CurrentSeasonStep = _levelMap.ElementAtOrDefault(index);
        _currentSeasonStepPrefs.Value = index;
        if (!CurrencyUtility.CurrencyService.TryGetCurrency<UlongModifiableCurrency>(Settings.SeasonLevelCurrency, out var points))
            return;

        SeasonLevelCurrency = points;
        if (CurrentSeasonState == SeasonState.NotStarted)
            points.SetCurrencyToZero();
        else
            PutBackClaimedPoints(points);
        points.SetSprite(CurrentSeasonSO.MainIconSprite);
        points.SetMaxAmount(CurrentSeasonStep?.TargetLevel.Target ?? 0);
        points.SetDirty();
        UpdateSeasonVisual();
    }

    /// <summary>Each season keeps its step under a key of its own, which is held once a run.</summary>
    private PrefsProperty<int> StepPrefs(string key) =>
        _stepPrefs.TryGetValue(key, out var prefs) ? prefs : _stepPrefs[key] = new PrefsProperty<int>(key, 0);

    private async Task SetAndSaveSeasonTimeAsync()
    {
        var time = ServiceLocator.GetService<TimeService>();
        _seasonStartTime = await time.GetCurrentTimeUtcPreciseAsync();
        _seasonEndTime = _seasonStartTime.AddDays(Settings.SeasonDurationDays);
        time.SaveTime(Settings.SeasonStartTimeKey, _seasonStartTime);
        time.SaveTime(Settings.SeasonEndTimeKey, _seasonEndTime);
        NowToEndTime = _seasonEndTime - _seasonStartTime;
    }

    private async Task LoadSeasonTimeAsync()
    {
        var time = ServiceLocator.GetService<TimeService>();
        var now = await time.GetCurrentTimeUtcPreciseAsync();
        _seasonStartTime = time.LoadTime(Settings.SeasonStartTimeKey);
        _seasonEndTime = time.LoadTime(Settings.SeasonEndTimeKey);
        NowToEndTime = _seasonEndTime - now;
    }

    /// <summary>Counts the time left down a minute at a time, and finishes the season when it is gone.</summary>
    private async Task CheckSeasonEnd()
    {
        var loop = _cancellationTokenSource = new CancellationTokenSource();
        try
        {
            while (!loop.IsCancellationRequested)
            {
                NowToEndTime -= _oneMinute;
                UpdateTime?.Invoke(NowToEndTime);
                UpdateSlider?.Invoke();
                if (NowToEndTime.TotalSeconds <= 0)
                {
                    FinishSeason().Forget();
                    return;
                }

                await Wait.Seconds(60, loop.Token);
            }
        }
        catch (OperationCanceledException)
        {
            Log.Info("[CheckSeasonEnd] was cancelled");
        }
    }

    private async Task FinishSeason()
    {
        await Screens.WaitUntilOpened<PogsScreen>();
        StepPrefs(StepKey).Value = 0;
        SeasonsData.FinishCurrentSeason();
        OpenRulesPopup(finished: true, started: false).Forget();
        HideSlider().Forget();
        AnalyticsUtility.TrySendEvent("season_finish", new() { ["season_name"] = CurrentSeasonSO?.SeasonFullName ?? "" });
    }

    private void TryStartNextSeason()
    {
        SeasonLevelCurrency?.SetCurrencyToZero();
        SeasonsData.ResetCurrentSeason();
        var next = LoadNextSeasonById(CurrentSeasonSO?.Id ?? "") ?? Settings.SeasonLibrary.Seasons[0];
        TryStartSeason(next.Id);
    }

    /// <summary>The bar moves on to the next step, which the claim has saved already.</summary>
    private void ShowNextLevel()
    {
        var index = GetNextIndex();
        CurrentSeasonStep = _levelMap[index];
        AnalyticsUtility.TrySendEvent("season_milestone_reached", new() { ["season_new_level"] = index });
    }

    public void UpdateSeasonVisual()
    {
        if (SeasonLevelCurrency is { } points)
            ServiceLocator.GetService<CurrencyDisplayService>().InvokeUpdateVisualValuesForOneCurrency(points.Id);
    }

    /// <summary>Empties the season points for the current step, whose target becomes their maximum.</summary>
    public void ClearLevelCurrency()
    {
        if (SeasonLevelCurrency is not { } points)
            return;

        points.SetCurrencyToZero();
        points.SetMaxAmount(CurrentSeasonStep?.TargetLevel.Target ?? 0);
        UpdateSeasonVisual();
    }

    public async Task RemoveSeasonTimeDaysAsync(int daysAmount) => await MoveEndAsync(TimeSpan.FromDays(daysAmount));

    public async Task RemoveSeasonTimeHoursAsync(int hoursAmount) => await MoveEndAsync(TimeSpan.FromHours(hoursAmount));

    public async Task RemoveSeasonTimeMinutesAsync(int minutesAmount) => await MoveEndAsync(TimeSpan.FromMinutes(minutesAmount));

    /// <summary>For trying out the end: the season runs out at the next tick.</summary>
    public void EndSeasonTest()
    {
        NowToEndTime = -_oneMinute;
        UpdateTime?.Invoke(NowToEndTime);
    }

    private async Task MoveEndAsync(TimeSpan amount)
    {
        var time = ServiceLocator.GetService<TimeService>();
        _seasonEndTime -= amount;
        time.SaveTime(Settings.SeasonEndTimeKey, _seasonEndTime);
        NowToEndTime = _seasonEndTime - await time.GetCurrentTimeUtcPreciseAsync();
    }
}
