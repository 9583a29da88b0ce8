/*
 * Runs the countdown for the side whose turn was last announced. A start message marks the turn in
 * ArenaService, starts the screen's timer and launches a countdown that publishes a tick each
 * second. When it runs out, the clock is disabled, the penalty applied and, after a short pause,
 * the finish message published that ArenaTurnManager acts on; a slam cancels both token sources
 * instead. Initialize has to run before the first start message, since the subscriptions are made
 * there.
 */
namespace Vorn.Arena;

/// <summary>
/// Gives every turn seven seconds of real time. A slam stops the clock; a clock that runs out charges the late side a
/// slam's price and ends its turn for it.
/// </summary>
public sealed class ArenaTimerManager(
    ArenaService arenaService,
    Broker<ArenaTurnOwner, ArenaPlayerPressSmash> arenaPlayerSmashSubscriber,
    Broker<ArenaTurnOwner, ArenaPlayerStartTurn> arenaPlayerStartTurnSubscriber,
    Broker<ArenaTurnOwner, ArenaTimerTick> arenaTimerTickPublisher,
    Broker<ArenaTurnOwner, ArenaTimerDisable> arenaTimerDisablePublisher,
    Broker<ArenaTurnOwner, ArenaPlayerFinishTurn> arenaPlayerLostMovePublisher) : IInitializable, IDisposable
{
    public const int ArenaMoveDurationSeconds = 7;

    /// <summary>The turn banner's last-seconds look lasts this long.</summary>
    private const float BannerEndSeconds = 3;

    /// <summary>Game milliseconds between a lost move's penalty and its end.</summary>
    private const int LostMovePauseMs = 600;

    private readonly List<IDisposable> _subscriptions = [];
    private ArenaTurnOwner _currentOwner;

    /// <summary>
    /// Cancelling it stops the countdown, or holds back a lost move's finish message during the
    /// pause. A new source replaces it at each turn, so read it afresh rather than keep it.
    /// </summary>
    public CancellationTokenSource DenyMoveCts { get; private set; } = new();
    /// <summary>
    /// Lasts for one turn and is handed to the screen's timer; a slam, a clock that runs out or
    /// Dispose cancels it.
    /// </summary>
    public CancellationTokenSource TurnCts { get; private set; } = new();

    /// <summary>Arms the clock, when the scope starts and again for every match.</summary>
    public void Initialize()
    {
        // Without this, a repeated call would leave two handlers per side, and one start message
        // would launch two countdowns.
        Release();
        _subscriptions.Add(arenaPlayerSmashSubscriber.Subscribe(ArenaTurnOwner.User, _ => OnSmash(ArenaTurnOwner.User)));
        _subscriptions.Add(arenaPlayerSmashSubscriber.Subscribe(ArenaTurnOwner.Bot, _ => OnSmash(ArenaTurnOwner.Bot)));
        _subscriptions.Add(arenaPlayerStartTurnSubscriber.Subscribe(ArenaTurnOwner.User, _ => OnStartTurn(ArenaTurnOwner.User)));
        _subscriptions.Add(arenaPlayerStartTurnSubscriber.Subscribe(ArenaTurnOwner.Bot, _ => OnStartTurn(ArenaTurnOwner.Bot)));
    }

    public void Dispose()
    {
        Release();
        DenyMoveCts.Cancel();
        TurnCts.Cancel();
    }

    private void Release()
    {
        _subscriptions.ForEach(subscription => subscription.Dispose());
        _subscriptions.Clear();
    }

    private void OnStartTurn(ArenaTurnOwner side)
    {
        TurnCts = new CancellationTokenSource();
        if (side == ArenaTurnOwner.User)
            arenaService.SetUserTurn();
        else
            arenaService.SetBotTurn();

        if (arenaService.Context?.ArenaUIManager.ArenaScreen is { IsDestroyed: false } screen)
        {
            screen.SwitchSlider(side);
            screen.LaunchTimerAsync(ArenaMoveDurationSeconds, BannerEndSeconds, TurnCts).Forget();
        }
        StartFinishTurnTimerFor(side);
    }

    private void StartFinishTurnTimerFor(ArenaTurnOwner owner)
    {
        _currentOwner = owner;
        arenaTimerTickPublisher.Publish(owner, new ArenaTimerTick(ArenaMoveDurationSeconds));
        CancelMove().Forget();
    }

    /// <summary>A countdown of its own: a later turn's new source does not cancel this one by mistake.</summary>
    private async Task CancelMove()
    {
        // Both sources are held in locals because the finish message, published inside the awaited
        // countdown, can start the next turn and replace the properties before this method
        // resumes.
        var deny = DenyMoveCts = new CancellationTokenSource();
        var turn = TurnCts;
        await DenyMoveTimer(deny.Token);
        // DenyMoveTimer returns normally when cancelled too, so only the token tells a slam from a
        // clock that ran out.
        if (!deny.IsCancellationRequested)
            turn.Cancel();
    }

    private async Task DenyMoveTimer(CancellationToken token)
    {
        for (var i = 0; i < ArenaMoveDurationSeconds; i++)
        {
            try
            {
                await Wait.RealSeconds(1, token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            if (token.IsCancellationRequested)
                return;
            // StartFinishTurnTimerFor has already published the opening 7, so i = 0 gives 6 and i
            // = 6 gives 0, after which the move is lost.
            arenaTimerTickPublisher.Publish(_currentOwner, new ArenaTimerTick(ArenaMoveDurationSeconds - 1 - i));
        }
        await DisableTimer(token);
    }

    private async Task DisableTimer(CancellationToken token)
    {
        if (token.IsCancellationRequested)
            return;

        var owner = _currentOwner;
        arenaTimerDisablePublisher.Publish(owner, new ArenaTimerDisable(Forced: false));
        arenaService.SetBotTurn();
        arenaService.Context?.PenaltyController.ApplyPenalty(owner);
        try
        {
            // The penalty is already applied by now; a cancellation during this pause only
            // withholds the finish message.
            await Wait.Milliseconds(LostMovePauseMs, token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        arenaPlayerLostMovePublisher.Publish(owner, default);
    }

    private void OnSmash(ArenaTurnOwner side)
    {
        arenaTimerDisablePublisher.Publish(side, new ArenaTimerDisable(Forced: true));
        DenyMoveCts.Cancel();
        TurnCts.Cancel();
    }
}
