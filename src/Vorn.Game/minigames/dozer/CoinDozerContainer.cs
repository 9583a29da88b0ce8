namespace Vorn.MiniGames;

/// <summary>
/// The coin dozer's place in the city. It builds the table on the first visit and keeps it between visits, runs each
/// visit through its open, play and close states, reads the tuning afresh every time, and sells tokens.
/// </summary>
public sealed partial class CoinDozerContainer : SideGameContainer
{
    private StateMachine<CoinDozerState> _stateMachine = new();
    private readonly CancellationTokenSource _cancellationTokenSource = new();
    private bool _createStartCoinConfigSpawn = true;

    public required ITemplate<CoinDozerGame> GameTemplate { private get; init; }
    public required CoinDozerOpenState CoinDozerOpenState { private get; init; }
    public CoinDozerPlayState CoinDozerPlayState { private get; init; } = new();
    public CoinDozerCloseState CoinDozerCloseState { private get; init; } = new();
    public string TokenCurrencyName { private get; init; } = CurrencyTypeToString.CoinDozerTokenId;

    public CoinDozerConfig? CoinDozerConfig { get; private set; }
    public CoinDozerGame? GameInstance { get; private set; }
    public Completion? BuyTaskCompletionSource { get; private set; }
    public Completion? AdsTaskCompletionSource { get; private set; }

    /// <summary>Has the next visit build a new table, as a new city does.</summary>
    public void UpdateGame()
    {
        if (GameInstance is null)
            return;

        _createStartCoinConfigSpawn = true;
        GameInstance.Node.Destroy();
        foreach (CoinDozerState state in (CoinDozerState[])[CoinDozerOpenState, CoinDozerPlayState, CoinDozerCloseState])
            state.ReleaseGame(GameInstance);
        GameInstance = null;
    }

    public IReward? GetRewardByType(CoinDozerItemType type) => GameInstance?.CoinDozerItemsRewardsData.GetReward(type);

    public void PushItems(float distance, float power, Vector3 position, float upwardModifier) =>
        GameInstance?.PushItems(distance, power, position, upwardModifier);

    public void SetAdsTask() => AdsTaskCompletionSource = new Completion();

    public void CompleteAdsTask() => AdsTaskCompletionSource?.TrySetResult();

    protected override Task OnSetActive(bool isActive)
    {
        // Off, the camera keeps out of the choice of live camera, where the newest wins a tie.
        GetFixedVirtualCamera().Enabled = isActive;
        if (isActive)
        {
            if (GameInstance is null)
            {
                var table = GameInstance = CreateAndInitialize();
                CoinDozerOpenState.SetGame(table, TransitionBotDataModel);
                CoinDozerPlayState.SetGame(table);
                CoinDozerCloseState.SetGame(table);
            }
            GameInstance.Node.Active = true;
            GameInstance.SetStartSpawn(_createStartCoinConfigSpawn);
            // A machine of its own for each visit: a visit left another way, such as the shop's way back to the table, still has
            // a change under way, which must not make its state current in the next one.
            _stateMachine = new();
            _stateMachine.RunAsync().Forget(this);
            DoGameLoop().Forget(this);
        }
        else if (GameInstance is not null)
        {
            _createStartCoinConfigSpawn = false;
            // Left another way than through the table, the visit ends here, and its close lets the city be seen again.
            GameInstance.EndVisit();
            GameInstance.Node.Active = false;
        }
        return Task.CompletedTask;
    }

    private CoinDozerGame CreateAndInitialize() => GameTemplate.Instantiate(Node);

    /// <summary>A visit that has been left, and followed by another, goes no further.</summary>
    private async Task DoGameLoop()
    {
        var visit = _stateMachine;
        await LoadConfig();
        foreach (var step in (Func<Task>[])[ToOpenState, ToPlayState, ToCloseState])
        {
            if (visit != _stateMachine)
                return;
            await step();
        }
    }

    private async Task LoadConfig()
    {
        var provider = await ServiceLocator.GetOrWaitInitializedAsync<RemoteConfigProvider>();
        CoinDozerConfig = provider.GetRemoteConfig<CoinDozerConfig>(RemoteConfigKeys.CoinDozer);
    }

    private Task ToOpenState() => _stateMachine.ChangeStateAsync(CoinDozerOpenState, _cancellationTokenSource.Token);

    private Task ToPlayState() => _stateMachine.ChangeStateAsync(CoinDozerPlayState, _cancellationTokenSource.Token);

    private Task ToCloseState() => _stateMachine.ChangeStateAsync(CoinDozerCloseState, _cancellationTokenSource.Token);
}
