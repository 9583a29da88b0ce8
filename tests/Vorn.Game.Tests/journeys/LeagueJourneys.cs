namespace Vorn.Game.Tests;

public sealed class LeagueJourneys
{
    private static LeaguesService Leagues => Service<LeaguesService>();

    [Fact]
    public void Until_the_albums_open_the_league_tab_is_locked_and_nothing_opens_the_leaderboard()
    {
        using var game = new HeadlessGame().UntilLoaded();
        Assert.True(Sight.Get("LeagueButton").Require<LeagueTabLock>().IsLocked);

        LeaderboardUtility.ForceOpen(false).Forget();
        game.Wait(2);
        Assert.Empty(Sight.OpenPopups);
    }

    [Fact]
    public void A_player_sees_their_league_and_the_ladder_climbs_a_tier_and_is_paid_for_it_once()
    {
        using var game = new HeadlessGame().UntilLoaded();
        Service<FeatureBlockingService>().UnlockFeature(typeof(AlbumsScreen));
        game.OpenBuild();
        game.Tap("BuildScreen/CloseButton");
        game.Until("LeagueButton");
        var tab = Sight.Get("LeagueButton").Require<LeagueTabLock>();
        Assert.False(tab.IsLocked);

        OpenLeague(game);
        var local = Sight.TextsIn("LeagueLocalContent").ToList();
        Assert.Contains("YOU", local);
        Assert.Contains("Bronze League", Sight.TextsIn("LeaderboardPopup"));
        Assert.True(local.Count(text => text.Length > 3) > 8, "the rows name their bots");

        game.Tap("WorldTabButton");
        game.Wait(1.5);
        var world = Sight.TextsIn("LeaderboardPopup").ToList();
        Assert.Contains("TOP 90% PLAYERS", world);
        Assert.Contains("Silver League", world);
        Assert.DoesNotContain("YOU", world);
        CloseLeague(game);

        var coins = game.Balance(CurrencyID.Coins);
        var prize = Assert.IsType<TextColoredCurrencyReward>(Leagues.GetLeagueById("silver").Reward).CurrencyInfo.Amount;
        game.Give(CurrencyID.Reputation, 40 - Leagues.GetRatingCurrency().Value);

        // Closed before the new league was reached on the ladder, the change waits to be shown again.
        OpenLeague(game);
        CloseLeague(game);
        Assert.True(Leagues.IsUserLeagueChanged());
        Assert.Equal(coins, game.Balance(CurrencyID.Coins));

        OpenLeague(game);
        game.Until(() => game.Balance(CurrencyID.Coins) == coins + prize, "the silver league's coins", 30);
        Assert.Contains("Silver League", Sight.TextsIn("LeaderboardPopup"));
        Assert.Contains("2/8", string.Concat(Sight.TextsIn("LeaderboardPopup")).Replace(" ", ""));
        CloseLeague(game);
        Assert.False(Leagues.IsUserLeagueChanged());
        Assert.Equal(1, Leagues.SavedUserLeague);

        game.Away(1);
        game.UntilLoaded();
        OpenLeague(game);
        game.Wait(12);
        Assert.False(Leagues.IsUserLeagueChanged());
        Assert.Equal(coins + prize, game.Balance(CurrencyID.Coins));
        Assert.Contains("Silver League", Sight.TextsIn("LeaderboardPopup"));
        CloseLeague(game);
    }

