namespace Vorn.Pogs;

/// <summary>The player's turn in a duel.</summary>
public sealed class ArenaLoop(PogsContainer container, HoldingInfo info) : BaseLoop(container, info)
{
    protected override async Task OnDoLoop()
    {
        var arena = ServiceLocator.GetService<ArenaService>();
        if (arena.CurrentTurnOwner != ArenaTurnOwner.User)
            return;
        if (!CanPay)
        {
            Bet.JustDecreaseStepAsync();
            return;
        }

        var locker = ServiceLocator.GetService<ScreensService>().TryGetOpened<ArenaScreen>(out var screen)
            ? ServiceLocator.GetService<ScreenInputLockerService>().AddScreenToLock(screen)
            : null;
        arena.StartTurn(ArenaTurnOwner.User);
        try
        {
            arena.SendUserPressSmash();
            await Charge();
            if (!TryRemoveCurrency())
                return;

            arena.SendUserSmash();
            arena.ArenaBetTracker.TrackUserBet(SmashPriceAmount);
            await PlayRound();
            await WaitForReturn();
        }
        finally
        {
            // Leaving the duel waits for every started turn. Only the message below passes the move on.
            locker?.Dispose();
            arena.FinishTurn(ArenaTurnOwner.User);
        }
        arena.SendUserFinishTurn();
    }
}

/// <summary>The bot's turn in a duel.</summary>
public sealed class ArenaBotLoop(PogsContainer container, HoldingInfo info, CancellationToken move = default) : BaseLoop(container, info)
{
    private readonly ArenaService _arena = ServiceLocator.GetService<ArenaService>();

    protected override PogsSmasherService Bet => _arena.BotSmasherService;

    protected override async Task OnDoLoop()
    {
        // A move let go of before its slam began: the player has left, and the table may be on its way out.
        if (move.IsCancellationRequested)
            return;
        if (!CanPay)
            Bet.JustDecreaseStepAsync();
        if (!CanPay)
            return;

        _arena.StartTurn(ArenaTurnOwner.Bot);
        try
        {
            await Charge();
            if (!TryRemoveCurrency())
                return;

            _arena.ArenaBetTracker.TrackBotBet(SmashPriceAmount);
            await PlayRound();
            await WaitForReturn();
        }
        finally
        {
            _arena.FinishTurn(ArenaTurnOwner.Bot);
        }
        _arena.SendBotFinishTurn();
    }
}
