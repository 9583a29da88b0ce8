/*
 * Adds a cover that follows the album's state, and a video offer, to the common preview book. When
 * Initialize is told to use the offer, TrySpawnRV waits a frame, drops caps unlocked meanwhile and
 * tries the first page's locked caps before the second's. Those caps are gathered by
 * InstantiateCaps, which has to run after Initialize and before that frame for the offer to find
 * any.
 */
namespace Vorn.Albums;

/// <summary>
/// The book of an ordinary album. Its cover tells the album's state, and it may offer one locked cap for a video.
/// </summary>
public sealed class AlbumPreviewBook : PreviewBook<AlbumPreviewPogsHolder>
{
    public required Sprite CompletedBookSprite { private get; init; }
    public required Sprite ActiveBookSprite { private get; init; }
    public required SkipitsButton SkipitsButton { private get; init; }
    public required CapsAlbumOpenRVController CapsAlbumOpenRvController { private get; init; }

    public override void Initialize(MiniAlbumModel model, bool useRV, bool lockAlbumInteraction)
    {
        base.Initialize(model, useRV, lockAlbumInteraction);
        if (!useRV)
            return;

        CapsAlbumOpenRvController.Initialize();
        TrySpawnRV().Forget(this);
    }

    /// <summary>
    /// Unlocking a cap may have completed the album, so the cover is chosen again.
    /// </summary>
    public override void CheckLockedCaps()
    {
        base.CheckLockedCaps();
        SetBookCover();
    }

    /// <summary>-1 for a cap that is not in the book.</summary>
    public int GetPageIndexFromCapData(CapData cap) => GetAlbumPreviewPogsHolderFromCapData(cap)?.PageIndex ?? -1;

    public async Task TrySpawnRV()
    {
        if (!ShowRVButton)
            return;

        await Wait.NextFrame(DestroyToken);
        var available = IsRVAvaliable();
        CheckLockedCaps();
        if (available && !TryOffer(LockedCapsFirstPage))
            TryOffer(LockedCapsSecondPage);
    }

    /// <summary>
    /// The album's own popup cover wins over any state; then completed comes before active, and the
    /// default is left for the rest.
    /// </summary>
    protected override void SetBookCover() => SetCover(Model.Album.SpriteBookCoverPopup
        ?? (Model.IsAlbumCompleted ? CompletedBookSprite : Model.IsActiveAlbum ? ActiveBookSprite : DefaultBookSprite));

    /// <summary>
    /// The button receives PageChanged's number: 1 for the first page, 0 for the second.
    /// </summary>
    protected override void OnEnabled() => PageChanged += SkipitsButton.SetCurrencyDisplayByIndex;

    protected override void OnDisabled() => PageChanged -= SkipitsButton.SetCurrencyDisplayByIndex;

    private bool IsRVAvaliable()
    {
        // The conditions are set before either check reads them.
        CapsAlbumOpenRvController.SetTriggersConditions();
        return CapsAlbumOpenRvController.CheckCapTrigger(Model.Album.Id)
            && CapsAlbumOpenRvController.CheckRVTriggersAndConditions();
    }

    /// <summary>Rare and glitter caps are never offered.</summary>
    private bool TryOffer(Dictionary<AlbumPreviewPogsHolder, CapData> locked)
    {
        var ordinary = locked.Where(entry => !entry.Value.IsRare() && !entry.Value.IsGlitter()).ToList();
        // False here sends TrySpawnRV on to the second page, and keeps the random pick from an
        // empty list.
        if (ordinary.Count == 0)
            return false;

        var (holder, cap) = ordinary.GetRandom();
        CapsAlbumOpenRvController.SetAlbumInfo(cap, Model.Album.Id, holder);
        return CapsAlbumOpenRvController.TrySpawnRVButton();
    }
}
