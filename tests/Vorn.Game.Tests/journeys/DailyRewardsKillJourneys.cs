namespace Vorn.Game.Tests;

/// <summary>
/// A day of the calendar is the player's from the press of COLLECT: whenever the game stops after it, killed or closed,
/// the day is counted once and its goods and its present's arrive exactly once, at the latest at the next start.
/// </summary>
public sealed class DailyRewardsKillJourneys
{
    private const string DayKey = "day-index-daily-rewards-key";
    private const string PresentKey = "present-index-daily-rewards-key";

    /// <summary>What a claim gives, as the balances and the albums show it.</summary>
    private sealed record Goods(ulong Coins, ulong Energy, int Caps)
    {
        public static Goods Now(HeadlessGame game) =>
            new(game.Balance(CurrencyID.Coins), game.Balance(CurrencyID.Energy), CapsLibraryUtility.GetUnlockedCapsCount().Values.Sum());

        public Goods Since(Goods before) => new(Coins - before.Coins, Energy - before.Energy, Caps - before.Caps);
    }

    private static int SavedDay => new PrefsProperty<int>(DayKey, 1).Value;

    private static ulong Coins(int energyWorth) =>
        Service<EconomicsService>().TryGetConversionRate(PlayerService.CityLevel, out var rate)
            ? (rate.Amount * (ulong)energyWorth).RoundUpToTen()
            : throw new PlayException("The city has no rate of coins to energy.");

    private static int PackCaps =>
        Service<ShadowCollectionsServices>().GetPackDistributionFromId("Common Pack")!.DistributionConfig.CapsCount;

    /// <summary>The fourth day's pack and 15 energy, with the seventh claim's present of coins and 25 energy.</summary>
    private static Goods DayFourWithPresent => new(Coins(20), 25 + 15, PackCaps);

    /// <summary>
    /// Killed after each change from the press of COLLECT to the last cap of the day's pack: a claim that reached the disk
    /// is counted once with all its goods, and one that did not is offered again and given then.
    /// </summary>
    [Fact]
    public void A_kill_after_any_save_from_the_claim_to_the_packs_last_cap_gives_the_day_once()
    {
        var stages = new List<string>();
        for (var changes = 0; changes < 80; changes++)
        {
            var disk = new FillableDisk();
            using var game = AtTheCalendar(disk, day: 4, present: 7);
            var before = Goods.Now(game);
            var stage = game.WatchTheKill(disk, changes, () => Sight.OpenPopups.Contains(nameof(PogPackPopup)) ? "at the pack" : "collecting");
            game.Tap("DailyRewardsPopup/CollectButton");
            Settle(game);
            stages.Add(stage());

            Relaunch(game);
            var given = Goods.Now(game).Since(before);
            var expected = DayFourWithPresent;
            Assert.True(given == expected && SavedDay == 5,
                $"Killed after {changes} changes of the claim, {stages[^1]}: {given} given of {expected}, the day counter at {SavedDay}.");
            Assert.Empty(Service<OwedRewards>().Claims);
            if (stages[^1] == "never")
                break;
        }
        Assert.Equal("never", stages[^1]);
    }

    /// <summary>
    /// Closed in good order while the present's goods and the day's first flights are under way, while the day's pack
    /// waits for its tap, or while its caps show.
    /// </summary>
    [Theory]
    [InlineData("collecting")]
    [InlineData("at the pack")]
    [InlineData("at its caps")]
    public void A_close_on_the_way_gives_the_day_at_the_next_start_once(string stop)
    {
        var disk = new FillableDisk();
        using var game = AtTheCalendar(disk, day: 4, present: 7);
        var before = Goods.Now(game);
        game.Tap("DailyRewardsPopup/CollectButton");
        if (stop == "collecting")
        {
            game.Until(() => Events("daily_reward_milestone_claimed") > 0, "the present's burst", 10);
            game.Step(3);
            Assert.DoesNotContain(nameof(PogPackPopup), Sight.OpenPopups);
        }
        else
        {
            game.Until(() => Sight.Tappable.Any(node => node.Name == "OpenPackButton"), "the day's pack", 30);
        }
        if (stop == "at its caps")
        {
            game.Tap("OpenPackButton");
            game.Step(5);
        }

        Relaunch(game);
        Assert.Equal(DayFourWithPresent, Goods.Now(game).Since(before));
        Assert.Equal(5, SavedDay);
        Assert.Empty(Service<OwedRewards>().Claims);
    }

