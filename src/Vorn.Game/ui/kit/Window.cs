namespace Vorn.UI;

/// <summary>The frame of a popup: a dimmer, a slab with a sheet of paper, a title ribbon and a close button.</summary>
public sealed class Window
{
    /// <summary>Builds the frame over the whole of a popup's <paramref name="root"/>.</summary>
    public Window(Node root, string title, float width, float height, Tone? tone = null)
    {
        var dimmer = root.Stretch().Dimmer();
        Frame = root.Panel(tone ?? Palette.Grape, width, height).Named("Window").Node;
        Paper = Frame.Inlay(Palette.Cream).Named("Paper").Stretch(32, 88, 32, 62).Node;
        Title = Frame.Banner(title, Math.Min(640, width - 300)).At(Edge.Top, 0, -4).Title;
        CloseButton = Frame.CloseButton().At(Edge.TopRight, -28, -16);
        Animation = Motion.Together(Motion.Fade(dimmer), Motion.Pop(Frame));
    }

    public Node Frame { get; }

    /// <summary>Where the popup's content goes.</summary>
    public Node Paper { get; }

    public Label Title { get; }
    public ExtendedButton CloseButton { get; }

    /// <summary>For the view's show and hide.</summary>
    public IAnimation Animation { get; }
}
