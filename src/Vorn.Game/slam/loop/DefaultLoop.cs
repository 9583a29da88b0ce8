/*
 * Plays one paid round, and ends only once a player who left during it is back.
 */
namespace Vorn.Pogs;

/// <summary>One slam of the player's, in the lobby.</summary>
public sealed class DefaultLoop(PogsContainer container, HoldingInfo info) : BaseLoop(container, info)
{
    protected override async Task OnDoLoop()
    {
        if (!CanPay)
        {
            await Bet.DecreaseStepAsync();
            return;
        }

        await Charge();
        // Charge awaits, so the balance may have changed since CanPay.
        if (!TryPayWithPiggyBank())
            return;

        await PlayRound();
        await WaitForReturn();
    }
}
