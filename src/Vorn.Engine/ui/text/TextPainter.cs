/*
 * Paints text that is already set, from the bottom layer up: shadow, outline, letters, then
 * pictures and underlines. Each letter layer is a full pass of PaintLetters over the items,
 * drawing the same distance fields with another edge level, offset and colour. Positions stay in
 * the style's own units, since Label puts the fitted scale into the transform and into
 * pixelsPerUnit.
 */
namespace Vorn.Engine;

/// <summary>Draws set text in layers, so that no letter's outline covers its neighbour.</summary>
internal readonly ref struct TextPainter(
    DrawList list, ReadOnlySpan<TextItem> items, TextStyle style, Matrix4x4 transform, Effects effects, Color tint,
    float pixelsPerUnit)
{
    /// <summary>
    /// Must stay under Glyph.Reach, where the field ends, to leave room for the soft edge.
    /// </summary>
    private const float WidestOutline = 0.2f;

    private readonly ReadOnlySpan<TextItem> _items = items;

    public void Paint()
    {
        var outline = Math.Min(style.Outline, WidestOutline);

        // The layers overlap and would darken a text that is fading, so the lower ones fade first.
        var fading = Color.White.WithAlpha(tint.A * list.Tint.A);
        // Fading counts three times here and once for the outline, and PaintLetters applies the
        // tint's alpha on top.
        if (style.Shadow > 0)
            PaintLetters(outline, style.Shadow, (style.ShadowColor ?? style.OutlineColor) * fading * fading * fading);
        if (outline > 0)
            PaintLetters(outline, drop: 0, style.OutlineColor * fading);
        PaintLetters(spread: 0, drop: 0, flatColor: null);

        foreach (ref readonly var item in _items)
        {
            if (item.Sprite is { } sprite)
                PaintPicture(item, sprite);
            else if (item.Pen.Underline && !item.IsLineEnd)
                PaintUnderline(item);
        }
    }

    private void PaintLetters(float spread, float drop, Color? flatColor)
    {
        // A lower level lies further out: spread 0 gives 0.25 / 0.375, about 0.67, and spread 0.1
        // gives 0.4. Shine is kept for the top layer.
        var shading = effects with { Edge = Glyph.LevelAt(spread), Shine = flatColor is null ? effects.Shine : 0 };
        // Starts empty in each pass, so the first letter begins with this pass's shading; after
        // that only a change of atlas page does.
        Texture? bound = null;
        foreach (ref readonly var item in _items)
        {
            if (item.Glyph is not { Ink.IsEmpty: false } glyph)
                continue;

            var (texture, uv) = glyph.Region;
            if (texture != bound)
                list.Begin(bound = texture, transform, shading);

            // Each pixel costs on a software rasteriser: cover only the ink, and one pixel more for its soft edge.
            var size = item.Pen.Size;
            // One pixel in font-size units is 1 / (size * pixelsPerUnit): at size 40 and 2 pixels
            // per unit, 0.0125. The box stops at Reach, as the field holds nothing beyond it.
            var box = new Insets(-Math.Min(Glyph.Reach, spread + 1 / (size * pixelsPerUnit))).Shrink(glyph.Ink);
            var uvScale = uv.Size / glyph.Field.Size;
            var flat = flatColor?.WithAlpha(flatColor.Value.A * tint.A);
            list.Quad(
                new Rect(item.Position + (box.Min - new Vector2(0, drop)) * size, box.Size * size),
                new Rect(uv.Min + (box.Min - glyph.Field.Min) * uvScale, box.Size * uvScale),
                flat ?? FillAt(item, box.Min.Y),
                flat ?? FillAt(item, box.Max.Y));
        }
    }

    /// <summary>
    /// A tagged colour beats the gradient and takes only the tint's alpha. Height is 0 at the
    /// baseline and reaches the style's own colour at the height of capitals.
    /// </summary>
    private Color FillAt(in TextItem item, float height) =>
        item.Pen.Color is { } tagged ? tagged.WithAlpha(tagged.A * tint.A)
        : style.BottomColor is { } bottom ? Color.Lerp(bottom, style.Color, height / Font.CapHeight) * tint
        : style.Color * tint;

    private void PaintPicture(in TextItem item, Sprite sprite)
    {
        var size = sprite.Size / sprite.Size.Y * TextItem.PictureHeight * item.Pen.Size;
        // Centres the picture on the capitals, so it hangs a little below the baseline.
        var corner = item.Position + new Vector2(0, (Font.CapHeight * item.Pen.Size - size.Y) / 2);
        var region = sprite.RegionInMotion(size * pixelsPerUnit, size * pixelsPerUnit * 1.2f);
        list.Begin(region.Texture, transform, effects);
        list.Quad(new Rect(corner, size), region.Uv, Color.White.WithAlpha(tint.A));
    }

    /// <summary>
    /// Each item draws a piece as wide as its advance, so that neighbours join into one line.
    /// </summary>
    private void PaintUnderline(in TextItem item)
    {
        var thickness = item.Pen.Size * 0.07f;
        list.Begin(Texture.White, transform, effects);
        list.Quad(
            new Rect(item.Position.X, item.Position.Y - thickness * 2.4f, item.Advance, thickness), default, FillAt(item, 0));
    }
}
