/*
 * Holds which caps of one album are unlocked, how many copies there are and which are still
 * unviewed. It changes only memory; PlayerAlbumsData saves the record after each change. The
 * counts must have exactly one entry per unlocked id, since GetUnlockedCapsCount rebuilds them
 * otherwise.
 */
namespace Vorn.Economy;

/// <summary>The player's saved progress in one album.</summary>
[Serializable]
public sealed class PlayerAlbumData
{
    private readonly List<string> _unlockedCapIds = [];
    private Dictionary<string, int>? _unlockedCapsCount = [];
    private readonly List<string> _unviewedCapIds = [];
    private bool _rewardsClaimed;

    public bool RewardsClaimed => _rewardsClaimed;

    public List<string> GetUnlockedCapIds() => [.. _unlockedCapIds];

    public List<string> GetUnviewedCapIds() => [.. _unviewedCapIds];

    /// <summary>Copies owned of each unlocked cap. A save without matching counts has one of each.</summary>
    public Dictionary<string, int> GetUnlockedCapsCount()
    {
        // A null dictionary also fails this comparison. With 3 unlocked ids and 2 counts, all
        // three restart at 1 and any duplicates are forgotten.
        if (_unlockedCapsCount?.Count != _unlockedCapIds.Count)
            _unlockedCapsCount = _unlockedCapIds.ToDictionary(id => id, _ => 1);
        return _unlockedCapsCount;
    }

    public bool IsUnlockedCap(string capId) => _unlockedCapIds.Contains(capId);

    public void UnlockCap(string capId)
    {
        if (!GetUnlockedCapsCount().TryAdd(capId, 1))
        {
            Log.Error($"[PlayerAlbumsData] UnlockCap: {capId} already unlocked");
            return;
        }
        _unviewedCapIds.Add(capId);
        // Must follow the TryAdd above: if the id were missing here, the next read would find the
        // sizes unequal and reset every count to 1.
        _unlockedCapIds.Add(capId);
    }

    /// <summary>Counts another copy of a cap that is already unlocked.</summary>
    public void AddCap(string capId) => GetUnlockedCapsCount()[capId]++;

    public void SetCapViewedStatus(string capId)
    {
        if (!_unviewedCapIds.Remove(capId))
            Log.Error("This cap has already been viewed");
    }

    /// <summary>
    /// The claimed flag survives a reset.
    /// </summary>
    public void Reset()
    {
        _unviewedCapIds.Clear();
        _unlockedCapIds.Clear();
        _unlockedCapsCount = [];
    }

    public void MarkRewardsClaimed()
    {
        if (_rewardsClaimed)
            Log.Error("[PlayerAlbumsData] MarkRewardsClaimed: already claimed");
        _rewardsClaimed = true;
    }
}
