namespace Vorn.Workbench;

/// <summary>
/// The advert offers side by side on the lobby: the shop's free tiles, set there as the shop sets them, the lobby's own
/// side tab that leads to the shop, and the mystery book's offers of axes.
/// </summary>
internal sealed class FreeOffersChapter : IGalleryChapter
{
    public void Show(HeadlessGame game, Action<string> shot)
    {
        game.MoveTo(2);
        game.Tap("CityUnlockedPopup/ClaimButton");
        game.UntilGone(nameof(CityUnlockedPopup));
        game.Wait(1);

        var lobby = Sight.Get(nameof(PogsScreen));
        var tiles = lobby.Child("FreeTiles").At(0, 330).Node;
        FreeItemLayouts.Tile(nameof(CurrencyType.Coins)).Instantiate(tiles.Child("Coins").At(-170, 0).Node);
        FreeItemLayouts.Tile(nameof(CurrencyType.Energy)).Instantiate(tiles.Child("Energy").At(170, 0).Node);
        var book = lobby.Child("MysteryBook").At(0, -170);
        var offers = book.Node.Add(new MysteryBookRVController
        {
            Id = "mystery-book",
            PreviewTemplate = PreviewLayouts.MysteryBookOffer,
            RvPreviewHolder = book.Child("FirstOffer").At(-170, 0).Node,
            SecondRVPreviewHolder = book.Child("SecondOffer").At(170, 0).Node,
        });
        offers.Initialize();
        offers.TrySpawnRVButton();
        offers.PostInitialize();
        game.Wait(2);
        shot("free-offers-waiting");

        game.Clock.UtcNow += TimeSpan.FromMinutes(241);
        game.Wait(2);
        shot("free-offers-available");
        MonetisationChapter.ShootSkipitFace(game, shot, "free-offers-available-skipit");

        game.Tap("FirstOffer/MysteryBookVideo/Active/VideoButton");
        game.UntilGone("CloseAdvertButton", 10);
        game.Tap("Coins/FreeItem-Coins/Active/VideoButton");
        game.UntilGone("CloseAdvertButton", 10);
        game.Wait(2);
        shot("free-offers-taken");
    }
}
