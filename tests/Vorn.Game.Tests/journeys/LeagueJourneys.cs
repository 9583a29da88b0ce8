namespace Vorn.Game.Tests;

public sealed class LeagueJourneys
{
    private static LeaguesService Leagues => Service<LeaguesService>();

    [Fact]
    public void Until_the_albums_open_the_league_tab_is_locked_and_nothing_opens_the_leaderboard()
    {
        using var game = new HeadlessGame(Features.WithoutArena).UntilLoaded();
        Assert.True(Sight.Get("LeagueButton").Require<LeagueTabLock>().IsLocked);

        LeaderboardUtility.ForceOpen(false).Forget();
        game.Wait(2);
        Assert.Empty(Sight.OpenPopups);
    }

    [Fact]
    public void A_player_sees_their_league_and_the_ladder_climbs_a_tier_and_is_paid_for_it_once()
    {
        using var game = new HeadlessGame(Features.WithoutArena).UntilLoaded();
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

        // Back in the lobby, the toaster shows the climb and the leaderboard follows it to pay the new league's prize.
        BackToTheLobby(game);
        game.Until(nameof(LeaguesToaster));
        game.Until(
            () => Sight.Find("PlayerRow") is { } row && row.GetAllInChildren<Label>().Any(label => label.Text == "1"),
            "the player's row at the top of the list", 15);
        Assert.Equal(1, Leagues.SavedUserLeague);
        game.Until(nameof(LeaderboardPopup), 15);
        game.Until(() => game.Balance(CurrencyID.Coins) == coins + prize, "the silver league's coins", 30);
        Assert.Contains("Silver League", Sight.TextsIn("LeaderboardPopup"));
        game.UntilGone(nameof(LeaderboardPopup), 20);
        Assert.True(Leagues.IsWorldLeagueUpdated());

        // The tab then shows the new league's rows at once, and pays nothing more.
        OpenLeague(game);
        Assert.Contains("Silver League", Sight.TextsIn("LeaderboardPopup"));
        Assert.Contains("2/8", string.Concat(Sight.TextsIn("LeaderboardPopup")).Replace(" ", ""));
        CloseLeague(game);
        game.Away(1);
        game.UntilLoaded();
        game.Wait(3);
        Assert.Empty(Sight.OpenPopups);
        Assert.Equal(coins + prize, game.Balance(CurrencyID.Coins));
    }

