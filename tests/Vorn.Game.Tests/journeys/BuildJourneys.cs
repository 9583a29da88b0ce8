/*
 * Plays the building of cities: buying upgrades, the rewards they bring, and the journey from a
 * finished city to the next, with restarts, detours and failures on the way. Most tests begin with
 * Enter or EnterAlmostFinished, which place the player in a city at chosen building levels, with
 * money and the build screen open. They then tap cards and compare balances, open screens and
 * stored progress with what was read beforehand. Places count from 0 in the code, while the cards'
 * node names count from 1, so Standing[2] belongs to Card-building-3.
 */
using Vorn.Workbench;
using static Vorn.Workbench.Builder;

namespace Vorn.Game.Tests;

public sealed class BuildJourneys
{
    /// <summary>
    /// Read afresh at each use, in the order of Standing, so it can be compared before and after a
    /// restart.
    /// </summary>
    private static int[] Levels => [.. Standing.Select(building => building.GetCurrentStepIndex())];

    [Fact]
    public void The_shop_that_an_empty_tank_opens_over_the_city_leads_back_to_the_table_from_which_the_city_opens_again()
    {
        using var game = new HeadlessGame().UntilLoaded();
        game.OpenBuild();
        Service<CurrencyService>()[CurrencyID.Energy].SetCurrency(0);
        // The task is kept rather than finished here: it opens the shop and is completed only
        // after the player has tapped back.
        var runDry = Service<PogsSmasherService>().DecreaseStepAsync();
        game.Until(nameof(ShopScreen));
        game.Tap("ShopScreen/BackButton");
        game.Finish(runDry);
        game.Until("SlamButton");
        game.Wait(1);
        // The sub state is checked as well as the screen, because opening the city again starts
        // from it.
        Assert.IsType<PogsSubState>(Service<AppStateService>().LobbyState?.CurrentSubState);

        game.OpenBuild();
        Assert.IsType<BuildSubState>(Service<AppStateService>().LobbyState?.CurrentSubState);
    }

    [Fact]
    public void A_card_costs_its_price_raises_its_building_and_is_still_there_after_a_restart()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var coins = Service<CurrencyService>()[CurrencyID.Coins];
        var price = Standing[2].GetUpgradePrice().Amount;
        // One coin short, so the first tap on the card brings the coins offer and raises nothing.
        coins.SetCurrency(price - 1);
        game.OpenBuild();
        // All five cards can be pressed although the player cannot pay for the third.
        Assert.All(Enumerable.Range(0, 5), place => Assert.NotNull(Sight.PressPoint(Sight.Get(Card(place)))));

        game.Tap(Card(2));
        game.Until("CoinsOffer/CloseButton");
        Assert.Equal([0, 0, 0, 0, 0], Levels);
        game.Tap("CoinsOffer/CloseButton");
        game.UntilGone(nameof(ReplenishingCurrencyPopup));
        Assert.NotNull(Sight.Find(nameof(BuildScreen)));
        Assert.NotNull(Sight.Find("Card-building-3/Unaffordable"));

        // The missing coin makes the balance equal to the price, which is enough: the mark goes
        // without the screen being reopened.
        game.Give(CurrencyID.Coins, 1);
        Assert.Null(Sight.Find("Card-building-3/Unaffordable"));
        // Taken before the upgrade, to show afterwards that the old building's object was
        // destroyed.
        var plot = Standing[2].SpawnedBuilding;
        game.Tap(Card(2));
        game.Wait(3);
        Assert.True(plot.IsDestroyed);
        // The price takes every coin, price - 1 + 1 - price = 0, and the upgrade gives one
        // experience.
        Assert.Equal((0UL, 1UL), (coins.Value, game.Balance(CurrencyID.Experience)));
        // Five buildings of five levels make 25 steps, of which one is now done.
        Assert.Contains("1/25", Sight.Texts);

