/*
 * Runs the album celebration from entry to exit. The view is set up and animated in, then the
 * popup waits until the view reports that the player's answer has been dealt with, animates out
 * and closes with a true result. The view's CloseEvent and OnShowAsync meet in _finished, so an
 * answer given during the entry animation is kept until the wait begins.
 */
namespace Vorn.Albums;

/// <summary>Celebrates a full album, and pays its last reward tier.</summary>
[PopupTraits(Repeatable = true, Grants = true)]
public sealed class CollectionCompletePopup : FragmentsPopup<CollectionCompletePopupModel, CollectionCompletePopupView>
{
    private readonly Completion _finished = new();

    protected override Task OnInitializeAsync()
    {
        View.Initialize(Model);
        // The Try form lets a repeated event pass without effect.
        View.CloseEvent += () => _finished.TrySetResult();
        return base.OnInitializeAsync();
    }

    protected override async Task OnShowAsync()
    {
        await base.OnShowAsync();
        HapticsService.PlayHapticPreset(HapticPreset.LightImpact);
        SoundEnums.COLLECTION_COMPLETE_FILE.Play();
        await View.Animate(forward: true, DestroyToken);
        await _finished.Task;
        await View.Animate(forward: false, DestroyToken);
        // A popup that lies over another is closed as a modal; otherwise it takes the ordinary
        // close.
        if (Model.Modal)
            CloseModalWithResult(true);
        else
            CloseWithResult(true);
    }
}

public sealed class CollectionCompletePopupModel(
    string collectionKey, AlbumRewardConfig.AlbumReward reward, CapsAddRewardModel capsAddRewardModel, bool modal)
    : PendingPopupModel
{
    public string CollectionName => collectionKey;
    public AlbumRewardConfig.AlbumReward Reward => reward;
    public CapsAddRewardModel CapsAddRewardModel => capsAddRewardModel;

    /// <summary>It lies over another popup.</summary>
    public bool Modal => modal;
}

public sealed record CapsAddRewardModel(CapsAlbum CapsAlbum, PlayerAlbumsData PlayerAlbumsData);
