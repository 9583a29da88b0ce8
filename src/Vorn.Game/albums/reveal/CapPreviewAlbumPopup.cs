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
        await Model.ConsumeReward();
        // The cap is the player's only now, after the landing redrew the hub: its card counts it here.
        AlbumViews.RefreshHub();
        ClosePopup();
    }
}

/// <param name="consumeReward">Grants the cap once the player has taken it; an expedition's finish hands in its own.</param>
public sealed class CapPreviewAlbumPopupModel(MiniAlbumModel album, CapData unlockedCap, Func<Task> consumeReward)
    : PendingPopupModel
{
    public MiniAlbumModel MiniAlbumModel => album;

    /// <summary>The very object that the album holds.</summary>
    public CapData UnlockedCap => unlockedCap;

    public Func<Task> ConsumeReward => consumeReward;
}
