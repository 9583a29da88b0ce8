using SkiaSharp;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace Vorn.Engine;

/// <summary>An SVG drawing and the copies of it, at the sizes it has been shown at, that lie in the atlas.</summary>
internal sealed class VectorArt
{
    public const int StandaloneMips = 5;

    private const float LargestSide = 2048;

    /// <summary>
    /// Small pictures seldom sit on whole pixels, and stay sharper when painted a little finer than they are shown.
    /// </summary>
    private const float SmallOversampling = 1.4f;
    private const float SmallSide = 320;

    private readonly Lazy<string> _svg;
    private readonly Lazy<SpriteShape> _shape;
    private readonly Lazy<SKPicture> _drawing;
    private readonly List<AtlasSlot> _copies = [];

    public VectorArt(string name, Func<string> readSvg)
    {
        _svg = new Lazy<string>(readSvg);
        _shape = new Lazy<SpriteShape>(() => SpriteShape.Read(name, Svg));
        _drawing = new Lazy<SKPicture>(() => Parse(name, Svg));
    }

    public string Svg => _svg.Value;

    public SpriteShape Shape => _shape.Value;

    public static SKImageInfo PixelFormat(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    public void Prepare() => _ = _drawing.Value;

    public bool IsRead => _drawing.IsValueCreated;

    public TextureRegion RegionFor(Vector2 pixels) => (Find(pixels, least: 0.98f, most: 1.9f) ?? PaintCopy(pixels)).Use();

    public TextureRegion RegionInMotion(Vector2 pixels, Vector2 pixelsAtRest) =>
        (Find(pixels, least: 0.85f, most: float.MaxValue) ?? PaintCopy(Vector2.Clamp(pixelsAtRest, pixels, pixels * 2.5f))).Use();

    /// <summary>Whether a copy of this size would be shown stretched, past the most that the drawing is painted at.</summary>
    private bool IsStretched(Vector2 pixels) => Shape.Largest is { } largest && (pixels.X > largest.X || pixels.Y > largest.Y);

    private Vector2 Limited(Vector2 pixels) => Shape.Largest is { } largest ? Vector2.Min(pixels, largest) : pixels;

    public Texture PaintStandalone(Vector2 size)
    {
        var longest = Math.Max(size.X, size.Y);
        var pixels = Whole(size * Math.Clamp(longest, 128, 1024) / longest);
        var texture = new StandaloneTexture(this, (int)pixels.X, (int)pixels.Y) { MipLevels = StandaloneMips };
        texture.Restore();
        return texture;
    }

    /// <summary>
    /// Forgets the copies in the atlas, and gives up the pages that large ones have to themselves. A picture in a shared
    /// page leaves its place there unused: it is small, and the page is retired with the rest in time.
    /// </summary>
    public void LetGoOfCopies()
    {
        foreach (var copy in _copies.Where(copy => copy.Page.IsWhole))
            copy.Page.Retire();
        _copies.Clear();
    }

    /// <summary>Paints the drawing over the whole of a texture, on the calling thread.</summary>
    public void PaintWhole(Texture texture)
    {
        var whole = new PixelRect(0, 0, texture.Width, texture.Height);
        Paint(_drawing.Value, texture.Pixels, texture.Width, whole);
        texture.MarkWritten(whole);
    }

    private static Vector2 Whole(Vector2 pixels) =>
        Vector2.Clamp(Vector2.Round(pixels), new Vector2(4), new Vector2(LargestSide));

    /// <summary>Keeps only the recorded drawing: the parsed document, which is many times its size, can go.</summary>
    private static SKPicture Parse(string name, string svg)
    {
        var drawing = new SKSvg();
        drawing.Settings.TypefaceProviders = [new GameTypefaces()];
        try
        {
            return drawing.FromSvg(svg) ?? throw new InvalidDataException("It draws nothing.");
        }
        catch (Exception exception)
        {
            throw new InvalidDataException($"The sprite \"{name}\" is not a valid drawing.", exception);
        }
    }

    /// <summary>
    /// The smallest copy whose size, as a multiple of the one wanted, lies within the bounds. A copy to be stretched must lie
    /// on a page of its own, whose edges stay solid.
    /// </summary>
    private AtlasSlot? Find(Vector2 pixels, float least, float most)
    {
        AtlasSlot? best = null;
        var isStretched = IsStretched(Whole(pixels));
        pixels = Limited(Whole(pixels));
        foreach (var copy in _copies)
        {
            var ratio = copy.Size / pixels;
            var fits = Math.Min(ratio.X, ratio.Y) >= least && Math.Max(ratio.X, ratio.Y) <= most
                && (copy.Page.IsWhole || !isStretched);
            if (fits && copy.Page.IsAlive && (best is null || copy.Size.X < best.Size.X))
                best = copy;
        }
        return best;
    }

    private AtlasSlot PaintCopy(Vector2 pixels)
    {
        Prepare();
        var isStretched = IsStretched(Whole(pixels));
        var size = Limited(Whole(Whole(pixels) * (Math.Max(pixels.X, pixels.Y) < SmallSide && !isStretched ? SmallOversampling : 1)));
        var (width, height) = ((int)size.X, (int)size.Y);
        var slot = Atlas.Shared.Reserve(
            width, height, () => new StandaloneTexture(this, width, height) { MayLetGo = true }, alone: isStretched);

        // The copies that a frame asks for are painted side by side, while the frame goes on being laid out.
        var (picture, stride) = (_drawing.Value, slot.Page.Texture.Width);
        slot.Page.Texture.PaintElsewhere(slot.Block, atlas => Paint(picture, atlas, stride, slot.Block));
        _copies.RemoveAll(copy => !copy.Page.IsAlive);
        _copies.Add(slot);
        return slot;
    }

    /// <param name="stride">The width of the texture that <paramref name="pixels"/> belong to.</param>
    private static unsafe void Paint(SKPicture picture, Span<byte> pixels, int stride, PixelRect block)
    {
        fixed (byte* corner = &pixels[(block.Y * stride + block.X) * 4])
        {
            using var surface = SKSurface.Create(PixelFormat(block.Width, block.Height), (nint)corner, stride * 4);
            surface.Canvas.Scale(block.Width / picture.CullRect.Width, block.Height / picture.CullRect.Height);
            surface.Canvas.DrawPicture(picture);
        }
    }

    /// <summary>Lettering in a drawing is set in the game's own font, whatever the machine has installed.</summary>
    private sealed class GameTypefaces : ITypefaceProvider
    {
        public SKTypeface FromFamilyName(
            string family, SKFontStyleWeight weight, SKFontStyleWidth width, SKFontStyleSlant slant) =>
            Font.Of(FontWeight.Black).Typeface;
    }
}
