namespace Vorn.Engine;

/// <summary>
/// Draws its subtree in order, later siblings on top. A screen canvas fills the display and is at least 1080 by 1920 units,
/// with the world's origin in its middle, so UI positions mean the same at every window size.
/// </summary>
public sealed class Canvas : Component, IDrawRoot
{
    public static readonly Vector2 DesignSize = new(1080, 1920);

    private static readonly PerRun<List<Canvas>> Enlisted = new(() =>
    {
        Display.DrawingOverlay += DrawScreen;
        return [];
    });

    private bool _isRoot;

    /// <summary>Stands in the 3D scene and is seen through the main camera, or through <see cref="WorldCamera"/>.</summary>
    public bool IsWorldSpace { get; init; }

    /// <summary>
    /// The one camera that a canvas in the world is drawn by and takes presses through, as one half of a split screen's.
    /// Null: the main camera's.
    /// </summary>
    public Camera? WorldCamera { get; set; }

    Camera? IDrawRoot.Camera => WorldCamera;

    /// <summary>
    /// Higher orders are drawn later and hit first. A nested canvas needs <see cref="OverrideSorting"/> for it.
    /// </summary>
    public int SortingOrder { get; set; }

    /// <summary>Lifts a nested canvas out of its parent's order, clips and masks. The groups above it still hold.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>False makes it only a picture. Unlike a canvas group, this does not hold for the canvases nested in it.</summary>
    public bool TakesInput { get; set; } = true;

    public static float PixelsPerUnit => Math.Min(Display.Width / DesignSize.X, Display.Height / DesignSize.Y);

    /// <summary>The part of UI space that the display shows.</summary>
    public static Rect ScreenArea => new(-Display.Size / PixelsPerUnit / 2, Display.Size / PixelsPerUnit);

    internal bool SortsItself => _isRoot || OverrideSorting && !IsInWorld(Node);

    /// <summary>The position in UI space, fit for <see cref="Node.Position"/>, that lies under a point of the display.</summary>
    public static Vector3 ScreenToUi(Vector2 point) => new((point - Display.Size / 2) / PixelsPerUnit, 0);

    public static Vector2 UiToScreen(Vector3 position) => position.XY * PixelsPerUnit + Display.Size / 2;

    /// <summary>Where a point of a node's own space is seen, whether the node is in the UI or in the 3D scene.</summary>
    public static Vector2 LocalToScreen(Node node, Vector2 local)
    {
        var position = node.TransformPoint(new Vector3(local, 0));
        return IsInWorld(node) ? WorldToScreen(node, position) : UiToScreen(position);
    }

    /// <summary>The point of a node's plane, in its own space, that lies under a point of the display.</summary>
    public static Vector2 ScreenToLocal(Node node, Vector2 point)
    {
        var ray = IsInWorld(node) && CameraOf(node) is { } camera
            ? camera.ScreenPointToRay(point)
            : new Ray(ScreenToUi(point), Vector3.UnitZ);
        var slope = Vector3.Dot(ray.Direction, node.Forward);
        var distance = Math.Abs(slope) > 1e-6f ? Vector3.Dot(node.Position - ray.Origin, node.Forward) / slope : 0;
        return node.InverseTransformPoint(ray.At(distance)).XY;
    }

    /// <summary>The upright box around a node's rectangle, in display pixels.</summary>
    public static Rect ScreenBounds(Node node)
    {
        var area = node.RectOrNull?.Area ?? new Rect(-1, -1, 2, 2);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < 4; i++)
        {
            var corner = LocalToScreen(node, area.Min + area.Size * new Vector2(i & 1, i >> 1));
            (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
        }
        return Engine.Rect.Between(min, max);
    }

    public void Draw(DrawList list)
    {
        var outer = list.Tint;
        list.Tint = outer.WithAlpha(outer.A * CanvasGroup.AlphaOf(Node.Parent));
        CanvasPainter.Paint(this, Node, list);
        list.Tint = outer;
    }

    /// <summary>The active canvases from back to front; among equals, the one enabled last is in front.</summary>
    internal static List<Canvas> Sorted()
    {
        var canvases = Enlisted.Value;
        for (var i = 1; i < canvases.Count; i++)
        {
            for (var j = i; j > 0 && Depth(canvases[j - 1]).CompareTo(Depth(canvases[j])) > 0; j--)
                (canvases[j - 1], canvases[j]) = (canvases[j], canvases[j - 1]);
        }
        return canvases;

        static (bool, int) Depth(Canvas canvas) => (!canvas.IsWorldSpace, canvas.SortingOrder);
    }

    protected override void OnEnabled()
    {
        Enlisted.Value.Add(this);
        Display.Resized += FitToDisplay;
        FitToDisplay();
    }

    protected internal override void OnParentChanged() => FitToDisplay();

    protected override void OnDisabled()
    {
        Enlisted.Value.Remove(this);
        Display.Resized -= FitToDisplay;
    }

    private static bool IsInWorld(Node? node)
    {
        var isInWorld = true;
        for (; node is not null; node = node.Parent)
            isInWorld = node.Get<Canvas>()?.IsWorldSpace ?? isInWorld;
        return isInWorld;
    }

    /// <summary>Whether a screen point lies where this canvas can be pressed: a bound camera takes only its own part.</summary>
    internal bool TakesPointAt(Vector2 point) =>
        WorldCamera is null || WorldCamera is { IsActiveAndEnabled: true } camera && camera.Sees(point);

    /// <summary>The camera that shows a node in the world: its canvas's own, or the main camera.</summary>
    private static Camera? CameraOf(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Get<Canvas>() is { IsWorldSpace: true } canvas)
                return canvas.WorldCamera ?? Camera.Main;
        }
        return Camera.Main;
    }

    private static Vector2 WorldToScreen(Node node, Vector3 position) =>
        CameraOf(node)?.WorldToScreenPoint(position).XY ?? UiToScreen(position);

    private static void DrawScreen(DrawList list)
    {
        list.BeginScreen(ScreenArea);
        foreach (var canvas in Sorted())
        {
            if (canvas is { SortsItself: true, IsWorldSpace: false })
                canvas.Draw(list);
        }
    }

    private void FitToDisplay()
    {
        _isRoot = Node.Parent?.GetInParent<Canvas>(includeInactive: true) is null;
        if (_isRoot && !IsWorldSpace)
            Rect.Resize(ScreenArea.Size);
    }
}
