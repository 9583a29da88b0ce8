namespace Vorn.Game.Tests;

/// <summary>The arena as a player meets it: locked, taught, a duel through the pointer, and a week that ends in a promotion.</summary>
public sealed class ArenaJourneys
{
    private static ArenaLeagueService League => Service<ArenaLeagueService>();

    [Fact]
    public void A_locked_arena_says_where_it_opens_and_the_second_rating_league_opens_it_for_good()
    {
        using var game = new HeadlessGame().UntilLoaded();
        game.Until("ArenaButton");
        game.Tap("ArenaButton");
        game.Until(() => Sight.Texts.Contains("Opens from Silver league"), "the toast");
        Assert.Equal(nameof(PogsScreen), Sight.OpenScreens.Last());

        game.Give(CurrencyID.Reputation, 40);
        game.Wait(2);
        game.Tap("ArenaButton");
        game.Until(() => Sight.OpenPopups.Contains(nameof(ArenaNewLeaguePopup)), "the first league's popup");
        Assert.Contains("Bronze Arena", Sight.Texts);
        Assert.True(Service<ArenaService>().ArenaModel.ArenaUnlocked.Value);
        Assert.Contains("Those ranked in the top 10 will be promoted", Sight.Texts);
    }

    [Fact]
    public void The_locked_button_stops_saying_where_the_arena_opens_the_moment_it_unlocks()
    {
        using var game = new HeadlessGame().UntilLoaded();
        game.Until("ArenaButton");
        var button = Sight.Get("ArenaButton").GetAllInChildren<ExtendedButton>().Single();

        // A tap in the frame that unlocks it, before the week's window has opened and the button has been checked again.
        Service<ArenaService>().ArenaModel.ArenaUnlocked.Value = true;
        button.Click();
        game.Wait(1.5);
        Assert.DoesNotContain(Sight.Texts, text => text.StartsWith("Opens from", StringComparison.Ordinal));

        // The check that the window's opening brings gives the button its way in.
        game.Tap("ArenaButton");
        game.Until(() => Sight.OpenScreens.LastOrDefault() == nameof(ArenaLeaguesScreen), "the hub", 30);
    }

    [Fact]
    public void The_arena_is_taught_once_and_its_first_duel_is_against_the_lessons_bot()
    {
        using var game = new HeadlessGame(new HeadlessOptions { WithTutorials = true }).UntilLoaded();
        game.PlayFirstLogin();
        game.Give(CurrencyID.Reputation, 40);
        game.Tap("CloseButton");
        game.UntilSays("The Arena is open", seconds: 30);
        game.Tap("ArenaButton");
        game.Until(() => Sight.OpenPopups.Contains(nameof(ArenaNewLeaguePopup)), "the first league's popup");
        game.Tap("OkButton");
        game.UntilSays("Win duels to climb", seconds: 20);
        game.Wait(1.5);
        // The mascot keeps clear of the top places that its line speaks of: the podium and every row that the board shows.
        var rows = Sight.FindAll("Board/Row").Where(row => HitTest.VisibleArea(row) is { Height: > 0 }).ToList();
        Assert.True(rows.Count >= 3, $"The board shows {rows.Count} rows");
        MascotCover.KeepsClearOf([
            .. rows.Select((row, index) => ($"the board's row {index + 1}", HitTest.VisibleArea(row))),
            .. Enumerable.Range(1, 3).Select(place => ($"the podium's place {place}", MascotCover.Area(Sight.Get($"Place{place}"))))]);
        game.TapOn();
        game.Until(() => !Service<TutorialService>().IsTutorialRunning, "the lesson's end");
        game.Tap("BattleButton");
        game.Until("LaunchBattleButton");
        Assert.True(Service<TutorialService>().IsTutorialCompleted(TutorialService.ArenaOpenTutorialString));

        game.Tap("LaunchBattleButton");
        game.Until("QuitButton", 30);
        Assert.IsType<FtueBotStrategy>(Service<ArenaService>().Context?.BotBehaviour?.GetBotStrategy);
    }

    [Fact]
    public void The_arena_lesson_that_comes_under_a_finger_that_leaves_the_table_waits_for_the_next_visit()
    {
        using var game = new HeadlessGame(new HeadlessOptions { WithTutorials = true }).UntilLoaded();
        game.PlayFirstLogin();
        Service<CurrencyService>()[CurrencyID.Energy].SetCurrency(0);
        game.Give(CurrencyID.Reputation, 40);
        game.Tap("CloseButton");
        game.Wait(3);
        Assert.False(Service<TutorialService>().IsTutorialRunning);

        // The lesson comes while a finger is down on a control that takes the player to the dozer.
        game.Press(Display.Size / 2);
        Service<TutorialService>().TryArenaTutorialTriggerTutorial().Forget();
        game.Wait(0.5);
        var states = Service<AppStateService>();
        states.ToCoinDozerSubState().Forget();
        game.Release();
        game.Until(() => Sight.OpenScreens.LastOrDefault() == nameof(CoinDozerScreen), "the dozer", 20);

        // Offered away from the table, the lesson would wait there, and hold back all that waits for no lesson to run.
        game.Wait(5);
        Assert.False(Service<TutorialService>().IsTutorialRunning);
        states.ToPogsSubStateForce().Forget();
        game.Wait(2);
        Service<CurrencyService>()[CurrencyID.Energy].SetCurrency(50);
        Service<TutorialService>().TryArenaTutorialTriggerTutorial().Forget();
        game.UntilSays("The Arena is open", seconds: 30);
        game.Tap("ArenaButton");
        game.Until(() => Sight.OpenScreens.LastOrDefault() == nameof(ArenaLeaguesScreen), "the hub", 30);
    }

