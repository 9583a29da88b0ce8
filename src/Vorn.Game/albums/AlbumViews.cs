namespace Vorn.Albums;

/// <summary>What the views of the collection share.</summary>
public static class AlbumViews
{
    /// <summary>Redraws the hub and the album popup, where they are open.</summary>
    public static void Refresh()
    {
        RefreshHub();
        if (ServiceLocator.GetService<PopupsService>().TryGetOpenedPopup<AlbumPreviewPopup>(out var popup))
            popup.UpdateVisual();
    }

    public static void RefreshHub()
    {
        if (ServiceLocator.GetService<ScreensService>().TryGetOpened<AlbumsScreen>(out var hub))
            hub.UpdateAlbumsView();
    }

    /// <summary>Shows the cap that stands for the album: its last of the given classification.</summary>
    public static void ShowShowcaseCap(this Image image, CapsAlbum album, string classificationId) =>
        Array.FindLast(album.CapData, cap => cap.ClassificationIds.Contains(classificationId))?.SetSpriteAsync(image).Forget();

    /// <summary>The coins that the cap pays when it flips.</summary>
    public static ulong CoinValue(this CapData cap) =>
        ServiceLocator.GetService<EconomicsService>().GetCurrencyBasedOnCoinsClassification(cap).Amount;

    /// <summary>The energy that the tier pays in the player's city.</summary>
    public static int Energy(this AlbumRewardConfig.AlbumReward tier) =>
        ServiceLocator.GetService<EconomicsService>().InflateEnergyRewardByCity(tier.Reward);

    public static bool NeedsVideo(this AlbumRewardConfig.AlbumReward tier) => tier.IsRVEnabled && RewardVideoService.IsRegistered && ServiceLocator.GetService<RewardVideoService>().IsRVEnabled();
}
