namespace Vorn.MiniGames;

/// <summary>
/// The mine where a won mine cart is ridden for gold. Each visit opens the mine, plays one or more rides and hands back
/// to the slam; the ride's scene is made on the first visit and kept for the next.
/// </summary>
public sealed class GoldRushContainer : SideGameContainer
{
    private StateMachine<GoldRushState> _stateMachine = new();
    private GoldRushGame? _gameInstance;

    /// <summary>The document of the latest visit; none when it could not be read.</summary>
    private GoldRushConfig? _goldRushConfig;

    public required ITemplate<GoldRushGame> GameTemplate { private get; init; }
    public required GoldRushOpenState OpenState { private get; init; }
    public required GoldRushPlayState PlayState { private get; init; }
    public required GoldRushCloseState CloseState { private get; init; }
    public required GoldRushCameraAnimator CameraAnimator { private get; init; }

    private GoldRushGame? LiveGame => _gameInstance.IsAlive() ? _gameInstance : null;

    /// <summary>The player's stop. Without a ride under way there is nothing to stop.</summary>
    public void StopTrolley() => LiveGame?.StopTrolley();

    protected override Task OnSetActive(bool isActive)
    {
        if (!isActive)
        {
            LiveGame?.Node.Active = false;
            return Task.CompletedTask;
        }

        if (LiveGame is null)
        {
            _gameInstance = CreateAndInitialize();
        }
        _gameInstance!.Node.Active = true;
        // A machine of its own for each visit: a visit left another way, such as the shop's way back to the table, still has
        // a change under way, which must not make its state current in the next one.
        _stateMachine = new();
        _stateMachine.RunAsync().Forget(this);
        DoGameLoop().Forget(this);
        return Task.CompletedTask;
    }

    private GoldRushGame CreateAndInitialize()
    {
        var game = GameTemplate.Instantiate(Node);
        foreach (GoldRushState state in (GoldRushState[])[OpenState, PlayState, CloseState])
            state.SetGame(game);
        return game;
    }

    private async Task DoGameLoop()
    {
        var visit = _stateMachine;
        await LoadConfig();
        SetCameraAnimator();
        foreach (var state in (GoldRushState[])[OpenState, PlayState, CloseState])
        {
            // A visit that has been left, and followed by another, goes no further.
            if (visit != _stateMachine)
                return;
            await ToState(state);
        }
    }

    /// <summary>A document that cannot be read leaves the game without one, so that the ride still has its countdown.</summary>
    private async Task LoadConfig()
    {
        var provider = await ServiceLocator.GetOrWaitInitializedAsync<RemoteConfigProvider>();
        _goldRushConfig = provider.TryGetRemoteConfig<GoldRushConfig>(RemoteConfigKeys.GoldRush);
        LiveGame?.SetConfig(_goldRushConfig);
    }

    private void SetCameraAnimator() => LiveGame?.SetCameraAnimator(CameraAnimator);

    private Task ToState(GoldRushState state) => _stateMachine.ChangeStateAsync(state, DestroyToken);
}
