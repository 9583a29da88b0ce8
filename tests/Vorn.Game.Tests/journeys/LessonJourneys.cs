using static Vorn.Game.Tests.MascotCover;

namespace Vorn.Game.Tests;

/// <summary>A new player's lessons, played as a player would: tapping on, slamming where the hand points, building.</summary>
public sealed class LessonJourneys : IDisposable
{
    private readonly HeadlessGame _game = new(new HeadlessOptions { WithTutorials = true });

    private static TutorialService Lessons => Service<TutorialService>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_first_login_welcomes_teaches_the_slam_and_leads_to_a_first_upgrade()
    {
        _game.UntilLoaded();
        Assert.True(Lessons.IsTutorialRunning);
        _game.UntilSays("welcome to Brim Vale");
        Assert.Empty(Sight.Tappable);
        _game.TapOn();

        // Only the slam button, lifted above the shade, takes a press.
        _game.UntilSays("let go to slam");
        _game.Until(() => Sight.Find("TutorialHand/Cursor/Pointer/Hand") is not null, "the hand");
        Assert.Equal(["SlamButton"], Sight.Tappable.Select(node => node.Name));
        _game.Hold("SlamButton", 0.5);
        _game.Until(() => BackendSet.Current.Journal.Recent.Any(entry => entry is { Outlet: LocalAnalytics.Outlet, Name: "execute_slam" }),
            "the slam");

        _game.UntilSays("yours to keep", seconds: 30);
        _game.TapOn();
        _game.UntilSays("coins build your town");
        Assert.Contains(nameof(BuildScreen), Sight.OpenScreens);
        Assert.DoesNotContain(Sight.Tappable, node => node.Name == "BuildButton");
        _game.TapOn();

        _game.Until("TutorialHand/Cursor/Pointer/Hand");
        var coins = _game.Balance(CurrencyID.Coins);
        _game.Tap("BuildButton");
        _game.UntilSays("Your town is waiting");
        Assert.True(_game.Balance(CurrencyID.Coins) < coins);
        _game.TapOn();
        _game.Until(() => !Lessons.IsTutorialRunning, "the lesson to end");
        Assert.True(Lessons.IsTutorialCompleted(AuthoredTutorials.FirstLoginTutorial));

        // The way out of the build screen is open again, and a second start gives no second welcome.
        _game.Tap("CloseButton");
        _game.Until("SlamButton");
        _game.Away();
        _game.UntilLoaded().Until("SlamButton");
        Assert.False(Lessons.IsTutorialRunning);
    }

    [Fact]
    public void A_level_up_confirmed_while_the_first_lesson_waits_for_the_table_leads_back_to_the_city()
    {
        // The lesson's word after the slam waits for the table; a tab pressed during the slam takes the player to the city.
        _game.UntilLoaded();
        _game.UntilSays("welcome to Brim Vale");
        _game.TapOn();
        _game.UntilSays("let go to slam");
        _game.Hold("SlamButton", 0.5);
        _game.Tap("BuildButton");
        _game.Until(() => Sight.OpenScreens.LastOrDefault() == nameof(BuildScreen), "the city", 20);
        _game.Give(CurrencyID.Coins, 50_000);
        _game.Wait(1);
        for (var upgrades = 0; !Sight.OpenScreens.Contains(nameof(LevelUpScreen)); upgrades++)
        {
            Assert.True(upgrades < 6, "No level-up came");
            _game.Tap(Builder.Card(upgrades % 3));
            _game.Wait(1.5);
        }
        _game.Until("LevelUpScreen/ConfirmButton");
        Assert.True(Lessons.IsTutorialRunning);

        _game.Tap("LevelUpScreen/ConfirmButton");
        _game.Until(() => Sight.OpenScreens.LastOrDefault() == nameof(BuildScreen) && Sight.Tappable.Any(node => node.Name == "CloseButton"),
            "the city again", 20);
    }

    [Fact]
    public void The_profile_lesson_opens_the_editor_waits_for_the_player_and_is_given_once()
    {
        _game.UntilLoaded();
        _game.PlayFirstLogin();
        Lessons.TryStartProfileEditTutorial(TutorialService.ProfileEditorLevelIndex);
        _game.UntilSays("make a name for yourself");
        _game.TapOn();
        _game.Until(nameof(ProfileEditPopUp));
        _game.Tap("ClearButton");
        _game.Tap("NicknameField");
        Keyboard.Type("Capper");
        _game.Tap("ContinueButton");
        _game.Until(() => !Lessons.IsTutorialRunning, "the lesson to end");
        Assert.True(Lessons.IsTutorialCompleted(TutorialService.ProfileEditTutorialString));
        Assert.Equal("Capper", Service<PlayerService>().PlayerNickname.Value);

        Lessons.TryStartProfileEditTutorial(TutorialService.ProfileEditorLevelIndex);
        _game.Wait(2);
        Assert.False(Lessons.IsTutorialRunning);
    }

