/*
 * Walks through the menu and its popups in a headless game: profile, name editor, settings,
 * consent, account deletion, news and the developer panel. Small helpers at the end open a popup
 * from the menu, type into a field, scroll the panel or pick out analytics events. Results are
 * checked on screen, in the services and in the journal of the local backends. Where something has
 * to last, the test calls Away and UntilLoaded and reads the services again. Further tests use the
 * cheats that skip cities and the login offered with a server.
 */
using static Vorn.Workbench.HeadlessGame;

namespace Vorn.Game.Tests;

/// <summary>The menu and what opens from it: the profile, its editor, the settings, account deletion and the news.</summary>
public sealed class MenuJourneys
{
    /// <summary>
    /// Read afresh on each access, so it is the backend set in force at that moment.
    /// </summary>
    private static BackendSet Outside => BackendSet.Current;
    private static PlayerService Player => Service<PlayerService>();

    [Fact]
    public void The_menu_shows_the_player_and_its_profile_opens_over_it_and_gives_it_back()
    {
        using var game = new HeadlessGame(Features.WithoutArena).UntilLoaded();
        game.Give(CurrencyID.Experience, 1_350);
        game.Give(CurrencyID.Reputation, 123_456);
        OpenMenu(game);
        var card = Sight.TextsIn("MenuPopup/Window/Paper/Card").ToList();
        Assert.Contains("1350", card);
        // Ten more than was given above, so the player must already hold 10 reputation.
        // Experience, in contrast, shows exactly the amount given.
        Assert.Contains(123_466UL.FormatPrice(), card);
        Assert.Contains(Player.PlayerNickname.Value, card);
        Assert.DoesNotContain(Sight.Tappable, node => node.Name == "DailyRewardsButton");

        game.Tap("ProfileButton");
        game.Until(nameof(ProfilePopup));
        game.Wait(1);
        Assert.Contains("Ordinary caps", Sight.TextsIn(nameof(ProfilePopup)));
        Assert.Contains(Player.PlayerNickname.Value, Sight.TextsIn("ProfilePopup/Window/Paper/Card"));
        foreach (var slot in new[] { "NameButton", "AvatarButton" })
            Assert.Null(Sight.Get($"ProfilePopup/Window/Paper/Card/{slot}").Get<IPressHandler>()); // the profile's card edits nothing
        game.Tap("BigCloseButton");
        game.UntilGone(nameof(ProfilePopup));
        // The profile lies over the menu, so closing it must uncover the menu and not close both.
        Assert.Contains(nameof(MenuPopup), Sight.OpenPopups);

        game.Tap("NewsButton");
        game.Until(nameof(NewsPopup));
        Assert.NotNull(Sight.Find("NoNews"));
        game.Tap("NewsPopup/Window/Paper/OkButton");
        game.UntilGone(nameof(NewsPopup));
        Assert.Contains(nameof(MenuPopup), Sight.OpenPopups);

        game.Tap("MapButton");
        game.UntilGone(nameof(MenuPopup));
        game.Until(() => Sight.OpenScreens.Contains(nameof(AgglomerationScreen)), "the map");
    }

    [Fact]
    public void The_news_button_is_marked_while_a_raid_waits_unread_and_no_longer_once_it_is_read()
    {
        using var game = new HeadlessGame(Features.WithoutArena).UntilLoaded();
        OpenMenu(game);
        // The reference case: without news the badge must be missing, or finding it later would
        // prove nothing.
        Assert.Null(Sight.Find("NewsButton/Badge"));
        game.Tap("MenuPopup/Window/CloseButton");
        game.UntilGone(nameof(MenuPopup));

        var attacker = Service<UserForgeService>().CreateRandomBot();
        Service<NewsService>().SendMessage(new PlayerAttackedMessageData("you got attacked", attacker, AttackResult.ShieldUsed));
        OpenMenu(game);
        Assert.NotNull(Sight.Find("NewsButton/Badge"));

        game.Tap("NewsButton");
        game.Until(nameof(NewsPopup));
        game.Tap("NewsPopup/Window/Paper/OkButton");
        game.UntilGone(nameof(NewsPopup));
        // The menu is closed and opened again, so the badge is judged on a newly opened menu.
        game.Tap("MenuPopup/Window/CloseButton");
        game.UntilGone(nameof(MenuPopup));
        OpenMenu(game);
        Assert.Null(Sight.Find("NewsButton/Badge"));
    }

