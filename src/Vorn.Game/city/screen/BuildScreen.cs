namespace Vorn.Cities;

/// <param name="showCards">Whether the strip of cards comes and goes with the screen.</param>
public sealed class BuildScreenModel(
    BuildingInfo[] buildingInfos, LocalizationKey name, LocalizationKey description, bool showCards) : ScreenModel
{
    public BuildingInfo[] BuildingInfos => buildingInfos;
    public LocalizationKey Name => name;
    public LocalizationKey Description => description;
    public bool ShowCards => showCards;
}

/// <summary>The city's screen: a card for each building, and the progress bar with its prizes.</summary>
public sealed class BuildScreen : FragmentsScreen<BuildScreenModel, BuildScreenView>
{
    private const float MilestoneAnimationDelay = 0.25f;
    private const int CompletedAlbumsPriority = 10;

    private bool _leaveEnabled = true;
    private Task _claims = Task.CompletedTask;
    private Task _toAlbumsLesson = Task.CompletedTask;

    public required BuildTapToPlay BuildTapToPlay { private get; init; }

    /// <summary>In the order of the model, hidden cards included.</summary>
    public IReadOnlyDictionary<BuildingInfo, BuildingUpdateCard> Cards => View.Cards;

    private static AgglomerationService Cities => ServiceLocator.GetService<AgglomerationService>();
    private static BuildContainer? Location => Cities.TryGetContainer<BuildContainer>(out var location) ? location : null;

    public int GetCurrentBuildProgress() => Model.BuildingInfos.Sum(building => building.GetCurrentStepIndex());

    public int GetMaxBuildProgress() => Model.BuildingInfos.Sum(building => building.StepsCount - 1);

    public List<CityRewardMilestone> GetUnclaimedMilestones() =>
        [.. Cities.GetCityMilestones().Where(entry => !IsRewarded(entry.Milestone))];

    public MilestonePrize GetFinalMilestonePrize() => View.Progress.FinalMilestonePrize;

    public bool CanLeaveCurrentState() => Location is { IsFree: true };

    public ScreenInputLocker LockInput() => ServiceLocator.GetService<ScreenInputLockerService>().AddScreenToLock(this);

    public void SetTapToPlayState(bool enabled)
    {
        if (enabled)
            BuildTapToPlay.ResetTimerToken(false);
        BuildTapToPlay.Node.Active = BuildTapToPlay.IsActive = enabled;
    }

    public void SwitchViewScrollState(bool enable) => View.SwitchScrollerState(enable);

    public void DisableExit() => View.DisableExitButton();

    public void EnableExit(bool value)
    {
        _leaveEnabled = value;
        if (value)
            View.EnableButton();
        else
            View.DisableExitButton();
    }

    /// <summary>Brings back the top panel and the progress bar, but not the cards.</summary>
    public override Task ShowHolders()
    {
        RestartHint(isActive: true);
        return Task.WhenAll(base.ShowHolders(), View.Progress.ChangeVisibility(true));
    }

    public override Task HideHolders() => Task.WhenAll(base.HideHolders(), HideBuildVisual(false));

    public void ShowBuildCards() => View.ScreenAnimationCards(true).Forget(this);

    /// <summary>Hides the hint, the progress bar and the cards.</summary>
    public async Task HideBuildVisual(bool awaitMilestoneAmimation)
    {
        if (awaitMilestoneAmimation)
            await Wait.Seconds(MilestoneAnimationDelay, DestroyToken);
        RestartHint(isActive: false);
        await Task.WhenAll(View.Progress.ChangeVisibility(false), View.ScreenAnimationCards(false));
    }

    /// <summary>Clears the view of a finished city.</summary>
    public void HideUI()
    {
        BuildTapToPlay.HideTapToPlay();
        View.DisableExitButton();
        View.ScreenAnimationTop(false).Forget(this);
        View.ScreenAnimationCards(false).Forget(this);
    }

    /// <summary>Opens every milestone pack that has been reached and not granted yet.</summary>
    public Task ClaimReachedPacks() => _claims.IsCompleted ? _claims = ClaimReachedPacksAsync() : _claims;

