/*
 * Plays whole sessions of the headless game around accounts: moving a local save to the server,
 * logging in, leaving or deleting an account, launching offline and reporting a session. Most
 * journeys load the game, change something, go away or reboot, and load again, then compare what
 * the player has. MakeProgress and Progress supply that comparison as one line of text, and
 * OnServer the launch options. The outside services are local doubles, reached through Outside,
 * that a test can stall, cut off or inspect.
 */
using static Vorn.Workbench.HeadlessGame;

namespace Vorn.Game.Tests;

public sealed class AccountJourneys
{
    private const ulong Savings = 123_456;

    private static BackendSet Outside => BackendSet.Current;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_local_save_moves_to_the_server_and_follows_the_player_to_another_device(bool fullRollout)
    {
        using var game = new HeadlessGame().UntilLoaded();
        var progress = MakeProgress(game);

        // Options apply to the next launch, so they have to be set before the game goes away.
        game.Options = OnServer(fullRollout);
        game.Away();
        game.Tap("GuestButton");
        game.UntilLoaded();
        Assert.Equal(progress, Progress(game));
        // The local file outlives the move while the rollout is partial and is gone once it is
        // full.
        Assert.Equal(!fullRollout, File.Exists(Path.Combine(game.DataFolder, "saves", "pref-currency-coins.uint64")));

        var guest = FirebaseContext.UserId;
        game.Finish(FirebaseLogin.LoginWithFacebook());
        // The login upgrades the guest in place: same id, no longer anonymous. That is why the
        // progress can be found from another device.
        Assert.Equal((guest, false), (FirebaseContext.UserId, Outside.Auth.CurrentUser?.IsAnonymous));

        // Wiping the saves and the device store just before the launch makes this a device that
        // knows nothing of the player, so whatever is loaded must come from the server.
        game.Options = OnServer(fullRollout, () =>
        {
            Directory.Delete(Path.Combine(game.DataFolder, "saves"), recursive: true);
            DeviceStore.DeleteAll();
        });
        game.Away();
        game.Tap("LoginButton");
        game.UntilLoaded();
        Assert.Equal(progress, Progress(game));
        Assert.Equal((guest, LoginChoice.Facebook), (FirebaseContext.UserId, AppLoginModel.GetLoginChoice()));
    }

    [Fact]
    public void A_cancelled_login_gives_the_buttons_back_and_a_choice_is_asked_for_once()
    {
        using var game = new HeadlessGame(OnServer(fullRollout: false));
        ((LocalSocialLogin)Outside.SocialLogin).Answer = new SocialLoginResult { IsCancelled = true };
        // Holding the login back keeps the loader on screen long enough to see that the guest
        // button can't be tapped meanwhile. Once restored, the login returns its cancelled answer.
        Outside.Network.Stall<ISocialLogin>();
        game.Tap("LoginButton");
        game.Until("Loader");
        Assert.DoesNotContain(Sight.Tappable, node => node.Name == "GuestButton");

        Outside.Network.Restore<ISocialLogin>();
        game.UntilGone("Loader");
        game.Tap("GuestButton");
        game.UntilLoaded().Away();

        // No button is tapped here: the launch loads by itself only if the guest choice was
        // remembered.
        game.UntilLoaded();
        Assert.True(Outside.Auth.CurrentUser?.IsAnonymous);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Leaving_an_account_reboots_into_a_new_game_and_only_deletion_removes_it(bool fullRollout, bool deletes)
    {
        using var game = new HeadlessGame(OnServer(fullRollout));
        game.Tap("LoginButton");
        var fresh = Progress(game.UntilLoaded());
        // Both are taken before leaving, because afterwards the context answers for the next
        // account, and the old save is still to be looked up.
        var (account, save) = (FirebaseContext.UserId, FirebaseContext.DbRefRoot);
        MakeProgress(game);

        if (deletes)
        {
            // Deletion leads back to the login screen by itself; the sign-out below has to ask for
            // the reboot.
            Service<UserDataDeleteService>().DeleteUserData("player@example.invalid");
        }
        else
        {
            FirebaseContext.SignOut();
            Runtime.Current.Roots.Select(root => root.GetInChildren<InitScope>()).OfType<InitScope>().Single()
                .Container.Resolve<ISoftRebootController>().SoftReboot().Forget();
        }
        game.Tap("GuestButton");
        game.UntilLoaded();

        var hosted = save.GetAsync();
        game.Finish(hosted);
        // Save and account must share one fate: both gone after a deletion, both kept after a
        // sign-out.
        Assert.Equal((deletes, deletes), (hosted is { Result: null }, !((LocalAuth)Outside.Auth).UserIds.Contains(account)));
        Assert.Equal(fresh, Progress(game));
        Assert.Equal(["PogsScreen"], Sight.OpenScreens);
        Assert.Equal(1, Service<HabbitScoreService>().RewardsMultiplier);

        // The new account is played and relaunched as well, to show that its progress is kept
        // under its own id.
        var (newAccount, progress) = (FirebaseContext.UserId, MakeProgress(game));
        game.Away();
        game.UntilLoaded();
        Assert.Equal((newAccount, progress), (FirebaseContext.UserId, Progress(game)));
    }

    [Fact]
    public void The_table_can_be_played_straight_after_a_reboot()
    {
        using var game = new HeadlessGame(OnServer(fullRollout: false));
        game.Tap("GuestButton");
        game.UntilLoaded();
        Service<UserDataDeleteService>().DeleteUserData("player@example.invalid");
        game.Tap("GuestButton");
        game.UntilLoaded();

        for (var slam = 0; slam < 3; slam++)
        {
            game.Tap("SlamButton");
            game.Wait(10);
        }

        // Each slam must be journalled once; after a reboot, a dead table would give fewer and a
        // doubled listener more.
        Assert.Equal(3, Outside.Journal.Recent.Count(entry => entry.Name == "execute_slam"));
    }

    [Fact]
    public void A_rebooted_account_levels_from_the_start_and_earns_its_hammers_again()
    {
        using var game = new HeadlessGame(OnServer(fullRollout: false));
        game.Tap("GuestButton");
        game.UntilLoaded();
        // The service is fetched before the reboot and asked again after it, so the same object
        // has to forget hammer 2.
        var (items, hammers) = (Service<SwappableItemsService>(), typeof(SwappableHammerContainer));
        var firstLevelTop = Service<ProgressionService>().GetCurrentExperienceRange().Max;
        game.Give(CurrencyID.Experience, firstLevelTop);
        items.UnlockItem(2, hammers);

        Service<UserDataDeleteService>().DeleteUserData("player@example.invalid");
        game.Tap("GuestButton");
        game.UntilLoaded();
        // The same experience as before the reboot must reach level 2 again and no further, and
        // earn hammer 1, now the last one owned.
        game.Give(CurrencyID.Experience, firstLevelTop);

        Assert.Equal((2UL, 1), (game.Balance(CurrencyID.Level), items.GetLastItem(hammers)?.ID));
    }

    [Fact]
    public void After_a_local_deletion_the_next_launch_is_a_first_run()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var (fresh, install) = (Progress(game), Service<PlayerService>().UserId);
        MakeProgress(game);

        Service<UserDataDeleteService>().DeleteUserData("player@example.invalid");
        // A change after the deletion tempts the ending session to save again; six seconds later
        // the folder must still be empty.
        game.Give(CurrencyID.Coins, 1);
        game.Wait(6);
        Assert.Empty(Directory.GetFiles(Path.Combine(game.DataFolder, "saves")));
        game.Away();
        game.UntilLoaded();

        // One session and a new user id show that the install itself began anew, not just the
        // balances.
        Assert.Equal((fresh, 1), (Progress(game), Service<PlayerService>().SessionCount.Value));
        Assert.NotEqual(install, Service<PlayerService>().UserId);
    }

