/*
 * Checks the league ladder: which tier a rating falls in, where the player stands among the bots,
 * what the tiers reward, and how bots drift while the game is away. Tests set the rating currency
 * directly and then ask the service to work out the placement or the league, because the saved
 * values change only on such a call. What is decided at launch, such as the reward table or the
 * drift, is reached by sending the game away and loading it again.
 */
namespace Vorn.Game.Tests;

public sealed class LeagueTests : TableTest
{
    /// <summary>
    /// Looked up at each read, so a test that loads the game again does not keep the earlier
    /// service.
    /// </summary>
    private static LeaguesService Leagues => Service<LeaguesService>();
    private static UlongCurrency Rating => Leagues.GetRatingCurrency();
    private static Dictionary<string, string> Documents => ((LocalRemoteConfig)BackendSet.Current.RemoteConfig).Documents;

    private static string[] Ids => [.. Leagues.GetTieredLeagues().Select(league => league.Identifier.Id)];

    /// <summary>
    /// A span holds its lower end and not its upper one: 29 is bronze, 30 and 79 are silver, 80 is
    /// gold. Ratings past the last span stay in champion.
    /// </summary>
    [Fact]
    public void A_rating_falls_in_the_tier_whose_span_holds_it_and_the_top_tier_takes_all_above_the_ladder()
    {
        (ulong Rating, string League)[] cases =
        [
            (0, "bronze"), (29, "bronze"), (30, "silver"), (79, "silver"), (80, "gold"), (1009, "amethyst"), (1010, "champion"),
            (1509, "champion"), (1510, "champion"), (99_999, "champion"),
        ];
        Assert.All(cases, expected => Assert.Equal(expected.League, Leagues.GetLeagueByRating(expected.Rating).Identifier.Id));

        Assert.Equal(new Range<ulong>(30, 80), Leagues.CalculateLeagueRating("silver"));
        // The list starts with the league itself and goes down; the lowest league is its own
        // previous one.
        Assert.Equal(["gold", "silver", "bronze"], Leagues.GetPreviousLeagues(Leagues.GetLeagueById("gold")).Select(l => l.Identifier.Id));
        Assert.Equal("bronze", Leagues.GetPreviousLeague(Leagues.GetLeagueById("bronze")).Identifier.Id);
        Assert.Throws<InvalidOperationException>(() => Leagues.CalculateLeagueRating("tin"));
    }

    [Fact]
    public void A_new_player_finds_every_tier_full_of_bots_and_themself_on_top_of_that_in_their_own()
    {
        var snapshot = Leagues.GetParticipantsBundleData();
        var counts = Leagues.GetTieredLeagues().Select(league => snapshot.GetParticipants(league.Identifier.Id).Count);
        // A new player has rating 0 and so adds one to the lowest tier's count.
        var expected = Leagues.GetTieredLeagues().Select((league, tier) => league.MinPlacementCount + (tier == 0 ? 1 : 0));

        Assert.Equal(expected, counts);
        Assert.Same(snapshot.PlayerParticipant, snapshot.AllParticipant[0]);
    }

    [Fact]
    public void The_player_ranks_above_bots_of_the_same_rating_and_in_no_tier_beyond_the_ladder()
    {
        var bot = Leagues.GetParticipantsBundleData().GetParticipants("gold")[5];
        Rating.SetCurrency(bot.Rating);
        Leagues.SetUserPlacementToItsCorrectPlacement();
        // Only strictly higher ratings count, so bots level with the player rank below; the limit
        // of 160 leaves out the bots of higher tiers. The placement counts from 0, so with nobody
        // above it is 0.
        var above = Leagues.GetParticipantsBundleData().Bots.Count(other => other.Rating > bot.Rating && other.Rating < 160);
        Assert.Equal(above, Leagues.SavedUserPlacement);

        // Past the ladder the rating still maps to champion, but the player has no placement,
        // marked by -1, and is missing from the tier's participants.
        Rating.SetCurrency(5000);
        Leagues.SetUserPlacementToItsCorrectPlacement();
        Assert.Equal(-1, Leagues.SavedUserPlacement);
        Assert.DoesNotContain(Leagues.GetParticipantsBundleData().PlayerParticipant, Leagues.GetParticipantsBundleData().GetPlayerLeagueParticipants());
    }

    [Fact]
    public void Only_the_tiers_above_the_player_carry_rewards_of_the_table_and_coins_follow_the_city()
    {
        var tiers = Leagues.GetTieredLeagues();
        Assert.Null(tiers[0].Reward);
        Assert.True(tiers[0].IsRewardAcquired());
        var coins = Assert.IsType<TextColoredCurrencyReward>(tiers[1].Reward);
        Service<EconomicsService>().TryGetConversionRate(PlayerService.CityLevel, out var rate);
        // The coin reward is four times the city's conversion rate, rounded up to ten, so it grows
        // with the city level.
        Assert.Equal((rate.Amount * 4).RoundUpToTen(), coins.CurrencyInfo.Amount);
        Assert.Equal(CurrencyID.Coins, coins.CurrencyInfo.Id);
        Assert.Equal(
            [(CurrencyTypeToString.SkipitsId, 3UL), (CurrencyID.Energy, 20UL), (CurrencyTypeToString.SkipitsId, 10UL)],
            tiers[2..5].Select(tier => Assert.IsType<TextColoredCurrencyReward>(tier.Reward).CurrencyInfo).Select(info => (info.Id, info.Amount)));
        Assert.All(tiers[1..], tier => Assert.IsType<TextColoredCurrencyReward>(tier.Reward));

        // A tier that has been shown to the player; one climbed into and not yet shown keeps its reward.
        Rating.SetCurrency(100);
        // A rating of 100 is gold, the third tier. Saving it as the player's league is what
        // empties the first three rewards at the next start, while the fourth stays.
        Leagues.SetUserLeagueToCurrentLeague();
        Game.Away();
        Game.UntilLoaded();
        Assert.Equal([null, null, null], Leagues.GetTieredLeagues().Take(3).Select(league => league.Reward));
        Assert.NotNull(Leagues.GetTieredLeagues()[3].Reward);
    }

