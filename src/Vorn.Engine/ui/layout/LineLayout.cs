namespace Vorn.Engine;

/// <summary>Lays children out from left to right.</summary>
public sealed class HorizontalLayout() : LineLayout(axis: 0);

/// <summary>Lays children out from top to bottom.</summary>
public sealed class VerticalLayout() : LineLayout(axis: 1);

/// <summary>A row or a column.</summary>
public abstract class LineLayout(int axis) : LayoutGroup
{
    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Makes every child of a column as wide as the column, and every child of a row as tall as the row.</summary>
    public bool StretchAcross { get; set => Change(ref field, value); }

    /// <summary>Puts the last child first, without changing which draws on top.</summary>
    public bool Reversed { get; set => Change(ref field, value); }

    private int Across => 1 - axis;

    protected override Vector2 Measure(List<RectTransform> items)
    {
        var size = Vector2.Zero;
        size[axis] = Spacing * Math.Max(0, items.Count - 1);
        foreach (var item in items)
        {
            size[axis] += FlexOf(item) > 0 ? 0 : item.Area.Size[axis];
            size[Across] = Math.Max(size[Across], item.Area.Size[Across]);
        }
        return size;
    }

    protected override void Arrange(List<RectTransform> items, Rect room)
    {
        var totalFlex = 0f;
        foreach (var item in items)
            totalFlex += FlexOf(item);

        var spare = room.Size[axis] - Measure(items)[axis];
        var cursor = room.Min[axis] + (totalFlex > 0 ? 0 : spare * Alignment[axis]);

        // Y is up, so a column is filled from its last child.
        var backwards = Reversed != (axis == 1);
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[backwards ? items.Count - 1 - i : i];
            var size = item.Area.Size;
            if (FlexOf(item) > 0)
                size[axis] = Math.Max(0, spare) * FlexOf(item) / totalFlex;
            if (StretchAcross)
                size[Across] = room.Size[Across];

            var corner = room.Min + (room.Size - size) * Alignment;
            corner[axis] = cursor;
            Place(item, new Rect(corner, size));
            cursor += size[axis] + Spacing;
        }
    }

    private static float FlexOf(RectTransform item) =>
        item.Node.Get<LayoutElement>() is { Enabled: true } element ? element.Flex : 0;
}
