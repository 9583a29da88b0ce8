/*
 * Makes a side pay for an expired move clock. ApplyPenalty prices one slam, hands the price to the
 * method of that side and then plays the animation. Both side methods take the energy before they
 * publish the penalty, because the match manager answers that message by checking whether the duel
 * is over.
 */
namespace Vorn.Arena;

/// <summary>Charges a side that let its clock run out the price of one slam at its bet, and plays the time-over look.</summary>
public sealed class ArenaPenaltyController(
    ArenaEnvironmentManager arenaEnvironmentManager, ArenaService arenaService,
    Broker<ArenaTurnOwner, ArenaPlayerPenalty> arenaPlayerPenaltyPublisher)
{
    public void ApplyPenalty(ArenaTurnOwner turnOwner)
    {
        var price = GetSmashPrice(turnOwner);
        if (turnOwner == ArenaTurnOwner.Bot)
            OnBotPenalty(price);
        else if (turnOwner == ArenaTurnOwner.User)
            OnUserPenalty(price);
        PlayPenaltyAnimation();
    }

    /// <summary>The duel table's price, 1, times the side's bet.</summary>
    public ulong GetSmashPrice(ArenaTurnOwner turnOwner)
    {
        // The bet is read anew on each call, so the price follows a bet that has just been
        // lowered. With a table price of 1 and a multiplier of 5 it is 5.
        var table = arenaEnvironmentManager.PogsContainer?.SmashPrice.Amount ?? 1;
        var bet = turnOwner == ArenaTurnOwner.User
            ? ServiceLocator.GetService<PogsSmasherService>()
            : arenaEnvironmentManager.PogsSmasherService ?? ServiceLocator.GetService<PogsSmasherService>();
        return table * (ulong)bet.Multiplier;
    }

    /// <summary>When the player is short, the bet drops to what the energy covers and that price is asked instead.</summary>
    public void OnUserPenalty(ulong penalty)
    {
        var priceCurrency = ServiceLocator.GetService<AgglomerationService>().TryGetContainer<PogsContainer>(out var table)
            ? table.SmashPrice
            : new CurrencyInfo(ArenaConfig.PlayerArenaEnergyId, 1UL);
        var charged = penalty;
        if (ServiceLocator.GetService<CurrencyService>().TryGetCurrency(priceCurrency.Id, out var energy)
            && !energy.TryRemoveCurrency(penalty))
        {
            // Reached when the full price could not be taken. The fitter works on the player's
            // bet, so the price has to be asked again: if the multiplier drops from 10 to 3 at
            // price 1, then 3 is charged and published.
            new SmashPriceFitter(priceCurrency, ServiceLocator.GetService<PogsSmasherService>()).TryFitSmashPrice();
            charged = GetSmashPrice(ArenaTurnOwner.User);
            energy.TryRemoveCurrency(charged);
        }
        arenaPlayerPenaltyPublisher.Publish(ArenaTurnOwner.User, new ArenaPlayerPenalty(charged));
        arenaService.ArenaBetTracker.TrackUserBet(penalty);
        ServiceLocator.GetService<CurrencyDisplayService>().InvokeUpdateVisualValuesForOneCurrency(priceCurrency.Id);
    }

    public void OnBotPenalty(ulong penalty)
    {
        // The bot's bet is not fitted to its energy; the full price is tried once and is also what
        // the message carries.
        if (ServiceLocator.GetService<CurrencyService>().TryGetCurrency(ArenaConfig.BotArenaEnergyId, out var energy))
            energy.TryRemoveCurrency(penalty);
        arenaService.ArenaBetTracker.TrackBotBet(penalty);
        ServiceLocator.GetService<CurrencyDisplayService>().InvokeUpdateVisualValuesForOneCurrency(ArenaConfig.BotArenaEnergyId);
        arenaPlayerPenaltyPublisher.Publish(ArenaTurnOwner.Bot, new ArenaPlayerPenalty(penalty));
    }

    public void PlayPenaltyAnimation()
    {
        // The screen may be missing or already destroyed when the clock runs out; the charge
        // stands and only the animation is skipped.
        if (arenaService.Context?.ArenaScreen is { IsDestroyed: false } screen)
            screen.PlayTimeOverAnimation();
    }
}
