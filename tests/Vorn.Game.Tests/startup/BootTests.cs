/*
 * Plays the whole game headlessly, from launch to lobby, and checks what a player finds there: on
 * a first start, after time away, with damaged saves and while moving between lobby sub-states.
 * Each test owns a HeadlessGame and moves its time on with Step, Wait, Until and Finish. Results
 * are read through services, through nodes that Sight finds by name, and in places through private
 * fields or the event journal. Tests over several sessions keep one data folder, by Away or by new
 * games on the same path. BrokenOnce and Reading wrap a real transition and a real remote config
 * to add a failure or a listener.
 */
using System.Reflection;

namespace Vorn.Game.Tests;

public sealed class BootTests
{
    [Fact]
    public void A_new_player_watches_the_bar_fill_and_arrives_at_the_table_with_a_start()
    {
        using var game = new HeadlessGame();
        game.Until("Preloader");
        // Initialized turns true while the preloader is still up. That gap is what the test needs:
        // the services answer already, yet the wait for the table must not count as over.
        game.Until(() => AppInitializer.Initialized, "the lobby");
        var idle = Service<AwatingService>().WaitPogsScreen();
        game.Step();
        Assert.True(Preloader.IsLoading);
        Assert.False(idle.IsCompleted);

        // The wait that was pending under the preloader has to end by itself once the preloader is
        // gone; nothing asks for it a second time.
        game.UntilLoaded().Finish(idle);
        var player = Service<PlayerService>();
        Assert.IsType<PogsSubState>(Service<AppStateService>().LobbyState?.CurrentSubState);
        Assert.Equal("lost-island", Service<AgglomerationService>().CurrentEnvironmentEntity?.Id);
        Assert.Equal([AlbumIds.Beasts], player.Albums.GetActiveAlbumIds());
        // The first launch counts as session 1; the same counter reads 2 for the returning player
        // below, after one absence.
        Assert.Equal(1, player.SessionCount.Value);
        Assert.Equal(50UL, game.Balance("energy"));
    }

    [Fact]
    public void The_first_stack_stands_at_once_behind_the_preloader_and_waits_upright_when_it_lifts()
    {
        using var game = new HeadlessGame();
        game.Until(() => AppInitializer.Ready, "the services");
        // Taken between the two waits, so the range below covers the stretch from ready services
        // to the end of loading and leaves out the launch before it.
        var ready = game.Clock.Seconds;
        game.UntilLoaded();

        // The hand alone, bringing a stack that nobody could see, used to hold the preloader up for more than a second.
        Assert.InRange(game.Clock.Seconds - ready, 0, 1);
        // Searches under each open root, so a cap standing outside the stack is counted too and
        // breaks the match with StackSize.
        var caps = Runtime.Current.Roots.SelectMany(root => root.GetAllInChildren<Pog>()).Select(cap => cap.Node).ToList();
        Assert.Equal(PogsReward.StackSize, caps.Count);
        // Zeroing Y leaves the horizontal distance from the origin: a cap at (0.05, 3, 0.05)
        // passes with about 0.07, one at (0.1, 3, 0.1) fails with about 0.14. Up.Y below -0.99
        // means that the node's own up axis points at the floor, and the world scale shows the cap
        // at full size.
        Assert.All(caps, cap => Assert.True(
            cap.ActiveInHierarchy && (cap.Position with { Y = 0 }).Length() < 0.1f && cap.Up.Y < -0.99f && cap.LossyScale.X > 0.99f));
        // As many different heights as caps means that no two caps share a place in the stack.
        Assert.Equal(caps.Count, caps.Select(cap => cap.Position.Y).Distinct().Count());
    }

    [Fact]
    public void A_returning_player_keeps_balances_and_features_and_is_given_no_second_start()
    {
        using var game = new HeadlessGame().UntilLoaded();
        game.Give("coins", 1234);
        Service<FeatureBlockingService>().UnlockFeature(typeof(SeasonService));
        // ToList fixes the values of this moment. The comparison after the absence then catches a
        // lost balance as well as starting goods handed out twice.
        var balances = Sight.Balances.ToList();

        game.Away(hours: 5);
        game.UntilLoaded();

        Assert.Equal(balances, Sight.Balances);
        Assert.True(Service<FeatureBlockingService>().IsFeatureUnlocked(typeof(SeasonService)));
        Assert.Equal(2, Service<PlayerService>().SessionCount.Value);
    }