    [Fact]
    public void The_profile_lesson_lets_the_player_close_a_popup_that_was_open_when_it_began()
    {
        _game.UntilLoaded();
        _game.PlayFirstLogin();
        Service<PopupsService>().ForceOpen<ErrorPopup>(new ErrorPopupModel("Pine Peak", "", "OK", true, true));
        _game.Until(nameof(ErrorPopup));
        Lessons.TryStartProfileEditTutorial(TutorialService.ProfileEditorLevelIndex);
        _game.UntilSays("make a name for yourself");
        _game.TapOn();
        _game.Wait(1);
        _game.Tap("ErrorPopup/OkButton");
        _game.Until(nameof(ProfileEditPopUp));
    }

    [Fact]
    public void The_first_upgrade_has_the_mascot_the_hand_and_the_lift_on_one_card_and_the_screens_own_hint_waits_for_the_lesson()
    {
        _game.UntilLoaded().UntilSays("welcome to Brim Vale");
        _game.TapOn();
        _game.UntilSays("let go to slam");
        _game.Hold("SlamButton", 0.5);
        _game.UntilSays("yours to keep", seconds: 30);
        _game.TapOn();
        _game.UntilSays("coins build your town");
        _game.Wait(1);
        KeepsClearOf(CityHeader());
        _game.TapOn();

        _game.UntilSays("Tap this card");
        _game.Until("TutorialHand/Cursor/Pointer/Hand");
        _game.Wait(12);
        KeepsClearOf(CityHeader());
        Assert.False(Vorn.Workbench.Lessons.Says("Tap a card to build"), "the build screen's hint points at a card of its own");
        var card = Sight.Get(Builder.Card(0));
        var hand = Sight.Get("TutorialHand/Cursor/Pointer/Hand").GetInParent<TutorialHand>()!.Node;
        Assert.True(HitTest.VisibleArea(card).Contains(Canvas.LocalToScreen(hand, Vector2.Zero)), "the hand is on the card");
        KeepsClearOf([("the card", HitTest.VisibleArea(card))]);
        Assert.Equal([card], Sight.Tappable);
        Assert.NotNull(Sight.Find("HushedLightShade"));

        _game.Tap(Builder.Card(0));
        _game.UntilSays("Your town is waiting");
        _game.Wait(1);
        KeepsClearOf(CityHeader());
        _game.TapOn();
        _game.Until(() => !Lessons.IsTutorialRunning, "the lesson to end");
        _game.Wait(1);
        Assert.Null(Sight.Find("HushedShade") ?? Sight.Find("HushedLightShade"));
        _game.UntilSays("Tap a card to build", seconds: 12);
    }

    [Fact]
    public void A_first_login_left_halfway_is_not_given_again_and_the_game_plays_on()
    {
        _game.UntilLoaded().UntilSays("welcome to Brim Vale");
        _game.TapOn();
        _game.UntilSays("let go to slam");

        _game.Away();
        _game.UntilLoaded();
        _game.Until("SlamButton");
        Assert.False(Lessons.IsTutorialRunning);
        Assert.False(Lessons.IsTutorialCompleted(AuthoredTutorials.FirstLoginTutorial));
        _game.Wait(2);
        _game.Hold("SlamButton", 0.5);
        _game.Until(() => BackendSet.Current.Journal.Recent.Any(entry => entry is { Outlet: LocalAnalytics.Outlet, Name: "execute_slam" }),
            "a slam");
        _game.Until(() => Sight.Tappable.Any(node => node.Name == "BuildButton"), "the build tab", seconds: 30);
        Assert.DoesNotContain("FTUEScreen", Sight.Texts);
    }

