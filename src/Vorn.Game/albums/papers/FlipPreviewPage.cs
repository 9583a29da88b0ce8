/*
 * Lists up to four downloaded albums, counted from StartAlbumIndex and not from the page number,
 * so the caller decides where each paper's slice begins; a start past the end leaves the grid
 * empty.
 */
namespace Vorn.Albums;

/// <summary>A paper that lists albums.</summary>
public sealed class FlipPreviewPage : FlipPage<PagePreview>
{
    public const int CountPreviewsOnPage = 4;

    public override void CreatePage(
        PlayerService playerService, AutoFlip flipper, int pageIndex, int albumsStartIndex, int maxPageIndex)
    {
        base.CreatePage(playerService, flipper, pageIndex, albumsStartIndex, maxPageIndex);
        var albums = CapsLibraryUtility.CapsConfigurationService.DownloadedAlbums;
        foreach (var album in albums.Skip(StartAlbumIndex).Take(CountPreviewsOnPage))
            AddElement().SetPreview(album);
    }
}
