/*
 * Holds the arena's authored settings against the shipped remote documents and checks the ranges,
 * orders and counts that duels and leagues build on. Provider reads the documents through the
 * service that the base constructor registers. The settings test runs the same checks with and
 * without the remote override, the league test compares tiers and rewards place by place, and the
 * last one covers the data that bots bet and earn by.
 */
namespace Vorn.Game.Tests;

/// <summary>
/// The arena's shipped data, which no compiler checks: the traps in it each stop a duel or the league in a way that
/// shows only deep in a week.
/// </summary>
public sealed class ArenaContentTests : ServiceTest
{
    private static RemoteConfigProvider Provider => ServiceLocator.GetService<RemoteConfigProvider>();

    [Fact]
    public void The_shipped_arena_is_on_every_hour_of_the_week_with_fractional_bets()
    {
        // Two separate instances are needed because the override changes the one it is called on.
        // The untouched one stands for a player who has received no remote document.
        var asset = ArenaContent.Settings();
        var remote = ArenaContent.Settings();
        remote.OverrideConfigFromRemote(Provider.TryGetRemoteConfig<ArenaConfiguration>(RemoteConfigKeys.Arena)!);
        foreach (var settings in (ArenaSettings[])[asset, remote])
        {
            Assert.True(settings.FeatureEnabled);
            Assert.False(settings.SoftDisable);
            // Bets are fractions of one, so 20 percent is 0.2. A document that says 20 fails here.
            Assert.InRange(settings.MinBetPercent, 0.01f, settings.MaxBetPercent);
            Assert.InRange(settings.MaxBetPercent, settings.MinBetPercent, 1);
            Assert.InRange(settings.RageQuitProbability, 0.05f, 0.3f);
            Assert.True(settings.AdjustmentThreshold > 0);
            Assert.InRange(settings.MinSearchTime, 0.5f, settings.MaxSearchTime);
            Assert.Equal(AuthoredLeagues.Settings().TierIdsOrder[1], settings.LeagueIdToUnlock);

            var entries = settings.ArenaActivityConfig!.WeeklyEventEntries;
            for (var hour = 0; hour < 7 * 24; hour++)
            {
                // Starts on a Sunday and probes all 168 hours at half past, away from the full
                // hours at which one window ends and the next begins.
                var at = new DateTime(2026, 1, 4, 0, 30, 0, DateTimeKind.Utc).AddHours(hour);
                Assert.True(entries.Any(entry => ArenaEventActivity.IsWithinEventPeriod(entry, at)), $"the arena is closed at {at:ddd HH:mm}");
            }
        }

        Assert.Equal(ulong.MaxValue, asset.ArenaCurrency.MaxValue);
        Assert.Equal(ArenaConfig.ArenaCoinId, asset.ArenaCurrency.Id);
        Assert.Equal(typeof(ArenaFeature), asset.Reward?.FeatureToUnlock);
    }

    [Fact]
    public void Every_tier_of_the_league_has_its_look_its_rewards_and_a_full_board()
    {
        var leagues = Provider.TryGetRemoteConfig<ArenaLeaguesConfig>(RemoteConfigKeys.ArenaLeagues)!.Leagues;
        var rewards = Provider.TryGetRemoteConfig<ArenaLeagueRewardsConfig>(RemoteConfigKeys.ArenaLeaguesRewards)!.LeagueRewards;
        var asset = ArenaContent.LeagueSettings();

        // Sequences are compared in order, so the same tiers in another order fail as well.
        Assert.Equal(asset.TierIdsOrder, leagues.Select(league => league.Id.Id));
        Assert.Equal(asset.GetLeagues().Select(league => (league.Id.Id, league.Id.Name)), leagues.Select(league => (league.Id.Id, league.Id.Name)));
        Assert.Equal(asset.TierIdsOrder, asset.LeagueData.Select(look => look.LeagueId));
        Assert.All(leagues, league =>
        {
            Assert.NotEqual("empty", league.Id.Id);
            Assert.InRange(league.ParticipantsCount, 40, 60);
            Assert.True(league.TargetCoins > 0);
        });
        // The last tier is left out because there is no tier above it to be promoted to.
        Assert.All(leagues.SkipLast(1), league => Assert.InRange(league.PromotionPlaceRange.Max, 1, league.ParticipantsCount));

        string[] names = ["Coins", "Energy", "Common Pack", "Epic Pack", "Unique Pack", "Glitter Pack"];
        Assert.All(rewards, league =>
        {
            Assert.Contains(league.LeagueId, asset.TierIdsOrder);
            // Spreads each inclusive range into its places, so 4 to 6 gives 4, 5, 6. Joined
            // together they must read 1, 2, 3 and so on up to the participants plus the player. A
            // gap, an overlap or a range out of order breaks that.
            var places = league.RewardRanges.SelectMany(range => Enumerable.Range(range.PlaceRange.Min, range.PlaceRange.Max - range.PlaceRange.Min + 1));
            Assert.Equal(Enumerable.Range(1, leagues.Single(tier => tier.Id.Id == league.LeagueId).ParticipantsCount + 1), places);
            Assert.All(league.RewardRanges.SelectMany(range => range.Rewards), reward =>
            {
                Assert.Contains(reward.Name, names);
                // A pack entry must grant exactly one pack, while other rewards need any amount
                // above zero.
                Assert.True(reward.Name.EndsWith("Pack", StringComparison.Ordinal) ? reward.Amount == 1 : reward.Amount > 0, reward.Name);
            });
        });
    }

    [Fact]
    public void The_bots_have_four_bet_buckets_and_ten_curves_of_ten_keys_for_each_profile()
    {
        // The multipliers must rise without repeats because they are put into buckets by position.
        // Fewer than four would leave a bucket without any.
        var steps = AuthoredSmashers.Library.PogsArenaMultiplierModels.Select(model => model.Multiplier).ToArray();
        Assert.Equal(1, steps[0]);
        Assert.Equal(steps.Order(), steps);
        Assert.Equal(steps.Length, steps.Distinct().Count());
        Assert.Equal(4, MultiplierQuartileDistribution.DistributeToMultipliers([.. steps]).Count);
        // Each arena multiplier also needs a default smasher model with the same value.
        var smashers = AuthoredSmashers.Library.DefaultPogsSmasherModels.Select(model => model.Multiplier).ToHashSet();
        Assert.All(steps, step => Assert.Contains(step, smashers));

        var curves = BotStrategyCurves.Generated(1);
        var profiles = Enum.GetValues<BotStrategy>();
        // A profile added to the enum fails here first, as a reminder that it needs curves too.
        Assert.Equal(6, profiles.Length);
        Assert.All(profiles, profile =>
        {
            Assert.Equal(10, curves.CurvesOf(profile).Count);
            Assert.All(curves.CurvesOf(profile), curve => Assert.Equal(10, curve.Keys.Count));
        });

    }
}
