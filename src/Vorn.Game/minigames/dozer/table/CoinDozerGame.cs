namespace Vorn.MiniGames;

/// <summary>
/// The pusher table. A token costs one and drops onto the table; whatever the pusher shoves into the tray is credited at
/// once. The table keeps the visit's bank for the reward panel, runs the boosters, ends the visit, and saves what lies on it.
/// </summary>
public sealed partial class CoinDozerGame : MiniGame
{
    /// <summary>Seconds after a booster during which the result waits.</summary>
    private const float WAIT_TIME_FOR_BONUS = 5;

    /// <summary>The last pause before the result of a close.</summary>
    private const float WAIT_TIME_FOR_NO_REWARD = 1;

    /// <summary>Seconds for the last token to fall before tokens are offered.</summary>
    private const float WAIT_TIME_FOR_OUT_OF_TOKENS = 3;

    private const float SaveInterval = 5;

    private CoinDozerItemsRewardsData? _coinDozerItemsRewardsData;
    private CoinDozerBankData _coinDozerBankData = new();
    private Completion? _bonusTaskCompletionSource;
    private Completion? _necTaskCompletionSource;
    private UlongCurrency? _tokenCurrency;
    private CancellationTokenSource _closeCancellationTokenSource = new();
    private CancellationTokenSource? _bonusCancellationTokenSource;
    private CancellationTokenSource? _showOutOfTokensPanelTokenSource;
    private CancellationTokenSource? _closeGameTokenSource;
    private CancellationTokenSource? _saving;
    private bool _createStartCoinConfigSpawn = true;
    private bool _canSpawnToken = true;
    private int _tokenSpentPerSession;
    private bool _boostersUsed;
    private bool _initialSpawned;
    private bool _visitRunning;

    public required CoinDozerCoinController CoinController { get; init; }
    public required CoinDozerBonusController BonusController { private get; init; }
    public required CoinDozerTokenController TokenController { get; init; }
    public required CoinDozerExperienceController ExperienceController { get; init; }
    public required CoinDozerCoinsRespawnController CoinDozerCoinsRespawnController { private get; init; }
    public required CoinDozerHammer Hammer { private get; init; }
    public CoinDozerTableSwap? TableSwap { private get; init; }

    /// <summary>Seconds between a new table's coins and its toys.</summary>
    public float DelayBeforeSpawnExperienceItem { private get; init; } = 2;

    public string TokenCurrencyName { private get; init; } = CurrencyTypeToString.CoinDozerTokenId;

    /// <summary>Seconds after a drop before the next is taken.</summary>
    public float SpawnTokenDelay { private get; init; } = 1;

    public bool RewardPanelShowed { get; private set; }
    public CoinDozerBankData CoinDozerBankData => _coinDozerBankData;

    public CoinDozerItemsRewardsData CoinDozerItemsRewardsData =>
        _coinDozerItemsRewardsData ?? throw new InvalidOperationException("No visit has started.");

    public int TokensSpentPerSession => _tokenSpentPerSession;

    private static CoinDozerScreen? Screen =>
        ServiceLocator.GetService<ScreensService>().TryGetOpened<CoinDozerScreen>(out var screen) ? screen : null;

    private static CoinDozerContainer? Location =>
        ServiceLocator.GetService<AgglomerationService>().TryGetContainer<CoinDozerContainer>(out var location) ? location : null;

    private ulong Tokens => _tokenCurrency?.Value ?? 0;

    public void LoadSpawnedItems()
    {
        CoinController.LoadCoinDozerSpawnedCoins();
        TokenController.LoadCoinDozerSpawnedTokens();
        ExperienceController.LoadCoinDozerSpawnedExpItems();
    }

    public async Task Initialize(CoinDozerReward reward)
    {
        _coinDozerBankData = new CoinDozerBankData();
        _coinDozerBankData.ReadMultiplier();
        _coinDozerItemsRewardsData = new CoinDozerItemsRewardsData(reward);
        ServiceLocator.GetService<CurrencyService>().TryGetCurrency(TokenCurrencyName, out _tokenCurrency);
        (_tokenSpentPerSession, _boostersUsed, _closeCancellationTokenSource) = (0, false, new CancellationTokenSource());

        CoinDozerCoinsRespawnController.Initialize(CoinController, TokenController);
        await CoinController.Initialize();
        CoinController.AddRewardToBankEvent += AddDozerItemRewardToBank;
        await BonusController.Initialize();
        BonusController.AddRewardToBankEvent += AddDozerItemRewardToBank;
        await TokenController.Initialize();
        TokenController.AddRewardToBankEvent += AddDozerItemRewardToBank;
        ExperienceController.SetExperienceModel(reward.DozerLevels, reward.DozerItems);
        await ExperienceController.Initialize();
        ExperienceController.AddRewardToBankEvent += AddDozerItemRewardToBank;
        TokenController.OnThreshholdTokenAmountSpawned += ExperienceController.SpawnExperienceItem;
        _visitRunning = true;

        CreateStartConfig().Forget(this);
        TableSwap?.Initialize(CoinController, TokenController, ExperienceController);
        TableSwap?.CheckForSwap().Forget(this);
        AnalyticsUtility.TrySendEvent("dozer_start", new() { ["dozerLevel"] = GetLevel(), ["tokensBalance"] = Tokens });
    }

