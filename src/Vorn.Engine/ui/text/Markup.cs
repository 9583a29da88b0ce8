/*
 * Turns a tagged string into a flat list of items that each carry a complete Pen, so that layout
 * and painting need not know about tags. Parse walks the text with one current pen, which its
 * local Apply changes through Open and Close; breaks and pictures become items of their own. Each
 * opened tag is remembered with the pen from before it, and Close restores from that. Label hands
 * in the list to fill, and TextBlock sets Position and IsLineEnd afterwards.
 */
using System.Globalization;
using System.Text;

namespace Vorn.Engine;

/// <summary>The look that the open tags give a letter. Lengths are in units at the style's own size.</summary>
internal readonly record struct Pen(
    float Size, FontWeight Weight, Color? Color, bool Underline, float Spacing, float Rise, string? Link);

/// <summary>A letter or an inline picture. A line break has neither.</summary>
internal record struct TextItem(int CodePoint, Glyph? Glyph, Sprite? Sprite, Pen Pen)
{
    /// <summary>An inline picture is this many times the font size tall.</summary>
    public const float PictureHeight = 1.2f;

    /// <summary>The pen's place on the baseline, once the text is set.</summary>
    public Vector2 Position { get; set; }

    /// <summary>True for the space at which a line was wrapped.</summary>
    public bool IsLineEnd { get; set; }

    /// <summary>
    /// A picture's width follows from its height: at size 40, one twice as wide as it is tall
    /// advances 40 * 1.2 * 2 = 96, plus spacing. A line break has no glyph, so only the spacing is
    /// left.
    /// </summary>
    public readonly float Advance =>
        Pen.Spacing + Pen.Size * (Sprite is null ? Glyph?.Advance ?? 0 : PictureHeight * Sprite.Size.X / Sprite.Size.Y);
}

/// <summary>
/// Reads the tags b, u, br, color, size, cspace, voffset, link and sprite. Anything else in angle brackets is plain text.
/// </summary>
internal static class Markup
{
    public static void Parse(string text, TextStyle style, IReadOnlyList<Sprite> sheet, bool allowTags, List<TextItem> items)
    {
        var pen = new Pen(style.Size, style.Weight, null, false, style.LetterSpacing * style.Size, 0, null);
        List<(string Tag, Pen Before)>? open = null;
        items.Clear();
        for (var i = 0; i < text.Length;)
        {
            // When Apply refuses the tag, or no '>' follows, the '<' falls through and is added as
            // a letter.
            if (allowTags && text[i] == '<' && text.IndexOf('>', i) is var end and > 0 && Apply(text[(i + 1)..end]))
            {
                i = end + 1;
                continue;
            }

            // A surrogate pair is read as one letter and moves i by two; broken UTF-16 gives
            // U+FFFD and still moves it on.
            Rune.DecodeFromUtf16(text.AsSpan(i), out var letter, out var length);
            i += length;
            // Other control characters are dropped, so "\r\n" makes a single break.
            if (letter.Value == '\n')
                items.Add(new TextItem('\n', null, null, pen));
            else if (!Rune.IsControl(letter))
                items.Add(new TextItem(letter.Value, Font.Of(pen.Weight).GlyphOf(letter.Value), null, pen));
        }

        // True means that the tag is swallowed, even if it changed nothing, as with a stray
        // closing tag or a sprite that is not found.
        bool Apply(string tag)
        {
            var name = tag.Split('=', ' ')[0].ToLowerInvariant();
            var value = tag.Contains('=') ? tag[(tag.IndexOf('=') + 1)..].Trim('"', '\'', ' ') : "";
            if (name is "br" or "br/")
            {
                items.Add(new TextItem('\n', null, null, pen));
            }
            else if (name == "sprite")
            {
                if (PictureOf(value, sheet) is { } picture)
                    items.Add(new TextItem(0xFFFC, null, picture, pen));
            }
            else if (name.StartsWith('/') && Close(name[1..], pen, pen) is not null)
            {
                // Undoes the innermost opening of that name, and only the property it set, so tags
                // may overlap: closing b while a later u is open resets the weight and keeps the
                // underline.
                if (open?.FindLastIndex(entry => entry.Tag == name[1..]) is int index and >= 0)
                {
                    pen = Close(name[1..], pen, open[index].Before) ?? pen;
                    open.RemoveAt(index);
                }
            }
            else if (Open(name, value, pen, style.Size) is { } changed)
            {
                (open ??= []).Add((name, pen));
                pen = changed;
            }
            else
            {
                return false;
            }
            return true;
        }
    }

    /// <summary>
    /// Null, for an unknown name or an unreadable value, leaves the tag as plain text. A sign makes
    /// a size relative to the style's size, not to the pen's: from 40, "+10" gives 50, "150%" and
    /// "1.5em" give 60, and "-50" is held at 1. An empty value has no length, so value[0] exists
    /// where it is read.
    /// </summary>
    private static Pen? Open(string tag, string value, Pen pen, float baseSize) => (tag, Length(value, baseSize)) switch
    {
        ("b", _) => pen with { Weight = FontWeight.Black },
        ("u", _) => pen with { Underline = true },
        ("link", _) => pen with { Link = value },
        ("color", _) when ColorOf(value) is { } color => pen with { Color = color },
        ("size", { } size) => pen with { Size = Math.Max(1, value[0] is '+' or '-' ? baseSize + size : size) },
        ("cspace", { } spacing) => pen with { Spacing = spacing },
        ("voffset", { } rise) => pen with { Rise = rise },
        _ => null,
    };

    private static Pen? Close(string tag, Pen pen, Pen before) => tag switch
    {
        "b" => pen with { Weight = before.Weight },
        "u" => pen with { Underline = before.Underline },
        "link" => pen with { Link = before.Link },
        "color" => pen with { Color = before.Color },
        "size" => pen with { Size = before.Size },
        "cspace" => pen with { Spacing = before.Spacing },
        "voffset" => pen with { Rise = before.Rise },
        _ => null,
    };

    /// <summary>
    /// A number outside the sheet gives null. A name with a dot in it is turned down before
    /// Sprite.Exists is asked.
    /// </summary>
    private static Sprite? PictureOf(string value, IReadOnlyList<Sprite> sheet) =>
        int.TryParse(value, out var index) ? sheet.ElementAtOrDefault(index)
        : !value.Contains('.') && Sprite.Exists(value) ? Sprite.Load(value)
        : null;

    private static float? Length(string value, float size)
    {
        var unit = value.EndsWith('%') ? size / 100 : value.EndsWith("em", StringComparison.Ordinal) ? size : 1;
        // The invariant culture keeps the dot as the decimal sign whatever the player's locale.
        return float.TryParse(value.TrimEnd('%', 'e', 'm', 'p', 'x'), CultureInfo.InvariantCulture, out var number)
            ? number * unit
            : null;
    }

    private static Color? ColorOf(string value)
    {
        // The last two of eight digits are the alpha: #FF000080 is FF0000 at 128 / 255, about
        // half.
        if (value is ['#', .. { Length: 6 or 8 } digits] && uint.TryParse(digits, NumberStyles.HexNumber, null, out var bits))
            return digits.Length == 6 ? Color.Hex(bits) : Color.Hex(bits >> 8).WithAlpha((bits & 0xFF) / 255f);

        var named = System.Drawing.Color.FromName(value);
        return named.IsKnownColor ? Color.Hex((uint)named.ToArgb()) : null;
    }
}
