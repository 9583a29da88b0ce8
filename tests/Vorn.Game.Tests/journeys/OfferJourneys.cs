/*
 * Runs the game with its offers service switched on and checks when offers come, what a purchase
 * grants and what is reported. The constructor brings each test to the same idle lobby in city 3,
 * where the first personal offer is awaited. From there the tests buy or close that offer, restart
 * after a chosen time, damage the service's record or ask for coins. Time away is given in hours,
 * and a negative number puts the clock back.
 */
namespace Vorn.Game.Tests;

/// <summary>The offers service's offers: a personalised one in the idle lobby, and its answer to a shortage of coins.</summary>
public sealed class OfferJourneys : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame(new HeadlessOptions
    {
        WithOffers = true,

        // The bonus offer's window, which opens at the first start, is not what these journeys are about.
        BeforeLaunch = () => ((LocalRemoteConfig)BackendSet.Current.RemoteConfig).Documents[RemoteConfigKeys.BonusOffer] = "{}",
    }).UntilLoaded();

    public OfferJourneys()
    {
        // The starter pack's own opening is not what these journeys are about.
        Service<StarterPackService>().SaveOpenWithCustomAnimation();
        // The move brings up the popup of the unlocked city, which has to be claimed and gone
        // before the lobby is idle.
        _game.MoveTo(3);
        _game.Tap("CityUnlockedPopup/ClaimButton");
        _game.UntilGone(nameof(CityUnlockedPopup));
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Reads the current backend's journal at each call and keeps the offers outlet's entries of
    /// exactly that name, so "offer" does not match "offer_purchase".
    /// </summary>
    private static IEnumerable<JournalEntry> Reports(string name) =>
        BackendSet.Current.Journal.Recent.Where(entry => entry.Outlet == "offers" && entry.Name == name);

    [Fact]
    public void A_personal_offer_opens_in_the_idle_lobby_and_its_purchase_is_reported_and_granted()
    {
        Assert.True(Service<ElevatixService>().IsInitialized);
        _game.Until("DefaultOffer/Paper/BuyButton", 20);
        _game.Wait(1);
        Assert.Contains("BUILDER'S BUNDLE", Sight.Texts);
        Assert.Contains("$3.99", Sight.Texts);
        Assert.Contains("-40%", Sight.Texts);
        Assert.Single(Reports("login"));
        // Single also fails if the note is missing or stands twice in the offer; the bounds are
        // then compared to see that it leaves the price readable.
        var note = Sight.Labels.Single(label => label.PlainText == "A simulated offer: no money is taken" && label.Node.Path.Contains("DefaultOffer"));
        Assert.True(Canvas.ScreenBounds(note.Node).Intersect(Canvas.ScreenBounds(Sight.Get("DefaultOffer/Paper/BuyButton"))).IsEmpty,
            "The note that the offer is simulated lies on its price");

        var energy = _game.Balance(CurrencyID.Energy);
        _game.Tap("DefaultOffer/Paper/BuyButton");
        _game.Until("StoreBuyButton");
        _game.Tap("StoreBuyButton");
        _game.Until("OpenPackButton", 20);
        // The energy is already paid while the pack still waits for its tap.
        Assert.True(_game.Balance(CurrencyID.Energy) > energy);
        Assert.Single(Reports("offer_purchase"));
        // The purchase must go out under one name only, not as a custom purchase as well.
        Assert.Empty(Reports("custom_purchase"));
        Assert.Null(Sight.Find(nameof(OfferPopup)));
    }

    /// <summary>The pause after an offer is the service's, and a relaunch does not cut it short.</summary>
    [Fact]
    public void A_bought_offer_is_not_offered_again_at_the_next_launch_while_its_pause_runs()
    {
        _game.Until("DefaultOffer/Paper/BuyButton", 20);
        Assert.Contains("BUILDER'S BUNDLE", Sight.Texts);
        _game.Tap("DefaultOffer/Paper/BuyButton");
        _game.Until("StoreBuyButton");
        _game.Tap("StoreBuyButton");
        // Waits for a button that can be tapped, not just one that shows, because the next step
        // taps it.
        _game.Until(() => Sight.Tappable.Any(node => node.Name == "OpenPackButton"), "the pack to be tappable", 20);
        _game.Tap("OpenPackButton");
        _game.UntilGone(nameof(PogPackPopup), 30);

        _game.Away(1);
        _game.UntilLoaded();
        // The first offer had 20 seconds to appear, so the same span without one shows that the
        // pause holds.
        _game.Wait(20);
        Assert.Null(Sight.Find(nameof(OfferPopup)));
        Assert.Empty(Reports("offer"));

        // The whole pause is added to the hour already spent, so it is over whatever was left of
        // it.
        _game.Away(LocalOffersService.Shipped().SingleOfferCooldownHours);
        _game.UntilLoaded();
        _game.Until("DefaultOffer/Paper/BuyButton", 20);
        Assert.DoesNotContain("BUILDER'S BUNDLE", Sight.Texts);
    }

    /// <summary>
    /// A clock put back behind the last offer does not hold the next one off until it catches up, and a damaged record of
    /// the service's is set aside and dealing starts again from the first.
    /// </summary>
    [Theory]
    [InlineData(false, "ENERGY RUSH")]
    [InlineData(true, "BUILDER'S BUNDLE")]
    public void After_a_clock_put_back_or_a_damaged_record_the_next_launch_still_offers(bool damaged, string next)
    {
        _game.Until("DefaultOffer/Paper/BuyButton", 20);
        Assert.Contains("BUILDER'S BUNDLE", Sight.Texts);

        var record = Path.Combine(_game.DataFolder, "hosted-offers.json");
        if (damaged)
        {
            // The earlier hook is kept and called first, or the bonus offer's window would come
            // back at the next launch.
            var launch = _game.Options.BeforeLaunch;
            _game.Options = _game.Options with
            {
                BeforeLaunch = () =>
                {
                    launch?.Invoke();
                    // The hook runs at both launches that follow. Once the broken record has been
                    // set aside nothing more is written, so the second launch reads what the
                    // service has kept since. The text breaks off after a key, so it cannot be
                    // parsed as JSON.
                    if (!File.Exists(record + DamagedSaveException.SetAsideSuffix))
                        File.WriteAllText(record, "{ \"LastSingleOffer\": ");
                },
            };
            _game.Away(1);
            _game.UntilLoaded();
            _game.Wait(20);
            Assert.True(File.Exists(record + DamagedSaveException.SetAsideSuffix), "The damaged record was not set aside");
            _game.Away();
        }
        else
        {
            // Two hours back puts the last offer in the future by the game's clock. The record is
            // whole, so the next offer in turn is expected, not the first again.
            _game.Away(-2);
        }
        _game.UntilLoaded();
        _game.Until("DefaultOffer/Paper/BuyButton", 20);
        Assert.Contains(next, Sight.Texts);
    }

    [Fact]
    public async Task A_shortage_of_coins_is_answered_by_the_offers_service_and_a_close_answers_no()
    {
        _game.Until("DefaultOffer/CloseButton", 20);
        _game.Tap("DefaultOffer/CloseButton");
        _game.UntilGone(nameof(OfferPopup));

        // The task is held and not awaited yet: it ends only when the popup is answered, and this
        // test has to drive the game to that point.
        var asked = Service<NotEnoughCurrencyService>().TryPurchaseInsufficientCurrency(CurrencyType.Coins);
        _game.Until("NotEnoughCoinsPopupOffer/Paper/BuyButton", 10);
        Assert.Single(Reports("custom_event"));
        var amount = Sight.Labels.Single(label => label.Node.Path.Contains("NotEnoughCoinsPopupOffer") && label.PlainText.StartsWith('+')).PlainText;
        // Wants a plus sign and thousands set apart by spaces, so "+12 500" passes while "+500"
        // and "+12500" do not.
        Assert.Matches(@"^\+\d{1,3}( \d{3})+$", amount);
        // The game's own popup for missing currency must stay away when the service has answered.
        Assert.Null(Sight.Find(nameof(ReplenishingCurrencyPopup)));
        _game.Tap("NotEnoughCoinsPopupOffer/CloseButton");
        _game.Finish(asked);
        Assert.False(await asked);
    }

    /// <summary>An offer whose showing fails is lost, but the offers after it still show in the same run of the game.</summary>
    [Fact]
    public async Task A_failure_while_showing_an_offer_does_not_keep_the_next_ones_away()
    {
        _game.Tolerate("MakeOffer");
        var failed = false;
        // Throws from inside the log's event, so the failure arises in the scheduler at the moment
        // it logs MakeOffer. The flag is set before the throw, which lets the next offer's entry
        // pass.
        void FailOnce(LogEntry entry)
        {
            if (!failed && entry.Message.StartsWith("[OfferScheduler].MakeOffer", StringComparison.Ordinal))
            {
                failed = true;
                throw new InvalidOperationException("The offer could not be shown.");
            }
        }

        Log.Written += FailOnce;
        try
        {
            _game.Until("DefaultOffer/CloseButton", 20);
            // The offer now on the screen came after the one that was lost to the failure.
            Assert.True(failed);
            _game.Tap("DefaultOffer/CloseButton");
            _game.UntilGone(nameof(OfferPopup));

            var asked = Service<NotEnoughCurrencyService>().TryPurchaseInsufficientCurrency(CurrencyType.Coins);
            _game.Until("NotEnoughCoinsPopupOffer/Paper/BuyButton", 10);
            Assert.Null(Sight.Find(nameof(ReplenishingCurrencyPopup)));
            _game.Tap("NotEnoughCoinsPopupOffer/CloseButton");
            _game.Finish(asked);
            Assert.False(await asked);
        }
        finally
        {
            // The log outlives this test's local handler, so the handler is taken off even when an
            // assertion fails.
            Log.Written -= FailOnce;
        }
    }
}
