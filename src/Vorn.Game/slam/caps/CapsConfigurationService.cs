/*
 * Builds the list of loaded albums and answers lookups from it. On start, batches 0 up to the
 * player's current agglomeration are loaded and kept by number, and the list is then put together
 * from those batches plus the mystery albums already on the device. UpdateDownloadedAlbums repeats
 * that pass later, and a flag keeps it from overlapping a running one. Other methods append albums
 * between passes; such an album outlasts the next pass only if a batch or mbLoader supplies it
 * again. IsReady tells whether the list is filled and no pass is running.
 */
namespace Vorn.Pogs;

/// <summary>Loads the albums that the player's place in the city chain calls for, and answers lookups of albums and caps.</summary>
public sealed class CapsConfigurationService(CapsConfiguration settings, MysteryBookAssetsLoader mbLoader)
    : PocoService<CapsConfiguration>(settings)
{
    private readonly List<CapsAlbum> _downloadedAlbums = [];
    /// <summary>
    /// Sorted by batch number, so a rebuild lists the albums in city order, whichever batch
    /// finished loading first.
    /// </summary>
    private readonly SortedDictionary<int, CapsAlbumsBatch> _downloadedBatches = [];

    /// <summary>Batches that were tried in this run, with or without success.</summary>
    private readonly HashSet<int> _handledBatches = [];

    private Dictionary<string, CapBackgroundData> _backgrounds = [];
    private bool _updatingAlbums;
    private Task _preload = Task.CompletedTask;

    public CapsLibrary Library => Settings.CapsLibrary;
    public AlbumRewardConfig AlbumReward => Settings.AlbumReward;
    public ClassificationLibrary ClassificationLibrary => Settings.ClassificationLibrary;
    public CombinationLibrary CombinationLibrary => Settings.CombinationLibrary;
    public IReadOnlyList<CapsAlbum> DownloadedAlbums => _downloadedAlbums;
    public int AlbumsCount => _downloadedAlbums.Count;
    public bool IsReady => !_updatingAlbums && AlbumsCount > 0;

    private static PlayerService Player => ServiceLocator.GetService<PlayerService>();
    private static ContentLoaderService ContentLoader => ServiceLocator.GetService<ContentLoaderService>();
    private static AgglomerationService Cities => ServiceLocator.GetService<AgglomerationService>();

    /// <summary>
    /// Waits for the picture preload that OnInitializeAsync started. That task catches its own
    /// exceptions, so a missing picture can't fail the start.
    /// </summary>
    public override Task PostInitializeAsync(CancellationToken cancellationToken) => _preload;

    /// <summary>Picks up content that has arrived since the last load. Does nothing while a load runs, and never throws.</summary>
    public async Task UpdateDownloadedAlbums()
    {
        if (_updatingAlbums)
            return;

        try
        {
            await LoadAlbums();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    public async Task<bool> TryLoadMysteryBookAlbums()
    {
        try
        {
            var loaded = await mbLoader.TryLoadAlbums();
            if (loaded)
                await UpdateDownloadedAlbums();
            // This is the loader's answer alone. It doesn't tell how the rebuild of the list went,
            // because UpdateDownloadedAlbums logs its exceptions and returns normally.
            return loaded;
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent("TryLoadMysteryBookAlbums", exception);
            return false;
        }
    }

    public void AddAlbumsExplicitly(IEnumerable<CapsAlbum> albums)
    {
        foreach (var album in albums)
        {
            // Ids must stay unique in the list, because Find and GetAlbumIndexById stop at the
            // first match.
            if (HasAlbum(album.Id))
                Log.Info($"album {album.Name} is already present in downloaded albums");
            else
                Add(album);
        }
    }

    public bool HasAlbum(string albumId) => Find(albumId) is not null;

    /// <summary>Asking for an album that the game no longer has also removes it from the player's record.</summary>
    public CapsAlbum? GetAlbumById(string id)
    {
        if (Find(id) is { } album)
            return album;

        // A miss proves nothing while a load runs or when the album ships with the game but isn't
        // downloaded yet. Removing the id then would cost the player real progress, so only an id
        // outside both cases goes on to the removal below.
        if (_updatingAlbums || Library.ShippedAlbumIds.Contains(id))
        {
            Log.Info($"Item with id {id} wasn't found");
            return null;
        }

        Player.Albums.RemoveItem(id);
        Log.Warning($"Item with id {id} wasn't found removing that album from playerData");
        return null;
    }

    /// <summary>Downloads the next agglomeration's content when the album is not known yet.</summary>
    public async Task<CapsAlbum?> GetAlbumByIdAsync(string id)
    {
        // A shipped album that still has to be downloaded keeps its place in the player's record
        // here, so the second lookup after the wait can still find it worth having.
        var album = GetAlbumById(id);
        if (album is not null || !Cities.TryGetNextAgglomeration(out var nextId))
            return album;

        await ContentLoader.AwaitLoadingContent(nextId, true);
        return GetAlbumById(id);
    }

    /// <summary>Loads the given batch when the album is not known yet.</summary>
    public async Task<CapsAlbum?> GetAlbumById(string id, int batchNumber)
    {
        // The load is skipped only when LoadAlbums has handled the number and the album is listed.
        // A batch that failed there is therefore tried again here, while one already in
        // _downloadedBatches comes back without a new fetch.
        if (!(_handledBatches.Contains(batchNumber) && HasAlbum(id)) && await TryLoadBatch(batchNumber) is { } batch)
        {
            // The filter runs lazily, album by album, so it also sees those that this loop has
            // just added.
            foreach (var album in batch.CapsAlbumBatch.Where(album => !HasAlbum(album.Id)))
                Add(album);
            await batch.DownloadAndCacheAlbumsAtlases();
        }
        return GetAlbumById(id);
    }

    /// <summary>
    /// Uses Find rather than GetAlbumById, so ids that aren't loaded are dropped from the result
    /// without touching the player's record.
    /// </summary>
    public CapsAlbum[] GetAlbumsById(IEnumerable<string> ids) => [.. ids.Select(Find).OfType<CapsAlbum>()];

    /// <summary>
    /// Empty when the record names no next album. When it names one that can't be found, the array
    /// holds a single null.
    /// </summary>
    public CapsAlbum?[] GetNextAlbums() => Player.Albums.GetNextAlbumId() is { Length: > 0 } id ? [GetAlbumById(id)] : [];

    public CapsAlbum GetAlbumByIndex(int index) =>
        _downloadedAlbums.ElementAtOrDefault(index)
        ?? throw new ArgumentOutOfRangeException($"[CapsLibrary] GetAlbumsById: not such index \"{index}\" in albums");

    public int GetAlbumIndexById(string id) => _downloadedAlbums.FindIndex(album => album.Id == id);

    /// <summary>The album's own position when another comes before it, else -1.</summary>
    public int GetAlbumBeforeIndexById(string id) => GetAlbumIndexById(id) is > 0 and var index ? index : -1;

    /// <summary>The album's own position when another follows it, else -1.</summary>
    public int GetAlbumNextIndexById(string id) => GetAlbumIndexById(id) is var index && index < AlbumsCount - 1 ? index : -1;

    public CapData GetCurrentSeasonCap() =>
        Library.SeasonCaps.GetValueOrDefault(ServiceLocator.GetService<SeasonService>().CurrentSeasonId)
        ?? throw new ArgumentOutOfRangeException("[CapsLibrary] season cap not found");

    public CapData[] GetSeasonCaps() => [.. Library.SeasonCaps.Values];

    public CapData[] GetCommonCaps() => Library.CommonCaps;

    public CapData GetAxeCap() => Library.AxeCap;

    public CapData GetCoinDozerCap() => Library.CoinDozerCap;

    /// <summary>
    /// Tries the exact classification, then the last authored background. The exception is left for
    /// a library without any backgrounds.
    /// </summary>
    public CapBackgroundData GetBackgroundData(string classificationId) =>
        _backgrounds.GetValueOrDefault(classificationId) ?? Library.BackgroundCaps.LastOrDefault()
        ?? throw NoBackground(classificationId);

    public CapBackgroundData GetBackgroundRandomData() =>
        Library.BackgroundCaps.Length > 0 ? Library.BackgroundCaps.GetRandom() : throw NoBackground("random");

    protected override async Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        await base.OnInitializeAsync(cancellationToken);
        // ToDictionary throws on a repeated key, so two backgrounds for one classification stop
        // the initialization.
        _backgrounds = Library.BackgroundCaps.ToDictionary(background => background.ClassificationId);
        // Called directly, not through UpdateDownloadedAlbums, so that an exception reaches
        // whoever starts the service. It must finish before the preload, which looks the active
        // albums up in the list.
        await LoadAlbums();
        _preload = PreloadAssetsOfActiveAlbums();
        LoadRemoteConfig();
    }

    private static ArgumentException NoBackground(string what) =>
        new($"Could not find {what} in the CapBackgroundData dictionary.");

    private CapsAlbum? Find(string id) => _downloadedAlbums.Find(album => album.Id == id);

    private void Add(CapsAlbum album)
    {
        // Stamps the album's place and id on its caps, which CapData uses to say where it belongs.
        album.SetAlbumsIndexCapDatas(Cities.Albums.Index(album.Id));
        album.SetAlbumIdCapDatas();
        _downloadedAlbums.Add(album);
    }

    private async Task LoadAlbums()
    {
        _updatingAlbums = true;
        try
        {
            var agglomeration = Player.AgglomerationsData.GetCurrentAgglomeration();
            for (var number = 0; number <= agglomeration; number++)
            {
                // Add returns false for a number seen before, so each batch gets one attempt in
                // this loop. With agglomeration 2, the first pass tries 0, 1 and 2; after a move
                // to 3, the next pass tries just 3.
                if (!_handledBatches.Add(number))
                    continue;

                if (number > 0)
                    Log.Info($"Adding batches {number}");
                await TryLoadBatch(number);
            }

            // Only what is on the device: a fetch waits for the level track, which starts after this service. It is read
            // before the list is made anew, so that no frame finds the running book's album missing.
            var mysteryAlbums = await mbLoader.TryGetDownloadedMysteryAlbums();
            // Nothing is awaited from here to the end of the refill, so other code on the same
            // thread can't see a half-filled list.
            _downloadedAlbums.Clear();
            foreach (var album in _downloadedBatches.Values.SelectMany(batch => batch.CapsAlbumBatch))
                Add(album);
            _downloadedAlbums.AddRange(mysteryAlbums);
            Log.Info("added albums");
        }
        finally
        {
            // Reset even after an exception; otherwise every later update would return at once and
            // IsReady would stay false.
            _updatingAlbums = false;
        }
    }

    private async Task<CapsAlbumsBatch?> TryLoadBatch(int number)
    {
        // A batch loaded earlier is returned as it is. A number beyond the address list gives
        // null, because known is null when the first test fails.
        if (_downloadedBatches.TryGetValue(number, out var known)
            || Library.CapsAlbumBatchIDs.ElementAtOrDefault(number) is not { } address)
            return known;

        try
        {
            // The entry is stored only once the load succeeds, so a failure leaves the number free
            // for another attempt.
            return _downloadedBatches[number] = await ContentLoader.GetNonComponentObject<CapsAlbumsBatch>(address);
        }
        catch (Exception exception)
        {
            PopupServiceUtility.ShowAssetsErrorPopup(exception, address);
            return null;
        }
    }

    private async Task PreloadAssetsOfActiveAlbums()
    {
        try
        {
            foreach (var id in Player.Albums.GetActiveAlbumIds())
            {
                // One missing album is reported and the rest still get their turn. For a loaded
                // one, a single cap without a picture is enough to ask for.
                if (Find(id) is not { } album)
                    AnalyticsUtility.SendErrorEvent(
                        nameof(PreloadAssetsOfActiveAlbums), $"Data for AlbumId: {id} not loaded", null);
                else if (Array.Find(album.CapData, cap => !cap.IsAssetsLoaded) is { } cap)
                    await cap.GetSpriteAsync();
            }
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent(nameof(PreloadAssetsOfActiveAlbums), exception);
        }
    }

    /// <summary>A document that is missing, malformed or without a single tier keeps the authored tiers.</summary>
    private void LoadRemoteConfig()
    {
        var provider = ServiceLocator.GetService<RemoteConfigProvider>();
        // The remote tiers replace the authored ones as a whole, with no merging of the separate
        // lists.
        var rewards = provider.TryGetRemoteConfig<AlbumRewardConfig.AlbumRewards>(RemoteConfigKeys.AlbumsReward);
        if (rewards is { HasTiers: true })
            AlbumReward.Rewards = rewards;
    }
}
