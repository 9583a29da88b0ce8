namespace Vorn.Workbench;

// The player's hand. A NAME is a node's name, or several with slashes, such as "ErrorPopup/OkButton", to tell namesakes apart.
public sealed partial class HeadlessGame
{
    private const double TapSeconds = 0.05;
    private const int DragFrames = 12;

    public void Until(string name, double seconds = 30) => Until(() => Sight.Find(name) is not null, name, seconds);

    public void UntilGone(string name, double seconds = 30) => Until(() => Sight.Find(name) is null, $"{name} to go", seconds);

    /// <summary>Waits, as a player would, until it can be pressed; then taps it.</summary>
    public void Tap(string name) => Hold(name, TapSeconds);

    /// <summary>Taps a point of the display, in pixels from its bottom left.</summary>
    public void Tap(Vector2 point) => Hold(point, TapSeconds);

    /// <summary>Taps where a point of the 3D scene shows, through the live camera.</summary>
    public void TapWorld(Vector3 position)
    {
        var camera = Camera.Main ?? throw new PlayException("No camera shows the scene.");
        var point = camera.WorldToScreenPoint(position);
        Tap(new Vector2(point.X, point.Y));
    }

    public void Hold(string name, double seconds) => Hold(Aim(name), seconds);

    public void Hold(Vector2 point, double seconds)
    {
        Press(point);
        Wait(seconds);
        Release();
    }

    /// <summary>Drags from the middle of what shows of a node, by pixels to the right and down.</summary>
    public void Drag(string name, float right, float down)
    {
        Until(name);
        Drag(HitTest.VisibleArea(Sight.Get(name)).Center, new Vector2(right, -down));
    }

    public void Drag(Vector2 from, Vector2 by, int frames = DragFrames)
    {
        Press(from);
        for (var frame = 1; frame <= frames; frame++)
        {
            Pointer.Move(from + by * frame / frames);
            Step();
        }
        Release();
    }

    /// <summary>Where to press a node, once it takes presses and has stopped sliding about.</summary>
    private Vector2 Aim(string name)
    {
        Vector2? point = null;
        Until(() =>
        {
            var before = point;
            point = Sight.FindAll(name).Select(Sight.PressPoint).FirstOrDefault(found => found is not null);
            return (point - before)?.Length() < 1.5f;
        }, $"{name} to take a press");
        return point.GetValueOrDefault();
    }

    /// <summary>Puts a finger down, and leaves it there until <see cref="Release"/>.</summary>
    public void Press(Vector2 point)
    {
        Pointer.Move(point);
        Pointer.Down();
        Step();
    }

    public void Release()
    {
        Pointer.Up();
        Step();
    }
}
