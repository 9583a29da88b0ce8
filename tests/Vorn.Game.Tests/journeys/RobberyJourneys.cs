/*
 * Plays the robbery minigame end to end in a headless game and checks coins, opened screens,
 * sounds and journal entries against what one robbery should leave. The constructor loads the game
 * and starts two logs, of screens and of sounds, which the tests clear or trim before comparing. A
 * typical test rigs the outcome, wins the mallet, waits for the robbery screen, notes the coins,
 * picks a target and returns through BackToTheTable. The coins are noted between the screen's
 * opening and the pick, so that the difference is the loot alone. RobsOnce bundles the pick, its
 * checks and the way back.
 */
using Vorn.Workbench;

namespace Vorn.Game.Tests;

/// <summary>A slam wins the mallet, the player robs a building of the victim's city, and the slam goes on.</summary>
public sealed class RobberyJourneys : IDisposable
{
    private readonly HeadlessGame _game;
    /// <summary>
    /// One entry per screen update, not per screen; null stands for an update at which no screen
    /// was open.
    /// </summary>
    private readonly List<string?> _screens = [];
    private readonly List<SoundEnums> _heard = [];

    public RobberyJourneys()
    {
        // Loading comes first, because the lines below and the properties of this class reach into
        // the services of the running game.
        _game = new HeadlessGame().UntilLoaded();
        BackendSet.Current.Analytics.Initialize(new AnalyticsStart("", "test", "", Level: 0, IsTrackingAllowed: true));
        Service<ScreensService>().OnScreenUpdate += () => _screens.Add(Service<ScreensService>().OpenedScreen?.GetType().Name);
        // Turns the played clip back into its enum value by searching the library. If two values
        // shared a clip, the lower one would be logged, and a clip that no value owns makes First
        // throw.
        Mixer.Current.Sound.Played += clip => _heard.Add(Enum.GetValues<SoundEnums>().First(sound => SoundLibrary.Clip(sound) == clip));
    }

    private static HeistService Heists => Service<HeistService>();

    /// <summary>
    /// Looked up anew at each use, so a test sees the container of the city as it stands then, and
    /// a city without one fails with a readable message.
    /// </summary>
    private static RobberyContainer Location =>
        Service<AgglomerationService>().TryGetContainer<RobberyContainer>(out var location)
            ? location
            : throw new PlayException("The city has no robbery.");

