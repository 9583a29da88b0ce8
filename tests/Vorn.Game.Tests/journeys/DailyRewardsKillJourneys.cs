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
    /// The dozer's screen, asked for at a moment of the claim from before the day's pack to its caps showing, closes the
    /// calendar: the day's goods are given once, and the pack opens in one popup, over whichever screen is up. The screen's
    /// change closes the calendar in the frame after it is asked for, and the calendar takes some ten frames to go, so the
    /// frames around the one in which the day asks for its pack are taken one by one: a change in the dozen before it
    /// finds the day still gliding to its pack under a calendar that has begun to go, the last of them closes the calendar
    /// in the very frame of the pack's request, and one after it finds the pack on its way, whose opening holds the
    /// calendar's close behind it until its tap. Earlier, the calendar is gone before its day reaches the pack; later, the
    /// pack waits for its tap, as it does from its entrance on. Each of those stretches plays one way, so one frame of each
    /// is tried.
    /// </summary>
    [Fact]
    public void A_change_of_screen_at_any_moment_of_the_days_pack_gives_it_once_in_one_popup()
    {
        var request = FramesToTheDaysPack();
        int[] frames = [0, .. Enumerable.Range(request - 13, 16), request + 20, 240];
        var faults = new List<string>();
        foreach (var frame in frames)
        {
            var disk = new FillableDisk();
            using var game = AtTheCalendar(disk, day: 4, present: 7);
            var before = Goods.Now(game);
            var packPopups = CountPackPopups();
            game.Give(CurrencyTypeToString.CoinDozerTokenId, 5);
            game.Tap("DailyRewardsPopup/CollectButton");
            game.Until(() => Events("daily_reward_claimed") > 0, "the day's claim", 10);
            game.Step(frame);
            var seen = Seen();
            ToTheDozer(game);
            game.OpenPacks(until: IsOver);
            game.Wait(3);
            var given = Goods.Now(game).Since(before);

            Relaunch(game);
            var kept = Goods.Now(game).Since(before);
            if (given != DayFourWithPresent || kept != given || packPopups() != 1 || Service<OwedRewards>().Claims.Count > 0)
            {
                faults.Add($"The screen changed {frame} frames into the day's claim, {seen}: {given.Caps} caps given of {PackCaps} "
                    + $"in {packPopups()} pack popups, {given} of {DayFourWithPresent}, {kept} after a relaunch");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The dozer's screen comes while the day's pack is up, and the game is closed in good order with the pack still up
    /// over it, before its tap or while its caps show: the pack is given once, at the next start if not before.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_close_at_the_days_pack_over_the_screen_that_closed_the_calendar_gives_it_once(bool tapped)
    {
        var disk = new FillableDisk();
        using var game = AtTheDaysPack(disk);
        var before = Goods.Now(game);
        ToTheDozer(game);
        Assert.Contains(nameof(PogPackPopup), Sight.OpenPopups);
        game.AtThePack("the day's pack over the dozer's screen", tapped);

        game.RelaunchOpeningPacks();
        // The day lists its 15 energy after its pack.
        Assert.Equal(new Goods(0, 15, PackCaps), Goods.Now(game).Since(before));
        Assert.Empty(Service<OwedRewards>().Claims);
    }

    /// <summary>
    /// Killed after each change from the dozer's screen asked for under the day's pack to the pack's last cap: the pack is
    /// given once, at the next start if not before.
    /// </summary>
    [Fact]
    public void A_kill_after_the_screen_that_closed_the_calendar_under_its_pack_gives_the_pack_once()
    {
        var left = new FillableDisk();
        int caps, packCaps;
        List<int> killPoints;
        using (var game = AtTheDaysPack(left))
        {
            (caps, packCaps) = (Goods.Now(game).Caps, PackCaps);
            killPoints = left.KillPoints(() => ToTheDozerOpeningPacks(game), "disk-journal", OwedRewards.OwedClaimsKey, "player-dataAlbums");
            game.RelaunchOpeningPacks();
            Assert.Equal(caps + packCaps, Goods.Now(game).Caps);
        }

        var stages = KillWatch.KillAtEach(killPoints, "the screen's change", AtTheDaysPack, ToTheDozerOpeningPacks,
            KillWatch.RelaunchOpeningPacks, game => Goods.Now(game).Caps - caps,
            () => Sight.Find(nameof(CoinDozerScreen)) is null ? "under the calendar" : "over the dozer's screen", packCaps);
        Assert.Contains("over the dozer's screen", stages);
    }

    /// <summary>
    /// A change of screen to a curtain that stays, as one behind a download that does not end, closes the calendar before
    /// its day has reached its pack: the calendar's turn ends all the same, so that what waits for it (the offers, the
    /// bonus offer, the arena's league) does not wait for ever, and the pack, still owed, opens once in its popup when a
    /// screen that can show it comes, or at the next start when the game stops behind the curtain.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_curtain_that_stays_after_the_calendar_closed_under_its_claim_holds_nothing_back(bool stopped)
    {
        var disk = new FillableDisk();
        using var game = AtTheCalendar(disk, day: 4, present: 7);
        var before = Goods.Now(game);
        var packPopups = CountPackPopups();
        var screens = Service<ScreensService>();
        game.Tap("DailyRewardsPopup/CollectButton");
        game.Until(() => Events("daily_reward_claimed") > 0, "the day's claim", 10);
        screens.Open<LoadingScreen, LoadingScreenModel>(new());
        game.Wait(10);
        Assert.True(Service<DailyRewardsService>().IsDailyRewardShowed && Service<DailyRewardsService>().DailyRewardChecked,
            "The calendar's turn has not ended 10 s behind a curtain that stays.");
        Assert.Equal(0, packPopups());
        Assert.Equal(new Goods(Coins(20), 25 + 15, 0), Goods.Now(game).Since(before));

        if (stopped)
        {
            game.RelaunchOpeningPacks();
        }
        else
        {
            // The track's screen cannot show a pack: it waits there too, for the lobby.
            screens.Open<ProgressionScreen, ProgressionScreenModel>(new());
            game.Wait(5);
            Assert.True(packPopups() == 0 && Goods.Now(game).Since(before).Caps == 0,
                "The pack was given behind the curtain or over the track's screen.");
            screens.Open<PogsScreen, PogsScreenModel>(new());
            game.OpenPacks(until: IsOver);
            Assert.Equal(1, packPopups());
            game.Wait(3);
            game.RelaunchOpeningPacks();
        }
        Assert.Equal(DayFourWithPresent, Goods.Now(game).Since(before));
        Assert.Empty(Service<OwedRewards>().Claims);
    }

    /// <summary>
    /// Killed after each change from a curtain that closes the calendar before its day reaches its pack, through the
    /// currencies given as it goes, to the last cap of the pack that opens once the lobby is back: each good is given once,
    /// at the next start if not before.
    /// </summary>
    [Fact]
    public void A_kill_after_a_curtain_closed_the_calendar_before_its_pack_gives_each_good_once()
    {
        Goods? before = null;
        HeadlessGame Collected(FillableDisk disk)
        {
            var game = AtTheCalendar(disk, day: 4, present: 7);
            before ??= Goods.Now(game);
            game.Tap("DailyRewardsPopup/CollectButton");
            game.Until(() => Events("daily_reward_claimed") > 0, "the day's claim", 10);
            return game;
        }

        static void BehindACurtainAndBack(HeadlessGame game)
        {
            var screens = Service<ScreensService>();
            screens.Open<LoadingScreen, LoadingScreenModel>(new());
            game.Wait(3);
            screens.Open<PogsScreen, PogsScreenModel>(new());
            game.OpenPacks(until: IsOver);
            game.Wait(1);
        }

        var left = new FillableDisk();
        List<int> killPoints;
        Goods due;
        using (var game = Collected(left))
        {
            due = DayFourWithPresent;
            killPoints = left.KillPoints(() => BehindACurtainAndBack(game),
                "disk-journal", OwedRewards.OwedClaimsKey, "pref-currency-", "player-dataAlbums");
        }

        var stages = KillWatch.KillAtEach(killPoints, "the curtain's change", Collected, BehindACurtainAndBack,
            KillWatch.RelaunchOpeningPacks, game => Goods.Now(game).Since(before!), Seen, due);
        Assert.Contains("the pack on its way or its caps showing", stages);
    }

    /// <summary>The frames from the start of the day's claim to its pack's popup, on a calendar left alone.</summary>
    private static int FramesToTheDaysPack()
    {
        using var game = AtTheCalendar(new FillableDisk(), day: 4, present: 7);
        var asked = -1;
        Service<PopupsService>().PopupOpening += popup => asked = asked < 0 && popup is PogPackPopup ? Time.Frame : asked;
        game.Tap("DailyRewardsPopup/CollectButton");
        game.Until(() => Events("daily_reward_claimed") > 0, "the day's claim", 10);
        var claimed = Time.Frame;
        game.Until(() => asked >= 0, "the day's pack", 10);
        return asked - claimed;
    }

    /// <summary>The calendar's claim of the fourth day, its pack up over the calendar and waiting for its tap.</summary>
    private static HeadlessGame AtTheDaysPack(FillableDisk disk)
    {
        var game = AtTheCalendar(disk, day: 4, present: 7);
        game.Give(CurrencyTypeToString.CoinDozerTokenId, 5);
        game.Tap("DailyRewardsPopup/CollectButton");
        game.AtThePack("the day's pack", tapped: false);
        Assert.Contains(nameof(DailyRewardsPopup), Sight.OpenPopups);
        return game;
    }

    /// <summary>The dozer, which a player who holds its tokens is taken to, opens its screen in place of the lobby's.</summary>
    private static void ToTheDozer(HeadlessGame game)
    {
        new StartCoinDozerCommand().ExecuteAsync().Forget();
        game.Until(() => Sight.Find(nameof(CoinDozerScreen)) is not null && Sight.Find(nameof(TransitionScreen)) is null,
            "the dozer's screen", 30);
    }

    private static void ToTheDozerOpeningPacks(HeadlessGame game)
    {
        ToTheDozer(game);
        game.OpenPacks(until: IsOver);
        game.Wait(3);
    }

    /// <summary>Counts the pack popups that this launch opens from now on.</summary>
    private static Func<int> CountPackPopups()
    {
        var count = 0;
        Service<PopupsService>().PopupOpening += popup => count += popup is PogPackPopup ? 1 : 0;
        return () => count;
    }

    private static string Seen() =>
        Sight.Tappable.Any(node => node.Name == "OpenPackButton") ? "the pack up"
        : Sight.OpenPopups.Contains(nameof(PogPackPopup)) ? "the pack on its way or its caps showing"
        : "the pack not yet up";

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

    /// <summary>The calendar's turn is over, its claim is given whole, and no popup is left up.</summary>
    private static bool IsOver() =>
        Service<DailyRewardsService>().IsDailyRewardShowed && Service<OwedRewards>().Claims.Count == 0 && !Sight.OpenPopups.Any();

    /// <summary>Opens the packs that come and lets the calendar close.</summary>
    private static void Settle(HeadlessGame game) => game.TapThrough(
        IsOver, "the end of the claim", 60);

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