    [Theory]
    [InlineData("MapButton", "BackButton", false)]
    [InlineData("BuildButton", "BuildScreen/CloseButton", false)]
    [InlineData("MapButton", "BackButton", true)]
    public void The_arena_lesson_begun_during_a_slam_waits_for_a_tab_pressed_meanwhile_and_is_given_back_at_the_table(
        string tab, string back, bool asTheSlamEnds)
    {
        using var game = new HeadlessGame(new HeadlessOptions { WithTutorials = true }).UntilLoaded();
        game.PlayFirstLogin();
        game.Give(CurrencyID.Reputation, 40);
        game.Tap("CloseButton");
        game.Until(() => Sight.Tappable.Any(node => node.Name == "SlamButton"), "the table");
        var lessons = Service<TutorialService>();

        // The lesson comes as the slam plays out, before its mascot can speak, and the player takes another tab meanwhile:
        // in the middle of the slam, or as it has ended and only pays out, with the tab still opening as the lesson comes.
        game.Hold("SlamButton", 0.5);
        Assert.True(Service<AwatingService>().PogsContainerIsLooping);
        if (asTheSlamEnds)
        {
            var table = Service<ScreensService>().OpenedScreen!;
            game.Until(() => !Service<AwatingService>().PogsContainerIsLooping, "the slam's end");
            Assert.True(Service<ScreenInputLockerService>().IsScreenLocked(table));
        }
        game.Tap(tab);
        lessons.TriggerTutorialAsync(TutorialService.ArenaOpenTutorialString).Forget();

        game.Until(() => Sight.Tappable.Any(node => node.Name == back.Split('/')[^1]) && !Sight.OpenScreens.Contains(nameof(PogsScreen)),
            "the tab's screen", 20);
        Assert.True(lessons.IsTutorialRunning);
        game.Tap(back);
        game.UntilSays("The Arena is open", seconds: 30);
        game.Tap("ArenaButton");
        game.Until(() => Sight.OpenScreens.LastOrDefault() == nameof(ArenaLeaguesScreen), "the hub", 30);
    }

    [Fact]
    public void A_duel_a_day_for_a_week_lifts_the_weekly_place_and_the_next_week_begins_a_tier_up()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var untilMonday = ((int)DayOfWeek.Monday - (int)game.Clock.UtcNow.DayOfWeek + 7) % 7 * 24 + 10 - game.Clock.UtcNow.TimeOfDay.TotalHours;
        game.Away(hours: untilMonday < 1 ? untilMonday + 24 * 7 : untilMonday);
        game.PastTheArenasFirstLeague();

        var wins = 0;
        for (var day = 0; day < 7; day++)
        {
            if (day > 0)
            {
                game.Away(hours: 24);
                ToTheHub(game);
            }
            var (coins, balance) = (game.Balance(CurrencyID.Coins), League.UserBalance.Value);
            var won = PlayDuel(game);
            Assert.Equal(won, game.Balance(CurrencyID.Coins) > coins);
            Assert.Equal(won, League.UserBalance.Value > balance);
            wins += won ? 1 : 0;
        }
        Assert.True(wins > 0, "no duel of the week was won");
        var place = League.GetUserPlace();
        Assert.True(place <= 10, $"{wins} won duels put the player at {place}, below the promoted places");