    [Fact]
    public void A_new_name_is_trimmed_filtered_limited_and_kept_with_the_chosen_face_after_a_restart()
    {
        using var game = new HeadlessGame().UntilLoaded();
        OpenEditor(game);
        game.Tap("ClearButton");
        game.Wait(0.2);
        Assert.True(Sight.Find("YouCanDoBetter") is not null, "an empty name is refused");
        Assert.False(Sight.Get("ContinueButton").Require<ExtendedButton>().Interactable);

        // The leading spaces go, and the four characters Sh1t become stars while the rest of the
        // word stays. A masked name keeps Continue off.
        Type(game, "NicknameField", "  Sh1tty Cap");
        Assert.Equal("****ty Cap", Field("NicknameField").Text);
        Assert.False(Sight.Get("ContinueButton").Require<ExtendedButton>().Interactable);

        game.Tap("ClearButton");
        // Typed in pieces because a space is judged by where it falls: the first is dropped, the
        // middle one stays, and the last stays for now since another word could follow.
        foreach (var typed in new[] { " ", "Vale", " ", "Zoë", " " })
            Type(game, "NicknameField", typed);
        Assert.Equal("Vale Zoë ", Field("NicknameField").Text);
        // A press outside the field ends the editing, and that is when the trailing space is cut.
        game.Tap("Avatars");
        Assert.Equal("Vale Zoë", Field("NicknameField").Text);

        game.Tap("ClearButton");
        Type(game, "NicknameField", "  Ива Slammer the Great  ");
        // The limit is 14 characters, counted after the leading spaces are dropped: three letters,
        // a space, seven letters, a space and "th".
        Assert.Equal("Ива Slammer th", Field("NicknameField").Text);
        var faces = Sight.Get("Avatars").GetAllInChildren<ProfileAvatar>();
        game.Tap(HitTest.ScreenPointOf(faces[1].Node));
        game.Tap("ContinueButton");
        game.UntilGone(nameof(ProfileEditPopUp));
        // Kept from before the restart for comparison. The picture is later compared by name, so
        // it need not be the same object.
        var (face, picture) = (Player.PlayerAvatarId.Value, Player.PlayerAvatar.Value);
        Assert.Equal(faces[1].ProfileAvatarId, face);

        game.Away();
        game.UntilLoaded();
        Assert.Equal(("Ива Slammer th", face), (Player.PlayerNickname.Value, Player.PlayerAvatarId.Value));
        Assert.Equal(picture?.Name, Player.PlayerAvatar.Value?.Name);
        Assert.True(new PrefsProperty<bool>(TutorialService.PopupProfileEditedStringKey, false).Value);
    }

    [Fact]
    public void An_avatar_that_the_strip_does_not_know_is_kept_when_the_editor_closes_untouched()
    {
        using var game = new HeadlessGame().UntilLoaded();
        game.Tolerate("Incorrect setting of default player avatars");
        // An id outside the strip with a picture that does exist. Closing the editor untouched
        // must not replace the id by one of the strip's faces.
        Player.SetPlayerAvatar("retired-face", Player.DefaultPlayerAvatar.Values.Last());
        OpenEditor(game);
        game.Tap("ProfileEditPopUp/Window/CloseButton");
        game.UntilGone(nameof(ProfileEditPopUp));

        Assert.Equal("retired-face", Player.PlayerAvatarId.Value);
        Assert.NotNull(Player.PlayerAvatar.Value);
    }

    [Fact]
    public void The_switches_are_found_as_left_after_a_restart_and_the_links_open_in_the_browser()
    {
        using var game = new HeadlessGame().UntilLoaded();
        OpenSettings(game);
        // Sound and haptics are switched while music is left alone, so the checks after the
        // restart also show that one switch does not carry another along.
        game.Tap("SoundToggle");
        game.Tap("HapticsToggle");
        game.Tap("PrivacyPolicyButton");
        game.Tap("SupportButton");
        Assert.DoesNotContain(Sight.Tappable, node => node.Name == "MyConsentButton");
        // The journal holds the opened pages in the order of the presses.
        Assert.Equal(
            ["https://brimvale.example/privacy", "https://brimvale.example/support"],
            Outside.Journal.Recent.Where(entry => entry.Outlet == LocalBrowser.Outlet).Select(entry => entry.Name));

        game.Away();
        game.UntilLoaded();
        Assert.False(Service<AudioService>().IsSoundEnabled());
        Assert.True(Service<AudioService>().IsMusicEnabled());
        Assert.False(Service<HapticsService>().IsHapticsEnabled());
        OpenSettings(game);
        Assert.False(Sight.Get("SoundToggle").Require<ExtendedToggle>().IsOn);
        Assert.True(Sight.Get("MusicToggle").Require<ExtendedToggle>().IsOn);
    }

