/*
 * Drives the daily rewards service inside a headless game, from the bare due rule up to a popup
 * that is opened and collected. Tests move time either by saving a claim in the past or by sending
 * the player away, then ask the service through Check, which runs the game until the answer is
 * ready. The document tests replace the remote configuration of a game that has already loaded,
 * then read the outcome from the service's flags, the open popups and the analytics journal.
 */
namespace Vorn.Game.Tests;

/// <summary>When the calendar is due, what its document gives, and the documents that it refuses.</summary>
public sealed class DailyRewardsTests : IDisposable
{
    /// <summary>
    /// This has to be the key under which the service looks up the last claim, or the times that
    /// the theory saves would change nothing.
    /// </summary>
    private const string LastClaim = "last-daily-rewards-open-key";

    /// <summary>
    /// The test framework makes a new instance of the class for each case, so every case starts
    /// with its own loaded game and Dispose ends it.
    /// </summary>
    private readonly HeadlessGame _game = new HeadlessGame().UntilLoaded();

    private static DailyRewardsService Daily => Service<DailyRewardsService>();
    private static TimeService TrustedTime => Service<TimeService>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_day_to_the_tick_is_not_yet_a_day()
    {
        // The limit is exclusive: exactly 24 hours is refused, and one tick more is accepted.
        Assert.False(DailyRewardsService.IsDue(TimeSpan.FromHours(24)));
        Assert.True(DailyRewardsService.IsDue(TimeSpan.FromHours(24) + TimeSpan.FromTicks(1)));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(23.99, false)]
    [InlineData(24.01, true)]
    [InlineData(200, true)]
    public void A_reward_is_due_only_once_more_than_a_day_has_passed_since_the_last_claim(double hours, bool due)
    {
        // The claim is set back from the game's own clock. 23.99 and 24.01 hours lie 36 seconds
        // either side of the limit, which leaves room for the time that the check itself takes.
        TrustedTime.SaveTime(LastClaim, TrustedTime.GetCurrentTimeUtc() - TimeSpan.FromHours(hours));
        Assert.Equal(due, Check(isForceOpen: false));
        // A forced check answers yes whatever the saved claim, even one made 0 hours ago.
        Assert.True(Check(isForceOpen: true));
    }

    [Fact]
    public void A_player_who_never_claimed_is_due_a_day_after_registering_and_the_menu_shows_the_calendar_from_then()
    {
        // An absence of 10 falls short of the 24 hours, and the 15 that follow bring the total to
        // 25. The refused check in between must not count as a claim, or the second one would be
        // refused too.
        _game.Away(10);
        _game.UntilLoaded();
        Assert.False(Check(isForceOpen: false));
        Assert.False(Unlocked);
        Assert.Single(Events("daily_reward_event_started"));

        _game.Away(15);
        _game.UntilLoaded();
        Assert.True(Check(isForceOpen: false));
        Assert.True(Unlocked);
    }

    [Fact]
    public void Coins_grow_with_the_city_and_unknown_names_and_amounts_below_zero_give_nothing()
    {
        var currencies = Service<CurrencyService>();
        var packs = Service<ShadowCollectionsServices>();
        Assert.True(Service<EconomicsService>().TryGetConversionRate(PlayerService.CityLevel, out var rate));
        // Seven entries go in and four rewards come out, in the order given. "coins" fails on its
        // case, "Gold" is unknown and -5 is below zero, so these three are dropped, while zero
        // coins stay as a reward of 0.
        var rewards = DailyConfigRewardsLoader.GetRewardsFromRewardConfigs(currencies, packs,
        [
            Give("Coins", 5), Give("Energy", 20), Give("Epic Pack", 3), Give("coins", 5), Give("Gold", 1), Give("Energy", -5),
            Give("Coins", 0),
        ]);

        // Coins are multiplied by the city's rate and then rounded, energy keeps its 20, and the
        // pack entry with an amount of 3 yields a reward whose Amount is 1.
        Assert.Collection(rewards,
            coins => Assert.Equal((rate.Amount * 5).RoundUpToTen(), Assert.IsType<TextColoredCurrencyReward>(coins).CurrencyInfo.Amount),
            energy => Assert.Equal(new CurrencyInfo(CurrencyID.Energy, 20UL), Assert.IsType<TextColoredCurrencyReward>(energy).CurrencyInfo),
            pack => Assert.Equal(1, Assert.IsType<ShopPackReward>(pack).Amount),
            none => Assert.Equal(0UL, Assert.IsType<TextColoredCurrencyReward>(none).CurrencyInfo.Amount));
    }

