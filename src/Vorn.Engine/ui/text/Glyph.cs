using System.Buffers;
using SkiaSharp;

namespace Vorn.Engine;

/// <summary>
/// One letter, kept as a field of distances to its edge: the same few pixels draw it sharply at every size, and its outline too.
/// Lengths are fractions of the font size.
/// </summary>
internal sealed class Glyph
{
    /// <summary>How far the field reaches outside the letter.</summary>
    public const float Reach = 0.25f;

    private const float Depth = 0.125f;
    private const int PixelsPerEm = 64;
    private const int Supersampling = 4;

    private readonly Lazy<byte[]> _levels;
    private readonly (int Width, int Height) _pixels;
    private AtlasSlot? _slot;

    public Glyph(float advance, SKPath outline)
    {
        var bounds = outline.Bounds;
        Advance = advance;
        Ink = new Rect(bounds.Left, -bounds.Bottom, bounds.Width, bounds.Height);
        _pixels = (Span(bounds.Width), Span(bounds.Height));
        Field = new Rect(Ink.Min - new Vector2(Reach), new Vector2(_pixels.Width, _pixels.Height) / PixelsPerEm);
        _levels = new Lazy<byte[]>(() => Measure(outline));

        static int Span(float length) => (int)MathF.Ceiling((length + 2 * Reach) * PixelsPerEm);
    }

    public float Advance { get; }

    /// <summary>The box around the letter, from the pen's place on the baseline.</summary>
    public Rect Ink { get; }

    /// <summary>The box that <see cref="Region"/> covers.</summary>
    public Rect Field { get; }

    public TextureRegion Region => (_slot is { Page.IsAlive: true } ? _slot : _slot = Place()).Use();

    /// <summary>The field's level at this distance outside the letter.</summary>
    public static float LevelAt(float distance) => (Reach - distance) / (Reach + Depth);

    public void Prepare() => _ = _levels.Value;

    private AtlasSlot Place()
    {
        var levels = _levels.Value;
        var rgba = new byte[levels.Length * 4];
        for (var i = 0; i < rgba.Length; i++)
            rgba[i] = levels[i / 4];

        var slot = Atlas.Shared.Reserve(_pixels.Width, _pixels.Height);
        slot.Page.Texture.Write(slot.Block, rgba);
        return slot;
    }

    private byte[] Measure(SKPath outline)
    {
        const int fine = PixelsPerEm * Supersampling;
        using var bitmap =
            new SKBitmap(_pixels.Width * Supersampling, _pixels.Height * Supersampling, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear();
        canvas.Scale(fine);
        canvas.Translate(-Field.Min.X, Field.Max.Y);
        canvas.DrawPath(outline, paint);

        var lent = ArrayPool<float>.Shared.Rent(bitmap.Width * bitmap.Height);
        try
        {
            var distances = lent.AsSpan(0, bitmap.Width * bitmap.Height);
            DistanceField.Signed(bitmap.GetPixelSpan(), bitmap.Width, bitmap.Height, distances);
            var levels = new byte[_pixels.Width * _pixels.Height];
            for (var i = 0; i < levels.Length; i++)
            {
                // The middle of a coarse pixel lies between four fine ones.
                var (row, column) = Math.DivRem(i, _pixels.Width);
                var at = (row * bitmap.Width + column) * Supersampling + (bitmap.Width + 1) * (Supersampling / 2 - 1);
                var distance =
                    (distances[at] + distances[at + 1] + distances[at + bitmap.Width] + distances[at + bitmap.Width + 1]) / 4;
                levels[i] = (byte)(Maths.Clamp01(LevelAt(distance / fine)) * 255 + 0.5f);
            }
            return levels;
        }
        finally
        {
            ArrayPool<float>.Shared.Return(lent);
        }
    }
}