    [Fact]
    public void Where_consent_is_asked_for_the_settings_ask_it_again_and_keep_the_answer()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var adverts = (LocalAdNetwork)Outside.Adverts;
        // Set before the settings open, since the consent button is shown where consent has to be
        // asked for.
        adverts.Geography = ConsentGeography.Gdpr;
        OpenSettings(game);
        game.Tap("MyConsentButton");
        game.Until("ConsentDeclineButton");
        Assert.Contains(AdConsentDialog.Notice, Sight.Texts);
        // Opening is reported at once and closing not before the dialog is answered, so at this
        // point there is one event and not the other.
        Assert.Single(Events("cmp_opened_from_settings"));
        Assert.Empty(Events("cmp_closed_from_settings"));

        game.Tap("ConsentDeclineButton");
        game.Until(() => Events("cmp_closed_from_settings").Count == 1, "the dialog's answer");
        Assert.False(adverts.HasUserConsent);
        Assert.Equal("", Events("cmp_closed_from_settings")[0]["cmpError"]);
        game.UntilGone("ConsentAgreeButton");
        Assert.Contains(nameof(SettingsPopup), Sight.OpenPopups);

        // Makes the next dialog fail. It must still report a closing, now with an error, and leave
        // the earlier refusal in force.
        Outside.Network.Fail<IAdNetwork>();
        game.Tap("MyConsentButton");
        game.Until(() => Events("cmp_closed_from_settings").Count == 2, "the failed dialog");
        Assert.NotNull(Events("cmp_closed_from_settings")[1]["cmpError"]);
        Assert.False(adverts.HasUserConsent);
    }

    [Fact]
    public void A_deleted_account_closes_the_game_and_the_next_launch_is_a_fresh_one_that_kept_no_address()
    {
        using var game = new HeadlessGame().UntilLoaded();
        // The install id is kept to show later that the next launch belongs to a new player.
        var (install, address) = (Player.UserId, "sam.slammer@brim-vale.co.uk");
        game.Give(CurrencyID.Coins, 99_999);
        game.Wait(2);
        OpenSettings(game);
        game.Tap("DeleteAccountButton");
        game.Until(nameof(AccountDeletePopup));
        Assert.DoesNotContain(nameof(SettingsPopup), Sight.OpenPopups);

        // The domain has no dot, so OK shows the hint and does not delete.
        Type(game, "EmailField", "sam@brimvale");
        game.Tap("AccountDeletePopup/Window/Paper/OkButton");
        game.Wait(0.2);
        Assert.NotNull(Sight.Find("EmailHint"));
        // Typing goes on at the end of the text. The address becomes valid, and the hint goes
        // without another press of OK.
        Type(game, "EmailField", ".co.uk");
        Assert.Null(Sight.Find("EmailHint"));
        game.Tap("EmailField");
        // Takes back the six characters just typed, so that the address can end in a domain with a
        // hyphen and several dots.
        for (var i = 0; i < ".co.uk".Length; i++)
            Keyboard.Press(TextKey.Backspace);
        Type(game, "EmailField", "-vale.co.uk");
        game.Tap("AccountDeletePopup/Window/Paper/OkButton");
        game.Until(nameof(AccountDeleteCompletedPopup));
        Assert.DoesNotContain(Outside.Journal.Recent, entry => entry.ToString().Contains(address, StringComparison.Ordinal));
        // The file is read only if it exists; with no journal on disk there is nothing that could
        // hold the address.
        Assert.False(File.Exists(Journal.FilePath) && File.ReadAllText(Journal.FilePath).Contains(address, StringComparison.Ordinal));

        game.Tap("CloseGameButton");
        game.Until(() => Runtime.Current.IsQuitRequested, "the game to quit");
        // The quit is merely a request here, so the test itself brings about the next launch.
        game.Away();
        game.UntilLoaded();
        Assert.Equal(0UL, game.Balance(CurrencyID.Coins));
        Assert.NotEqual(install, Player.UserId);
        Assert.Equal(1, Player.SessionCount.Value);
    }

    [Fact]
    public void A_deletion_that_fails_says_so_and_leaves_the_game_running()
    {
        using var game = new HeadlessGame().UntilLoaded();
        game.Tolerate("AccountDeletePopupView.OnOkClick");
        Service<PopupsService>().ForceOpen<AccountDeletePopup>(new AccountDeletePopupModel());
        game.Until(nameof(AccountDeletePopup));
        Assert.True(Service<PopupsService>().TryGetOpenedPopup<AccountDeletePopup>(out var popup));
        // Without this service the deletion cannot succeed. The popup is fetched first and its
        // handler called directly below, which bypasses the email field.
        ServiceLocator.UnregisterService(Service<UserDataDeleteService>());

        popup.OnOkClick("sam@vale.com");
        game.Until(nameof(ErrorPopup));
        game.Wait(1);
        Assert.Contains("Not deleted", Sight.Texts);
        Assert.DoesNotContain(nameof(AccountDeleteCompletedPopup), Sight.OpenPopups);
        Assert.False(Runtime.Current.IsQuitRequested);
    }

    [Fact]
    public void Raids_while_away_are_read_newest_first_and_then_stay_read()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var news = Service<NewsService>();
        var forge = Service<UserForgeService>();
        // Reputations of 100, 200 and 300, in the order in which the raids are sent.
        var attackers = Enumerable.Range(0, 3).Select(i => forge.CreateRandomBot(reputation: (ulong)(100 * (i + 1)))).ToList();
        foreach (var attacker in attackers)
            news.SendMessage(new PlayerAttackedMessageData("you got attacked", attacker, AttackResult.ShieldUsed));
        game.Away(0.1);
        game.UntilLoaded();
        Service<NewsService>().TryShowPopup().Forget();
        game.Until(nameof(NewsPopup));
        game.Wait(1);
        var rows = Sight.Get("Reports").GetAllInChildren<PlayerAttackedMessageItem>();
        Assert.Equal(3, rows.Count);
        // The last raid sent must be in the first row. The attacker's name is the first label
        // there without rich text.
        Assert.Equal(attackers[^1].Nickname, rows[0].Node.GetAllInChildren<Label>().First(label => !label.RichText).Text);

        game.Tap("NewsPopup/Window/Paper/OkButton");
        game.UntilGone(nameof(NewsPopup));
        game.Away();
        game.UntilLoaded();
        // Reading sets the flag and removes nothing: all three messages are still there after the
        // restart.
        Assert.True(Service<NewsService>().IsNewsRead.Value);
        Assert.Equal(3, Service<NewsService>().News.Count);
    }

    [Fact]
    public void The_developer_panel_opens_from_the_menu_only_for_developers_and_its_console_adds_coins()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var coins = game.Balance(CurrencyID.Coins);
        OpenMenu(game);
        game.Tap("DeveloperButton");
        game.Until(nameof(DeveloperPanelPopup));
        game.Wait(1);
        Type(game, "ConsoleField", "coins");
        game.Tap("RunButton");
        Assert.Equal(coins + 10_000, game.Balance(CurrencyID.Coins));
        Assert.Contains("coins: done.", Sight.TextsIn(nameof(DeveloperPanelPopup)));

        var energy = game.Balance(CurrencyID.Energy);
        // A control outside the visible part of the panel cannot be pressed, so it is scrolled
        // into view first.
        Reveal(game, "AddEnergy/Press");
        game.Tap("AddEnergy/Press");
        Assert.Equal(energy + 40, game.Balance(CurrencyID.Energy));
        Reveal(game, "GameSpeed/Number");
        game.Tap("GameSpeed/Number");
        // Removes the digit in the field before 3 is typed, and Enter commits the number. The
        // speed changes only when the override is switched on.
        Keyboard.Press(TextKey.Backspace);
        Keyboard.Type("3");
        Keyboard.Press(TextKey.Enter);
        game.Wait(0.1);
        game.Tap("OverrideGameSpeed/Switch");
        Assert.Equal(3, Time.Scale);
        // Switched off again so that the rest of the test does not run at triple speed.
        game.Tap("OverrideGameSpeed/Switch");
        Reveal(game, "StartSteal/Press");
        game.Tap("StartSteal/Press");
        game.Until(() => Sight.OpenScreens.Contains(nameof(StealScreen)), "the safe cracking", 30);

        // The option is read at launch, hence the restart before the panel and the menu button are
        // checked.
        game.Options = game.Options with { DeveloperTools = false };
        game.Away();
        game.UntilLoaded();
        Assert.Null(SROptions.Current);
        OpenMenu(game);
        Assert.Null(Sight.Find("DeveloperButton"));
    }

    [Theory]
    [InlineData("StartSteal", nameof(StealScreen))]
    [InlineData("StartRobbery", nameof(RobberyScreen))]
    [InlineData("StartGoldRush", nameof(GoldRushScreen))]
    [InlineData("StartDozer", nameof(CoinDozerScreen))]
    public void Each_mini_game_of_the_developer_panel_begins(string button, string screen)
    {
        using var game = new HeadlessGame(Features.WithoutArena).UntilLoaded();
        OpenMenu(game);
        game.Tap("DeveloperButton");
        game.Until(nameof(DeveloperPanelPopup));
        game.Wait(1);
        // The buttons lie in a scrolling list, so each one is brought into view before the tap.
        Reveal(game, $"{button}/Press");
        game.Tap($"{button}/Press");
        game.Until(() => Sight.OpenScreens.Contains(screen), screen, 30);
    }

    [Fact]
    public void A_city_skipped_from_the_table_is_shown_on_the_build_screen_which_leads_back_to_the_table()
    {
        using var game = new HeadlessGame(Features.WithoutArena).UntilLoaded();
        var city = Service<PlayerService>().AgglomerationsData.GetLevel();
        game.Finish(CheatUtility.SkipCity());
        Assert.Equal(city + 1, Service<PlayerService>().AgglomerationsData.GetLevel());
        game.Until(nameof(BuildScreen));
        game.Wait(1);
        // The cheat starts at the table, so the lobby's state must have moved along with the
        // screen, or the way back would start from the wrong place.
        Assert.True(Service<AppStateService>().LobbyState!.IsStateActive(typeof(BuildSubState)), "the lobby stands where its screen is");
        // Popups may follow the skipped city. Tapping goes on until the table is there or the
        // build screen stands free with its close button.
        game.TapThrough(() => Sight.OpenScreens.Contains(nameof(PogsScreen)) || (!Sight.OpenPopups.Any() && Sight.Find("BuildScreen/CloseButton") is not null), "the build screen or the table");
        if (!Sight.OpenScreens.Contains(nameof(PogsScreen)))
            game.Tap("BuildScreen/CloseButton");
        game.Until(() => Sight.OpenScreens.Contains(nameof(PogsScreen)), "the table", 10);
    }

    [Fact]
    public void A_jump_to_a_city_crosses_into_the_next_agglomeration_ends_at_the_last_city_and_a_jump_back_stays_running()
    {
        using var game = new HeadlessGame(Features.WithoutArena).UntilLoaded();
        var cities = Service<PlayerService>().AgglomerationsData;
        var start = cities.GetLevel();
        // A whole agglomeration and one city further on, which puts the target in the
        // agglomeration with index 1.
        var target = start + AuthoredCities.CitiesPerAgglomeration + 1;
        game.Finish(CheatUtility.SkipCityToIndex(target), 120);
        Assert.Equal((target, 1), (cities.GetLevel(), (int)cities.GetCurrentAgglomeration()));
        Assert.True(Runtime.Current.IsQuitRequested, "a jump forward quits");

        // 200 lies beyond the last city, so the level stops at the number of planned cities.
        game.Finish(CheatUtility.SkipCityToIndex(200), 120);
        Assert.Equal(CityPlans.All.Count, cities.GetLevel());

        // The level now stands at the last city, so the same target means a jump back.
        game.Finish(CheatUtility.SkipCityToIndex(target), 60);
        Assert.Equal(target, cities.GetLevel());
    }

    [Fact]
    public void On_the_server_the_menu_offers_the_logout_which_reboots_into_the_login_choice()
    {
        using var game = new HeadlessGame(new HeadlessOptions
        {
            Launch = new LaunchOptions { ServerAvailable = true, SocialLoginAvailable = true },
            BeforeLaunch = () => ((LocalRemoteConfig)Outside.RemoteConfig).Documents[RemoteConfigKeys.ServerRollout] =
                """{"RolloutPercentage": 100, "FacebookEnabled": true}""",
        });
        // The login choice comes before the lobby, so it has to be answered before waiting for the
        // game to load.
        game.Tap("LoginButton");
        game.UntilLoaded();
        OpenMenu(game);
        Assert.Contains(MenuPopupView.LogoutLabel, Sight.TextsIn("SocialLoginRow"));

        game.Tap("SocialLoginButton");
        // Turned off right after the press, so a second tap cannot start another logout while the
        // first is running.
        Assert.False(Sight.Get("SocialLoginButton").Require<ExtendedButton>().Interactable);
        game.Until("GuestButton");
        Assert.Equal(LoginChoice.None, AppLoginModel.GetLoginChoice());
    }

    /// <summary>A second tap on the profile button, however soon after the first, opens no second card over the first.</summary>
    [Theory]
    [InlineData(0.05)]
    [InlineData(0.15)]
    [InlineData(0.3)]
    [InlineData(0.6)]
    public void A_double_tap_on_the_profile_button_opens_one_card(double between)
    {
        using var game = new HeadlessGame(Features.WithoutArena).UntilLoaded();
        OpenMenu(game);
        // The point is worked out once, so the second tap lands on the same place even if the card
        // is already opening over the button.
        var button = HitTest.ScreenPointOf(Sight.Get("ProfileButton"));
        game.Tap(button);
        game.Wait(between);
        game.Tap(button);
        game.Until(nameof(ProfilePopup));
        // Long enough for a second card, had one been queued, to appear before the count.
        game.Wait(1.5);
        Assert.Single(Sight.OpenPopups, name => name == nameof(ProfilePopup));
        game.Tap("BigCloseButton");
        game.UntilGone(nameof(ProfilePopup));
        // A single close must lead straight back to the menu, which would fail with another card
        // underneath.
        Assert.Equal([nameof(MenuPopup)], Sight.OpenPopups);
    }

    /// <summary>An emptied name turns Continue off; the close still leaves, and keeps the name that was there.</summary>
    [Fact]
    public void The_editor_with_its_name_emptied_closes_and_keeps_the_last_name()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var name = Player.PlayerNickname.Value;
        OpenEditor(game);
        game.Tap("ClearButton");
        // Pressing the emptied field again must not bring the old name back into it and turn
        // Continue on.
        game.Tap("NicknameField");
        game.Wait(0.5);
        Assert.False(Sight.Get("ContinueButton").Require<ExtendedButton>().Interactable);

        game.Tap("ProfileEditPopUp/Window/CloseButton");
        game.UntilGone(nameof(ProfileEditPopUp));
        Assert.Equal(name, Player.PlayerNickname.Value);
    }

    /// <summary>
    /// The extra second lets the popup finish opening, so that the caller's next tap meets buttons
    /// at rest.
    /// </summary>
    private static void OpenMenu(HeadlessGame game)
    {
        game.Tap("MenuButton");
        game.Until(nameof(MenuPopup));
        game.Wait(1);
    }

    private static void OpenSettings(HeadlessGame game)
    {
        OpenMenu(game);
        game.Tap("SettingsButton");
        game.Until(nameof(SettingsPopup));
        game.Wait(1);
    }

    private static void OpenEditor(HeadlessGame game)
    {
        OpenMenu(game);
        game.Tap("NameButton");
        game.Until(nameof(ProfileEditPopUp));
        game.Wait(1);
    }

    /// <summary>Scrolls the developer panel until a control of it can be pressed.</summary>
    private static void Reveal(HeadlessGame game, string name)
    {
        // The node is looked up again on each round. While it is not found the comparison is with
        // null, which matches no tappable node, and the scrolling goes on.
        for (var drags = 0; !Sight.Tappable.Any(node => node == Sight.Find(name)); drags++)
        {
            // A limit of 40 drags turns a missing or misspelt control into a clear failure instead
            // of an endless loop.
            if (drags == 40)
                throw new PlayException($"{name} never came into view.");
            game.Drag("DeveloperPanelPopup/Window/Paper/Options/List", 0, -160);
            // The list glides on after a drag. Testing or tapping before it rests would aim at a
            // place the control is about to leave.
            game.Until(() => Sight.Get("DeveloperPanelPopup/Window/Paper/Options/List").Require<ScrollView>().Velocity == Vector2.Zero, "the list to settle");
        }
    }

    /// <summary>
    /// Keeps the journal's order, so with two events of one name index 0 is the earlier and 1 the
    /// later.
    /// </summary>
    private static List<JournalEntry> Events(string name) =>
        [.. Outside.Journal.Recent.Where(entry => entry.Outlet == LocalAnalytics.Outlet && entry.Name == name)];

    private static TextField Field(string name) => Sight.Get(name).Require<TextField>();

    /// <summary>Presses the field, as a player does before typing, and types.</summary>
    private static void Type(HeadlessGame game, string field, string text)
    {
        // Text goes to the field in focus and is added to what is there, so a test that needs an
        // empty field clears it first.
        game.Tap(field);
        Keyboard.Type(text);
        game.Wait(0.1);
    }
}