    [Fact]
    public void Coins_that_cover_the_rest_of_the_town_lead_to_the_build_screen_once_and_the_lesson_waits_for_the_next_town()
    {
        _game.UntilLoaded().PlayFirstLogin();
        _game.Tap("CloseButton");
        _game.Until("SlamButton");
        _game.Wait(2);

        _game.Give(CurrencyID.Coins, 400_000);

        // Not from under a finger on the table.
        for (var tap = 0; tap < 12; tap++)
        {
            _game.Tap(Display.Size * new Vector2(0.5f, 0.45f));
            _game.Wait(0.25);
            Assert.Equal([nameof(PogsScreen)], Sight.OpenScreens);
        }

        _game.UntilSays("you have enough coins to finish this whole town", seconds: 30);
        Assert.Contains(nameof(BuildScreen), Sight.OpenScreens);
        _game.TapOn();
        _game.Until("TutorialHand/Cursor/Pointer/Hand");
        _game.Tap("BuildButton");
        _game.Until(() => !Lessons.IsTutorialRunning, "the lesson to end");

        // Put back to the start a second later, for the next town; this one never gives it again.
        _game.Wait(1.5);
        Assert.False(Lessons.IsTutorialCompleted(TutorialService.BuildingTutorialString));
        _game.Until(() => Sight.Tappable.Any(node => node.Name == "CloseButton"), "the way out");
        _game.Give(CurrencyID.Coins, 1);
        _game.Wait(3);
        Assert.False(Lessons.IsTutorialRunning);
    }

    [Fact]
    public void The_dozer_lesson_waits_for_the_players_hands_on_the_build_screen_and_goes_only_at_its_button()
    {
        _game.UntilLoaded().PlayFirstLogin();
        BuildUpToTheDozersLevel();
        _game.Until(() => Sight.OpenScreens.SequenceEqual([nameof(BuildScreen)]), "the build screen again");

        // A player who goes on tapping the build screen is not taken from under the finger, nor told anything yet.
        var busy = Display.Size * new Vector2(0.5f, 0.75f);
        for (var tap = 0; tap < 16; tap++)
        {
            _game.Tap(busy);
            _game.Wait(0.25);
            Assert.Equal([nameof(BuildScreen)], Sight.OpenScreens);
            Assert.False(Lessons.IsMascotShown());
        }

        // Once the hands rest the news comes, there, and holds every touch back from the cards.
        _game.UntilSays("Coin Dozer is open", seconds: 5);
        Assert.Equal([nameof(BuildScreen)], Sight.OpenScreens);
        Assert.DoesNotContain(Sight.Tappable, node => node.Name == "BuildButton");

        // The next tap of a row, meant for a card as the news comes in, or any tap but on its button, leaves them there.
        foreach (var point in (Vector2[])[Canvas.LocalToScreen(Sight.Get(Builder.Card(0)), Vector2.Zero), busy])
        {
            _game.Tap(point);
            _game.Wait(1);
            Assert.Equal([nameof(BuildScreen)], Sight.OpenScreens);
            Assert.True(Vorn.Workbench.Lessons.Says("Coin Dozer is open"), "the news stays until its button is pressed");
        }
        _game.Tap(HitTest.ScreenPointOf(Sight.Get("ContinueButton")));
        _game.UntilSays("There it is");
        Assert.Contains(nameof(PogsScreen), Sight.OpenScreens);
        _game.TapOn();
        _game.Until(() => !Lessons.IsTutorialRunning, "the lesson to end");
        Assert.True(Lessons.IsTutorialCompleted(TutorialService.CoinDozerTutorialString));
    }

    /// <summary>From the build screen, an upgrade that takes the player to the level that opens the coin dozer, and its level-up confirmed.</summary>
    private void BuildUpToTheDozersLevel()
    {
        var dozerLevel = Service<PogsWayService>().GetWidgetUnlockLevel(CoinDozerWidget.HolderId);
        _game.Give(CurrencyID.Experience, dozerLevel - 1 - _game.Balance(CurrencyID.Experience));
        _game.Give(CurrencyID.Coins, 20_000);
        _game.Tap(Builder.Card(1));
        _game.Until("LevelUpScreen/ConfirmButton");
        _game.Tap("LevelUpScreen/ConfirmButton");
    }

