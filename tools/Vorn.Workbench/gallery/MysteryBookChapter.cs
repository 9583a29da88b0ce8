namespace Vorn.Workbench;

/// <summary>
/// The weekly mystery book: its widget before and during a week, the book popup, its second page, an owned book with both
/// its pages, and the next week's book, new and owned.
/// </summary>
internal sealed class MysteryBookChapter : IGalleryChapter
{
    private static MysteryBookController Controller => HeadlessGame.Service<MysteryBookController>();

    private static void Away(HeadlessGame game, double hours)
    {
        game.Away(hours);
        game.UntilLoaded();
    }

    private static void ToTheTable(HeadlessGame game)
    {
        for (var tries = 0; tries < 20 && Sight.OpenPopups.Any(); tries++)
        {
            game.Tap(Sight.Find("OkButton") is not null ? "OkButton" : "CloseButton");
            game.Wait(1.5);
        }
    }

    public void Show(HeadlessGame game, Action<string> shot)
    {
        game.Give(CurrencyID.Experience, 48);
        game.Wait(1.5);
        shot("widget-book-locked");

        // Monday half past midnight, in the hour between two books.
        Away(game, 6 * 24 + 12.5);
        HeadlessGame.Service<FeatureBlockingService>().UnlockFeature(typeof(MysteryBookFeature));
        HeadlessGame.Service<FeatureBlockingService>().UnlockFeature(typeof(AlbumsScreen));
        Away(game, 0);
        game.Until(() => ServiceLocator.IsServiceRegistered<MysteryBookController>() && Controller.MysteryBookStatus == MysteryBookStatus.NotStarted, "the gap between books", 60);
        ToTheTable(game);
        game.Wait(1);
        shot("widget-book-not-started");
        game.Tap("MysteryBookButton");
        game.Wait(0.6);
        shot("widget-book-tooltip");

        Away(game, 1);
        game.Until(() => Controller.MysteryBookStatus == MysteryBookStatus.Started, "the book to start", 60);
        ToTheTable(game);
        game.Give(CurrencyTypeToString.AxeId, 9);
        game.Wait(2);
        ToTheTable(game);
        game.Wait(1);
        shot("widget-book-started");
        game.Tap("MysteryBookButton");
        game.Until("MysteryBookPopup", 20);
        game.Wait(2);
        shot("popup-book");
        game.Tap($"Cap-{MysteryAlbums.Manor}-boo/CapButton");
        game.Wait(0.5);
        shot("popup-book-opening-cap");
        game.Wait(3);
        game.Tap("NextPage");
        game.Wait(1.5);
        shot("popup-book-second-page");

        // An advert's axes: both offers then wait out the one pause.
        game.Tap("SecondOffer/MysteryBookVideo/Active/VideoButton");
        game.Until("CloseAdvertButton");
        game.UntilGone("CloseAdvertButton", 10);
        game.Wait(2);
        shot("popup-book-offers-waiting");

        // The whole book, and the album in the hub afterwards, both of its pages.
        OpenEveryCap(game);
        shot("popup-book-completed-pack");
        game.TapThrough(() => !Sight.OpenPopups.Any(), "the table", 60);
        game.Wait(2);
        shot("widget-book-completed");
        OpenOwned(game, MysteryAlbums.Manor, () => shot("albums-with-book"));
        shot("popup-book-owned");
        game.Tap("NextPage");
        game.Wait(1.5);
        shot("popup-book-owned-second-page");

        // The next week's book is the other one, its caps all on one page.
        ToTheTable(game);
        Away(game, 7 * 24);
        game.Until(() => Controller.MysteryBookStatus == MysteryBookStatus.Started
            && Controller.Model.ActiveMysteryBook?.Album.Id == MysteryAlbums.Cases, "the second book to start", 60);

        // A week away, the arena's and the race's results come up one after another.
        static bool AtTheTable() =>
            !Sight.OpenPopups.Any() && Sight.Find("MysteryBookButton") is { } button && Sight.PressPoint(button) is not null;
        for (var tries = 0; tries < 10 && !AtTheTable(); tries++)
        {
            game.TapThrough(AtTheTable, "the table", 60);
            game.Wait(3);
        }
        game.Tap("MysteryBookButton");
        game.Until("MysteryBookPopup", 20);
        game.Wait(2);
        shot("popup-book-cases");
        OpenEveryCap(game);
        game.TapThrough(() => !Sight.OpenPopups.Any(), "the table", 60);
        game.Wait(2);
        OpenOwned(game, MysteryAlbums.Cases);
        shot("popup-book-cases-owned");
    }

    /// <summary>Buys each cap still locked in the open book, turning its pages as needed, and waits for its pack.</summary>
    private static void OpenEveryCap(HeadlessGame game)
    {
        game.Give(CurrencyTypeToString.AxeId, 200);
        var book = Controller.Model.ActiveMysteryBook!;
        foreach (var cap in book.MysteryCaps.Where(cap => !Controller.MysteryBookSaveAlbumController.IsCapUnlocked(cap)))
        {
            var name = $"Cap-{cap.CapData.Id}/CapButton";
            if (Sight.Find(name) is not { } slot || Sight.PressPoint(slot) is null)
            {
                game.Tap(Sight.Find("PreviousPage") is { } back && Sight.PressPoint(back) is not null ? "PreviousPage" : "NextPage");
                game.Wait(1);
            }
            game.Tap(name);
            game.Wait(2.5);
        }
        game.Until("PogPackPopup/OpenPackButton", 20);
    }

    /// <summary>Opens an owned book from the albums hub; <paramref name="atTheHub"/> runs while the hub shows.</summary>
    private static void OpenOwned(HeadlessGame game, string album, Action? atTheHub = null)
    {
        game.Tap("AlbumsButton");
        game.Until($"Album-{album}", 20);
        game.Wait(1.5);
        atTheHub?.Invoke();
        game.Tap($"Album-{album}/AlbumButton");
        game.Until("MysteryBookPopup", 20);
        game.Wait(2);
    }
}
