namespace Vorn.Pogs;

/// <summary>A themed set of caps that the player fills.</summary>
public sealed class CapsAlbum
{
    public required string Id { get; init; }

    /// <summary>The id of the classification that names the album, which each of its caps carries.</summary>
    public required string Name { get; init; }

    public required CapData[] CapData { get; init; }

    /// <summary>What the album's page promises for a full set: the last tier's prize, then the reputation. Only shown.</summary>
    public CurrencyInfo[] Rewards { get; init; } = [];

    /// <summary>The name of the album's banner.</summary>
    public string TabHolderId { get; init; } = "";

    public Sprite? SpriteBookCoverWidget { get; init; }
    public Sprite? SpriteBookCoverPopup { get; init; }
    public Sprite? SpriteBookTimerBackground { get; init; }
    public Sprite? SpriteBookTopBlock { get; init; }
    public Color WidgetBackgroundColor { get; init; } = Color.White;

    /// <summary>The colour of the names of caps that are neither rare nor glitter.</summary>
    public Color NormalCapsColor { get; init; } = Color.White;

    public bool IsMysteryBook { get; init; }

    public CapData[] GetCaps() => [.. CapData];

    public CapData GetCapById(string id)
    {
        if (Array.Find(CapData, cap => string.Equals(cap.Id, id, StringComparison.OrdinalIgnoreCase)) is { } found)
            return found;

        foreach (var cap in CapData)
            Log.Info($"available Cap in album is{cap.Id}");
        throw new ArgumentOutOfRangeException($"[CapsLibrary] GetCapById: id({id}) not found in album {Name}");
    }

    public CapData[] GetCapsById(IEnumerable<string> ids) => [.. ids.Select(GetCapById)];

    public int GetAlbumIndex()
    {
        if (CapData is [var first, ..])
            return first.AlbumIndex;

        AnalyticsUtility.SendErrorEvent("mb_getalbumindex", $"Null first CapData. Count: {CapData.Length}", null);
        return 0;
    }

    public void SetAlbumsIndexCapDatas(int albumIndex)
    {
        foreach (var cap in CapData)
            cap.AlbumIndex = albumIndex;
    }

    public void SetAlbumIdCapDatas()
    {
        foreach (var cap in CapData)
            cap.AlbumId = Id;
    }

    /// <summary>An album's pictures are delivered together, so asking for one brings them all.</summary>
    public Task DownloadAndCacheSpriteAtlases() => CapData is [var first, ..] ? first.GetSpriteAsync() : Task.CompletedTask;
}
