/*
 * Draws one shop tile from its entry and turns its clicks into purchase requests. The list first
 * calls Setup, which stores the entry and starts listening for purchases, then Draw, which puts up
 * the best-value mark and branches on the kind of reward into the currency or the pack path. Both
 * paths end in TryAddFirstPurchaseView, where the badge takes the mark's place if the product
 * qualifies. When the purchase service reports that product as bought, TryRemoveFirstPurchaseView
 * restores what the badge covered. These steps share the picture, the mark and the shine, so their
 * order decides what is seen.
 */
namespace Vorn.Shop;

/// <summary>The look that a tile takes for one currency.</summary>
public sealed record CurrencyTileStyle(string CurrencyId, Sprite Background, Color AmountColor, Color PriceColor);

/// <summary>The look that a tile takes for one rarity of pack.</summary>
public sealed record PackTileStyle(string PackId, Color TitleColor, Sprite Header, Sprite InfoBackground);

/// <summary>
/// One tile of the shop's catalogue: the reward by its kind, the price, a description, the best-value mark and, while the
/// product has never been bought, the first-purchase badge. Its buy button hands the entry to the shop; a pack's
/// information button opens the pack's chances.
/// </summary>
public sealed class ShopItemView : UIComponent
{
    public required ExtendedButton BuyButton { private get; init; }
    public required Image ItemImage { private get; init; }
    public required Label AmountToGive { private get; init; }
    public required Label Description { private get; init; }
    public required Label AmountToPay { private get; init; }
    public required Label PackageText { private get; init; }
    public required RectTransform Content { get; init; }
    public required Node BestValueImage { private get; init; }
    public required Image BestValueIcon { private get; init; }
    public required ExtendedButton InfoPackButton { private get; init; }

    /// <summary>The lesson's marker on the information button, which waits switched off until the tile knows its pack.</summary>
    public required TutorialButton InfoPackTutorialMarker { private get; init; }
    public required FirstPurchaseItemView FirstPurchaseItemView { private get; init; }
    public required Image BgImage { private get; init; }
    public required Image PackHeaderImage { private get; init; }
    public required Image PackInfoImage { private get; init; }

    /// <summary>The shine behind the picture, which rises when a mark or a badge takes the picture's place.</summary>
    public required RectTransform Shine { private get; init; }
    public float ShineYPosFirstPurchace { private get; init; }
    public float ShineYPos { private get; init; }

    public required CurrencyTileStyle CoinsStyle { private get; init; }
    public required CurrencyTileStyle EnergyStyle { private get; init; }
    public required PackTileStyle RareStyle { private get; init; }
    public required PackTileStyle UniqueStyle { private get; init; }
    public required Sprite PackBG { private get; init; }

    /// <summary>The buy button's height on a pack tile, which has a header where a currency tile has its amount.</summary>
    public float PackButtonOffset { private get; init; }

    private LocalizationService? _localizationService;
    private IAPPurchaseService? _iAPPurchaseService;

    /// <summary>
    /// Null until Setup; the list reads it back to find the pack tiles that it sorts.
    /// </summary>
    public GameShopItemModel? CurrentItem { get; private set; }

    public event Action<GameShopItemModel, RectTransform>? ItemClicked;

    /// <summary>
    /// Comes before Draw, which does nothing without an entry, and runs once per tile: each call
    /// adds a purchase subscription, while OnDestroyed takes off one.
    /// </summary>
    public void Setup(GameShopItemModel currentItem, LocalizationService localizationService)
    {
        CurrentItem = currentItem;
        _localizationService = localizationService;
        _iAPPurchaseService = ServiceLocator.GetService<IAPPurchaseService>();
        _iAPPurchaseService.OnItemPurchased += OnItemPurchased;
    }

    public void Draw()
    {
        if (CurrentItem is not { ShopItemData: var data })
            return;

        // The mark goes up before the reward is drawn, because the first-purchase badge switches
        // it off again; in the reverse order both would show.
        if (data.BestValue)
        {
            SetActiveBestValue(true);
            ItemImage.Node.Active = false;
            UpdateShinePosition(true);
        }

        switch (data.GetReward())
        {
            case CoinInflationReward coins:
                DrawCurrency(coins.CurrencyInfo);
                break;
            case CurrencyReward currency:
                DrawCurrency(currency.CurrencyInfo);
                break;
            case ShopPackReward pack:
                DrawPackReward(pack);
                break;
        }
    }

    public void SetActiveBestValue(bool value) => BestValueImage.Active = value;

    protected override void OnCreated()
    {
        BuyButton.Clicked += Trigger_OnClick;
        InfoPackButton.Clicked += ShowPackInfoPopup;
    }

    protected override void OnDestroyed()
    {
        InfoPackButton.Clicked -= ShowPackInfoPopup;
        // Without this the service would keep a reference to the destroyed tile and go on calling
        // it. The service is null if Setup never ran.
        _iAPPurchaseService?.OnItemPurchased -= OnItemPurchased;
    }

    private ShopItemData Data => CurrentItem?.ShopItemData ?? default;

    private string Price => CurrentItem?.StoreShopItemData.Metadata.LocalizedPriceString ?? "";

    private void DrawCurrency(CurrencyInfo info)
    {
        ItemImage.Sprite = Data.RewardSprite;
        // The mark carries the picture too, because ItemImage is hidden while the mark stands.
        BestValueIcon.Sprite = Data.RewardSprite;
        AmountToGive.Text = PriceFormatterUtility.FormatPrice(info.Amount);
        AmountToPay.Text = Price;
        DrawDescription();
        SetCount(info.Id);
        // Only the extra goes on the badge: 1000 with a multiplier of 1.5 gives 500. A multiplier
        // of 0 makes the product negative, but TryAddFirstPurchaseView returns on 0 before it uses
        // the amount.
        TryAddFirstPurchaseView((ulong)(info.Amount * (Data.FirstPurchaseMult - 1d)));
    }

