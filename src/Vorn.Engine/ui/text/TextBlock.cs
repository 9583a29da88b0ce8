/*
 * Splits the parsed items into lines, stored as index ranges, and writes each item's position back
 * into the same list. Label has Items filled first and then calls Measure for a size or Set for a
 * full layout. Set measures again at each smaller scale it tries, and every measuring rebuilds the
 * lines through BreakLines. Measure alone leaves the lines broken for its own width and the
 * positions untouched, so Set must run again before drawing.
 */
using System.Runtime.InteropServices;

namespace Vorn.Engine;

/// <summary>
/// Breaks parsed text into lines and sets it in a box. Positions are in units at the style's own size, before shrinking.
/// </summary>
internal sealed class TextBlock
{
    private const float ShrinkStep = 0.95f;
    /// <summary>
    /// Slack for rounding, so that text given exactly the room it measured neither wraps nor
    /// shrinks.
    /// </summary>
    private const float Tolerance = 0.02f;

    private readonly List<Line> _lines = [];
    private bool _brokeAWord;

    public List<TextItem> Items { get; } = [];

    /// <summary>What the positions and sizes are multiplied by so that the text fits its box.</summary>
    public float Scale { get; private set; } = 1;

    public int LineCount => _lines.Count;

    /// <summary>
    /// The room that the text needs, outline included, when no line may be wider than <paramref name="width"/>.
    /// </summary>
    public Vector2 Measure(TextStyle style, float width)
    {
        // The outline sticks out on both sides: 0.1 at size 40 takes 8 from the width for the
        // letters, and the result gets it back.
        var rim = 2 * style.Outline * style.Size;
        BreakLines(style, width - rim);
        var size = Vector2.Zero;
        // The first line counts its bare size and later ones the line height too: three lines of
        // 40 at 1.18 need 40 + 47.2 + 47.2 = 134.4.
        for (var i = 0; i < _lines.Count; i++)
            size = new Vector2(Math.Max(size.X, _lines[i].Width), size.Y + _lines[i].Size * (i == 0 ? 1 : style.LineHeight));
        return Items.Count == 0 ? Vector2.Zero : size + new Vector2(rim, 0);
    }

    public void Set(TextStyle style, Rect box, Vector2 alignment, bool wrap, float smallestScale)
    {
        Scale = 1;
        var size = Measure(style, wrap ? box.Width : float.MaxValue);
        // Shrinking widens the box in text units, 300 at scale 0.5 holding 600, so the lines must
        // be broken anew each time. A split word also counts as not fitting. At the smallest scale
        // the loop stops, even if the text still overflows.
        while (wrap && Scale > smallestScale && (_brokeAWord || size.Y * Scale > box.Height + Tolerance))
        {
            Scale = Math.Max(smallestScale, Scale * ShrinkStep);
            size = Measure(style, box.Width / Scale);
        }
        // Without wrapping the lines stay the same, so one division finds the scale: 250 units in
        // a box of 100 give 0.4. Text is not enlarged beyond 1.
        if (!wrap && Items.Count > 0)
            Scale = Math.Max(smallestScale, Math.Min(1, Math.Min(box.Width / size.X, box.Height / size.Y)));

        var room = new Insets(style.Outline * style.Size, 0).Shrink(new Rect(box.Min / Scale, box.Size / Scale));
        // Starts at the top edge of the text, from which each line steps down: alignment 1 puts it
        // at the top of the room, 0 rests the last line on the bottom.
        var bottom = room.Min.Y + (room.Height - size.Y) * alignment.Y + size.Y;
        for (var i = 0; i < _lines.Count; i++)
        {
            // Capitals sit in the middle of their line, so that a caption looks centred on its button.
            var line = _lines[i];
            bottom -= line.Size * (i == 0 ? 1 : style.LineHeight);
            var pen =
                new Vector2(room.Min.X + (room.Width - line.Width) * alignment.X, bottom + line.Size * (1 - Font.CapHeight) / 2);
            // Items are structs, so they are changed by reference in the list itself. Rise shifts
            // the letter but not the pen.
            foreach (ref var item in CollectionsMarshal.AsSpan(Items)[line.Start..line.End])
            {
                (item.Position, item.IsLineEnd) = (pen + new Vector2(0, item.Pen.Rise), false);
                pen.X += item.Advance;
            }
            if (Items[line.End - 1] is { CodePoint: ' ' } gap)
                Items[line.End - 1] = gap with { IsLineEnd = true };
        }
    }

    private void BreakLines(TextStyle style, float width)
    {
        _lines.Clear();
        _brokeAWord = false;
        // Ends because EndOfLine returns more than start, taking at least one item even when that
        // is too wide.
        for (var start = 0; start < Items.Count;)
        {
            var end = EndOfLine(start, width);
            var (pen, inked, size) = (0f, 0f, 0f);
            foreach (ref var item in CollectionsMarshal.AsSpan(Items)[start..end])
            {
                // The width stops at the last ink, so trailing spaces do not push an aligned line
                // aside.
                pen += item.Advance;
                inked = item.CodePoint is ' ' or '\n' ? inked : pen;
                size = Math.Max(size, item.Pen.Size);
            }
            _lines.Add(new Line(start, end, inked, size > 0 ? size : style.Size));
            start = end;
        }
    }

    /// <summary>
    /// Returns the index after the line's last item. With letters of 10, a space of 5 and a width
    /// of 40, "ab cd" reaches 45 at the d and goes back to the space, giving "ab " and "cd".
    /// </summary>
    private int EndOfLine(int start, float width)
    {
        var (pen, lastGap) = (0f, -1);
        for (var i = start; i < Items.Count; i++)
        {
            var item = Items[i];
            pen += item.Advance;
            if (item.CodePoint == '\n')
                return i + 1;
            // A space may hang over the edge; only the next visible item forces the break.
            if (item.CodePoint != ' ' && pen > width + Tolerance && i > start)
            {
                _brokeAWord |= lastGap < 0;
                return lastGap < 0 ? i : lastGap + 1;
            }
            if (item.CodePoint is ' ' or '-')
                lastGap = i;
        }
        return Items.Count;
    }

    private readonly record struct Line(int Start, int End, float Width, float Size);
}
