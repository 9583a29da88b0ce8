namespace Vorn.Lobby;

/// <summary>The lobby's lower bar: the slam button with the bet and the energy, and the ways to the other screens.</summary>
public sealed class MainMenuFragment : FragmentWithCurrencyDisplays
{
    /// <summary>How long a tab waits for the table to be free, in game time, before it gives up.</summary>
    private const double TablePatienceSeconds = 12;

    public required SlamButton PlayButton { private get; init; }
    public required BetMultiplier BetMultiplier { private get; init; }
    public required CurrencyWidget EnergyWidget { private get; init; }
    public required Label ExtraEnergyText { private get; init; }
    public required ReadyIndicator BuildIndicator { private get; init; }

    /// <summary>The unseen item that stands for the table itself.</summary>
    public required MenuItem HomeItem { private get; init; }

    public required MenuItem BuildButton { private get; init; }
    public required MenuItem AlbumButton { private get; init; }
    public required MenuItem LeaderboardButton { private get; init; }
    public required LeaderboardIconManager LeaderboardIconManager { private get; init; }

    /// <summary>Keeps the league's tab locked until the leagues open.</summary>
    public required LeagueTabLock LeagueLock { private get; init; }
    public required MenuItem MapButton { private get; init; }

    private static ScreensService Screens => ServiceLocator.GetService<ScreensService>();
    private static ScreenInputLockerService Locks => ServiceLocator.GetService<ScreenInputLockerService>();
    private static AgglomerationService Cities => ServiceLocator.GetService<AgglomerationService>();
    private MenuItem[] Tabs => [BuildButton, AlbumButton, LeaderboardButton, MapButton];
    private UlongCurrency Energy => field ??= CurrencyUtility.CurrencyService[CurrencyID.Energy];
    private UlongCurrency Coins => field ??= CurrencyUtility.CurrencyService[CurrencyID.Coins];
    private EnergyService Refill => field ??= ServiceLocator.GetService<EnergyService>();

    /// <summary>
    /// A tab is chosen: from the press, through its own opening and the wait for the table to be free, the bar is on its way
    /// to that tab's screen, and it comes back to the table's own item afterwards.
    /// </summary>
    public bool IsLeaving => Tabs.Any(tab => tab.IsToggled);

    public HoldingInfo GetHoldingInfo() => new(PlayButton.GetHoldingInfo.Power, PlayButton.GetHoldingInfo.Release);

    public void EnableSlamButton() => SwitchSlamButton(true, "SlamButton enabled.");

    public void DisableSlamButton() => SwitchSlamButton(false, "SlamButton disabled.");

    public void CheckUnlockBet() => BetMultiplier.CheckUnlockMultiplierVisual();

    public void HitAlbumButton() => AlbumButton.HitMenuButtonAsync().Forget(this);

    public void UpdateLeaderboardButton() => LeaderboardIconManager.UpdateLeaderboardIcon();

    public void OnPogsOpened()
    {
        if (!Screens.IsOpened<PogsScreen>())
            Screens.Open<PogsScreen, PogsScreenModel>(new());
    }

    public void SetCurrencyIds(string energyId)
    {
        if (CurrencyUtility.CurrencyService.TryGetCurrency(energyId, out var energy))
            EnergyWidget.SetModel(new SimpleWidgetModel<UlongCurrency>(energy));
    }

    public void SwitchMenuItemInteractable(bool enable)
    {
        foreach (var item in Tabs)
            item.CanvasGroup?.Interactable = enable;
    }

    protected override void OnCreated()
    {
        PlayButton.Play += () => CallLoop(autoPlay: false);
        PlayButton.AutoPlay += OnAutoPlayTapped;
        foreach (var tab in Tabs)
        {
            tab.TabSelectedEvent += _ => DisableSlamButton();
            tab.PressedWhileLocked += TakeTabDuringSlam;
            tab.TakesPressWhileLocked = () => CanTakeTabDuringSlam(tab);
        }
        BuildButton.Opened += () => LeaveAsync(OpenCityAsync).Forget(this);
        MapButton.Opened += () => LeaveAsync(OpenMapAsync).Forget(this);
        AlbumButton.Opened += () => LeaveAsync(OpenAlbumsAsync).Forget(this);
        LeaderboardButton.Opened += () => LeaveAsync(() => LeaderboardUtility.ForceOpen(false)).Forget(this);
    }

    protected override void OnStart() => SetCurrencyIds(CurrencyID.Energy);

    protected override void OnEnabled()
    {
        Energy.ValueChangedEvent += OnEnergyChanged;
        Coins.ValueChangedEvent += OnCoinsChanged;
        Refill.TimerUpdated += OnTimerUpdated;
        OnEnergyChanged(Energy.Value);
        OnCoinsChanged(Coins.Value);
        SwitchMenuItemInteractable(true);
    }

    protected override void OnDisabled()
    {
        Energy.ValueChangedEvent -= OnEnergyChanged;
        Coins.ValueChangedEvent -= OnCoinsChanged;
        Refill.TimerUpdated -= OnTimerUpdated;
    }

