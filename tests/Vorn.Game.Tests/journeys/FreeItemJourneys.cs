/*
 * Drives the free energy and coins tiles and the side tab through a headless game, with its clock
 * moved by hand past the cooldowns. Place and HostedTab supply the tile or tab under test; taps
 * then go through Sight paths, and results are read from the currency balance, the charge counts
 * and the open screens. xUnit makes a new instance for each test, so _game starts fresh each time
 * and Dispose ends it. After each clock change a short wait is needed, so that the tile or tab can
 * notice the new time.
 */
namespace Vorn.Game.Tests;

/// <summary>The free currency tiles and the side tab that leads to them, set on the lobby as the shop would set them.</summary>
public sealed class FreeItemJourneys : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().UntilLoaded();

    private ulong Energy => _game.Balance(CurrencyID.Energy);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_tile_waits_out_its_first_cooldown_gives_each_charge_for_an_advert_then_cools_down_and_refills()
    {
        var tile = Place(FreeItemLayouts.Tile(nameof(CurrencyType.Energy)));
        _game.Wait(2);
        Assert.True(tile.IsInited);
        Assert.False(tile.IsActive);
        // Two seconds into the first cooldown the clock already reads just under four hours, which
        // is why moving it by 241 minutes below is enough to end the wait.
        Assert.Equal(["03h 59m"], Sight.TextsIn("FreeItem-Energy/Pending"));
        Assert.Null(Sight.Find("FreeItem-Energy/Active"));

        // A tap on the clock says what it waits for.
        _game.Tap("FreeItem-Energy/Pending/Clock");
        _game.Wait(0.5);
        Assert.Contains(Sight.TextsIn("FreeItem-Energy/Pending/Clock/Tooltip"), text => text.Contains("clock runs out"));
        _game.Wait(2);

        _game.Clock.UtcNow += TimeSpan.FromMinutes(241);
        _game.Wait(2);
        Assert.True(tile.IsActive);
        Assert.Null(Sight.Find("FreeItem-Energy/Pending"));
        // The expected reward, charges and cooldown come from the loaded configuration, so the
        // test follows changes to those values. Single fails if Energy is listed twice or not at
        // all.
        var row = Service<RewardVideoService>().RVRemoteConfig!.FreeShopItemsRVConfig!.Items.Single(item => item.Currency == "Energy").Values[0];
        Assert.Contains($"{row.Reward}", Sight.TextsIn("FreeItem-Energy"));

        // A configured count of 0 still plays one claim, and a count of 3 plays three.
        for (var charge = 0; charge < Math.Max(row.ChargesCount, 1); charge++)
        {
            // Read again for each charge, so that every advert must pay exactly one reward by
            // itself.
            var before = Energy;
            _game.Tap("FreeItem-Energy/Active/VideoButton");
            _game.Until("CloseAdvertButton");
            _game.UntilGone("CloseAdvertButton", 10);
            _game.Wait(2);
            Assert.Equal(before + row.Reward, Energy);
        }

        Assert.False(tile.IsActive);
        // The three seconds make up for the time that has run since the claim: a cooldown of 60
        // minutes is compared as 59 minutes and 57 seconds.
        Assert.Equal(RVFreeItemBase.FormatTimeLeft(TimeSpan.FromMinutes(row.CooldownMinutes) - TimeSpan.FromSeconds(3)),
            Sight.TextsIn("FreeItem-Energy/Pending").Single());
        _game.Clock.UtcNow += TimeSpan.FromMinutes(row.CooldownMinutes);
        _game.Wait(2);
        Assert.True(tile.IsActive);
        Assert.Equal(tile.MaxChargeCount, tile.CurrentChargeCount(nameof(CurrencyType.Energy)));
    }

    [Fact]
    public void A_tile_with_two_charges_fills_its_points_and_stays_after_the_first_claim()
    {
        var tile = Place(FreeItemLayouts.Tile(nameof(CurrencyType.Coins)));
        _game.Wait(2);
        _game.Clock.UtcNow += TimeSpan.FromMinutes(241);
        _game.Wait(3);
        Assert.Equal(2, tile.MaxChargeCount);
        // Filtered by path, so that charge points under anything but the coins tile don't count.
        Assert.Equal(2, Sight.FindAll("ChargePoint").Count(node => node.Path.Contains("FreeItem-Coins")));
        var coins = _game.Balance(CurrencyID.Coins);
        _game.Tap("FreeItem-Coins/Active/VideoButton");
        _game.UntilGone("CloseAdvertButton", 10);
        _game.Wait(2);
        Assert.True(_game.Balance(CurrencyID.Coins) > coins);
        Assert.True(tile.IsActive);
        Assert.Equal(1, tile.CurrentChargeCount(nameof(CurrencyType.Coins)));
        // A press point that isn't null means that the button can be pressed again for the second
        // charge.
        Assert.NotNull(Sight.PressPoint(Sight.Get("FreeItem-Coins/Active/VideoButton")));
    }

    [Fact]
    public void In_the_first_city_the_side_tab_stays_away_while_the_shops_tiles_are_there()
    {
        var tab = HostedTab();
        var tile = Place(FreeItemLayouts.Tile(nameof(CurrencyType.Energy)));
        _game.Wait(2);
        // Comparing both flags together shows that the tab is held back in the very state in which
        // the tile starts.
        Assert.Equal((false, true), (tab.IsInited, tile.IsInited));
        Assert.Null(Sight.Find("RVFragment/Root"));
    }

    [Fact]
    public void The_side_tab_slides_in_when_an_item_comes_and_opens_the_shop()
    {
        var tab = TabInTheSecondCity();
        _game.Wait(2);
        Assert.True(tab.IsInited);
        Assert.False(tab.IsActive);
        Assert.NotNull(Sight.Find("RVFragment/Root/ShowTabButton"));
        _game.Clock.UtcNow += TimeSpan.FromMinutes(241);
        _game.Wait(2);
        Assert.True(tab.IsActive);
        Assert.NotNull(Sight.Find("RVFragment/Root/HideTabButton"));

        _game.Tap("FreeVideosButton");
        _game.Until(nameof(ShopScreen));
    }

    [Fact]
    public void The_side_tab_asks_for_no_second_shop_while_one_is_on_its_way()
    {
        var tab = TabInTheSecondCity();
        _game.Clock.UtcNow += TimeSpan.FromMinutes(241);
        _game.Wait(2);

        // As when the tab is pressed again, or the shop was asked for elsewhere, in the frames before the first one shows.
        Service<ScreensService>().OpenAsync<ShopScreen, ShopScreenModel>(new(OriginScreen.Pogs)).Forget();
        // No frame runs between the request above and this one, so the first shop is still on its
        // way when the tab asks.
        tab.OpenShop();
        _game.Until(nameof(ShopScreen));
        // Gives a second shop time to appear; the exact list below would then hold two entries and
        // fail.
        _game.Wait(1);
        Assert.Equal([nameof(ShopScreen)], Sight.OpenScreens);
    }

    /// <summary>The lobby's own side tab.</summary>
    /// <summary>The second city, whose arrival popup is claimed, and the lobby's free videos' tab there.</summary>
    private RVFragment TabInTheSecondCity()
    {
        _game.MoveTo(2);
        _game.Tap("CityUnlockedPopup/ClaimButton");
        _game.UntilGone(nameof(CityUnlockedPopup));
        return HostedTab();
    }

    private RVFragment HostedTab()
    {
        _game.Until(RVFragment.HolderId);
        return Sight.Get(RVFragment.HolderId).Require<RVFragment>();
    }

    /// <summary>Sets a free item in a holder of its own on the lobby, as a screen's template would.</summary>
    private static T Place<T>(Template<T> template) where T : Component
    {
        // The holder's name comes from the template's hash code, so the tests find a tile by its
        // own name, such as FreeItem-Energy, and not by its holder.
        var holder = Sight.Get(nameof(PogsScreen)).Child($"{template.GetHashCode()}").At(0, 200).Node;
        return template.Instantiate(holder);
    }
}
