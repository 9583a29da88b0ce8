namespace Vorn.Engine;

/// <summary>
/// A node's rectangle in the UI. Anchors are fractions of the parent's rectangle and the pivot a fraction of this one,
/// with (0, 0) at the bottom left. The node's position is the pivot's.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorPoint;

    internal RectTransform()
    {
    }

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = new(0.5f);
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = new(0.5f);
    public Vector2 Pivot { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>What is added to the span between the anchors; the plain size when they meet.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); } = new(100);

    /// <summary>The pivot's offset from its place between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => Node.LocalPosition.XY - _anchorPoint;
        set => Node.LocalPosition = new Vector3(value + _anchorPoint, Node.LocalPosition.Z);
    }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Area { get; private set; }

    /// <summary>The bottom left corner's offset from the lower anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner's offset from the upper anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    private Rect ParentArea => Node.Parent?.RectOrNull?.Area ?? default;

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    /// <summary>Gives the rectangle this size, however it is anchored.</summary>
    public void Resize(Vector2 size) => SizeDelta = size - ParentArea.Size * (AnchorMax - AnchorMin);

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public Vector3[] GetWorldCorners() =>
    [
        Node.TransformPoint(new Vector3(Area.Min, 0)),
        Node.TransformPoint(new Vector3(Area.Min.X, Area.Max.Y, 0)),
        Node.TransformPoint(new Vector3(Area.Max, 0)),
        Node.TransformPoint(new Vector3(Area.Max.X, Area.Min.Y, 0)),
    ];

    internal void Attach()
    {
        _anchorPoint = ParentArea.Center;
        Node.LocalPosition += new Vector3(_anchorPoint, 0);
        Recalculate();
    }

    internal void Recalculate()
    {
        var parent = ParentArea;
        var anchored = AnchoredPosition;
        _anchorPoint = parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
        AnchoredPosition = anchored;

        var size = parent.Size * (AnchorMax - AnchorMin) + SizeDelta;
        var area = new Rect(-size * Pivot, size);
        if (area == Area)
            return;

        Area = area;
        for (var i = 0; i < Node.Children.Count; i++)
            Node.Children[i].RectOrNull?.Recalculate();
        foreach (var component in Node.Components)
            component.OnRectChanged();
        Node.Parent?.Get<LayoutGroup>()?.Invalidate();
    }

    private void Change(ref Vector2 stored, Vector2 value)
    {
        if (stored == value)
            return;

        stored = value;
        Recalculate();
    }
}
