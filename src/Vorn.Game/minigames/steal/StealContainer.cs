namespace Vorn.MiniGames;

/// <summary>
/// The vault of the city. Each visit runs start, open safes and close, under the vault's own light; the light of the
/// city comes back behind the loading screen of the way out.
/// </summary>
public sealed class StealContainer : SideGameContainer
{
    private readonly StealStartState _stealStartState = new();
    private readonly StealOpenSafesState _stealOpenSafesState = new();
    private readonly StealCloseState _stealCloseState = new();
    private StateMachine<StealState> _stateMachine = new();

    // Never cancelled: a visit always runs to its close.
    private readonly CancellationTokenSource _cancellationToken = new();
    private StealGame? _gameInstance;
    private Completion? _resetLightingSettingsCompletionSource;

    public required ITemplate<StealGame> GameTemplate { private get; init; }
    public required LightSettingsContainer LightSettings { private get; init; }

    /// <summary>The room around the safes, shown only while the vault is open.</summary>
    public required Node Room { private get; init; }

    /// <summary>Seconds that the locked safes stay on view before the way out.</summary>
    public float WaitDelay { init => _stealOpenSafesState.WaitDelay = value; }

    public StealGame? GameInstance => _gameInstance.IsAlive() ? _gameInstance : null;

    protected override Task OnSetActive(bool isActive)
    {
        if (!isActive)
        {
            GameInstance?.SetActiveBank(false);
            Room.Active = false;
            return Task.CompletedTask;
        }

        Room.Active = true;
        if (GameInstance is not { } game)
        {
            game = _gameInstance = GameTemplate.Instantiate(Room);
            _stealStartState.SetGame(game, TransitionBotDataModel);
            _stealOpenSafesState.SetGame(game);
            _stealCloseState.SetGame(game);
        }
        game.SetActiveBank(true);
        // A machine of its own for each visit: a visit left another way, such as the shop's way back to the table, still has
        // a change under way, which must not make its state current in the next one.
        _stateMachine = new();
        _stateMachine.RunAsync().Forget(this);
        DoGameLoop(game).Forget(this);
        return Task.CompletedTask;
    }

    protected override void OnCreated() => Room.Active = false;

    /// <summary>A visit that has been left, and followed by another, goes no further.</summary>
    private async Task DoGameLoop(StealGame game)
    {
        var visit = _stateMachine;
        await ToStartState(game);
        if (visit != _stateMachine)
            return;
        await ToOpenSafesState();
        if (visit != _stateMachine)
            return;
        await ToCloseState();
    }

    private Task ToStartState(StealGame game)
    {
        ServiceLocator.GetService<LightService>().SetSettings(LightSettings);
        _stealStartState.SetGame(game, TransitionBotDataModel);
        return _stateMachine.ChangeStateAsync(_stealStartState, _cancellationToken.Token);
    }

    private Task ToOpenSafesState() => _stateMachine.ChangeStateAsync(_stealOpenSafesState, _cancellationToken.Token);

    private Task ToCloseState()
    {
        ResetLightingSettings().Forget(this);
        return _stateMachine.ChangeStateAsync(_stealCloseState, _cancellationToken.Token);
    }

    /// <summary>The city's light returns once the loading screen hides the vault.</summary>
    private async Task ResetLightingSettings()
    {
        var restored = _resetLightingSettingsCompletionSource = new Completion();
        var screens = ServiceLocator.GetService<ScreensService>();
        await Wait.Until(screens.IsOpened<LoadingScreen>);
        if (!screens.TryGetOpened<LoadingScreen>(out var curtain))
            return;

        curtain.OnLoadingScreenShow += ResetSettings;
        try
        {
            await restored.Task;
        }
        finally
        {
            curtain.OnLoadingScreenShow -= ResetSettings;
        }
    }

    private void ResetSettings()
    {
        ServiceLocator.GetService<LightService>().SetPreviousSettings();
        _resetLightingSettingsCompletionSource?.TrySetResult();
    }
}
