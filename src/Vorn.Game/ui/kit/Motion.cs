namespace Vorn.UI;

/// <summary>The stock ways to come, to go and to idle. Nothing in the game just appears.</summary>
public static class Motion
{
    public static IAnimation Fade(SceneObject subject) => new Entrance(subject.Node) { Duration = 0.2f };

    /// <summary>Overshoots in from small, as popups and prizes do.</summary>
    public static IAnimation Pop(SceneObject subject, float delay = 0) =>
        new Entrance(subject.Node) { HiddenScale = 0.6f, Ease = Ease.OutBack, Delay = delay };

    /// <summary>Glides in from an offset.</summary>
    public static IAnimation Slide(SceneObject subject, float x, float y, float delay = 0) =>
        new Entrance(subject.Node) { HiddenOffset = new Vector2(x, y), Delay = delay };

    public static IAnimation Together(params IAnimation[] animations) => new ComplexParallelAnimation(animations);

    /// <summary>Pops things in one after another.</summary>
    public static IAnimation Stagger(IEnumerable<SceneObject> subjects, float interval = 0.05f, float delay = 0) =>
        Together([.. subjects.Select((subject, index) => Pop(subject, delay + index * interval))]);

    // These clips loop, and move the node that their player sits on.

    public static Clip Breathe(float swell = 1.06f, float seconds = 1.3f) =>
        new Clip("Breathe").Scale("", (0, 1), (seconds / 2, swell), (seconds, 1)).Looping();

    public static Clip Bob(float height = 12, float seconds = 2) =>
        new Clip("Bob").Offset("", (0, 0, 0), (seconds / 2, 0, height), (seconds, 0, 0)).Looping();

    public static Clip Spin(float seconds = 16) => new Clip("Spin").Turn("", (0, 0), (seconds, -360, Ease.Linear)).Looping();
}
