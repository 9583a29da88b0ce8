namespace Vorn.Engine;

/// <summary>Lays children out in equal cells, row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set => Change(ref field, value); } = new(100);
    public Vector2 Spacing { get; set => Change(ref field, value); }

    /// <summary>Zero takes as many as fit.</summary>
    public int Columns { get; set => Change(ref field, value); }

    /// <summary>Aligns a short last row by itself, instead of keeping it in the columns.</summary>
    public bool AlignLastRow { get; set => Change(ref field, value); }

    private Vector2 Stride => CellSize + Spacing;

    private int ColumnCount =>
        Columns > 0 ? Columns : Math.Max(1, (int)((Rect.Area.Width - Padding.Total.X + Spacing.X + 0.01f) / Stride.X));

    protected override Vector2 Measure(List<RectTransform> items)
    {
        var columns = ColumnCount;
        var cells = new Vector2(Math.Min(columns, items.Count), (items.Count + columns - 1) / columns);
        return Vector2.Max(cells * Stride - Spacing, Vector2.Zero);
    }

    protected override void Arrange(List<RectTransform> items, Rect room)
    {
        var columns = ColumnCount;
        var size = Measure(items);
        var block = new Rect(room.Min + (room.Size - size) * Alignment, size);
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var missing = AlignLastRow && row > 0 ? Math.Max(0, (row + 1) * columns - items.Count) : 0;
            var x = block.Min.X + (column + missing * Alignment.X) * Stride.X;
            Place(items[i], new Rect(new Vector2(x, block.Max.Y - row * Stride.Y - CellSize.Y), CellSize));
        }
    }
}
