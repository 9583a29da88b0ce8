namespace Vorn.Albums;

/// <summary>One group of album cards, the newest first.</summary>
public sealed class MiniAlbumContainer : UIComponent
{
    private readonly List<MiniAlbum> _miniAlbums = [];

    public required Node ContainerTilte { private get; init; }
    public required ITemplate<MiniAlbum> CardTemplate { private get; init; }

    /// <summary>A group that is empty, or that lacks one of its albums, is hidden with its title.</summary>
    public void Initialize(CapsAlbum?[]? capsAlbums)
    {
        CapsAlbum[] albums = capsAlbums is null || capsAlbums.Contains(null) ? [] : [.. capsAlbums.OfType<CapsAlbum>()];
        Node.DestroyChildren();
        _miniAlbums.Clear();
        Node.Active = ContainerTilte.Active = albums.Length > 0;
        foreach (var album in Enumerable.Reverse(albums))
        {
            var card = CardTemplate.Instantiate(Node).Named($"Album-{album.Id}");
            card.Initialize(album);
            _miniAlbums.Add(card);
        }
    }

    public void UpdateVisualAlbums() => _miniAlbums.ForEach(card => card.UpdateVisual());
}
