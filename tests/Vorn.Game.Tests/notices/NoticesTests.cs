/*
 * Tests the notices that come to the player: the news inbox, the soft-update popup, the request
 * for a rating and the toast about a league place. Most tests change a remote config document
 * before launch or a saved value after it, and then read the service, the scene through Sight, or
 * the journal that records what the local backends were asked to do. Work that the test does not
 * await goes on only while the game is run with Wait, Until or Finish.
 */
using System.Globalization;
using static Vorn.Workbench.HeadlessGame;

namespace Vorn.Game.Tests;

/// <summary>The news inbox, the soft-update and rate-us notices, and the guard of the leagues toast check.</summary>
public sealed class NoticesTests
{
    /// <summary>
    /// Looked up at each use, so that a change made in BeforeLaunch reaches the backend of the game
    /// being started.
    /// </summary>
    private static Dictionary<string, string> Documents => ((LocalRemoteConfig)BackendSet.Current.RemoteConfig).Documents;

    [Fact]
    public void A_full_inbox_drops_its_oldest_report_one_at_a_time_and_shows_the_newest_first()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var news = new NewsService(AuthoredNews.Settings() with { MaximumNewsCache = 3 });
        game.Finish(news.InitializeAsync(CancellationToken.None));
        Assert.True(news.IsNewsRead.Value);
        // Five attackers are made but four are used at first; the last is kept for the second
        // service below.
        var bots = Enumerable.Range(0, 5).Select(i => new BotUser($"Raider {i}", Service<PortraitsService>().GetDefaultPortrait().Identifier, 1, 0, 0)).ToList();
        foreach (var bot in bots.Take(4))
            news.SendMessage(new PlayerAttackedMessageData("you got attacked", bot, AttackResult.BuildingDestroyed));

        // Four reports against a limit of three push out "Raider 0". The list itself runs from
        // oldest to newest.
        Assert.Equal(["Raider 1", "Raider 2", "Raider 3"], news.News.Cast<PlayerAttackedMessageData>().Select(report => report.Attacker.Nickname));
        Assert.False(news.IsNewsRead.Value);

