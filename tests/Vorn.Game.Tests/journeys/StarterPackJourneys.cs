/*
 * Drives the starter pack through the headless game's interface, from the widget to the store's
 * checkout, and compares what is on screen with the state of the services. The game starts with
 * offers on and the bonus offer's document emptied, so no other window covers the lobby. Going
 * away and loading again stands for a new login, which is how the journeys show what is remembered
 * from one start to the next.
 */
namespace Vorn.Game.Tests;

/// <summary>The starter pack: its widget, its popup, a purchase that is made once, and the opening by itself after enough logins.</summary>
public sealed class StarterPackJourneys : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame(new HeadlessOptions
    {
        WithOffers = true,

        // The bonus offer's window, which opens at the first start, is not what these journeys are about.
        BeforeLaunch = () => ((LocalRemoteConfig)BackendSet.Current.RemoteConfig).Documents[RemoteConfigKeys.BonusOffer] = "{}",
    }).UntilLoaded();

    public void Dispose() => _game.Dispose();

    private static StarterPackService Pack => Service<StarterPackService>();

    [Fact]
    public void The_widget_sells_the_pack_once_with_its_sale_and_goes_away()
    {
        _game.Until("StarterPackButton");
        _game.Tap("StarterPackButton");
        _game.Until(nameof(StarterPackOfferPopup));
        _game.Wait(1.2);
        Assert.Contains("$2.99", Sight.Texts);
        Assert.Contains("5,99", Sight.Texts);
        // The badge has to agree with the two prices: 2.99 is about half of 5.99.
        Assert.Contains("SAVE 50%", Sight.Texts);
        // Inactive tiles are left out, and the order of the remaining ones counts.
        var shown = Sight.Get("Panel/Paper/Rewards").Children.Where(tile => tile.Active).Select(tile => tile.Name);
        Assert.Equal(["Tile-coins", "Tile-energy", "Tile-EpicPack"], shown);
        // As every offer does, it says under its price that no money is taken.
        var note = Sight.Labels.Single(label => label.PlainText == "A simulated offer: no money is taken");
        Assert.True(note.Node.IsWithin(Sight.Get(nameof(StarterPackOfferPopup))), "The note is not the starter pack's");
        // Screen heights grow upwards, so the note is under the button when its top is lower than
        // the button's bottom.
        Assert.True(Ink.Of(note).Max.Y < Canvas.ScreenBounds(Sight.Get("Panel/Paper/BuyButton")).Min.Y, "The note is not under the price");

        var energy = _game.Balance(CurrencyID.Energy);
        _game.Tap("Panel/Paper/BuyButton");
        _game.Until("StoreBuyButton");
        _game.Tap("StoreBuyButton");
        _game.Until(nameof(PogPackPopup), 20);
        // A lower bound, so energy gained from elsewhere during the purchase does not fail the
        // check.
        Assert.True(_game.Balance(CurrencyID.Energy) >= energy + 150);
        Assert.True(_game.Balance(CurrencyID.Coins) > 0);
        Assert.True(Service<HammerService>().IsMaxSmasherBought);
        Assert.False(Pack.CanOpenStarterPackForceWithCustomAnimation());

        // The second start shows that the purchase was saved, not just held in memory.
        _game.Away();
        _game.UntilLoaded();
        _game.Wait(2);
        Assert.Null(Sight.Find("StarterPackButton"));
        Assert.False(Pack.IsStarterPackAvailable());
    }

    [Fact]
    public void A_cancelled_purchase_leaves_the_popup_ready_to_buy_again()
    {
        _game.Tolerate(Soak.DeclinedPurchase);
        _game.Until("StarterPackButton");
        _game.Tap("StarterPackButton");
        _game.Until("Panel/Paper/BuyButton");
        _game.Wait(1.2);
        _game.Tap("Panel/Paper/BuyButton");
        _game.Until("StoreCancelButton");
        _game.Tap("StoreCancelButton");
        _game.Wait(1);
        Assert.NotNull(Sight.PressPoint(Sight.Get("Panel/Paper/BuyButton")));
        _game.Tap("Panel/Paper/BuyButton");
        // Reaching the checkout a second time shows that the cancelled purchase left nothing
        // blocking the next one.
        _game.Until("StoreBuyButton");
    }

    [Fact]
    public void After_enough_logins_the_pack_opens_by_itself_once_and_flies_into_its_widget_when_closed()
    {
        // Each pass first checks that the popup has not come too early, then adds a login. With a
        // LoginCount of 3 and a first login counted as 1, the popup must be absent at 1 and 2, and
        // the loop ends at 3.
        while (Service<PlayerStatsService>().Stats.PlayerLoginsCount < Pack.Config.LoginCount)
        {
            Assert.Null(Sight.Find(nameof(StarterPackOfferPopup)));
            _game.Away();
            _game.UntilLoaded();
        }

        _game.Until(nameof(StarterPackOfferPopup), 20);
        _game.Wait(1.2);
        _game.Tap($"{nameof(StarterPackOfferPopup)}/Panel/CloseButton");
        _game.UntilGone(nameof(StarterPackOfferPopup));
        Assert.NotNull(Sight.Find("StarterPackButton"));

        _game.Away();
        _game.UntilLoaded();
        _game.Wait(3);
        // The pack is still for sale after this start, so the popup stays away because it has
        // already opened by itself once.
        Assert.Null(Sight.Find(nameof(StarterPackOfferPopup)));
        Assert.True(Pack.IsStarterPackAvailable());
    }
}