    /// <summary>
    /// A lesson that takes the player from the table while a slam plays, as the first one can when a slam is pressed in the
    /// moment before its word on the caps, leaves that slam waiting for the player's return. On the build screen meanwhile,
    /// with the table out of sight, the dozer's news still comes once the hands rest, and its button leads back to the table.
    /// </summary>
    [Fact]
    public void The_dozer_news_comes_on_the_build_screen_while_a_slam_left_on_the_table_waits_for_the_player()
    {
        _game.UntilLoaded().PlayFirstLogin();
        _game.Tap("CloseButton");
        _game.Hold("SlamButton", 0.5);
        Assert.True(Service<AgglomerationService>().TryGetContainer<PogsContainer>(out var table) && table.IsLooping());
        Service<AppStateService>().ToBuildSubStateForce().Forget();
        _game.Until(() => Sight.OpenScreens.SequenceEqual([nameof(BuildScreen)]), "the build screen");
        _game.Wait(3);
        Assert.True(table.IsLooping(), "the slam waits for the player at the table");

        BuildUpToTheDozersLevel();
        _game.UntilSays("Coin Dozer is open", seconds: 10);
        Assert.Equal([nameof(BuildScreen)], Sight.OpenScreens);

        _game.Tap(HitTest.ScreenPointOf(Sight.Get("ContinueButton")));
        _game.UntilSays("There it is");
        _game.TapOn();
        _game.Until(() => !Lessons.IsTutorialRunning, "the lesson to end");
        _game.Until(() => !table.IsLooping(), "the slam to end at the table", seconds: 10);
    }

    /// <summary>
    /// A game closed in the dozer with tokens left goes back there by itself at the next launch; a bet lesson due at the
    /// table then is given first, and the dozer opens after it.
    /// </summary>
    [Fact]
    public void A_bet_lesson_due_at_a_launch_that_goes_on_to_the_dozer_is_given_before_the_dozer_opens()
    {
        _game.UntilLoaded().PlayFirstLogin();
        Service<FeatureBlockingService>().UnlockFeature(typeof(CoinDozerFeature));
        _game.Give(CurrencyTypeToString.CoinDozerTokenId, 135);
        _game.MoveTo(4);
        _game.TapThrough(() => Vorn.Workbench.Lessons.Says("raise your bet"), "the bet lesson");

        // Closed as the lesson speaks: the next launch has no popup to wait for, and the lesson is due at once.
        _game.Away();
        _game.UntilLoaded();
        _game.UntilSays("raise your bet");
        _game.Wait(2);
        Assert.Contains(nameof(PogsScreen), Sight.OpenScreens);
        Assert.True(Vorn.Workbench.Lessons.Says("raise your bet"), "the lesson stays at the table");
        _game.Tap("BetButton");
        _game.UntilSays("bigger bet");
        _game.TapOn();
        _game.Until(() => !Lessons.IsTutorialRunning, "the lesson to end");
        Assert.True(Lessons.IsTutorialCompleted(TutorialService.BetTutorialString));
        _game.Until(nameof(CoinDozerScreen), 30);
    }

    [Fact]
    public void The_mystery_book_lesson_comes_once_at_the_table_and_lights_the_books_widget()
    {
        _game.UntilLoaded().PlayFirstLogin();
        // The track's milestone opens the book; its lesson follows the collected reward.
        _game.Give(CurrencyID.Experience, 63 - _game.Balance(CurrencyID.Experience));
        _game.Until("LevelUpScreen/ConfirmButton");
        _game.Wait(1.5);
        Assert.Contains("Mystery book", Sight.Texts);
        _game.Tap("LevelUpScreen/ConfirmButton");
        _game.UntilSays("mystery book has turned up", seconds: 30);
        _game.Wait(1);
        _game.Tap(HitTest.ScreenPointOf(Sight.Get("ContinueButton")));
        _game.UntilSays("Slam axe caps");
        Assert.Contains(nameof(PogsScreen), Sight.OpenScreens);
        _game.Wait(1.5);
        KeepsClearOf([("the book's widget", Area(Sight.Get("MysteryBookButton")))]);
        _game.TapOn();
        _game.Until(() => !Lessons.IsTutorialRunning, "the lesson to end");
        Assert.True(Lessons.IsTutorialCompleted(TutorialService.MysteryBookTutorialString));

        Lessons.TryTriggerMysteryBookTutorialAsync().Forget();
        _game.Wait(2);
        Assert.False(Lessons.IsTutorialRunning);
    }