    /// <summary>The change of state ends at once, so this also waits for the city's screen to take over.</summary>
    private static async Task OpenCityAsync()
    {
        var states = ServiceLocator.GetService<AppStateService>();
        var table = Screens.OpenedScreen;
        using var inputLock = Locks.AddScreenToLock(table);
        await states.ToBuildSubState();
        await Wait.While(() => states.LobbyState?.CurrentSubState is BuildSubState && table is PogsScreen { IsDestroyed: false });
    }

    private static Task OpenMapAsync() => Screens.OpenAsync<AgglomerationScreen, AgglomerationScreenModel>(
        new AgglomerationScreenModel(Cities.CurrentEnvironmentEntity?.Index ?? 1, false));

    private static async Task OpenAlbumsAsync()
    {
        using var inputLock = Locks.AddScreenToLock(Screens.OpenedScreen);
        var statistics = new AlbumCollectedStat(ServiceLocator.GetService<CapsConfigurationService>().GetNextAlbums());
        if (!Screens.IsOpened<AlbumsScreen>())
            await Screens.OpenAsync<AlbumsScreen, AlbumsScreenModel>(new AlbumsScreenModel(statistics));
    }

    /// <summary>
    /// A slam locks the table, tabs and all. A tab pressed meanwhile is taken all the same: it ends auto-play, lights up,
    /// and leaves once the slam and what it shows are over.
    /// </summary>
    private void TakeTabDuringSlam(MenuItem tab)
    {
        if (!CanTakeTabDuringSlam(tab))
            return;

        if (Cities.TryGetContainer<PogsContainer>(out var location))
            location.StopGameLoop();
        tab.Select(forceRefresh: false);
    }

    /// <summary>The bar locks its own tabs while one of them is leaving.</summary>
    private static bool CanTakeTabDuringSlam(MenuItem tab) => tab.CanvasGroup is not { Interactable: false } && IsTableBusy();

    /// <summary>The table is open, and a slam, its celebration or its payout is still playing out on it.</summary>
    private static bool IsTableBusy() =>
        Screens.OpenedScreen is PogsScreen table
        && (Locks.IsScreenLocked(table) || ServiceLocator.GetService<PopupsService>().IsOpened<WinstreakPopup>()
            || Cities.TryGetContainer<PogsContainer>(out var location) && location.Loop.BaseLoop is not null);

    /// <summary>The menu rests meanwhile. If the bar is still here afterwards, it is ready for the next tap.</summary>
    private async Task LeaveAsync(Func<Task> go)
    {
        SwitchMenuItemInteractable(false);
        try
        {
            var patience = Time.Game + TablePatienceSeconds;
            await Wait.Until(() => !IsTableBusy() || Time.Game >= patience, DestroyToken);

            // The top panel may have sent the player elsewhere while the tab was still opening or waiting.
            if (Screens.OpenedScreen is PogsScreen && !IsTableBusy())
                await go();
        }
        finally
        {
            if (!IsDestroyed)
            {
                SwitchMenuItemInteractable(true);
                EnableSlamButton();
                HomeItem.Select(forceRefresh: false);
            }
        }
    }

    private void SwitchSlamButton(bool enable, string message)
    {
        if (PlayButton.Interactable == enable)
            return;

        Log.Info(message);
        PlayButton.Interactable = enable;
    }

    private void CallLoop(bool autoPlay)
    {
        AnalyticsUtility.TrySendEvent("press_slam_button");
        if (Cities.TryGetContainer<PogsContainer>(out var location))
            location.DoGameLoop(GetHoldingInfo(), autoPlay).Forget(this);
        else
            Log.Error("CallLoop Unable to find PogsContainer");
    }

    private void OnAutoPlayTapped(bool autoPlay)
    {
        if (autoPlay)
        {
            CallLoop(autoPlay: true);
            return;
        }

        AnalyticsUtility.TrySendEvent("press_slam_button");
        if (Cities.TryGetContainer<PogsContainer>(out var location))
            location.StopGameLoop();
    }

    private void OnEnergyChanged(ulong balance)
    {
        // Below the maximum the badge is the countdown's.
        if (balance < Energy.MaxValue)
            return;

        ExtraEnergyText.Node.Active = balance > Energy.MaxValue;
        ExtraEnergyText.Text = $"+{balance - Energy.MaxValue} Extra";
    }

    private void OnTimerUpdated(TimeSpan left)
    {
        var step = ServiceLocator.GetService<EconomicsService>().GetEnergyRefillPerHourAmount(PlayerService.CityLevel);
        ExtraEnergyText.Node.Active = true;
        ExtraEnergyText.Text = $"+{step} in {left.Minutes:00}:{left.Seconds:00}";
    }

    private void OnCoinsChanged(ulong amount) => CountAffordableAsync().Forget(this);

    private async Task CountAffordableAsync()
    {
        IReadOnlyList<BuildingInfo>? buildings;
        while ((buildings = Cities.CurrentEnvironment?.BuildDisplay.CurrentBuildings) is null)
        {
            await Wait.Seconds(1, DestroyToken);
            Log.Info("current buildins is null");
        }

        var count = buildings.Count(info =>
            info.HasNext() && info.CurrentStep.GetStepPriceCurrency(info.GetCurrentStepIndex(), info.Building.Id).Amount <= Coins.Value);
        BuildIndicator.SetAmount(count);
        BuildIndicator.TurnObject(count > 0);
    }
}
