namespace Vorn.Daily;

/// <summary>One showing of the calendar, marked by the service.</summary>
public sealed class DailyRewardsPopupModel(
    int indexPresent, List<PresentRewardModel> presentRewardModels, List<DayRewardModel> dayRewardModels, bool isForceOpen)
    : PendingPopupModel
{
    public List<PresentRewardModel> PresentsRewards { get; } = presentRewardModels;
    public List<DayRewardModel> DaysRewards { get; } = dayRewardModels;

    /// <summary>The present counter when the popup was scheduled.</summary>
    public int IndexPresent { get; } = indexPresent;

    /// <summary>Only to look at, from the menu: "OK", and nothing is granted.</summary>
    public bool IsForceOpen { get; } = isForceOpen;

    /// <summary>The claim that the press of COLLECT made, once it is on its way to the disk.</summary>
    public Task<DailyClaim>? Claim { get; set; }
}

/// <summary>
/// The daily calendar over the lobby. A press collects: the counters move on, the present of the day bursts open and the
/// day's rewards fly to the popup's own counters, for the lobby's are hidden behind it. The service closes it afterwards.
/// </summary>
public sealed class DailyRewardsPopup : StandartPendingPopup<DailyRewardsPopupModel, DailyRewardsPopupView>
{
    private readonly List<CurrencyDisplay> _lobbyCounters = [];
    private Completion? _closeSignal;
    private DailyRewardsService? _dailyRewardsService;
    private bool _isRewardsAcquired;

    public string CoinsId { private get; init; } = CurrencyID.Coins;
    public string EnergyId { private get; init; } = CurrencyID.Energy;

    /// <summary>Seconds between the start of the claim and the counters coming in.</summary>
    public float DelayBeforeFragmentsShow { private get; init; } = 0.1f;

    public bool IsRewardsAcquired => _isRewardsAcquired;

    protected override async Task OnPrepareShowAsync()
    {
        SetVisiblePreviousFragments(false);
        View.Initialize(Model.PresentsRewards, Model.DaysRewards, Model.IndexPresent, Model.IsForceOpen);
        _dailyRewardsService = await ServiceLocator.GetOrWaitInitializedAsync<DailyRewardsService>();
        View.CloseEvent += CloseScreenStart;
        AnalyticsUtility.TrySendEvent("daily_reward_popup_shown");
        _closeSignal = new Completion();
        if (!Model.IsForceOpen)
            View.AcquireRewardsEvent += SaveClaim;
    }

    protected override async Task OnShowAsync()
    {
        await View.ShowRewards();
        await (_closeSignal ?? throw new InvalidOperationException("The calendar was shown before it was prepared.")).Task;
        if (!Model.IsForceOpen)
            AcquireRewards().Forget(this);
    }

    protected override async Task OnPrepareHideAsync()
    {
        await base.OnPrepareHideAsync();
        View.CloseEvent -= CloseScreenStart;

        // Closed under its claim, by a change of screen: a pack that the day reaches for now is opened after it.
        if (Model.Claim is { IsCompletedSuccessfully: true } claim)
            (await claim).Leave();

        // A claim has taken its day, its present and its button away already.
        if (Model.IsForceOpen)
            await View.HideRewards();
    }

    protected override async Task OnHideAsync()
    {
        await base.OnHideAsync();
        SetVisiblePreviousFragments(true);
    }

    protected override Task OnInitializeAsync() => Task.CompletedTask;

    /// <summary>The first press wins; the ones after it do nothing.</summary>
    private void CloseScreenStart()
    {
        if (_closeSignal is not { IsCompleted: false } signal)
            return;

        View.CloseEvent -= CloseScreenStart;
        signal.TrySetResult();
    }

    private void SaveClaim() => Model.Claim = _dailyRewardsService?.SaveAndCheckDayPresentAsync();

    private async Task AcquireRewards()
    {
        _isRewardsAcquired = false;
        View.AcquireRewards();
        try
        {
            // Nothing is given before the claim that owes it is written down.
            if (Model.Claim is { } claim)
                await claim;
            await View.AcquirePresentsRewardsAsync();
            View.HidePresentsAndButtonAsync().Forget(this);
            var today = Model.DaysRewards.FirstOrDefault(day => day.IsAvailable);
            foreach (var id in today?.DailyRewards.OfType<TextColoredCurrencyReward>().Select(reward => reward.CurrencyInfo.Id) ?? [])
            {
                if (id == CoinsId)
                    ShowPanelAsync(View.TopPanel).Forget(this);
                else if (id == EnergyId)
                    ShowPanelAsync(View.BottomPanel).Forget(this);
            }

            await View.AcquireDailyRewardsAsync();
        }
        finally
        {
            // Also when a flight or a pack failed: the service is waiting for the claim to end.
            _isRewardsAcquired = true;
            View.AcquireRewardsEvent -= SaveClaim;
        }
    }

    private async Task ShowPanelAsync((Counter Counter, IAnimation Entrance) panel)
    {
        await Wait.Seconds(DelayBeforeFragmentsShow, DestroyToken);
        await View.ShowPanel(panel);
    }

    /// <summary>
    /// Hides the lobby's panels while the calendar is open, and takes its counters out of the flights' way, or shows them
    /// again. Where neither lobby screen is open, nothing changes.
    /// </summary>
    private void SetVisiblePreviousFragments(bool isVisible)
    {
        var screens = ServiceLocator.GetService<ScreensService>();
        (Node Node, Func<Task> Show, Func<Task> Hide)? lobby =
            screens.TryGetOpened<PogsScreen>(out var pogs) ? (pogs.Node, pogs.ShowHolders, pogs.HideHolders)
            : screens.TryGetOpened<BuildScreen>(out var build) ? (build.Node, () => ShowBuild(build), build.HideHolders)
            : null;
        if (lobby is not var (node, show, hide))
            return;

        (isVisible ? show : hide)().Forget();
        var counters = ServiceLocator.GetService<CurrencyDisplayService>();
        if (!isVisible)
            _lobbyCounters.AddRange(node.GetAllInChildren<CurrencyDisplay>());
        foreach (var display in _lobbyCounters.Where(display => display.IsAlive()))
        {
            if (isVisible)
                counters.RegisterDisplay(display.CurrencyId, display);
            else
                counters.UnregisterDisplay(display.CurrencyId, display);
        }
        if (isVisible)
            _lobbyCounters.Clear();
    }

    private static Task ShowBuild(BuildScreen screen)
    {
        screen.ShowHolders().Forget(screen);
        screen.ShowBuildCards();
        return Task.CompletedTask;
    }
}
