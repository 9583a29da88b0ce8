namespace Vorn.Engine;

/// <summary>Sizes its node to what the label or layout group on it prefers.</summary>
public sealed class SizeFitter : LayoutController
{
    public bool Width { get; set => Change(ref field, value); }
    public bool Height { get; set => Change(ref field, value); }

    /// <summary>A label that would be larger than this shrinks or wraps instead.</summary>
    public Vector2 MaxSize { get; set => Change(ref field, value); } = new(float.MaxValue);

    protected internal override void Apply()
    {
        if (!Enabled || Node.Get<IPreferredSize>() is not { } content)
            return;

        if (Width)
            Fit(axis: 0, content.PreferredWidth);
        if (Height)
            Fit(axis: 1, content.PreferredHeight);
    }

    private void Fit(int axis, float preferred)
    {
        var change = Math.Clamp(preferred, 0, MaxSize[axis]) - Rect.Area.Size[axis];
        if (Math.Abs(change) > 0.01f)
            Rect.SizeDelta += change * (axis == 0 ? Vector2.UnitX : Vector2.UnitY);
    }
}

/// <summary>Keeps its node at one shape, as large as fits in its parent or as small as covers it.</summary>
public sealed class AspectFitter : LayoutController
{
    /// <summary>Width over height.</summary>
    public float Ratio { get; set => Change(ref field, value); } = 1;

    public bool Cover { get; set => Change(ref field, value); }

    protected internal override void Apply()
    {
        var room = Node.Parent?.RectOrNull?.Area.Size ?? Vector2.Zero;
        var width = Cover ? Math.Max(room.X, room.Y * Ratio) : Math.Min(room.X, room.Y * Ratio);

        // Stretched anchors make the parent's changes of size reach this node.
        (Rect.AnchorMin, Rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        Rect.Resize(new Vector2(width, width / Ratio));
    }
}
