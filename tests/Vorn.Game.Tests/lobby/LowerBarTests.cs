/*
 * Checks the lobby's lower bar at the table: the energy badge's text, the tabs, and the badges for
 * building and albums. Balances are set through the services, and the result is read from the
 * visible texts or from what a tap opens.
 */
using Vorn.Workbench;

namespace Vorn.Game.Tests;

public sealed class LowerBarTests : TableTest
{
    [Fact]
    public void The_energy_badge_shows_the_extra_then_nothing_then_the_countdown()
    {
        var energy = Service<CurrencyService>()[CurrencyID.Energy];
        // Sets the balance, allowing it above the maximum, and returns the one text that begins
        // with a plus, or null if there is none. Two such texts would throw.
        string? BadgeAt(ulong balance)
        {
            energy.SetCurrency(balance, overflow: true);
            Game.Wait(2);
            return Sight.TextsIn(LobbyPanels.MainMenu).SingleOrDefault(text => text.StartsWith('+'));
        }

        Assert.Equal("+3 Extra", BadgeAt(energy.MaxValue + 3));
        Assert.Null(BadgeAt(energy.MaxValue));
        Assert.Matches(@"^\+\d+ in \d\d:\d\d$", BadgeAt(energy.MaxValue - 1));
        // Goes round again in another order, so the badge must also change from countdown to extra
        // and from extra straight to countdown.
        Assert.Equal("+3 Extra", BadgeAt(energy.MaxValue + 3));
        Assert.Matches(@"^\+\d+ in \d\d:\d\d$", BadgeAt(energy.MaxValue - 2));
        Assert.Null(BadgeAt(energy.MaxValue));
    }

    [Fact]
    public void A_tab_that_does_not_leave_the_table_can_be_pressed_again()
    {
        Service<FeatureBlockingService>().UnlockFeature(typeof(AlbumsScreen));
        Game.OpenBuild();
        Game.Tap("BuildScreen/CloseButton");
        // The second round works only if the tab was released when the popup closed.
        for (var press = 0; press < 2; press++)
        {
            Game.Tap("LeagueButton");
            Game.Until(nameof(LeaderboardPopup));
            Game.Tap("LeaderboardPopup/Window/CloseButton");
            Game.UntilGone(nameof(LeaderboardPopup));
        }
    }

    [Fact]
    public void The_build_badge_counts_what_the_coins_cover_and_three_upgrades_open_the_bet_without_a_restart()
    {
        var badge = Sight.Get(LobbyPanels.MainMenu).GetInChildren<ReadyIndicator>()!.Node;
        var prices = Builder.Standing.Select(building => building.GetUpgradePrice().Amount).Order().ToList();
        // A hidden badge means that the starting coins cover no upgrade.
        Assert.Equal(0, badge.Require<CanvasGroup>().Alpha);
        Game.Give(CurrencyID.Coins, prices[1]);
        // Counts by price because of ties: with prices 100, 200, 200 and 300, the second lowest
        // covers three buildings, not two.
        Assert.Equal($"{prices.Count(price => price <= prices[1])}", badge.GetInChildren<Label>()!.Text);

        Game.MakeRich();
        Game.OpenBuild();
        for (var place = 0; place < 3; place++)
            Game.Upgrade(place);
        Game.Tap("LevelUpScreen/ConfirmButton");
        Game.Until("BuildScreen");
        Game.Wait(2);
        Game.Tap("BuildScreen/CloseButton");
        Game.Tap("BetButton");

        // One tap has moved the multiplier, which a locked button would not do.
        Assert.Equal(2, Bet.Multiplier);
    }

    [Fact]
    public void A_press_on_the_album_badge_opens_the_albums_rather_than_slamming_under_it()
    {
        var cap = CapsLibraryUtility.GetAlbumById(AlbumIds.Beasts)!.CapData[^1];
        Service<PlayerService>().Albums.UnlockCapsAtAlbum(AlbumIds.Beasts, [cap.Id]);
        var badge = Sight.Get(LobbyPanels.MainMenu).GetInChildren<UnviewedCapsCounter>()!.Node;
        var energy = Energy;

        // Taps a point on the screen rather than a named node, so the hit test decides whether
        // badge or table receives it.
        Game.Tap(HitTest.ScreenPointOf(badge));
        Game.Until(nameof(AlbumsScreen));
        // A slam would have cost energy.
        Assert.Equal(energy, Energy);
    }
}
