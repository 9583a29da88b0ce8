namespace Vorn.Tutorials;

/// <summary>The shades that a step may draw behind the mascot. None of them takes a touch.</summary>
public static class TutorialShades
{
    /// <summary>Dims the whole game, for a step that only talks.</summary>
    public static readonly Template<CanvasGroup> Dark = new("DarkShade", node => Shade(node, 0.72f));

    /// <summary>Leaves the game readable, for a step that points at something on it.</summary>
    public static readonly Template<CanvasGroup> Light = new("LightShade", node => Shade(node, 0.4f));

    /// <summary>Darkens the lower part of the display, where the mascot usually stands, and leaves the top clear.</summary>
    public static readonly Template<CanvasGroup> Lower = new("LowerShade", node =>
    {
        node.Stretch();
        node.Child("Depth", new Image("kit/fade") { Color = Palette.Night.WithAlpha(0.85f) }).Stretch();
        return node.Add(new CanvasGroup { BlocksInput = false });
    });

    private static CanvasGroup Shade(Node node, float darkness)
    {
        node.Stretch().Add(new Image { Color = Palette.Night.WithAlpha(darkness) });
        return node.Add(new CanvasGroup { BlocksInput = false });
    }
}
