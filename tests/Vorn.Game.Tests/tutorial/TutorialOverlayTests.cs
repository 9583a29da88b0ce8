/*
 * Checks the overlay that shows the mascot with its balloon, shade and continue button, and the
 * hand that points at a target. The constructor starts a service without lessons, so the tests
 * call its show, update and hide methods directly. Show and Update run those calls to their end,
 * but fades may still be under way then, so the tests step game time before they read alphas. The
 * accessors look nodes up at each use and so see a shade that has replaced another.
 */
namespace Vorn.Game.Tests;

public sealed class TutorialOverlayTests : TutorialTest
{
    public TutorialOverlayTests() => StartLessons();

    private CanvasGroup Whole => Overlay.Node.Require<CanvasGroup>();
    private Node Character => Overlay.Node.Find("Character")!;
    private Node ContinueButton => Character.Find("ContinueButton")!;
    private IReadOnlyList<Node> Shades => Overlay.Node.Find("Background")!.Children;

    /// <summary>
    /// The text, the dark shade and the default mood differ from those of Update, so a test can
    /// tell which of the two calls produced what it sees.
    /// </summary>
    private void Show(
        MascotTutorialPosition position = MascotTutorialPosition.Middle, MascotEmotion mood = MascotEmotion.Happy,
        bool withContinueButton = false, LocalizationKey? label = null) =>
        Finish(Lessons.ShowMascotScreenAsync("transition_steal", TutorialShades.Dark, position, mood, withContinueButton, label));

    private void Update(MascotTutorialPosition position, LocalizationKey? label = null) =>
        Finish(Lessons.UpdateMascotScreenAsync(
            "transition_robbery", TutorialShades.Light, position, MascotEmotion.Angry, true, label));

    [Fact]
    public void The_mascot_comes_in_after_its_balloon_and_a_normal_hide_takes_it_all_away_and_keeps_touches_blocked()
    {
        Show();
        Assert.True(Lessons.IsMascotShown());
        Assert.Equal("Shh!\nLet's crack some safes!", Character.GetInChildren<Label>()!.Text);
        StepSeconds(1);
        Assert.Equal(1, Whole.Alpha);
        Assert.Equal(1, Shades.Single().Require<CanvasGroup>().Alpha, 0.01f);
        Assert.Contains(Logged, entry => entry.Message == "FTUEScreen Show finished");

        // The hide is first stepped by hand, because it has to be still under way after 0.8
        // seconds.
        var hide = Lessons.HideMascotScreen();
        StepSeconds(0.8);
        Assert.False(hide.IsCompleted);
        Finish(hide);

        Assert.False(Lessons.IsMascotShown());
        Assert.False(Overlay.Node.Active);
        Assert.Equal(0, Whole.Alpha);
        Assert.Empty(Shades);
        // A normal hide leaves the blocker catching touches, whereas a forced one releases it.
        Assert.True(Layer.Find("Blocker")!.Require<Image>().BlocksInput);
    }

    [Fact]
    public void A_hide_at_once_cancels_the_show_which_never_becomes_opaque_and_a_forced_hide_lets_touches_through()
    {
        Show();
        var hide = Lessons.HideMascotScreenForce();
        var opaque = false;
        // The alpha is sampled after each frame, since a flash in the middle of the hide would not
        // show in a check at its end.
        while (!hide.IsCompleted)
        {
            Step();
            opaque |= Whole.Alpha > 0;
        }

        Assert.False(opaque);
        Assert.Contains(Logged, entry => entry.Message == "FTUEScreen Show cancelled");
        Assert.Contains(Logged, entry => entry.Message == "FTUEScreen HideForce finished");
        Assert.False(Overlay.Node.Active);
        Assert.False(Layer.Find("Blocker")!.Require<Image>().BlocksInput);
    }

    [Fact]
    public void An_idle_overlay_puts_itself_away_a_second_after_it_is_made_but_not_under_a_show_begun_in_that_second()
    {
        StepSeconds(1.1);
        Assert.False(Overlay.Node.Active);

        // A second overlay is made straight from the template so that its one-second wait starts
        // here. The show begins at 0.5 seconds and the check comes at 1.5, past the moment when an
        // idle overlay puts itself away.
        var layer = new Node("Later");
        TutorialOverlay.Screen.Instantiate(layer);
        var overlay = layer.Find("FTUEScreen")!.Require<FTUEScreen>();
        StepSeconds(0.5);
        overlay.SpawnCharacter(MascotEmotion.Happy);
        overlay.Show(withContinueButton: true).Forget();
        StepSeconds(1);
        Assert.True(overlay.Node.Active);
        Assert.Equal(1, overlay.Node.Require<CanvasGroup>().Alpha);
    }