        game.Away(hours: 24);
        game.Until(() => Sight.Texts.Contains($"Finished at {place} position"), "the week's rewards", 60);
        game.Tap("CollectButton");
        game.Until("OpenPackButton");
        game.Tap("OpenPackButton");
        game.UntilGone(nameof(PogPackPopup));
        game.Until(() => Sight.OpenPopups.Contains(nameof(ArenaNewLeaguePopup)), "the next league's popup", 60);
        Assert.Contains("Silver Arena", Sight.Texts);
        Assert.Equal(0UL, League.UserBalance.Value);
    }

    [Fact]
    public void A_bank_that_falls_mid_duel_credits_neither_side()
    {
        using var game = new HeadlessGame().UntilLoaded();
        game.PastTheArenasFirstLeague();
        game.Until("BattleButton");
        game.Tap("BattleButton");
        game.Until("LaunchBattleButton");
        game.Tap("LaunchBattleButton");
        game.Until("SlamButton", 40);

        // The player's turn raises the bank; then, on the bot's, it is emptied with both sides dry, which ends the duel.
        var currencies = Service<CurrencyService>();
        var bank = currencies[ArenaConfig.ArenaCoinId];
        bank.AddCurrency(500);
        currencies[ArenaConfig.PlayerArenaEnergyId].SetCurrency(0);
        currencies[ArenaConfig.BotArenaEnergyId].SetCurrency(0);
        Service<ArenaService>().SetBotTurn();
        bank.SetCurrency(0);
        game.Until(() => Service<PopupsService>().OpenedPopup is ArenaResultPopup, "the result", 60);
        var result = ((ArenaResultPopup)Service<PopupsService>().OpenedPopup!).Model;
        Assert.Equal((500UL, 0UL), (result.UserImpact, result.BotImpact));
    }

    /// <summary>The last slam's celebration, or any popup, still open when the result is due: the result follows it.</summary>
    [Fact]
    public void A_duel_that_ends_under_an_open_popup_shows_its_result_once_that_popup_closes()
    {
        using var game = InFirstDuel();
        Service<PopupsService>().ForceOpen<ErrorPopup>(new ErrorPopupModel("Big Win", "", "OK", true, true));
        game.Until(nameof(ErrorPopup));

        var currencies = Service<CurrencyService>();
        currencies[ArenaConfig.ArenaCoinId].AddCurrency(500);
        currencies[ArenaConfig.PlayerArenaEnergyId].SetCurrency(0);
        currencies[ArenaConfig.BotArenaEnergyId].SetCurrency(0);
        Service<ArenaService>().SetBotTurn();
        currencies[ArenaConfig.ArenaCoinId].SetCurrency(0);
        game.Wait(6);
        Assert.Equal(nameof(ArenaScreen), Sight.OpenScreens.LastOrDefault());

        Service<PopupsService>().ClosePopup(Service<PopupsService>().OpenedPopup!);
        game.Until(() => Service<PopupsService>().OpenedPopup is ArenaResultPopup, "the result", 30);
        game.Tap("CollectButton");
        game.Until(() => Sight.OpenScreens.LastOrDefault() == nameof(ArenaLeaguesScreen), "the hub", 30);
    }

    /// <summary>
    /// The halves' canvases stand in the world, bound to their cameras: the check of small text reads them as those cameras
    /// show them, and the duel's result lists each side's deck as large as the kit's small text.
    /// </summary>
    [Fact]
    public void No_text_of_the_duels_halves_or_its_result_is_under_the_least_size_and_the_check_reads_the_halves()
    {
        using var game = InFirstDuel();
        game.Wait(1);
        Assert.Empty(Sight.SmallLabels);
        var energy = Sight.Labels.First(label => label.Node.Path.Contains("UserArenaCanvas/Half/Counter-"));
        var size = Sight.TextSizeOnCanvas(energy);
        energy.Style = energy.Style with { Size = energy.Style.Size / 2 };
        game.Step();
        var small = Assert.Single(Sight.SmallLabels);
        Assert.Same(energy, small.Label);
        Assert.InRange(small.Size, size / 2 - 1, size / 2 + 1);
        energy.Style = energy.Style with { Size = energy.Style.Size * 2 };

        var currencies = Service<CurrencyService>();
        currencies[ArenaConfig.ArenaCoinId].AddCurrency(500);
        currencies[ArenaConfig.PlayerArenaEnergyId].SetCurrency(0);
        currencies[ArenaConfig.BotArenaEnergyId].SetCurrency(0);
        Service<ArenaService>().SetBotTurn();
        game.Until(() => Service<PopupsService>().OpenedPopup is ArenaResultPopup, "the result", 30);
        game.Until("CollectButton", 10);
        game.Wait(1.5);
        var words = Sight.Labels.Where(label => label.PlainText == "Deck" && label.Node.GetInParent<ArenaResultUserView>() is not null).ToList();
        Assert.Equal(2, words.Count);
        var decks = words.SelectMany(word => word.Node.Parent!.Children.Select(node => node.Get<Label>()).OfType<Label>()
            .Where(label => Math.Abs(label.Node.Position.Y - word.Node.Position.Y) < 1)).ToList();
        Assert.Equal(4, decks.Count);
        Assert.All(decks, label => Assert.True(Sight.TextSizeOnCanvas(label) >= TextStyles.Small.Size - 0.5f,
            $"\"{label.PlainText}\" at {Sight.TextSizeOnCanvas(label):0.#}"));
        Assert.Empty(Sight.SmallLabels);
        game.Tap("CollectButton");
    }

    [Fact]
    public void The_chosen_stake_wears_a_rim_that_follows_the_players_choice_and_a_locked_stake_never_does()
    {
        using var game = InTheNewlyOpenedHub();
        string[] Chosen() => [.. new[] { "NormalBetButton", "MaxBetButton" }.Where(stake => Sight.Find($"{stake}/Chosen") is not null)];

        game.Give(CurrencyID.Energy, 250);
        game.Tap("BattleButton");
        game.Until("LaunchBattleButton");
        game.Wait(0.5);
        Assert.Equal(["NormalBetButton"], Chosen());
        game.Tap("MaxBetButton");
        game.Wait(0.5);
        Assert.Equal(["MaxBetButton"], Chosen());
        game.Tap("NormalBetButton");
        game.Wait(0.5);
        Assert.Equal(["NormalBetButton"], Chosen());
        game.Tap($"{nameof(ArenaChooseBetPopup)}/CloseButton");
        game.UntilGone(nameof(ArenaChooseBetPopup));

        // With too little for the big stake, only the small one is marked.
        Service<CurrencyService>()[CurrencyID.Energy].SetCurrency(15);
        game.Tap("BattleButton");
        game.Until("LaunchBattleButton");
        game.Wait(0.5);
        Assert.Equal(["NormalBetButton"], Chosen());
    }

    /// <summary>After a launch the game may take the player to the arena by itself; otherwise the player taps its button.</summary>
    [Fact]
    public void Before_a_duel_the_stakes_extra_energy_and_each_sides_name_keep_clear_of_the_counters_beside_them()
    {
        using var game = InTheNewlyOpenedHub();
        game.Give(CurrencyID.Energy, 250);
        game.Tap("BattleButton");
        game.Until("LaunchBattleButton");
        game.Wait(1);

        // The stake's popup shows the energy over the tank beside the counter.
        var extra = Sight.Labels.Single(label => label.PlainText.EndsWith(" Extra", StringComparison.Ordinal) && label.Node.Path.Contains(nameof(ArenaChooseBetPopup)));
        var counter = Sight.Labels.Single(label => label.PlainText == game.Balance(CurrencyID.Energy).ToStringWithSpaces()
            && label.Node.Path.Contains(nameof(ArenaChooseBetPopup)));
        var stakeOverlaps = !Canvas.ScreenBounds(extra.Node.Parent!).Intersect(Canvas.ScreenBounds(counter.Node.Parent!)).IsEmpty;
        game.Tap("LaunchBattleButton");
        game.Until(() => Sight.OpenScreens.LastOrDefault() == nameof(ArenaSearchOpponentScreen), "the search for a rival", 30);
        Assert.False(stakeOverlaps, "The badge of energy above the tank lies on the energy counter");

        var sides = Sight.Get(nameof(ArenaSearchOpponentScreen)).GetAllInChildren<ArenaSearchUserView>().ToList();
        Assert.Equal(2, sides.Count);
        foreach (var side in sides)
        {
            // The name is the side's first words, and the deck power's groove is the first thing drawn in its corner.
            var name = side.Node.Children.Select(child => child.Get<Label>()).OfType<Label>().First();
            var power = side.Node.Find("Power")!.Children[0];
            Assert.True(Canvas.ScreenBounds(name.Node).Intersect(Canvas.ScreenBounds(power)).IsEmpty, "A long name would run under the deck power");
        }
    }

    [Fact]
    public void A_turn_that_runs_out_says_so_clear_of_the_move_banner_of_the_side_whose_turn_begins()
    {
        using var game = InFirstDuel();
        var content = Sight.Get("QuitButton").Parent!;
        var timeOver = content.Find("TimeOver")!;
        List<Node> banners = [.. Runtime.Current.Roots.SelectMany(root => root.GetAllInChildren<ArenaUserView>()).Select(side => side.Node.Find("MoveBanner")!)];
        Assert.Equal(2, banners.Count);

        // The two show together when the player lets the first turn run out, as the rival's first turn begins.
        foreach (var node in banners.Append(timeOver))
            (node.Active, node.LocalScale) = (true, Vector3.One);
        game.Step();
        var plate = Canvas.ScreenBounds(timeOver.Children[0]);
        Assert.All(banners, banner => Assert.True(Canvas.ScreenBounds(banner.Children[0]).Intersect(plate).IsEmpty,
            $"{banner.Parent!.Name}'s banner lies on \"Time Over!\""));
    }

    /// <summary>In display pixels, with y up.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2340)]
    [InlineData(1536, 2048)]
    public void The_huds_band_meets_the_halves_on_every_screen_and_the_turn_banner_hangs_below_it(int width, int height)
    {
        using var game = InFirstDuel(width, height);
        game.Until("TurnBanner", 30);
        game.Wait(0.5);
        var band = Canvas.ScreenBounds(Sight.Get("ArenaScreen/Content/Band"));
        var views = ArenaCameraSpawner.CameraHeight * Display.Height;
        Assert.InRange(views - band.Min.Y, 0, 20 * Canvas.PixelsPerUnit);

        var banner = Canvas.ScreenBounds(Sight.Get("TurnBanner"));
        Assert.True(banner.Max.Y <= band.Min.Y + 20 * Canvas.PixelsPerUnit, "The turn banner lies on the HUD's band");
        Assert.True(Canvas.ScreenBounds(Sight.Get("QuitButton")).Max.Y <= band.Min.Y + 20 * Canvas.PixelsPerUnit, "The way out lies on the HUD's band");
    }

    [Fact]
    public void Each_sides_leader_badge_stays_whole_on_the_screen()
    {
        using var game = InFirstDuel();
        List<Node> badges = [.. Runtime.Current.Roots.SelectMany(root => root.GetAllInChildren<ArenaUserView>()).Select(side => side.Node.Find("Leading")!)];
        Assert.Equal(2, badges.Count);

        foreach (var badge in badges)
            (badge.Active, badge.LocalScale) = (true, Vector3.One);
        game.Step();
        var screen = new Rect(Vector2.Zero, Display.Size);
        Assert.All(badges, badge =>
        {
            var pill = Canvas.ScreenBounds(badge.Children[0]);
            Assert.True(pill.Intersect(screen) == pill, $"{badge.Parent!.Name}'s badge crosses the top of the screen");
        });
    }

    [Fact]
    public void The_players_row_on_the_board_wears_its_badge_clear_of_its_name_and_level()
    {
        using var game = InTheNewlyOpenedHub();
        game.Wait(2);
        game.Tap("ArenaLeaguesScreen/CloseButton");
        game.Until(() => Sight.OpenScreens.LastOrDefault() == nameof(PogsScreen), "the lobby");
        League.SetUserBalance(200_000);
        League.UpdateUserPosition();
        ToTheHub(game);
        game.Wait(2);

        var badge = Sight.Labels.Single(label => label.PlainText == "YOU" && label.Node.IsWithin(Sight.Get("Board")));
        var row = badge.Node.Parent!.Parent!;
        var texts = Sight.Labels.Where(label => label.Node.IsWithin(row) && label != badge).ToList();
        Assert.True(texts.Count >= 4, $"The row shows only {string.Join(", ", texts.Select(text => text.PlainText))}");
        Assert.All(texts, text => Assert.True(Ink.Of(text).Intersect(Canvas.ScreenBounds(badge.Node.Parent!)).IsEmpty,
            $"The badge covers \"{text.PlainText}\""));
    }

    /// <summary>
    /// A duel looks through the agglomerations for the bot's city and hands them back: the next one, which a strong bot of the
    /// last city plays in, and the current one, so that it goes when the player moves on.
    /// </summary>
    [Fact]
    public void Choosing_the_bots_city_holds_no_agglomeration_and_the_one_left_behind_goes()
    {
        using var game = new HeadlessGame().UntilLoaded();
        game.MoveTo(AuthoredCities.CitiesPerAgglomeration, 5, 5, 5, 5, 4);
        var (current, next) = (AuthoredCities.Addresses[0], AuthoredCities.Addresses[1]);
        for (var duel = 0; duel < 3; duel++)
        {
            EnvironmentEntity? chosen = null;
            game.Finish(Choose());
            Assert.Equal(AuthoredCities.CitiesPerAgglomeration + 1, chosen?.Index ?? 0);

            async Task Choose() => chosen = await ArenaEnvironmentManager.ChooseEnvironmentAsync(AuthoredCities.CitiesPerAgglomeration + 1);
        }
        Assert.False(ContentCatalogue.Current.IsLoaded(next), "The next agglomeration is still held");

        game.MakeRich();
        game.OpenBuild();
        game.SettleBuild();
        game.Upgrade(4);
        game.TravelTo(AuthoredCities.CitiesPerAgglomeration + 1);
        Assert.False(ContentCatalogue.Current.IsLoaded(current), "The agglomeration left behind is still held");
        Assert.True(ContentCatalogue.Current.IsLoaded(next));
    }

    /// <summary>The first duel left at once, and BATTLE! tapped on its hub while the lobby is still on its way back there.</summary>
    private static HeadlessGame BattleAsTheHubComesBackFromALeftDuel()
    {
        var game = InFirstDuel();
        game.Wait(1);
        game.Tap("QuitButton");
        game.Tap("QuitMatchButton");

        game.Until(() => Sight.Tappable.Any(node => node.Name == "BattleButton"), "the hub", 30);
        Assert.True(Service<AppStateService>().LobbyState!.IsChangingState);
        game.Tap("BattleButton");
        return game;
    }

    private static int DuelStarts() =>
        BackendSet.Current.Journal.Recent.Count(entry => entry.Name == ArenaAnalyticsEvents.ArenaBattleStarted);

    private static int ArenaEntries() => BackendSet.Current.Journal.Recent.Count(entry => entry.Name == "app_state_change_started"
        && entry.Parameters.Any(parameter => parameter is { Key: "newState", Value: nameof(ArenaSubState) }));

    /// <summary>
    /// BATTLE! pressed twice, as by a double tap, while the hub is still coming back from a left duel: the two asks wait for
    /// the hub together, and the duel is entered once.
    /// </summary>
    [Fact]
    public void A_duel_asked_for_twice_as_the_hub_comes_back_from_a_left_duel_is_entered_once()
    {
        using var game = BattleAsTheHubComesBackFromALeftDuel();
        var lobby = Service<AppStateService>().LobbyState!;
        Vector2? battle = null;
        game.Until(() =>
        {
            var before = battle;
            battle = Sight.Find("LaunchBattleButton") is { } button ? Sight.PressPoint(button) : null;
            return (battle - before)?.Length() < 1;
        }, "the stake to stand still", 10);
        Assert.True(lobby.IsChangingState);
        game.Tap(battle!.Value);
        game.Tap(battle.Value);
        game.Until(() => DuelStarts() == 2, "the second duel's start", 30);
        game.Wait(5);

        Assert.IsType<ArenaSubState>(lobby.CurrentSubState);
        Assert.Equal(1, Sight.OpenScreens.Count(name => name == nameof(ArenaScreen)));
        Assert.Equal(2, DuelStarts());
        Assert.Equal(2, ArenaEntries());
    }

    /// <summary>
    /// BATTLE! on the stake pressed again while the duel it began is still on its way, which the search for a rival makes
    /// longer than the lobby waits for a change under way: the stake is paid once and the duel entered once.
    /// </summary>
    [Fact]
    public void The_stakes_battle_pressed_twice_pays_once_and_enters_one_duel()
    {
        using var game = new HeadlessGame().UntilLoaded();
        game.Give(CurrencyID.Reputation, 40);
        game.Give(CurrencyID.Energy, 3_000);
        ToTheHub(game);
        game.Until("OkButton");
        game.Tap("OkButton");
        game.Until("BattleButton");
        game.Tap("BattleButton");
        // Pressed as the stake comes in, a double tap's second press lands before the stake has gone.
        game.Until(() => Sight.Find("LaunchBattleButton") is { } button && Sight.PressPoint(button) is not null, "the stake", 10);
        game.Step(2);
        var battle = Sight.PressPoint(Sight.Get("LaunchBattleButton"));
        var energy = game.Balance(CurrencyID.Energy);
        game.Tap(battle!.Value);
        game.Wait(0.1);
        game.Tap(battle.Value);
        game.Until("QuitButton", 30);
        game.Wait(8);

        Assert.Equal(1, ArenaEntries());
        Assert.Equal(1, DuelStarts());
        Assert.Equal(energy - Service<ArenaService>().EnergyExchange, game.Balance(CurrencyID.Energy));
        Assert.Equal(1, Sight.OpenScreens.Count(name => name == nameof(ArenaScreen)));
        game.Until(() => Sight.Tappable.Any(node => node.Name == "SlamButton"), "the player's turn", 30);
    }

    /// <summary>
    /// The hub shows again before the lobby has finished coming back to it from a duel; a duel asked for in that moment
    /// starts once the lobby has arrived, and is reported once.
    /// </summary>
    [Fact]
    public void A_duel_asked_for_as_the_hub_comes_back_from_a_left_duel_starts()
    {
        using var game = BattleAsTheHubComesBackFromALeftDuel();
        game.Until("LaunchBattleButton");
        game.Tap("LaunchBattleButton");
        game.Tap("LaunchBattleButton");
        game.Until(() => DuelStarts() == 2, "the second duel's start", 30);
        game.Wait(3);

        Assert.IsType<ArenaSubState>(Service<AppStateService>().LobbyState!.CurrentSubState);
        Assert.Equal(nameof(ArenaScreen), Sight.OpenScreens.Last());
        Assert.Equal(2, DuelStarts());
    }

    /// <summary>
    /// The player leaves in the very moment the bot has made up its mind to slam: the bot's slam never starts, so nothing of
    /// it is paid or played on a table that the way back destroys.
    /// </summary>
    [Fact]
    public void A_bot_that_decides_to_slam_as_the_player_leaves_slams_nothing()
    {
        using var game = InFirstDuel();

        var arena = Service<ArenaService>();
        var scope = Runtime.Current.Roots.SelectMany(root => root.Subtree(includeInactive: true))
            .Select(node => node.Get<ArenaScope>()).OfType<ArenaScope>().First().Container;
        var left = false;
        using var leaving = scope.Resolve<Broker<ArenaTurnOwner, ArenaPlayerPressSmash>>().Subscribe(ArenaTurnOwner.Bot, _ =>
        {
            if (!left)
                arena.Context?.QuitArenaByUser();
            left = true;
        });
        game.Until(() =>
        {
            if (!left && Sight.Tappable.Any(node => node.Name == "SlamButton"))
                game.Hold("SlamButton", 0.4);
            return left;
        }, "the bot's decision to slam", 90);

        var botSlams = 0;
        game.Stepped += _ => botSlams += arena.IsTurnOpen(ArenaTurnOwner.Bot) ? 1 : 0;
        game.Until(() => Sight.OpenScreens.LastOrDefault() == nameof(ArenaLeaguesScreen), "the hub", 30);
        var coins = game.Balance(CurrencyID.Coins);
        game.Wait(8);

        Assert.Equal(0, botSlams);
        Assert.Equal(coins, game.Balance(CurrencyID.Coins));
        Assert.DoesNotContain(BackendSet.Current.Journal.Recent, entry => entry.Name == "slam_round_failed");
    }

    /// <summary>
    /// A feature's lesson that falls due as a duel begins, held back by a popup since its milestone, and free to start as
    /// the stake's popup closes, waits for the table: in the duel it would lay its shade over the match and wait there for
    /// a table that never comes.
    /// </summary>
    [Fact]
    public void A_features_lesson_that_falls_due_as_a_duel_begins_waits_for_the_table()
    {
        using var game = new HeadlessGame(new HeadlessOptions { WithTutorials = true }).UntilLoaded();
        game.PlayFirstLogin();
        var lessons = Service<TutorialService>();
        game.OneLevelShortOf(typeof(PiggyBankService));
        game.Give(CurrencyID.Coins, 20_000);
        game.Give(CurrencyID.Energy, 3_000);
        game.Wait(2);
        ConfirmLevelUps();
        game.Wait(1);

        // The upgrade reaches the piggy bank's milestone; as its level-up is confirmed, the stake's popup is already asked for.
        game.Tap(Builder.Card(1));
        game.Until(() => IsTappable("LevelUpScreen/ConfirmButton"), "the pig's level-up");
        game.Tap("LevelUpScreen/ConfirmButton");
        Service<PopupsService>().ScheduleOpen<ArenaChooseBetPopup>(new ArenaChooseBetPopupModel(10, 25));
        game.Until("LaunchBattleButton");
        game.Tap("LaunchBattleButton");
        game.Until("QuitButton", 30);

        game.Until(() => Sight.Tappable.Any(node => node.Name == "SlamButton"), "the player's turn", 40);
        game.Wait(6);
        Assert.False(lessons.IsTutorialRunning, "A lesson started in the duel");
        game.Until(() => Sight.Tappable.Any(node => node.Name == "QuitButton"), "the way out", 20);
        game.Tap("QuitButton");
        game.Tap("QuitMatchButton");
        // The hub's close does nothing while the lobby is still on its way there, so the player taps it again.
        game.Until(() =>
        {
            if (IsTappable("ArenaLeaguesScreen/CloseButton"))
                game.Tap("ArenaLeaguesScreen/CloseButton");
            return Sight.OpenScreens.LastOrDefault() == nameof(PogsScreen);
        }, "the way back from the hub", 30);
        game.UntilSays("piggy bank has opened", seconds: 40);

        void ConfirmLevelUps() => game.Until(() =>
        {
            if (IsTappable("LevelUpScreen/ConfirmButton"))
                game.Tap("LevelUpScreen/ConfirmButton");
            return Sight.Find("LevelUpScreen") is null;
        }, "the road's earlier levels", 40);

        static bool IsTappable(string name) => Sight.Find(name) is { } node && Sight.Tappable.Contains(node);
    }

    [Fact]
    public void A_strike_in_a_duel_stands_round_the_caps_of_the_half_that_slammed_with_its_title_as_in_the_lobby()
    {
        using var game = InFirstDuel();
        var caps = CapsLibraryUtility.GetPlayableAlbumsCaps();
        var strike = Enumerable.Range(0, PogsReward.StackSize).Select(i => caps[i % caps.Length]).ToArray();
        PogRewardProvider.OverrideStrategy(new Stacked(new PogsReward(strike, [])));

        // The towers that stand were set up before the deck was stacked: each side's next slam after its first is a strike.
        Assert.True(DuelCelebrations.Catch(game, CombinationIds.Strike, (popup, side) =>
            StandsRoundItsCaps(popup, popup.Node.Parent!.Get<Canvas>()!.WorldCamera!, $"{side}'s strike")), "A strike on each half");
    }

    /// <summary>
    /// The halo's middle over the middle of the caps and the title over their top row, inside the half, both drawn as much
    /// smaller than in the lobby as the half's camera shows the table.
    /// </summary>
    private static void StandsRoundItsCaps(WinstreakPopup popup, Camera half, string what)
    {
        var grid = ((PogsWinstreakPopupModel)popup.Model).PogsGridInfo!;
        var effect = popup.Node.GetInChildren<PogWinstreak>()!.Node;
        var tolerance = half.PixelRect.Height * 0.02f;
        foreach (var (container, world) in (ReadOnlySpan<(string, Vector3)>)[("Background", grid.CenterPosition), ("Text", grid.TopMostPosition)])
        {
            var shown = Canvas.LocalToScreen(effect.Find(container)!, Vector2.Zero);
            var seen = half.WorldToScreenPoint(world).XY;
            Assert.True(Vector2.Distance(shown, seen) < tolerance, $"{what}: its {container} is at {shown}, the caps' point at {seen}");
            Assert.True(half.PixelRect.Contains(shown), $"{what}: its {container} at {shown} is outside its half {half.PixelRect}");
        }

        // How much larger the half shows the table than the main camera would from the same place, and so the celebration.
        var main = Service<CameraService>().GetMainCamera();
        var shift = half.Node.Position - main.Node.Position;
        var across = half.Node.Right * 0.1f;
        var zoom = Vector2.Distance(half.WorldToScreenPoint(grid.CenterPosition + across).XY, half.WorldToScreenPoint(grid.CenterPosition).XY)
            / Vector2.Distance(main.WorldToScreenPoint(grid.CenterPosition - shift + across).XY, main.WorldToScreenPoint(grid.CenterPosition - shift).XY);
        var background = effect.Find("Background")!;
        var drawn = Vector2.Distance(Canvas.LocalToScreen(background, new Vector2(100, 0)), Canvas.LocalToScreen(background, Vector2.Zero))
            / (100 * Canvas.PixelsPerUnit * PogsDisplayUtility.AlternativeScreenSizeFactor);
        Assert.True(Math.Abs(drawn / zoom - 1) < 0.05f, $"{what}: drawn at {drawn} of the lobby's size, the table at {zoom}");
    }

    /// <summary>Every tower from now on.</summary>
    private sealed class Stacked(PogsReward reward) : IPogRewardProvidingStrategy
    {
        public PogsReward GetReward(PogsGame game) => reward;
    }

    /// <summary>A fresh game whose arena has just opened, in its hub past the first league's popup.</summary>
    private static HeadlessGame InTheNewlyOpenedHub()
    {
        var game = new HeadlessGame().UntilLoaded();
        game.PastTheArenasFirstLeague();
        ToTheHub(game);
        return game;
    }

    private static void ToTheHub(HeadlessGame game)
    {
        game.Until(() => IsInHub() || Sight.Tappable.Any(node => node.Name == "ArenaButton"), "the lobby or the hub", 60);
        if (!IsInHub())
            game.Tap("ArenaButton");
        game.Until(IsInHub, "the hub", 30);

        static bool IsInHub() => Sight.OpenScreens.LastOrDefault() == nameof(ArenaLeaguesScreen);
    }

    /// <summary>
    /// The table's last slam still waits for the player's return when a duel begins, and a tap as the duel clears the
    /// table skips that round: back at the table after leaving the duel at once, SLAM plays a slam and frees the table.
    /// </summary>
    [Fact]
    public void A_tap_as_a_duel_clears_the_table_leaves_the_table_free_for_a_slam_after_the_duel()
    {
        using var game = new HeadlessGame().UntilLoaded();
        ToTheStakeDuringAStoppedAutoPlaysLastSlam(game);
        game.Tap("LaunchBattleButton");
        var middle = new Vector2(270, 480);
        for (var frame = 0; frame < 2_000 && Sight.Find("QuitButton") is null; frame += 2)
        {
            game.Press(middle);
            game.Release();
        }
        game.Until(() => Sight.Tappable.Any(node => node.Name == "QuitButton"), "the way out", 20);
        game.Tap("QuitButton");
        game.Until("QuitMatchButton");
        game.Tap("QuitMatchButton");
        game.Until(() =>
        {
            if (Sight.Find("ArenaLeaguesScreen/CloseButton") is { } close && Sight.Tappable.Contains(close))
                game.Tap("ArenaLeaguesScreen/CloseButton");
            return Sight.OpenScreens.LastOrDefault() == nameof(PogsScreen) && Sight.Tappable.Any(node => node.Name == "SlamButton");
        }, "the table", 40);
        game.Wait(1);

        var energy = game.Balance(CurrencyID.Energy);
        game.Hold("SlamButton", 0.4);
        game.Until(() => game.Balance(CurrencyID.Energy) < energy, "a slam paid", 10);
        game.Until(() => Sight.Tappable.Any(node => node.Name == "SlamButton"), "the table free again", 30);
    }

    /// <summary>The table's last slam still waits for the player's return when a duel begins: the duel's SLAM slams.</summary>
    [Fact]
    public void A_duel_begun_while_the_tables_last_slam_waits_for_the_player_takes_the_players_slam()
    {
        using var game = new HeadlessGame().UntilLoaded();
        ToTheStakeDuringAStoppedAutoPlaysLastSlam(game);
        game.Tap("LaunchBattleButton");
        game.Until("QuitButton", 30);

        game.Until(() => Sight.Tappable.Any(node => node.Name == "SlamButton"), "the player's turn", 40);
        var energy = game.Balance(ArenaConfig.PlayerArenaEnergyId);
        game.Hold("SlamButton", 0.4);
        game.Until(() => game.Balance(ArenaConfig.PlayerArenaEnergyId) < energy, "the player's slam paid", 10);
    }

    /// <summary>
    /// Auto-play on, off and on again, and off before the second run's first slam: that slam still plays, with the screen
    /// free, and the arena's button pressed during it leaves that slam to wait for the player's return. On to the stake.
    /// </summary>
    private static void ToTheStakeDuringAStoppedAutoPlaysLastSlam(HeadlessGame game)
    {
        game.Give(CurrencyID.Reputation, 40);
        game.Give(CurrencyID.Energy, 3_000);
        game.Until(() => Sight.Tappable.Any(node => node.Name == "AutoButton"), "the table", 30);
        Assert.True(Service<AgglomerationService>().TryGetContainer<PogsContainer>(out var table));
        game.Tap("AutoButton");
        game.Until(() => table.Loop.BaseLoop is AutoLoop, "auto-play", 10);
        var first = table.Loop.BaseLoop;
        game.Tap("AutoButton");
        game.Tap("AutoButton");
        game.Until(() => table.Loop.BaseLoop is AutoLoop second && second != first, "the second auto-play", 20);
        game.Tap("AutoButton");
        game.Tap("ArenaButton");
        Assert.True(table.IsLooping());
        game.Until(() => Sight.OpenScreens.LastOrDefault() == nameof(ArenaLeaguesScreen), "the hub", 30);
        game.Until("OkButton");
        game.Tap("OkButton");
        game.Until("BattleButton");
        game.Tap("BattleButton");
        game.Until("LaunchBattleButton");
    }

    [Fact]
    public void The_duels_bank_panel_comes_from_the_shared_panels_and_lands_the_players_energy_while_the_duel_lasts()
    {
        using var game = InFirstDuel();
        game.Until(() => !Sight.OpenScreens.Contains(nameof(ArenaSearchOpponentScreen)), "the rival found", 20);
        game.Wait(0.5);
        Assert.True(Service<ScreensService>().TryGetOpened<ArenaScreen>(out var hud));
        Assert.True(Service<FragmentService>().TryGetFragment<ArenaBankFragment>(hud, out var bank));
        Assert.Equal($"{ArenaBankFragment.HolderId}Holder", bank.Node.Parent?.Name);
        Assert.True(Service<CurrencyDisplayService>().TryGetCurrencyDisplay(CurrencyID.Energy, out var landing));
        Assert.True(landing.Node.IsWithin(bank.Node));
        Assert.Contains(PriceFormatterUtility.FormatPrice(game.Balance(CurrencyID.Energy)), Sight.TextsIn(ArenaBankFragment.HolderId));

        game.Tap("QuitButton");
        game.Until("QuitMatchButton");
        game.Tap("QuitMatchButton");
        game.Until(() => Sight.OpenScreens.LastOrDefault() == nameof(ArenaLeaguesScreen), "the hub", 40);
        Assert.False(Service<CurrencyDisplayService>().TryGetCurrencyDisplay(CurrencyID.Energy, out var left) && left.Node.IsWithin(bank.Node));
    }

    [Fact]
    public void The_bank_panel_raises_the_flag_of_the_larger_share_and_puffs_only_when_it_changes()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var bank = ArenaLayouts.BankPanel.Instantiate(Sight.Get("PogsScreen"));
        var poof = bank.Node.GetInChildren<ParticleImage>()!;
        var puffs = 0;
        foreach (var (share, flag) in new[] { (0.75f, "FlagYou"), (1.4f, "FlagYou"), (0.5f, "FlagEven"), (0.2f, "FlagOpponent"), (-1f, "FlagOpponent") })
        {
            poof.Stop();
            bank.SetLeverageProgress(share, ArenaTurnOwner.User);
            puffs += poof.IsEmitting ? 1 : 0;
            game.Wait(0.5);
            Assert.Equal(
                [flag],
                ((string[])["FlagYou", "FlagEven", "FlagOpponent"]).Where(name => bank.Node.Find($"Flags/{name}")!.Require<CanvasGroup>().Alpha > 0.99f));
        }
        Assert.Equal(3, puffs);
    }

    [Theory]
    [InlineData(540, 960, 4)]
    [InlineData(1080, 2340, 7)]
    [InlineData(1536, 2048, 4)]
    public void The_hubs_board_fills_the_height_down_to_the_players_own_row(int width, int height, int wholeRows)
    {
        using var game = new HeadlessGame(new HeadlessOptions { Size = (width, height) }).UntilLoaded();
        game.PastTheArenasFirstLeague();
        game.Until("BattleButton", 30);
        game.Wait(1);

        var board = Sight.Get("Board");
        var rows = board.GetAllInChildren<ArenaLeaguesUserView>().Select(row => row.Node).ToList();
        var pinned = Canvas.ScreenBounds(Sight.FindAll("Row").Single(row => !row.IsWithin(board)));
        var frame = Canvas.ScreenBounds(board);
        var gap = Math.Max(frame.Min.Y - pinned.Max.Y, pinned.Min.Y - frame.Max.Y) / Canvas.PixelsPerUnit;
        Assert.InRange(gap, 0, 30);
        Assert.True(
            rows.Count(row => HitTest.VisibleArea(row).Height >= Canvas.ScreenBounds(row).Height - 1) >= wholeRows,
            $"The board shows fewer than {wholeRows} whole rows");
    }

    /// <summary>A fresh game with the arena open and energy to spare, in its first duel.</summary>
    private static HeadlessGame InFirstDuel(int width = 540, int height = 960)
    {
        var game = new HeadlessGame(new HeadlessOptions { Size = (width, height) }).UntilLoaded();
        game.Give(CurrencyID.Reputation, 40);
        game.Give(CurrencyID.Energy, 3_000);
        ToTheHub(game);
        game.Until("OkButton");
        game.Tap("OkButton");
        StartDuel(game);
        return game;
    }

    /// <summary>From the hub: BATTLE!, the small stake, and on into the duel.</summary>
    private static void StartDuel(HeadlessGame game)
    {
        game.Until("BattleButton");
        game.Tap("BattleButton");
        game.Until("LaunchBattleButton");
        game.Tap("LaunchBattleButton");
        game.Until("QuitButton", 30);
    }

    /// <summary>From the hub: the small stake, a slam at every turn of the player's, and the result taken. True when won.</summary>
    private static bool PlayDuel(HeadlessGame game)
    {
        StartDuel(game);
        for (var turn = 0; turn < 40 && !IsOver(); turn++)
        {
            game.Until(() => IsOver() || Sight.Tappable.Any(node => node.Name == "SlamButton"), "the player's turn", 40);
            if (!IsOver())
                game.Hold("SlamButton", 0.4);
            game.Wait(1);
        }
        game.Until("CollectButton", 60);
        var won = Sight.Texts.Contains("You Won");
        game.Tap("CollectButton");
        game.Until(() => Sight.OpenScreens.LastOrDefault() == nameof(ArenaLeaguesScreen), "the hub", 30);
        return won;

        static bool IsOver() => Sight.OpenPopups.Contains(nameof(ArenaResultPopup));
    }
}
