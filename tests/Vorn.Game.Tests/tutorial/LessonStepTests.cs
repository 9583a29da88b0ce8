/*
 * Plays short lessons in a fully loaded game and checks how each kind of step begins, waits and
 * ends. Give installs the lesson called Probe, Mark ties a control on the screen to one of its
 * steps, and Start triggers it; the test then taps and waits as a player would. Whether the lesson
 * is running or completed tells the outcomes apart: a step that is done moves on or completes it,
 * one that fails or is left ends it uncompleted. The second step in many lessons is there so that
 * the lesson is still running after the first.
 */
namespace Vorn.Game.Tests;

/// <summary>The steps' conditions and actions in the whole game, on small lessons made for each test.</summary>
public sealed class LessonStepTests : IDisposable
{
    private const string Probe = "Probe";

    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets its own loaded game, and
    /// Dispose closes it.
    /// </summary>
    private readonly HeadlessGame _game = new HeadlessGame().UntilLoaded();

    public void Dispose() => _game.Dispose();

    public static TheoryData<bool, bool> Presses => new() { { true, true }, { false, true }, { false, false } };

    /// <summary>A press on the marked control moves on; elsewhere it ends the lesson when the step allows it, and is ignored when not.</summary>
    [Theory]
    [MemberData(nameof(Presses))]
    public void A_marked_control_takes_the_press_and_a_tap_elsewhere_ends_the_lesson_only_when_allowed(bool onTarget, bool exitAllowed)
    {
        var lessons = Give(Step("Press", new PredefinedButtonPredicate { WithHighlight = true, AnyAreaTapExitTutorial = exitAllowed }),
            Step("After", new ClickAnywherePredicate()));
        var marker = Mark("CoinButton", "Press");
        Start(lessons);
        _game.Until("TutorialHand/Cursor/Pointer/Hand");
        // The service must hold exactly one button for the lesson, and it must be the very marker
        // put on the control.
        Assert.Same(marker, lessons.TutorialButtons.Single(button => button.TutorialId == Probe));

        _game.Tap(onTarget ? Sight.PressPoint(Sight.Get("CoinButton"))!.Value : new Vector2(270, 480));
        _game.Wait(1);
        if (onTarget)
        {
            // Taking the press uses the marker up, and the hand goes with it, while the lesson
            // runs on in its second step.
            Assert.True(marker.IsDestroyed);
            Assert.Null(Sight.Find("TutorialHand/Cursor/Pointer/Hand"));
            Assert.True(lessons.IsTutorialRunning);
        }
        else if (exitAllowed)
        {
            // Leaving is not finishing: the lesson stops without being marked completed.
            Assert.False(lessons.IsTutorialRunning);
            Assert.False(lessons.IsTutorialCompleted(Probe));
        }
        else
        {
            Assert.False(marker.IsDestroyed);
            Assert.True(lessons.IsTutorialRunning);
        }
    }

    [Fact]
    public void A_step_whose_control_is_not_there_or_goes_away_ends_the_lesson()
    {
        // The lesson is expected to log its failure here, so that message is allowed for.
        _game.Tolerate("terminated. Failed on step");
        var lessons = Give(Step("Press", new PredefinedButtonPredicate()));
        Start(lessons);
        _game.Wait(0.5);
        Assert.False(lessons.IsTutorialRunning);

        var marker = Mark("CoinButton", "Press");
        Start(lessons);
        _game.Until("TutorialHand/Cursor/Pointer/Hand");
        // Takes the control from under the waiting step. The lesson must end and clear the hand
        // away rather than point at nothing.
        marker.UnregisterButton();
        _game.Wait(1);
        Assert.False(lessons.IsTutorialRunning);
        Assert.Null(Sight.Find("TutorialHand/Cursor/Pointer/Hand"));
    }

