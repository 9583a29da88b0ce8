using System.Globalization;

namespace Vorn.Tutorials;

// When each lesson starts: the triggers that the service arms itself, those that other features ask for, and the first
// login. Every start goes through TriggerTutorialAsync.
public sealed partial class TutorialService
{
    private const string CoinsCurrencyKind = "Coins";

    private CurrencyDisplayService? _shieldSource;
    private UlongCurrency? _buildingCoins;
    private AgglomerationService? _rewardSource;
    private AgglomerationService? _rearmSource;
    private PlayerAgglomerationsData? _levelSource;

    /// <summary>Ends once the lesson has started, not when it ends. A running lesson or a given one refuses it.</summary>
    public async Task TriggerTutorialAsync(string tutorialId)
    {
        if (IsTutorialRunning)
        {
            Log.Warning($"Tutorial is already running, cancelling tutorial trigger {tutorialId}");
            return;
        }

        if (IsTutorialCompleted(tutorialId))
            return;

        SetTutorial(tutorialId, 0);
        await StartTutorialAsync();
    }

    /// <summary>Starts the first lesson on the first login, and answers whether it did.</summary>
    public async Task<bool> CheckFirstLoginAsync()
    {
        if (_allTutorialsData.Length == 0 || _allTutorialsData[0].SkipTutorial)
            return false;

        // An interrupted first lesson is not given again. Its record is looked up by id: a list saved before the lessons
        // were reordered may begin with another, and an answer of true with nothing started would leave the lobby empty.
        if (FindRecord(_allTutorialsData[0].TutorialId) is not { TutorialStatus: TutorialStatus.NotStarted } first)
            return false;

        SetTutorial(first.TutorialId, 0);
        await StartTutorialAsync();
        AddCurrencyToStartTutorial();
        TutorialStarted?.Invoke();
        return true;
    }

    /// <summary>Asked by the slam table once the player may bet.</summary>
    public async Task TryTriggerBetTutorialAsync()
    {
        await ServiceLocator.GetService<AwatingService>().WaitForPopups();
        if (IsTutorialCompleted(BetTutorialString))
            return;

        await WaitUntilNoTutorialRuns();
        ActivateMultiplierButton();
        await WaitUntilNoTutorialRuns();
        if (ServiceLocator.GetService<ScreensService>().OpenedScreen is PogsScreen)
            await TriggerTutorialAsync(BetTutorialString);
    }

    /// <summary>Asked by the lobby once the arena is open and the energy covers its smallest bet.</summary>
    public async Task TryArenaTutorialTriggerTutorial()
    {
        if (IsTutorialCompleted(ArenaOpenTutorialString))
            return;

        await WaitUntilNoTutorialRuns();

        // A press under way as the lesson came would land on the lobby under its overlay, and might take the player away
        // from the control that the lesson points at. The lobby asks again at its next showing.
        // By then the player may have left the table; a lesson begun elsewhere would wait there for it, holding back all
        // that waits for no lesson to run, as the way back from a level-up does.
        await ServiceLocator.GetService<AwatingService>().WaitHandsAtRest(AwatingService.HandsAtRestSeconds);
        var lobby = ServiceLocator.GetService<AppStateService>().LobbyState;
        if (IsTutorialRunning || IsTutorialCompleted(ArenaOpenTutorialString) || lobby is not { IsChangingState: false }
            || lobby.CurrentSubState != lobby.PogsSubState || !ServiceLocator.GetService<ScreensService>().IsOpened<PogsScreen>())
            return;
        TriggerTutorialAsync(ArenaOpenTutorialString).Forget(this);
    }

    /// <summary>The coins for the next two upgrades of the city's first building, which the first lesson spends.</summary>
    public void AddCurrencyToStartTutorial()
    {
        var currencies = ServiceLocator.GetService<CurrencyService>();
        if (!currencies.TryGetCurrency(CurrencyType.Coins, out var coins))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Failed to retrieve {0} currency.", CoinsCurrencyKind));
            return;
        }

