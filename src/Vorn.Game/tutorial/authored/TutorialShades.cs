namespace Vorn.Tutorials;

/// <summary>The shades that a step may draw behind the mascot.</summary>
public static class TutorialShades
{
    /// <summary>
    /// Dims the whole game and keeps touches from it, for a step that only talks: a tap anywhere lands on the shade. What the
    /// step lifts above the overlay can still be pressed.
    /// </summary>
    public static readonly Template<CanvasGroup> Dark = new("DarkShade", node => Shade(node, 0.72f, blocksInput: true));

    /// <summary>Leaves the game readable and lets touches through, for a step that points at something on it.</summary>
    public static readonly Template<CanvasGroup> Light = new("LightShade", node => Shade(node, 0.4f, blocksInput: false));

    /// <summary>
    /// Darkens the lower part of the display, where the mascot usually stands, leaves the top clear and lets touches through.
    /// </summary>
    public static readonly Template<CanvasGroup> Lower = new("LowerShade", node =>
    {
        node.Stretch();
        node.Child("Depth", new Image("kit/fade") { Color = Palette.Night.WithAlpha(0.85f) }).Stretch();
        return node.Add(new CanvasGroup { BlocksInput = false });
    });

    private static CanvasGroup Shade(Node node, float darkness, bool blocksInput)
    {
        node.Stretch().Add(new Image { Color = Palette.Night.WithAlpha(darkness), BlocksInput = blocksInput });
        return node.Add(new CanvasGroup { BlocksInput = blocksInput });
    }
}