    private void DrawPackReward(ShopPackReward reward)
    {
        SetPackage(reward.DistributionConfigContainer.PackRarity);
        ItemImage.Sprite = Data.RewardSprite;
        BestValueIcon.Sprite = Data.RewardSprite;
        DrawDescription();
        AmountToGive.Node.Active = false;
        AmountToPay.Text = Price;
        // The multiplier less one, whatever the reward's own amount: 3 gives 2. The clamp keeps a
        // multiplier of 0 from casting -1 to an unsigned number.
        TryAddFirstPurchaseView((ulong)Math.Max(0, Data.FirstPurchaseMult - 1));
    }

    private void DrawDescription()
    {
        var key = Data.Description;
        var empty = string.IsNullOrEmpty(key.Key);
        Description.Text = empty ? "" : _localizationService?.GetText(key) ?? "";
        Description.Node.Parent?.Active = !empty;
    }

    /// <summary>
    /// Runs before the badge is drawn, so that its title already suits the currency. A currency
    /// that is neither of the two styles keeps the colours and background that the tile was made
    /// with.
    /// </summary>
    private void SetCount(string currencyId)
    {
        var style = currencyId == CoinsStyle.CurrencyId ? CoinsStyle : currencyId == EnergyStyle.CurrencyId ? EnergyStyle : null;
        if (style is null)
            return;

        AmountToGive.Color = style.AmountColor;
        AmountToPay.Color = style.PriceColor;
        BgImage.Sprite = style.Background;
        FirstPurchaseItemView.UseCoinsTitle(currencyId == CoinsStyle.CurrencyId);
    }

    private void SetPackage(string packageId)
    {
        AmountToGive.Node.Active = false;
        var visual = ServiceLocator.GetService<PacksVisualService>().GetPackVisual(packageId);

        // The lesson on packs points only at the unique pack's information. Markers join the lesson when switched on, so the
        // first tile's marker would otherwise take the place before the unique pack's tile is made.
        if (visual.Id == UniqueStyle.PackId)
            InfoPackTutorialMarker.Enabled = true;
        else
            InfoPackTutorialMarker.Destroy();
        InfoPackButton.Node.Active = true;

        // Matched on the id of the visual that was found, not on the requested one. Any pack but
        // these two keeps the template's title colour and header, yet still gets the pack
        // background and layout below.
        var style = visual.Id == RareStyle.PackId ? RareStyle : visual.Id == UniqueStyle.PackId ? UniqueStyle : null;
        if (style is not null)
        {
            PackageText.Color = style.TitleColor;
            PackHeaderImage.Sprite = style.Header;
            PackInfoImage.Sprite = style.InfoBackground;
        }

        BgImage.Sprite = PackBG;
        var button = BuyButton.Rect;
        button.AnchoredPosition = button.AnchoredPosition with { Y = PackButtonOffset };
        PackageText.Node.Active = true;
        PackHeaderImage.Node.Active = true;
        PackageText.Text = _localizationService?.GetText(Data.Description) ?? "";
    }

    private void TryAddFirstPurchaseView(ulong amount)
    {
        // Comparing with false also covers a missing service: null is not false, so the badge
        // appears only when the product is known to be unbought.
        if (CurrentItem is null || _iAPPurchaseService?.IsPackagePurchased(CurrentItem.StoreShopItemData.Definition.Id) != false)
            return;

        if (Data.FirstPurchaseMult == 0 || string.IsNullOrEmpty(Data.FirstPurchaseTitile))
            return;

        ItemImage.Node.Active = false;
        UpdateShinePosition(true);
        FirstPurchaseItemView.Draw(amount, CurrentItem);
        SetActiveBestValue(false);
    }

    /// <summary>
    /// Puts back what Draw showed without the badge: the plain picture with the shine low or, for a
    /// best-value entry, the mark with the picture hidden and the shine high.
    /// </summary>
    private void TryRemoveFirstPurchaseView()
    {
        if (FirstPurchaseItemView.Node.Active)
        {
            ItemImage.Node.Active = true;
            FirstPurchaseItemView.Node.Active = false;
            if (Data.BestValue)
            {
                SetActiveBestValue(true);
                ItemImage.Node.Active = false;
            }
        }

        UpdateShinePosition(Data.BestValue);
    }

    private void UpdateShinePosition(bool hasSpecialOffer) =>
        Shine.AnchoredPosition = Shine.AnchoredPosition with { Y = hasSpecialOffer ? ShineYPosFirstPurchace : ShineYPos };

    private void Trigger_OnClick()
    {
        if (CurrentItem is { } item)
            ItemClicked?.Invoke(item, Rect);
    }

    /// <summary>
    /// The popup gets the click handlers as they stand at this moment, since delegates are
    /// immutable; handlers added or removed later do not reach a popup that is already open.
    /// </summary>
    private void ShowPackInfoPopup()
    {
        if (CurrentItem is { } item)
            ServiceLocator.GetService<PopupsService>().ModalOpen<ShopPackInfoPopup>(new ShopPackInfoPopupModel(item, ItemClicked));
    }

    /// <summary>
    /// The event carries the id of whichever product was bought, so each tile compares it with its
    /// own. The badge goes only if the service already counts the product as purchased when it
    /// raises the event.
    /// </summary>
    private void OnItemPurchased(string purchasedProductId)
    {
        if (CurrentItem?.StoreShopItemData.Definition.Id == purchasedProductId && _iAPPurchaseService!.IsPackagePurchased(purchasedProductId))
            TryRemoveFirstPurchaseView();
    }
}