    /// <summary>
    /// A running total over the journal, not a count since the last pick: after a second robbery in
    /// the same test it must read 2.
    /// </summary>
    private static int RobberyEvents => BackendSet.Current.Journal.Recent.Count(entry =>
        entry is { Outlet: LocalAnalytics.Outlet, Name: "enter_minigame" } && entry.Parameters.Contains(new("robbery", true)));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_picked_building_falls_or_the_shield_holds_and_the_coins_are_paid_once(bool successful)
    {
        // Held from before the robbery, since the way back to the table draws another victim.
        var victim = Heists.CurrentHeistBot!;
        RiggedRobbery.Rig(successful);

        _game.WinTheMallet();
        _game.UntilRobberyScreen();
        var coins = _game.Balance(CurrencyID.Coins);
        Service<ScreensService>().TryGetOpened<RobberyScreen>(out var screen);
        // ToList fixes the choice before the pick. Left lazy, the filter would run again
        // afterwards and drop the very building that the hammer broke.
        var standing = screen!.Model.BuildingPositions.Where(building => !building.IsBroken).ToList();
        Assert.Contains(victim.Nickname, Sight.TextsIn("RobberyScreen"));
        Assert.Equal(standing.Count, Sight.FindAll("RobberyScreen/TargetButton").Count());
        // Opening the screen must not log the robbery; the entry is expected once a target has
        // been picked.
        Assert.Equal(0, RobberyEvents);
        _heard.Clear();

        _game.Tap("RobberyScreen/TargetButton");
        _game.Until("OkButton", 20);
        SoundEnums[] sounds =
        [
            SoundEnums.ROBBERY_CLICK_ON_TARGETFILE,
            successful ? SoundEnums.ROBBERY_HAMMER_HIT_TARGETFILE : SoundEnums.ROBBERY_HAMMER_HIT_SHIELDFILE,
            SoundEnums.ROBBERY_SCENE_WIN_POPUPFILE,
        ];
        // Intersect keeps the order in which the sounds were first heard and drops repeats and
        // foreign sounds, so this checks that the three came in sequence, whatever else played
        // between them.
        Assert.Equal(sounds, _heard.Intersect(sounds));
        var target = standing[0];
        var reward = (MiniGameMascotReward)Location.Game!.Reward!.Reward;
        Assert.Empty(Sight.FindAll("RobberyScreen/TargetButton"));
        Assert.Equal(1, RobberyEvents);
        // A broken building's node is switched off; behind a shield it stays on and unbroken, yet
        // the loot below is positive either way.
        Assert.Equal(!successful, target.SpawnedBuilding.Node.Active);
        Assert.Equal(successful, target.IsBroken);
        Assert.True(reward.Info.Amount > 0);
        // The loot is already in the balance while its screen still waits for OK. The same sum is
        // checked again at the table, so a second payment on leaving would show.
        Assert.Equal(coins + reward.Info.Amount, _game.Balance(CurrencyID.Coins));
        TheLootNamesOnly(victim);

        BackToTheTable();
        Assert.Equal(coins + reward.Info.Amount, _game.Balance(CurrencyID.Coins));
        // Spaces are stripped because amounts may be drawn in groups: "12 500" has to match
        // "12500".
        Assert.Contains((coins + reward.Info.Amount).ToString(), Sight.Texts.Select(text => text.Replace(" ", "")));
        // Compares the whole log from the transition onwards, so an extra screen, a repeated
        // update or a moment with no screen would fail it.
        Assert.Equal(
            [nameof(TransitionScreen), nameof(RobberyScreen), nameof(RewardScreen), nameof(LoadingScreen), nameof(PogsScreen)],
            _screens.SkipWhile(name => name != nameof(TransitionScreen)));
        // Leaving clears the game, which is why the tests take the reward out of it before they go
        // back.
        Assert.Null(Location.Game);
        Assert.NotSame(victim, Heists.CurrentHeistBot);

        // A drop in energy is the sign that the slam was accepted, so the robbery has left the
        // table playable.
        var energy = _game.Balance(CurrencyID.Energy);
        _game.Tap("SlamButton");
        _game.Until(() => _game.Balance(CurrencyID.Energy) < energy, "the next slam");
    }