    /// <summary>
    /// Damages one save per round and accepts two outcomes: the game reaches the lobby, or a notice
    /// shows the file's name while the file stays as it was found.
    /// </summary>
    [Fact]
    public void Whichever_save_is_damaged_the_game_either_starts_or_names_the_file()
    {
        using var game = new HeadlessGame().UntilLoaded();
        game.Wait(2);
        // Ends the session before the saves are read, and the loop does the same after each round,
        // so the folder is rewritten between two sessions and not under a running one.
        game.Away();
        var saves = Directory.GetFiles(Path.Combine(game.DataFolder, "saves")).ToDictionary(path => path, File.ReadAllBytes);
        game.Tolerate("");

        var named = new List<string>();
        foreach (var (path, bytes) in saves)
        {
            // Each round writes every save back, sound but for one, so damage does not add up from
            // round to round. The damaged one loses its last three bytes: 8 bytes become 5. A save
            // shorter than three bytes would make the range throw.
            foreach (var (other, sound) in saves)
                File.WriteAllBytes(other, other == path ? sound[..^3] : sound);

            game.Until(() => AppInitializer.Initialized || Sight.Find("DamagedSaveNotice") is not null, $"an end with {path} damaged");
            if (!AppInitializer.Initialized)
            {
                game.Wait(1);
                Assert.Contains(Sight.TextsIn("DamagedSaveNotice"), text => text.Contains(Path.GetFileName(path)));
                // Refusing to start must not cost the player the file: it still holds exactly the
                // shortened bytes, neither replaced nor cleared.
                Assert.Equal(bytes[..^3], File.ReadAllBytes(path));
                named.Add(Path.GetFileName(path));
            }
            game.Away();
        }

        // Without these two names the test would also pass if the game started over every damaged
        // save, losing coins or the session count silently.
        Assert.Contains("pref-currency-coins.uint64", named);
        Assert.Contains("player-dataSessionCount.int32", named);
    }

