namespace Vorn.UI;

/// <summary>Lifts a part of the interface above the rest, for the eye and for the pointer, as a tutorial does.</summary>
public static class HighlightUtility
{
    public const string OverlayLayer = "Overlay";

    /// <summary>The overlay layer lies above every order that the default layer uses.</summary>
    private const int OverlayOrder = 1000;

    /// <summary>With a <paramref name="raycasterTarget"/>, the lifted target no longer takes presses: that node does.</summary>
    public static void HighlightTarget(
        Node? target, string sortingLayerName, int sortingOrder, Node? raycasterTarget = null,
        bool setupCanvasGraphicRaycaster = false)
    {
        SetupCanvas(target, sortingLayerName, sortingOrder);
        SetupGraphicRaycaster(raycasterTarget ?? target, sortingLayerName, sortingOrder, setupCanvasGraphicRaycaster);
    }

    public static void RemoveHighlightTarget(Node? target) => DestroyCanvasAndRaycaster(target);

    public static void SetupCanvas(Node? target, string sortingLayerName, int sortingOrder)
    {
        if (!target.IsAlive())
            return;

        var canvas = CanvasOn(target);
        canvas.TakesInput = false;
        Lift(canvas, sortingLayerName, sortingOrder);
    }

    public static void SetupGraphicRaycaster(Node? target, string sortingLayerName, int sortingOrder, bool setupCanvas)
    {
        if (!target.IsAlive())
            return;

        var canvas = CanvasOn(target);
        canvas.TakesInput = true;
        if (setupCanvas)
            Lift(canvas, sortingLayerName, sortingOrder);
    }

    /// <summary>
    /// The canvas stays, as a plain part of its parent, so that the target can be lifted again within the frame.
    /// </summary>
    public static void DestroyCanvasAndRaycaster(Node? target)
    {
        if (target.IsAlive() && target.Get<Canvas>() is { } canvas)
            (canvas.OverrideSorting, canvas.TakesInput) = (false, true);
    }

    private static Canvas CanvasOn(Node target) => target.Get<Canvas>() ?? target.Add(new Canvas());

    private static void Lift(Canvas canvas, string layer, int order)
    {
        canvas.OverrideSorting = true;
        canvas.SortingOrder = order + (layer == OverlayLayer ? OverlayOrder : 0);
    }
}
