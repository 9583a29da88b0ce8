namespace Vorn.Economy;

/// <summary>The caps of one pack, by album. A pack that is named by its rarity only has none yet.</summary>
public sealed class PogPackReward(string packId, CapsAlbumInfo[]? capsAlbumInfos = null) : IReward
{
    public string PackId => packId;
    public CapsAlbumInfo[] Albums { get; } = capsAlbumInfos ?? [];

    /// <summary>Adds every cap to its album, which becomes active. Duplicates pay their reputation too.</summary>
    public async Task Acquire()
    {
        var caps = ServiceLocator.GetService<CapsConfigurationService>();
        var collection = CurrencyUtility.PlayerService.Albums;
        foreach (var entry in Albums)
        {
            var album = await caps.GetAlbumByIdAsync(entry.AlbumId) ??
                throw new InvalidOperationException($"[PogPackReward] Acquire: album ({entry.AlbumId}) not found");
            collection.TryActivateAlbum(album.Id, force: true);
            foreach (var capId in entry.Caps)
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
    }

    public override string ToString() => "[PogPackReward]" + string.Concat(Albums.Select(entry => $" {entry}"));
}