    protected override async Task OnInitializeAsync()
    {
        await base.OnInitializeAsync();
        View.Upgrade += ViewOnUpgrade;
        View.Fix += ViewOnFix;
        View.Close += ViewOnClose;
        BuildTapToPlay.ResetTimerToken(false);
    }

    protected override void Rebuild()
    {
        View.CreateBuildingButton(Model.BuildingInfos, Model.Name, Model.Description);
        View.Progress.Init(GetCurrentBuildProgress(), GetMaxBuildProgress());
        View.Progress.InitMilestones(GetUnclaimedMilestones());
        View.EnableButton();
    }

    protected override async Task OnPrepareShowAsync()
    {
        await base.OnPrepareShowAsync();
        ScreenAnimation(true).Forget(this);
    }

    protected override async Task OnShowAsync()
    {
        await base.OnShowAsync();
        if (Model.ShowCards)
            ClaimReachedPacks().Forget(this);
    }

    protected override async Task OnPrepareHideAsync()
    {
        await base.OnPrepareHideAsync();
        await ScreenAnimation(false);
    }

    /// <summary>The key glues the city's number to the milestone's.</summary>
    private static PlayerPrefsProperty<bool> RewardedPrefsProperty(int milestone) => new(
        AgglomerationRewardsConfig.PREFS_KEY, $"{Cities.CurrentEnvironmentEntity?.Index}_{milestone}", false,
        AgglomerationRewardsConfig.PREFS_KEY);

    private static bool IsRewarded(int milestone)
    {
        using var rewarded = RewardedPrefsProperty(milestone);
        return rewarded.Value;
    }

    private static Task OfferCoins() =>
        ServiceLocator.GetService<NotEnoughCurrencyService>().TryPurchaseInsufficientCurrency(CurrencyType.Coins);

    /// <summary>A finished building's energy may take the tank past its limit.</summary>
    private static async Task PayEnergyAsync(RectTransform from)
    {
        var reward = ServiceLocator.GetService<EconomicsService>().GetEnergyBuildingReward();
        if (reward.Amount == 0)
            return;

        var counters = ServiceLocator.GetService<CurrencyDisplayService>();
        await counters.ShowAtScreenPosition(
            reward.Id, from, hitAction: () => counters.InvokeUpdateVisualValuesForOneCurrency(reward.Id),
            overrideAmount: (int)reward.Amount);
        await new CurrencyReward(reward, isOverflow: true).Acquire();
    }

    private void RestartHint(bool isActive)
    {
        BuildTapToPlay.ResetTimerToken(false);
        BuildTapToPlay.IsActive = isActive;
    }

    private Task ScreenAnimation(bool show)
    {
        if (Model.ShowCards)
            View.ScreenAnimationCards(show).Forget(this);
        else
            SetTapToPlayState(false);
        return View.ScreenAnimationTop(show);
    }

    private void ViewOnUpgrade(BuildingInfo info, bool forRv, RectTransform energySource)
    {
        BuildTapToPlay.ResetTimerToken(true);
        if (Location is { } location)
            OnUpgrade(location, info, forRv, energySource).Forget(this);
    }

    private void ViewOnFix(BuildingInfo info, bool forRv)
    {
        BuildTapToPlay.ResetTimerToken(true);
        if (Location?.DoFixLoop(info, forRv) == false)
            OfferCoins().Forget(this);
    }

    private void ViewOnClose()
    {
        if (!CanLeaveCurrentState() || !_leaveEnabled || !ServiceLocator.GetService<ScreensService>().IsTransitionsQueueEmpty)
            return;

        BuildTapToPlay.ResetTimerToken(false);
        ServiceLocator.GetService<AppStateService>().ToPogsSubState().Forget();
    }

    private async Task OnUpgrade(BuildContainer location, BuildingInfo info, bool forRv, RectTransform energySource)
    {
        if (!Upgrade(location, info, forRv, energySource))
        {
            await OfferCoins();
            return;
        }

        // The level-up screen is about to replace this one; the next build screen offers what is due.
        if (location.IsLevellingUp)
            return;

        await ClaimReachedPacks();
        if (location.IsAlbumTutorialEligibleToShow())
            await LeaveForAlbumsLesson();
    }

