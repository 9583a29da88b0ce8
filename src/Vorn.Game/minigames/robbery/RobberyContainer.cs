namespace Vorn.MiniGames;

/// <summary>
/// Where the player robs a building of the victim's city. Each visit builds a fresh game, which runs start, robbing and
/// reward in that order, and is torn down when the player leaves.
/// </summary>
public sealed class RobberyContainer : SideGameContainer
{
    private readonly RobberyStartState _robberyStartState = new();
    private readonly RobberyRobbingState _robberyRobbingState = new();
    private readonly RobberyRewardState _robberyRewardState = new();
    private StateMachine<RobberyState> _stateMachine = new();
    private RobberyGame? _gameInstance;
    private Task _robbing = Task.CompletedTask;

    public required ITemplate<RobberyGame> GameTemplate { private get; init; }

    /// <summary>The live game, while the location is active.</summary>
    public RobberyGame? Game => _gameInstance.IsAlive() ? _gameInstance : null;

    public RobberyState? CurrentState => _stateMachine.CurrentState;

    public Task ToStartState() => _stateMachine.ChangeStateAsync(_robberyStartState, CancellationToken.None);

    public Task ToRobbingState(BuildingInfo target)
    {
        _robberyRobbingState.SetTargetPosition(target);
        return _robbing = _stateMachine.ChangeStateAsync(_robberyRobbingState, CancellationToken.None);
    }

    public Task ToRewardState(BuildingInfo target)
    {
        _robberyRewardState.SetTargetPosition(target);
        return _stateMachine.ChangeStateAsync(_robberyRewardState, CancellationToken.None);
    }

    protected override Task OnSetActive(bool isActive)
    {
        if (!isActive)
        {
            Clear();
            return Task.CompletedTask;
        }

        if (Game is null)
        {
            var game = _gameInstance = GameTemplate.Instantiate(Node);
            _robberyStartState.SetGame(game, TransitionBotDataModel);
            _robberyRobbingState.SetGame(game);
            _robberyRewardState.SetGame(game, TransitionBotDataModel);

            // A machine of its own for each visit: a visit left half-way still has a change under way, which must not
            // make its state current in the next one.
            _stateMachine = new();
            _stateMachine.RunAsync().Forget(this);
        }
        return ToStartState();
    }

    /// <summary>The reward state is still being entered here, for it awaits the way back: stopping does not wait for it.</summary>
    private void Clear()
    {
        if (Game is not { } game)
            return;

        _gameInstance = null;
        _stateMachine.Stop();
        TearDownAsync(game, _robbing, [_robberyStartState, _robberyRobbingState, _robberyRewardState]).Forget(this);
        _robbing = Task.CompletedTask;
    }

    /// <summary>
    /// A player who leaves while the hammer falls, by the prize road's or the shop's way back to the table, still gets the
    /// loot: the blow plays out far from the city, out of sight, before the game goes.
    /// </summary>
    private static async Task TearDownAsync(RobberyGame game, Task robbing, RobberyState[] states)
    {
        try
        {
            await robbing;
        }
        finally
        {
            game.ClearEnvironment();
            game.Node.Destroy();
            foreach (var state in states)
                state.ReleaseGame(game);
        }
    }
}
