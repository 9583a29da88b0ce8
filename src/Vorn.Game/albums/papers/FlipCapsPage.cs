namespace Vorn.Albums;

/// <summary>
/// The paper of one album: its banner, its totals and all its caps. It stays blank for an album not on this device.
/// </summary>
public sealed class FlipCapsPage : FlipPage<PageCap>
{
    private CapsAlbum? _capsAlbum;

    public required AlbumHeading Heading { private get; init; }
    public required Label PogsOpenCloseText { private get; init; }

    public void SetCapsAlbum(CapsAlbum? capsAlbum) => _capsAlbum = capsAlbum;

    public override void CreatePage(
        PlayerService playerService, AutoFlip flipper, int pageIndex, int albumsStartIndex, int maxPageIndex)
    {
        base.CreatePage(playerService, flipper, pageIndex, albumsStartIndex, maxPageIndex);
        Heading.Node.Active = _capsAlbum is not null;
        if (_capsAlbum is not { } album)
            return;

        var owned = album.GetCapsById(playerService.Albums.GetUnlockedCapsByAlbum(album.Id));
        Heading.Show(album, owned);
        PogsOpenCloseText.Text = $"{owned.Length}/{album.CapData.Length}";
        foreach (var (index, cap) in album.CapData.Index())
            AddElement().SetCap(cap, index, owned.Contains(cap));
    }
}