    [Fact]
    public void The_piggy_bank_lesson_shows_the_pig_on_its_scale_with_only_the_pig_answering_and_leads_back_to_the_build_screen()
    {
        _game.UntilLoaded().PlayFirstLogin();
        _game.OneLevelShortOf(typeof(PiggyBankService));
        _game.Give(CurrencyID.Coins, 20_000);
        // The road's levels on the way there come first, each with its own screen.
        void ConfirmLevelsUntil(Func<bool> done, string what) => _game.Until(() =>
        {
            if (Sight.Find("LevelUpScreen/ConfirmButton") is { } confirm && Sight.Tappable.Contains(confirm))
                _game.Tap("LevelUpScreen/ConfirmButton");
            return done();
        }, what, 40);
        _game.Wait(2);
        ConfirmLevelsUntil(() => Sight.Find("LevelUpScreen") is null, "the road's earlier levels");
        _game.Wait(1);
        _game.Tap(Builder.Card(1));
        ConfirmLevelsUntil(() => Vorn.Workbench.Lessons.Says("piggy bank has opened"), "the piggy bank's news");
        _game.Wait(1);
        _game.Tap(HitTest.ScreenPointOf(Sight.Get("ContinueButton")));
        _game.UntilSays("Here it is on its scale", seconds: 20);
        Assert.Contains(nameof(PiggyBankScreen), Sight.OpenScreens);
        Assert.False(Sight.Get("PiggyBankScreen/Controls/CloseButton").Require<ExtendedButton>().Interactable);
        _game.Wait(1.5);
        KeepsClearOf(PigScreen());
        _game.TapOn();
        _game.UntilSays("When it's full");
        _game.Wait(1.5);
        KeepsClearOf(PigScreen());
        _game.TapOn();
        _game.Until(() => !Lessons.IsTutorialRunning, "the lesson to end");
        Assert.True(Lessons.IsTutorialCompleted(TutorialService.PiggyBankTutorialString));
        _game.Wait(1);
        _game.Tap("CloseButton");
        _game.Until(() => Sight.OpenScreens.SequenceEqual([nameof(BuildScreen)]), "the build screen again");
    }

    [Theory]
    [InlineData(0.3)]
    [InlineData(0.7)]
    [InlineData(1.8)]
    public void A_feature_lesson_whose_news_falls_in_the_citys_end_waits_for_the_next_city_and_is_given_there(double pause)
    {
        InCityTwosBuildScreenNearlyAtThePiggyBank();

        // The last but one upgrade opens the piggy bank; the last is tapped as soon as the city is free again, and a hold of
        // the bar lets the hands rest from moments that put the lesson's news in the construction that ends the city, or in
        // the pause before its pack. Its "To the pig!" there took the player to the table under the pack, behind the lesson's
        // blocker.
        _game.Upgrade(4);
        _game.TapThrough(() => Lessons.IsTutorialRunning && Sight.Find("LevelUpScreen") is null, "the piggy bank's lesson");
        _game.Upgrade(4);
        _game.Hold(HitTest.ScreenPointOf(Sight.Get("BuildScreen/Progress")), pause);
        _game.TapThrough(() => Vorn.Workbench.Lessons.Says("piggy bank has opened"), "the piggy bank's news");
        Assert.Equal(3, Builder.City);
        FollowThePiggyBankNewsToThePig();
    }

