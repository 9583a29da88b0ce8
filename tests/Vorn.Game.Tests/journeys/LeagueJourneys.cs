namespace Vorn.Game.Tests;

public sealed class LeagueJourneys
{
    private static LeaguesService Leagues => Service<LeaguesService>();

    /// <summary>The coins that the silver league pays, as the shipped table sets them at this start.</summary>
    private static ulong SilverPrize => Assert.IsType<TextColoredCurrencyReward>(Leagues.GetLeagueById("silver").Reward).CurrencyInfo.Amount;

    /// <summary>A game with the albums open, which open the leagues, and without the arena's league beside them.</summary>
    private static HeadlessGame WithTheLeaguesOpen()
    {
        var game = new HeadlessGame(Features.WithoutArena).UntilLoaded();
        Service<FeatureBlockingService>().UnlockFeature(typeof(AlbumsScreen));
        return game;
    }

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
        using var game = WithTheLeaguesOpen();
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
        var prize = SilverPrize;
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
        using var game = WithTheLeaguesOpen();
        var coins = game.Balance(CurrencyID.Coins);
        var silver = SilverPrize;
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
    public void A_league_reached_just_before_a_restart_is_shown_at_the_next_launch_and_the_leaderboard_gives_its_prize()
    {
        using var game = WithTheLeaguesOpen();
        var coins = game.Balance(CurrencyID.Coins);
        var prize = SilverPrize;

        game.Give(CurrencyID.Reputation, 40 - Leagues.GetRatingCurrency().Value);
        game.Away(1);
        game.UntilLoaded();

        // The tier reached keeps its prize, the toaster tells the climb, and the leaderboard follows it to pay.
        Assert.NotNull(Leagues.GetLeagueById("silver").Reward);
        game.Until(nameof(LeaguesToaster), 15);
        game.Until(nameof(LeaderboardPopup), 30);
        game.Until(() => game.Balance(CurrencyID.Coins) == coins + prize, "the silver league's coins", 30);
        Assert.Contains("Silver League", Sight.TextsIn("LeaderboardPopup"));
        game.UntilGone(nameof(LeaderboardPopup), 20);
        Assert.Equal(1, Leagues.SavedUserLeague);

        game.Away(1);
        game.UntilLoaded();
        game.Wait(3);
        OpenLeague(game);
        CloseLeague(game);
        Assert.Equal(coins + prize, game.Balance(CurrencyID.Coins));
    }

    [Fact]
    public void A_league_paid_on_the_leaderboard_that_the_tab_opened_pays_nothing_more_when_the_toaster_shows_the_climb()
    {
        using var game = WithTheLeaguesOpen();
        var coins = game.Balance(CurrencyID.Coins);
        var prize = SilverPrize;

        BackToTheLobby(game);
        game.Wait(2);
        game.Give(CurrencyID.Reputation, 40 - Leagues.GetRatingCurrency().Value);
        OpenLeague(game);
        game.Until(() => game.Balance(CurrencyID.Coins) == coins + prize, "the silver league's coins", 30);
        game.Wait(2);
        CloseLeague(game);

        // The lobby's toaster still tells the climb, and the leaderboard after it shows the new league without paying again.
        BackToTheLobby(game);
        game.Until(nameof(LeaguesToaster), 15);
        game.Until(nameof(LeaderboardPopup), 30);
        game.UntilGone(nameof(LeaderboardPopup), 20);
        Assert.Equal(coins + prize, game.Balance(CurrencyID.Coins));
        Assert.Empty(Service<OwedRewards>().Claims);
    }

    [Fact]
    public void A_league_told_by_the_toaster_pays_its_prize_on_the_leaderboard_that_the_toasters_button_opens()
    {
        using var game = WithTheLeaguesOpen();
        var coins = game.Balance(CurrencyID.Coins);
        var prize = SilverPrize;

        game.Give(CurrencyID.Reputation, 40 - Leagues.GetRatingCurrency().Value);
        BackToTheLobby(game);
        game.Tap("LeaguesToaster/OpenWorldLeaguesButton");
        game.Until(nameof(LeaderboardPopup), 15);
        game.Until(() => game.Balance(CurrencyID.Coins) == coins + prize, "the silver league's coins", 10);
        CloseLeague(game);
        game.Wait(3);

        game.Away(1);
        game.UntilLoaded();
        game.Wait(3);
        Assert.Equal(coins + prize, game.Balance(CurrencyID.Coins));
        Assert.Empty(Service<OwedRewards>().Claims);
    }

