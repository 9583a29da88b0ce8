/*
 * Owns the state machine of the application and passes each request for a sub-state on to the
 * current LobbyState. Initialization starts the machine, and ToLobbyAsync then creates the lobby
 * that the other requests need. The requests differ in how they treat a lobby that is not fully
 * entered: some do nothing, the one for the city waits, and the rest go straight through.
 */
namespace Vorn.Initialization;

/// <summary>
/// The one door through which the player is moved between the slam table, the city and the mini-games.
/// A "Force" request also goes through while the lobby is still being entered.
/// </summary>
public sealed class AppStateService(AppStateServiceSettings settings) : PocoService<AppStateServiceSettings>(settings)
{
    /// <summary>How long a request for the city waits for the lobby, in game time.</summary>
    private const float LobbyPatienceSeconds = 3;

    private readonly StateMachine<BaseAppState> _stateMachine = new();
    private readonly ServiceContainer<ScreenInputLockerService> _locker = new();

    /// <summary>Raised as each change of sub-state begins.</summary>
    public event Action? StateChangeStarted;

    /// <summary>Null until start-up reaches the lobby.</summary>
    public LobbyState? LobbyState { get; private set; }

    public BaseAppState? CurrentState => _stateMachine.CurrentState;

    /// <summary>True once the lobby and its first sub-state have been entered.</summary>
    public bool IsInLobbyState => LobbyState is not null && CurrentState == LobbyState;

    /// <summary>
    /// Used by each request for a sub-state, so one that arrives before ToLobbyAsync fails here
    /// with a clear message.
    /// </summary>
    private LobbyState Lobby => LobbyState ?? throw new InvalidOperationException("The lobby has not been created yet.");

    public Task ToLobbyAsync(CancellationToken cancellationToken = default)
    {
        // Stored before the state machine starts the change, so that a forced request made while
        // the lobby is being entered already finds it.
        LobbyState = new LobbyState(Settings.LobbySettings);
        LobbyState.StateChangeStarted += () => StateChangeStarted?.Invoke();
        return ChangeStateAsync(LobbyState, cancellationToken);
    }

    public Task ChangeStateAsync(BaseAppState newState, CancellationToken cancellationToken = default) =>
        _stateMachine.ChangeStateAsync(newState, cancellationToken);

    public async Task ToPogsSubState(CancellationToken token = default)
    {
        if (!IsInLobbyState)
            return;

        // Input on the slam table's screen, if it is open, stays locked until the sub-state has
        // changed; the using declaration releases it on an exception too. A null lock is simply
        // skipped.
        var isOpen = ServiceLocator.GetService<ScreensService>().TryGetOpened<PogsScreen>(out var screen);
        using var inputLock = isOpen ? _locker.Service.AddScreenToLock(screen) : null;
        await Lobby.ToPogsSubState(token);
    }

    public async Task ToBuildSubState(CancellationToken token = default)
    {
        if (!IsInLobbyState)
            Log.Error("Current state isn't in lobby state, trying to set state, after some time cancelling");

        var waited = 0f;
        // Counts frame time, then gives up quietly. With frames of 0.5 s the sum is 3.0 after six
        // of them, which is not yet over the limit, so the seventh ends the wait.
        while (!IsInLobbyState)
        {
            waited += Time.Delta;
            await Wait.NextFrame();
            if (waited > LobbyPatienceSeconds)
                return;
        }
        await Lobby.ToBuildSubState(token);
    }

    public Task ToRobberySubState(CancellationToken token = default) =>
        IsInLobbyState ? Lobby.ToRobberySubState(token) : Task.CompletedTask;

    /// <summary>
    /// Skips the IsInLobbyState check but still needs a LobbyState: without one the exception is
    /// thrown at the call itself, not through the returned task.
    /// </summary>
    public Task ToPogsSubStateForce(CancellationToken token = default) => Lobby.ToPogsSubState(token);

    public Task ToBuildSubStateForce(CancellationToken token = default) => Lobby.ToBuildSubState(token);

    public Task ToRobberySubStateForce(CancellationToken token = default) => Lobby.ToRobberySubState(token);

    /// <summary>
    /// Goes straight through like the forced requests, with no check of IsInLobbyState.
    /// </summary>
    public Task ToStealSubState(CancellationToken token = default) => Lobby.ToStealSubState(token);

    public Task ToStealSubStateForce(CancellationToken token = default) => Lobby.ToStealSubState(token);

    public Task ToCoinDozerSubState(CancellationToken token = default) => Lobby.ToCoinDozerSubState(token);

    public Task ToGoldRushSubState(CancellationToken token = default) => Lobby.ToGoldRushSubState(token);

    public Task ToEmptySubState(CancellationToken token = default) => Lobby.ToEmptySubState(token);

    public Task ToArenaSubState(CancellationToken token = default) => Lobby.ToArenaSubState(token);

    public Task ToArenaLobbySubStateForce(CancellationToken token = default) => Lobby.ToArenaLobbySubState(token);

    protected override async Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        await base.OnInitializeAsync(cancellationToken);
        if (cancellationToken.IsCancellationRequested)
            return;

        RenderSettings.Current.TargetFrameRate = Settings.TargetFrameRate;
        // Runs beside the service for as long as the machine does, so it is not awaited.
        _stateMachine.RunAsync().Forget();
    }
}
