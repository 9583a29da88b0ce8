namespace Vorn.Engine;

/// <summary>Answers what lies under a point of the display, and what of the UI the player can see.</summary>
public static class HitTest
{
    private const float FaintestVisible = 0.05f;

    /// <summary>
    /// The topmost node that catches the pointer: one with a pointer handler, or with a graphic that blocks input.
    /// </summary>
    public static Node? NodeAt(Vector2 point)
    {
        var canvases = Canvas.Sorted();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (canvas.SortsItself && canvas.TakesPointAt(point) && CanvasGroup.LetsInputIn(canvas.Node)
                && Search(canvas, canvas.Node, point, true) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>
    /// Every node that would catch the pointer at this point if those above it let it through, the topmost first.
    /// </summary>
    public static List<Node> NodesAt(Vector2 point)
    {
        var hits = new List<Node>();
        var canvases = Canvas.Sorted();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (canvas.SortsItself && canvas.TakesPointAt(point) && CanvasGroup.LetsInputIn(canvas.Node))
                Collect(canvas, canvas.Node, point, true, hits);
        }
        return hits;
    }

    /// <summary>The node whose press handlers a press at this point would reach.</summary>
    public static Node? PressTargetAt(Vector2 point) => HandlerAbove<IPressHandler>(NodeAt(point));

    /// <summary>The middle of a node's rectangle, or else its position, in display pixels.</summary>
    public static Vector2 ScreenPointOf(Node node) => Canvas.LocalToScreen(node, node.RectOrNull?.Area.Center ?? Vector2.Zero);

    /// <summary>
    /// True for a UI node that is active, not faded out or shrunk away, and at least partly on the display and unclipped.
    /// </summary>
    public static bool IsVisible(Node node) =>
        node.ActiveInHierarchy
        && node.GetInParent<Canvas>() is { Enabled: true }
        && CanvasGroup.AlphaOf(node) * (node.Get<Graphic>()?.Alpha ?? 1) >= FaintestVisible
        && !VisibleArea(node).IsEmpty;

    /// <summary>What the display's edges and the clips above a node leave of its rectangle, in display pixels.</summary>
    public static Rect VisibleArea(Node node)
    {
        var area = Canvas.ScreenBounds(node).Intersect(new Rect(Vector2.Zero, Display.Size));
        for (var above = node; above is not null; above = above.Parent)
        {
            if (above.Get<RectClip>() is { Enabled: true } || above.Get<Mask>() is { Enabled: true, Inverted: false })
                area = area.Intersect(Canvas.ScreenBounds(above));
            if (above.Get<Canvas>() is { SortsItself: true })
                break;
        }
        return area;
    }

    internal static Node? HandlerAbove<T>(Node? node)
    {
        for (; node is { ActiveInHierarchy: true }; node = node.Parent)
        {
            foreach (var component in node.Components)
            {
                if (component is T && component.Enabled)
                    return node;
            }
        }
        return null;
    }

    private static Node? Search(Canvas canvas, Node node, Vector2 point, bool takesInput)
    {
        if (!Enter(canvas, node, point, ref takesInput, out var catches))
            return null;

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i].Active && Search(canvas, node.Children[i], point, takesInput) is { } hit)
                return hit;
        }
        return catches && takesInput && Covers(node, point) ? node : null;
    }

    private static void Collect(Canvas canvas, Node node, Vector2 point, bool takesInput, List<Node> hits)
    {
        if (!Enter(canvas, node, point, ref takesInput, out var catches))
            return;

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (node.Children[i].Active)
                Collect(canvas, node.Children[i], point, takesInput, hits);
        }
        if (catches && takesInput && Covers(node, point))
            hits.Add(node);
    }

    /// <summary>
    /// Whether a search may go into this node: not into a canvas that sorts itself, nor past a group that lets presses
    /// through or a clip or mask that hides the point. <paramref name="catches"/> tells whether the node itself takes presses.
    /// </summary>
    private static bool Enter(Canvas canvas, Node node, Vector2 point, ref bool takesInput, out bool catches)
    {
        catches = false;
        foreach (var component in node.Components)
        {
            switch (component)
            {
                case Canvas nested when nested != canvas && (nested.SortsItself || !nested.Enabled):
                    return false;
                case { Enabled: false }:
                    break;
                case Canvas own:
                    takesInput = own.TakesInput;
                    break;
                case CanvasGroup { BlocksInput: false }:
                case RectClip when !Covers(node, point):
                case Mask mask when Covers(node, point) == mask.Inverted:
                    return false;
                case Graphic { BlocksInput: true }:
                case IPointerHandler:
                    catches = true;
                    break;
            }
        }
        return true;
    }

    private static bool Covers(Node node, Vector2 point)
    {
        var scale = node.LossyScale;
        return scale.X != 0 && scale.Y != 0 && node.RectOrNull?.Area.Contains(Canvas.ScreenToLocal(node, point)) == true;
    }
}
