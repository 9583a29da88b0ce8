/*
 * Paints a canvas depth first. Paint gathers what a node's components do to its subtree, puts
 * tint, clip and mask on the shared DrawList, draws the node's pictures through PaintOwn, recurses
 * into active children, then undoes its changes in reverse. Children read the faded tint from the
 * list, so alphas multiply on the way down: 0.8 under a group of 0.5 gives 0.4.
 */
namespace Vorn.Engine;

/// <summary>Walks a canvas in tree order, applying its groups, clips and masks.</summary>
internal static class CanvasPainter
{
    private const float FaintestDrawn = 1f / 512;

    public static void Paint(Canvas canvas, Node node, DrawList list)
    {
        var outer = list.Tint;
        var alpha = outer.A;
        var isClipped = false;
        Mask? mask = null;
        foreach (var component in node.Components)
        {
            switch (component)
            {
                // A canvas that sorts itself gets its own Draw call and would be painted twice; a
                // disabled one hides its subtree.
                case Canvas nested when nested != canvas && (nested.SortsItself || !nested.Enabled):
                    return;
                case CanvasGroup { Enabled: true } group:
                    alpha *= group.Alpha;
                    break;
                case RectClip { Enabled: true }:
                    isClipped = true;
                    break;
                case Mask { Enabled: true } found:
                    mask = found;
                    break;
            }
        }
        // Only a clipped node is skipped for being out of view, since children of an unclipped one
        // may stick out of its rectangle.
        if (alpha < FaintestDrawn || isClipped && !list.Shows(node.LocalToWorld, node.Rect.Area))
            return;

        if (mask is not null)
        {
            // White keeps the groups' fading out of the mask's shape.
            list.Tint = Color.White;
            list.BeginMask();
            PaintOwn(node, list);
            list.PushMask(mask.Inverted);
        }
        list.Tint = outer.WithAlpha(alpha);
        if (isClipped)
            list.PushClip(node.LocalToWorld, node.Rect.Area);

        if (mask is null or { ShowsShape: true })
            PaintOwn(node, list);
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].ActiveInHierarchy)
                Paint(canvas, node.Children[i], list);
        }

        if (isClipped)
            list.PopClip();
        if (mask is not null)
            list.PopMask();
        list.Tint = outer;
    }

    private static void PaintOwn(Node node, DrawList list)
    {
        foreach (var component in node.Components)
        {
            if (component is not Drawable { IsActiveAndEnabled: true } drawable)
                continue;

            var limits = list.Limits;
            if (drawable is Graphic { Maskable: false })
                list.Limits = (new Rect(Vector2.Zero, Display.Size), default);
            Guard.Run(static call => call.drawable.Draw(call.list), (drawable, list), drawable);
            list.Limits = limits;
        }
    }
}