    /// <summary>A control that marks itself only once the step waits, as one that comes with a newly opened panel, is lifted too.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_anywhere_lifts_the_marked_element_until_the_tap_and_then_lets_it_go(bool markedLate)
    {
        var lessons = Give(Step("Look", new ClickAnywherePredicateWithHighlight()), Step("After", new ClickAnywherePredicate()));
        var counter = Sight.Get("Counter-shields");
        // Kept as a function so that the mark can be made before the lesson starts or while its
        // step is already waiting.
        var mark = () => counter.Add(new TutorialHighlightElement { TutorialId = Probe, HighlightId = "Look" });
        if (!markedLate)
            mark();
        _game.Step(2);
        Start(lessons);
        _game.Wait(0.5);
        if (markedLate)
        {
            // Shows that nothing has lifted the counter yet, so the canvas found below comes from
            // the late mark.
            Assert.Null(counter.Get<Canvas>());
            mark();
            _game.Wait(0.2);
        }
        Assert.True(counter.Get<Canvas>()!.OverrideSorting);

        _game.Tap(new Vector2(270, 480));
        _game.Wait(0.5);
        // The canvas stays on the counter; letting go means that it no longer overrides the
        // sorting.
        Assert.False(counter.Get<Canvas>()!.OverrideSorting);
        Assert.Empty(lessons.TutorialHighlightElements);
        Assert.True(lessons.IsTutorialRunning);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_build_screens_coins_check_passes_over_the_step_only_for_a_player_who_cannot_pay(int spare, bool passedOver)
    {
        var lessons = Give(Step("Card", new PredefinedButtonPredicate { WithHand = false },
            before: new TryOpenBuildScreenAndShowMascot { MascotPhrase = "Lesson_Build", CheckMoney = true }));
        Mark("CoinButton", "Card");
        var first = Service<AgglomerationService>().DisplayBuildings()![0];
        // Gives price + spare - 1 coins: one short of the price with 0, exactly the price with 1.
        // The price has to be at least 1, as the amounts are unsigned.
        Service<CurrencyService>()[CurrencyID.Coins].SetCurrency(first.GetUpgradePrice().Amount + (ulong)spare - 1);
        Start(lessons);
        _game.Until(nameof(BuildScreen));
        _game.Wait(1);
        // The lesson has a single step, so passing over it completes the lesson, while a player
        // who can pay is left waiting at the card.
        Assert.Equal(passedOver, lessons.IsTutorialCompleted(Probe));
    }

    [Fact]
    public void A_card_of_the_build_screen_counts_even_after_the_player_has_left_the_screen_and_come_back()
    {
        var lessons = Give(Step("Card", new UpgradeBuildingPredicate()));
        var states = Service<AppStateService>();
        _game.Finish(states.ToBuildSubStateForce());
        _game.Until(Service<ScreensService>().IsOpened<BuildScreen>, "the build screen");
        Start(lessons);
        // The step began on the screen that is now closed. It has to follow to the one opened
        // next, or the tap below would go unheard.
        _game.Finish(states.ToPogsSubState());
        _game.Until("SlamButton");
        _game.Finish(states.ToBuildSubState());
        _game.Tap("BuildButton");
        _game.Step(2);
        Assert.True(lessons.IsTutorialCompleted(Probe));
    }

    [Fact]
    public void A_card_step_that_ended_untapped_and_is_given_again_hears_each_tap_once()
    {
        // The gate records which manual steps ran, and that shows how far one tap has carried the
        // lesson.
        var gate = new Gate();
        var lessons = Give(Step("Card", new UpgradeBuildingPredicate()), Step("After", new ManualStep(gate, "After")),
            Step("End", new ManualStep(gate, "End")));
        var states = Service<AppStateService>();
        _game.Finish(states.ToBuildSubStateForce());
        _game.Until(Service<ScreensService>().IsOpened<BuildScreen>, "the build screen");
        Start(lessons);
        // Ends the lesson while its card step is still waiting for a tap, which is when a listener
        // could be left behind.
        lessons.FinishCurrentTutorial();
        _game.Finish(states.ToPogsSubState());
        _game.Until("SlamButton");
        _game.Finish(states.ToBuildSubState());
        _game.Until(Service<ScreensService>().IsOpened<BuildScreen>, "the build screen again");
        _game.Step(2);

        // Runs the same step object a second time, on a newly opened screen.
        Start(lessons);
        _game.Tap("BuildButton");
        _game.Step(2);
        // One tap finishes the card step and starts the one after it, with no second entry. A
        // listener left from the first run would have heard the same tap.
        Assert.Equal(["After"], gate.Runs);
    }

    [Fact]
    public void The_albums_step_opens_the_hub_once_and_speaks_over_it()
    {
        var lessons = Give(
            Step("Hub", new ClickAnywherePredicate(), before: new EnsureAlbumStateAndUpdateMascot { MascotPhrase = "Lesson_AlbumsHub" }),
            Step("Again", new ClickAnywherePredicate(), before: new EnsureAlbumStateAndUpdateMascot { MascotPhrase = "Lesson_Albums" }));
        Start(lessons);
        _game.UntilSays("win its prize");
        var hub = Service<ScreensService>().OpenedScreen;
        Assert.IsType<AlbumsScreen>(hub);

        _game.Tap(new Vector2(270, 480));
        _game.UntilSays("Your caps fill albums");
        // The second step wants the same screen, finds it open and changes the mascot's words
        // alone; the same object shows that it was not opened again.
        Assert.Same(hub, Service<ScreensService>().OpenedScreen);
        Assert.True(lessons.IsMascotShown());
    }

    [Fact]
    public void The_level_up_step_opens_nothing_away_from_a_milestone()
    {
        var lessons = Give(Step("Level", new ClickAnywherePredicate(),
            before: new EnsureLevelUpScreenAndShowMascot { MascotPhrase = "Lesson_Caps" }));
        // This amount of experience is no milestone, so the action shows neither screen nor
        // mascot, and the step still waits for its tap.
        Service<CurrencyService>()[CurrencyID.Experience].SetCurrency(12_345);
        Start(lessons);
        _game.Wait(1);
        Assert.DoesNotContain(nameof(LevelUpScreen), Sight.OpenScreens);
        Assert.False(lessons.IsMascotShown());
        Assert.True(lessons.IsTutorialRunning);
    }

    [Fact]
    public void A_reset_comes_a_second_after_its_step_even_for_the_lesson_that_runs_it()
    {
        var lessons = Give(Step("Reset", new ClickAnywherePredicate(), after: new ResetTutorialAction { TutorialString = Probe }));
        Start(lessons);
        _game.Wait(0.2);
        _game.Tap(new Vector2(270, 480));
        _game.Wait(0.3);
        // The tap has completed the lesson 0.3 seconds ago and the reset is still to come; 1.3
        // seconds after the tap it has cleared the completion.
        Assert.True(lessons.IsTutorialCompleted(Probe));
        _game.Wait(1);
        Assert.False(lessons.IsTutorialCompleted(Probe));
    }

    [Fact]
    public void A_hide_that_keeps_the_touches_back_holds_them_until_the_next_step_lets_them_go()
    {
        var lessons = Give(
            Step("Talk", new ClickAnywherePredicate(),
                before: new ShowMascotAction { MascotPhrase = "Lesson_Welcome" }, after: new HideAndWaitAction { Cooldown = 0.2f }),
            Step("Quiet", new ClickAnywherePredicate(), after: new DoNothingTutorialAction { UnlockScreen = true }),
            Step("End", new ClickAnywherePredicate()));
        Start(lessons);
        _game.Wait(1);
        Assert.Contains(Sight.Tappable, node => node.Name == "SlamButton");
        _game.Tap(new Vector2(270, 480));
        _game.Wait(1.5);
        // The 0.2 second cooldown is long over by now, so it is not the cooldown that gives the
        // touches back.
        Assert.Empty(Sight.Tappable);
        // The step hears this tap although no control can be tapped, and its action after, with
        // UnlockScreen set, frees the screen.
        _game.Tap(new Vector2(270, 480));
        _game.Wait(0.5);
        Assert.Contains(Sight.Tappable, node => node.Name == "SlamButton");
    }

    /// <summary>
    /// Puts Probe second in the list, behind a lesson with SkipTutorial set that no test here
    /// triggers.
    /// </summary>
    private static TutorialService Give(params TutorialStep[] steps) => TestLessons.Give(
        new Tutorial { TutorialId = "Quiet", SkipTutorial = true, TutorialSteps = [Step("Never", new ClickAnywherePredicate())] },
        new Tutorial { TutorialId = Probe, TutorialSteps = [.. steps] });

    /// <summary>
    /// An action that is not given stays null, so the step has nothing to run at that end.
    /// </summary>
    private static TutorialStep Step(
        string id, TutorialPredicateBase predicate, TutorialActionBase? before = null, TutorialActionBase? after = null) =>
        new() { StepId = id, Predicate = predicate, ActionBefore = before, ActionAfter = after };

    /// <summary>
    /// Waits for the trigger's task and not for the end of the lesson, so the steps are still to be
    /// played when this returns.
    /// </summary>
    private void Start(TutorialService lessons) => _game.Finish(lessons.TriggerTutorialAsync(Probe));

    /// <summary>
    /// The step id has to equal the StepId given to Step, since that is how a waiting step finds
    /// its control. Two frames pass before the marker is returned, so a test can start its lesson
    /// right away.
    /// </summary>
    private TutorialButton Mark(string control, string step)
    {
        var marker = Sight.Get(control).Add(new TutorialButton { TutorialId = Probe, ButtonId = step });
        _game.Step(2);
        return marker;
    }
}
