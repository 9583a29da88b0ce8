/*
 * Decides who plays next each time a finish message arrives, whether the side slammed or lost its
 * move on the clock. The handler for one side tests whether the other can pay, using
 * SmashPriceFitter, which may lower the bet on the way. If it can, HandOverAsync pauses, moves the
 * focus and then announces the new side; if not, the finishing side is announced again with no
 * pause. The announcement is what starts ArenaTimerManager's clock and opens the user's input in
 * ArenaUIManager.
 */
namespace Vorn.Arena;

/// <summary>
/// Passes the turn when a side has finished: to the other side when it can pay for a slam, after the split screen has
/// turned to it, else back to the same side at once.
/// </summary>
public sealed class ArenaTurnManager : IInitializable, IDisposable
{
    /// <summary>Seconds between a turn's end and the split screen's turn.</summary>
    private const float HandOverPause = 0.84f;

    private readonly ArenaUIManager _arenaUIManager;
    private readonly ArenaEffectsController _arenaEffectsController;
    private readonly SplitScreenFocus _splitScreenFocus;
    private readonly Broker<ArenaTurnOwner, ArenaPlayerStartTurn> _playerStartMovePublisher;
    private readonly IDisposable _userFinishMoveSubscriber;
    private readonly IDisposable _botFinishMoveSubscriber;

    public ArenaTurnManager(
        ArenaUIManager arenaUIManager, ArenaEffectsController arenaEffectsController, SplitScreenFocus splitScreenFocus,
        Broker<ArenaTurnOwner, ArenaPlayerFinishTurn> playerFinishMoveSubscriber,
        Broker<ArenaTurnOwner, ArenaPlayerStartTurn> playerStartMovePublisher)
    {
        (_arenaUIManager, _arenaEffectsController, _splitScreenFocus, _playerStartMovePublisher) =
            (arenaUIManager, arenaEffectsController, splitScreenFocus, playerStartMovePublisher);
        _userFinishMoveSubscriber = playerFinishMoveSubscriber.Subscribe(ArenaTurnOwner.User, _ => OnUserFinishedMove());
        _botFinishMoveSubscriber = playerFinishMoveSubscriber.Subscribe(ArenaTurnOwner.Bot, _ => OnBotFinishedMove());
    }

    /// <summary>The side whose turn was last announced; the bot's bet is handed out while it is the bot.</summary>
    public ArenaTurnOwner CurrentTurnOwner { get; private set; } = ArenaTurnOwner.User;

    /// <summary>
    /// Nothing to do here: the constructor subscribes, so messages are handled from then until
    /// Dispose, and calling this again does not restore them.
    /// </summary>
    public void Initialize()
    {
    }

    public void Dispose()
    {
        _userFinishMoveSubscriber.Dispose();
        _botFinishMoveSubscriber.Dispose();
    }

    /// <summary>
    /// The table's price for one slam, counted in the given side's currency, or 1 when no table is
    /// found. The fitter multiplies it by the bet: a price of 50 at multiplier 3 needs 150.
    /// </summary>
    private static CurrencyInfo TablePrice(string currency) =>
        new(currency, ServiceLocator.GetService<AgglomerationService>().TryGetContainer<PogsContainer>(out var table)
            ? table.SmashPrice.Amount
            : 1UL);

    private void OnUserFinishedMove()
    {
        var bet = ServiceLocator.GetService<ArenaService>().Context?.PogsSmasherService;
        // The bot's energy is tested, not the user's. Without a duel context there is no bet to
        // test, so the user plays again.
        if (bet is not null && new SmashPriceFitter(TablePrice(ArenaConfig.BotArenaEnergyId), bet).TryFitSmashPrice())
        {
            HandOverAsync(ArenaTurnOwner.Bot, FocusOnLeft).Forget();
            return;
        }
        Announce(ArenaTurnOwner.User);
    }

    private void OnBotFinishedMove()
    {
        var bet = ServiceLocator.GetService<PogsSmasherService>();
        if (new SmashPriceFitter(TablePrice(ArenaConfig.PlayerArenaEnergyId), bet).TryFitSmashPrice())
        {
            HandOverAsync(ArenaTurnOwner.User, FocusOnRight).Forget();
            return;
        }
        Announce(ArenaTurnOwner.Bot);
    }

    private async Task HandOverAsync(ArenaTurnOwner next, Func<Task> focus)
    {
        // The block spans the pause and the camera move, 0.84 + 0.3 = 1.14 seconds when the halves
        // are there to move, and is lifted before the next side is announced.
        ArenaBlocker.Block();
        await Wait.Seconds(HandOverPause);
        await focus();
        ArenaBlocker.Unblock();
        Announce(next);
    }

    private void Announce(ArenaTurnOwner owner)
    {
        // Set before publishing, so a handler that reads CurrentTurnOwner already sees the new
        // side.
        CurrentTurnOwner = owner;
        _playerStartMovePublisher.Publish(owner, default);
    }

    private Task FocusOnLeft()
    {
        // The effects run unawaited; only the split screen's own task is returned, so the
        // hand-over waits for the halves and nothing else.
        _arenaEffectsController.FocusOnLeftAsync().Forget();
        _arenaUIManager.SetLeftCanvasActive();
        _arenaUIManager.SetFirstMoveBot();
        return _splitScreenFocus.FocusOnLeftAsync();
    }

    private Task FocusOnRight()
    {
        _arenaEffectsController.FocusOnRightAsync().Forget();
        _arenaUIManager.SetRightCanvasActive();
        _arenaUIManager.SetFirstMoveUser();
        return _splitScreenFocus.FocusOnRightAsync();
    }
}
