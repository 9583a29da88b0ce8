namespace Vorn.Albums;

// PENDING: albums
public sealed class AlbumsScreen : Screen<AlbumsScreenModel, ScreenView>;

public sealed class AlbumsScreenModel(AlbumCollectedStat stat) : ScreenModel
{
    public AlbumCollectedStat Stat => stat;
}

public sealed record AlbumCollectedStat(CapsAlbum?[] NextAlbums);
