namespace Vorn.Game.Tests;

/// <summary>
/// A league's prize is the player's once the rating reaches it: whenever the game stops after that, killed or closed,
/// before the toaster, during it or on the leaderboard, its coins arrive exactly once, at the latest once the next start's
/// toaster and leaderboard have played.
/// </summary>
public sealed class LeaguePrizeKillJourneys
{
    private static LeaguesService Leagues => Service<LeaguesService>();

    private static LeagueData Silver => Leagues.GetLeagueById("silver");

    private static LeagueData Gold => Leagues.GetLeagueById("gold");

    /// <summary>Killed after each change from the climb to silver until its coins are given and settled.</summary>
    [Fact]
    public void A_kill_after_any_save_from_the_climb_to_the_leagues_coins_gives_them_once()
    {
        var stages = new List<string>();
        for (var changes = 0; changes < 80; changes++)
        {
            var disk = new FillableDisk();
            using var game = Climbing(disk, out var coins, out var prize);
            var stage = game.WatchTheKillFromTheFrameBefore(disk, changes, () => game.Balance(CurrencyID.Coins) > coins
                ? Service<OwedRewards>().Claims.Count > 0 ? "given" : "settled"
                : Silver.IsRewardAcquired() ? "claimed" : "climbing", "never");
            ToTheLeaderboard(game);
            game.UntilGone(nameof(LeaderboardPopup), 30);
            stages.Add(stage());

            RelaunchUntilShown(game);
            var given = game.Balance(CurrencyID.Coins) - coins;
            Assert.True(given == prize, $"Killed after {changes} changes of the climb, {stages[^1]}: {given} coins given of {prize}.");
            Assert.Empty(Service<OwedRewards>().Claims);
            if (stages[^1] is "settled" or "never")
                break;
        }
        Assert.Contains("climbing", stages);
        Assert.Contains("claimed", stages);
        Assert.Contains(stages[^1], (string[])["settled", "never"]);
    }

    /// <summary>
    /// A climb past silver into gold: silver's coins are paid unseen as the leaderboard opens, gold's skip-its fly from its
    /// tier. Killed after each change on the way, each league pays once, and never twice.
    /// </summary>
    [Fact]
    public void A_kill_after_any_save_of_a_climb_past_a_league_gives_each_leagues_prize_once()
    {
        var stages = new List<string>();
        for (var changes = 0; changes < 100; changes++)
        {
            var disk = new FillableDisk();
            using var game = Climbing(disk, 85, out var coins, out var silverPrize);
            var skipits = game.Balance(CurrencyTypeToString.SkipitsId);
            var goldPrize = Assert.IsType<TextColoredCurrencyReward>(Gold.Reward).CurrencyInfo.Amount;
            var stage = game.WatchTheKillFromTheFrameBefore(disk, changes, () =>
                (Silver.IsRewardAcquired(), game.Balance(CurrencyID.Coins) > coins, game.Balance(CurrencyTypeToString.SkipitsId) > skipits) switch
                {
                    (false, _, _) => "climbing",
                    (true, false, false) => "claimed",
                    (true, true, false) => "silver paid",
                    (true, true, true) => Service<OwedRewards>().Claims.Count > 0 ? "gold paid" : "settled",
                    _ => "gold paid before silver",
                }, "never");
            ToTheLeaderboard(game);
            game.UntilGone(nameof(LeaderboardPopup), 30);
            stages.Add(stage());

            RelaunchUntilShown(game);
            var (givenCoins, givenSkipits) = (game.Balance(CurrencyID.Coins) - coins, game.Balance(CurrencyTypeToString.SkipitsId) - skipits);
            var where = $"Killed after {changes} changes of the climb, {stages[^1]}: {givenCoins} coins of {silverPrize} "
                + $"and {givenSkipits} skip-its of {goldPrize} given.";
            Assert.True(givenCoins == silverPrize && givenSkipits == goldPrize, where);
            Assert.Empty(Service<OwedRewards>().Claims);
            if (stages[^1] is "settled" or "never")
                break;
        }
        Assert.Contains("climbing", stages);
        Assert.Contains("claimed", stages);
        Assert.Contains("silver paid", stages);
        Assert.Contains(stages[^1], (string[])["settled", "never"]);
    }

    /// <summary>
    /// One league (40 stars) or two at once (85), each at each moment, closed in good order or killed.
    /// </summary>
    public static TheoryData<ulong, string, bool> Stops()
    {
        var stops = new TheoryData<ulong, string, bool>();
        foreach (var killed in (bool[])[false, true])
            foreach (var reputation in (ulong[])[40, 85])
                foreach (var moment in (string[])["before the toaster", "during the toaster", "1 s into the leaderboard"])
                    stops.Add(reputation, moment, killed);
        return stops;
    }

