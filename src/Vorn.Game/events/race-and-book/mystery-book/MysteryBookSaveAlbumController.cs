namespace Vorn.LiveEvents;

/// <summary>
/// The caps opened in the current book, in opening order. They decide which caps are open, and when the book is full; the
/// list is emptied when the next iteration begins.
/// </summary>
public sealed class MysteryBookSaveAlbumController
{
    private PrefsProperty<List<string>>? _opened;

    public IReadOnlyList<string> MysteryCapsUnlocked => Opened.Value;

    private PrefsProperty<List<string>> Opened => _opened ??= new(MysteryBookKeys.MysteryBookSaveAlbumCapsKey, []);

    public void SaveCap(string capId)
    {
        if (!Opened.Value.Contains(capId))
            Opened.Value = [.. Opened.Value, capId];
    }

    public void SaveCap(MysteryCap cap) => SaveCap(cap.CapData.Id);

    public void SaveCap(CapData cap) => SaveCap(cap.Id);

    public bool IsCapUnlocked(CapData cap) => Opened.Value.Contains(cap.Id);

    public bool IsCapUnlocked(MysteryCap cap) => IsCapUnlocked(cap.CapData);

    public int GetCountOfUnlockedCaps(CapsAlbum album) =>
        Opened.Value.Distinct().Count(id => album.CapData.Any(cap => cap.Id == id));

    /// <summary>The list holds the album's caps and nothing else.</summary>
    public bool IsFullCollected(CapsAlbum album) => Opened.Value.ToHashSet().SetEquals(album.CapData.Select(cap => cap.Id));

    public void ClearCaps() => Opened.Value = [];

    /// <summary>An unfinished book's caps found in the player's albums, from an older game, move into the list.</summary>
    public void MigrationCheck(MysteryBook? book)
    {
        if (book is null || !book.Album.IsMysteryBook)
            return;
        var albums = ServiceLocator.GetService<PlayerService>().Albums;
        var held = albums.GetUnlockedCapsByAlbum(book.Album.Id);
        if (held.Count == 0 || held.Count >= book.Album.CapData.Length)
            return;
        foreach (var id in held)
            SaveCap(id);
        albums.ResetAlbum(book.Album.Id);
    }
}