    /// <summary>
    /// A table that is switched off rewards no tier. Two types with one amount, or an empty
    /// document, count as broken, and the authored table rewards all 7 tiers above the lowest.
    /// "Nothing" and a pack are no currency, so only the energy beside them is left, which makes 1.
    /// </summary>
    [Theory]
    [InlineData("""{ "IsEnable": false, "LeagueRewardTypes": ["Coins"], "LeagueRewardAmount": [5] }""", 0)]
    [InlineData("""{ "IsEnable": true, "LeagueRewardTypes": ["Coins", "Energy"], "LeagueRewardAmount": [5] }""", 7)]
    [InlineData("""{ "IsEnable": true, "LeagueRewardTypes": ["Nothing", "Energy"], "LeagueRewardAmount": [5, 9] }""", 1)]
    [InlineData("""{ "IsEnable": true, "LeagueRewardTypes": ["Common Pack", "Energy"], "LeagueRewardAmount": [1, 9] }""", 1)]
    [InlineData("{}", 7)]
    public void A_reward_table_that_is_off_or_names_no_currency_gives_no_rewards_and_a_broken_one_gives_way_to_the_authored(string json, int rewarded)
    {
        // Set before the game goes away, because the document has to be in place when the next
        // launch reads it.
        Game.Options = Game.Options with { BeforeLaunch = () => Documents[RemoteConfigKeys.LeagueRewards] = json };
        Game.Away();
        Game.UntilLoaded();
        var tiers = Leagues.GetTieredLeagues();
        Assert.Equal(rewarded, tiers.Count(league => league.Reward is not null));
        Assert.Equal(tiers.Length - rewarded, tiers.Count(league => league.IsRewardAcquired()));
    }

    [Fact]
    public void Bots_stand_still_for_a_whole_day_and_drift_after_more_hours_slower_when_they_are_ahead()
    {
        Rating.SetCurrency(40);
        Game.Away();
        Game.UntilLoaded();
        var before = Leagues.GetParticipantsBundleData().Bots.Select(bot => (bot.RootUser.Nickname, bot.Rating, bot.RatingChangePerHourRange)).ToList();

        // A whole day leaves each bot's name, rating and hourly change as they were, in the same
        // order.
        Game.Away(24);
        Game.UntilLoaded();
        Assert.Equal(before, Leagues.GetParticipantsBundleData().Bots.Select(bot => (bot.RootUser.Nickname, bot.Rating, bot.RatingChangePerHourRange)));

        Game.Away(3);
        Game.UntilLoaded();
        var after = Leagues.GetParticipantsBundleData().Bots.ToList();
        var moved = 0;
        foreach (var (name, rating, change) in before)
        {
            // Three hours move a bot behind the player's 40 by three times its hourly change, and
            // the others by half of that, cut towards zero: a change of 5 gives 15 or 7. A
            // negative change wraps as an unsigned number and the sum wraps back, so 100 with -7
            // gives 93.
            var expected = unchecked(rating + (ulong)(long)(rating < 40 ? 3 * change : 3 * change / 2));
            var bot = after.FirstOrDefault(bot => (bot.RootUser.Nickname, bot.Rating, bot.RatingChangePerHourRange) == (name, expected, change));
            if (bot is null)
                continue;

            // A matched bot is taken out, so that two equal ones cannot both be counted against
            // it.
            after.Remove(bot);
            moved++;
        }
        // Up to a quarter of the bots may lack an exact match: of 40, at least 30 must have moved
        // as expected.
        Assert.InRange(moved, before.Count * 3 / 4, before.Count);
        Assert.All(Leagues.GetParticipantsBundleData().Bots, bot => Assert.True(bot.Rating <= 1510));
    }

    [Fact]
    public void A_climb_counts_as_a_change_up_and_the_world_tab_as_shown_once_it_is_built()
    {
        Assert.False(Leagues.IsUserPlacementChangedUp());
        Assert.False(Leagues.IsWorldLeagueUpdated());
        Rating.SetCurrency(Rating.Value + 5);
        Assert.True(Leagues.IsUserPlacementChangedUp());
        Rating.SetCurrency(90);
        Assert.True(Leagues.IsUserLeagueChanged(out var last, out var current));
        // The pair is the saved tier and the one the rating now falls in, by index: bronze is 0,
        // and 90 is gold, 2.
        Assert.Equal((0, 2), (last, current));

        // Goes straight to the tier of the current rating, from 0 to 2, not one step up.
        Leagues.SetUserLeagueToNextLeague();
        Assert.Equal(2, Leagues.SavedUserLeague);
        Leagues.SaveWorldLeagueUpdate();
        Assert.True(Leagues.IsWorldLeagueUpdated());
    }

    /// <summary>
    /// Only the last three digits are set apart, so millions get no second space; below 1000 the
    /// space still leads, and 0 leaves the space alone.
    /// </summary>
    [Fact]
    public void Ratings_are_written_with_the_last_three_digits_apart()
    {
        Assert.Equal(["1234 567", " 567", " ", "1 000"], new ulong[] { 1_234_567, 567, 0, 1000 }.Select(LeagueNumbers.Format));
    }
}
