/*
 * Reads and changes the caps inside the player's albums. Each change goes through Change, which
 * loads the album's record, alters it and saves it; unlocking and viewing then raise their events,
 * so handlers see saved data. Totals run over the active and archived albums. Reward tiers are
 * tracked outside the album record, in one saved flag per album and tier.
 */
namespace Vorn.Economy;

public sealed partial class PlayerAlbumsData
{
    public event Action? OnCapUnlocked;
    public event Action? OnCapViewed;

    /// <summary>The saved flag that tells whether an album's reward tier was claimed. Dispose it after use.</summary>
    public static PlayerPrefsProperty<bool> TierClaimFlag(string albumId, int caps) =>
        new(AlbumRewardConfig.PREFS_KEY, $"{albumId}{caps}", false, AlbumRewardConfig.PREFS_KEY);

    public static bool IsTierClaimed(string albumId, int caps)
    {
        // The flag is disposed once its value has been read, as TierClaimFlag asks of its callers.
        using var claimed = TierClaimFlag(albumId, caps);
        return claimed.Value;
    }

    public void UnlockCapAtAlbum(string albumId, string capId)
    {
        // A cap that is already unlocked is only logged by the record; the save and the event
        // still follow.
        Change(albumId, album => album.UnlockCap(capId));
        OnCapUnlocked?.Invoke();
    }

    public void UnlockCapAtAlbum(string albumId, CapData cap) => UnlockCapAtAlbum(albumId, cap.Id);

    public void UnlockCapsAtAlbum(string albumId, IEnumerable<string> capIds)
    {
        // Each cap causes its own save and its own event.
        foreach (var capId in capIds)
            UnlockCapAtAlbum(albumId, capId);
    }

    public void UnlockCapsAtAlbum(string albumId, IEnumerable<CapData> caps) =>
        UnlockCapsAtAlbum(albumId, caps.Select(cap => cap.Id));

    /// <summary>Unlocks caps drawn by weight, or none at all when too few are left.</summary>
    public bool UnlockRandomCapsAtAlbum(string albumId, int count)
    {
        var locked = CapsLibraryUtility.GetLockedCapsInAlbum(albumId).ToList();
        // Checked before the first unlock, so that a shortage changes nothing: with 2 locked caps
        // and a count of 3, none is unlocked.
        if (locked.Count < count)
        {
            Log.Error("Trying Open Card in Album When All Cards Are Open");
            return false;
        }

        for (var i = 0; i < count; i++)
            UnlockCapAtAlbum(albumId, locked.TakeByWeight());
        return true;
    }

    /// <summary>
    /// The cap must already be unlocked; otherwise the count lookup throws and nothing is saved. No
    /// event is raised.
    /// </summary>
    public void AddCapAtAlbum(string albumId, string capId) => Change(albumId, album => album.AddCap(capId));

    public void ViewCapAtAlbum(string albumId, string capId)
    {
        Change(albumId, album => album.SetCapViewedStatus(capId));
        OnCapViewed?.Invoke();
    }

    public void ViewAllCapsAtAlbum(string albumId)
    {
        // GetUnviewedCapIds returns a copy, which lets SetCapViewedStatus remove ids from the real
        // list during the loop. The whole album takes one save and one event.
        Change(albumId, album => album.GetUnviewedCapIds().ForEach(album.SetCapViewedStatus));
        OnCapViewed?.Invoke();
    }

    /// <summary>
    /// Clears the caps only; the tier flags stay claimed, and no event is raised.
    /// </summary>
    public void ResetAlbum(string albumId) => Change(albumId, album => album.Reset());

    public bool IsUnlockedCapAtAlbum(string albumId, string capId) => GetData(albumId).IsUnlockedCap(capId);

    public List<string> GetUnlockedCapsByAlbum(string albumId) => GetData(albumId).GetUnlockedCapIds();

    public List<string> GetUnviewedCapsByAlbum(string albumId) => GetData(albumId).GetUnviewedCapIds();

    public IReadOnlyDictionary<string, int> GetUnlockedCapsCountByAlbum(string albumId) =>
        GetData(albumId).GetUnlockedCapsCount();

    /// <summary>The copies owned of a cap, in the first album that has it; active albums come first.</summary>
    public int GetUnlockedCapsCount(string capId) =>
        OwnedIds.Select(albumId => GetUnlockedCapsCountByAlbum(albumId).GetValueOrDefault(capId))
            .FirstOrDefault(count => count > 0);

    public int GetUnviewedCapsAmount() => OwnedIds.Sum(albumId => GetUnviewedCapsByAlbum(albumId).Count);

    public bool RewardsClaimed(string albumId) => GetData(albumId).RewardsClaimed;

    public void MarkRewardsClaimed(string albumId) => Change(albumId, album => album.MarkRewardsClaimed());

    /// <summary>The reward tiers that were reached but not claimed, over the albums on this device.</summary>
    public int GetUnclaimedRewardsCount() => CapsLibraryUtility.GetAllUserAlbums().Sum(album =>
    {
        var owned = GetUnlockedCapsCountByAlbum(album.Id).Count;
        // TakeWhile stops at the first tier out of reach, so the tiers must come in ascending
        // order. With 12 caps owned and tiers at 5, 10 and 20, the first two are reached; if 5 is
        // claimed, the album adds 1.
        return CapsLibraryUtility.FindAlbumRewards(album.Id, album.GetCaps().Length)
            .TakeWhile(tier => tier.Caps <= owned)
            .Count(tier => !IsTierClaimed(album.Id, tier.Caps));
    });

    private void Change(string albumId, Action<PlayerAlbumData> change)
    {
        var album = GetData(albumId);
        // An exception here skips the save below.
        change(album);
        Save(albumId, album);
    }
}
