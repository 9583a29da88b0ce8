/*
 * Builds a bot's cap deck from a city level. FormPogsPool clamps the level, gathers caps through
 * GetCapsForCity, which resolves the ids from GetAlbumIdsForCityLevel, and orders them by rarity.
 * It keeps no state, but reads the album table and the album containers from the service locator,
 * so those services must be registered before a call.
 */
namespace Vorn.Arena;

/// <summary>The deck a bot shows and slams with: the albums of its city level, its glitter and rare caps first.</summary>
public static class BotUtility
{
    /// <summary>A deck draws from this many albums, going back through earlier cities.</summary>
    private const int AlbumsInDeck = 4;

    public static CapData[] FormPogsPool(IBotStrategy botStrategy, int cityLevel)
    {
        // The last entry sets the upper bound of the clamp, so the table has to end with its
        // highest city.
        var lastLevel = AlbumTable.Albums.Count > 0 ? AlbumTable.Albums[^1].Environment : 0;
        if (lastLevel < 1)
            throw new InvalidOperationException("The album table names no city.");

        var source = GetCapsForCity(Math.Clamp(cityLevel, 1, lastLevel));
        var classes = CapsConfigurationUtility.GetClassificationLibrary();
        var pool = new List<CapData>();
        var (glitters, rares) = botStrategy.ArenaBotPogsDistribution;
        Take(source.Where(cap => cap.ClassificationIds.Contains(classes.GlitterId)).ToList(), glitters);
        Take(source.Where(cap => cap.ClassificationIds.Contains(classes.RareId)).ToList(), rares);
        // The plain caps are all added, shuffled, so only the glitter and rare counts are limited
        // by the strategy.
        pool.AddRange(source.Where(cap => !cap.IsRare() && !cap.IsGlitter()).OrderBy(_ => Rng.Value));
        return [.. pool];

        // Asks for more than there are take what there is.
        void Take(List<CapData> candidates, uint count)
        {
            for (var i = 0; i < count && candidates.Count > 0; i++)
            {
                var at = Rng.Range(0, candidates.Count);
                pool.Add(candidates[at]);
                candidates.RemoveAt(at);
            }
        }
    }

    public static List<CapData> GetCapsForCity(int cityLevel) =>
    [
        .. GetAlbumIdsForCityLevel(cityLevel)
            .Select(CapsLibraryUtility.GetAlbumById)
            .OfType<CapsAlbum>()
            .SelectMany(album => album.CapData),
    ];

    public static string[] GetAlbumIdsForCityLevel(int cityLevel)
    {
        var ids = new List<string> { AlbumTable.Album(cityLevel) };
        // Walks back from the previous city but stops at 2, so city 1 is never added here: level 5
        // gives 5, 4, 3, 2, while level 3 gives 3, 2 and leaves the rest to the containers below.
        for (var level = cityLevel - 1; cityLevel >= 3 && level >= 2 && ids.Count < AlbumsInDeck; level--)
            AddNew(AlbumTable.Album(level));
        foreach (var container in ServiceLocator.GetService<AppResolverService>().GetAlbumCapsContainers())
        {
            if (ids.Count >= AlbumsInDeck)
                break;
            AddNew(container.AlbumId);
        }
        return [.. ids];

        void AddNew(string id)
        {
            if (!ids.Contains(id))
                ids.Add(id);
        }
    }

    private static AlbumEnvironmentConfig AlbumTable => ServiceLocator.GetService<AgglomerationService>().Albums;
}
