namespace Vorn.LiveEvents;

/// <summary>The mystery book is not open yet: it has no albums.</summary>
public sealed class MysteryBookAssetsLoader : PocoService
{
    public Task<bool> TryLoadAlbums() => Task.FromResult(false);

    public Task<List<CapsAlbum>> TryGetDownloadedMysteryAlbums() => Task.FromResult(new List<CapsAlbum>());

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
