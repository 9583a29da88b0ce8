namespace Vorn.Pogs;

/// <summary>
/// The slam location. It owns the table, the four round states and the turn loop, and every slam is asked of it.
/// </summary>
public sealed class PogsContainer : FixedCameraMiniGame
{
    private readonly StateMachine<PogState> _stateMachine = new();
    private readonly PowerPogState _powerPogState = new();
    private CancellationTokenSource _cancellation = new();
    private ScreenInputLocker? _locker;
    private ScreenInputLocker? _autoPlayLocker;
    private Task _placing = Task.CompletedTask;
    private bool _canSkip;

    public PogsContainer()
    {
        Loop = new Loop(this);
        Loop.LoopOver += LoopOver;
        Loop.AutoLoopCleared += TryDisposeAutoLocker;
    }

    /// <summary>A loop item has ended. True when auto-play follows, and after a skip.</summary>
    public event Action<bool>? LoopOverEvent;

    /// <summary>A round state is about to be entered.</summary>
    public event Action<PogState>? OnPogsContainerSetupNextState;

    /// <summary>A round state has been entered.</summary>
    public event Action<PogState>? OnPogsContainerChangeState;

    public required ITemplate<PogsGame> GameTemplate { private get; init; }
    public required PogPlaceState PogPlaceState { private get; init; }
    public required PogSmashState PogSmashState { private get; init; }
    public required PogCleanState PogCleanState { private get; init; }

    /// <summary>Seconds before each slam of auto-play.</summary>
    public float DelayBeforeAuto { get; init; } = 0.4f;

    /// <summary>The price of one slam before the bet multiplies it.</summary>
    public CurrencyInfo SmashPrice { get; private set; } = new(CurrencyID.Energy, 1UL);

    public Loop Loop { get; }
    public PogState? CurrentPogState { get; private set; }

    /// <summary>The location is switched on: false from the frame in which it is switched off.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The bot's table of a duel, which no tap of the player hurries.</summary>
    public bool IsDuelTable { get; set; }

    /// <summary>The table; there is none until the location is first activated.</summary>
    public PogsGame? GameInstance { get; private set; }

    private static bool IsArenaActive =>
        ServiceLocator.IsServiceRegistered<ArenaService>() && ServiceLocator.GetService<ArenaService>().IsArenaActive;

    /// <summary>
    /// The player asks for a slam or for auto-play. A press that reaches the table's button after the table has been left,
    /// in the frames while its bar still shows over the next screen, is refused: its slams would play on unseen. A press
    /// without auto-play during a round is not a slam, though: there as here it only ends the auto-play under way.
    /// </summary>
    public Task DoGameLoop(HoldingInfo getHoldingInfo, bool autoPlay)
    {
        if (!IsActive && !autoPlay && Loop.BaseLoop is not null)
            return Loop.DoGameLoopAsync(getHoldingInfo, autoPlay, IsArenaActive ? GameLoopMode.ArenaPlayer : GameLoopMode.Normal);

        if (!IsActive)
        {
            Log.Warning("[PogsContainer] DoGameLoop: the table has been left; the press is refused.");
            return Task.CompletedTask;
        }

        if (ServiceLocator.GetService<ScreensService>().TryGetOpened<PogsScreen>(out var screen))
        {
            var locks = ServiceLocator.GetService<ScreenInputLockerService>();
            _locker ??= locks.AddScreenToLock(screen);

            // One lock is enough, but it may belong to a screen that has closed since.
            if ((autoPlay || GetIsAutoPlaying().Value) && (_autoPlayLocker is null || !locks.IsScreenLocked(screen)))
                _autoPlayLocker = locks.AddScreenToLock(screen);
        }
        return Loop.DoGameLoopAsync(getHoldingInfo, autoPlay, IsArenaActive ? GameLoopMode.ArenaPlayer : GameLoopMode.Normal);
    }

    /// <summary>
    /// The same without locking the screen, as for the bot's turn; a bot's slam whose move is cancelled before it begins
    /// is dropped.
    /// </summary>
    public Task DoGameLoopForced(HoldingInfo getHoldingInfo, bool autoPlay, CancellationToken move = default) =>
        Loop.DoGameLoopAsync(getHoldingInfo, autoPlay, IsArenaActive ? GameLoopMode.ArenaBot : GameLoopMode.Normal, move);

    /// <summary>Ends auto-play after the slam in progress.</summary>
    public void StopGameLoop() => Loop.StopGameLoop();

    public ReactiveProperty<bool> GetIsAutoPlaying() => Loop.GetIsAutoPlaying();

    public bool IsLooping() => Loop.IsLooping();

