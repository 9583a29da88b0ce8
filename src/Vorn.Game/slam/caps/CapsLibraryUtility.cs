/*
 * Combines the player's album record, which holds ids and counts, with the loaded albums, which
 * hold the caps. Most questions start from the active or archived ids, let the configuration
 * service turn them into albums, and then pick caps by what the record says is unlocked. The class
 * keeps no state of its own and fetches its services on each call. Some methods also act: they
 * open the completion popup, note an owed prize or change the reputation currency.
 */
namespace Vorn.Pogs;

/// <summary>Questions about the player's collection. Albums of the player's record that are not loaded are skipped.</summary>
public static class CapsLibraryUtility
{
    private const int CompletePopupPriority = 10;

    public static CapsConfigurationService CapsConfigurationService => CapsConfigurationUtility.ConfigurationService;

    private static PlayerAlbumsData Record => ServiceLocator.GetService<PlayerService>().Albums;

    /// <summary>
    /// Not a pure lookup: the service may remove an id that the game no longer ships from the
    /// player's record.
    /// </summary>
    public static CapsAlbum? GetAlbumById(string id) => CapsConfigurationService.GetAlbumById(id);

    public static CapsAlbum[] GetUserActiveAlbums() => CapsConfigurationService.GetAlbumsById(Record.GetActiveAlbumIds());

    public static CapsAlbum[] GetUserArchiveAlbums() => CapsConfigurationService.GetAlbumsById(Record.GetArchiveAlbumIds());

    /// <summary>
    /// Union drops repeats, so an album that is both active and archived counts once, at its active
    /// place.
    /// </summary>
    public static CapsAlbum[] GetAllUserAlbums() => [.. GetUserActiveAlbums().Union(GetUserArchiveAlbums())];

    public static bool IsAlbumActive(string albumId) => GetUserActiveAlbums().Any(album => album.Id == albumId);

    public static CapsAlbum[] GetUserArchiveWithoutMysteryAlbums() =>
        [.. GetUserArchiveAlbums().Where(album => !album.IsMysteryBook)];

    /// <summary>True when the player owns <b>no</b> cap of the album twice.</summary>
    public static bool IsAlbumHasDuplicates(CapsAlbum album) =>
        Record.GetUnlockedCapsCountByAlbum(album.Id).Values.All(count => count <= 1);

    public static CapsAlbum[] GetUserArchiveAlbumsWithoutDuplicatesPriority()
    {
        var archive = GetUserArchiveAlbums();
        // Albums in which no cap is owned twice are preferred. If there are none, the whole
        // archive is returned, so the result is empty only when the archive is.
        return Array.FindAll(archive, IsAlbumHasDuplicates) is { Length: > 0 } preferred ? preferred : archive;
    }

    public static CapData[] GetPlayableAlbumsCaps() => UnlockedCapsOf(GetUserActiveAlbums());

    /// <summary>The caps outside albums that the player can meet on the table.</summary>
    public static CapData[] GetCommonCaps()
    {
        var service = CapsConfigurationService;
        var features = ServiceLocator.GetService<FeatureBlockingService>();
        var caps = service.GetCommonCaps().Where(features.IsCapUnlocked).ToList();
        // The check comes first because GetCurrentSeasonCap throws when the library has no cap for
        // the current season.
        if (features.IsFeatureUnlocked(typeof(SeasonService)))
            caps.Add(service.GetCurrentSeasonCap());
        caps.Add(service.GetCoinDozerCap());
        if (MysteryBookFeature.IsBookAvailableToAccess)
            caps.Add(service.GetAxeCap());
        return [.. caps];
    }

    public static CapData[] GetPlayableCaps() => [.. GetPlayableAlbumsCaps(), .. GetCommonCaps()];

    public static CapData[] GetUnlockedCaps() => UnlockedCapsOf(GetAllUserAlbums());

    /// <summary>
    /// Maps each owned cap to its number of copies. CapData compares by reference, so caps of
    /// different albums stay apart even if their ids match. An id in the record that its album
    /// lacks makes GetCapById throw.
    /// </summary>
    public static Dictionary<CapData, int> GetUnlockedCapsCount() =>
        GetAllUserAlbums()
            .SelectMany(album => Record.GetUnlockedCapsCountByAlbum(album.Id),
                (album, owned) => (album.GetCapById(owned.Key), owned.Value))
            .ToDictionary();

    public static CapData[] GetLockedCapsInAlbum(string albumId) => CapsInAlbum(albumId, unlocked: false);

    public static CapData[] GetUnlockedCapsInAlbum(string albumId) => CapsInAlbum(albumId, unlocked: true);

    public static bool AlbumIsCompleted(string albumId) => GetAlbumById(albumId) is { } album && IsCompleted(album);

