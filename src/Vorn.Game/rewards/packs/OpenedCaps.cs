namespace Vorn.RewardSystem;

/// <summary>One cap out of a pack. Of two copies of a cap that the player did not have, only the first is new.</summary>
public sealed record OpenedCap(CapData CapData, bool NewAlbum, bool NewCap);

/// <summary>What a pack meant for the player's albums.</summary>
/// <param name="NewAlbums">The names of the albums that the pack started.</param>
public sealed record OpenedCaps(List<OpenedCap> Caps, List<string> NewAlbums)
{
    /// <summary>The pack has been granted: something is new when every copy that the player owns came from it.</summary>
    public static OpenedCaps Of(PogPackReward reward)
    {
        var catalogue = ServiceLocator.GetService<CapsConfigurationService>();
        var owned = ServiceLocator.GetService<PlayerService>().Albums;
        var opened = new OpenedCaps([], []);
        foreach (var entries in reward.Albums.GroupBy(entry => entry.AlbumId))
        {
            if (catalogue.GetAlbumById(entries.Key) is not { } album)
                continue;

            var ids = entries.SelectMany(entry => entry.Caps).ToList();
            var counts = owned.GetUnlockedCapsCountByAlbum(album.Id);
            bool isNewAlbum = counts.Values.Sum() == ids.Count;
            if (isNewAlbum)
                opened.NewAlbums.Add(catalogue.ClassificationLibrary.TryGetById(album.Name)?.Name ?? album.Name);
            foreach (var (place, id) in ids.Index())
            {
                bool isNew = ids.IndexOf(id) == place && counts.GetValueOrDefault(id) == ids.Count(other => other == id);
                opened.Caps.Add(new OpenedCap(album.GetCapById(id), isNewAlbum, isNew));
            }
        }
        return opened;
    }
}
