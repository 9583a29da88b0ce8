namespace Vorn.UI;

/// <summary>Brings an item of a scroll view into sight.</summary>
public static class ScrollRectExtensions
{
    /// <summary>For content whose pivot is its middle.</summary>
    public static void ScrollVerticalTo(this ScrollView scroll, RectTransform item) =>
        scroll.NormalizedPosition = new Vector2(0, HeightShare(scroll, item));

    public static Task ScrollVerticalToAsync(this ScrollView scroll, RectTransform item, float duration) =>
        Tween.To(() => scroll.VerticalNormalizedPosition, y => scroll.VerticalNormalizedPosition = y, HeightShare(scroll, item),
            duration)
            .On(scroll)
            .AsTask();

    /// <summary>Centres the item, for content that hangs from the top of its viewport.</summary>
    public static void ShowScrollAtItem(this ScrollView scroll, RectTransform item)
    {
        Layout.Flush();
        var centre = item.GetObjectPositionRelativeToContent(scroll.Content).Y;
        scroll.Content.AnchoredPosition =
            scroll.Content.AnchoredPosition with { Y = -(centre + scroll.Viewport.Area.Height / 2) };
    }

    private static float HeightShare(ScrollView scroll, RectTransform item)
    {
        Layout.Flush();
        var height = scroll.Content.Area.Height;
        return height > 0 ? 1 - (height / 2 - item.Node.LocalPosition.Y) / height : 1;
    }
}

public static class ScrollExtensions
{
    /// <summary>Moves the content until the target lies <paramref name="offsetView"/> below the content's anchor.</summary>
    public static void ScrollTo(RectTransform scrollRect, RectTransform contentRect, Node target, float offsetView)
    {
        Layout.Flush();
        var content = scrollRect.Node.InverseTransformPoint(contentRect.Node.Position).Y;
        var item = scrollRect.Node.InverseTransformPoint(target.Position).Y;
        contentRect.AnchoredPosition = contentRect.AnchoredPosition with { Y = content - item - offsetView };
    }
}
