namespace Vorn.Albums;

/// <summary>An album's name on its banner, over the reputation in it and the prizes for filling it.</summary>
public sealed class AlbumHeading : UIComponent
{
    public required ImageWidget Banner { private get; init; }
    public required TextWidget Title { private get; init; }
    public required Label Reputation { private get; init; }
    public required CurrencyWidget[] Rewards { private get; init; }

    /// <param name="owned">When given, their reputation is shown against the whole album's.</param>
    public void Show(CapsAlbum album, CapData[]? owned = null)
    {
        var banners = ServiceLocator.GetService<SpriteProvidersService>().GetStringSpriteProvider(SpriteProviderType.Banners);
        Banner.SetContent(banners.Get(album.TabHolderId));
        Title.SetContent(CapsLibraryUtility.GetAlbumName(album));
        Reputation.Text = owned is null ? $"{Worth(album.CapData)}" : $"{Worth(owned)}/{Worth(album.CapData)}";
        foreach (var (widget, reward) in Rewards.Zip(album.Rewards))
            widget.SetContent(reward);
    }

    private static ulong Worth(CapData[] caps) => caps.Sum(cap => cap.UnlockCurrency.Amount);
}