    public void SetStartSpawn(bool value) => _createStartCoinConfigSpawn = value;

    public void SetCloseCancellationTokenSource(CancellationTokenSource source)
    {
        _closeGameTokenSource = source;
        // A visit that was left while it opened has nothing to play.
        if (!_visitRunning)
            source.Cancel();
    }

    /// <summary>
    /// Ends a visit that the player left some other way than through the table, such as the shop's way back to the slam: its
    /// bookkeeping ends as a close ends it, so that the next visit does not count each item twice, and its play gives way to
    /// its close. A visit that has ended already is left as it is.
    /// </summary>
    public void EndVisit()
    {
        if (!_visitRunning)
            return;

        AcquireBank();
        _closeGameTokenSource?.Cancel();
    }

    public void SaveSpawnedItems()
    {
        CoinController.SaveCoinDozerSpawnedCoins();
        TokenController.SaveCoinDozerSpawnedTokens();
        ExperienceController.SaveCoinDozerSpawnedExpItems();
    }

    /// <summary>Sends the items of every family near a point flying.</summary>
    public void PushItems(float distance, float power, Vector3 position, float upwardModifier)
    {
        CoinController.PushItems(distance, power, position, upwardModifier);
        TokenController.PushItems(distance, power, position, upwardModifier);
        BonusController.PushItems(distance, power, position, upwardModifier);
        ExperienceController.PushItems(distance, power, position, upwardModifier);
    }

    public void SpawnToken() => SpawnTokenDelayAsync().Forget(this);

    public ulong GetLevel() => ExperienceController.CoinDozerExperienceModel.GetLevel();

    public ulong GetCurrentExperience() => ExperienceController.CoinDozerExperienceModel.GetExperience();

    public int GetTargetExperience() => ExperienceController.CoinDozerExperienceModel.GetTargetExp();

    public IReward? GetCurrentLevelReward() => ExperienceController.GetCurrentLevelReward();

    /// <summary>Completes once no coin, bomb or token is moving.</summary>
    public Task IsAnyObjectMoving(CancellationToken token) => Wait.While(IsAnyMoving, token);

    public void WriteTableStateToJson(string coinsFileName, string toysFileName) { }

    protected override void OnEnabled()
    {
        _saving = new CancellationTokenSource();
        SaveEveryFewSeconds(_saving.Token).Forget(this);
    }

    protected override void OnDisabled() => _saving?.Cancel();

    protected override void OnPause(bool paused)
    {
        if (Node.ActiveInHierarchy)
            SaveSpawnedItems();
    }

    private async Task SaveEveryFewSeconds(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
        {
            await Wait.Seconds(SaveInterval, token);
            SaveSpawnedItems();
        }
    }

    private bool IsAnyMoving() => CoinController.IsAnyMoving() || BonusController.IsAnyMoving() || TokenController.IsAnyMoving();

    private async Task CreateStartConfig()
    {
        if (CoinController.HasSavedItems() || TokenController.HasSavedItems())
        {
            if (!_initialSpawned)
            {
                TokenController.SpawnLoadedTokens().Forget(this);
                TokenController.ShowTrigger();
                CoinController.SpawnSavedCoinItems();
                ExperienceController.SpawnSavedExperienceItems();
            }
        }
        else if (_createStartCoinConfigSpawn)
        {
            CoinController.SpawnStartConfig();
            _initialSpawned = true;
            await Wait.Seconds(DelayBeforeSpawnExperienceItem, DestroyToken);
            ExperienceController.SpawnInitialExperienceItems();
        }
        _initialSpawned = true;
    }

    private void AddDozerItemRewardToBank(CoinDozerItemBase item) => _coinDozerBankData.AddAmount(item.ItemType, item.CurrencyInfo);
}