    /// <summary>The doubling is paid for with an advert, or with a skip-it bought from the offer beside it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_advert_or_a_skip_it_doubles_the_loot_and_leads_back_to_the_table(bool withSkipit)
    {
        RiggedRobbery.Rig(true);
        _game.WinTheMallet();
        _game.UntilRobberyScreen();
        var coins = _game.Balance(CurrencyID.Coins);
        _game.Tap("RobberyScreen/TargetButton");
        // Finding the button is not enough: it must also have a point where a press reaches it, or
        // the tap could come too early.
        _game.Until(() => Sight.Find("DoubleButton") is { } button && Sight.PressPoint(button) is not null, "the doubling", 20);
        var reward = (MiniGameMascotReward)Location.Game!.Reward!.Reward;
        if (withSkipit)
        {
            // With no skip-it in hand the button wears its advert face; the purchase below swaps
            // it for the skip-it face.
            Assert.NotNull(Sight.Find("DoubleButton/Face/RvFace"));
            _game.Tap("SkipitsInfoButton");
            _game.Until("CloseTooltipButton", 3);
            Assert.Contains(Sight.TextsIn("SkipitsTooltip"), text => text.Contains("skip-it", StringComparison.Ordinal));
            Assert.True(Canvas.ScreenBounds(Sight.Get("SkipitsTooltip")).Intersect(Canvas.ScreenBounds(Sight.Get("OkButton"))).IsEmpty,
                "The skip-it's bubble covers the way out");
            _game.Tap("CloseTooltipButton");
            _game.UntilGone("SkipitsTooltip", 3);
            ((LocalStore)BackendSet.Current.Store).Checkout = _ => Task.FromResult(true);
            _game.Tap("SkipitsOfferButton");
            _game.Until(() => Sight.Find("DoubleButton/Face/SkipitFace") is { } face && Sight.PressPoint(Sight.Get("DoubleButton")) is not null,
                "the skip-it face", 10);
            // Read after the purchase, so the test does not depend on how many the offer contains:
            // the counter must show this number, and doubling must bring it down by one.
            var bought = _game.Balance(CurrencyTypeToString.SkipitsId);
            Assert.Equal([$"{bought}"], Sight.TextsIn("DoubleButton/Face/SkipitsCounter"));
            _game.Tap("DoubleButton");
            // Gives an advert time to appear, so that its absence on the next line means
            // something.
            _game.Wait(0.5);
            Assert.Null(Sight.Find("CloseAdvertButton"));
            _game.Until(() => _game.Balance(CurrencyTypeToString.SkipitsId) == bought - 1, "the spent skip-it", 5);
        }
        else
        {
            _game.Tap("DoubleButton");
            _game.Until("CloseAdvertButton");
            _game.UntilGone("CloseAdvertButton", 10);
        }
        _game.Until(() => Service<ScreensService>().OpenedScreen is PogsScreen, "the table", 30);
        _game.Wait(2);
        // The loot and as much again: with a reward of 500 the balance must be 1000 higher. The
        // amount is read from the reward object after the doubling, so doubling must leave that
        // figure alone.
        Assert.Equal(coins + reward.Info.Amount * 2, _game.Balance(CurrencyID.Coins));
    }

    [Fact]
    public void A_second_robbery_is_built_anew_against_the_victim_drawn_when_the_first_was_left()
    {
        RiggedRobbery.Rig(successful: true);
        _game.WinTheMallet();
        _game.UntilRobberyScreen();
        var first = Location.Game;
        _game.Tap("RobberyScreen/TargetButton");
        _game.Until("OkButton", 20);
        BackToTheTable();
        // Taken at the table, after the first robbery was left; the second must use this same
        // object, not merely an equal one.
        var next = Heists.CurrentTransactionBotDataModel;

        _game.WinTheMallet();
        _game.UntilRobberyScreen();

        Assert.NotSame(first, Location.Game);
        Assert.Same(next, Location.TransitionBotDataModel);
        Assert.Contains(next!.Bot.Nickname, Sight.TextsIn("RobberyScreen"));

        // The screen is the same one as before, and one pick still robs once.
        RobsOnce(robberies: 2, () => _game.Tap("RobberyScreen/TargetButton"));
    }

    [Fact]
    public void On_a_later_visit_a_target_picked_as_soon_as_it_shows_robs_once()
    {
        RiggedRobbery.Rig(successful: true);
        _game.WinTheMallet();
        _game.RobThrough();

        _game.WinTheMallet();
        // Waits for the button itself instead of the settled robbery screen, so the tap lands at
        // the earliest moment a player could make it.
        _game.Until("RobberyScreen/TargetButton", 30);
        RobsOnce(robberies: 2, () => _game.Tap("RobberyScreen/TargetButton"));
    }

