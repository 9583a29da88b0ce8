namespace Vorn.Monetisation;

/// <summary>
/// On one locked cap of an album, chosen at random, an advert unlocks that cap, so many times in each album. After a
/// reward the offer moves to another locked cap while the album's allowance lasts.
/// </summary>
public sealed class CapsAlbumOpenRVController : RVControllerBase
{
    private RandomCapsPerAlbumCondition? _randomCapsPerAlbumCondition;
    private CapReward? _reward;
    private string _albumId = "";
    private CapData? _capData;
    private AlbumPreviewPogsHolder? _albumPreviewPogsHolder;

    /// <summary>The library's count of caps per album, used without a document.</summary>
    public string CapRandomCondition { private get; init; } = AuthoredRewardVideos.CapsPerAlbum;

    /// <summary>The cap that flies into its slot after a reward; without one the slot simply turns.</summary>
    public CapPreviewAlbum? CapPreviewAlbum { private get; init; }

    /// <summary>The book that it stands on, beside it.</summary>
    private AlbumPreviewBook AlbumPreviewBook => Node.Require<AlbumPreviewBook>();

    public override void SetRVPlacement()
    {
        RVPlacement = RVPlacement.Album;
        base.SetRVPlacement();
    }

    public override void SetTriggersConditions()
    {
        if (Videos.RVRemoteConfig is { } document)
        {
            _randomCapsPerAlbumCondition = null;
            IsEnabled = false;
            if (document.CapsAlbumRvConfig is { CapsTriggerToShowRV: { } trigger } section)
            {
                _randomCapsPerAlbumCondition = new RandomCapsPerAlbumCondition(trigger.CountCapsTrigger, trigger.Id);
                IsEnabled = section.IsEnabled;
            }
            return;
        }
        _randomCapsPerAlbumCondition = Videos.GetRewardVideoCondition(CapRandomCondition) as RandomCapsPerAlbumCondition;
    }

    /// <summary>Whether fewer caps of this album were opened by advert than it allows.</summary>
    public bool CheckCapTrigger(string albumName)
    {
        if (_randomCapsPerAlbumCondition is not { } condition)
            return false;

        condition.SetAlbumName(albumName);
        return condition.CheckConditions(Id);
    }

    public void SetAlbumInfo(CapData capData, string albumId, AlbumPreviewPogsHolder holder)
    {
        if (_albumPreviewPogsHolder is not null || RvPreviewHolder is not null)
            return;

        _albumPreviewPogsHolder = holder;
        RvPreviewHolder = holder.RVHolder;
        (_capData, _albumId) = (capData, albumId);
        _reward = new CapReward(capData.Id, albumId);
    }

    public override void ProceedRVReward(bool result, bool destroyPreview) => ProceedAsync(result, destroyPreview).Forget(this);

    public void TrySetLockAlbumPreviewPopup(bool value)
    {
        if (ServiceLocator.GetService<PopupsService>().TryGetOpenedPopup<AlbumPreviewPopup>(out var popup))
            popup.SetPopupBlockerActive(value);
    }

    public static void CheckForAlbumIsCompleted(string albumId) => CapsLibraryUtility.CheckForAlbumIsCompleted(albumId, modal: true);

    private async Task ProceedAsync(bool result, bool destroyPreview)
    {
        base.ProceedRVReward(result, destroyPreview);
        if (!result || _reward is not { } reward || _capData is not { } cap)
            return;

        _randomCapsPerAlbumCondition?.UpdateConditions(Id);
        var slot = AlbumPreviewBook.GetAlbumPreviewPogsHolderFromCapData(cap);
        TrySetLockAlbumPreviewPopup(true);
        try
        {
            await reward.Acquire(force: false);
            if (CapPreviewAlbum is { } reveal && slot is not null)
            {
                reveal.InitializeCap(cap);
                reveal.SetAlbumPreviewPogsHolder(slot);
                reveal.SetAlbumPreviewBook(AlbumPreviewBook);
                await reveal.HitFastCapAsync(DestroyToken);
            }
        }
        finally
        {
            TrySetLockAlbumPreviewPopup(false);
        }

        (_albumPreviewPogsHolder, RvPreviewHolder) = (null, null);
        slot?.UpdateView(cap, isUnlocked: true);
        AlbumPreviewBook.CheckLockedCaps();
        AlbumViews.Refresh();
        AlbumPreviewBook.TrySpawnRV().Forget(this);
        CheckForAlbumIsCompleted(_albumId);
    }
}
