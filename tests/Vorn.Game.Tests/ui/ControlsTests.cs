/*
 * Exercises the general UI controls: buttons and their animators, text and bar widgets, a grid, a
 * scroll list, highlighting and character clips. The tests build a control under Root, feed it a
 * model or a simulated press, and read the resulting scale, text, fill or position. Widgets and
 * animations change as simulated time passes, so the number of steps before an assertion decides
 * whether it sees a value halfway or at its end.
 */
namespace Vorn.Game.Tests;

public sealed class ControlsTests : UiTest
{
    [Fact]
    public void A_command_runs_on_one_click_only()
    {
        var button = Root.Child("Button", new ExtendedButton());
        var runs = 0;
        var command = new LambdaCommand(() => runs++);
        button.AddCommand(command);
        // Adding the same command again must not earn it a second run, and the second tap must
        // find nothing left to run.
        button.AddCommand(command);

        Tap(button);
        Tap(button);

        Assert.Equal(1, runs);
    }

    [Fact]
    public void The_pressed_animation_waits_for_the_click_and_can_be_undone()
    {
        var button = Root.Child("Button", new ExtendedButton());
        var grow = new ScaleAnimation { ForwardScale = new Vector3(2), BackwardScale = Vector3.One, Duration = 0.01f };
        var animator = button.Node.Add(new ReversibleAnimator { Pressed = grow });
        // A press released 400 units away is no click, so the scale has to stay at 1.
        PressAt(0, 0);
        MoveTo(400, 0);
        Release();
        Assert.Equal(1, button.Node.LocalScale.X);

        Tap(button);
        Assert.Equal(2, button.Node.LocalScale.X);

        Finish(animator.Reverse());
        Assert.Equal(1, button.Node.LocalScale.X);
    }

    [Fact]
    public void A_state_animator_plays_nothing_while_its_button_is_switched_off()
    {
        var button = Root.Child("Button", new ExtendedButton());
        static ScaleAnimation Grow(float scale) =>
            new() { ForwardScale = new Vector3(scale), BackwardScale = Vector3.One, Duration = 0.01f };
        // The scales differ so that the result names its animation: 2 would mean Disabled played,
        // 3 means Normal did, and 1 means neither.
        button.Node.Add(new StateExtendedButtonAnimator { Disabled = Grow(2), Normal = Grow(3) });

        button.Interactable = false;
        Step(5);
        Assert.Equal(1, button.Node.LocalScale.X);

        button.Interactable = true;
        Step(5);
        Assert.Equal(3, button.Node.LocalScale.X);
    }

    /// <summary>
    /// Zero hours are left out but zero minutes are kept, so 59 seconds gives "0M". A negative span
    /// loses its sign, and its 10 minutes are dropped because days and hours already fill the two
    /// places. Without UseFormat the span's own text is shown.
    /// </summary>
    [Theory]
    [InlineData(true, "00:00:59", "0M")]
    [InlineData(true, "01:00:00", "1H 0M")]
    [InlineData(true, "-1.23:10:00", "1D 23H")]
    [InlineData(false, "1.02:03:04", "1.02:03:04")]
    public void A_timer_shows_its_two_largest_units(bool useFormat, string span, string text)
    {
        var label = Root.Caption("", TextStyles.Body);

        label.Node.Add(new TimerWidget { ContentText = label, UseFormat = useFormat })
            .SetModel(new SimpleWidgetModel<TimeSpan>(TimeSpan.Parse(span)));

        Assert.Equal(text, label.Text);
    }

    [Fact]
    public void An_interrupted_count_rolls_on_from_its_target_and_never_back()
    {
        var label = Root.Caption("", TextStyles.Body);
        var count = label.Node.Add(new CountTextWidget { ContentText = label, Duration = 1 });
        count.SetModel(new SimpleWidgetModel<ulong>(100));
        StepSeconds(0.3);

        count.SetModel(new SimpleWidgetModel<ulong>(200));
        StepSeconds(0.5);
        // Half of the one-second roll from 100 to 200 gives about 150. Had it gone on from the
        // roughly 30 displayed at the interruption, it would be near 115 and fail the range.
        Assert.InRange(int.Parse(label.Text), 140, 160);

        StepSeconds(1);
        Assert.Equal(("200", true), (label.Text, label.Node.Active));
    }

