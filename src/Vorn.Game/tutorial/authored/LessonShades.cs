namespace Vorn.Tutorials;

/// <summary>
/// Shades for the steps that only talk: they dim the game and hold its touches back while the mascot speaks, so that the
/// tap that moves the lesson on reaches nothing below. What a step lifts above the overlay still takes its press.
/// </summary>
public static class LessonShades
{
    public static readonly Template<CanvasGroup> Hushed = new("HushedShade", node => Shade(node, 0.72f));

    /// <summary>Lighter, for a step that points at something on the game.</summary>
    public static readonly Template<CanvasGroup> HushedLight = new("HushedLightShade", node => Shade(node, 0.45f));

    private static CanvasGroup Shade(Node node, float darkness)
    {
        node.Stretch().Add(new Image { Color = Palette.Night.WithAlpha(darkness) });
        node.Add(new HoldsTouches());
        return node.Add(new CanvasGroup { BlocksInput = false });
    }

    /// <summary>Has the lesson's blocker take every touch once the shade is up; the next step's action lets them through.</summary>
    private sealed class HoldsTouches : Component
    {
        protected override void OnStart() => ServiceLocator.GetService<TutorialService>().SetBlockerValue(true);
    }
}
