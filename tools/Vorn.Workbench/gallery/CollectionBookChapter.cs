/*
 * Builds the collection book by hand on a backdrop over the main canvas and switches its pages by
 * type. The albums are activated and one is archived before the book is instantiated. The caps
 * page is shot twice, in mid-turn and then on its archive tab.
 */
namespace Vorn.Workbench;

/// <summary>The pages of the collection book, and a paper in mid-turn.</summary>
internal sealed class CollectionBookChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        var collection = HeadlessGame.Service<PlayerService>().Albums;
        foreach (var id in AuthoredAlbums.Ids[1..3])
            collection.TryActivateAlbum(id);
        collection.ArchivateAlbum(AlbumIds.Beasts);

        var backdrop = HeadlessGame.Service<CameraService>().GetMainCanvas().Backdrop(Palette.Teal);
        var switcher = CollectionBookLayout.Switcher.Instantiate(backdrop.Node);
        Page<MainPage>("collection-book");
        // The short delay catches the paper still moving. The full second after it lets the turn
        // end before the tab is tapped.
        Page<PageCaps>("collection-book-turning", after: 0.22);
        game.Wait(1);
        game.Tap("ArchiveTab");
        game.Wait(1);
        shot("collection-book-caps");
        Page<BatsPage>("collection-book-smashers");
        Page<PreviewPage>("collection-book-catalogue");

        void Page<TPage>(string name, double after = 1) where TPage : BasePage
        {
            game.Finish(switcher.SwitchPage<TPage>());
            game.Wait(after);
            shot(name);
        }
    }
}
