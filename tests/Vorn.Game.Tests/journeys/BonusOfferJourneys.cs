/*
 * Plays the bonus offer from its popup at the first start, through a purchase in the shop, to the
 * bonus paid on top of it. Each test starts in a fresh game with offers switched on and waits for
 * the popup's button, which leads to the shop. Balances are read before the purchase and compared
 * exactly afterwards, so a bonus missing or paid twice fails the test.
 */
using static Vorn.Workbench.Builder;

namespace Vorn.Game.Tests;

/// <summary>The bonus offer: its window at the first start, a purchase that earns it, and a claim that pays once.</summary>
public sealed class BonusOfferJourneys : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's purchases,
    /// and Dispose ends the game after each.
    /// </summary>
    private readonly HeadlessGame _game = new HeadlessGame(new HeadlessOptions { WithOffers = true }).UntilLoaded();

    public void Dispose() => _game.Dispose();

    private static BonusOfferService Bonus => Service<BonusOfferService>();

    [Fact]
    public void A_purchase_in_the_window_earns_the_bonus_which_the_shop_pays_once_and_then_the_offer_rests()
    {
        _game.Until("BonusButton", 30);
        Assert.True(Bonus.Active);
        Assert.Contains("Got It!", Sight.Texts);
        _game.Tap("BonusButton");
        _game.Until("CoinsHolder");
        _game.Wait(2);
        Assert.NotNull(Sight.Find("BonusOfferPromo"));

        var coins = _game.Balance(CurrencyID.Coins);
        // The bought item gives twice the 150 coin reward at its inflated amount, and the offer's
        // first reward comes on top in coins.
        var bought = 2 * new CoinInflationReward(150).CurrencyInfo.Amount;
        var bonus = (ulong)Bonus.GetInflationRewardAmount(Bonus.OfferConfiguration!.Rewards[0]);
        // The press point of the first item's own button is tapped, which singles it out among the
        // shop's items.
        _game.Tap(Sight.PressPoint(Sight.Get("CoinsHolder").Children.First(node => node.Name == "ShopItem").Find("Content/BuyButton")!)!.Value);
        _game.Until("StoreBuyButton");
        _game.Tap("StoreBuyButton");
        _game.TapThrough(() => !Bonus.Active && !Sight.OpenPopups.Any(), "the bonus");
        Assert.Equal(coins + bought + bonus, _game.Balance(CurrencyID.Coins));
        Assert.Null(Sight.Find("BonusOfferPromo"));

        // Claimed: a second claim pays nothing, and the next start brings no popup.
        _game.Finish(Bonus.GetRewards([]));
        Assert.Equal(coins + bought + bonus, _game.Balance(CurrencyID.Coins));
        _game.Away(1);
        _game.UntilLoaded();
        _game.Wait(5);
        Assert.Null(Sight.Find(nameof(BonusOfferPopup)));
        Assert.False(Bonus.Active);
    }

    [Fact]
    public void Its_button_pressed_while_a_shop_is_on_its_way_closes_it_and_counts_the_press_without_asking_again()
    {
        _game.Until("BonusButton", 30);
        // Single also requires that exactly one such popup view exists in the live tree.
        var view = Runtime.Current.Roots.SelectMany(root => root.GetAllInChildren<BonusOfferPopupView>()).Single();

        // As when the coin counter was pressed in the frames before the popup's own press.
        Service<ScreensService>().OpenAsync<ShopScreen, ShopScreenModel>(new(OriginScreen.Pogs)).Forget();
        view.HandleButtonClick();
        _game.Until("CoinsHolder");
        _game.Wait(1);

        Assert.Equal([nameof(ShopScreen)], Sight.OpenScreens);
        Assert.Null(Sight.Find(nameof(BonusOfferPopup)));
        // One click event shows that the press was counted once, though the shop was already
        // opening.
        Assert.Single(Events("bonus_offer_ok_click"));
        Assert.DoesNotContain(Events("application_error"), entry => $"{entry["exception"]}".Contains(nameof(ShopScreen)));
    }

    private static List<JournalEntry> Events(string name) =>
        [.. BackendSet.Current.Journal.Recent.Where(entry => entry.Outlet == LocalAnalytics.Outlet && entry.Name == name)];

    /// <summary>Skip-its are sold by the shop's banner through their own service, whose purchase earns the bonus as well.</summary>
    [Fact]
    public void The_skip_its_banner_sells_the_shops_bundle_and_its_purchase_earns_the_bonus()
    {
        _game.Until("BonusButton", 30);
        _game.Tap("BonusButton");
        _game.Until("CoinsHolder");
        _game.Wait(2);
        // The banner is brought into reach by dragging the coins' section before its button is
        // looked for.
        _game.Drag("CoinsHolder", 0, -900);
        _game.Until("SkipitsBanner/BuyButton");
        Assert.Equal(["Bundle", "10", "$2.99"], Sight.TextsIn("SkipitsBanner"));

        var skipits = _game.Balance(CurrencyTypeToString.SkipitsId);
        var energy = _game.Balance(CurrencyID.Energy);
        _game.Tap("SkipitsBanner/BuyButton");
        _game.Until("StoreBuyButton");
        _game.Tap("StoreBuyButton");
        _game.TapThrough(() => !Bonus.Active && !Sight.OpenPopups.Any(), "the bonus");
        Assert.Equal(skipits + 10, _game.Balance(CurrencyTypeToString.SkipitsId));
        // The offer's second reward is the one paid in energy, as the first is in coins.
        Assert.Equal(energy + (ulong)Bonus.GetInflationRewardAmount(Bonus.OfferConfiguration!.Rewards[1]), _game.Balance(CurrencyID.Energy));
        Assert.Null(Sight.Find("BonusOfferPromo"));
        Assert.Equal([nameof(ShopScreen)], Sight.OpenScreens);
    }
}
