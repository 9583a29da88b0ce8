/*
 * Follows a request for missing currency from the popup it opens to the yes or no it ends with.
 * The service returns a task that stays open while the popup waits for the player, so a test keeps
 * the task, taps its way to an answer, has the game finish the task and only then awaits it. A
 * completed purchase answers yes; closing the offer, clearing the popups or asking while another
 * request is open answers no.
 */
using static Vorn.Workbench.Builder;

namespace Vorn.Game.Tests;

/// <summary>Coins that run short on the build screen, and the top-up that answers.</summary>
public sealed class ShortageJourneys : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().UntilLoaded();

    public void Dispose() => _game.Dispose();

    private static NotEnoughCurrencyService Shortage => Service<NotEnoughCurrencyService>();

    [Fact]
    public async Task An_unaffordable_card_offers_a_top_up_whose_coins_fly_in_and_answer_yes()
    {
        _game.OpenBuild();
        // Starting from zero lets the final balance be compared with the reward alone.
        Service<CurrencyService>()[CurrencyID.Coins].SetCurrency(0);
        // Kept rather than awaited, because the answer depends on taps made further down.
        var asked = Shortage.TryPurchaseInsufficientCurrency(CurrencyType.Coins);
        _game.Until("CoinsOffer/BuyButton");
        _game.Wait(1);
        Assert.Contains("$1.99", Sight.Texts);
        Assert.Contains($"+{PriceFormatterUtility.FormatPrice(new CoinInflationReward(300).CurrencyInfo.Amount)}", Sight.Texts);

        // One request at a time: a second shortage meanwhile is turned away.
        Assert.False(await Shortage.TryPurchaseInsufficientCurrency(CurrencyType.Coins));

        _game.Tap("CoinsOffer/BuyButton");
        _game.Until("StoreBuyButton");
        _game.Tap("StoreBuyButton");
        _game.Finish(asked);
        Assert.True(await asked);
        // Read straight after the answer with no further wait: the coins must already be in the
        // balance when the caller hears yes.
        Assert.Equal(new CoinInflationReward(300).CurrencyInfo.Amount, _game.Balance(CurrencyID.Coins));
        _game.UntilGone(nameof(ReplenishingCurrencyPopup));
    }

    [Fact]
    public async Task Closing_the_top_up_or_cancelling_its_purchase_answers_no_and_the_next_shortage_asks_again()
    {
        _game.Tolerate(Soak.DeclinedPurchase);
        _game.OpenBuild();
        var asked = Shortage.TryPurchaseInsufficientCurrency(CurrencyType.Coins);
        _game.Until("CoinsOffer/BuyButton");
        _game.Tap("CoinsOffer/BuyButton");
        _game.Until("StoreCancelButton");
        _game.Tap("StoreCancelButton");
        _game.Wait(1);
        // Cancelling in the store only returns the player to the offer; the request stays open
        // until the popup itself goes.
        Assert.False(asked.IsCompleted);
        Assert.NotNull(Sight.Find("CoinsOffer/BuyButton"));

        _game.Tap("CoinsOffer/CloseButton");
        _game.Finish(asked);
        Assert.False(await asked);

        // A popup dropped without an answer, as when the popups are cleared, answers no as well.
        var again = Shortage.TryPurchaseInsufficientCurrency(CurrencyType.Coins);
        // The offer coming up again shows that the earlier no released the service, which would
        // otherwise turn this request away at once.
        _game.Until("CoinsOffer/BuyButton");
        Service<PopupsService>().ClearPopups();
        _game.Finish(again);
        Assert.False(await again);
    }

    [Fact]
    public async Task Tokens_that_run_short_are_offered_as_tokens()
    {
        var asked = Shortage.TryPurchaseInsufficientCurrency(CurrencyType.CoinDozerToken);
        _game.Until("CoinDozerTokenOffer/BuyButton");
        _game.Wait(1);
        Assert.Contains("+30", Sight.Texts);
        Assert.Null(Sight.Find("CoinsOffer/BuyButton"));
        _game.Tap("CoinDozerTokenOffer/CloseButton");
        _game.Finish(asked);
        Assert.False(await asked);
    }

    [Fact]
    public async Task The_energy_top_up_counts_down_to_the_next_unit_and_stays_away_once_the_countdown_has_ended()
    {
        var energy = Service<CurrencyService>()[CurrencyID.Energy];
        // Five below the maximum, so there is a next unit to count down to.
        energy.SetCurrency(energy.MaxValue - 5);
        _game.Wait(2);
        var asked = Shortage.TryPurchaseInsufficientCurrency(CurrencyType.Energy);
        _game.Until("EnergyOffer/BuyButton");
        _game.Wait(1.5);
        var timer = Sight.Get("EnergyOffer/Paper/EnergyTimer");
        // Read with no game step before the label is compared, so both speak of the same moment.
        var left = Service<EnergyService>().CurrentTimeSpan;
        Assert.True(left > TimeSpan.Zero);
        Assert.Equal(EnergyReplenishingOfferTimer.Text("Next energy in {0}", left), timer.Get<Label>()!.Text);

        var view = Sight.Get(nameof(ReplenishingCurrencyPopup)).GetInChildren<EnergyReplenishingOfferTimer>()!;
        // Zero ends the countdown, and the five minutes sent after it must not bring the timer
        // back. The calls go straight to the view, so the test need not wait for real energy to
        // arrive.
        view.UpdateEnergyReplenishmentTimer(TimeSpan.Zero);
        view.UpdateEnergyReplenishmentTimer(TimeSpan.FromMinutes(5));
        _game.Wait(1.5);
        Assert.False(timer.Active);

        _game.Tap("EnergyOffer/CloseButton");
        _game.Finish(asked);
        Assert.False(await asked);
    }
}
