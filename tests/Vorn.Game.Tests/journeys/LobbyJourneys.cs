/*
 * Plays the slam table through simulated input on the game, energy and helpers that TableTest
 * provides. A test usually rigs the flip, acts by hold, tap or auto play, lets the table come to
 * rest and then compares energy, coins or reports with values read beforehand. The baselines
 * therefore have to be taken before the press. Other tests leave the table for the shop, the city,
 * the map or the prize road and check that presses made on the way neither slam nor open a screen
 * too early.
 */
namespace Vorn.Game.Tests;

public sealed class LobbyJourneys : TableTest
{
    [Fact]
    public void A_held_slam_costs_one_energy_and_its_coins_reach_the_counter_and_the_save()
    {
        Rig(() => Flipping(4));
        var energy = Energy;

        Game.Hold("SlamButton", 0.7);
        UntilIdle();
        Game.Wait(3);

        // Read after the table is idle and three more seconds have passed, so the counter has had
        // time to catch up with the balance.
        var coins = Game.Balance(CurrencyID.Coins);
        Assert.True(coins > 0);
        Assert.Equal(energy - 1, Energy);
        // Spaces are stripped so that a counter showing 1 250 still matches the balance 1250.
        Assert.Contains(coins.ToString(), Sight.Texts.Select(text => text.Replace(" ", "")));
        Game.Away();
        Assert.Equal(coins, Game.UntilLoaded().Balance(CurrencyID.Coins));
    }

    [Fact]
    public void Between_slams_the_board_shows_what_the_bet_is_worth_and_then_the_last_payout_until_the_bet_changes()
    {
        var board = Table.Node.GetInChildren<LedText>()!;
        // A failed lookup gives 0, which the next assertion rejects before the board is compared
        // with a meaningless rate.
        var rate = Service<EconomicsService>().TryGetConversionRate(PlayerService.CityLevel, out var coins) ? coins.Amount : 0;
        Assert.True(rate > 0);
        Assert.Equal($"¢{rate}", board.Shown);

        Rig(() => Flipping(4));
        var before = Game.Balance(CurrencyID.Coins);
        Game.Hold("SlamButton", 0.7);
        UntilIdle();
        Game.Wait(5);
        var payout = Game.Balance(CurrencyID.Coins) - before;
        Assert.True(payout > 0);
        // The payout stands in Shown while Text stays empty, so both are compared at once.
        Assert.Equal(("", $"¢{payout}"), (board.Text, board.Shown));

        // The multiplier is unlocked and energy topped up before the bet is raised. At bet 2 a
        // rate of 50 would read 100, and the last payout disappears.
        Service<FeatureBlockingService>().UnlockFeature(typeof(BetMultiplier));
        Game.Give(CurrencyID.Energy, 100);
        Bet.TrySetMultiplier(2);
        Assert.Equal($"¢{rate * 2}", board.Shown);
    }

    [Theory]
    [InlineData("SlamButton")]
    [InlineData("AutoButton")]
    public void Auto_play_goes_on_until_a_press_stops_it(string stopper)
    {
        Rig(() => Flipping(3));
        var energy = Energy;

        Game.Tap("AutoButton");
        Game.Until(() => Energy <= energy - 3, "three slams");
        Game.Tap(stopper);
        UntilIdle();
        var stoppedAt = Energy;
        Game.Wait(15);

        // Fifteen seconds without a further cost prove that auto play has stopped. The lower bound
        // leaves room for slams already under way: starting from 20, the stop is pressed at 17 or
        // less and the count may not fall below 15.
        Assert.Equal(stoppedAt, Energy);
        Assert.True(stoppedAt >= energy - 5);
    }