        // The new service loads the three saved reports although its limit is 1. One message then
        // drops one report, so three remain; the inbox does not shrink to the new limit at once.
        var lowered = new NewsService(AuthoredNews.Settings() with { MaximumNewsCache = 1 });
        game.Finish(lowered.InitializeAsync(CancellationToken.None));
        lowered.SendMessage(new PlayerAttackedMessageData("you got attacked", bots[4], AttackResult.ShieldUsed));
        Assert.Equal(["Raider 2", "Raider 3", "Raider 4"], lowered.News.Cast<PlayerAttackedMessageData>().Select(report => report.Attacker.Nickname));
        // Reading the saved list afresh shows that the message's own type, its result and its
        // attacker survive saving. The newest report is the last element.
        var restored = Assert.IsType<PlayerAttackedMessageData>(new PrefsProperty<List<NewsMessageData>>(NewsService.NewsCacheKey, []).Value[^1]);
        Assert.Equal((AttackResult.ShieldUsed, "Raider 4"), (restored.AttackResult, restored.Attacker.Nickname));
    }

    [Fact]
    public void A_shield_report_shows_the_newest_shield_and_a_fallen_building_the_ruins()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var news = Service<NewsService>();
        var shield = Assert.IsType<SwappableShieldModel>(Service<SwappableItemsService>().GetLastItem(typeof(SwappableShieldsContainer)));
        Assert.Equal(shield.UIImage, news.GetSpriteByAttackResult(AttackResult.ShieldUsed));
        Assert.Equal("icons/ruins", news.GetSpriteByAttackResult(AttackResult.BuildingDestroyed).Name);
    }

    [Fact]
    public void The_soft_update_holds_the_start_until_dismissed_and_its_link_leaves_it_open()
    {
        // The shipped document has the popup switched off, so its text is changed from false to
        // true before the game loads it.
        using var game = new HeadlessGame(new HeadlessOptions
        {
            BeforeLaunch = () => Documents[RemoteConfigKeys.SoftUpdate] = ContentFiles.ReadText("config/soft_update.json").Replace("false", "true"),
        });
        // Waits for the popup and not for a loaded game, because the start does not finish while
        // the popup is open.
        game.Until(nameof(ErrorPopup));
        game.Wait(1);
        Assert.False(AppInitializer.Initialized);
        Assert.Contains("Update ready", Sight.Texts);

        game.Tap("ErrorPopup/OkButton");
        game.Wait(0.5);
        Assert.Contains(BackendSet.Current.Journal.Recent, entry => entry is { Outlet: LocalBrowser.Outlet, Name: "https://brimvale.example/download" });
        Assert.Contains(nameof(ErrorPopup), Sight.OpenPopups);

        // Closing is what lets the start go on; without it UntilLoaded would not be reached.
        game.Tap("ErrorPopup/CloseButton");
        game.UntilLoaded();
    }

    [Fact]
    public void The_shipped_soft_update_is_off()
    {
        using var game = new HeadlessGame().UntilLoaded();
        Assert.False(Assert.IsType<SoftUpdatePopupConfig>(
            Service<RemoteConfigProvider>().GetRemoteConfig<SoftUpdatePopupConfig>(RemoteConfigKeys.SoftUpdate)).Enable);
    }

    /// <summary>
    /// The city index decides these cases. An index of 0 or a missing one asks after one finished
    /// city, while 3 is not reached by then. The lowerCity flag only switches off the check of the
    /// level.
    /// </summary>
    [Theory]
    [InlineData("""{"IsEnabled": false, "ShowOnCityIndex": 0}""", false, true)]
    [InlineData("""{"IsEnabled": false, "ShowOnCityIndex": 3}""", true, false)]
    [InlineData("{}", false, true)]
    public void A_rating_is_asked_once_from_the_configured_city_level(string document, bool lowerCity, bool isAsked)
    {
        using var game = new HeadlessGame(new HeadlessOptions { BeforeLaunch = () => Documents[RemoteConfigKeys.RateUs] = document }).UntilLoaded();
        var rating = Service<RateUsServices>();
        // Even with an index of 0 nothing is asked before a city is finished.
        game.Finish(rating.TrySendRateUsRequest());
        Assert.Empty(Reviews());

        game.Finish(CheatUtility.SkipCity());
        if (!lowerCity)
            Assert.Equal(2, Service<PlayerService>().AgglomerationsData.GetLevel());
        game.Finish(rating.TrySendRateUsRequest());
        Assert.Equal(isAsked ? ["request", "launch"] : [], Reviews());
        if (!isAsked)
            return;

        // That the player was asked is saved, so the same request after a restart stays silent.
        // The journal's recent entries start afresh with the launch, which is why the list is
        // expected to be empty.
        game.Away();
        game.UntilLoaded();
        game.Finish(Service<RateUsServices>().TrySendRateUsRequest());
        Assert.Empty(Reviews());
    }

    [Fact]
    public void A_failed_review_is_logged_and_asked_again_at_the_next_finished_city()
    {
        using var game = new HeadlessGame().UntilLoaded();
        game.Finish(CheatUtility.SkipCity());
        // The review fails after the city is finished, so this attempt must not be saved as asked.
        // The second request below succeeds with no further city in between.
        BackendSet.Current.Network.Fail<IStoreReview>();
        game.Tolerate("NetworkError");
        game.Finish(Service<RateUsServices>().TrySendRateUsRequest());
        Assert.Empty(Reviews());

        BackendSet.Current.Network.Restore<IStoreReview>();
        game.Finish(Service<RateUsServices>().TrySendRateUsRequest());
        Assert.Equal(["request", "launch"], Reviews());
    }

    [Fact]
    public void A_toast_check_while_one_runs_returns_at_once_and_a_locked_league_shows_nothing()
    {
        using var game = new HeadlessGame().UntilLoaded();
        // The reputation alone would be a reason for a toast, so the empty popup list shows that
        // the lock holds it back.
        game.Give(CurrencyID.Reputation, 90);
        var toasts = Service<ToastsService>();
        game.Finish(toasts.TryCheckForLeagues());
        Assert.Empty(Sight.OpenPopups);

        // The league check is tied to the feature of the albums screen, so that is the one to
        // unlock.
        Service<FeatureBlockingService>().UnlockFeature(typeof(AlbumsScreen));
        var first = toasts.TryCheckForLeagues();
        var second = toasts.TryCheckForLeagues();
        // The game has not run on since the first call, which is therefore still under way. The
        // second must return because of the guard, not because it had time to finish.
        Assert.True(second.IsCompleted);
        game.Until(nameof(LeaguesToaster));
        game.Finish(first, 60);
        // The saved league is an index into the tiered list and is brought up to date by the time
        // the toast has ended.
        Assert.Equal(Service<LeaguesService>().GetTieredLeagues().ToList().IndexOf(Service<LeaguesService>().GetLeagueByRating(90)),
            Service<LeaguesService>().SavedUserLeague);
    }

    [Theory]
    [InlineData("climbed")]
    [InlineData("dropped")]
    [InlineData("second to first")]
    public void The_toaster_settles_on_the_player_s_new_place_between_its_neighbours(string move)
    {
        using var game = new HeadlessGame(Features.WithoutArena).UntilLoaded();
        Service<FeatureBlockingService>().UnlockFeature(typeof(AlbumsScreen));
        var leagues = Service<LeaguesService>();
        // Gives the player a few points and saves the rating, place and league that belong to
        // them, so that the move chosen below is the only difference the toaster finds.
        game.Give(CurrencyID.Reputation, 3);
        leagues.SetUserRating();
        leagues.SetUserPlacementToItsCorrectPlacement();
        leagues.SetUserLeagueToCurrentLeague();
        var rating = leagues.GetRatingCurrency();
        switch (move)
        {
            case "climbed":
                game.Give(CurrencyID.Reputation, 6);
                break;
            case "dropped":
                // The saved place counts from 0 at the top. Setting it three places better than
                // the true one makes the player appear to have dropped.
                leagues.SetNewUserPlacement(leagues.SavedUserPlacement - 3);
                break;
            default:
                // Level with the league's best bot, whom the player passes on a tie.
                var best = leagues.GetParticipantsBundleData().GetPlayerLeagueParticipants().OfType<BotParticipant>().Max(bot => bot.Rating);
                // Tops the player up to exactly the best bot's rating. The saved place of 1, the
                // second, then leads to the first on the tie.
                game.Give(CurrencyID.Reputation, best - rating.Value);
                leagues.SetNewUserPlacement(1);
                break;
        }
        // Not awaited, because the rows have to be read while the toaster is still on screen.
        Service<ToastsService>().TryCheckForLeagues().Forget();
        game.Until(() => Sight.FindAll("Strip/PlayerRow").Any(), "the player's row");

        var settled = new List<int>();
        // Samples the strip every tenth of a second until the player's row is gone. Each pass
        // overwrites settled, so what remains is the last picture before the toaster closed.
        while (Sight.Find("Strip/PlayerRow") is { } clone)
        {
            // The rows that show: the player's own, and those that it does not cover.
            var half = clone.Get<LeaguesToasterUserView>()!.Rect.Area.Height * clone.LossyScale.Y / 2;
            // A row whose centre lies closer to the player's row than half its scaled height is
            // hidden behind it and is left out. The others are sorted from top to bottom, and the
            // first label of each is read as its place.
            settled = [.. Enumerable.Range(0, 6).SelectMany(row => Sight.FindAll($"Strip/Row{row}"))
                .Where(row => Math.Abs(row.Position.Y - clone.Position.Y) >= half)
                .Append(clone)
                .OrderByDescending(row => row.Position.Y)
                .Select(row => int.Parse(row.GetAllInChildren<Label>()[0].PlainText, CultureInfo.InvariantCulture))];
            game.Wait(0.1);
        }

        // Three bots above and the player last, each at its own place; or the player first, and the one passed below.
        var player = leagues.SavedUserPlacement + 1;
        // For a player in place 7 this expects 4, 5, 6, 7; for one in first place, 1 and 2.
        Assert.Equal(player == 1 ? [1, 2] : Enumerable.Range(player - 3, 4), settled);
    }

    /// <summary>
    /// Gives the names of the calls made to the store's review service in this launch, in the order
    /// they were written down.
    /// </summary>
    private static List<string> Reviews() =>
        [.. BackendSet.Current.Journal.Recent.Where(entry => entry.Outlet == LocalStoreReview.Outlet).Select(entry => entry.Name)];
}
