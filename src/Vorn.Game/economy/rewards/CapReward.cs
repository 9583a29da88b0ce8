/*
 * Unlocks one cap in its album and pays the currency that comes with it. When the album is missing
 * or the cap is already unlocked, it sends an error event and pays nothing.
 */
namespace Vorn.Economy;

/// <summary>One new cap for an album that is on this device.</summary>
public sealed class CapReward(string capId, string albumId) : IReward
{
    public string CapId => capId;
    public string AlbumId => albumId;

    public Task Acquire() => Acquire(force: false);

    /// <param name="force">Whether an archived album becomes active again.</param>
    public Task Acquire(bool force)
    {
        if (CapsLibraryUtility.GetAlbumById(albumId) is not { } album)
            return Refuse("is not on this device");

        var collection = CurrencyUtility.PlayerService.Albums;
        // Runs before the unlock check, so even a duplicate cap can activate its album.
        collection.TryActivateAlbum(albumId, force);
        if (collection.IsUnlockedCapAtAlbum(albumId, capId))
            return Refuse("already unlocked");

        var cap = album.GetCapById(capId);
        collection.UnlockCapAtAlbum(albumId, capId);
        CurrencyUtility.TryAddCurrency(cap.UnlockCurrency);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Returns a completed task, so a caller that awaits Acquire cannot tell a refusal from a
    /// success.
    /// </summary>
    private Task Refuse(string reason)
    {
        AnalyticsUtility.SendErrorEvent($"[PogPackReward] Acquire: ({albumId}), ({capId}) {reason}");
        return Task.CompletedTask;
    }
}