    [Fact]
    public void An_offline_launch_waits_at_a_notice_and_signs_in_late()
    {
        using var game = new HeadlessGame(new HeadlessOptions { BeforeLaunch = () => Outside.Network.IsOffline = true });
        game.Tolerate("cannot be reached");
        // The first tap is made while still offline, so the notice has to come back before the
        // network does.
        game.Tap("OkButton");
        game.Wait(2);
        game.Until("OkButton");

        Outside.Network.IsOffline = false;
        game.Tap("OkButton");
        game.UntilLoaded();

        Assert.NotNull(FirebaseContext.UserId);
    }

    [Fact]
    public void A_session_is_reported_at_the_next_launch_and_a_pause_announces_the_refill()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var scheduled = ((LocalNotifications)Outside.Notifications).Scheduled;
        Service<PlayerSessionBehaviourTracker>().IncrementExecuteSlam(3);
        Service<CurrencyService>()[CurrencyID.Energy].RemoveCurrency(30);
        game.Wait(11);
        Runtime.Current.IsPaused = true;
        // The pause schedules one notice for the spent energy, at least two hours ahead, and
        // resuming withdraws it.
        Assert.True(Assert.Single(scheduled).Value.FireTime >= Time.LocalNow.AddHours(2));
        Runtime.Current.IsPaused = false;
        Assert.Empty(scheduled);

        game.Away();
        game.UntilLoaded();

        var summaries = Outside.Journal.Recent.Where(entry => entry.Name == "session_summary").ToList();
        Assert.Equal(
            [LocalAnalytics.Outlet, LocalHostedApp.Outlet, LocalAttribution.Outlet],
            summaries.Select(entry => entry.Outlet));
        // The tracked slam of 3 is the only bet, so it is also the average. Playtime reads 10
        // after a wait of 11 seconds.
        Assert.Equal<object?>([1, 10, 3.0], new[] { "session_number", "playtime", "avg_bet" }.Select(name => summaries[1][name]));
    }

    private static HeadlessOptions OnServer(bool fullRollout, Action? beforeLaunch = null) => new()
    {
        Launch = new LaunchOptions { ServerAvailable = true, SocialLoginAvailable = true, FullRollout = fullRollout },
        BeforeLaunch = beforeLaunch,
    };

    /// <summary>
    /// Changes a balance, the city and a feature, so that a loss in any of the three alters the
    /// text that is returned.
    /// </summary>
    private static string MakeProgress(HeadlessGame game)
    {
        game.Give(CurrencyID.Coins, Savings);
        Service<PlayerService>().AgglomerationsData.IncreaseBuilding(BuildCost.IdOf(1));
        Service<FeatureBlockingService>().UnlockFeature(typeof(TimeService));
        game.Wait(1);
        return Progress(game);
    }

    /// <summary>
    /// Joins balances, city progress, the feature's state and the active albums into one string, so
    /// a single equality compares them and a failure shows which part differs. The game has to be
    /// loaded.
    /// </summary>
    private static string Progress(HeadlessGame game)
    {
        var player = Service<PlayerService>();
        var city = player.AgglomerationsData.GetCurrentEnvironmentData().GetEnvironmentProgress();
        var isUnlocked = Service<FeatureBlockingService>().IsFeatureUnlocked(typeof(TimeService));
        var albums = string.Join(' ', player.Albums.GetActiveAlbumIds());
        return $"{string.Join(' ', Sight.Balances)} city {city} {isUnlocked} albums {albums}";
    }
}
