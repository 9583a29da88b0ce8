/*
 * Presses a SlamButton in the running game and checks that every press it accepts in these tests
 * is also released. The constructor builds the button, collects its events in one list and waits
 * until it takes input. Each test then drives the pointer and game time, and compares the events,
 * the power and the release task.
 */
namespace Vorn.Game.Tests;

public sealed class SlamButtonTests : ToolkitTest
{
    private readonly SlamButton _button;
    private readonly List<string> _events = [];
    private Task _release = Task.CompletedTask;

    public SlamButtonTests()
    {
        _button = Sheet.SlamButton();
        // The task is read when Play is raised, so it belongs to the press that has just begun.
        _button.Play += () => _release = _button.GetHoldingInfo.Release;
        _button.Tapped += () => _events.Add("tap");
        _button.UnTapped += () => _events.Add("release");
        _button.HalfTapped += () => _events.Add("refused");
        _button.AutoPlay += on => _events.Add($"auto {on}");
        Game.Until(() => _button.Interactable, "the button");
    }

    private float Power => _button.GetHoldingInfo.Power.Value;

    [Theory]
    [InlineData(0.25, 0.4375f)]
    [InlineData(0.5, 0.75f)]
    [InlineData(1.5, 1)]
    public void The_power_follows_the_time_held_also_when_the_slam_covers_the_screen(double seconds, float power)
    {
        // From the start of the slam a hit area lies over the whole sheet, yet the release must
        // still reach the button.
        _button.Play += () => Sheet.Child("Lock", new HitArea()).Stretch();

        Game.Hold(HitTest.ScreenPointOf(_button.Node), seconds);

        Assert.Equal(power, Power, 0.03f);
        Assert.Equal(["tap", "release"], _events);
        Assert.True(_release.IsCompleted);
    }

    [Theory]
    [InlineData("slides off")]
    [InlineData("locked")]
    [InlineData("hidden")]
    [InlineData("reset")]
    [InlineData("destroyed")]
    public void An_accepted_press_is_always_released(string mishap)
    {
        Pointer.Move(HitTest.ScreenPointOf(_button.Node));
        Pointer.Down();
        Game.Wait(0.2);
        // Makes sure that the press was accepted and is still open before the mishap strikes.
        Assert.False(_release.IsCompleted);

        // Only the named mishap changes anything here. For "slides off" the pointer's move before
        // it is lifted is the whole mishap.
        _button.Interactable = mishap != "locked";
        _button.Node.Active = mishap != "hidden";
        if (mishap == "reset")
            _button.ResetButton(SlamButtonState.Idle);
        if (mishap == "destroyed")
            _button.Node.Destroy();
        Pointer.Move(Vector2.Zero);
        Pointer.Up();
        Game.Wait(1);

        Assert.True(_release.IsCompleted);
        // The mishap and the lifted pointer could each end the press, but only one release may be
        // reported.
        Assert.Equal(["tap", "release"], _events);
    }

    [Fact]
    public void A_press_stops_auto_play_without_starting_a_slam()
    {
        Tap(_button);
        _events.Clear();

        _button.SetAutoPlay(true);
        Tap(_button);

        // The press that turns auto-play off is answered by HalfTapped alone, with neither a tap
        // nor a release.
        Assert.Equal(["auto True", "auto False", "refused"], _events);
        Assert.Equal(0.5f, Power);
    }
}