    /// <summary>A document that the calendar cannot show is reported, and lets those who wait for the calendar go on.</summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{ "DaysRewardsConfig": { "DaysRewardConfigs": [] }, "PresentsRewardsConfig": { "PresentsRewardsConfigs": [{ "Target": 7, "PresentRewardConfigs": [] }] } }""")]
    [InlineData("eight days")]
    [InlineData("days from 2")]
    [InlineData("no presents")]
    [InlineData("{ \"DaysRewardsConfig\": ")]
    public void A_document_that_the_calendar_cannot_show_fails_cleanly_and_ends_the_wait(string document)
    {
        var shipped = ContentFiles.ReadText("config/daily_rewards.json");
        var days = Enumerable.Range(1, 8).Select(day => $$"""{ "Id": {{day}}, "DayRewardsConfigs": [] }""").ToList();
        // The three named cases are built from the shipped document, so each breaks a single rule:
        // ids 1 to 8, ids 2 to 8, or all targets at 1. Other strings are used as they stand. The
        // target replacements depend on the shipped file's exact spacing and numbers; a text that
        // isn't found is left unchanged.
        var text = document switch
        {
            "eight days" => Replace(shipped, days),
            "days from 2" => Replace(shipped, days[1..]),
            "no presents" => shipped.Replace("\"Target\": 7", "\"Target\": 1").Replace("\"Target\": 14", "\"Target\": 1").Replace("\"Target\": 28", "\"Target\": 1"),
            _ => document,
        };
        ((LocalRemoteConfig)BackendSet.Current.RemoteConfig).Documents[RemoteConfigKeys.DailyRewards] = text;
        // Set before the check starts, because the expected failure is reported while it runs.
        _game.Tolerate("DailyRewardsService.TryShowPopupAsync");
        var run = Daily.CheckFeatureAndShowScreenAsync(isForceOpen: true);
        _game.Finish(run, 20);

        Assert.True(Daily.IsDailyRewardShowed);
        Assert.True(Daily.DailyRewardChecked);
        Assert.Empty(Sight.OpenPopups);
        Assert.Single(Events(AnalyticsErrorEvent), entry => $"{entry["type"]}" == "open_daily_reward_popup_failed");
    }

    [Fact]
    public void A_calendar_asked_for_while_another_is_on_its_way_ends_at_once_and_the_first_still_shows()
    {
        // Both calls are made before the game advances, so the second meets the first still under
        // way.
        var first = Daily.CheckFeatureAndShowScreenAsync(isForceOpen: true);
        var second = Daily.CheckFeatureAndShowScreenAsync(isForceOpen: true);
        _game.Finish(second, 20);
        // The end of the second call must not release the first, which finishes only after the
        // collect button is tapped.
        Assert.False(first.IsCompleted);

        _game.Until("DailyRewardsPopup/CollectButton");
        _game.Wait(3);
        _game.Tap("DailyRewardsPopup/CollectButton");
        _game.Finish(first, 20);
        Assert.Empty(Sight.OpenPopups);
    }

    private const string AnalyticsErrorEvent = "application_error";

    private static bool Unlocked => Service<FeatureBlockingService>().IsFeatureUnlocked(typeof(DailyRewardsService));

    private static string Replace(string shipped, IEnumerable<string> days)
    {
        // Keeps the text up to the opening bracket of the days, puts the new days in, and closes
        // the array and its object by hand before the presents. This needs the days to stand
        // before the presents in the file; if the presents key is missing, end is -1 and the slice
        // throws.
        var start = shipped.IndexOf("\"DaysRewardConfigs\": [", StringComparison.Ordinal) + "\"DaysRewardConfigs\": [".Length;
        var end = shipped.IndexOf("\"PresentsRewardsConfig\"", StringComparison.Ordinal);
        return $"{shipped[..start]}{string.Join(", ", days)}] }}, {shipped[end..]}";
    }

    private static RewardConfig Give(string currency, int amount) => new() { CurrencyType = currency, RewardAmount = amount };

    private static List<JournalEntry> Events(string name) =>
        [.. BackendSet.Current.Journal.Recent.Where(entry => entry.Outlet == LocalAnalytics.Outlet && entry.Name == name)];

    private bool Check(bool isForceOpen)
    {
        // The result is read only after Finish has run the game, since the check needs the game to
        // advance and blocking on it here would stop that.
        var check = Daily.CheckDailyReward(isForceOpen);
        _game.Finish(check);
        return check.GetAwaiter().GetResult();
    }
}