    [Fact]
    public void A_bar_takes_its_first_value_at_once_and_a_direct_set_stops_a_smooth_fill()
    {
        var bar = Root.ProgressBar(Palette.Green, 400);
        bar.SetModel(new SimpleWidgetModel<float>(0.5f));
        bar.SetModel(new SimpleWidgetModel<float>(0.9f));
        Step(2);
        // The first value, 0.5, is the starting point, and two steps towards 0.9 cover only part
        // of the way.
        Assert.InRange(bar.FillAmount, 0.51f, 0.7f);

        bar.SetFillAmount(0.2f);
        StepSeconds(1);
        // A smooth fill still running would have pulled the bar from 0.2 towards 0.9 during that
        // second.
        Assert.Equal((0.2f, false), (bar.FillAmount, bar.IsComplete()));
    }

    [Theory]
    [InlineData(false, -50, -50)]
    [InlineData(true, 100, 0)]
    public void A_short_last_line_is_centred(bool byColumns, float x, float y)
    {
        var grid = Root.Child("Grid", new BeautyGridLayoutGroup { Columns = 3, ByColumns = byColumns }).Size(600);
        var cells = Enumerable.Range(0, 5).Select(_ => grid.Child("Cell").Size(1)).ToList();
        Step();

        // By rows, cells 3 and 4 share the second row and straddle the middle, so cell 3 sits at x
        // -50. By columns, the cells split 2, 2 and 1, so cell 4 is alone in the third column, at
        // x 100 and centred at y 0.
        Assert.Equal(new Vector2(x, y), cells[byColumns ? 4 : 3].Position.XY);
    }

    [Fact]
    public void A_highlighted_button_takes_presses_through_a_dimmer_until_the_highlight_goes()
    {
        var button = Root.Child("Button", new Button());
        // The dimmer is added after the button and covers it, so without a highlight a press at
        // this point finds no target.
        Root.Dimmer();
        var point = HitTest.ScreenPointOf(button.Node);

        HighlightUtility.HighlightTarget(button.Node, HighlightUtility.OverlayLayer, 0);
        Assert.Equal(button.Node, HitTest.PressTargetAt(point));

        HighlightUtility.RemoveHighlightTarget(button.Node);
        Assert.Null(HitTest.PressTargetAt(point));
    }

    [Fact]
    public void A_list_can_centre_an_item_that_was_only_just_added()
    {
        var list = Root.Child("Frame").Size(400).ScrollList(new VerticalLayout());
        var items = Enumerable.Range(0, 10).Select(_ => list.Content.Child("Item").Size(200)).ToList();

        // No step has run since the items were added, so the list has to cope with a layout that
        // is not yet up to date.
        list.ShowScrollAtItem(items[5].Rect);
        Step(5);

        Assert.Equal(0, items[5].Position.Y, 0.01f);
    }

    [Fact]
    public void Awaiting_a_character_s_clip_ends_with_the_clip_when_another_takes_its_place_or_as_cancelled()
    {
        var data = new SkeletonData(new SkeletonPart("Body"))
        {
            Clips = [new Clip("Hit").Scale("Body", (0, 1), (1, 2)), new Clip("Idle").Lasting(1)],
        };
        var graphic = Root.Child("Character", new SkeletonGraphic(data));
        var played = graphic.PlayAsync("Hit");
        StepSeconds(1.1);
        Assert.True(played.IsCompletedSuccessfully);

        // Being replaced counts as a normal end: the task completes successfully, and only the
        // token makes it cancelled.
        var replaced = graphic.PlayAsync("Hit");
        graphic.SetAnimation("Idle");
        Step(2);
        Assert.True(replaced.IsCompletedSuccessfully);

        using var cancel = new CancellationTokenSource();
        var cancelled = graphic.PlayAsync("Hit", cancel.Token);
        cancel.Cancel();
        Step(2);
        Assert.True(cancelled.IsCanceled);
    }
}
