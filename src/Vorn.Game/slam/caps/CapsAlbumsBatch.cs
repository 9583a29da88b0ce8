/*
 * Groups the albums that arrive together and fetches their pictures one album after another, with
 * an analytics event before and after each.
 */
namespace Vorn.Pogs;

/// <summary>The albums of one agglomeration, delivered as one asset.</summary>
public sealed class CapsAlbumsBatch(IReadOnlyList<CapsAlbum> albums)
{
    public IReadOnlyList<CapsAlbum> CapsAlbumBatch => albums;

    public async Task DownloadAndCacheAlbumsAtlases()
    {
        try
        {
            foreach (var album in albums)
            {
                Report("start_download_album_assets", album);
                await album.DownloadAndCacheSpriteAtlases();
                // Sent after a failed picture too, since GetSpriteAsync reports its own error and
                // returns null, and the loop goes on.
                Report("finished_download_album_assets", album);
            }
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent("DownloadAndCacheAlbumsAtlases", exception);
        }
    }

    private static void Report(string eventName, CapsAlbum album) =>
        AnalyticsUtility.TrySendEvent(eventName, new() { ["albumId"] = album.Id, ["albumName"] = album.Name });
}
