namespace Vorn.Economy;

/// <summary>The player's collection. An album is active (its caps drop), archived, or waiting to become active.</summary>
public sealed partial class PlayerAlbumsData(string prefsPrefix, int activeCapacity)
    : PrefsComplexUserData<PlayerAlbumData>(prefsPrefix)
{
    private readonly PrefsProperty<List<string>> _activeIds = IdList(prefsPrefix, "_activeIds");
    private readonly PrefsProperty<List<string>> _archiveIds = IdList(prefsPrefix, "_archiveIds");
    private readonly PrefsProperty<List<string>> _futureIds = IdList(prefsPrefix, "_futureIds");

    /// <summary>Raised when an album goes into the archive or leaves it.</summary>
    public event Action? ArchiveChanged;

    public int ActiveCount => _activeIds.Value.Count;
    public int ArchivedCount => _archiveIds.Value.Count;

    private IEnumerable<string> OwnedIds => _activeIds.Value.Concat(_archiveIds.Value);

    public int UnlockedAlbumsCount() => ActiveCount + ArchivedCount;

    /// <summary>Oldest first.</summary>
    public List<string> GetActiveAlbumIds() => [.. _activeIds.Value];

    public List<string> GetArchiveAlbumIds() => [.. _archiveIds.Value];

    public List<string> GetFutureAlbumIds() => [.. _futureIds.Value];

    public bool IsActiveAlbum(string albumId) => _activeIds.Value.Contains(albumId);

    public bool IsArchiveAlbum(string albumId) => _archiveIds.Value.Contains(albumId);

    /// <summary>Makes an album active, archiving the oldest one when there is no room.</summary>
    public void ActivateAlbum(string albumId)
    {
        if (IsActiveAlbum(albumId))
        {
            Log.Error($"[PlayerAlbumData] ActivateAlbum: album({albumId}) already activated");
            return;
        }

        if (ActiveCount >= activeCapacity && _activeIds.Value is [var oldest, ..])
        {
            if (string.IsNullOrEmpty(oldest))
            {
                Log.Info("Active albums are not initialized correctly.\nThere is an empty value. " +
                    "It is possible that some methods or variables are passing an empty value.");
            }
            ArchivateAlbum(oldest);
        }
        Take(_futureIds, albumId);
        Append(_activeIds, albumId);
        Log.Info($"[PlayerAlbumData] ActivateAlbum: album({albumId}) activated (count:{ActiveCount})");
    }

    public void ArchivateAlbum(string albumId)
    {
        if (IsArchiveAlbum(albumId))
        {
            Log.Error($"[PlayerAlbumData] ArchivateAlbum: album({albumId}) already archivated");
            return;
        }

        Take(_activeIds, albumId);
        Append(_archiveIds, albumId);
        Log.Info($"[PlayerAlbumData] ArchivateAlbum: album({albumId}) archivated");
    }

    /// <summary>Activates an album that is not active; an archived one only by force.</summary>
    public bool TryActivateAlbum(string albumId, bool force = false)
    {
        if (IsActiveAlbum(albumId) || (IsArchiveAlbum(albumId) && !force))
            return false;

        Take(_archiveIds, albumId);
        ActivateAlbum(albumId);
        return true;
    }

    public bool TryArchiveAlbum(string albumId)
    {
        if (IsArchiveAlbum(albumId))
            return false;

        ArchivateAlbum(albumId);
        return true;
    }

    public bool TryAddToFutureAlbum(string albumId)
    {
        if (_futureIds.Value.Contains(albumId))
            return false;

        Append(_futureIds, albumId);
        return true;
    }

    /// <summary>Forgets an album and its saved progress.</summary>
    public void RemoveItem(string albumId)
    {
        Take(_archiveIds, albumId);
        Take(_activeIds, albumId);
        Take(_futureIds, albumId);
        Remove(albumId);
    }

    /// <summary>The first album from the current city on that the player does not have; empty when there is none.</summary>
    public string GetNextAlbumId()
    {
        var table = ServiceLocator.GetService<AgglomerationService>().Albums;
        var lastCity = table.Albums.Select(pair => pair.Environment).DefaultIfEmpty().Max();
        for (var city = PlayerService.CityLevel; ; city++)
        {
            var albumId = table.Album(city);
            if (!OwnedIds.Contains(albumId))
                return albumId;
            if (city >= lastCity)
                return "";
        }
    }

    /// <summary>
    /// The city whose album is the first that finds the active albums full, and so moves the oldest into the archive; null
    /// when the chain has no such city.
    /// </summary>
    public int? FirstArchivingCity() =>
        ServiceLocator.GetService<AgglomerationService>().Albums.Albums.OrderBy(pair => pair.Environment)
            .ElementAtOrDefault(activeCapacity)?.Environment;

    /// <summary>The given albums in which the player has at least one cap.</summary>
    public List<CapsAlbum> GetPurifiedActiveAlbums(IEnumerable<CapsAlbum?> activeAlbums)
    {
        List<CapsAlbum> started = [];
        foreach (var album in activeAlbums)
        {
            if (album is null)
                Log.Error("Wrong Album Setup! Album: ");
            else if (album.GetCapsById(GetUnlockedCapsByAlbum(album.Id)).Length > 0)
                started.Add(album);
        }
        return started;
    }

    public override void Clear()
    {
        base.Clear();
        _activeIds.Value = [];
        _archiveIds.Value = [];
        _futureIds.Value = [];
        ArchiveChanged?.Invoke();
    }

    protected override PlayerAlbumData CreateData(string id)
    {
        Log.Info($"[PlayerAlbumsData] CreateData: id is {id})");
        return new PlayerAlbumData();
    }

    private static PrefsProperty<List<string>> IdList(string prefix, string name) =>
        new(PrefsPropertyUtility.CombineKey(prefix, name), []);

    // Lists are replaced rather than changed, so that a property's default stays empty.
    private void Append(PrefsProperty<List<string>> list, string albumId)
    {
        list.Value = [.. list.Value, albumId];
        if (list == _archiveIds)
            ArchiveChanged?.Invoke();
    }

    private void Take(PrefsProperty<List<string>> list, string albumId)
    {
        if (!list.Value.Contains(albumId))
            return;
        list.Value = list.Value.FindAll(id => id != albumId);
        if (list == _archiveIds)
            ArchiveChanged?.Invoke();
    }
}