    [Fact]
    public void The_bet_names_its_level_until_it_is_unlocked_and_then_multiplies_the_cost()
    {
        Rig(() => Flipping(3));
        Game.Tap("BetButton");
        Game.Wait(0.5);
        Assert.Contains(Sight.Texts, text => text.StartsWith("Opens at"));
        Assert.Equal(1, Bet.Multiplier);

        Service<FeatureBlockingService>().UnlockFeature(typeof(BetMultiplier));
        Game.Away();
        Game.UntilLoaded().Tap("BetButton");
        // Taken after the restart, so the difference below is the cost of this one slam at bet 2.
        var energy = Energy;
        Game.Tap("SlamButton");
        UntilIdle();

        Assert.Equal(2, Bet.Multiplier);
        Assert.Equal(energy - 2, Energy);
    }

    [Fact]
    public void A_slam_without_energy_leads_to_the_shop_and_back()
    {
        Service<CurrencyService>()[CurrencyID.Energy].SetCurrency(0);

        Game.Tap("SlamButton");
        Game.Tap("ShopScreen/BackButton");
        Game.Until("PogsScreen");
        Game.Give(CurrencyID.Energy, 1);
        Rig(() => Flipping(3));
        Game.Tap("SlamButton");

        Game.Until(() => Game.Balance(CurrencyID.Coins) > 0, "a payout");
    }

    [Theory]
    [InlineData("BuildButton")]
    [InlineData("AlbumsButton")]
    [InlineData("MapButton")]
    [InlineData("CoinButton")]
    [InlineData("ProgressionButton")]
    public void A_press_on_the_way_to_another_screen_does_not_slam(string way)
    {
        Game.Wait(2);
        // The button's screen point is kept before leaving, because the second tap must hit that
        // place while the screens are changing.
        var (energy, slamButton) = (Energy, Sight.PressPoint(Sight.Get("SlamButton"))!.Value);

        Game.Tap(way);
        Game.Tap(slamButton);
        Game.Wait(5);

        Assert.Equal(energy, Energy);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 9)]
    public void A_tab_pressed_while_a_slam_plays_out_opens_once_it_is_over(bool autoPlay, int flipped)
    {
        PayBigWinForFirstSeven();
        Rig(() => Flipping(flipped));
        Game.Wait(2);
        var energy = Energy;

        Press(autoPlay);
        if (autoPlay)
            UntilCelebration();
        else
            Game.Wait(0.5);
        Assert.True(IsScreenLocked);

        // The locked tab takes the press, as it does in the window.
        Assert.Contains(Sight.Tappable, node => node.Name == "BuildButton");
        Game.Tap("BuildButton");

        // The condition runs repeatedly, and in the pass where the city first appears it records
        // whether a slam loop or the winstreak popup was still there.
        var wasEarly = false;
        Game.Until(() =>
        {
            var isInCity = Sight.OpenScreens.Contains(nameof(BuildScreen));
            wasEarly |= isInCity && (Location.Loop.BaseLoop is not null || Sight.OpenPopups.Contains(nameof(WinstreakPopup)));
            return isInCity;
        }, "the city");
        Assert.False(wasEarly);
        // One energy in both cases: with auto play on, the waiting tab also keeps a second slam
        // from starting.
        Assert.Equal(energy - 1, Energy);
    }

    [Fact]
    public void A_tab_gives_way_to_a_screen_that_was_asked_for_while_it_bounced()
    {
        Game.Wait(2);
        var coins = Sight.PressPoint(Sight.Get("CoinButton"))!.Value;

        Game.Tap("MapButton");
        Game.Tap(coins);
        Game.Wait(3);
        Game.Tap("ShopScreen/BackButton");
        Game.Tap("SlamButton");

        Game.Until(() => Reports.Count == 1, "the slam");
    }

    [Fact]
    public void The_table_still_plays_after_a_look_at_the_prize_road()
    {
        Game.Tap("ProgressionButton");
        const string albums = "ProgressionScreen/Milestone index 1 key 8";
        // The milestone's node can exist before its texts do, so both are awaited.
        Game.Until(() => Sight.Find(albums) is not null && Sight.TextsIn(albums).Any(), "the prize road");
        Assert.Equal(["8", "Reputation", "Stars for every cap"], Sight.TextsIn(albums));
        Game.Tap("ProgressionScreen/BackButton");
        Game.Tap("SlamButton");

        Game.Until(() => Reports.Count == 1, "the slam");
    }
}
