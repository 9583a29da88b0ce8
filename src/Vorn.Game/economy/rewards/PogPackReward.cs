namespace Vorn.Economy;

/// <summary>The caps of one pack, by album. A pack that is named by its rarity only has none yet.</summary>
public sealed class PogPackReward(string packId, CapsAlbumInfo[]? capsAlbumInfos = null) : IReward
{
    public string PackId => packId;
    public CapsAlbumInfo[] Albums { get; } = capsAlbumInfos ?? [];

    /// <summary>Called as the caps go into the albums, in the same disk change, for whoever owes the pack.</summary>
    public Action? Given { get; init; }

    /// <summary>
    /// Adds every cap to its album, which becomes active. Duplicates pay their reputation too. The caps reach the disk as
    /// one change.
    /// </summary>
    public async Task Acquire()
    {
        var caps = ServiceLocator.GetService<CapsConfigurationService>();
        var albums = new List<(CapsAlbum Album, string[] Caps)>();
        foreach (var entry in Albums)
        {
            albums.Add((await caps.GetAlbumByIdAsync(entry.AlbumId) ??
                throw new InvalidOperationException($"[PogPackReward] Acquire: album ({entry.AlbumId}) not found"), entry.Caps));
        }

        var collection = CurrencyUtility.PlayerService.Albums;
        using (BackendSet.Current.Disk.Together())
        {
            foreach (var (album, capIds) in albums)
            {
                collection.TryActivateAlbum(album.Id, force: true);
                foreach (var capId in capIds)
                {
                    CurrencyUtility.TryAddCurrency(album.GetCapById(capId).UnlockCurrency);
                    if (collection.IsUnlockedCapAtAlbum(album.Id, capId))
                    {
                        collection.AddCapAtAlbum(album.Id, capId);
                    }
                    else
                    {
                        collection.UnlockCapAtAlbum(album.Id, capId);
                        CapsLibraryUtility.CheckForAlbumIsCompleted(album.Id, modal: false);
                    }
                }
            }
            Given?.Invoke();
        }
    }

    public override string ToString() => "[PogPackReward]" + string.Concat(Albums.Select(entry => $" {entry}"));
}
