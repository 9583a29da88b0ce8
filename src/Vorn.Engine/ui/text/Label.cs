using System.Runtime.InteropServices;

namespace Vorn.Engine;

/// <summary>
/// Text in the node's rectangle, which it shrinks to fit. <see cref="Graphic.Color"/> tints the letters but not their outline.
/// Nothing is measured until the label is drawn or asked for its size.
/// </summary>
public sealed class Label(TextStyle style, string text = "") : Graphic, IPreferredSize
{
    /// <summary>The least share of its size that the text shrinks to.</summary>
    private const float MinScale = 0.2f;

    private readonly TextBlock _block = new();
    private bool _isParsed;
    private bool _isSet;

    /// <summary>May hold the tags b, u, br, color, size, cspace, voffset, link and sprite.</summary>
    public string Text { get; set => Change(ref field, value ?? ""); } = text;

    public TextStyle Style { get; set => Change(ref field, value); } = style;

    /// <summary>The point of the rectangle that the text keeps to, such as <see cref="Edge.Left"/>.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Edge.Center;

    /// <summary>Breaks lines between words before it shrinks.</summary>
    public bool Wrap { get; set => Change(ref field, value); }

    /// <summary>False shows tags as they are written, for text that a player has typed.</summary>
    public bool RichText { get; set => Change(ref field, value); } = true;

    /// <summary>
    /// The pictures that <c>&lt;sprite=0&gt;</c> and so on stand for. <c>&lt;sprite=icons/coin&gt;</c> needs no sheet.
    /// </summary>
    public IReadOnlyList<Sprite> Sprites { get; set => Change(ref field, value); } = [];

    /// <summary>The text as it is read, without tags or pictures.</summary>
    public string PlainText =>
        string.Concat(Parsed.Items.Where(item => item.Sprite is null).Select(item => char.ConvertFromUtf32(item.CodePoint)));

    /// <summary>The font size after shrinking.</summary>
    public float FittedSize => Style.Size * Block.Scale;

    /// <summary>The size of the smallest letters after shrinking, which a size tag can bring under <see cref="FittedSize"/>.</summary>
    public float SmallestFittedSize
    {
        get
        {
            var letters = Block.Items.Where(item => item.Sprite is null && item.Glyph is not null);
            return letters.Select(item => item.Pen.Size).DefaultIfEmpty(Style.Size).Min() * Block.Scale;
        }
    }

    public int LineCount => Block.LineCount;
    public float PreferredWidth => Measure(float.MaxValue).X;
    public float PreferredHeight => Measure(Wrap ? Rect.Area.Width : float.MaxValue).Y;

    private TextBlock Parsed
    {
        get
        {
            if (!_isParsed)
                Markup.Parse(Text, Style, Sprites, RichText, _block.Items);
            _isParsed = true;
            return _block;
        }
    }

    private TextBlock Block
    {
        get
        {
            if (!_isSet)
                Parsed.Set(Style, Rect.Area, Alignment, Wrap, MinScale);
            _isSet = true;
            return _block;
        }
    }

    /// <summary>The id of the link under a point of the display.</summary>
    public string? LinkAt(Vector2 screenPoint)
    {
        var point = Canvas.ScreenToLocal(Node, screenPoint) / Block.Scale;
        return _block.Items.Find(item => item.Pen.Link is not null && TouchArea(item).Contains(point)).Pen.Link;

        static Rect TouchArea(TextItem item) =>
            new(item.Position.X, item.Position.Y - item.Pen.Size * 0.3f, item.Advance, item.Pen.Size * 1.3f);
    }

    public override void Draw(DrawList list)
    {
        if (Text.Length == 0 || Alpha <= 0 || !list.Shows(Node.LocalToWorld, new Insets(-Style.Size).Shrink(Rect.Area)))
            return;

        var scale = Block.Scale;
        var effects = Effects with { ShineArea = new Rect(Rect.Area.Min / scale, Rect.Area.Size / scale) };
        var transform = Matrix4x4.CreateScale(scale) * Node.LocalToWorld;
        var items = CollectionsMarshal.AsSpan(_block.Items);
        new TextPainter(list, items, Style, transform, effects, Color, PixelsPerUnit(list).Y * scale).Paint();
    }

    protected internal override void OnRectChanged() => _isSet = false;

    private Vector2 Measure(float width)
    {
        _isSet = false;
        return Parsed.Measure(Style, width);
    }

    private void Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        stored = value;
        _isParsed = _isSet = false;
        Owner?.Get<SizeFitter>()?.Invalidate();
    }
}
