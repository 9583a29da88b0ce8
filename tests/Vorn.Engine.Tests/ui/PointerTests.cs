/*
 * Checks how pointer input finds its target and what buttons, scroll lists, toggles and sliders
 * make of it. Helpers such as PressAt, MoveTo, Release and Tap play the input in canvas units, and
 * AddButton records clicks by name in the shared `_clicks` list. Most tests share one pattern:
 * build controls under Root, play a gesture, then compare the clicks or the control's state. A
 * click needs press and release on the same control, so several tests split the two to see what
 * happens in between.
 */
namespace Vorn.Engine.Tests;

public sealed class PointerTests : UiTest
{
    private readonly List<string> _clicks = [];

    [Theory]
    [InlineData(540, 960)]
    [InlineData(2560, 1440)]
    [InlineData(600, 2000)]
    public void A_click_is_a_release_inside_at_any_window_shape(int width, int height)
    {
        var button = AddButton(Root, "Corner").At(Edge.TopRight, -100, -100);
        Display.Resize(width, height);
        var states = new List<SelectionState>();
        button.StateChanged += states.Add;

        // The button's centre is 100 units in from the top right corner. Converted to pixels, that
        // offset must find it at whatever scale the window shape gives.
        Assert.Equal(button.Node, HitTest.PressTargetAt(Display.Size - new Vector2(100 * Canvas.PixelsPerUnit)));
        Tap(button);
        // This second press is let go at the centre, away from the button, and must add no click.
        PressAt(button.Node.Position.X, button.Node.Position.Y);
        MoveTo(0, 0);
        Release();

        Assert.Equal(["Corner"], _clicks);
        // Just the first tap is compared, as the abandoned press adds further states.
        Assert.Equal([SelectionState.Highlighted, SelectionState.Pressed, SelectionState.Selected], states[..3]);
    }

    [Fact]
    public void Pictures_let_the_pointer_through_but_blockers_and_locked_groups_do_not()
    {
        AddButton(Root, "Behind");
        // The image covers the whole screen but does not block input by default, so the tap
        // reaches the button behind it.
        var cover = Root.Child("Cover", new Image()).Stretch();
        TapAt(0, 0);

        cover.BlocksInput = true;
        PressAt(0, 0);
        // The pointer reports the press even though a blocker kept it from the button.
        Assert.True(Pointer.WentDown);
        Release();

        // A group that is not interactable disables the button inside it, yet still stops the tap
        // from falling through to the one behind.
        var group = cover.Node.Add(new CanvasGroup { Interactable = false });
        var front = AddButton(cover, "Front");
        TapAt(0, 0);
        Assert.Equal(SelectionState.Disabled, front.State);

        // With blocking off, the group lets input through both the cover and the front button,
        // which gives the second "Behind".
        group.BlocksInput = false;
        TapAt(0, 0);

        Assert.Equal(["Behind", "Behind"], _clicks);
    }

    /// <summary>
    /// A frame's input may hold a whole click and the next press, as a synthetic click or a stalled frame gives them: each
    /// press is told in its place among the clicks, where the frame's "went down" cannot say which came first.
    /// </summary>
    [Fact]
    public void Presses_are_told_in_order_with_the_clicks_of_their_frame()
    {
        AddButton(Root, "Button");
        var heard = new List<string>();
        // The number of clicks at the moment of the call shows whether the press was told before
        // or after the first click.
        void OnPressed() => heard.Add(_clicks.Count == 0 ? "press" : "press after the click");
        Pointer.Pressed += OnPressed;
        MoveTo(0, 0);

        // The whole click and the second press fall into one frame. Release then completes the
        // second click, and the tap after unsubscribing adds a third that `heard` must not notice.
        Pointer.Down();
        Pointer.Up();
        Pointer.Down();
        Step();
        var wentDown = Pointer.WentDown;
        Release();
        Pointer.Pressed -= OnPressed;
        TapAt(0, 0);

        Assert.True(wentDown);
        Assert.Equal(["press", "press after the click"], heard);
        Assert.Equal(["Button", "Button", "Button"], _clicks);
    }

    [Fact]
    public void A_press_listener_that_fails_keeps_neither_the_others_nor_the_button_from_the_press()
    {
        AddButton(Root, "Button");
        var heard = 0;
        void Fails() => throw new InvalidOperationException("The listener broke.");
        void Hears() => heard++;
        // The failing listener comes first, since a plain call of the event would stop there and
        // never reach the second.
        Pointer.Pressed += Fails;
        Pointer.Pressed += Hears;

        TapAt(0, 0);
        Pointer.Pressed -= Fails;
        Pointer.Pressed -= Hears;

        Assert.Equal(1, heard);
        Assert.Equal(["Button"], _clicks);
        Assert.Single(TakeExceptions());
    }

