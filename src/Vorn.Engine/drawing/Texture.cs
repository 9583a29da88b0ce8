using System.Runtime.InteropServices;

namespace Vorn.Engine;

/// <summary>A block of whole pixels.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);

/// <summary>
/// A part of a texture. <c>Uv.Min</c> goes to a quad's bottom left corner, so an upright picture has a negative height.
/// </summary>
public readonly record struct TextureRegion(Texture Texture, Rect Uv)
{
    public static readonly TextureRegion White = Texture.White.Whole;
}

/// <summary>Paints into the pixels of a whole texture.</summary>
public delegate void PixelPainter(Span<byte> pixels);

/// <summary>
/// RGBA pixels with premultiplied alpha, top row first. A renderer fetches only what was written since it last looked.
/// </summary>
public class Texture
{
    public static readonly Texture White = new(1, 1, [255, 255, 255, 255]);

    private readonly List<PixelRect> _writes = [];
    private NativePixels? _pixels;
    private Task _painting = Task.CompletedTask;

    /// <param name="pixels">Copied in, when given: the whole texture.</param>
    public Texture(int width, int height, ReadOnlySpan<byte> pixels = default)
    {
        (Width, Height) = (width, height);
        if (pixels.IsEmpty)
            return;
        pixels.CopyTo(Buffer.Span);
        _writes.Add(new PixelRect(0, 0, width, height));
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// How many halved copies keep it smooth when drawn small. An atlas needs 2 to this power pixels between its pictures.
    /// </summary>
    public int MipLevels { get; init; }

    /// <summary>Whether it tiles outside 0 to 1.</summary>
    public bool Repeats { get; init; }

    /// <summary>
    /// Waits for the blocks that are being painted elsewhere. The span is good until the texture gives up its pixels.
    /// </summary>
    public Span<byte> Pixels
    {
        get
        {
            FinishPainting();
            return Buffer.Span;
        }
    }

    /// <summary>Whether the pixels are here. One that can paint them again may give them up once the renderer has them.</summary>
    public bool HasPixels => _pixels is not null;

    /// <summary>Whether it has given up its pixels for good: a renderer may let go of its copy at once.</summary>
    public bool IsDiscarded { get; private set; }

    /// <summary>Whether some block is still being painted elsewhere, which reading <see cref="Pixels"/> would wait for.</summary>
    public bool IsBeingPainted => !_painting.IsCompleted;

    /// <summary>
    /// For a texture on which pictures lie apart: how many clear pixels around each written block are drawn from with it.
    /// Nothing beyond them is ever drawn, so a renderer need never send it. Null when any of it may be drawn.
    /// </summary>
    public virtual int? ClearRing => null;

    /// <summary>Every block written so far, oldest first.</summary>
    public ReadOnlySpan<PixelRect> Writes => CollectionsMarshal.AsSpan(_writes);

    public TextureRegion Whole => Region(new PixelRect(0, 0, Width, Height));

    /// <summary>The block, counted from the top left, as an upright picture.</summary>
    public TextureRegion Region(PixelRect block) => new(this, new Rect(
        (float)block.X / Width, (float)(block.Y + block.Height) / Height,
        (float)block.Width / Width, (float)-block.Height / Height));

    /// <summary>Copies tightly packed rows into a block.</summary>
    public void Write(PixelRect block, ReadOnlySpan<byte> rgba)
    {
        var rowBytes = block.Width * 4;
        for (var row = 0; row < block.Height; row++)
            rgba.Slice(row * rowBytes, rowBytes).CopyTo(Buffer.Span[(((block.Y + row) * Width + block.X) * 4)..]);
        MarkWritten(block);
    }

    /// <summary>For code that paints straight into <see cref="Pixels"/>.</summary>
    public void MarkWritten(PixelRect block) => _writes.Add(block);

    /// <summary>
    /// Paints a block on another thread, straight into the pixels that it is handed, and counts it as written at once.
    /// Whoever reads <see cref="Pixels"/> waits for it, so no block is ever sent half painted.
    /// </summary>
    public void PaintElsewhere(PixelRect block, PixelPainter paint)
    {
        var pixels = Buffer;
        var painted = Task.Run(() =>
        {
            paint(pixels.Span);
            GC.KeepAlive(pixels);
        });
        _painting = _painting.IsCompleted ? painted : Task.WhenAll(_painting, painted);
        MarkWritten(block);
    }

    /// <summary>The renderer has a copy of every block written so far. Called on the renderer's thread.</summary>
    public virtual void Taken() { }

    /// <summary>The renderer has not drawn it for a while and has let go of its copy. Called on the renderer's thread.</summary>
    public virtual void Release() { }

    /// <summary>
    /// Paints again, on any thread, the pixels that <see cref="Taken"/> or <see cref="Release"/> let go, when the texture can
    /// do that by itself. Call it before reading the pixels of a texture that the renderer may have taken or released.
    /// </summary>
    public virtual void Restore() { }

    /// <summary>Gives up the pixels for good, when it will not be drawn again.</summary>
    public void Discard()
    {
        Erase();
        IsDiscarded = true;
    }

    protected void Erase()
    {
        LetGoOfPixels();
        _writes.Clear();
    }

    /// <summary>Gives up the pixels but keeps the record of the blocks written, which the renderer's copy holds.</summary>
    protected void LetGoOfPixels()
    {
        FinishPainting();
        _pixels?.Dispose();
        _pixels = null;
    }

    private NativePixels Buffer => _pixels ??= new NativePixels(Width * Height * 4);

    private void FinishPainting()
    {
        if (_painting.IsCompleted)
            return;

        var painting = _painting;
        _painting = Task.CompletedTask;
        painting.GetAwaiter().GetResult();
    }
}