    [Fact]
    public void A_robbery_left_for_the_table_while_the_hammer_falls_ends_quietly_and_the_next_one_plays()
    {
        RiggedRobbery.Rig(successful: true);
        _game.WinTheMallet();
        _game.UntilRobberyScreen();
        var coins = _game.Balance(CurrencyID.Coins);
        _game.Tap("RobberyScreen/TargetButton");
        _game.Wait(0.5);
        // The reward is decided before the hammer has finished falling. It is kept here because
        // the game that holds it is about to be abandoned.
        var reward = (MiniGameMascotReward)Location.Game!.Reward!.Reward;

        // The prize road's and the shop's ways back lead to the table; the loot is paid all the same.
        ScreenNavigationUtility.GoToPogs().Forget();
        _game.Until(() => Service<AppStateService>().LobbyState is { CurrentSubState: PogsSubState, IsTransitioning: false },
            "the table", 30);
        // Leaves time for whatever the abandoned robbery still had running, so a late second
        // payment would show in the balance.
        _game.Wait(10);
        Assert.Equal(coins + reward.Info.Amount, _game.Balance(CurrencyID.Coins));

        _game.WinTheMallet();
        _game.RobThrough();
    }

    [Fact]
    public void The_prize_road_left_while_the_loot_leads_back_to_the_table_opens_the_table_once()
    {
        RiggedRobbery.Rig(successful: true);
        _game.WinTheMallet();
        _game.UntilRobberyScreen();
        _game.Tap("RobberyScreen/TargetButton");
        _game.Until("OkButton", 20);
        _game.Wait(1);

        // The loot leads back to the table while the prize road is still sliding in over it, and the road is left at once.
        _game.Tap("ProgressionButton");
        _game.Until(() => Service<ScreensService>().IsOpened<ProgressionScreen>(), "the prize road");
        // Started without awaiting, so that the lobby's change to the table overlaps the prize
        // road's opening.
        new StartPogsCommand().ExecuteAsync().Forget();
        Vector2? back = null;
        // Keeps the point found by the check itself, so the tap that follows goes exactly where
        // the button was first pressable.
        _game.Until(() => (back = Sight.Find("ProgressionScreen/BackButton") is { } button ? Sight.PressPoint(button) : null) is not null,
            "the prize road's back button");
        // Guards the premise: if the lobby had already arrived, the test would pass without trying
        // the overlap.
        Assert.True(Service<AppStateService>().LobbyState!.IsTransitioning, "the lobby is on its way to the table");
        _screens.Clear();
        _game.Tap(back!.Value);

        _game.Until(() => Service<AppStateService>().LobbyState is { CurrentSubState: PogsSubState, IsTransitioning: false },
            "the table", 30);
        _game.Until("SlamButton", 10);
        // Several updates for one screen count once here; what matters is that just these two
        // appear after the back button, loading first.
        Assert.Equal([nameof(LoadingScreen), nameof(PogsScreen)], _screens.Distinct());
    }

    [Fact]
    public void Two_targets_pressed_in_one_frame_rob_once()
    {
        RiggedRobbery.Rig(successful: true);
        _game.WinTheMallet();
        _game.UntilRobberyScreen();
        var targets = Sight.FindAll("RobberyScreen/TargetButton").Select(node => node.Require<ExtendedButton>()).Take(2).ToList();
        Assert.Equal(2, targets.Count);

        // Click is called on both buttons back to back, with no step of the game between them, so
        // the second press arrives before a frame could disable its button.
        RobsOnce(robberies: 1, () => targets.ForEach(target => target.Click()));
        Assert.Null(Location.Game);
    }

    /// <summary>Picks, sees the loot and goes back, checking that this is robbery number so-and-so and that it paid once.</summary>
    private void RobsOnce(int robberies, Action pick)
    {
        // Read before the pick, as the loot is in the balance by the time OK shows.
        var coins = _game.Balance(CurrencyID.Coins);
        pick();
        _game.Until("OkButton", 30);
        _game.Wait(2);

        var reward = (MiniGameMascotReward)Location.Game!.Reward!.Reward;
        Assert.Equal(robberies, RobberyEvents);
        Assert.Equal(coins + reward.Info.Amount, _game.Balance(CurrencyID.Coins));
        BackToTheTable();
    }

