namespace Vorn.Economy;

/// <summary>Draws the distinct caps of one pack from the active albums, after introducing the city's own album.</summary>
internal sealed class PackComposer(PogsOfferDistributionConfig config)
{
    private readonly List<CapsAlbum> _eligible =
        [.. CapsLibraryUtility.GetUserActiveAlbums().Where(album => !album.IsMysteryBook)];
    private readonly List<CapData> _drawn = [];
    private readonly List<CapsAlbumInfo> _entries = [];

    public CapsAlbumInfo[] Compose()
    {
        var city = PlayerService.CityLevel;
        Introduce(city);
        if (config.NextAlbumChance > 0 && config.NextAlbumChance > Rng.Value)
            Introduce(city + 1);
        Draw(config.CapsCount - _drawn.Count, _eligible);
        return [.. _entries];
    }

    /// <summary>A city's album that is not active yet takes the oldest one's place, and gives one cap for certain.</summary>
    private void Introduce(int city)
    {
        var albumId = ServiceLocator.GetService<AgglomerationService>().Albums.Album(city);
        if (albumId == "" || _eligible.Exists(album => album.Id == albumId))
            return;

        if (_eligible.Count == 0)
            albumId = CurrencyUtility.PlayerService.Albums.GetNextAlbumId();
        if (CapsLibraryUtility.GetAlbumById(albumId) is not { } newcomer)
            return;

        if (_eligible.Count > 0)
            _eligible.RemoveAt(0);
        _eligible.Add(newcomer);
        Draw(1, [newcomer]);
    }

    private void Draw(int count, IReadOnlyList<CapsAlbum> albums)
    {
        var before = _drawn.Count;
        for (var i = 0; i < count; i++)
            _drawn.Add(RewardUtility.TryGetRandomCapFromAlbums(albums, RewardUtility.RollCapType(config.CapTypeChances), _drawn));
        _entries.AddRange(
            _drawn.Skip(before).GroupBy(cap => cap.AlbumId, cap => cap.Id, (id, caps) => new CapsAlbumInfo(id, [.. caps])));
    }
}
