/*
 * Draws the card of an owned album and keeps it current while the hub is open. The base class
 * makes the model and calls UpdateVisual, which sets the completed look and the progress and then
 * the counters. The counters are also redrawn on their own whenever a cap is viewed. A tap
 * schedules a popup that depends on the kind of album.
 */
namespace Vorn.Albums;

/// <summary>The card of an album that the player has: its progress, its news, and a tap that opens it.</summary>
public sealed class MiniActiveAlbum : MiniAlbum
{
    private readonly PlayerAlbumsData _userAlbums = ServiceLocator.GetService<PlayerService>().Albums;

    public Label? CapsCounter { private get; init; }
    public required Node CapsCounterRoot { private get; init; }

    /// <summary>Takes the counter's place while a reward waits to be claimed.</summary>
    public required Node RewardCounterRoot { private get; init; }

    public required Slider CapsProgress { private get; init; }
    public required Node CounterObject { private get; init; }
    public required Label UnviewedCapsCounter { private get; init; }
    public required ExtendedButton AlbumButton { private get; init; }
    public required Image AlbumCoverIcon { private get; init; }
    public required Sprite CollectedBookSprite { private get; init; }
    public required Image BgAlbumNameImage { private get; init; }
    public required Sprite BgCollectedAlbumNameImage { private get; init; }
    public required Node[] CollectedBlinks { private get; init; }
    public required Node Collected { private get; init; }
    public required ClipPlayer Animation { private get; init; }

    public override void Initialize(CapsAlbum album)
    {
        // Has to come first: it creates the model, without which reading Model throws, and it
        // already draws the card through the UpdateVisual override below.
        base.Initialize(album);
        _userAlbums.OnCapViewed += UpdateUnviewedCapsCounter;
        AlbumButton.Clicked += OnMiniAlbumClick;
    }

    public override void UpdateVisual()
    {
        // The model's figures are refreshed before completion, progress and counter title are read
        // from it.
        Model.UpdateData();
        var completed = Model.IsAlbumCompleted;
        CollectedBlinks.SetActive(completed);
        if (completed)
        {
            BgAlbumNameImage.Sprite = BgCollectedAlbumNameImage;
            AlbumCoverIcon.Sprite = CollectedBookSprite;
            Animation.Play();
        }
        else
        {
            Animation.Stop();
        }

        CapsProgress.Value = Model.CapsProgress;
        CapsProgress.Node.Active = !completed;
        Collected.Active = completed;
        CapsCounter?.Text = Model.CapsCounterTitle;
        UpdateUnviewedCapsCounter();
        base.UpdateVisual();
    }

    public void OnMiniAlbumClick()
    {
        var popups = ServiceLocator.GetService<PopupsService>();
        // The popup gets a model of its own, not the one this card goes on refreshing.
        var model = new MiniAlbumModel(Model.Album);
        if (model.Album.IsMysteryBook)
            popups.ScheduleOpen<MysteryBookPopup>(new MysteryBookPopupModel(true, model));
        else
            popups.ScheduleOpen<AlbumPreviewPopup>(new AlbumPreviewPopupModel(model));
    }

    /// <summary>
    /// The player's album data is held by a service, not by the card, so the handler must be
    /// removed when MiniAlbumContainer destroys its cards to rebuild a group.
    /// </summary>
    protected override void OnDestroyed() => _userAlbums.OnCapViewed -= UpdateUnviewedCapsCounter;

    private void UpdateUnviewedCapsCounter()
    {
        // Needed here as well, since the viewed-cap event calls this method without going through
        // UpdateVisual.
        Model.UpdateData();
        var album = Model.Album;
        var unviewed = _userAlbums.GetUnviewedCapsByAlbum(album.Id).Count;
        UnviewedCapsCounter.Text = $"{unviewed}";
        CounterObject.Active = unviewed != 0;

        // Relies on tiers sorted by rising cap count, because TakeWhile stops at the first one out
        // of reach. With tiers at 5, 10 and 20 and 12 active caps, only 5 and 10 are checked, and
        // one unclaimed tier among them is enough.
        var hasUnclaimed = Model.AlbumRewards
            .TakeWhile(tier => tier.Caps <= Model.ActiveCapsCount)
            .Any(tier => !AlbumTierClaims.IsClaimed(album.Id, tier.Caps));
        // The two roots are never active together. For a mystery book with an unclaimed tier, both
        // are off.
        CapsCounterRoot.Active = !hasUnclaimed;
        RewardCounterRoot.Active = hasUnclaimed && !album.IsMysteryBook;
    }
}
