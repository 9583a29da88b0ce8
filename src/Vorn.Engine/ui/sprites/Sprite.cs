using System.Collections.Concurrent;
using SkiaSharp;

namespace Vorn.Engine;

/// <summary>A picture with a size in units. Making one is cheap: nothing is parsed or painted until it is first shown.</summary>
public sealed class Sprite
{
    public static readonly Sprite White = new("white", new Vector2(100), () => TextureRegion.White);

    private static readonly ConcurrentDictionary<string, Sprite> Loaded = new();

    private readonly VectorArt? _art;
    private readonly Lazy<TextureRegion> _region;
    private readonly Lazy<SpriteShape> _shape;

    public Sprite(string name, Vector2 size, Func<TextureRegion> paint)
    {
        Name = name;
        _region = new Lazy<TextureRegion>(paint, LazyThreadSafetyMode.PublicationOnly);
        _shape = new Lazy<SpriteShape>(new SpriteShape(size, default, Edge.Center));
    }

    private Sprite(string name, Func<string> readSvg)
    {
        var art = _art = new VectorArt(name, readSvg);
        Name = name;
        _region = new Lazy<TextureRegion>(() => art.PaintStandalone(Size).Whole);
        _shape = new Lazy<SpriteShape>(() => art.Shape);
    }

    public string Name { get; }
    public Vector2 Size => _shape.Value.Size;

    /// <summary>The margins that do not stretch, from <c>data-slice="left top right bottom"</c> on the SVG's root.</summary>
    public Insets Border => _shape.Value.Border;

    /// <summary>Fractions from the bottom left, from <c>data-pivot="x y"</c> on the SVG's root; otherwise the middle.</summary>
    public Vector2 Pivot => _shape.Value.Pivot;

    /// <summary>The picture on a texture of its own that stays smooth at any distance, for use in 3D.</summary>
    public TextureRegion Region => _region.Value;

    /// <summary>The drawing at content/art/<paramref name="name"/>.svg.</summary>
    public static Sprite Load(string name) => Loaded.GetOrAdd(name, static name => Exists(name)
        ? new Sprite(name, () => ContentFiles.ReadText(FileOf(name)))
        : throw new FileNotFoundException($"There is no sprite \"{name}\".", FileOf(name)));

    public static bool Exists(string name) => Loaded.ContainsKey(name) || ContentFiles.Exists(FileOf(name));

    /// <summary>A drawing made in code. Keep the result: each one is painted anew.</summary>
    public static Sprite FromSvg(string name, string svg) => new(name, () => svg);

    public static Sprite FromSvg(string name, Func<string> writeSvg) => new(name, writeSvg);

    public static Sprite FromTexture(string name, Texture texture) =>
        new(name, new Vector2(texture.Width, texture.Height), () => texture.Whole);

    /// <exception cref="InvalidDataException">The bytes are not a picture.</exception>
    public static Sprite FromPng(string name, byte[] bytes)
    {
        using var codec =
            SKCodec.Create(new MemoryStream(bytes)) ?? throw new InvalidDataException($"\"{name}\" is not a picture.");
        using var bitmap = SKBitmap.Decode(codec, VectorArt.PixelFormat(codec.Info.Width, codec.Info.Height))
            ?? throw new InvalidDataException($"\"{name}\" is damaged.");
        return FromTexture(name, new Texture(bitmap.Width, bitmap.Height, bitmap.GetPixelSpan()) { MipLevels = VectorArt.StandaloneMips });
    }

    /// <summary>The picture in the shared atlas, sharp when it covers this many pixels of the display.</summary>
    public TextureRegion RegionFor(Vector2 pixels) => _art?.RegionFor(pixels) ?? Region;

    /// <summary>As <see cref="RegionFor"/>, for a size that is changing: settles for any copy that is large enough.</summary>
    public TextureRegion RegionInMotion(Vector2 pixels, Vector2 pixelsAtRest) =>
        _art?.RegionInMotion(pixels, pixelsAtRest) ?? Region;

    /// <summary>
    /// Paints <see cref="Region"/> on another thread, unless it is there already, for a picture that is about to be shown in
    /// 3D. A drawing that is painted ahead so each time before it is shown gives up its pixels once the renderer has them.
    /// </summary>
    public void PaintAhead()
    {
        if (_art is null || _region.IsValueCreated && _region.Value.Texture is StandaloneTexture { IsPainted: true, MayLetGo: true })
            return;
        Task.Run(() => (_region.Value.Texture as StandaloneTexture)?.PaintAhead()).Forget();
    }

    /// <summary>
    /// Gives up the copies painted for the atlas, for a picture that will not be shown again for a long while; it is
    /// painted again should it be. The copy for 3D stays.
    /// </summary>
    public void LetGo() => _art?.LetGoOfCopies();

    /// <summary>Reads the drawing, which is the part of painting a copy that may be done on any thread.</summary>
    internal void Prepare() => _art?.Prepare();

    /// <summary>Whether its drawing is read already, or there is none to read.</summary>
    internal bool IsRead => _art?.IsRead ?? true;

    public override string ToString() => Name;

    private static string FileOf(string name) => $"art/{name}.svg";
}
