namespace Vorn.LiveEvents;

/// <summary>Turns the configured books into books of the run, leaving out those whose album the game does not have.</summary>
public sealed class MysteryBookProvider(MysteryBookModel model)
{
    public async Task<List<MysteryBook>> GetAvailableMysteryBook()
    {
        var caps = await ServiceLocator.GetOrWaitInitializedAsync<CapsConfigurationService>();
        List<MysteryBook> books = [];
        foreach (var entry in model.MysteryBookConfig?.MysteryBookData ?? [])
        {
            if (await caps.GetAlbumByIdAsync(entry.AlbumId) is { } album)
                books.Add(MysteryBook.CreateNew(entry, album));
        }
        return books;
    }
}