    /// <summary>The player is back at the table, so a round that was waiting for that may end.</summary>
    public void EndOtherState() => Loop.OtherStateEnded();

    public void ReplaceCurrency(CurrencyInfo newCurrencyInfo) => SmashPrice = newCurrencyInfo;

    public void UnlockLedBoardMultiplier() => GameInstance?.UnlockLedBoardMultiplier();

    public Task ToPowerState(ReactiveProperty<float> powerProperty)
    {
        _powerPogState.SetCurrentPower(powerProperty);
        return ChangeState(_powerPogState);
    }

    public Task ToSmashState(ReactiveProperty<float> powerProperty)
    {
        PogSmashState.Power = powerProperty.Value;
        PogSmashState.IsAuto = GetIsAutoPlaying().Value;
        return ChangeState(PogSmashState);
    }

    public Task ToCleanState()
    {
        _canSkip = true;
        return ChangeState(PogCleanState);
    }

    /// <summary>Brings the next tower, unless one is standing or on its way.</summary>
    public Task ToPlaceState()
    {
        _canSkip = false;
        if (_placing.IsCompleted && _stateMachine.CurrentState != PogPlaceState)
            _placing = ChangeState(PogPlaceState);
        return _placing.IsCompleted && _stateMachine.CurrentState == PogPlaceState ? Task.CompletedTask : _placing;
    }

    /// <summary>Between the clean state and the next tower: clears the table at once and brings that tower.</summary>
    public void TrySkip()
    {
        if (!_canSkip)
            return;

        RenewCancellation();
        PogCleanState.Skip();
        Loop.ResetLoopForce();
        _stateMachine.ResetTransitionForce(PogCleanState);
        ToPlaceState().Forget(this);
        TryDisposeLocker();
        LoopOverEvent?.Invoke(true);
    }

    /// <summary>Between the clean state and the next tower: takes every cap away.</summary>
    public void ClearTower()
    {
        if (!_canSkip)
            return;

        RenewCancellation();
        PogCleanState.ForceClear();
    }

    public void TryDisposeLocker() => Release(ref _locker);

    public void TryDisposeAutoLocker() => Release(ref _autoPlayLocker);

    /// <summary>After a round has failed halfway: starts over with a fresh tower.</summary>
    internal Task RestartRound()
    {
        _stateMachine.ResetTransitionForce(null);

        // Once a smash has ended, its won caps belong to the payout, which is still showing them.
        if (CurrentPogState == PogSmashState || CurrentPogState == PogCleanState)
            PogCleanState.Skip();
        else
            PogCleanState.ForceClear();
        return ToPlaceState();
    }

    // The player's location is made once a run, as the services start, and so before anything can be slammed. A duel's
    // table comes later, while this run's own slams may be unpaid: those are not the last run's to settle.
    protected override void OnCreated()
    {
        if (!IsArenaActive)
            SlamPayout.SettleLastRun();
        Loop.RunningAsync(DestroyToken).Forget(this);
    }

    protected override void OnUpdate()
    {
        if (_canSkip && !IsDuelTable && Pointer.WentDown)
            TrySkip();
    }

    protected override async Task OnSetActive(bool isActive)
    {
        IsActive = isActive;
        if (!isActive)
        {
            TryDisposeLocker();
            TryDisposeAutoLocker();
            Loop.OtherStateStarted();
        }
        else if (GameInstance is null)
        {
            GameInstance = GameTemplate.Instantiate(Node);
            foreach (var state in (PogState[])[PogPlaceState, _powerPogState, PogSmashState, PogCleanState])
                state.SetGame(GameInstance);
            await Wait.NextFrame();
            UnlockLedBoardMultiplier();

            // The machine takes changes as soon as it runs: its first tick is no reason to keep the table waiting.
            _stateMachine.RunAsync().Forget(this);
        }
    }

    private static void Release(ref ScreenInputLocker? locker)
    {
        locker?.Dispose();
        locker = null;
    }

    private async Task ChangeState(PogState state)
    {
        OnPogsContainerSetupNextState?.Invoke(state);
        await _stateMachine.ChangeStateAsync(state, _cancellation.Token);
        OnPogsContainerChangeState?.Invoke(state);
        CurrentPogState = state;
    }

    private void RenewCancellation()
    {
        _cancellation.Cancel();
        _cancellation = new CancellationTokenSource();
    }

    private void LoopOver(bool autoPlay)
    {
        TryDisposeLocker();
        if (!autoPlay)
            TryDisposeAutoLocker();
        LoopOverEvent?.Invoke(autoPlay);
    }
}
