/*
 * Plays the shop through a headless game: a test taps nodes by name, lets the game run until a
 * node or condition shows, then checks what is on screen and what the player owns. xUnit builds a
 * new instance of the class for each test, so each one starts from its own freshly loaded game and
 * disposes of it at the end. A real-money purchase takes two taps, one on the product and one on
 * the store's own button, and its goods arrive later, so balances are read before buying and
 * waited for afterwards. The last test drives no screen and asks the section holders directly
 * which rewards they accept.
 */
using static Vorn.Workbench.Builder;

namespace Vorn.Game.Tests;

/// <summary>The shop, opened from the coin button: its sections, a first purchase with its bonus, and a pack's chances.</summary>
public sealed class ShopJourneys : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().UntilLoaded();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Asks the game afresh on each read, so a test that compares amounts must copy the value
    /// before it buys.
    /// </summary>
    private ulong Coins => _game.Balance(CurrencyID.Coins);

    [Fact]
    public void The_shop_opens_from_the_coin_button_and_leads_back_where_it_was_opened()
    {
        // Experience can open the albums in the first city, which still sells no packs.
        Service<FeatureBlockingService>().UnlockFeature(typeof(AlbumsScreen));
        _game.Tap("CoinButton");
        _game.Until("CoinsHolder");
        _game.Wait(1.5);
        Assert.Equal([nameof(ShopScreen)], Sight.OpenScreens);
        Assert.Contains("$9.99", Sight.Texts);

        // Packs wait for the city where they go on sale, and their sections with them.
        Assert.Null(Sight.Find("EpicPackHolder/ShopItem"));
        Assert.Null(Sight.Find("EpicPackSection"));
        Assert.Null(Sight.Find("UniquePackSection"));
        _game.Tap("ShopScreen/BackButton");
        // The whole list of open screens is compared, so the lobby showing while the shop is still
        // open does not count as being back.
        _game.Until(() => Sight.OpenScreens.SequenceEqual([nameof(PogsScreen)]), "the lobby");

        // The same round from the build screen: back must return to the screen the shop was opened
        // from, not to a fixed one.
        _game.Tap("BuildButton");
        _game.Until(nameof(BuildScreen));
        _game.Wait(2);
        _game.Tap("CoinButton");
        _game.Until("CoinsHolder");
        _game.Tap("ShopScreen/BackButton");
        _game.Until(() => Sight.OpenScreens.SequenceEqual([nameof(BuildScreen)]), "the build screen");
    }

    [Fact]
    public void The_first_purchase_of_a_product_pays_its_bonus_once_and_the_badge_goes()
    {
        _game.Tap("CoinButton");
        _game.Until("CoinsHolder");
        _game.Wait(1.5);
        var tile = Sight.Get("CoinsHolder").Children.First(node => node.Name == "ShopItem");
        var badge = tile.Find("Content/FirstPurchase")!;
        Assert.True(badge.Active);
        // Worked out by the reward class rather than written as a number, so the expectation
        // follows the scaling that class applies. If it came to 150, the first purchase would have
        // to add 300 and the second 150.
        var plain = new CoinInflationReward(150).CurrencyInfo.Amount;

        var before = Coins;
        Buy(tile);
        _game.Until(() => Coins == before + 2 * plain, "the doubled coins");
        _game.Wait(2);
        // This is the node found before the purchase, so the badge must have been switched off on
        // the tile already on screen.
        Assert.False(badge.Active);
        Assert.True(Service<IAPPurchaseService>().IsPackagePurchased("coins_small"));

        // The offers service hears of purchases that were not its offers as the goods they gave.
        Assert.Contains(BackendSet.Current.Journal.Recent, entry =>
            entry is { Outlet: "offers", Name: "custom_purchase" } && (string?)entry["product"] == "coins_small");

        before = Coins;
        Buy(tile);
        // Waits for any rise, not for the exact sum; the check after the further two seconds then
        // also catches a bonus wrongly paid a second time.
        _game.Until(() => Coins > before, "the coins");
        _game.Wait(2);
        Assert.Equal(before + plain, Coins);
        Assert.Equal([nameof(ShopScreen)], Sight.OpenScreens);
    }

    [Fact]
    public void A_pack_shows_its_chances_and_is_bought_from_there()
    {
        Service<FeatureBlockingService>().UnlockFeature(typeof(AlbumsScreen));
        _game.MoveTo(4);
        // The new city's popup is claimed and gone before the coin button is tapped.
        _game.Tap("CityUnlockedPopup/ClaimButton");
        _game.UntilGone(nameof(CityUnlockedPopup));
        _game.Until("CoinButton");
        _game.Tap("CoinButton");
        _game.Until("EpicPackHolder/ShopItem");
        _game.Wait(1.5);

        // Only the unique pack's information is something the lesson points at.
        Assert.Null(Sight.Get("EpicPackHolder/ShopItem/Content/InfoButton").Get<TutorialButton>());

        _game.Tap("EpicPackHolder/ShopItem/Content/InfoButton");
        _game.Until(nameof(ShopPackInfoPopup));
        _game.Wait(1);
        // Labels are gathered from the popup alone, so a price on the shop behind it cannot
        // satisfy the checks below.
        var texts = Sight.Get(nameof(ShopPackInfoPopup)).GetAllInChildren<Label>().Select(label => label.Text).ToList();
        Assert.Equal(["40%", "40%", "20%"], texts.Where(text => text.EndsWith('%')));
        Assert.Contains("$4.99", texts);

        _game.Tap($"{nameof(ShopPackInfoPopup)}/Window/Paper/BuyButton");
        _game.UntilGone(nameof(ShopPackInfoPopup));
        _game.Until("StoreBuyButton");
        _game.Tap("StoreBuyButton");
        _game.Until(nameof(PogPackPopup), 20);
        Assert.True(Service<IAPPurchaseService>().IsPackagePurchased("epic_pack"));
    }

    [Fact]
    public void The_store_offer_is_bought_once_and_keeps_away_for_a_day_by_the_trusted_clock()
    {
        _game.Tap("CoinButton");
        _game.Until("StoreOffer/Paper/BuyButton");
        _game.Wait(1);
        Assert.Contains("COLLECTOR'S CHEST", Sight.Texts);
        var tokens = _game.Balance(CurrencyTypeToString.CoinDozerTokenId);
        _game.Tap("StoreOffer/Paper/BuyButton");
        _game.Until("StoreBuyButton");
        _game.Tap("StoreBuyButton");
        _game.Until(nameof(PogPackPopup), 20);

        // Tokens do not grow with the cities, so they come as the offer says.
        Assert.Equal(tokens + 20, _game.Balance(CurrencyTypeToString.CoinDozerTokenId));
        _game.Until(() => Sight.Find("StoreOfferSection") is null, "the offer to go");
        // The packs open as popups over the shop, so they are tapped away before its back button
        // is used.
        _game.TapThrough(() => !Sight.OpenPopups.Any(), "the packs");
        _game.Tap("ShopScreen/BackButton");
        _game.Until(nameof(PogsScreen));

        // The absences add up: after 23.9 hours the offer is still hidden, and 0.2 more makes
        // 24.1, past the day. The order of the pairs therefore matters, and the first leaves six
        // minutes for the game time spent since the purchase.
        foreach (var (hours, shown) in new[] { (23.9, false), (0.2, true) })
        {
            _game.Away(hours);
            _game.UntilLoaded();

            // The offer's tokens take the player to the coin dozer at the next start.
            _game.TapThrough(() => Sight.OpenScreens.SequenceEqual([nameof(PogsScreen)]) && !Sight.OpenPopups.Any(), "the lobby");
            _game.Tap("CoinButton");
            _game.Until("CoinsHolder");
            _game.Wait(1.5);
            Assert.Equal(shown, Sight.Find("StoreOfferSection") is not null);
            // Back to the lobby, so that the next absence starts from the same place.
            _game.Tap("ShopScreen/BackButton");
            _game.Until(nameof(PogsScreen));
        }
    }

    /// <summary>Sections hold nodes, so this needs the game running.</summary>
    [Fact]
    public void Each_section_takes_only_its_own_rewards()
    {
        var epic = new ShopPackReward(new PogsOfferDistributionConfigContainer(PacksLibrary.EpicPackId, new()), 1);
        var coins = new CoinsEnegyParentHolder { CurrencyId = CurrencyID.Coins, Holder = new Node("Section").Rect };
        var energy = new CoinsEnegyParentHolder { CurrencyId = CurrencyID.Energy, Holder = new Node("Section").Rect };
        var epicPacks = new PacksParentHolder { PackId = PacksLibrary.EpicPackId, Holder = new Node("Section").Rect };
        // The expected rows below follow this order: coins, energy, epic pack. Each holder must
        // accept exactly one of the three.
        IReward[] rewards = [new CoinInflationReward(10), new CurrencyReward(new CurrencyInfo(CurrencyID.Energy, 5UL)), epic];

        Assert.Equal([true, false, false], rewards.Select(coins.CheckId));
        Assert.Equal([false, true, false], rewards.Select(energy.CheckId));
        Assert.Equal([false, false, true], rewards.Select(epicPacks.CheckId));
        Assert.False(coins.CheckId(null));
        // The right kind of reward with another pack's id is refused, so packs are matched by id
        // and not just by type.
        Assert.False(new PacksParentHolder { PackId = PacksLibrary.UniquePackId, Holder = new Node("Section").Rect }.CheckId(epic));
    }

    /// <summary>
    /// Presses the button of the given tile at its screen point, since a name alone would not tell
    /// one tile's button from another's. A button with no press point fails the test here. It
    /// returns once the store's button is tapped, before the goods arrive, so callers do their own
    /// waiting.
    /// </summary>
    private void Buy(Node tile)
    {
        _game.Tap(Sight.PressPoint(tile.Find("Content/BuyButton")!)!.Value);
        _game.Until("StoreBuyButton");
        _game.Tap("StoreBuyButton");
    }
}
