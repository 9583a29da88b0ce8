namespace Vorn.Initialization;

/// <summary>Builds the playing world, and then hosts its sub-states and keeps the record of them that the game reads.</summary>
public sealed class LobbyState(LobbySettings settings) : BaseAppState
{
    private readonly StateMachine<SubAppState> _stateMachine = new();

    /// <summary>Game seconds a change waits for the one under way, as long as the machine itself waits for a dead one.</summary>
    private const float PendingChangeWait = 3;

    /// <summary>The sub-state of the last change asked for, which is current once no change is under way.</summary>
    private SubLobbyState? _destination;

    private readonly Dictionary<Type, SubLobbyState> _typeToStateDict = new SubLobbyState[]
    {
        new PogsSubState(),
        new RobberySubState(),
        new BuildSubState(),
        new StealSubState(),
        new CoinDozerSubState(),
        new GoldRushSubState(),
        new EmptySubState(),
        new ArenaSubState(),
        new ArenaLobbySubState(),
    }.ToDictionary(state => state.GetType());

    public event Action? StateChangeStarted;

    /// <summary>Raised each time a sub-state is recorded, after its entry.</summary>
    public event Action<SubAppState>? OnLobbyStateUpdate;

    public LobbySettings Settings => settings;
    public SubAppState? CurrentSubState { get; private set; }
    public SubAppState? PreviousSubState { get; private set; }

    /// <summary>True while the player is on the way back to the slam table.</summary>
    public bool IsTransitioning { get; private set; }

    /// <summary>Whether the lobby is on its way from one sub-state to another, which the current one still names.</summary>
    public bool IsChangingState => _stateMachine.ChangingState || IsTransitioning;

    public PogsSubState PogsSubState => State<PogsSubState>();
    public BuildSubState BuildSubState => State<BuildSubState>();
    public ArenaLobbySubState ArenaLobbySubState => State<ArenaLobbySubState>();

    public static async Task CheckSeasonsBlock()
    {
        if (!ServiceLocator.GetService<FeatureBlockingService>().IsFeatureUnlocked(typeof(SeasonService)))
            return;

        var seasons = ServiceLocator.GetService<SeasonService>();
        if (!seasons.IsDataLoaded)
            await seasons.PostInitializeAsync(CancellationToken.None);
        seasons.TryStartSeason(ServiceLocator.GetService<PlayerService>().SeasonsData.CurrentSeasonStateModel.SeasonId);
    }

    public bool IsStateActive(Type state) => _typeToStateDict[state] == CurrentSubState;

    public override async Task EnterAsync(CancellationToken token)
    {
        _stateMachine.RunAsync().Forget();
        await ScenesManagement.LoadSceneAsync(ScenesManagement.IndexLobbyScene, LoadSceneMode.Additive, autoSwitch: true);
        await OpenCityAsync(token);
        CheckSeasonsBlock().Forget();

        // A first-login tutorial chooses the sub-states itself.
        var tutorial = ServiceLocator.GetService<TutorialService>();
        tutorial.Init();
        if (await tutorial.CheckFirstLoginAsync())
            return;

        var wasRaided = ServiceLocator.GetService<PlayerBuildingDestroyerService>().BuildingsWasDestroyedThisSession;
        await GoToAsync(wasRaided ? BuildSubState : PogsSubState, token);
    }

    public override async Task ExitAsync(CancellationToken token)
    {
        if (_stateMachine.CurrentState is { } current)
        {
            await current.ExitAsync(token);
            token.ThrowIfCancellationRequested();
        }

        await ScenesManagement.UnloadSceneAsync(ScenesManagement.IndexLobbyScene);
        _stateMachine.Stop();
    }

    public async Task ToPogsSubState(CancellationToken token)
    {
        if (CurrentSubState == PogsSubState || _stateMachine.ChangingState || IsTransitioning)
        {
            Log.Info("ToPogsSubState canceled: state change in progress");
            return;
        }

        IsTransitioning = true;
        try
        {
            await CheckSeasonsBlock();
            await ChangeStateAsync(PogsSubState, token);
            AnalyticsUtility.TrySendEvent("enter_pogs_state");
            UpdateLobbyState(PogsSubState);
        }
        catch (Exception exception)
        {
            Log.Error($"ToPogsSubState: {exception}", exception is OperationCanceledException ? null : exception);
        }
        IsTransitioning = false;
    }

