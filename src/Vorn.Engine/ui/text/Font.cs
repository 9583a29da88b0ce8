/*
 * Opens a weight's typeface the first time that weight is asked for, then serves its glyphs from a
 * cache. A miss measures the glyph at one large size and divides by it, so one cached glyph suits
 * text of any size.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Vorn.Engine;

/// <summary>One weight of the game's typeface. Safe on any thread.</summary>
internal sealed class Font
{
    /// <summary>The height of a capital, as a fraction of the size.</summary>
    public const float CapHeight = 0.711f;

    private const float MeasuringSize = 1024;

    /// <summary>
    /// Indexed by the enum's number, so the values of FontWeight must run from 0 without gaps.
    /// </summary>
    private static readonly Lazy<Font>[] ByWeight =
        [.. Enum.GetValues<FontWeight>().Select(weight => new Lazy<Font>(() => new Font(weight)))];

    private readonly ConcurrentDictionary<int, Glyph> _glyphs = new();
    private readonly SKFont _font;

    private Font(FontWeight weight)
    {
        var file = ContentFiles.PathOf($"fonts/Roboto-{weight}.ttf");
        Typeface = SKTypeface.FromFile(file) ?? throw new FileNotFoundException("A font is missing.", file);
        _font = new SKFont(Typeface, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true };
    }

    public SKTypeface Typeface { get; }

    public static Font Of(FontWeight weight) => ByWeight[(int)weight].Value;

    /// <summary>
    /// Two threads missing together may both load the glyph, but one result is kept and both get
    /// it.
    /// </summary>
    public Glyph GlyphOf(int codePoint) => _glyphs.GetOrAdd(codePoint, static (codePoint, font) => font.Load(codePoint), this);

    private Glyph Load(int codePoint)
    {
        // The one SKFont is shared by all threads, so they take turns.
        lock (_font)
        {
            var id = _font.GetGlyph(codePoint);
            var outline = _font.GetGlyphPath(id) ?? new SKPath();
            // An advance of 512 becomes 0.5, and the outline shrinks alike.
            outline.Transform(SKMatrix.CreateScale(1 / MeasuringSize, 1 / MeasuringSize));
            return new Glyph(_font.GetGlyphWidths([id])[0] / MeasuringSize, outline);
        }
    }
}
