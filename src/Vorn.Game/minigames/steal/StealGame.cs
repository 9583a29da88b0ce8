namespace Vorn.MiniGames;

/// <summary>The vault of one city: its bank of safes, and the screen of the visit under way.</summary>
public sealed class StealGame : MiniGame
{
    private StealBank? _stealBankInstance;
    private StealScreen? _openedScreen;

    public required ITemplate<StealBank> BankTemplate { private get; init; }
    public required StealCombinationData StealCombinationData { get; init; }

    public StealData? StealDataGroup { get; private set; }

    /// <summary>The safes of the visit under way.</summary>
    public IReadOnlyList<StealSafe> Safes => _stealBankInstance?.Safes ?? [];

    private static ScreensService Screens => ServiceLocator.GetService<ScreensService>();

    private StealBank Bank => _stealBankInstance ?? throw new InvalidOperationException("The vault has no bank yet.");

    /// <summary>Lays the safes out, opens the screen over them and reports the visit.</summary>
    public async Task CreateAndPlaceSafes(StealData stealDataGroup, TransitionBotDataModel? transitionBotDataModel)
    {
        StealDataGroup = stealDataGroup;
        Bank.OnSafeOpen += UpdateStealScreenCombinationContainer;
        Bank.CreateFrom(stealDataGroup, StealCombinationData);

        // Decided here once: what happens to the advert or the skip-its later does not withdraw the offer.
        var isX2 = MiniGameRvHelper.IsX2Available(MiniGameType.Steal);
        var model = new StealScreenModel(stealDataGroup, StealCombinationData, transitionBotDataModel?.Bot, isX2);
        _openedScreen = await Screens.OpenAsync<StealScreen, StealScreenModel>(model, ScreenSequenceType.Fast);
        AnalyticsUtility.TrySendEvent("enter_minigame", new() { ["steal"] = true });
    }

    /// <summary>The screen may still be on its way in as the first safes open, so the open one is asked as well.</summary>
    public void UpdateStealScreenCombinationContainer(StealRewardType openReward)
    {
        var screen = _openedScreen.IsAlive() ? _openedScreen : Screens.OpenedScreen as StealScreen;
        screen?.UpdateCombinationContainer(openReward);
    }

    public void SetActiveBank(bool isActive) => _stealBankInstance?.Node.Active = isActive;

    /// <summary>Ends once the visit's combination has been shown and paid.</summary>
    public Task IsLoseItem() => Bank.IsLoseItem();

    public void ClearBank()
    {
        Bank.OnSafeOpen -= UpdateStealScreenCombinationContainer;
        Bank.ClearBank();
    }

    public IReward? GetData() => Bank.GetStealInfo();

    public Task LockAllSafes() => Bank.LockAllSafes();

    protected override void OnCreated() => _stealBankInstance = BankTemplate.Instantiate(Node);
}
