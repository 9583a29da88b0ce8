/*
 * Converts between textures, sprites, PNG bytes and Base64 text, and scales textures, with
 * SkiaSharp doing the pixel work. ResizeTexture and EncodePng start from ToImage, which restores
 * the texture and copies its pixels into an image laid out by FormatOf. EncodePngElsewhere makes
 * its own copy, so that only the encoding leaves the calling thread.
 */
using SkiaSharp;

namespace Vorn;

/// <summary>Turns textures into sprites, into PNG, and back.</summary>
public static class SpriteUtility
{
    public static Sprite CreateSprite(Texture texture) => Sprite.FromTexture("", texture);

    /// <summary>
    /// The region is passed as a delegate, so it is not looked up here, and the delegate keeps the
    /// texture referenced.
    /// </summary>
    public static Sprite CreateSprite(Texture texture, PixelRect rect) =>
        new("", new Vector2(rect.Width, rect.Height), () => texture.Region(rect));

    public static Sprite CreateEmptySprite() => CreateSprite(new Texture(2, 2));

    /// <summary>One magenta pixel, which nobody will take for the real picture.</summary>
    public static Sprite CreatePlaceholder(string name) => Sprite.FromTexture(name, new Texture(1, 1, [255, 0, 255, 255]));

    public static Texture ResizeTexture(Texture originalTexture, int targetWidth, int targetHeight)
    {
        using var image = ToImage(originalTexture);
        using var resized = new SKBitmap(FormatOf(targetWidth, targetHeight));
        // This is a view of the bitmap's own memory, so scaling into it fills resized.
        using var pixels = resized.PeekPixels();
        image.ScalePixels(pixels, new SKSamplingOptions(SKFilterMode.Linear));
        return new Texture(targetWidth, targetHeight, resized.GetPixelSpan());
    }

    public static byte[] EncodePng(Texture texture)
    {
        using var image = ToImage(texture);
        return Encode(image);
    }

    /// <summary>As <see cref="EncodePng"/>, from a copy of the pixels taken now, encoded on another thread.</summary>
    public static Task<byte[]> EncodePngElsewhere(Texture texture)
    {
        // Restoring and copying come before the hand-over, so the other thread works on its own
        // array and never touches the texture.
        texture.Restore();
        var (format, pixels) = (FormatOf(texture.Width, texture.Height), texture.Pixels.ToArray());
        return Elsewhere.Run(() =>
        {
            using var image = SKImage.FromPixelCopy(format, pixels);
            return Encode(image);
        });
    }

    public static string TextureToBase64(Texture texture) => Convert.ToBase64String(EncodePng(texture));

    public static Texture Base64ToTexture(string base64) =>
        Sprite.FromPng("Base64", Convert.FromBase64String(base64)).Region.Texture;

    private static byte[] Encode(SKImage image)
    {
        // ToArray copies the bytes out before the native data is disposed.
        using var png = image.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }

    private static SKImageInfo FormatOf(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>
    /// The caller owns the image and must dispose it.
    /// </summary>
    private static SKImage ToImage(Texture texture)
    {
        texture.Restore();
        return SKImage.FromPixelCopy(FormatOf(texture.Width, texture.Height), texture.Pixels);
    }
}