        game.Tap("BuildScreen/CloseButton");
        game.Until("SlamButton");
        game.Away();
        game.UntilLoaded();
        Assert.Equal([0, 0, 1, 0, 0], Levels);
    }

    [Fact]
    public void A_price_tag_is_the_coin_of_its_sheet_before_the_amount_in_groups_of_three()
    {
        using var game = new HeadlessGame().UntilLoaded();
        Service<CurrencyService>()[CurrencyID.Coins].SetCurrency(0);
        game.OpenBuild();

        var price = Standing[2].GetUpgradePrice().Amount;
        var tag = Sight.Get("Card-building-3/Price").GetAllInChildren<Label>().Single(label => label.Text.Contains("sprite"));
        // One to three digits without a leading zero, then groups of a space and three digits: 1
        // 250 passes, 1250 and 01 250 do not.
        Assert.Matches(@"^<sprite=2> [1-9]\d{0,2}( \d{3})*$", tag.Text);
        // With the sprite tag cut off and the spaces taken out, the digits must be the price
        // itself, so the grouping loses nothing.
        Assert.Equal($"{price}", tag.Text["<sprite=2> ".Length..].Replace(" ", ""));
        // The 2 in the tag is an index into the label's sprites, so that entry has to be the coin.
        Assert.Same(Sprite.Load("icons/coin"), tag.Sprites[2]);
    }

    [Fact]
    public void A_cards_energy_is_promised_for_the_finish_and_paid_past_the_tank_by_the_last_upgrade_which_takes_the_card_away()
    {
        // The first building starts at level 3 of 5, so the first upgrade below must leave the
        // energy alone and the second must pay it.
        using var game = Enter(city: 1, 3);
        var energy = game.Balance(CurrencyID.Energy);
        var reward = Service<EconomicsService>().GetEnergyBuildingReward().Amount;
        Assert.Equal(["Finish", $"+{reward}"], Sight.TextsIn("Card-building-1/Energy"));

        game.Upgrade(0);
        game.SettleBuild();
        Assert.Equal(energy, game.Balance(CurrencyID.Energy));
        game.Upgrade(0);
        game.UntilGone(Card(0));
        game.Wait(1);

        Assert.Equal(energy + reward, game.Balance(CurrencyID.Energy));
        Assert.Contains($"{game.Balance(CurrencyID.Energy)}", Sight.TextsIn(nameof(BuildScreen)));
    }

    /// <summary>
    /// The reward is not yet in the balance while the level-up screen is open. Whether the player
    /// confirms it or the game closes over it, the balance after the restart must have grown by
    /// exactly one reward.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_ups_reward_is_granted_once_whether_it_is_confirmed_or_the_game_is_closed(bool confirms)
    {
        using var game = Enter(city: 1);
        var (level, reward) = NearEnergyLevel(game);
        var energy = game.Balance(CurrencyID.Energy);

        game.Tap(Card(0));
        game.Until("LevelUpScreen/ConfirmButton");
        Assert.Contains($"You reached level {level}!", Sight.Texts);
        Assert.Equal(energy, game.Balance(CurrencyID.Energy));
        if (confirms)
        {
            game.Tap("ConfirmButton");
            // The build screen's card and the top panel are back before the game is closed, so
            // this case closes after the level-up has run its course.
            game.Until(Card(0));
            game.Until("TopPanel");
        }

        game.Away();
        game.UntilLoaded();
        Assert.Equal(energy + reward, game.Balance(CurrencyID.Energy));
    }

    /// <summary>Two milestones reached one upon the other each show their level-up, the second once the first is confirmed.</summary>
    [Fact]
    public void Two_milestones_close_together_show_their_level_ups_in_turn()
    {
        using var game = Enter(city: 1);
        var (level, _) = NearEnergyLevel(game);
        // The nearest milestone above the first, whatever it pays.
        var next = Service<PogsWayService>().GetAllRewards().Select(milestone => milestone.Key).Where(key => key > level).Min();

        // The player stands at level - 1, so 1 reaches the first milestone and next - level lands
        // exactly on the second. With milestones at 10 and 20 that is 9, 10, 20. The step between
        // lets a frame pass, so the second arrives after the first.
        game.Give(CurrencyID.Experience, 1);
        game.Step();
        game.Give(CurrencyID.Experience, next - level);
        for (var shown = 0; shown < 2; shown++)
        {
            game.Until("LevelUpScreen/ConfirmButton", 30);
            game.Tap("LevelUpScreen/ConfirmButton");
            game.UntilGone("LevelUpScreen/ConfirmButton");
        }

        game.Until(Card(0));
        Assert.Contains((int)level, PogsWayService.GetAcquiredMilestones());
        Assert.Contains((int)next, PogsWayService.GetAcquiredMilestones());
    }

    [Fact]
    public void A_milestone_pack_that_was_left_unopened_is_offered_again_and_then_no_more()
    {
        using var game = Enter(city: 3, 5, 5, 1);
        game.Tap(Card(4));
        game.Until("OpenPackButton");

        // The game is closed with the pack offered but not opened, so the next visit to the city
        // has to offer it again.
        game.Away();
        game.UntilLoaded().OpenBuild();
        game.Until("OpenPackButton");
        game.Upgrade(4);
        // The pack came up twice but was opened once; the second restart must then bring no popup
        // and no prize.
        Assert.Equal(1, Service<PlayerStatsService>().Stats.PlayerPacksOpenCount);

        game.Away();
        game.UntilLoaded().OpenBuild();
        game.Wait(3);
        Assert.Empty(Sight.OpenPopups);
        Assert.Null(Sight.Find("MilestonePrize"));
    }

    [Fact]
    public void A_level_up_on_the_last_upgrade_comes_before_the_journey_to_the_next_city()
    {
        using var game = EnterAlmostFinished(city: 1);
        // Called once a single upgrade is left, so that the same tap both finishes the city and
        // reaches the level.
        var (level, _) = NearEnergyLevel(game);

        game.Tap(Card(4));
        game.Wait(10);
        // Ten seconds on, the level-up still waits for its confirmation, and nothing of the
        // finished city has opened over it.
        Assert.Equal([nameof(LevelUpScreen)], Sight.OpenScreens);
        Assert.Empty(Sight.OpenPopups);

        game.TravelTo(2);
        Assert.Contains((int)level, PogsWayService.GetAcquiredMilestones());
    }

    [Fact]
    public void A_city_left_during_its_last_upgrade_is_completed_on_the_next_visit()
    {
        using var game = EnterAlmostFinished(city: 1);
        game.Tap(Card(4));
        // The player goes to the table right after the tap, before the city's completion has been
        // shown; the table must then stay undisturbed until the build screen is opened again.
        game.Finish(Service<AppStateService>().ToPogsSubState());
        game.Wait(5);
        Assert.Equal([nameof(PogsScreen)], Sight.OpenScreens);

        game.OpenBuild();
        game.TravelTo(2);
    }

    [Fact]
    public void A_finished_city_waits_for_a_player_who_has_stepped_out_to_the_track()
    {
        using var game = EnterAlmostFinished(city: 1);
        game.Tap(Card(4));
        game.Tap("ProgressionButton");
        game.Wait(6);
        // The finished city may not open anything over the track; the journey goes on only after
        // the player comes back.
        Assert.Equal([nameof(ProgressionScreen)], Sight.OpenScreens);
        Assert.Empty(Sight.OpenPopups);

        game.Tap("ProgressionScreen/BackButton");
        game.TravelTo(2);
    }

    [Fact]
    public void A_restart_at_any_stop_of_the_journey_neither_loses_nor_repeats_a_reward()
    {
        using var game = EnterAlmostFinished(city: 1);
        // Counted before the last upgrade, so that the one pack of the finished city shows as
        // packs + 1 after all the restarts.
        var packs = Service<PlayerStatsService>().Stats.PlayerPacksOpenCount;
        game.Tap(Card(4));
        // At each stop the game is closed as soon as the node is there, before it is answered, and
        // the journey is taken up again through the menu. The cast gives the collection expression
        // the type that foreach needs.
        foreach (var stop in (string[])["OpenPackButton", nameof(FinishCityScreen)])
        {
            game.TapThrough(() => Sight.Find(stop) is not null, stop);
            game.Away();
            game.UntilLoaded().Tap("MainMenu/BuildButton");
        }

        game.TapThrough(() => City == 2, "the next city");
        // The city is already the second while its reward is unclaimed, so the popup must survive
        // a restart, with a single reward in it.
        game.Until("CityUnlockedPopup/ClaimButton");
        game.Away();
        game.UntilLoaded().Until("CityUnlockedPopup/ClaimButton");
        Assert.Single(Sight.Get(nameof(CityUnlockedPopup)).GetAllInChildren<CityUnlockedRewardItem>());
        var energy = game.Balance(CurrencyID.Energy);
        game.Tap("CityUnlockedPopup/ClaimButton");

        // No wait comes between the claim and the close, so the claim has to be recorded by the
        // tap itself. The balance then shows one city reward, neither lost nor doubled.
        game.Away();
        game.UntilLoaded().Wait(2);
        Assert.Empty(Sight.OpenPopups);
        Assert.Equal(energy + Service<EconomicsService>().GetEnergyCityReward(2).Amount, game.Balance(CurrencyID.Energy));
        Assert.Equal(packs + 1, Service<PlayerStatsService>().Stats.PlayerPacksOpenCount);
    }

    /// <summary>The new city's energy and an extra amount for an advert; one closed early leaves both ways open.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_advert_takes_the_new_citys_energy_with_its_extra_and_one_closed_early_leaves_the_plain_claim(bool closeEarly)
    {
        using var game = EnterAlmostFinished(city: 1);
        game.Tap(Card(4));
        game.TapThrough(() => City == 2, "the next city");
        const string offer = "CityUnlockedPopup/EnergyVideo/VideoButton";
        game.Until(offer);
        game.Wait(2);
        // Read before the advert, since the popup is gone by the time the gain is known.
        var shown = Sight.TextsIn(offer).ToList();
        var energy = game.Balance(CurrencyID.Energy);
        var plain = Service<EconomicsService>().GetEnergyCityReward(2).Amount;

        game.Tap(offer);
        game.Until("CloseAdvertButton");
        if (closeEarly)
            game.Tap("CloseAdvertButton");
        game.UntilGone("CloseAdvertButton", 10);
        game.Wait(2);
        if (!closeEarly)
        {
            game.UntilGone(nameof(CityUnlockedPopup), 10);
            var gain = game.Balance(CurrencyID.Energy) - energy;
            Assert.True(gain > plain, $"the advert gave {gain}, the claim gives {plain}");
            // The space after the number makes the match exact: a gain of 5 is not found in a text
            // that starts with +50.
            Assert.Contains(shown, text => text.StartsWith($"+{gain} ", StringComparison.Ordinal));
            return;
        }

        Assert.Equal(energy, game.Balance(CurrencyID.Energy));
        // After an early close nothing is paid, the advert can be pressed again, and the plain
        // claim still gives its usual amount.
        Assert.NotNull(Sight.PressPoint(Sight.Get(offer)));
        game.Tap("CityUnlockedPopup/ClaimButton");
        game.UntilGone(nameof(CityUnlockedPopup), 10);
        Assert.Equal(energy + plain, game.Balance(CurrencyID.Energy));
    }

    [Fact]
    public void A_failed_download_leaves_the_player_in_the_tenth_city_to_try_again()
    {
        using var game = EnterAlmostFinished(city: 10);
        ((LocalContentDelivery)BackendSet.Current.Content).Withhold(nameof(ContentType.FirstBatch));
        ((LocalContentDelivery)BackendSet.Current.Content).Withhold(nameof(ContentType.SecondBatch));
        // Both batches are withheld and the delivery fails, so the way from the tenth city to the
        // eleventh cannot be loaded. The two errors named next are the ones this is expected to
        // report.
        BackendSet.Current.Network.Fail<IContentDelivery>();
        game.Tolerate("Agglomeration1 loading error");
        game.Tolerate("Agglomeration 1 could not be loaded");

        game.Tap(Card(4));
        // The rate-us notice that the tenth city brings is an error popup's look too: only the failure's is the one.
        game.TapThrough(
            () => Sight.Find(nameof(ErrorPopup)) is not null && Sight.TextsIn(nameof(ErrorPopup)).Contains("Something went wrong"),
            "the failure's popup");
        game.Tap("ErrorPopup/OkButton");
        game.Until(nameof(BuildScreen));
        game.Wait(2);
        game.Tap("BuildScreen/CloseButton");
        game.TravelTo(10);
        // The old city must still stand and the stored agglomeration be unchanged, or the player
        // would be left between two places.
        Assert.True(Chain.CurrentEnvironment!.Node.Active);
        Assert.Equal(0, Service<PlayerService>().AgglomerationsData.GetCurrentAgglomeration());

        // With the network back, the same menu button has to start the download again and lead to
        // the eleventh city.
        BackendSet.Current.Network.Restore<IContentDelivery>();
        game.Tap("MainMenu/BuildButton");
        game.TapThrough(() => Sight.Find(nameof(LoadingPopup)) is not null, nameof(LoadingPopup));
        game.TravelTo(11);
    }

    [Theory]
    [InlineData(19, true)]
    [InlineData(20, false)]
    public void The_bar_promises_a_pack_for_finishing_every_city_but_the_last(int city, bool promises)
    {
        using var game = Enter(city);
        game.Until("BuildScreen/Fraction");
        Assert.Equal(promises, Sight.Find("FinalPrize/Prize") is not null);
    }

    [Fact]
    public void A_finished_city_that_is_not_the_last_promises_no_more_cities_on_its_way_to_the_next()
    {
        using var game = EnterAlmostFinished(city: 1);
        // Gathered with |= at each check on the way, so that even a brief showing of the sign is
        // caught, not only one at the end.
        var promised = false;

        game.Tap(Card(4));
        game.TapThrough(() =>
        {
            promised |= Sight.Find("AllBuilt") is not null;
            return Service<ScreensService>().IsOpened<FinishCityScreen>();
        }, "the finished city");

        Assert.False(promised);
    }

    [Fact]
    public void The_next_button_of_a_finished_city_answers_its_press_and_moves_on_before_the_timer()
    {
        using var game = EnterAlmostFinished(city: 1);
        game.Tap(Card(4));
        game.TapThrough(() => Sight.Find("NextButton") is { } button && Sight.PressPoint(button) is not null, "the Next button");
        // The press is shown on the button's parent, whose scale is followed below.
        var plate = Sight.Get("NextButton").Parent!;

        // The button's entrance is the end of the intro, during which a press does not count.
        game.Wait(0.25);
        game.Tap("NextButton");
        var smallest = plate.LocalScale.X;
        // Twelve frames are sampled and the smallest scale kept, as the dip is over quickly. A
        // plate that stayed at 1 would fail the range below, one that dipped to 0.9 passes.
        for (var frame = 0; frame < 12; frame++, game.Step())
            smallest = Math.Min(smallest, plate.LocalScale.X);
        game.Until(() => !Service<ScreensService>().IsOpened<FinishCityScreen>(), "the map", seconds: 1.5);

        Assert.InRange(smallest, 0.8f, 0.95f);
    }

    [Fact]
    public void Without_the_maps_animation_the_curtain_leads_straight_to_the_next_city()
    {
        // Handed over as BeforeLaunch, so the setting is in place when the game starts.
        static void SwitchOff() =>
            ((LocalRemoteConfig)BackendSet.Current.RemoteConfig).Documents[RemoteConfigKeys.ProgressAnimationAvailability] =
            """{ "CityFrom": -1 }""";
        using var game = EnterAlmostFinished(city: 1, new() { BeforeLaunch = SwitchOff });
        var screens = new List<string?>();
        // Subscribed after the city was entered, so the list holds only the screens of the
        // journey, in order; a moment with no screen open would add a null and fail the
        // comparison.
        Service<ScreensService>().OnScreenUpdate += () => screens.Add(Service<ScreensService>().OpenedScreen?.GetType().Name);

        game.Tap(Card(4));
        game.TravelTo(2);

        Assert.Equal([nameof(FinishCityScreen), nameof(MapLoadingScreen), nameof(BuildScreen), nameof(PogsScreen)], screens);
    }

    [Fact]
    public void A_player_builds_all_twenty_cities_and_goes_on_slamming()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var last = CityPlans.All.Count;
        for (var city = 1; city <= last; city++)
        {
            game.TravelTo(city);
            game.MakeRich();
            game.OpenBuild();
            // The remainder goes round the five buildings, 0 to 4 and again, raising each by one
            // level a round: five rounds finish the city.
            for (var upgrade = 0; upgrade < 25; upgrade++)
                game.Upgrade(upgrade % 5);
        }

        game.Until("AllBuilt");
        game.Wait(5);
        game.Tap("BuildScreen/CloseButton");
        // Leaving the finished last city must lead back to that same city, and opening it again
        // must bring no finish screen.
        game.TravelTo(last);
        game.OpenBuild();
        game.Wait(3);
        Assert.Equal([nameof(BuildScreen)], Sight.OpenScreens);
        game.Until("AllBuilt");
        game.Tap("BuildScreen/CloseButton");
        game.TravelTo(last);
        // One experience for each of 25 upgrades in each city, 500 for twenty cities, which must
        // also have been enough for every milestone.
        Assert.Equal(25UL * (ulong)last, game.Balance(CurrencyID.Experience));
        Assert.Equal(Service<PogsWayService>().GetAllRewards().Count, PogsWayService.GetAcquiredMilestones().Count);

        var slams = Service<PlayerStatsService>().Stats.PlayerSmashCount;
        game.Hold("SlamButton", 0.4);
        game.Until(() => Service<PlayerStatsService>().Stats.PlayerSmashCount > slams, "a slam");
    }

    private static T Service<T>() where T : class, IService => HeadlessGame.Service<T>();

    private static HeadlessGame Enter(int city, params int[] levels) => Enter(new HeadlessGame(), city, levels);

    /// <summary>
    /// The city and its levels are set before the travel, and the build screen is opened last, once
    /// the city is reached and the money is there.
    /// </summary>
    private static HeadlessGame Enter(HeadlessGame game, int city, int[] levels)
    {
        game.UntilLoaded().MoveTo(city, levels);
        game.TravelTo(city);
        game.MakeRich();
        game.OpenBuild();
        return game;
    }

    /// <summary>One upgrade of the last building is left, and any milestone's pack has been opened.</summary>
    private static HeadlessGame EnterAlmostFinished(int city, HeadlessOptions? options = null)
    {
        // Levels 5, 5, 5, 5 and 3 make 23 of 25; the upgrade here makes 24, so one more tap on the
        // fifth card finishes the city.
        var game = Enter(new HeadlessGame(options), city, [5, 5, 5, 5, 3]);
        game.Upgrade(4);
        game.Wait(2);
        return game;
    }

    /// <summary>Puts the player one upgrade short of a level that pays energy, with the levels before it granted.</summary>
    private static (ulong Level, ulong Energy) NearEnergyLevel(HeadlessGame game)
    {
        // The first milestone that pays a currency; those before it may pay something else.
        var (level, reward) = Service<PogsWayService>().GetAllRewards().First(milestone => milestone.Value is CurrencyReward);
        Service<CurrencyService>()[CurrencyID.Energy].SetCurrency(0);
        // For a level of 10 and an experience of 3 this gives 6, which makes 9. The amounts are
        // unsigned, so the player must not yet have reached the level.
        game.Give(CurrencyID.Experience, level - 1 - game.Balance(CurrencyID.Experience));
        return (level, ((CurrencyReward)reward).CurrencyInfo.Amount);
    }
}
