namespace Vorn.Engine;

/// <summary>The mouse or first finger. A host feeds it at any time; it acts at the start of the next frame.</summary>
public static class Pointer
{
    private static readonly PerRun<PointerRouter> Router = new(() => new PointerRouter());

    /// <summary>In display pixels, from the bottom left.</summary>
    public static Vector2 Position => Router.Value.Position;

    /// <summary>True in the frame of a press, whatever it landed on.</summary>
    public static bool WentDown => Router.Value.PressFrame == Time.Frame;

    /// <summary>True from the frame of a press until the release.</summary>
    public static bool IsDown => Router.Value.IsDown;

    /// <summary>
    /// Raised at each press, whatever it landed on, in its place among the clicks of its frame: a press and a release can
    /// come in one frame's input, and <see cref="WentDown"/> cannot tell whether that frame's click came before its press
    /// or after it.
    /// </summary>
    public static event Action Pressed
    {
        add => Router.Value.Pressed += value;
        remove => Router.Value.Pressed -= value;
    }

    public static void Move(Vector2 position) => Router.Value.Enqueue(PointerAction.Move, position);

    public static void Down() => Router.Value.Enqueue(PointerAction.Down);

    public static void Up() => Router.Value.Enqueue(PointerAction.Up);

    public static void Wheel(float notches) => Router.Value.Enqueue(PointerAction.Wheel, new Vector2(0, notches));
}
