using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Vorn;

/// <summary>Fetches pictures by web address, and keeps a copy of each on the device.</summary>
public static class ImageDownloaderUtility
{
    private static string Folder => Path.Combine(Runtime.Current.DataFolder, "DownloadedImage");
    private static IDisk Disk => BackendSet.Current.Disk;

    /// <summary>Fails when the download does, or when what it brings is not a picture.</summary>
    public static async Task<Sprite> LoadImage(string imageURL, bool shouldCache = true)
    {
        if (TryLoadSpriteFromCached(imageURL, out var cached))
        {
            Log.Info($"[ImageDownloaderUtility] Image uploaded from device.\n Image URL: {imageURL}");
            return cached;
        }

        var sprite = Sprite.FromPng(imageURL, await BackendSet.Current.Images.DownloadAsync(imageURL));
        if (shouldCache)
            await CacheSprite(imageURL, sprite);
        return sprite;
    }

    /// <summary>A copy that cannot be decoded is discarded.</summary>
    public static bool TryLoadSpriteFromCached(string url, [NotNullWhen(true)] out Sprite? cachedSprite)
    {
        try
        {
            cachedSprite = Disk.Read(PathOf(url)) is { } bytes ? Sprite.FromPng(url, bytes) : null;
        }
        catch (InvalidDataException)
        {
            Disk.Delete(PathOf(url));
            cachedSprite = null;
        }
        return cachedSprite is not null;
    }

    /// <summary>The picture is encoded on another thread, and written in the next frame.</summary>
    public static async Task CacheSprite(string imageUrl, Sprite cachedSprite)
    {
        var png = await SpriteUtility.EncodePngElsewhere(cachedSprite.Region.Texture);
        Directory.CreateDirectory(Folder);
        Disk.Write(PathOf(imageUrl), png);
    }

    /// <summary>The name of an address's file in the cache.</summary>
    public static string CreateMD5(string input) => Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(input)));

    public static void ClearAllCachedFiles()
    {
        if (!Directory.Exists(Folder))
            return;

        try
        {
            Disk.DeleteFilesIn(Folder);
            Directory.Delete(Folder, recursive: true);
            Log.Info("[ImageDownloaderUtility] All Image Downloader Utility cached files have been cleared.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[ImageDownloaderUtility] Error while removing cached files: {exception.Message}");
        }
    }

    private static string PathOf(string url) => Path.Combine(Folder, CreateMD5(url));
}
