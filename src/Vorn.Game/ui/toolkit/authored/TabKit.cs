/*
 * Lays out a strip of tabs that looks like one continuous groove. Tabs makes the row with its
 * toggle group and hands the shared TabTemplate to a TabGroup. Each tab carries three cuts of the
 * groove from Piece, for the left end, the middle and the right end, along with dividers, a light
 * and its content.
 */
namespace Vorn.UI;

/// <summary>A strip of tabs: one long groove, in which the chosen tab lights up.</summary>
public static class TabKit
{
    /// <summary>
    /// Also the distance by which Piece pushes a groove past an open side, so it has to cover the
    /// rounded end.
    /// </summary>
    private const float Height = 112;

    private static readonly Template<Tab> TabTemplate = new("Tab", node =>
    {
        // The width is zero because the equal flex shares out the row: three tabs in a strip of
        // 900 get 300 each.
        node.Size(0, Height).With(new LayoutElement { Flex = 1 }).With(new ExtendedToggle()).With(new ToggleAudioFeedback());
        var (left, middle, right) = (node.Piece("Left", 0, 1), node.Piece("Middle", 1, 1), node.Piece("Right", 1, 0));
        var (shadowLeft, shadowRight) = (node.Divider(Edge.Left), node.Divider(Edge.Right));
        // Added after the grooves and before the content, so it lies over the former and behind
        // the icon and title.
        var light = node.Pill(Palette.Gold, 0).Stretch(8);
        var content = node.Child("Content", new HorizontalLayout { Spacing = 10 }).Stretch();
        var icon = content.IconWidget(68);
        var title = content.TextWidget(TextStyles.Body).With(new SizeFitter { Width = true, MaxSize = new Vector2(170) });
        node.Add(new WidgetLocator { CachedWidgets = [icon, title] });
        return new Tab
        {
            Animation = new Entrance(light.Node) { HiddenScale = 0.8f, Ease = Ease.OutBack, Duration = 0.22f },
            LeftPosition = left,
            MiddlePosition = middle,
            RightPosition = right,
            ShadowLeft = shadowLeft,
            ShadowRight = shadowRight,
            Text = title.Node.Require<Label>(),
            InactiveColor = Palette.Steel.Base,
            ImageCanvas = icon.CanvasGroup,
            TextCanvas = title.CanvasGroup,
        };
    });

    public static TabGroup Tabs(this SceneObject parent, float width, params TabGroup[] subGroups)
    {
        var node = parent.Child("Tabs").Size(width, Height).With(new HorizontalLayout()).With(new ToggleGroup());
        return node.Add(new TabGroup { TabTemplate = TabTemplate, Content = node, SubGroups = subGroups });
    }

    /// <summary>A stretch of the groove. An open side (1) runs on into the neighbour instead of being rounded off.</summary>
    private static Node Piece(this Node tab, string name, int openLeft, int openRight)
    {
        // The clip cuts off what sticks out of the tab. With openRight at 1 the groove runs 112
        // past the right side, so its rounded end falls outside and the cut edge is straight; with
        // 0 it ends at the tab and stays round.
        var piece = tab.Layer(name).With(new RectClip());
        piece.Groove(0).Stretch(-Height * openLeft, 0, -Height * openRight, 0);
        return piece;
    }

    private static Node Divider(this Node tab, Vector2 edge) =>
        tab.Block(Palette.Grape.Dark, 4, Height / 2, radius: 2).At(edge, 0, 0).Node;
}
