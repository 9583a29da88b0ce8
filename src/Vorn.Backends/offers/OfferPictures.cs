using SkiaSharp;
using Svg.Skia;

namespace Vorn.Backends;

/// <summary>The offers' pictures, painted from the game's own drawings, as the image host serves them.</summary>
public static class OfferPictures
{
    /// <summary>Pixels along a picture's longer side.</summary>
    private const int Side = 256;

    private static readonly Dictionary<string, byte[]> Painted = [];

    /// <summary>
    /// Puts every picture of the document on the host, painted when it is first fetched; a drawing that is missing is left
    /// out. The pictures are painted ahead on another thread, as a real host has them ready on its own machine, so that
    /// the game's fetch at start-up does not wait on the painting.
    /// </summary>
    public static void Publish(LocalImageHost host, OffersDocument document)
    {
        foreach (var (url, art) in document.Images)
            host.Painted[url] = () => Paint(art);
        var arts = document.Images.Values.Distinct().ToArray();
        lock (Painted)
        {
            if (arts.All(Painted.ContainsKey))
                return;
        }
        _ = ReadAhead.Start(() => Array.ForEach(arts, art => Paint(art)));
    }

    private static byte[]? Paint(string art)
    {
        lock (Painted)
        {
            if (Painted.TryGetValue(art, out var cached))
                return cached;

            var file = $"art/{art}.svg";
            if (!ContentFiles.Exists(file))
                return null;

            using var svg = new SKSvg();
            if (svg.FromSvg(ContentFiles.ReadText(file)) is not { } picture)
                return null;

            var bounds = picture.CullRect;
            var scale = Side / Math.Max(bounds.Width, bounds.Height);
            using var bitmap = new SKBitmap((int)Math.Ceiling(bounds.Width * scale), (int)Math.Ceiling(bounds.Height * scale));
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(scale);
                canvas.Translate(-bounds.Left, -bounds.Top);
                canvas.DrawPicture(picture);
            }
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            return Painted[art] = data.ToArray();
        }
    }
}