    /// <summary>
    /// Closed in good order, or killed, before the lobby's toaster has shown the climb, while it shows it, or a second into
    /// the leaderboard that follows it: at the next start each league reached pays its prize once, and a later start nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stops))]
    public void A_stop_on_the_way_to_the_leaderboard_gives_each_league_reached_its_prize_once(ulong reputation, string moment, bool killed)
    {
        var disk = new FillableDisk();
        using var game = Climbing(disk, reputation, out var coins, out var silverPrize);
        var skipits = game.Balance(CurrencyTypeToString.SkipitsId);
        var goldPrize = reputation >= 80 ? Assert.IsType<TextColoredCurrencyReward>(Gold.Reward).CurrencyInfo.Amount : 0;
        if (moment != "before the toaster")
        {
            game.OpenBuild();
            game.Tap("BuildScreen/CloseButton");
            game.Until(nameof(LeaguesToaster), 30);
            if (moment == "1 s into the leaderboard")
            {
                game.Until(nameof(LeaderboardPopup), 30);
                game.Wait(1);
            }
        }
        if (killed)
        {
            disk.KillAfter(0);
            game.Step(5);
        }

        RelaunchUntilShown(game);
        var held = (Coins: game.Balance(CurrencyID.Coins) - coins, Skipits: game.Balance(CurrencyTypeToString.SkipitsId) - skipits);
        Assert.Equal((silverPrize, goldPrize), held);
        Assert.Empty(Service<OwedRewards>().Claims);

        RelaunchUntilShown(game);
        Assert.Equal((silverPrize, goldPrize), (game.Balance(CurrencyID.Coins) - coins, game.Balance(CurrencyTypeToString.SkipitsId) - skipits));
    }

    /// <summary>Closed in good order while the coins of the climb fly to their counter.</summary>
    [Fact]
    public void A_close_while_the_leagues_coins_fly_gives_them_at_the_next_start_once()
    {
        var disk = new FillableDisk();
        using var game = Climbing(disk, out var coins, out var prize);
        ToTheLeaderboard(game);
        game.Until(() => Silver.IsRewardAcquired(), "the silver league's claim", 30);
        Assert.Equal(coins, game.Balance(CurrencyID.Coins));

        game.Relaunch();
        Assert.Equal(coins + prize, game.Balance(CurrencyID.Coins));
        Assert.Empty(Service<OwedRewards>().Claims);
        Assert.True(Silver.IsRewardAcquired());
    }

    /// <summary>
    /// Launches again and lets the lobby's toaster, and the leaderboard that follows it, show a climb that the stop left
    /// unshown, for a minute at the most.
    /// </summary>
    private static void RelaunchUntilShown(HeadlessGame game)
    {
        game.Relaunch();
        for (var limit = game.Clock.Seconds + 60; game.Clock.Seconds < limit; game.Step())
        {
            if (!Leagues.IsUserLeagueChanged() && Service<OwedRewards>().Claims.Count == 0
                && !Sight.OpenPopups.Contains(nameof(LeaguesToaster)) && !Sight.OpenPopups.Contains(nameof(LeaderboardPopup)))
                break;
        }
        game.Wait(1);
    }

    /// <summary>A player of the first league with the albums open, enough reputation for silver, and the prize it pays.</summary>
    private static HeadlessGame Climbing(FillableDisk disk, out ulong coins, out ulong prize) => Climbing(disk, 40, out coins, out prize);

    /// <summary>As above, with the player's reputation brought up to <paramref name="reputation"/>.</summary>
    private static HeadlessGame Climbing(FillableDisk disk, ulong reputation, out ulong coins, out ulong prize)
    {
        var game = new HeadlessGame(Features.SavingTo(disk, () => ((LocalRemoteConfig)BackendSet.Current.RemoteConfig)
            .Documents[RemoteConfigKeys.Arena] = """{"IsFeatureEnabled": false}""")).UntilLoaded();
        Service<FeatureBlockingService>().UnlockFeature(typeof(AlbumsScreen));
        coins = game.Balance(CurrencyID.Coins);
        prize = Assert.IsType<TextColoredCurrencyReward>(Silver.Reward).CurrencyInfo.Amount;
        game.Give(CurrencyID.Reputation, reputation - Leagues.GetRatingCurrency().Value);
        game.Wait(1);
        return game;
    }

    /// <summary>Back in the lobby the toaster shows the climb, and the leaderboard follows it to pay the prize.</summary>
    private static void ToTheLeaderboard(HeadlessGame game)
    {
        game.OpenBuild();
        game.Tap("BuildScreen/CloseButton");
        game.Until(nameof(PogsScreen));
        game.Until(nameof(LeaderboardPopup), 30);
    }
}
