namespace Vorn.Daily;

public sealed record DailyRewardsServiceSettings
{
    public string LastLoginTimeKey { get; init; } = "last-daily-rewards-open-key";
    public string DayIndexKey { get; init; } = "day-index-daily-rewards-key";
    public string PresentIndexKey { get; init; } = "present-index-daily-rewards-key";

    /// <summary>In force when the remote document reads as no object.</summary>
    public required DailyConfig DefaultDailyConfig { get; init; }

    /// <summary>The calendar's day views: the document must give exactly as many days.</summary>
    public required int DayViews { get; init; }

    /// <summary>Whether the calendar shows itself at start when it is due; the menu opens it either way.</summary>
    public bool OpensByItself { get; init; } = true;
}

/// <summary>
/// The daily login calendar. Once a start, after the preloader, it looks whether more than a day has passed since the
/// last claim (or since registration), and then shows the calendar, whose claim moves the day and the present on by one.
/// </summary>
public sealed class DailyRewardsService(DailyRewardsServiceSettings settings) : PocoService<DailyRewardsServiceSettings>(settings)
{
    public const int HoursInOneDay = 24;

    private DailyConfigRewardsLoader _dailyConfigRewardsLoader = new();
    private PrefsProperty<int>? _dayCounterPrefs;
    private PrefsProperty<int>? _presentsCounterPrefs;
    private DailyConfig? _dailyRewardsConfig;
    private bool _isPreloaderShown;

    /// <summary>False while a check-and-show run is under way.</summary>
    public bool IsDailyRewardShowed { get; private set; }

    /// <summary>True from the end of this start's first check-and-show run.</summary>
    public bool DailyRewardChecked { get; set; }

    private PrefsProperty<int> DayCounter => _dayCounterPrefs ?? throw ServiceStart.NotStarted(this);
    private PrefsProperty<int> PresentCounter => _presentsCounterPrefs ?? throw ServiceStart.NotStarted(this);

    public async Task CheckFeatureAndShowScreenAsync(bool isForceOpen)
    {
        IsDailyRewardShowed = false;
        try
        {
            if (!await CheckDailyReward(isForceOpen))
                return;

            var screens = ServiceLocator.GetService<ScreensService>();
            if (screens.IsScheduled<BuildScreen>())
                await screens.WaitUntilOpened<BuildScreen>();
            await TryShowPopupAsync(isForceOpen);
        }
        finally
        {
            // Whatever became of the run, the features that wait for the calendar's turn must not wait for ever.
            IsDailyRewardShowed = true;
            DailyRewardChecked = true;
        }
    }

    /// <summary>Whether a reward is due: always when the calendar is only to be looked at.</summary>
    public async Task<bool> CheckDailyReward(bool isForceOpen)
    {
        await Wait.Until(() => _isPreloaderShown);
        var features = await ServiceLocator.GetOrWaitInitializedAsync<FeatureBlockingService>();
        var time = ServiceLocator.GetService<TimeService>();
        var now = await time.GetCurrentTimeUtcPreciseAsync();
        var claimed = time.TryLoadTime(Settings.LastLoginTimeKey, out var lastClaim);
        if (!claimed)
            AnalyticsUtility.TrySendEvent("daily_reward_event_started", new() { ["daily_reward_event_started"] = now });
        var span = now - (claimed ? lastClaim : time.GetRegistrationDate());

        var notDue = !isForceOpen && !IsDue(span);
        if (claimed || notDue)
            return !notDue;

        features.UnlockFeature(typeof(DailyRewardsService));
        return true;
    }

    /// <summary>Exactly a day is not yet a day.</summary>
    public static bool IsDue(TimeSpan sinceLastClaim) => sinceLastClaim.TotalHours > HoursInOneDay;

    /// <summary>
    /// The claim: its time, both counters and what the day and its present owe reach the disk in one change, before the
    /// animations and grants, which give each good from what is owed.
    /// </summary>
    public async Task<DailyClaim> SaveAndCheckDayPresentAsync()
    {
        var time = ServiceLocator.GetService<TimeService>();
        var now = await time.GetCurrentTimeUtcPreciseAsync();
        var present = _dailyConfigRewardsLoader.PresentsRewardModels.FirstOrDefault(model => model.IsAvailable);
        var day = _dailyConfigRewardsLoader.DaysRewardModels.FirstOrDefault(model => model.IsAvailable);

        // A present gives only its currencies; a pack on the track is shown and not given.
        List<IReward> rewards =
        [
            .. present?.DailyRewards.OfType<CurrencyReward>() ?? [],
            .. (day?.DailyRewards ?? []).Where(reward => reward is CurrencyReward or ShopPackReward),
        ];
        var owed = ServiceLocator.GetService<OwedRewards>();
        var entry = owed.Owe(nameof(DailyRewardsService), rewards.Cast<ISkuReward>(), () =>
        {
            time.SaveTime(Settings.LastLoginTimeKey, now);
            DayCounter.Value += 1;
            PresentCounter.Value += 1;
        });

        var claim = new DailyClaim(owed, entry, rewards);
        foreach (var model in new DailyRewardModelBase?[] { present, day }.OfType<DailyRewardModelBase>())
            model.Claim = claim;
        return claim;
    }