    [Fact]
    public void Without_a_change_of_place_the_lobby_shows_no_toaster_and_the_toaster_never_shows_away_from_it()
    {
        using var game = WithTheLeaguesOpen();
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
        using var game = WithTheLeaguesOpen();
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

    [Fact]
    public void A_climb_near_the_top_shows_the_new_rank_as_the_row_lands()
    {
        using var game = new HeadlessGame(Features.WithoutArena).UntilLoaded();
        var (page, finished) = ClimbFromSixthToSecond(game);

        string? landing = null;
        game.Until(() =>
        {
            // The row shows its new rank until the climb puts it back where it stood and makes room for it.
            var rows = page.Node.GetAllInChildren<UserView>();
            var player = rows.Single(row => row.IsPlayer);
            var room = rows.FirstOrDefault(row => row.Node.Name == "Placeholder");
            if (landing is null && room is not null && RankOf(player) == "2")
                landing = $"{Vector3.Distance(player.Node.Position, room.ClonePoint.Node.Position):0}";
            return finished();
        }, "the climb's end", 15);
        Assert.Equal("0", landing);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(6, 6)]
    [InlineData(8, 6)]
    public void The_list_keeps_five_rows_above_the_player_and_ten_from_it_down_or_sixty_after_a_climb(int stored, int now)
    {
        using var game = WithTheLeaguesOpen();
        // A rank of 0 keeps the first session's own rating, with its place in the first league.
        var bots = Leagues.GetParticipantsBundleData().GetPlayerLeagueParticipants().OfType<BotParticipant>()
            .Select(bot => bot.Rating).Order().Reverse().ToList();
        if (stored > 0)
            game.Give(CurrencyID.Reputation, bots[stored - 2] - 1 - Leagues.GetRatingCurrency().Value);
        Leagues.SetUserRating();
        Leagues.SetUserPlacementToItsCorrectPlacement();
        Leagues.SetUserLeagueToCurrentLeague();
        if (now < stored)
            game.Give(CurrencyID.Reputation, bots[now - 2] - bots[stored - 2]);

        var league = Leagues.GetParticipantsBundleData().GetPlayerLeagueParticipants();
        var rank = league.FindIndex(participant => participant is PlayerParticipant) + 1;
        Assert.Equal(now > 0 ? now : Leagues.SavedUserPlacement + 1, rank);
        LeaderboardUtility.ForceOpen(false).Forget();
        game.Until("LeagueLocalContent");
        game.Wait(0.1);

        var rows = Sight.Get("LeagueLocalContent").GetAllInChildren<UserView>()
            .Where(row => row.Node.Name != "Placeholder").ToList();
        var below = now < stored ? 60 : 10;
        var first = Math.Max(1, rank - 5);
        var last = Math.Min(league.Count, rank + below - 1);
        Assert.Equal(Enumerable.Range(first, last - first + 1), rows.Select(row => row.Placement).Order());
        Assert.Equal(rank, rows.Single(row => row.IsPlayer).Placement);
        Assert.All(rows.Where(row => !row.IsPlayer), row => Assert.Equal($"{row.Placement}", RankOf(row)));
    }

    /// <summary>
    /// Stores the player sixth in the first league and gives the stars of the second place, then opens the leaderboard
    /// from outside the lobby, so that no toaster stores the climb first.
    /// </summary>
    private static (LeagueLocalContentHolder Page, Func<bool> Finished) ClimbFromSixthToSecond(HeadlessGame game)
    {
        Service<FeatureBlockingService>().UnlockFeature(typeof(AlbumsScreen));
        var bots = Leagues.GetParticipantsBundleData().GetPlayerLeagueParticipants().OfType<BotParticipant>()
            .Select(bot => bot.Rating).Order().Reverse().ToList();
        game.Give(CurrencyID.Reputation, bots[4] - 1 - Leagues.GetRatingCurrency().Value);
        Leagues.SetUserRating();
        Leagues.SetUserPlacementToItsCorrectPlacement();
        Leagues.SetUserLeagueToCurrentLeague();
        Assert.Equal(5, Leagues.SavedUserPlacement);
        game.Give(CurrencyID.Reputation, bots[0] - bots[4]);

        LeaderboardUtility.ForceOpen(false).Forget();
        game.Until("LeagueLocalContent");
        var page = Sight.Get("LeagueLocalContent").Require<LeagueLocalContentHolder>();
        var finished = false;
        page.AnimationFinished += () => finished = true;
        return (page, () => finished);
    }

    private static string RankOf(UserView row) => row.Node.GetAllInChildren<Label>().First().PlainText;

    /// <summary>
    /// The leagues meet a player for the first time with a rating already in gold, as a save that has never stored the
    /// player's standing: the start, the start-up resolver's look at the reputation and the lobby's toaster after them give
    /// nothing for the tiers held, and the first prize waits on the tier above.
    /// </summary>
    /// <summary>
    /// The toaster writes the new league's prize down as owed; the ladder that follows still shows it on its tier until it
    /// has flown to its counter, and then no more.
    /// </summary>
    [Fact]
    public void The_ladder_shows_the_prize_of_the_league_that_the_toaster_told_until_it_is_paid()
    {
        using var game = WithTheLeaguesOpen();
        var coins = game.Balance(CurrencyID.Coins);
        game.Give(CurrencyID.Reputation, 40 - Leagues.GetRatingCurrency().Value);
        BackToTheLobby(game);
        game.Until(nameof(LeaderboardPopup), 30);
        game.Wait(0.5);

        var silver = Sight.Get(nameof(LeaderboardPopup)).GetAllInChildren<LeagueTierView>()
            .Single(tier => tier.LeagueData?.Identifier.Id == "silver");
        Assert.Equal(coins, game.Balance(CurrencyID.Coins));
        Assert.True(silver.RewardHolder.Node.Parent!.Active, "The silver tier hides its prize before it is paid.");

        game.Until(() => game.Balance(CurrencyID.Coins) > coins, "the silver league's coins", 30);
        game.Wait(0.5);
        Assert.False(silver.RewardHolder.Node.Parent!.Active, "The silver tier still shows its prize once paid.");
    }

    [Fact]
    public void A_first_start_gives_nothing_for_the_tiers_that_the_player_already_holds()
    {
        using var game = new HeadlessGame(Features.WithoutArena).UntilLoaded();
        Assert.Equal(0, Leagues.SavedUserLeague);
        Assert.Empty(Service<OwedRewards>().Claims);

        Service<FeatureBlockingService>().UnlockFeature(typeof(AlbumsScreen));
        game.Give(CurrencyID.Reputation, 100 - Leagues.GetRatingCurrency().Value);
        var prefs = Service<PrefsService>();
        prefs.Delete<int>(LeaguesService.SavedUserLeagueKey);
        prefs.Delete<int>(LeaguesService.SavedUserPlacementKey);
        prefs.Delete<int>(LeaguesService.WorldLeagueChanged);
        var held = (Coins: game.Balance(CurrencyID.Coins), Skipits: game.Balance(CurrencyTypeToString.SkipitsId));

        for (var start = 0; start < 2; start++)
        {
            game.Away(1);
            game.UntilLoaded();
            BackToTheLobby(game);
            game.Wait(12);
            OpenLeague(game);
            CloseLeague(game);
            game.Wait(2);

            Assert.Equal(held, (game.Balance(CurrencyID.Coins), game.Balance(CurrencyTypeToString.SkipitsId)));
            Assert.Empty(Service<OwedRewards>().Claims);
            Assert.Equal(2, Leagues.SavedUserLeague);
            Assert.Equal([null, null, null], Leagues.GetTieredLeagues().Take(3).Select(league => league.Reward));
            Assert.NotNull(Leagues.GetLeagueById("emerald").Reward);
        }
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
        using var game = WithTheLeaguesOpen();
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