    [Fact]
    public void A_sorting_override_lifts_a_button_over_a_dimmer_and_out_of_its_clip()
    {
        var button = AddButton(Root.Child("Clip").With(new RectClip()), "Lifted").At(400, 0);
        Root.Child("Dimmer", new HitArea()).Stretch();
        // The button lies outside its parent's clip as well as under the dimmer, so the tap finds
        // nothing to click.
        Assert.False(HitTest.IsVisible(button.Node));
        Tap(button);
        Assert.Empty(_clicks);

        // With a sorting canvas of its own, the button escapes the clip and is ordered above the
        // dimmer.
        button.With(new Canvas { OverrideSorting = true, SortingOrder = 5 });
        Tap(button);

        Assert.True(HitTest.IsVisible(button.Node));
        Assert.Equal(["Lifted"], _clicks);
    }

    [Fact]
    public void The_release_reaches_what_took_the_press_even_after_it_was_hidden()
    {
        var listener = Root.Child("Pad", new ReleaseCounter());
        _ = listener.Rect;
        PressAt(0, 0);
        // The pad is hidden and the pointer far away when the release comes, so it must go to
        // whatever took the press and not to what lies under the pointer.
        listener.Hidden();
        MoveTo(-5000, 0);
        Release();

        Assert.Equal(1, listener.Releases);
    }

    [Fact]
    public void A_drag_takes_the_press_from_a_button_and_the_list_coasts_to_rest_within_its_ends()
    {
        var list = AddList();
        AddButton(list.Content, "Item").At(Edge.Top, 0, -300);
        // A normalized position of 1 is the top of the list and 0 the bottom. The item sits 300
        // below the top of a 600 high view, right under the press that follows.
        Assert.Equal(1, list.VerticalNormalizedPosition);

        PressAt(0, 0);
        for (var y = 60; y <= 240; y += 60)
            MoveTo(0, y);
        Release();
        var atRelease = list.VerticalNormalizedPosition;
        StepSeconds(4);

        Assert.Empty(_clicks);
        // Dragging 240 of the 600 units that can scroll leaves 1 - 0.4 = 0.6. The tolerance leaves
        // room for movement spent before the drag is recognised.
        Assert.Equal(0.6f, atRelease, 0.1f);
        Assert.Equal(0, list.VerticalNormalizedPosition, 0.001f);
        Assert.Equal(Vector2.Zero, list.Velocity);
    }

    [Fact]
    public void The_wheel_scrolls_up_to_the_end_and_a_list_that_shrinks_comes_back()
    {
        var list = AddList();
        MoveTo(0, 0);
        Pointer.Wheel(-100);
        Step();
        // The wheel asks for far more than there is, and the list stops at 1200 - 600.
        Assert.Equal(600, list.Content.AnchoredPosition.Y, 0.01f);

        // Content shorter than its view has nothing to scroll, so the offset has to return to zero
        // over the next frames.
        list.Content.Size(600, 200);
        StepSeconds(2);
        Assert.Equal(0, list.Content.AnchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void A_group_keeps_one_toggle_on_and_a_slider_follows_the_pointer()
    {
        var group = Root.Add(new ToggleGroup());
        var left = Root.Child("Left", new Toggle { Group = group, IsOn = true }).At(-200, 0);
        var right = Root.Child("Right", new Toggle { Group = group }).At(200, 0);
        var slider = Root.Child("Slider", new Slider { MaxValue = 10 }).Size(400, 60).At(0, 400);

        Tap(right);
        // Tapping the toggle that is already on must not switch it off, or the group would have
        // none.
        Tap(right);
        PressAt(-100, 400);
        // The slider runs from -200 to 200, so -100 is a quarter of the way to 10. The later move
        // to 500 is held at the maximum, and its different height does not matter.
        Assert.Equal(2.5f, slider.Value, 0.01f);
        MoveTo(500, 0);

        Assert.Equal((false, true, 10), (left.IsOn, right.IsOn, slider.Value));
    }

    [Fact]
    public void A_world_canvas_is_hit_through_the_camera()
    {
        new Node("Camera").With(new Camera()).At(0, 0, -10);
        var sign = new Node("Sign").With(new Canvas { IsWorldSpace = true }).At(2, 1, 0).Turned(0, 30, 0).Scaled(0.01f);
        var button = AddButton(sign, "OnSign");
        var point = HitTest.ScreenPointOf(button.Node);

        Assert.Equal(button.Node, HitTest.PressTargetAt(point));
        // Sixty pixels further up, the ray passes the small, turned button.
        Assert.Null(HitTest.PressTargetAt(point + new Vector2(0, 60)));
    }

    private Button AddButton(SceneObject parent, string name)
    {
        var button = parent.Child(name, new Button());
        button.Clicked += () => _clicks.Add(name);
        return button;
    }

    private ScrollView AddList()
    {
        var viewport = Root.Child("List").Size(600).With(new RectClip());
        // Pivot and anchor both sit at the top edge, so the anchored Y is 0 at the start of the
        // list and grows as it scrolls.
        var content = viewport.Child("Content").Pivoted(Edge.Top).At(Edge.Top, 0, 0).Size(600, 1200);
        return viewport.Add(new ScrollView { Content = content.Rect });
    }

    private sealed class ReleaseCounter : Component, IPressHandler
    {
        public int Releases { get; private set; }

        public void OnPointerUp(PointerEvent pointer) => Releases++;
    }
}