    [Fact]
    public void A_level_up_whose_lesson_waits_for_another_lets_the_city_end_for_which_that_one_waits()
    {
        InCityTwosBuildScreenNearlyAtThePiggyBank();

        // The dozer's lesson has come, and its news waits for hands at rest; the piggy bank's level-up then waits for that
        // lesson, and the city's last upgrade is tapped before the hands ever rest, so the news waits for the city's end.
        Service<FeatureBlockingService>().UnlockFeature(typeof(CoinDozerFeature));
        _game.Upgrade(4);
        _game.Until(nameof(LevelUpScreen));
        Lessons.TriggerTutorialAsync(TutorialService.CoinDozerTutorialString).Forget();
        var corner = new Vector2(20, 20);
        Vector2? card = null;
        var lastTapped = false;
        _game.Until(() =>
        {
            var seen = card;
            card = Sight.OpenScreens.SequenceEqual([nameof(BuildScreen)]) && Sight.Find(Builder.Card(4)) is { } button
                ? Sight.PressPoint(button) : null;
            if (Sight.Find("LevelUpScreen/ConfirmButton") is { } confirm && Sight.Tappable.Contains(confirm))
                _game.Tap("LevelUpScreen/ConfirmButton");
            else if (card is { } still && still == seen)
            {
                _game.Tap(still);
                lastTapped = true;
            }
            else
                _game.Tap(corner);
            _game.Wait(0.3);
            return lastTapped;
        }, "the city's last upgrade");
        Assert.False(Vorn.Workbench.Lessons.Says("Coin Dozer is open"));

        _game.TapThrough(() => Builder.City == 3 && Vorn.Workbench.Lessons.Says("Coin Dozer is open"), "the dozer's news in the next city",
            seconds: 120);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_piggy_bank_news_heard_in_the_shop_leads_through_the_table_to_the_pig(bool pigPressedDuringASlam)
    {
        // The shop, reached from the table before the news, is where it comes: the lobby still stands at the table under it.
        IntoTheShopAsThePiggyBanksLessonBegins();
        if (pigPressedDuringASlam)
        {
            // As a press on the pig's widget during auto-play leaves it when the shop's button follows: the pig's screen waits
            // for the table, and comes of itself as the lesson brings the table back.
            Service<PiggyBankService>().OpenScreen().Forget();
        }
        _game.UntilSays("piggy bank has opened", seconds: 20);
        Assert.Equal([nameof(ShopScreen)], Sight.OpenScreens);
        FollowThePiggyBankNewsToThePig();
    }

    /// <summary>
    /// The news that falls due in the shop waits for a purchase begun there: its pack would otherwise come under the news,
    /// and the way to the pig, behind the lesson's blocker, would wait for that pack for good. The player lingers in the
    /// store's checkout, or the store is slow to answer.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_piggy_bank_news_waits_for_a_purchase_under_way_in_the_shop_and_its_pack(bool storeSlow)
    {
        IntoTheShopAsThePiggyBanksLessonBegins();
        _game.Until("StoreOffer/Paper/BuyButton");
        if (storeSlow)
            BackendSet.Current.Network.Stall<IStore>();
        _game.Tap("StoreOffer/Paper/BuyButton");
        if (storeSlow)
        {
            _game.Wait(3);
            BackendSet.Current.Network.Restore<IStore>();
        }
        _game.Until("StoreBuyButton");
        _game.Wait(storeSlow ? 0.3 : 3);
        _game.Tap("StoreBuyButton");

        _game.Until(() => Sight.Tappable.Any(node => node.Name == "OpenPackButton"), "the pack to be tappable");
        Assert.False(Vorn.Workbench.Lessons.Says("piggy bank has opened"));
        _game.TapThrough(() => Vorn.Workbench.Lessons.Says("piggy bank has opened"), "the piggy bank's news");
        Assert.Empty(Sight.OpenPopups);
        FollowThePiggyBankNewsToThePig();
    }

    /// <summary>The piggy bank's level-up confirmed, its lesson begun on the build screen, and the player off to the shop.</summary>
    private void IntoTheShopAsThePiggyBanksLessonBegins()
    {
        _game.UntilLoaded().PlayFirstLogin();
        NearlyAtThePiggyBank(20_000);
        _game.Upgrade(1);
        _game.TapThrough(() => Lessons.IsTutorialRunning && Sight.Find("LevelUpScreen") is null, "the piggy bank's lesson");
        _game.Tap("BuildScreen/CloseButton");
        _game.Tap("PogsScreen/CoinButton");
    }

    /// <summary>Continues from the piggy bank's news to its screen, and through the lesson there to its end.</summary>
    private void FollowThePiggyBankNewsToThePig()
    {
        _game.Tap(HitTest.ScreenPointOf(Sight.Get("ContinueButton")));
        _game.UntilSays("Here it is on its scale", seconds: 20);
        Assert.Contains(nameof(PiggyBankScreen), Sight.OpenScreens);
        _game.TapOn();
        _game.UntilSays("When it's full");
        _game.TapOn();
        _game.Until(() => !Lessons.IsTutorialRunning, "the lesson to end");
        Assert.True(Lessons.IsTutorialCompleted(TutorialService.PiggyBankTutorialString));
    }

    [Theory]
    [InlineData(0.6)]
    [InlineData(0.8)]
    public void The_piggy_bank_news_answered_as_the_lobby_moves_elsewhere_still_leads_to_the_pig(double pause)
    {
        _game.UntilLoaded().PlayFirstLogin();
        NearlyAtThePiggyBank(20_000);
        _game.Upgrade(1);
        _game.TapThrough(() => Vorn.Workbench.Lessons.Says("piggy bank has opened"), "the piggy bank's news");

        // As when the arena's hub was on its way as the news came: the lesson asks for the table while the lobby still moves.
        _game.Tap(HitTest.ScreenPointOf(Sight.Get("ContinueButton")));
        _game.Wait(pause);
        Service<AppStateService>().ToArenaLobbySubStateForce().Forget();
        _game.UntilSays("Here it is on its scale", seconds: 30);
        Assert.Contains(nameof(PiggyBankScreen), Sight.OpenScreens);
    }

    [Fact]
    public void The_expedition_lesson_comes_once_on_the_build_screen_and_lifts_the_compass_in_the_lobby()
    {
        _game.UntilLoaded().PlayFirstLogin();
        var expeditionLevel = Service<PogsWayService>().GetRewardsExceptSilent()
            .First(milestone => milestone.Value is FeatureReward { FeatureToUnlock: var type } && type == typeof(ExpeditionFeature)).Key;
        _game.Give(CurrencyID.Experience, expeditionLevel - 1 - _game.Balance(CurrencyID.Experience));
        _game.Give(CurrencyID.Coins, 20_000);
        void ConfirmLevelsUntil(Func<bool> done, string what) => _game.Until(() =>
        {
            if (Sight.Find("LevelUpScreen/ConfirmButton") is { } confirm && Sight.Tappable.Contains(confirm))
                _game.Tap("LevelUpScreen/ConfirmButton");
            return done();
        }, what, 60);
        _game.Wait(2);
        ConfirmLevelsUntil(() => Sight.Find("LevelUpScreen") is null, "the road's earlier levels");
        _game.Wait(1);
        _game.OpenBuild();
        _game.Tap(Builder.Card(1));
        ConfirmLevelsUntil(() => Vorn.Workbench.Lessons.Says("Expeditions are open"), "the expeditions' news");
        _game.Wait(1);
        _game.Tap(HitTest.ScreenPointOf(Sight.Get("ContinueButton")));
        _game.UntilSays("Tap the compass", seconds: 30);
        Assert.Contains(nameof(PogsScreen), Sight.OpenScreens);
        Assert.NotNull(Sight.Find("ExpeditionButton"));
        _game.TapOn();
        _game.Until(() => !Lessons.IsTutorialRunning, "the lesson to end");
        Assert.True(Lessons.IsTutorialCompleted(TutorialService.ExpeditionTutorialString));
    }

    [Fact]
    public void A_player_who_never_opened_the_albums_is_led_to_their_lesson_once_done_with_the_cards_for_a_moment()
    {
        _game.UntilLoaded().PlayFirstLogin();
        _game.MoveTo(2);
        _game.TravelTo(2);
        // Past the road's milestones up to the mystery book's, so that no level-up comes between the taps.
        _game.Give(CurrencyID.Experience, 64 - _game.Balance(CurrencyID.Experience));
        _game.OpenBuild();
        Service<FeatureBlockingService>().UnlockFeature(typeof(AlbumsScreen));
        _game.MakeRich();

        // Each tap builds, and the next one still finds the cards.
        for (var tap = 0; tap < 12; tap++)
        {
            _game.Tap(Builder.Card(tap % 5));
            _game.Wait(0.3);
            Assert.Equal([nameof(BuildScreen)], Sight.OpenScreens);
        }

        _game.UntilSays("Your caps fill albums", seconds: 20);
        Assert.Equal([nameof(PogsScreen)], Sight.OpenScreens);
    }

    [Fact]
    public void The_first_vault_shows_the_robber_until_the_first_safe_is_cracked()
    {
        _game.UntilLoaded().PlayFirstLogin();
        _game.Tap("CloseButton");
        _game.Until("SlamButton");
        _game.Give(CurrencyID.Energy, 100);
        PogRewardProvider.OverrideStrategy(new StackedDeck(3, ClassificationIds.Steal));
        _game.Wait(2);
        _game.Tap("SlamButton");
        _game.Wait(9);
        PogRewardProvider.ResetStrategy();
        _game.Tap("SlamButton");
        _game.Until(() => Sight.OpenScreens.Contains(nameof(StealScreen)), "the vault", seconds: 40);
        _game.UntilSays("Crack the safes", seconds: 20);
        Assert.Equal(AuthoredTutorials.StealTutorial, Lessons.CurrentTutorialId);

        _game.Until(() => !Sight.OpenScreens.Contains(nameof(TransitionScreen)), "the curtain to go", seconds: 10);
        _game.Wait(1);
        Service<AgglomerationService>().TryGetContainer<StealContainer>(out var vault);
        var safes = vault!.GameInstance!.Safes;
        KeepsClearOf([("the hint", Area(Sight.Get("StealScreen/Hint"))), .. safes.Select(safe => ($"the safe at {safe.Node.LocalPosition}", LockArea(safe)))]);
        _game.TapWorld(safes[0].Node.Position);
        _game.Until(() => !Lessons.IsTutorialRunning, "the lesson to end", seconds: 10);
        Assert.True(Lessons.IsTutorialCompleted(AuthoredTutorials.StealTutorial));
        Assert.False(Lessons.IsMascotShown());
    }

    [Fact]
    public void The_first_robbery_shows_the_mascot_clear_of_every_target_until_one_is_picked()
    {
        _game.UntilLoaded().PlayFirstLogin();
        _game.Tap("CloseButton");
        _game.Until("SlamButton");
        _game.Give(CurrencyID.Energy, 100);
        RiggedRobbery.Rig(successful: true);
        _game.WinTheMallet();
        _game.UntilRobberyScreen();
        _game.UntilSays("Pick a building");
        _game.Wait(1.5);
        Assert.Equal(AuthoredTutorials.RobberyTutorial, Lessons.CurrentTutorialId);

        var targets = Sight.FindAll("RobberyScreen/TargetButton").ToList();
        Assert.NotEmpty(targets);
        KeepsClearOf([.. targets.Select(target => ($"the target at {target.Rect.AnchoredPosition}", Canvas.ScreenBounds(target)))]);
        _game.Tap("RobberyScreen/TargetButton");
        _game.Until(() => !Lessons.IsTutorialRunning, "the lesson to end", seconds: 10);
        Assert.True(Lessons.IsTutorialCompleted(AuthoredTutorials.RobberyTutorial));
    }

    /// <summary>The build screen's progress bar, with its prizes, and the city's name and line under it: the first building moves the bar.</summary>
    private static IEnumerable<(string What, Rect Area)> CityHeader()
    {
        var progress = Sight.Get("BuildScreen/Progress");
        return [("the city's progress", Area(progress)),
            .. Sight.Labels.Where(label => label.Node.IsWithin(progress)).Select(label => ($"\"{label.PlainText}\"", HitTest.VisibleArea(label.Node)))];
    }

    /// <summary>What the pig's screen says while its lesson runs: the hint, the pig's count on its dial, the line under it and the energy.</summary>
    private static IEnumerable<(string What, Rect Area)> PigScreen()
    {
        var stage = Sight.Get("PiggyBankScreen/Stage");
        return [("the hint button", Area(Sight.Get("PiggyBankScreen/Controls/HintButton"))),
            ("the energy counter", Area(Sight.Get($"PiggyBankScreen/Controls/Counter-{CurrencyID.Energy}"))),
            .. Sight.Labels.Where(label => label.Node.IsWithin(stage) || label.PlainText == "EVERY SLAM FILLS THE PIG")
                .Select(label => ($"\"{label.PlainText}\"", HitTest.VisibleArea(label.Node)))];
    }

    /// <summary>Where the safe's lock, which takes its taps, shows through the camera.</summary>
    private static Rect LockArea(StealSafe safe)
    {
        var lockNode = safe.Node.Find("SafeLock")!;
        var box = lockNode.Require<BoxCollider>();
        var corners = Enumerable.Range(0, 8)
            .Select(corner => Camera.Main!.WorldToScreenPoint(lockNode.TransformPoint(Bounds.Around(box.Center, box.Size).Corner(corner))))
            .Select(point => new Vector2(point.X, point.Y)).ToList();
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
    /// <summary>One level short of the piggy bank, with coins to build on, and the road's earlier levels confirmed.</summary>
    /// <summary>City 2's build screen, one upgrade short of the level that opens the piggy bank, with coins for the rest.</summary>
    private void InCityTwosBuildScreenNearlyAtThePiggyBank()
    {
        _game.UntilLoaded().PlayFirstLogin();
        _game.MoveTo(2, 5, 5, 5, 5, 3);
        _game.TravelTo(2);
        Service<PlayerStatsService>().OnPlayerOpenAlbum();
        _game.OpenBuild();
        NearlyAtThePiggyBank(200_000);
    }

    private void NearlyAtThePiggyBank(ulong coins)
    {
        _game.OneLevelShortOf(typeof(PiggyBankService));
        _game.Give(CurrencyID.Coins, coins);
        _game.Wait(2);
        _game.TapThrough(() => Sight.Find("LevelUpScreen") is null, "the road's earlier levels");
    }
}
