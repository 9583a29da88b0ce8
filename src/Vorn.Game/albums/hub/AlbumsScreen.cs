namespace Vorn.Albums;

/// <summary>The hub that lists the player's albums.</summary>
public sealed class AlbumsScreen : FragmentsScreen<AlbumsScreenModel, AlbumsScreenView>
{
    private OriginScreen _previousScreen = OriginScreen.Pogs;

    public void UpdateAlbumsView() => View.UpdateAlbumsView();

    public void SetPreviousScreen(OriginScreen screen) => _previousScreen = screen;

    public void CloseAlbum()
    {
        View.CloseEvent -= CloseAlbum;
        GoToScreen(_previousScreen).Forget();
    }

    protected override async Task OnPrepareShowAsync()
    {
        await base.OnPrepareShowAsync();
        View.Initialize(Model);
        View.CloseEvent += CloseAlbum;
    }

    private static Task GoToScreen(OriginScreen screen) =>
        screen == OriginScreen.Build ? ScreenNavigationUtility.GoToBuildState() : ScreenNavigationUtility.GoToPogs();
}

/// <summary>The hub's albums, and the player's level and portrait as the hub opens.</summary>
public sealed class AlbumsScreenModel(AlbumCollectedStat albums) : ScreenModel
{
    public AlbumCollectedStat AlbumCollectedStat => albums;

    /// <summary>The experience balance; none while the currency is missing.</summary>
    public ulong? Experience { get; } =
        ServiceLocator.GetService<CurrencyService>().TryGetCurrency(CurrencyID.Experience, out var experience) ? experience.Value : null;

    public Sprite Portrait { get; } = ServiceLocator.GetService<PlayerService>().Player.Value.GetPortraitSprite();
}

/// <summary>The hub's three groups. A next album that is not on this device is null.</summary>
public readonly struct AlbumCollectedStat(CapsAlbum?[] nextAlbums)
{
    public CapsAlbum?[] NextAlbums => nextAlbums;
    public CapsAlbum[] ActiveAlbums { get; } = CapsLibraryUtility.GetUserActiveAlbums();
    public CapsAlbum[] ArchiveAlbums { get; } = CapsLibraryUtility.GetUserArchiveAlbums();
}