        if (Cities.DisplayBuildings() is not [var first, ..])
            return;

        var step = first.GetCurrentStepIndex();
        coins.AddCurrency(Price(step, first.Building.Id) + Price(step + 1, first.Building.Id));
        var displays = ServiceLocator.GetService<CurrencyDisplayService>();
        displays.InvokeUpdateVisualValuesForOneCurrency(CurrencyID.Coins);
        displays.InvokeUpdateVisualValues();
    }

    public void SubscribeShieldTutorial()
    {
        if (!IsNotStarted(ShieldTutorialString))
            return;

        DetachShieldTrigger();
        _shieldSource = ServiceLocator.GetService<CurrencyDisplayService>();
        _shieldSource.UpdateCurrencyVisualValues += TriggerShieldTutorial;
    }

    /// <summary>Spent on the first refresh of the shields, even when a running lesson refuses it.</summary>
    public void TriggerShieldTutorial(string currencyId)
    {
        if (currencyId != CurrencyID.Shields)
            return;

        DetachShieldTrigger();
        TriggerTutorialAsync(ShieldTutorialString).Forget(this);
    }

    /// <summary>Armed once per city, up to the last city in which the lesson is given.</summary>
    public void SubscribeBuildingTutorial()
    {
        DetachRearm();
        if (CityIndex is not { } index || Lessons().BuildingTutorialLastCityIndex < index)
            return;

        if (CompletedBuildingTutorials.Contains(index))
        {
            Log.Info("return on subscribe " + index);
            return;
        }

        if (IsNotStarted(BuildingTutorialString)
            && ServiceLocator.GetService<CurrencyService>().TryGetCurrency(CurrencyID.Coins, out var coins))
        {
            DetachBuildingTrigger();
            _buildingCoins = coins;
            coins.ValueChangedEvent += CheckBuildingTutorial;
        }
        Log.Info("subscribed " + index);
    }

    public void CheckBuildingTutorial(ulong value) => CheckBuildingTutorialAsync(value).Forget(this);

    public void SubscribeTutorials()
    {
        if (IsNotStarted(ShopPackageTutorialString))
        {
            _rewardSource = Cities;
            _rewardSource.AgglomerationUnlockedRewardShown -= CheckConditionsShopPackTutorial;
            _rewardSource.AgglomerationUnlockedRewardShown += CheckConditionsShopPackTutorial;
        }

        if (IsNotStarted(MysteryBookTutorialString))
        {
            _rewardSource = Cities;
            _rewardSource.AgglomerationUnlockedRewardShown -= CheckForFeatureTutorialsConditions;
            _rewardSource.AgglomerationUnlockedRewardShown += CheckForFeatureTutorialsConditions;
        }
    }

    public void CheckConditionsShopPackTutorial()
    {
        if (IsTutorialCompleted(ShopPackageTutorialString))
            return;

        var document = ServiceLocator.GetService<RemoteConfigProvider>()
            .TryGetRemoteConfig<TutorialsRemoteConfig>(RemoteConfigKeys.Tutorials);
        var bound = document?.ShopTutorialCityIndex ?? ShopTutorialCityIndex;
        if (CityIndex is not { } index || index < bound
            || !ServiceLocator.GetService<FeatureBlockingService>().IsFeatureUnlocked(typeof(AlbumsScreen)))
            return;

        DetachRewardTriggers();
        TryTriggerShopPackTutorialAsync().Forget(this);
    }

    public async Task TryTriggerShopPackTutorialAsync()
    {
        await ServiceLocator.GetService<AwatingService>().WaitPogsOrBuildScreen();
        TriggerTutorialAsync(ShopPackageTutorialString).Forget(this);
    }

    public void CheckForFeatureTutorialsConditions() => TryTriggerMysteryBookTutorialAsync().Forget(this);

    public async Task TryTriggerMysteryBookTutorialAsync()
    {
        if (IsTutorialCompleted(MysteryBookTutorialString)
            || !ServiceLocator.GetService<FeatureBlockingService>().IsFeatureUnlocked(typeof(MysteryBookFeature)))
            return;

        await ServiceLocator.GetService<AwatingService>().WaitPogsScreen();
        TriggerTutorialAsync(MysteryBookTutorialString).Forget(this);
    }

    public async Task SubscribeProfileEditTutorial()
    {
        if (IsTutorialCompleted(ProfileEditTutorialString))
            return;

        await Wait.Until(ServiceLocator.IsServiceRegistered<PlayerService>);
        await Wait.Until(ServiceLocator.IsServiceInitialized<PlayerService>);
        await Wait.Until(ServiceLocator.IsServiceRegistered<AppStateService>);
        await Wait.Until(ServiceLocator.IsServiceInitialized<AppStateService>);
        if (IsDestroyed)
            return;

        var levels = ServiceLocator.GetService<PlayerService>().AgglomerationsData;
        var level = levels.GetLevel();
        if (level > ProfileEditorLevelIndex || HasChangedName)
            return;

        DetachProfileEditTrigger();
        (_levelSource = levels).OnAgglomerationLevelUpdate += TryStartProfileEditTutorial;
        TryStartProfileEditTutorial(level);
    }

    /// <summary>Stays armed: once the lesson is given, the trigger refuses it.</summary>
    public void TryStartProfileEditTutorial(int level) => TryStartProfileEditTutorialAsync(level).Forget(this);

    private static AgglomerationService Cities => ServiceLocator.GetService<AgglomerationService>();
    /// <summary>None until the cities are there.</summary>
    private static int? CityIndex =>
        ServiceLocator.IsServiceRegistered<AgglomerationService>() ? Cities.CurrentEnvironmentEntity?.Index : null;
    private static bool HasChangedName => ServiceLocator.GetService<PrefsService>().Load(PopupProfileEditedStringKey, false);
    private List<int> CompletedBuildingTutorials => _completedBuildingTutorials?.Value ?? [];

    /// <summary>The remote document, or its defaults when it cannot be read.</summary>
    private static TutorialsRemoteConfig Lessons() => ServiceLocator.GetService<RemoteConfigProvider>()
        .TryGetRemoteConfig<TutorialsRemoteConfig>(RemoteConfigKeys.Tutorials) ?? new TutorialsRemoteConfig();

    private static ulong Price(int step, string buildingId) => CurrencyUtility.GetStepPriceCurrency(step, buildingId).Amount;

    /// <summary>
    /// False for a city whose every building stands at its top, as one whose end a closed game cut short: the build screen
    /// plays that end by itself, and the lesson would have no card to point at.
    /// </summary>
    private static bool IsLeftToBuild(IEnumerable<BuildingInfo> buildings) => buildings.Any(building => building.HasNext());

    /// <summary>What the player still has to spend to finish the city.</summary>
    private static ulong RemainingCost(IEnumerable<BuildingInfo> buildings)
    {
        var cost = 0UL;
        foreach (var building in buildings.Where(building => building.HasNext()))
        {
            for (var step = building.GetCurrentStepIndex(); step < building.StepsCount - 1; step++)
                cost = unchecked(cost + Price(step, building.Building.Id));
        }
        return cost;
    }

    private void ArmTriggers()
    {
        SubscribeShieldTutorial();
        SubscribeBuildingTutorial();
        SubscribeTutorials();
        CheckConditionsShopPackTutorial();
        TryTriggerMysteryBookTutorialAsync().Forget(this);
        SubscribeProfileEditTutorial().Forget(this);
    }

    /// <summary>The check of the mystery book stays armed: it relies on the lesson's record.</summary>
    private void DisarmTriggers()
    {
        DetachShieldTrigger();
        DetachBuildingTrigger();
        _rewardSource?.AgglomerationUnlockedRewardShown -= CheckConditionsShopPackTutorial;
        DetachProfileEditTrigger();
    }

    protected override void OnDestroyed()
    {
        DisarmTriggers();
        DetachRewardTriggers();
        DetachRearm();
    }

    private void RearmBuildingTutorial()
    {
        DetachRearm();
        (_rearmSource = Cities).PostEnvironmentInitialized += SubscribeBuildingTutorial;
    }

    private async Task CheckBuildingTutorialAsync(ulong value)
    {
        var states = ServiceLocator.GetService<AppStateService>();
        if (CityIndex is not { } index || Lessons().BuildingTutorialLastCityIndex < index
            || states.LobbyState?.IsStateActive(typeof(PogsSubState)) != true)
            return;

        if (CompletedBuildingTutorials.Contains(index))
        {
            Log.Info("return on subscribe " + index);
            return;
        }

        var buildings = Cities.DisplayBuildings() ?? [];
        while (buildings.Length == 0)
        {
            await Wait.Seconds(1);
            Log.Info("current buildins is null");
            buildings = Cities.DisplayBuildings() ?? [];
        }

        if (!IsLeftToBuild(buildings) || value < RemainingCost(buildings) || value < _sumToStartBuildingTutorial)
            return;

        if (Cities.TryGetContainer<PogsContainer>(out var table))
            await Wait.While(() => table.IsLooping() || table.GetIsAutoPlaying().Value);

        if (!ServiceLocator.GetService<CurrencyService>().TryGetCurrency(CurrencyID.Coins, out var coins))
            return;

        DetachBuildingTrigger();

        // The lesson takes the player to the build screen: not from under a finger on the table, but once it is left alone.
        var waits = ServiceLocator.GetService<AwatingService>();
        do
        {
            await waits.WaitPogsScreen();
            await waits.WaitHandsAtRest(AwatingService.HandsAtRestSeconds);
        }
        while (waits.PogsScreenNotOpened || waits.Blocked);

        buildings = Cities.DisplayBuildings() ?? [];
        if (buildings.Length == 0)
            return;

        if (CompletedBuildingTutorials.Contains(index))
        {
            Log.Info("return on subscribe " + index);
            return;
        }

        if (!IsLeftToBuild(buildings) || coins.Value < RemainingCost(buildings) || coins.Value < _sumToStartBuildingTutorial)
            return;

        CompletedBuildingTutorials.Add(index);
        _completedBuildingTutorials?.SetDirty();
        Log.Info("adding value " + index);
        TriggerTutorialAsync(BuildingTutorialString).Forget(this);
    }

    private async Task TryStartProfileEditTutorialAsync(int level)
    {
        if (level != ProfileEditorLevelIndex || HasChangedName)
            return;

        // The level is set as the new city starts, in the middle of the journey there: the lesson would take the player
        // to the table before the journey has put up the new city, which would then cover the table with no way out.
        await Wait.While(() => ServiceLocator.IsServiceRegistered<AgglomerationService>() && Cities.IsCityEnding);
        await WaitUntilNoTutorialRuns();
        await TriggerTutorialAsync(ProfileEditTutorialString);
    }

    private Task WaitUntilNoTutorialRuns() => IsTutorialRunning ? Wait.While(() => IsTutorialRunning) : Task.CompletedTask;

    private void DetachShieldTrigger()
    {
        _shieldSource?.UpdateCurrencyVisualValues -= TriggerShieldTutorial;
        _shieldSource = null;
    }

    private void DetachBuildingTrigger()
    {
        _buildingCoins?.ValueChangedEvent -= CheckBuildingTutorial;
        _buildingCoins = null;
    }

    private void DetachRewardTriggers()
    {
        _rewardSource?.AgglomerationUnlockedRewardShown -= CheckConditionsShopPackTutorial;
        _rewardSource?.AgglomerationUnlockedRewardShown -= CheckForFeatureTutorialsConditions;
    }

    private void DetachProfileEditTrigger()
    {
        _levelSource?.OnAgglomerationLevelUpdate -= TryStartProfileEditTutorial;
        _levelSource = null;
    }

    private void DetachRearm()
    {
        _rearmSource?.PostEnvironmentInitialized -= SubscribeBuildingTutorial;
        _rearmSource = null;
    }
}