    [Fact]
    public void The_player_robs_with_their_newest_hammer_against_any_of_the_shields()
    {
        Service<SwappableItemsService>().UnlockItem(3, typeof(SwappableHammerContainer));
        RiggedRobbery.Rig(successful: false);

        _game.WinTheMallet();
        _game.UntilRobberyScreen();
        var game = Location.Game!.Node;

        // The hammer must be the one unlocked above, while the shield may be any whose name has
        // the common ending. Inactive nodes are searched too, since the parts may be hidden at
        // this moment.
        Assert.Equal("gem-crusher-robber", game.GetInChildren<HammerManager>(includeInactive: true)!.Node.Name);
        Assert.EndsWith("-guard", game.GetInChildren<ShieldManager>(includeInactive: true)!.Node.Name);
    }

    [Fact]
    public void A_new_player_meets_a_victim_with_some_experience_and_a_reputation_near_their_own()
    {
        var victim = Heists.CurrentHeistBot!;

        Assert.Equal((5, 5UL), (victim.Level, victim.Experience));
        // Near means from nothing up to double the player's own: a reputation of 10 allows 0 to
        // 20.
        Assert.InRange(victim.Reputation, 0UL, 2 * _game.Balance(CurrencyID.Reputation));
        Assert.Same(Heists.CurrentTransactionBotDataModel, Heists.GetActualBotDataModel());
    }

    [Fact]
    public void The_victims_panel_shows_their_experience_and_not_their_level()
    {
        var node = new Node("Heist");
        var fragment = node.Add(new HeistFragment
        {
            Identifier = new Identifier("heist", "heist"),
            DesiredHolderId = "heist",
            NameText = node.Child("Name", new Label(TextStyles.Body)),
            LevelText = node.Child("Level", new Label(TextStyles.Body)),
            AvatarImage = node.Child("Avatar", new Image()),
        });
        // Level 7 and experience 1250 are far enough apart that the expected text shows which of
        // them reached LevelText.
        var bot = new BotUser("Pip", Service<PortraitsService>().GetDefaultPortrait().Identifier, 7, 1250, 40);

        fragment.Draw(bot);

        Assert.Equal(
            ["Pip", "1250     <sprite index=3>"], node.GetAllInChildren<Label>().Select(label => label.Text));
    }

    /// <summary>
    /// The test framework makes a new instance for each case, so each theory row has its own game,
    /// closed here.
    /// </summary>
    public void Dispose() => _game.Dispose();

    /// <summary>The mascot's words and the card under them name the victim of the header, and show no one else.</summary>
    private void TheLootNamesOnly(BotUser victim)
    {
        _game.Until(() => Sight.TextsIn(nameof(RewardScreen)).Contains("OK"), "the loot", 5);
        _game.Wait(1);
        var texts = Sight.TextsIn(nameof(RewardScreen)).ToList();
        Assert.Equal(2, texts.Count(text => text.Contains(victim.Nickname)));
        // A name contained in the victim's own is left out, or it would be found wherever the
        // victim is rightly named: "Ann" inside "Annabel", for example.
        var others = AuthoredUsers.Forge().Nicknames.Append("Marlo").Where(name => !victim.Nickname.Contains(name));
        Assert.DoesNotContain(texts, text => others.Any(text.Contains));
        // Intersect drops duplicates, so the victim's portrait may be drawn more than once, but
        // another user's portrait fails the comparison.
        var portraits = Sight.Get(nameof(RewardScreen)).GetAllInChildren<Image>().Where(image => image.Sprite is not null)
            .Select(image => image.Sprite).Intersect(Service<PortraitsService>().GetAllPortraits().Select(portrait => portrait.Sprite));
        Assert.Equal([victim.GetPortraitSprite()], portraits);
    }

    /// <summary>
    /// Needs the loot's OK button on show. It returns once the slam button is there too, so the
    /// caller can play on at once.
    /// </summary>
    private void BackToTheTable()
    {
        _game.Wait(1);
        _game.Tap("OkButton");
        _game.Until(() => Service<ScreensService>().OpenedScreen is PogsScreen, "the table", 30);
        _game.Until("SlamButton", 10);
        _game.Wait(2);
    }
}