    [Fact]
    public void A_tier_skipped_on_the_way_pays_unseen_and_the_pack_of_the_tier_reached_opens_after_the_leaderboard()
    {
        using var game = new HeadlessGame().UntilLoaded();
        Service<FeatureBlockingService>().UnlockFeature(typeof(AlbumsScreen));
        game.OpenBuild();
        game.Tap("BuildScreen/CloseButton");
        var coins = game.Balance(CurrencyID.Coins);
        var silver = Assert.IsType<TextColoredCurrencyReward>(Leagues.GetLeagueById("silver").Reward).CurrencyInfo.Amount;
        Assert.IsType<PogPackReward>(Leagues.GetLeagueById("gold").Reward);
        var packs = Service<PlayerStatsService>().Stats.PlayerPacksOpenCount;

        game.Give(CurrencyID.Reputation, 90 - Leagues.GetRatingCurrency().Value);
        OpenLeague(game);
        Assert.Equal(coins + silver, game.Balance(CurrencyID.Coins));
        game.Wait(14);
        Assert.Equal([nameof(LeaderboardPopup)], Sight.OpenPopups);
        CloseLeague(game);

        game.Tap("OpenPackButton");
        game.UntilGone(nameof(PogPackPopup), 30);
        Assert.Equal(packs + 1, Service<PlayerStatsService>().Stats.PlayerPacksOpenCount);
        Assert.True(Leagues.GetLeagueById("gold").IsRewardAcquired());

        game.Away(1);
        game.UntilLoaded();
        OpenLeague(game);
        game.Wait(6);
        CloseLeague(game);
        game.Wait(2);
        Assert.Empty(Sight.OpenPopups);
        Assert.Equal(coins + silver, game.Balance(CurrencyID.Coins));
    }

    [Fact]
    public void A_league_reached_before_a_restart_is_shown_and_paid_when_the_tab_is_opened_after_it()
    {
        using var game = new HeadlessGame().UntilLoaded();
        Service<FeatureBlockingService>().UnlockFeature(typeof(AlbumsScreen));
        game.OpenBuild();
        game.Tap("BuildScreen/CloseButton");
        var coins = game.Balance(CurrencyID.Coins);
        var prize = Assert.IsType<TextColoredCurrencyReward>(Leagues.GetLeagueById("silver").Reward).CurrencyInfo.Amount;

        game.Give(CurrencyID.Reputation, 40 - Leagues.GetRatingCurrency().Value);
        game.Away(1);
        game.UntilLoaded();
        game.Away(1);
        game.UntilLoaded();
        Assert.True(Leagues.IsUserLeagueChanged(), "the new league waits to be shown");
        Assert.False(Leagues.GetLeagueById("silver").IsRewardAcquired());

        OpenLeague(game);
        game.Until(() => game.Balance(CurrencyID.Coins) == coins + prize, "the silver league's coins", 30);
        Assert.Contains("2/8", string.Concat(Sight.TextsIn("LeaderboardPopup")).Replace(" ", ""));
        CloseLeague(game);
        Assert.Equal(1, Leagues.SavedUserLeague);

        // Once shown, it is neither shown nor paid again.
        game.Away(1);
        game.UntilLoaded();
        Assert.False(Leagues.IsUserLeagueChanged());
        OpenLeague(game);
        game.Wait(6);
        CloseLeague(game);
        Assert.Equal(coins + prize, game.Balance(CurrencyID.Coins));
    }

    [Fact]
    public void The_top_league_reached_before_a_restart_still_opens_its_pack()
    {
        using var game = new HeadlessGame().UntilLoaded();
        Service<FeatureBlockingService>().UnlockFeature(typeof(AlbumsScreen));
        game.OpenBuild();
        game.Tap("BuildScreen/CloseButton");
        var top = Leagues.GetTieredLeagues()[^1];
        Assert.IsType<PogPackReward>(top.Reward);
        var packs = Service<PlayerStatsService>().Stats.PlayerPacksOpenCount;

        game.Give(CurrencyID.Reputation, Leagues.CalculateLeagueRating(top.Identifier.Id).Min + 5 - Leagues.GetRatingCurrency().Value);
        game.Away(1);
        game.UntilLoaded();

        OpenLeague(game);
        game.Wait(14);
        CloseLeague(game);
        game.Tap("OpenPackButton");
        game.UntilGone(nameof(PogPackPopup), 30);
        Assert.True(top.IsRewardAcquired());
        Assert.Equal(packs + 1, Service<PlayerStatsService>().Stats.PlayerPacksOpenCount);
    }

    private static void OpenLeague(HeadlessGame game)
    {
        game.Tap("LeagueButton");
        game.Until(nameof(LeaderboardPopup));
        game.Wait(2);
    }

    private static void CloseLeague(HeadlessGame game)
    {
        game.Tap("LeaderboardPopup/Window/CloseButton");
        game.UntilGone(nameof(LeaderboardPopup));
    }
}