    [Fact]
    public void A_forced_hide_clears_the_shade_at_once_even_while_it_is_still_fading_in()
    {
        Show();
        StepSeconds(0.1);
        var shade = Shades.Single().Require<CanvasGroup>();
        var hide = Lessons.HideMascotScreenForce();
        var seen = 0f;
        while (!hide.IsCompleted)
        {
            Step();
            // The shade can be destroyed before the hide completes, so its alpha is read only
            // while it is alive.
            if (shade.IsAlive())
                seen = Math.Max(seen, shade.Alpha);
        }

        Assert.Equal(0, seen);
    }

    [Fact]
    public void An_update_keeps_the_shown_mascot_and_moves_it_and_an_update_of_nothing_shows_one()
    {
        Update(MascotTutorialPosition.Top);
        StepSeconds(1);
        Assert.True(Lessons.IsMascotShown());
        Assert.Equal("MascotAngry", Character.Find("Figure")!.Children.Single().Name);

        var figure = Overlay.CurrentCharacter;
        var shade = Shades.Single();
        // Update asks for the angry mascot both times, so the figure is kept. The shade is
        // replaced all the same, although both are light.
        Update(MascotTutorialPosition.Bottom);
        Step();

        Assert.Same(figure, Overlay.CurrentCharacter);
        Assert.True(shade.IsDestroyed);
        Assert.Equal("LightShade", Shades.Single().Name);
        Assert.Equal(Overlay.Node.Find("Anchors/Bottom")!.Position, Character.Position);
        Assert.Equal("Mallet ready!\nPick a building!", Character.GetInChildren<Label>()!.Text);
        Assert.True(ContinueButton.Active);
    }

    /// <summary>
    /// The pirate's balloon stands at 260, which is 60 above the height expected for the other two
    /// moods.
    /// </summary>
    [Theory]
    [InlineData(MascotEmotion.Pirate, 260)]
    [InlineData(MascotEmotion.Happy, 200)]
    [InlineData(MascotEmotion.Robber, 200)]
    public void Only_the_pirate_raises_the_balloon(MascotEmotion mood, float height)
    {
        Show(mood: mood);
        Assert.Equal(height, Character.Find("Balloon")!.Rect.AnchoredPosition.Y);
    }

    [Fact]
    public void The_continue_button_says_its_default_label_unless_a_step_names_one_and_no_position_is_outside_the_four()
    {
        Show(withContinueButton: true);
        StepSeconds(1);
        Assert.True(ContinueButton.Active);
        Assert.Equal("Continue", ContinueButton.GetInChildren<Label>()!.Text);

        // The string is a localization key, so the button shows the text found for it, Robbery,
        // and not the key itself.
        Update(MascotTutorialPosition.Middle, "Reward_Robbery");
        Assert.Equal("Robbery", ContinueButton.GetInChildren<Label>()!.Text);

        // The cast makes a position that has no anchor, which must raise an error naming the
        // parameter instead of leaving the mascot where it is.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Overlay.SetCharacterToPosition((MascotTutorialPosition)7));
        Assert.Equal("mascotTutorialPosition", error.ParamName);
    }

    [Fact]
    public void The_hand_mirrors_to_point_from_the_left_and_fades_in_its_time_to_exactly_its_end()
    {
        var target = new Node("Target").At(120, -80).Rect;
        var hand = Lessons.TutorialHandTemplate.Instantiate(Lessons.TutorialRoot);
        var cursor = hand.Node.Find("Cursor")!;
        hand.PlaceHandTo(target, isLeft: true);
        Assert.Equal(new Vector3(-1, 1, 1), cursor.LocalScale);
        Assert.Equal(target.Node.Position, hand.Node.Position);
        // The same hand is placed again, so the second call has to undo the mirrored x scale of
        // the first.
        hand.PlaceHandTo(target, isLeft: false);
        Assert.Equal(Vector3.One, cursor.LocalScale);

        // At 0.25 seconds the range around one half leaves room for whole frames. At 0.55 seconds
        // the alpha must be exactly 1, so the fade has to set its end value and not merely come
        // close.
        hand.Show();
        StepSeconds(0.25);
        Assert.InRange(hand.Node.Require<CanvasGroup>().Alpha, 0.4f, 0.6f);
        StepSeconds(0.3);
        Assert.Equal(1, hand.Node.Require<CanvasGroup>().Alpha);
        Assert.True(hand.IsShown);

        hand.HideAndDestroy();
        StepSeconds(0.6);
        Assert.True(hand.IsDestroyed);
    }
}
