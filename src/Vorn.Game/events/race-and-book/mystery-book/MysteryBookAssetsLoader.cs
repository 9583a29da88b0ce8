namespace Vorn.LiveEvents;

/// <summary>
/// Fetches the downloadable batch of the book's albums, once the player is near the track's milestone that opens the
/// event. It lives in the core scope, for the caps service asks it for albums at any time.
/// </summary>
public sealed class MysteryBookAssetsLoader : IService
{
    /// <summary>Points of experience short of the unlocking milestone from which the albums are worth fetching.</summary>
    private const int LoadAheadPoints = 24;

    private Task? _loading;

    public bool Initialized => true;

    public Task InitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task PostInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    /// <summary>False when the player is too far from the milestone, or the batch would not come.</summary>
    public async Task<bool> TryLoadAlbums()
    {
        try
        {
            var track = await ServiceLocator.GetOrWaitInitializedAsync<PogsWayService>();
            var threshold = track.GetAllRewards()
                .Where(milestone => milestone.Value is FeatureReward { FeatureToUnlock: var feature } && feature == typeof(MysteryBookFeature))
                .Select(milestone => (int)milestone.Key).FirstOrDefault();
            var experience = (int)ServiceLocator.GetService<CurrencyService>()[CurrencyID.Experience].Value;
            if (threshold - experience > LoadAheadPoints)
                return false;

            // One load at a time: a second caller waits for the first.
            while (_loading is { IsCompleted: false } running)
                await running;
            var load = LoadAsync();
            _loading = load;
            await load;
            return true;
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent("mb_load_assets_failed", exception);
            return false;
        }
    }

    public async Task<List<CapsAlbum>> TryGetDownloadedMysteryAlbums()
    {
        try
        {
            var content = await ServiceLocator.GetOrWaitInitializedAsync<ContentLoaderService>();
            if (!await content.CheckIfDownloaded(MysteryBookKeys.MysteryBookBatchName))
                return [];
            var batch = await content.GetNonComponentObject<CapsAlbumsBatch>(MysteryBookKeys.MysteryBookBatchName);
            foreach (var album in batch.CapsAlbumBatch)
                album.SetAlbumIdCapDatas();
            return [.. batch.CapsAlbumBatch];
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent("mb_get_loaded_assets_failed", exception);
            return [];
        }
    }

    private static async Task LoadAsync()
    {
        var content = ServiceLocator.GetService<ContentLoaderService>();
        var batch = await content.GetNonComponentObject<CapsAlbumsBatch>(MysteryBookKeys.MysteryBookBatchName);
        foreach (var album in batch.CapsAlbumBatch)
            album.SetAlbumIdCapDatas();
        await batch.DownloadAndCacheAlbumsAtlases();
    }
}