    /// <summary>Shows the collection-complete popup when the album is full.</summary>
    public static void CheckForAlbumIsCompleted(string albumId, bool modal)
    {
        if (GetAlbumById(albumId) is not { } album || !IsCompleted(album))
            return;

        // The last tier stands for the full album. An empty tier list doesn't match the pattern,
        // so there is neither a prize nor a popup.
        if (FindAlbumRewards(albumId, album.CapData.Length) is not [.., var reward])
            return;

        // A prize that asks for no video is the player's with the album's last cap, in the change that puts it in.
        if (!reward.NeedsVideo())
            AlbumTierClaims.Owe(albumId, reward.Caps, reward.Energy());

        var model = new CollectionCompletePopupModel(GetAlbumName(album), reward, new CapsAddRewardModel(album, Record), modal);
        var popups = ServiceLocator.GetService<PopupsService>();
        if (modal)
            popups.ModalOpen<CollectionCompletePopup>(model);
        else
            popups.ScheduleOpen<CollectionCompletePopup>(model, CompletePopupPriority);
    }

    public static string GetAlbumName(CapsAlbum album)
    {
        // An album without a classification is still shown, under its raw id, and the error goes
        // to the log.
        if (CapsConfigurationService.ClassificationLibrary.TryGetById(album.Name) is { } classification)
            return classification.Name;

        Log.Error("Incorrect album settings. \n The required album is missing from the classification. " +
                  $"Check the classification settings\nAlbum ID: {album.Id}");
        return album.Id;
    }

    /// <summary>
    /// Picks the tier list by album size and city. An album of 9 caps uses AlbumsReward9; one of 18
    /// uses AlbumsReward18Default in the first city and AlbumsReward18 elsewhere.
    /// </summary>
    public static AlbumRewardConfig.AlbumReward[] FindAlbumRewards(string albumId, int capsCount)
    {
        var isFirstCityAlbum = ServiceLocator.GetService<AgglomerationService>().Albums.IsDefault(albumId);
        return CapsConfigurationService.AlbumReward.Rewards.For(capsCount, isFirstCityAlbum);
    }

    public static void CalculateInitReputation() => CalculateCapsReputation(GetPlayableAlbumsCaps());

    /// <summary>
    /// Adds on top of the present balance and counts each cap once, whatever the number of copies.
    /// A second call with the same caps adds their worth again.
    /// </summary>
    public static void CalculateCapsReputation(IEnumerable<CapData> caps)
    {
        foreach (var cap in caps)
            CurrencyUtility.TryAddCurrency(cap.UnlockCurrency);
    }

    /// <summary>
    /// Every copy counts: two copies of a cap worth 5 and one of a cap worth 10 give 20.
    /// </summary>
    public static ulong GetUnlockedCapsReputationAmount(IReadOnlyDictionary<CapData, int> capsCount) =>
        capsCount.Aggregate(0UL, (sum, owned) => sum + owned.Key.UnlockCurrency.Amount * (ulong)owned.Value);

    /// <summary>Raises the reputation to what the collection is worth. It is never lowered.</summary>
    public static Task ReCalculateReputation()
    {
        var target = GetUnlockedCapsReputationAmount(GetUnlockedCapsCount());
        // A missing currency is returned as a failed task, so the caller meets the error when it
        // awaits.
        if (!ServiceLocator.GetService<CurrencyService>().TryGetCurrency(CurrencyID.Reputation, out var reputation))
            return Task.FromException(new ArgumentNullException($"There is no such UlongCurrency of id {CurrencyID.Reputation}"));

        if (reputation.Value >= target)
        {
            Log.Info("Reputation check passed!");
            return Task.CompletedTask;
        }

        Log.Warning($"reputation mismatch  target calculations {target} user currency {reputation.Value}");
        Log.Warning("initiating replacement");
        // The balance is replaced by emptying it and adding the target: with 30 held and a target
        // of 50, 30 is taken out and 50 put in.
        reputation.RemoveCurrency(reputation.Value);
        reputation.AddCurrency(target);
        return Task.CompletedTask;
    }

    /// <summary>Random caps of the active albums: glitter ones first, then rare ones.</summary>
    public static CapData[] TakeRandomCapsFromAvailable(int amount) =>
        [.. GetPlayableAlbumsCaps().GetRandom(amount).OrderBy(cap => cap.IsGlitter() ? 0 : cap.IsRare() ? 1 : 2)];

    /// <summary>
    /// All is true for an empty array, so an album without caps counts as completed.
    /// </summary>
    private static bool IsCompleted(CapsAlbum album) => album.CapData.All(cap => Record.IsUnlockedCapAtAlbum(album.Id, cap.Id));

    private static CapData[] UnlockedCapsOf(CapsAlbum[] albums) =>
        [.. albums.SelectMany(album => album.GetCapsById(Record.GetUnlockedCapsByAlbum(album.Id)))];

    private static CapData[] CapsInAlbum(string albumId, bool unlocked)
    {
        // Unlike the queries over several albums, which skip what isn't loaded, this one throws,
        // so an empty result means that no cap matched.
        var album = GetAlbumById(albumId) ?? throw new ArgumentException($"Album {albumId} is not loaded.", nameof(albumId));
        return Array.FindAll(album.CapData, cap => Record.IsUnlockedCapAtAlbum(albumId, cap.Id) == unlocked);
    }
}