    protected override async Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        await base.OnInitializeAsync(cancellationToken);
        _dailyConfigRewardsLoader = new DailyConfigRewardsLoader();
        _dayCounterPrefs = new PrefsProperty<int>(Settings.DayIndexKey, 1);
        _presentsCounterPrefs = new PrefsProperty<int>(Settings.PresentIndexKey, 1);
        Preloader.OnPreloaderComplete += PreloaderCompleteHandler;
        if (Settings.OpensByItself)
            CheckFeatureAndShowScreenAsync(false).Forget();
        else
            DailyRewardChecked = IsDailyRewardShowed = true;
    }

    private void PreloaderCompleteHandler()
    {
        Preloader.OnPreloaderComplete -= PreloaderCompleteHandler;
        _isPreloaderShown = true;
    }

    private async Task TryShowPopupAsync(bool isForceOpen)
    {
        var popups = ServiceLocator.GetService<PopupsService>();
        try
        {
            await LoadFromConfig();
            await Wait.While(() => ServiceLocator.GetService<TutorialService>().IsTutorialRunning);
            await ServiceLocator.GetService<AwatingService>().WaitPogsOrBuildScreenAsync();
            if (!isForceOpen)
                TryResetMaxValuePrefs();
            CheckAvailableAndAcquired();

            var model = new DailyRewardsPopupModel(
                PresentCounter.Value, _dailyConfigRewardsLoader.PresentsRewardModels, _dailyConfigRewardsLoader.DaysRewardModels, isForceOpen);

            // Refused while another calendar is open or on its way; a request that is dropped later ends its model.
            if (popups.CreateScheduleTransition<DailyRewardsPopup>(model) is not { } request)
                return;

            request.SetPriority(0).Run();
            await Wait.Until(() => popups.IsOpened<DailyRewardsPopup>() || model.AwaitClose().IsCompleted);
            if (!popups.TryGetOpenedPopup<DailyRewardsPopup>(out var popup))
                return;

            if (!isForceOpen)
                await Wait.Until(() => popup.IsRewardsAcquired || !popup.IsAlive());
            if (popup.IsAlive())
                popups.ClosePopup(popup);
            await popups.WaitPopupToBeClosed<DailyRewardsPopup>();

            // A change of screen closes the calendar under the player's press, in the middle of its claim.
            if (model.Claim is { } claim)
                await (await claim).GiveRestAsync();
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent("open_daily_reward_popup_failed", exception);
            if (popups.TryGetOpenedPopup<DailyRewardsPopup>(out var opened))
                popups.ClosePopup(opened);
        }
    }

    private async Task LoadFromConfig()
    {
        var text = BackendSet.Current.RemoteConfig.GetJson(RemoteConfigKeys.DailyRewards, "{}");
        if (text.Length > 0)
            _dailyRewardsConfig = RemoteConfigProvider.Parse<DailyConfig>(text) ?? Settings.DefaultDailyConfig;
        await _dailyConfigRewardsLoader.LoadRewardsFromConfig(
            _dailyRewardsConfig ?? throw new InvalidOperationException("The daily rewards have never been read."));

        var days = _dailyConfigRewardsLoader.DaysRewardModels;
        if (days.Count != Settings.DayViews || days.Where((day, index) => day.Id != index + 1).Any())
            throw new InvalidOperationException($"The calendar has {Settings.DayViews} days, numbered from 1, and the document gives {days.Count}.");
        if (_dailyConfigRewardsLoader.PresentsRewardModels is not [.., { Target: >= 2 }])
            throw new InvalidOperationException("The daily rewards need a present, and the last must come at the second claim or later.");
    }

    private void TryResetMaxValuePrefs()
    {
        if (_dailyConfigRewardsLoader.DaysRewardModels.Count < DayCounter.Value)
        {
            DayCounter.Value = 1;
            AnalyticsUtility.TrySendEvent("daily_reward_event_reset");
        }

        if (_dailyConfigRewardsLoader.PresentsRewardModels[^1].Target < PresentCounter.Value)
        {
            PresentCounter.Value = 1;
            AnalyticsUtility.TrySendEvent("daily_reward_milestone_event_reset");
        }
    }

    private void CheckAvailableAndAcquired()
    {
        foreach (var present in _dailyConfigRewardsLoader.PresentsRewardModels)
            (present.IsAvailable, present.IsAcquired) = (present.Target == PresentCounter.Value, present.Target < PresentCounter.Value);
        foreach (var day in _dailyConfigRewardsLoader.DaysRewardModels)
            (day.IsAvailable, day.IsAcquired) = (day.Id == DayCounter.Value, day.Id < DayCounter.Value);
    }
}
