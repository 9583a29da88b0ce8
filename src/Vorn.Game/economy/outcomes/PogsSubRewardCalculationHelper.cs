namespace Vorn.Economy;

/// <summary>Chooses the caps that flip.</summary>
public static class PogsSubRewardCalculationHelper
{
    private const int MostCapsOfOneAlbum = 3;

    private static PlayerAlbumsData Albums => CurrencyUtility.PlayerService.Albums;

    /// <summary>Draws from the caps that the player has unlocked in the active albums.</summary>
    public static List<CapData> GetCombinationCapData(int combinationsCount, int countCapsInsideCombination)
    {
        var unlocked = StartedAlbums()
            .SelectMany(album => album.GetCaps().Where(cap => Albums.IsUnlockedCapAtAlbum(album.Id, cap.Id)));
        return GetCombinationCapData(combinationsCount, countCapsInsideCombination, unlocked);
    }

    /// <summary>Distinct caps drawn by weight; when there are too few, all of them over and over.</summary>
    public static List<CapData> GetCombinationCapData(
        int combinationsCount, int countCapsInsideCombination, IEnumerable<CapData> capData)
    {
        var count = combinationsCount * countCapsInsideCombination;
        var pool = capData.ToList();
        if (pool.Count >= count)
            return [.. Enumerable.Range(0, count).Select(_ => pool.TakeByWeight())];

        return pool.Count > 0 ? pool.RepeatedTo(count) : throw new InvalidOperationException("There are no caps to flip.");
    }

    /// <summary>Draws from <paramref name="workingData"/>, using it up, with at most three caps of any album.</summary>
    public static List<CapData> GetRandomCapDataWithoutCombinations(List<CapData> workingData, int maxCount)
    {
        var albums = StartedAlbums();
        List<CapData> chosen = [];
        while (chosen.Count < maxCount)
        {
            var cap = workingData.TakeByWeight();
            var albumName = albums.Find(album => cap.Carries(album.Name))?.Name;
            if (chosen.Count(other => other.Carries(albumName)) < MostCapsOfOneAlbum)
                chosen.Add(cap);
        }
        return chosen;
    }

    private static List<CapsAlbum> StartedAlbums() => Albums.GetPurifiedActiveAlbums(CapsLibraryUtility.GetUserActiveAlbums());
}