    [Fact]
    public void A_tier_skipped_on_the_way_pays_unseen_and_the_pack_of_the_tier_reached_opens_after_the_leaderboard()
    {
        using var game = new HeadlessGame(Features.WithoutArena).UntilLoaded();
        Service<FeatureBlockingService>().UnlockFeature(typeof(AlbumsScreen));
        var coins = game.Balance(CurrencyID.Coins);
        var silver = Assert.IsType<TextColoredCurrencyReward>(Leagues.GetLeagueById("silver").Reward).CurrencyInfo.Amount;
        // The shipped table pays currencies alone; a pack that a tier carries all the same opens as its leaderboard says.
        Leagues.GetLeagueById("gold").SetReward(new PogPackReward(PacksLibrary.CommonPackId));
        var packs = Service<PlayerStatsService>().Stats.PlayerPacksOpenCount;

        game.Give(CurrencyID.Reputation, 90 - Leagues.GetRatingCurrency().Value);
        BackToTheLobby(game);
        game.Until(nameof(LeaderboardPopup), 30);
        game.Until(() => game.Balance(CurrencyID.Coins) == coins + silver, "the silver league's coins", 10);
        game.UntilGone(nameof(LeaderboardPopup), 20);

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
    public void A_league_reached_just_before_a_restart_is_shown_at_the_next_launch_and_its_prize_has_gone()
    {
        using var game = new HeadlessGame(Features.WithoutArena).UntilLoaded();
        Service<FeatureBlockingService>().UnlockFeature(typeof(AlbumsScreen));
        var coins = game.Balance(CurrencyID.Coins);

        game.Give(CurrencyID.Reputation, 40 - Leagues.GetRatingCurrency().Value);
        game.Away(1);
        game.UntilLoaded();

        // At start-up only the tiers above the player's own carry a prize, and the climb is told by the toaster alone.
        Assert.Null(Leagues.GetLeagueById("silver").Reward);
        game.Until(nameof(LeaguesToaster), 15);
        game.UntilGone(nameof(LeaguesToaster), 20);
        Assert.Equal(1, Leagues.SavedUserLeague);
        OpenLeague(game);
        Assert.Contains("Silver League", Sight.TextsIn("LeaderboardPopup"));
        CloseLeague(game);
        Assert.Equal(coins, game.Balance(CurrencyID.Coins));
    }

    [Fact]
    public void Without_a_change_of_place_the_lobby_shows_no_toaster_and_the_toaster_never_shows_away_from_it()
    {
        using var game = new HeadlessGame(Features.WithoutArena).UntilLoaded();
        Service<FeatureBlockingService>().UnlockFeature(typeof(AlbumsScreen));
        BackToTheLobby(game);
        game.Wait(2);
        Assert.Empty(Sight.OpenPopups);

        game.Give(CurrencyID.Reputation, 30 - Leagues.GetRatingCurrency().Value);
        game.Tap("AlbumsButton");
        game.Until(nameof(AlbumsScreen));
        game.Finish(Service<ToastsService>().TryCheckForLeagues());
        Assert.DoesNotContain(nameof(LeaguesToaster), Sight.OpenPopups);
    }

    [Fact]
    public void Stars_that_pass_no_one_show_on_the_players_row_as_on_the_bar_above_it()
    {
        using var game = new HeadlessGame(Features.WithoutArena).UntilLoaded();
        Service<FeatureBlockingService>().UnlockFeature(typeof(AlbumsScreen));
        BackToTheLobby(game);

        // A rating in the first league with no bot one star above it, so that a star more moves the player past no one
        // and no toaster stores the new rating.
        var bots = Leagues.GetParticipantsBundleData().Bots.Select(bot => bot.Rating).ToHashSet();
        var width = Leagues.GetTieredLeagues()[0].RatingRange;
        var start = Leagues.GetRatingCurrency().Value;
        var rating = Enumerable.Range((int)start, (int)(width - start - 1)).Select(value => (ulong)value)
            .First(value => !bots.Contains(value + 1));
        game.Give(CurrencyID.Reputation, rating - start);
        Leagues.SetUserRating();
        Leagues.SetUserPlacementToItsCorrectPlacement();
        Leagues.SetUserLeagueToCurrentLeague();
        var place = Leagues.SavedUserPlacement;

        game.Give(CurrencyID.Reputation, 1);
        Assert.False(Leagues.IsUserPlacementChangedUp());
        OpenLeague(game);
        game.Wait(1);
        var row = Sight.Get("LeagueLocalContent").GetAllInChildren<UserView>().Single(view => view.IsPlayer);
        var stars = row.Node.GetAllInChildren<Label>().Single(label => label.Node.Get<ReputationWidget>() is not null).PlainText.Trim();
        var bar = string.Concat(Sight.TextsIn("LeaderboardPopup")).Replace(" ", "");
        Assert.Equal(($"{rating + 1}", place + 1), (stars, row.Placement));
        Assert.Contains($"{rating + 1}/{width}", bar);
        CloseLeague(game);
    }

    /// <summary>Through the build screen and back, so that the slam screen shows again.</summary>
    private static void BackToTheLobby(HeadlessGame game)
    {
        game.OpenBuild();
        game.Tap("BuildScreen/CloseButton");
        game.Until(nameof(PogsScreen));
    }

    [Fact]
    public void The_marker_that_points_to_a_player_out_of_sight_covers_no_rows_words()
    {
        using var game = new HeadlessGame(Features.WithoutArena).UntilLoaded();
        Service<FeatureBlockingService>().UnlockFeature(typeof(AlbumsScreen));
        game.Give(CurrencyID.Reputation, 50);
        Leagues.SetUserRating();
        Leagues.SetUserPlacementToItsCorrectPlacement();
        Leagues.SetUserLeagueToCurrentLeague();
        LeaderboardUtility.ForceOpen(false).Forget();
        game.Until(nameof(LeaderboardPopup));
        game.Wait(2.5);

        // Scrolled to the foot of the list, the player's row is above it. The list keeps only five rows above the player's,
        // which fill it, so the marker at its foot shows only as the player climbs.
        var list = Sight.Get("LeagueLocalContent/Main/Ladder/List").GetInParent<ScrollView>()!;
        list.VerticalNormalizedPosition = 0;
        game.Wait(1.5);
        var pill = Canvas.ScreenBounds(Sight.Get("Ladder/Above"));
        var covered = Sight.Labels.Where(label => label.Node.IsWithin(Sight.Get("Ladder/List")) && label.PlainText != "")
            .Where(label => Overlap(Ink.Of(label), pill)).Select(label => label.PlainText);
        Assert.Empty(covered);

        static bool Overlap(Rect a, Rect b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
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