    /// <summary>
    /// Uses three launches on one folder: the first writes the file, the second meets the rubbish
    /// and sets it aside, and the third works with whatever was saved in its place.
    /// </summary>
    [Theory]
    [InlineData("saves/sttotalSessions.int32")]
    [InlineData("saves/LastLogout.datetime")]
    [InlineData("saves/RegistrationDate.datetime")]
    [InlineData("hosted-accounts.json")]
    public void A_damaged_save_that_the_game_starts_without_is_kept_aside_and_its_value_saved_anew(string file)
    {
        var folder = Directory.CreateTempSubdirectory("brimvale-").FullName;
        var path = Path.Combine(folder, file);
        try
        {
            // Disposed at once, so that the first game has let go of the folder before the file is
            // overwritten.
            new HeadlessGame(new() { DataFolder = folder }).UntilLoaded().Dispose();
            File.WriteAllText(path, "rubbish");

            // This launch does without the file's value, and says so in the log.
            using (var game = new HeadlessGame(new() { DataFolder = folder }))
            {
                game.Tolerate("Cannot read the save file");
                game.UntilLoaded();
            }
            // The old content moves to the same path with a suffix, as in
            // saves/LastLogout.datetime.damaged, which leaves the original name free for a new
            // value.
            Assert.Equal("rubbish", File.ReadAllText(path + ".damaged"));

            // The using declaration belongs to the try block, so this game is disposed before the
            // finally block deletes its folder.
            using var next = new HeadlessGame(new() { DataFolder = folder }).UntilLoaded();
            // Going away and loading again makes the game read back what it has saved itself; the
            // empty Files list then shows that no save was found damaged.
            next.Away();
            next.UntilLoaded();
            Assert.NotEqual("rubbish", File.ReadAllText(path));
            Assert.Empty(DamagedSaveException.Files);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_lobby_records_where_the_player_goes_and_drops_requests_that_lead_nowhere()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var states = Service<AppStateService>();
        var visited = new List<string>();
        // Subscribed after loading, so the table the player arrived at is not in the list.
        states.LobbyState?.OnLobbyStateUpdate += state => visited.Add(state.GetType().Name);

        // The lobby is already at the table, so this request adds no entry.
        game.Finish(states.ToPogsSubState());
        game.Finish(states.ToBuildSubState());
        game.Wait(2);
        game.Finish(states.ToEmptySubState());
        game.Finish(states.ToEmptySubState());
        // Both requests are made before a frame passes, and together they may bring only one
        // arrival.
        game.Finish(Task.WhenAll(states.ToPogsSubState(), states.ToPogsSubStateForce()));
        game.Finish(states.ToGoldRushSubState());
        game.Finish(states.ToPogsSubState());
        game.Finish(Service<AwatingService>().WaitPogsScreen());

        // Eight requests leave five entries. The three that drop out are the first one for the
        // table, the second one for the empty state and one of the simultaneous pair.
        Assert.Equal(["BuildSubState", "EmptySubState", "PogsSubState", "GoldRushSubState", "PogsSubState"], visited);
    }

    [Fact]
    public void A_side_mode_whose_entry_failed_is_entered_when_asked_for_again()
    {
        using var game = new HeadlessGame().UntilLoaded();
        // The dictionary is private and reached by its field name, so renaming _transitions makes
        // this line throw. The object is the service's own, which is why replacing an entry below
        // changes what the lobby plays.
        var transitions = (Dictionary<string, ITransition>)typeof(TransitionService)
            .GetField("_transitions", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(Service<TransitionService>())!;
        var way = transitions[Transitions.GoldRush];
        transitions[Transitions.GoldRush] = new BrokenOnce(way);
        var states = Service<AppStateService>();

        var failed = states.ToGoldRushSubState();
        // Waits on the completion flag instead of finishing the task, which leaves the exception
        // to be examined by the assertion.
        game.Until(() => failed.IsCompleted, "the broken entry");
        Assert.True(failed.IsFaulted);

        // Asked again while the failed change is still pending, the lobby must not take it for one that will arrive.
        game.Finish(states.ToGoldRushSubState(), seconds: 15);
        Assert.IsType<GoldRushSubState>(states.LobbyState?.CurrentSubState);
        Assert.True(states.LobbyState!.IsStateActive(typeof(GoldRushSubState)));

        // A second ask on the way there ends only once the lobby has arrived.
        game.Finish(states.ToPogsSubStateForce());
        // This first request is left unawaited on purpose, so that only the second one's task can
        // tell the test when the lobby is there.
        _ = states.ToGoldRushSubState();
        game.Finish(states.ToGoldRushSubState());
        Assert.IsType<GoldRushSubState>(states.LobbyState.CurrentSubState);
    }

    [Fact]
    public void A_second_ask_for_a_side_mode_gives_way_to_a_newer_ask_made_while_it_waited()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var states = Service<AppStateService>();
        // Takes the state machine out of the lobby by reflection, to ask the machine itself which
        // state it ended in.
        var machine = (StateMachine<SubAppState>)typeof(LobbyState)
            .GetField("_stateMachine", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(states.LobbyState)!;

        // All three are asked within one frame: the second joins a change that is under way, and
        // the third overtakes them both.
        var asks = Task.WhenAll(states.ToGoldRushSubState(), states.ToGoldRushSubState(), states.ToBuildSubState());
        // The empty continuation completes however the asks ended, so a request that was cancelled
        // or failed on being overtaken does not fail the test. The final state decides.
        game.Finish(asks.ContinueWith(_ => { }), seconds: 15);
        game.Wait(1);

        Assert.IsType<BuildSubState>(machine.CurrentState);
        // Counts the journal's started changes towards the side mode. Two asks may start one
        // change; a 2 here would mean that the waiting ask began its own after the newer request.
        Assert.Equal(1, BackendSet.Current.Journal.Recent.Count(entry => entry.Name == "app_state_change_started"
            && entry.Parameters.Any(parameter => parameter is { Key: "newState", Value: nameof(GoldRushSubState) })));
    }

    /// <summary>
    /// With 0 both asks for the side mode fall in the same frame as the one for the build state;
    /// with 5 the second comes five frames later.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_side_mode_asked_for_twice_while_the_lobby_goes_elsewhere_is_entered_once(int frames)
    {
        using var game = new HeadlessGame().UntilLoaded();
        var states = Service<AppStateService>();

        var elsewhere = states.ToBuildSubState();
        var first = states.ToGoldRushSubState();
        for (var i = 0; i < frames; i++)
            game.Step();
        var second = states.ToGoldRushSubState();
        game.Finish(Task.WhenAll(elsewhere, first, second).ContinueWith(_ => { }), seconds: 15);
        game.Wait(1);

        Assert.IsType<GoldRushSubState>(states.LobbyState?.CurrentSubState);
        Assert.Equal(1, BackendSet.Current.Journal.Recent.Count(entry => entry.Name == "app_state_change_started"
            && entry.Parameters.Any(parameter => parameter is { Key: "newState", Value: nameof(GoldRushSubState) })));
    }

    /// <summary>
    /// Stands in for a transition and fails on its first play; from the second play on it hands
    /// over to the real one.
    /// </summary>
    private sealed class BrokenOnce(ITransition way) : ITransition
    {
        private bool _broken;

        public Task PlayTransition(TransitionBotDataModel? botData)
        {
            if (_broken)
                return way.PlayTransition(botData);
            // Set before the throw, otherwise each later play would fail as well and the lobby
            // could not be entered on the second ask.
            _broken = true;
            throw new InvalidOperationException("The way in broke.");
        }
    }

    [Fact]
    public void The_idle_wait_holds_while_a_popup_is_open_but_its_shortcut_does_not()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var waits = Service<AwatingService>();
        Service<PopupsService>().ForceOpen<ErrorPopup>(new ErrorPopupModel("Oops!", "Something happened.", "OK", true, true));
        var idle = waits.WaitAll();
        game.Wait(2);
        Assert.False(idle.IsCompleted);
        // Asked under the same open popup, the shortcut is complete as soon as it returns, with no
        // frame in between.
        Assert.True(waits.WaitPogsOrBuildScreenAsync().IsCompleted);

        game.Tap("CloseButton");
        game.Finish(idle, seconds: 5);
    }

    [Fact]
    public void The_documents_read_ahead_of_the_launch_are_those_that_the_services_read_as_they_start()
    {
        List<string> read = [];
        var isStarting = false;
        // The |= keeps the flag set once the message has been seen, whatever is logged afterwards.
        // The text must match the log line exactly, or nothing is recorded.
        void Follow(LogEntry entry) => isStarting |= entry.Message == "[StartScene] loading Core completed.";
        Log.Written += Follow;
        // As a player's game starts, offers and all.
        using var game = new HeadlessGame(new()
        {
            WithOffers = true,
            BeforeLaunch = () => BackendSet.Current.RemoteConfig = new Reading(BackendSet.Current.RemoteConfig, key =>
            {
                // Counts a read only between the end of the core's loading and the end of the
                // preloader, which leaves out documents fetched earlier and those opened in play.
                if (isStarting && Preloader.IsLoading)
                    read.Add(key);
            }),
        });
        game.UntilLoaded();
        Log.Written -= Follow;

        // The economy is read ahead by itself, two documents are read as shapes that only their services know, and the
        // offers service's, the starter pack's and the piggy bank's with the reader's plain settings.
        string[] readOtherwise =
        [
            RemoteConfigKeys.EconomyData, RemoteConfigKeys.HapticsPresets, RemoteConfigKeys.SpeedIncrease,
            RemoteConfigKeys.Elevatix, RemoteConfigKeys.StarterPack, RemoteConfigKeys.PiggyBank,
        ];
        var readAhead = LaunchDocuments.Read.Select(document => document.Key).ToList();
        // Equality works both ways: it fails when a service reads a document that is not read
        // ahead, and when one is read ahead that no service asks for. Distinct and Order take out
        // repeats and the order of reading.
        Assert.Equal(readAhead.Distinct().Order(), read.Except(readOtherwise).Distinct().Order());
    }

    /// <summary>
    /// Passes each call on to the real documents and reports the key of each GetJson, whether or
    /// not the document exists.
    /// </summary>
    private sealed class Reading(IRemoteConfig documents, Action<string> read) : IRemoteConfig
    {
        public bool IsOnline => documents.IsOnline;
        public Task ConnectAsync() => documents.ConnectAsync();
        public Task<ConfigOrigin> FetchAsync(ConfigRequest request) => documents.FetchAsync(request);

        public string GetJson(string key, string fallback = "{}")
        {
            read(key);
            return documents.GetJson(key, fallback);
        }
    }
}
