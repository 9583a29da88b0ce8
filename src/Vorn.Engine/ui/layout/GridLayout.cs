namespace Vorn.Engine;

/// <summary>
/// Lays children out in equal cells; unless told otherwise, row by row from the top left, as many to a row as fit.
/// </summary>
public class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set => Change(ref field, value); } = new(100);
    public Vector2 Spacing { get; set => Change(ref field, value); }

    /// <summary>Above zero, fixes the number of columns.</summary>
    public int Columns { get; set => Change(ref field, value); }

    /// <summary>Above zero, fixes the number of rows, unless the columns are fixed.</summary>
    public int Rows { get; set => Change(ref field, value); }

    /// <summary>Fills column by column.</summary>
    public bool ByColumns { get; set => Change(ref field, value); }

    /// <summary>The corner of the first cell.</summary>
    public Vector2 StartCorner { get; set => Change(ref field, value); } = Edge.TopLeft;

    /// <summary>Whether a short last line is aligned by itself, instead of keeping to the cells of the others.</summary>
    protected virtual bool AlignsLastLine => false;

    private int Along => ByColumns ? 1 : 0;
    private Vector2 Stride => CellSize + Spacing;

    protected override Vector2 Measure(List<RectTransform> items) =>
        Vector2.Max(Cells(items.Count, CellsPerLine(items.Count)) * Stride - Spacing, Vector2.Zero);

    protected override void Arrange(List<RectTransform> items, Rect room)
    {
        var perLine = CellsPerLine(items.Count);
        var cells = Cells(items.Count, perLine);
        for (var i = 0; i < items.Count; i++)
        {
            var (line, place) = Math.DivRem(i, perLine);
            var block = cells;
            if (AlignsLastLine)
                block[Along] = Math.Min(perLine, items.Count - line * perLine);

            var index = ByColumns ? new Vector2(line, place) : new Vector2(place, line);
            var cell = Vector2.Lerp(index, block - Vector2.One - index, StartCorner);
            Place(items[i], new Rect(room.Min + (room.Size - block * Stride + Spacing) * Alignment + cell * Stride, CellSize));
        }
    }

    private Vector2 Cells(int count, int perLine)
    {
        var (along, lines) = (Math.Min(perLine, count), LinesOf(count, perLine));
        return ByColumns ? new Vector2(lines, along) : new Vector2(along, lines);
    }

    private int CellsPerLine(int count)
    {
        var fitting = (Rect.Area.Size - Padding.Total + Spacing + new Vector2(0.001f))[Along] / Stride[Along];
        return Math.Max(1, Columns > 0 ? (ByColumns ? LinesOf(count, Columns) : Columns)
            : Rows > 0 ? (ByColumns ? Rows : LinesOf(count, Rows))
            : Stride[Along] > 0 ? (int)fitting : count);
    }

    private static int LinesOf(int count, int perLine) => (count + perLine - 1) / perLine;
}
