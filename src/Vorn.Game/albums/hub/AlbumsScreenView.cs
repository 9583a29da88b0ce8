/*
 * Fills the hub from its model: reputation, experience, portrait, deck power and three groups of
 * album cards. Initialize runs once the model is ready, and UpdateAlbumsView later refreshes the
 * existing cards without rebuilding the groups. Reputation also updates itself through the
 * currency's change event, which is followed from the first time the currency is found until the
 * view is destroyed. Closing is only announced through CloseEvent; AlbumsScreen does the
 * navigation.
 */
namespace Vorn.Albums;

/// <summary>The player's standing as a collector, over the next, the active and the archived albums.</summary>
public sealed class AlbumsScreenView : ScreenView
{
    private UlongCurrency? _reputation;

    public required ExtendedButton CloseAlbumButton { private get; init; }
    public required TextWidget ReputationText { private get; init; }
    public required Label LevelTitle { private get; init; }
    public required Image AvatarImage { private get; init; }
    public required Label DeckPower { private get; init; }
    public required MiniAlbumContainer NextAlbumContainer { private get; init; }
    public required MiniAlbumContainer ActiveAlbumContainer { private get; init; }
    public required MiniAlbumContainer ArchiveAlbumContainer { private get; init; }

    /// <summary>Up only while the backdrop is opaque.</summary>
    public required WorldCover Cover { private get; init; }

    public string ReputationCurrency { private get; init; } = CurrencyID.Reputation;

    public event Action? CloseEvent;

    private static CurrencyService Currencies => ServiceLocator.GetService<CurrencyService>();

    public void Initialize(AlbumsScreenModel model)
    {
        FollowReputation();
        // Without an experience balance the title keeps the text it already had.
        if (model.Experience is { } experience)
            LevelTitle.Text = $"{experience}";
        AvatarImage.Sprite = model.Portrait;
        CloseAlbumButton.Clicked += CloseAlbum;

        var albums = model.AlbumCollectedStat;
        NextAlbumContainer.Initialize(albums.NextAlbums);
        // The container has just switched itself off if it had nothing to show; its surrounding
        // block must go too, or it would stay as an empty frame.
        if (!NextAlbumContainer.Node.Active)
            NextAlbumContainer.Node.Parent?.Active = false;
        UpdateDeckPower();
        ActiveAlbumContainer.Initialize(albums.ActiveAlbums);
        ArchiveAlbumContainer.Initialize(albums.ArchiveAlbums);
    }

    /// <summary>Redraws the cards where they stand: an album that has changed group moves when the hub is next opened.</summary>
    public void UpdateAlbumsView()
    {
        FollowReputation();
        NextAlbumContainer.UpdateVisualAlbums();
        ActiveAlbumContainer.UpdateVisualAlbums();
        ArchiveAlbumContainer.UpdateVisualAlbums();
        UpdateDeckPower();
    }

    /// <summary>
    /// AlbumsScreen takes its handler off as it closes, so a second tap does not navigate again.
    /// </summary>
    public void CloseAlbum() => CloseEvent?.Invoke();

    public override async Task ShowAsync()
    {
        await Wait.EndOfFrame();
        SoundEnums.ALBUM_WINDOW_OPEN.Play();
        await base.ShowAsync();
        Cover.Enabled = true;
    }

    public override Task HideAsync()
    {
        // Lowered before the hiding starts, just as ShowAsync raises it only after the showing is
        // done. Swapping either order would leave the cover up during a transition.
        Cover.Enabled = false;
        return base.HideAsync();
    }

    /// <summary>
    /// Otherwise the currency's event would still hold this view and call it after its destruction.
    /// </summary>
    protected override void OnDestroyed() => _reputation?.ValueChangedEvent -= UpdateReputation;

    /// <summary>
    /// Subscribes once, however often it is called: the lookup is repeated only while no currency
    /// has been found. The present value is then written at once, without waiting for a change.
    /// </summary>
    private void FollowReputation()
    {
        if (_reputation is null && Currencies.TryGetCurrency(ReputationCurrency, out _reputation))
            _reputation.ValueChangedEvent += UpdateReputation;
        if (_reputation is not null)
            UpdateReputation(_reputation.Value);
    }

    private void UpdateReputation(ulong reputation) =>
        ReputationText.SetModel(new SimpleWidgetModel<string>(reputation.FormatPrice()));

    /// <summary>The deck's power is the average coin value of the caps in play.</summary>
    private void UpdateDeckPower()
    {
        var caps = CapsLibraryUtility.GetPlayableAlbumsCaps();
        var total = caps.Aggregate(0UL, (sum, cap) => sum + cap.CoinValue());
        // Caps worth 10, 15 and 16 total 41, and 41 / 3 = 13.67 shows as 14. An exact half goes to
        // the even number, so 12.5 shows as 12. With no caps the division is skipped and 0 is
        // shown.
        DeckPower.Text = (caps.Length == 0 ? 0 : (ulong)MathF.Round((float)total / caps.Length)).FormatPrice();
    }
}
