/*
 * Connects the shop's controls to ShopScreen, which calls in and listens to the two events that
 * this view relays. ShopScreen first calls Init for the counters, then InitItems for the
 * catalogue. RegisterDisplays and UnregisterDisplays bracket the time in which the shop's counters
 * receive currency flights. Scroll is awaited before bonus rewards are granted, so the promo is in
 * sight.
 */
namespace Vorn.Shop;

/// <summary>The shop's counters, its close button and the scrolled catalogue.</summary>
public sealed class ShopScreenView : ScreenView
{
    /// <summary>Seconds before the shop's counters take the flights, once the screen has its model.</summary>
    private const float RegisterDelay = 0.3f;

    /// <summary>Seconds to scroll back to the top before the bonus offer's rewards fly.</summary>
    private const float ScrollDuration = 0.5f;

    public string CoinId { private get; init; } = CurrencyID.Coins;
    public string EnergyId { private get; init; } = CurrencyID.Energy;
    public string SkipitsId { private get; init; } = CurrencyTypeToString.SkipitsId;
    public required ExtendedButton CloseButton { private get; init; }
    public required ShopItemListView ShopItemListView { get; init; }
    public required ElevatixStoreOffer ElevatixStoreOffer { private get; init; }
    public BonusOfferPromo? BonusOfferPromo { get; init; }
    public required RectTransform VerticalLayoutGroup { private get; init; }
    public required ScrollView ScrollRect { private get; init; }
    public required Counter CoinsWidget { private get; init; }
    public required Counter EnergyText { private get; init; }
    public required Counter SkipitsText { private get; init; }

    /// <summary>Where flights to the shop's counters land.</summary>
    public required IReadOnlyList<CurrencyDisplay> CurrencyDisplays { private get; init; }

    public event Action? Close;
    public event Action<GameShopItemModel, RectTransform>? ItemBuyPressed;

    public void Init()
    {
        var currencies = ServiceLocator.GetService<CurrencyService>();
        foreach (var (id, counter) in new[] { (CoinId, CoinsWidget), (EnergyId, EnergyText), (SkipitsId, SkipitsText) })
        {
            // A counter whose currency the service does not know is left unconnected instead of
            // failing the whole shop.
            if (currencies.TryGetCurrency(id, out _))
                counter.Follow();
        }
        ElevatixStoreOffer.Initialization().Forget(this);
    }

    public async Task InitItems(GameShopItemModel[] items, LocalizationService localizationService)
    {
        await ShopItemListView.InitItems(items, localizationService);
        // The layout is brought up to date after the tiles are added and before they animate, so
        // the animation starts from their settled places.
        Layout.Flush();
        ShopItemListView.AnimateItemsAsync().Forget(this);
    }

    public async Task RegisterDisplays()
    {
        // The wait is tied to DestroyToken, so a shop closed within the delay does not register
        // its counters afterwards.
        await Wait.Seconds(RegisterDelay, DestroyToken);
        foreach (var display in CurrencyDisplays)
            display.OnShow().Forget(this);
    }

    public async Task UnregisterDisplays()
    {
        // The displays are hidden one after another and awaited, unlike in RegisterDisplays, so
        // ShopScreen navigates away only when the last has finished.
        foreach (var display in CurrencyDisplays)
            await display.OnHide();
    }

    /// <summary>
    /// A normalized position of 1 is the top of the list and 0 the bottom.
    /// </summary>
    public Task Scroll() =>
        Tween.To(() => ScrollRect.VerticalNormalizedPosition, y => ScrollRect.VerticalNormalizedPosition = y, 1, ScrollDuration)
            .On(this)
            .AsTask();

    protected override void OnCreated()
    {
        base.OnCreated();
        CloseButton.Clicked += OnCloseClicked;
        ShopItemListView.ItemBuyPressed += OnItemBuyPressed;
    }

    protected override void OnDestroyed()
    {
        ShopItemListView.ItemBuyPressed -= OnItemBuyPressed;
        ShopItemListView.Dispose();
    }

    private void OnCloseClicked() => Close?.Invoke();

    private void OnItemBuyPressed(GameShopItemModel item, RectTransform button) => ItemBuyPressed?.Invoke(item, button);
}
