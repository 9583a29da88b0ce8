namespace Vorn.Albums;

/// <summary>One album: its book of caps, and the rewards on the way to filling it.</summary>
public sealed class AlbumPreviewPopup : StandartPendingPopup<AlbumPreviewPopupModel, AlbumPreviewPopupView>
{
    public void UpdateVisual() => View.UpdateView();

    public void SetPopupBlockerActive(bool value) => View.SetBlockerActive(value);

    protected override async Task OnInitializeAsync()
    {
        await base.OnInitializeAsync();
        View.Initialize(Model);
        ServiceLocator.GetService<PlayerStatsService>().OnPlayerOpenAlbum();
    }
}

public sealed class AlbumPreviewPopupModel(MiniAlbumModel album) : PendingPopupModel
{
    public MiniAlbumModel MiniAlbumModel => album;
}
