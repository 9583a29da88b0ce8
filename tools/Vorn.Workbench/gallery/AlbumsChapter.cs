/*
 * Takes the album screens through one new player's game, in an order that matters: the hub is shot
 * untouched first, then albums are activated and caps unlocked straight through the player's
 * collection, and the hub and pages are shot again. The reveal popup is scheduled by hand with a
 * cap of the first album. The oceans album is completed last, since its earlier pictures need
 * locked caps. The local Shot waits, a second by default, before each picture.
 */
namespace Vorn.Workbench;

/// <summary>The hub, an album's two pages, a cap's details, the reveal of a cap and the celebration of a full album.</summary>
internal sealed class AlbumsChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        var collection = HeadlessGame.Service<PlayerService>().Albums;
        // OfType drops an id whose album is not found, and the next line throws if fewer than four
        // are left. The four names rest on the order of AuthoredAlbums.Ids.
        var albums = AuthoredAlbums.Ids.Take(4).Select(CapsLibraryUtility.GetAlbumById).OfType<CapsAlbum>().ToArray();
        var (beasts, snacks, oceans, garden) = (albums[0], albums[1], albums[2], albums[3]);

        game.Tap("AlbumsButton");
        Shot("albums-hub-start");
        game.Tap("AlbumsScreen/CloseButton");
        game.UntilGone("AlbumsScreen");

        foreach (var album in albums[1..])
            collection.TryActivateAlbum(album.Id);
        collection.UnlockCapsAtAlbum(snacks.Id, snacks.CapData);
        collection.UnlockCapsAtAlbum(garden.Id, garden.CapData[..2]);
        // Nine caps are unlocked and marked as viewed, then three more are unlocked after the
        // viewing, so only those three are still unviewed. Adding "inky" again gives a duplicate
        // of a cap already held.
        collection.UnlockCapsAtAlbum(
            oceans.Id, ["bubbles", "inky", "wobble", "puff", "spout", "waddles", "tusk", "chomp", "pearl"]);
        collection.ViewAllCapsAtAlbum(oceans.Id);
        collection.UnlockCapsAtAlbum(oceans.Id, ["pinch", "hermie", "gallop"]);
        collection.AddCapAtAlbum(oceans.Id, "inky");

        game.Tap("AlbumsButton");
        Shot("albums-hub");
        game.Tap("Album-oceans/AlbumButton");
        Shot("album-first-page");
        game.Tap("Tier-6/ClaimButton");
        game.Tap("NextPage");
        Shot("album-second-page", 3);
        CapDetails("chomp", "cap-details");
        CapDetails("nora-narwhal", "cap-details-locked");
        game.Tap("AlbumPreviewPopup/CloseButton");
        game.UntilGone("AlbumPreviewPopup");
        game.Drag("AlbumsScreen/List", 0, -420);
        Shot("albums-hub-archive", 2);
        game.Tap("Album-snacks/AlbumButton");
        Shot("album-full");
        game.Tap("AlbumPreviewPopup/CloseButton");

        var cap = beasts.GetCapById("rusty");
        HeadlessGame.Service<PopupsService>().ScheduleOpen<CapPreviewAlbumPopup>(
            new CapPreviewAlbumPopupModel(new MiniAlbumModel(beasts), cap, new CapReward(cap.Id, beasts.Id).Acquire));
        Shot("cap-reveal-mystery");
        // The waits add up: this picture comes 2.5 seconds after the popup is scheduled, 1 for the
        // mystery and 1.5 more.
        Shot("cap-reveal", 1.5);
        game.Tap("GetCapButton");
        Shot("cap-reveal-flight", 0.8);
        Shot("cap-reveal-landed", 0.9);

        collection.UnlockCapsAtAlbum(oceans.Id, CapsLibraryUtility.GetLockedCapsInAlbum(oceans.Id));
        CapsLibraryUtility.CheckForAlbumIsCompleted(oceans.Id, modal: false);
        game.Until("CollectionCompletePopup");
        Shot("album-complete", 2.2);
        game.Tap("CollectionCompletePopup/CloseButton");
        game.UntilGone("CollectionCompletePopup");

        void Shot(string name, double after = 1)
        {
            game.Wait(after);
            shot(name);
        }

        // Starts and ends on the album's open page, so calls can follow one another, but the cap
        // must be on the page then shown.
        void CapDetails(string capId, string name)
        {
            game.Tap($"Cap-{capId}/CapButton");
            Shot(name);
            game.Tap("CapInfoPopup/CloseButton");
        }
    }
}