    /// <summary>
    /// Pays for the upgrade and makes it, and brings the wheel of a milestone that it reaches, in one disk change: a stop
    /// never keeps the one without the other. False, with nothing changed, when the player cannot pay.
    /// </summary>
    private bool Upgrade(BuildContainer location, BuildingInfo info, bool forRv, RectTransform energySource)
    {
        using var together = BackendSet.Current.Disk.Together();
        if (!location.DoUpgradeLoop(info, forRv))
            return false;

        View.SetInteractableCard(info, info.HasNext());
        if (!info.HasNext())
            PayEnergyAsync(energySource).Forget();

        var progress = GetCurrentBuildProgress();
        View.Progress.RunAnimationAsync(progress).Forget(this);
        if (Cities.GetMilestoneRewardType(progress) == CityMilestoneRewardType.Wheel && !IsRewarded(progress))
            ScheduleWheel(progress);
        return true;
    }

    /// <summary>
    /// The milestone is marked as its wheel is scheduled, and the wheel is owed from then until its free spin's prize is
    /// owed: a start that finds it owed opens it again. A level-up that the same upgrade brings shows first.
    /// </summary>
    private static void ScheduleWheel(int milestone)
    {
        var wheel = new RoulettePopupModel();
        var owed = ServiceLocator.GetService<OwedRewards>();
        var key = $"{Cities.CurrentEnvironmentEntity?.Index}_{milestone}";
        using var spun = RewardedPrefsProperty(milestone);
        var claim = owed.Owe($"{nameof(BuildScreen)} wheel {key}", [new MilestoneWheelReward(new(key, wheel.FirstSpin, wheel.Index))],
            () => spun.Value = true);
        wheel.OweUntilLetGo(() => owed.Give(claim, 0));
        ServiceLocator.GetService<PopupsService>().CreateScheduleTransition<RoulettePopup>(wheel)
            ?.AddReadinessCondition(new PastTheLevelUp()).Run();
    }

    /// <summary>No level-up is on its way or up: the change of screen that shows it, or that ends it, would close the wheel.</summary>
    private sealed class PastTheLevelUp : Condition
    {
        public override bool Verify() => Location is not { IsLevellingUp: true }
            && ServiceLocator.GetService<ScreensService>() is { IsTransitionsQueueEmpty: true } screens
            && !screens.IsOpened<LevelUpScreen>();
    }

    /// <summary>
    /// The albums' lesson is given at the table. The player goes there once the cards have been left alone for a moment,
    /// never from under a tap, and not at all when they have left by themselves.
    /// </summary>
    private Task LeaveForAlbumsLesson() => _toAlbumsLesson.IsCompleted ? _toAlbumsLesson = LeaveForAlbumsLessonAsync() : _toAlbumsLesson;

    private async Task LeaveForAlbumsLessonAsync()
    {
        var waits = ServiceLocator.GetService<AwatingService>();
        do
            await waits.WaitHandsAtRest(AwatingService.HandsAtRestSeconds, DestroyToken);
        while (Location is { IsFree: false });

        if (ServiceLocator.GetService<ScreensService>().OpenedScreen == this && Location?.IsAlbumTutorialEligibleToShow() == true)
            await ServiceLocator.GetService<AppStateService>().ToPogsSubStateForce();
    }

    private async Task ClaimReachedPacksAsync()
    {
        foreach (var (milestone, _) in GetUnclaimedMilestones())
        {
            if (milestone <= GetCurrentBuildProgress()
                && Cities.GetMilestoneRewardType(milestone) == CityMilestoneRewardType.Pack)
                await OnClaimReward(milestone);
        }
    }

    private async Task OnClaimReward(int milestone)
    {
        using (LockInput())
        {
            var packs = ServiceLocator.GetService<ShadowCollectionsServices>();
            if (packs.FormProgressionPackReward(packs.CommonPackId) is { } pack)
            {
                using var claimed = RewardedPrefsProperty(milestone);
                await BuildPacks.OpenAsync(pack, View.Progress.Prizes.GetValueOrDefault(milestone), () => claimed.Value = true);
                await ServiceLocator.GetService<PopupSchedulerService>()
                    .TryWaitForPopups<CollectionCompletePopup>(CompletedAlbumsPriority);
            }
        }
        await ServiceLocator.GetService<ToastsService>().TryCheckForLeagues();
    }
}
