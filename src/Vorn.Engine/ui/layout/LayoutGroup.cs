namespace Vorn.Engine;

/// <summary>Places the active children of its node. Scale is ignored, so children can pop and pulse in place.</summary>
public abstract class LayoutGroup : LayoutController, IPreferredSize
{
    private readonly List<RectTransform> _items = [];

    public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>Where the children gather when there is room to spare, such as <see cref="Edge.Top"/>.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Edge.Center;

    public float PreferredWidth => (Measure(CollectItems()) + Padding.Total).X;
    public float PreferredHeight => (Measure(CollectItems()) + Padding.Total).Y;

    protected internal sealed override void Apply()
    {
        Arrange(CollectItems(), Padding.Shrink(Rect.Area));
        Node.Get<SizeFitter>()?.Apply();
    }

    protected internal override void OnChildrenChanged() => Invalidate();

    protected abstract Vector2 Measure(List<RectTransform> items);

    protected abstract void Arrange(List<RectTransform> items, Rect room);

    /// <summary>Puts an item on a rectangle of the group's own space.</summary>
    protected static void Place(RectTransform item, Rect place)
    {
        item.AnchorMin = item.AnchorMax = Edge.TopLeft;
        item.SizeDelta = place.Size;
        item.Node.LocalPosition = new Vector3(place.Min + place.Size * item.Pivot, item.Node.LocalPosition.Z);
    }

    private List<RectTransform> CollectItems()
    {
        _items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (child is { Active: true, RectOrNull: { } rect }
                && child.Get<LayoutElement>() is not { Enabled: true, Ignore: true })
                _items.Add(rect);
        }
        return _items;
    }
}
