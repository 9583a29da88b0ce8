/*
 * Presents an album's book under a bar of reward tiers and keeps both current. Initialize stores
 * the album first, since Album throws until then, wires the book's events, builds a threshold and
 * a notch for each tier, and draws through UpdateView. The book can ask for UpdateView again
 * later; that refreshes the numbers and redraws the existing tiers without building new ones.
 * ClosePopup records the caps as viewed, and HideAsync ends the subscriptions to the book.
 */
namespace Vorn.Albums;

/// <summary>An album's name and its bar of rewards, over its book. Closing it marks the album's caps as seen.</summary>
public sealed class AlbumPreviewPopupView : StandartPendingPopupView
{
    /// <summary>
    /// Pairs each threshold with its tier, so that UpdateView can redraw it without matching them
    /// up again.
    /// </summary>
    private readonly List<(AlbumPreviewProgressView View, AlbumRewardConfig.AlbumReward Tier)> _thresholds = [];
    private MiniAlbumModel? _album;

    public required Label CapsCounter { private get; init; }
    public required Label AlbumTitle { private get; init; }
    public required Image AlbumCover { private get; init; }
    public required ExtendedButton BackgroundCloseButton { private get; init; }
    public required Slider ProgressSlider { private get; init; }
    public required ITemplate<AlbumPreviewProgressView> Progress { private get; init; }

    /// <summary>Holds the notches on the bar.</summary>
    public required Node BrownRoot { private get; init; }

    public required ITemplate<Node> BrownTemplate { private get; init; }
    public required Counter EnergyCounter { private get; init; }
    public required AlbumPreviewBook AlbumPreviewBook { private get; init; }
    public required Node ScreenBlocker { private get; init; }

    /// <summary>As wide as the bar, along which the thresholds are hung.</summary>
    public required Node ProgressHolder { private get; init; }

    private MiniAlbumModel Album => _album ?? throw new InvalidOperationException($"{this} has no album yet.");

    public void Initialize(AlbumPreviewPopupModel model)
    {
        _album = model.MiniAlbumModel;
        BackgroundCloseButton.Clicked += ClosePopup;
        // Subscribed before the book is initialized, so that an event raised during its setup is
        // not missed.
        AlbumPreviewBook.UpdateViewAction += UpdateView;
        AlbumPreviewBook.CloseAlbumPreviewPopup += ClosePopup;
        AlbumPreviewBook.Initialize(Album, useRV: true, lockAlbumInteraction: false);
        AlbumPreviewBook.InstantiateCaps();
        // A mystery book shows no thresholds: they are still created below, but under this hidden
        // node.
        ProgressHolder.Active = !Album.Album.IsMysteryBook;
        AlbumCover.Sprite = Album.Album.SpriteBookCoverWidget;
        EnergyCounter.Follow();
        EnergyCounter.Display.OnShow();
        // Must precede UpdateView, which gives the thresholds their content.
        CreateAlbumPreviewContainer();
        UpdateView();
        SoundEnums.UI_BUTTON_TAPFILE.Play();
    }

    public void UpdateView()
    {
        // Comes first, so that the counter, the slider and the tiers are drawn from refreshed
        // numbers.
        Album.UpdateData();
        CapsCounter.Text = Album.CapsCounterTitleFull;
        AlbumTitle.Text = Album.AlbumName.ReplaceMiddleSpaceWithNewLine();
        ProgressSlider.Value = Album.CapsProgress;
        foreach (var (view, tier) in _thresholds)
            view.Initialize(tier, Album);
        AlbumPreviewBook.CheckLockedCaps();
    }

    public void SetBlockerActive(bool value) => ScreenBlocker.Active = value;

    public override void ClosePopup()
    {
        // Recorded before the hub is refreshed, so that the hub is redrawn with the caps already
        // seen.
        ServiceLocator.GetService<PlayerService>().Albums.ViewAllCapsAtAlbum(Album.Album.Id);
        AlbumViews.RefreshHub();
        EnergyCounter.Display.OnHide();
        base.ClosePopup();
    }

    public override async Task HideAsync()
    {
        // Dropped before the first await, so that the book cannot redraw or close this view while
        // it hides.
        AlbumPreviewBook.UpdateViewAction -= UpdateView;
        AlbumPreviewBook.CloseAlbumPreviewPopup -= ClosePopup;
        await base.HideAsync();
        await AlbumPreviewBook.HideAsync();
    }

    private void CreateAlbumPreviewContainer()
    {
        foreach (var tier in Album.AlbumRewards)
        {
            // The tier's share of the album is its place along the bar: 5 caps of 20 give 0.25.
            // Without the cast, whole numbers would divide to 0 for a tier below the full album.
            var place = new Vector2((float)tier.Caps / Album.CapsCount, 0.5f);
            _thresholds.Add((Progress.Instantiate(ProgressHolder).Named($"Tier-{tier.Caps}").At(place, 0, 0), tier));
            BrownTemplate.Instantiate(BrownRoot).At(place, 0, 0);
        }
    }
}