    /// <summary>Unlike the others, it is recorded again when it is already current.</summary>
    public Task ToBuildSubState(CancellationToken token) => GoToAsync(BuildSubState, token);

    public Task ToRobberySubState(CancellationToken token) => GoUnlessThereAsync<RobberySubState>(token);

    public Task ToStealSubState(CancellationToken token) => GoUnlessThereAsync<StealSubState>(token);

    public Task ToCoinDozerSubState(CancellationToken token) => GoUnlessThereAsync<CoinDozerSubState>(token);

    public Task ToGoldRushSubState(CancellationToken token) => GoUnlessThereAsync<GoldRushSubState>(token);

    public Task ToEmptySubState(CancellationToken token) => GoUnlessThereAsync<EmptySubState>(token);

    public Task ToArenaSubState(CancellationToken token) => GoUnlessThereAsync<ArenaSubState>(token);

    public Task ToArenaLobbySubState(CancellationToken token) => GoUnlessThereAsync<ArenaLobbySubState>(token);

    /// <summary>Changes the machine's state, and leaves the lobby's own record as it is.</summary>
    public async Task ChangeStateAsync(SubLobbyState newState, CancellationToken cancellationToken)
    {
        _destination = newState;
        Report("app_state_change_started", newState);
        StateChangeStarted?.Invoke();
        await _stateMachine.ChangeStateAsync(newState, cancellationToken);
        Report("app_state_change_completed", newState);
    }

    public void UpdateLobbyState(SubAppState newSubAppState)
    {
        (PreviousSubState, CurrentSubState) = (CurrentSubState, newSubAppState);
        OnLobbyStateUpdate?.Invoke(newSubAppState);
    }

    private static void Report(string eventName, SubLobbyState state) =>
        Guard.Run(() => AnalyticsUtility.TrySendEvent(eventName, new() { ["newState"] = state.GetType().Name }));

    private static async Task OpenCityAsync(CancellationToken token)
    {
        var cities = ServiceLocator.GetService<AgglomerationService>();
        var progress = ServiceLocator.GetService<PlayerService>().AgglomerationsData;
        await cities.ActivateAgglomeration(progress.GetCurrentAgglomeration());
        await cities.TryStartEnvironment(progress.GetCurrentEnvironment() ?? "");

        // What happened to the city while the player was away depends on the world's time.
        var time = ServiceLocator.GetService<TimeService>();
        await Wait.Until(() => time.LastActivityUpdated, token);
        await Wait.NextFrame(token);
        cities.DisplayBuildings();
        await cities.PostInitializeEnvironmentAsync();
    }

    private T State<T>() where T : SubLobbyState => (T)_typeToStateDict[typeof(T)];

    /// <summary>
    /// Refused when the lobby is at that sub-state. Asked for while the lobby is on its way to it, it ends with the change
    /// under way: once that has ended, or, when it failed or hangs, with a new try, which lets the machine give the dead
    /// change up; and with no new try when a newer ask for another sub-state has taken the way over meanwhile. The record
    /// still names a sub-state while the lobby is leaving it: asked for again then, it is entered once the change under way
    /// has arrived, for a machine made to give up an entry keeps the state it has left as its current one, and would refuse
    /// to go back to it; when another ask has set off there meanwhile, as the second tap of a double tap does, this one is
    /// no change.
    /// </summary>
    private async Task GoUnlessThereAsync<T>(CancellationToken token) where T : SubLobbyState
    {
        var changing = _stateMachine.ChangingState;
        if (changing && _destination is T)
        {
            // The change under way may be one to another place, which the ask that set off there waits for too.
            var change = _stateMachine.TransitionTask;
            await Task.WhenAny(change, Wait.Seconds(PendingChangeWait, token));
            if (_destination is not T || change.IsCompleted)
                return;
        }
        else if (CurrentSubState is T)
        {
            if (!changing)
                return;
            await WaitForChangeUnderWayAsync(token);
            if (_stateMachine.ChangingState && _destination is T)
                return;
        }
        await GoToAsync(State<T>(), token);
    }

    private Task WaitForChangeUnderWayAsync(CancellationToken token) =>
        Task.WhenAny(_stateMachine.TransitionTask, Wait.Seconds(PendingChangeWait, token));

    private async Task GoToAsync(SubLobbyState state, CancellationToken token)
    {
        await ChangeStateAsync(state, token);
        UpdateLobbyState(state);
    }
}
