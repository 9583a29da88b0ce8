namespace Vorn.Workbench;

/// <summary>The local store's checkout and the local adverts' card, over the lobby and the coin dozer.</summary>
internal sealed class MonetisationChapter : IGalleryChapter
{
    /// <summary>Shoots the advert buttons on screen in their skip-it face, and takes the skip-its back.</summary>
    public static void ShootSkipitFace(HeadlessGame game, Action<string> shot, string name)
    {
        game.Give(CurrencyTypeToString.SkipitsId, 3);
        game.Wait(1.5);
        shot(name);
        HeadlessGame.Service<CurrencyService>()[CurrencyTypeToString.SkipitsId].SetCurrency(0);
        game.Wait(1);
    }

    public void Show(HeadlessGame game, Action<string> shot)
    {
        // The energy balloon, which floats by on low energy after a slam, in both looks.
        HeadlessGame.Service<CurrencyService>()[CurrencyID.Energy].SetCurrency(12);
        game.Hold("SlamButton", 0.7);
        game.Until("BalloonButton", 60);
        game.Wait(4);
        shot("energy-balloon");
        var balloon = Sight.Get("EnergyBalloon").Require<BalloonPreview>();
        balloon.SetCurrentVisualByType(BallonPreviewType.Mascot);
        balloon.ShowAsync().Forget();
        game.Wait(1.5);
        shot("energy-balloon-mascot");
        game.Give(CurrencyTypeToString.SkipitsId, 3);
        game.Wait(1.5);
        shot("energy-balloon-skipit");
        HeadlessGame.Service<CurrencyService>()[CurrencyTypeToString.SkipitsId].SetCurrency(0);
        game.Wait(12);

        HeadlessGame.Service<IAPPurchaseService>().BuyProduct("coins_medium", OriginScreen.Pogs, [], null);
        game.Until("StoreBuyButton");
        game.Wait(0.6);
        shot("store-checkout");
        game.Tap("StoreCancelButton");
        game.Wait(1);

        game.Until(() => HeadlessGame.Service<AdService>().IsRVAvailable(), "an advert");
        HeadlessGame.Service<AdService>().ShowRvAsync(nameof(RVPlacement.Test)).Forget();
        game.Until("CloseAdvertButton");
        game.Wait(2.2);
        shot("advert-card");
        game.Wait(4);

        // A locked cap of an album that an advert unlocks.
        game.Tap("AlbumsButton");
        game.Tap("Album-beasts/AlbumButton");
        game.Until("AlbumPreviewPopup");
        game.Wait(1);
        if (Sight.Find("CapVideo/VideoButton") is null)
            game.Tap("NextPage");
        game.Until("CapVideo/VideoButton");
        game.Wait(1);
        shot("album-cap-offer");
        ShootSkipitFace(game, shot, "album-cap-offer-skipit");
        game.Tap("CapVideo/VideoButton");
        game.UntilGone("CloseAdvertButton", 10);
        game.Wait(1.5);
        shot("album-cap-unlocked");
        game.Tap("AlbumPreviewPopup/CloseButton");
        game.UntilGone("AlbumPreviewPopup");
        game.Tap("AlbumsScreen/CloseButton");
        game.Until("SlamButton");

        // The advert button's two faces, on the album's celebration.
        var albums = HeadlessGame.Service<PlayerService>().Albums;
        albums.UnlockCapsAtAlbum(AlbumIds.Beasts, CapsLibraryUtility.GetLockedCapsInAlbum(AlbumIds.Beasts));
        CapsLibraryUtility.CheckForAlbumIsCompleted(AlbumIds.Beasts, modal: false);
        game.Until("CollectionCompletePopup/SkipitsButton");
        game.Wait(1.5);
        shot("button-advert-face");
        game.Give(CurrencyTypeToString.SkipitsId, 4);
        game.Wait(1.5);
        shot("button-skipit-face");
        game.Tap("CollectionCompletePopup/SkipitsButton");
        game.Wait(0.9);
        shot("skipit-spend");
        game.Wait(4);
        HeadlessGame.Service<CurrencyService>()[CurrencyTypeToString.SkipitsId].SetCurrency(0);

        // A pack that an advert upgrades before it is opened, from the second pack on.
        var packs = HeadlessGame.Service<ShadowCollectionsServices>();
        HeadlessGame.Service<PlayerStatsService>().OnPlayerOpenPack();
        HeadlessGame.Service<PopupsService>().ScheduleOpen<PogPackPopup>(
            new PogPackPopupModel(packs.FormProgressionPackReward(packs.CommonPackId)!, true, false, null, false));
        game.Until("UpgradeOffer/PackUpgradeVideo/VideoButton");
        game.Wait(1.5);
        shot("pack-upgrade-offer");
        ShootSkipitFace(game, shot, "pack-upgrade-offer-skipit");
        game.Tap("UpgradeOffer/PackUpgradeVideo/VideoButton");
        game.UntilGone("CloseAdvertButton", 10);
        game.Wait(2);
        shot("pack-upgraded");
        game.Tap("OpenPackButton");
        game.UntilGone(nameof(PogPackPopup), 30);

        // A raided city that the player cannot pay to repair: its broken cards offer the repair for an advert.
        HeadlessGame.Service<CurrencyService>()[CurrencyTypeToString.SkipitsId].SetCurrency(0);
        game.MoveTo(1, 3, 0, 4, 2, 4);
        game.Away(hours: 72);
        game.UntilLoaded();
        HeadlessGame.Service<CurrencyService>()[CurrencyID.Coins].SetCurrency(0);
        game.OpenBuild();
        game.Wait(2);
        if (Sight.Find(nameof(NewsPopup)) is not null)
        {
            game.Tap("NewsPopup/Window/Paper/OkButton");
            game.UntilGone(nameof(NewsPopup));
            game.Wait(1);
        }
        shot("build-free-fix");
        ShootSkipitFace(game, shot, "build-free-fix-skipit");
    }
}
