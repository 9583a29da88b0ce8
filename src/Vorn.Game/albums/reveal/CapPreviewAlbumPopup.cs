namespace Vorn.Albums;

/// <summary>Reveals the cap that an expedition has brought, and puts it in its album.</summary>
[PopupTraits(Grants = true)]
public sealed class CapPreviewAlbumPopup : StandartPendingPopup<CapPreviewAlbumPopupModel, CapPreviewAlbumPopupView>
{
    protected override Task OnInitializeAsync()
    {
        View.Initialize(Model.MiniAlbumModel, Model.UnlockedCap);
        return base.OnInitializeAsync();
    }

    protected override async Task OnShowAsync()
    {
        await base.OnShowAsync();
        await View.ShowCap(CancellationToken);
        await View.WaitForGetCap(CancellationToken);
        await View.HitCap(CancellationToken);
        await View.HideAsync(CancellationToken);
        await Model.ExpeditionFinishedHandler.ShowAndConsumeRewardAsync();
        // The cap is the player's only now, after the landing redrew the hub: its card counts it here.
        AlbumViews.RefreshHub();
        ClosePopup();
    }
}

public sealed class CapPreviewAlbumPopupModel(MiniAlbumModel album, CapData unlockedCap, ExpeditionFinishedHandler handler)
    : PendingPopupModel
{
    public MiniAlbumModel MiniAlbumModel => album;

    /// <summary>The very object that the album holds.</summary>
    public CapData UnlockedCap => unlockedCap;

    public ExpeditionFinishedHandler ExpeditionFinishedHandler => handler;
}