    /// <summary>
    /// The dozer takes a player who holds tokens there after start-up, under a calendar that is already up: a day
    /// collected over the dozer's screen gives its coins or its energy there, as over the lobby.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_day_collected_over_the_dozers_screen_gives_its_goods(int day)
    {
        var disk = new FillableDisk();
        using var game = AtTheCalendar(disk, day, present: 1);
        var before = Goods.Now(game);
        game.Give(CurrencyTypeToString.CoinDozerTokenId, 5);
        new StartCoinDozerCommand().ExecuteAsync().Forget();
        game.Until(() => Sight.Find(nameof(CoinDozerScreen)) is not null && Sight.Find(nameof(TransitionScreen)) is null,
            "the dozer's screen under the calendar", 30);
        Assert.Contains(nameof(DailyRewardsPopup), Sight.OpenPopups);

        game.Tap("DailyRewardsPopup/CollectButton");
        Settle(game);
        game.Wait(3);
        Assert.Equal(day == 1 ? new Goods(Coins(5), 0, 0) : new Goods(0, 20, 0), Goods.Now(game).Since(before));
        Assert.Equal(day + 1, SavedDay);
        Assert.Empty(Service<OwedRewards>().Claims);
    }

    /// <summary>
    /// The calendar closed in the middle of its claim, as a flight that fails ends it: what it had not given yet is given
    /// as it goes, and the pack opens in its own popup.
    /// </summary>
    [Fact]
    public void A_calendar_closed_under_its_claim_gives_the_rest_as_it_goes()
    {
        var disk = new FillableDisk();
        using var game = AtTheCalendar(disk, day: 4, present: 7);
        var before = Goods.Now(game);
        game.Tap("DailyRewardsPopup/CollectButton");
        game.Step(3);
        Assert.True(Service<PopupsService>().TryGetOpenedPopup<DailyRewardsPopup>(out var calendar));
        Service<PopupsService>().ClosePopup(calendar);
        Settle(game);
        game.Wait(3);

        Assert.Equal(DayFourWithPresent, Goods.Now(game).Since(before));
        Assert.Empty(Service<OwedRewards>().Claims);
    }

    /// <summary>A player a day after the last claim, at the calendar that shows itself, its COLLECT ready to press.</summary>
    private static HeadlessGame AtTheCalendar(FillableDisk disk, int day, int present)
    {
        var options = Features.SavingTo(disk, () =>
            ((LocalRemoteConfig)BackendSet.Current.RemoteConfig).Documents[RemoteConfigKeys.Arena] = """{"IsFeatureEnabled": false}""");
        var game = new HeadlessGame(options with { WithDailyRewards = true }).UntilLoaded();
        new PrefsProperty<int>(DayKey, 1).Value = day;
        new PrefsProperty<int>(PresentKey, 1).Value = present;
        game.Away(25);
        game.UntilLoaded();
        game.Until("DailyRewardsPopup/CollectButton");

        // The calendar comes in day by day, and its buttons take presses once all have.
        game.Wait(3);
        return game;
    }

    private static int Events(string name) =>
        BackendSet.Current.Journal.Recent.Count(entry => entry.Outlet == LocalAnalytics.Outlet && entry.Name == name);

    /// <summary>Opens the packs that come and lets the calendar close.</summary>
    private static void Settle(HeadlessGame game) => game.TapThrough(
        () => Service<DailyRewardsService>().IsDailyRewardShowed && !Sight.OpenPopups.Any(), "the end of the claim", 60);

    /// <summary>Quits, launches again, and collects and opens whatever the start offers or gives.</summary>
    private static void Relaunch(HeadlessGame game)
    {
        game.Away();
        game.UntilLoaded();
        game.Wait(3);
        Settle(game);
        game.Wait(3);
    }
}
