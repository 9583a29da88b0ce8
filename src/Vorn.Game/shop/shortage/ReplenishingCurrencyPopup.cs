/*
 * Sells one currency to a player who has run short of it, and reports the outcome through a
 * completion source that the caller waits on. The model looks up the catalogue entry, its reward
 * and its store product when it is constructed, and fails the source at once if there is no entry.
 * The view then shows the one offer of that currency and passes its button taps to the open popup,
 * which runs the purchase. The source takes only its first outcome, so the order in which it is
 * completed and the popup is closed decides what the caller hears.
 */
namespace Vorn.Shop;

/// <summary>The game's own top-up of one currency, from the catalogue's entries for shortages.</summary>
public sealed class ReplenishingCurrencyModel : PendingPopupModel
{
    /// <summary>
    /// Does the whole lookup up front, so a caller can check the source and iAPProduct before it
    /// opens anything.
    /// </summary>
    public ReplenishingCurrencyModel(CurrencyType currencyType, Completion purchaseCompletionSource)
    {
        CurrencyType = currencyType;
        PurchaseCompletionSource = purchaseCompletionSource;
        var purchases = ServiceLocator.GetService<IAPPurchaseService>();
        var name = currencyType.ToString();
        // Entries are matched by the enum member's name, so Coins looks for a RewardId of "Coins".
        // FirstOrDefault over pairs gives a default pair when none fits, and its null key is what
        // reveals the miss.
        if (purchases.SkuIdToNotEnoughCurrencyData.FirstOrDefault(pair => pair.Value.RewardId == name) is not { Key: { } id } entry)
        {
            // Failing the source tells the caller that there is nothing to offer. The model then
            // keeps amount 0, an empty product id, and no reward or product.
            purchaseCompletionSource.TrySetException(new InvalidOperationException(
                $"[{nameof(ReplenishingCurrencyModel)}]: There is no recommendation for a purchase when the player does not have enough {name}."));
            return;
        }

        // The two reward kinds that carry a currency amount are read; another kind leaves the
        // amount at 0.
        Amount = entry.Value.GetReward() switch
        {
            CoinInflationReward coins => coins.CurrencyInfo.Amount,
            CurrencyReward currency => currency.CurrencyInfo.Amount,
            _ => 0,
        };
        // Must be set before GetIIAPProduct runs, which reads it.
        ProductId = id;
        Reward = entry.Value.GetReward();
        iAPProduct = GetIIAPProduct();
        OriginScreen = GetOriginScreen();
    }

    public ulong Amount { get; }
    public string ProductId { get; } = "";
    public IReward? Reward { get; }

    /// <summary>The store's product, for its price; none when the store does not sell it.</summary>
    public IIAPProduct? iAPProduct { get; }

    public OriginScreen OriginScreen { get; }
    public CurrencyType CurrencyType { get; }

    /// <summary>Completed when the player bought, cancelled when they closed the offer.</summary>
    public Completion PurchaseCompletionSource { get; }

    public IIAPProduct? GetIIAPProduct() => IAPPurchaseService.GetIAPProduct(ProductId);

    /// <summary>
    /// The screen open at the moment of the call, noted as the place the purchase came from. The
    /// last case also covers having no screen open.
    /// </summary>
    public static OriginScreen GetOriginScreen() => ServiceLocator.GetService<ScreensService>().OpenedScreen switch
    {
        AlbumsScreen => OriginScreen.Album,
        PogsScreen => OriginScreen.Pogs,
        BuildScreen => OriginScreen.Build,
        CoinDozerScreen => OriginScreen.CoinDozer,
        _ => OriginScreen.Pogs,
    };
}

/// <summary>Sells the top-up, flies the bought currency to its counter and answers the shortage.</summary>
public sealed class ReplenishingCurrencyPopup : StandartPendingPopup<ReplenishingCurrencyModel, ReplenishingCurrencyView>
{
    private const string Name = nameof(ReplenishingCurrencyPopup);

    protected override async Task OnPrepareShowAsync()
    {
        await base.OnPrepareShowAsync();
        View.Draw(Model);
    }

    /// <summary>
    /// Waits for the store, then for the currency's flight to its counter, and only then answers
    /// the shortage. A cancelled or failed purchase leaves the popup open and the source
    /// unanswered, so the player can try again or close.
    /// </summary>
    public async Task OnPurchase(RectTransform purchaseButtonTransform)
    {
        var purchases = ServiceLocator.GetService<IAPPurchaseService>();
        purchases.BuyProduct(Model.ProductId, Model.OriginScreen, Model.Reward is { } reward ? [reward] : [], purchaseButtonTransform);
        try
        {
            await purchases.TransactionRunner.PurchaseCompletionSource.Task;
            if (Model.Reward is { } bought)
                await ServiceLocator.GetService<CurrencyDisplayService>().ShowCurrencyScreenVisualFromReward(bought, purchaseButtonTransform);
            // Comes before the close, because ClosePopup cancels the source; with the result
            // already in place that cancel does nothing.
            Model.PurchaseCompletionSource.TrySetResult();
            CloseWithResult(true);
        }
        catch (OperationCanceledException)
        {
            Log.Info($"[{Name}] The player rejected the purchase offer!");
        }
        catch (Exception exception)
        {
            Log.Error($"[{Name}]: Purchase offer failed with exception: {exception}");
        }
    }

    public void OnPurchaseReject()
    {
        // ForceCloseAsync runs up to its first wait before this call returns, so closing has begun
        // by the time the decline is recorded.
        ForceCloseAsync().Forget(this);
        Model.PurchaseCompletionSource.TrySetCanceled();
    }

    public async Task ForceCloseAsync()
    {
        CloseWithResult(true);
        await View.HideAsync();
    }

    /// <summary>Any close answers the shortage, as a decline unless the purchase came first.</summary>
    public override void ClosePopup()
    {
        Model.PurchaseCompletionSource.TrySetCanceled();
        base.ClosePopup();
    }
}

public sealed class ReplenishingCurrencyView : StandartPendingPopupView
{
    /// <summary>One offer for each currency that the popup can sell.</summary>
    public required IReadOnlyList<ReplenishingOffer> ReplenishingOffers { private get; init; }

    /// <summary>
    /// The offer picked by Draw; null until then, and it stays null when the currency has no offer.
    /// </summary>
    private ReplenishingOffer? _currentReplenishingOffer;
    private PopupsService? _popupsService;

    /// <summary>
    /// Hides the offers and then shows the matching one. Call it once for a view, since each call
    /// subscribes the buttons again.
    /// </summary>
    public void Draw(ReplenishingCurrencyModel model)
    {
        _popupsService = ServiceLocator.GetService<PopupsService>();
        foreach (var offer in ReplenishingOffers)
            offer.Node.Active = false;

        if (ReplenishingOffers.FirstOrDefault(offer => offer.CurrencyType == model.CurrencyType) is not { } shown)
        {
            Log.Info($"[ReplenishingCurrencyPopup]: Cannot display offer to purchase {model.CurrencyType} currency");

            // The popup is still being drawn, before the popups service counts it as open, so it closes itself.
            ClosePopup();
            return;
        }

        _currentReplenishingOffer = shown;
        // A product missing from the store leaves the price empty.
        shown.Initialize(model.Amount, model.iAPProduct?.Metadata.LocalizedPriceString ?? "");
        shown.CloseButton.Clicked += OnPurchaseReject;
        shown.PurchaseButton.Clicked += OnPurchase;
        shown.Node.Active = true;
    }

    /// <summary>
    /// The view holds no reference to its popup and asks the popups service for it, so a tap while
    /// the popup is not counted as open does nothing.
    /// </summary>
    public void OnPurchase()
    {
        if (_popupsService?.TryGetOpenedPopup<ReplenishingCurrencyPopup>(out var popup) == true && _currentReplenishingOffer is { } offer)
            popup.OnPurchase(offer.PurchaseButton.Rect).Forget(this);
    }

    public void OnPurchaseReject()
    {
        if (_popupsService?.TryGetOpenedPopup<ReplenishingCurrencyPopup>(out var popup) == true)
            popup.OnPurchaseReject();
    }
}

/// <summary>The offer of one currency: the amount, the price, and the buttons to buy or close.</summary>
public sealed class ReplenishingOffer : UIComponent
{
    public required CurrencyType CurrencyType { get; init; }
    public required Label TitleAmount { private get; init; }
    public required Label OfferPriceTitile { private get; init; }
    public required ExtendedButton CloseButton { get; init; }
    public required ExtendedButton PurchaseButton { get; init; }

    public void Initialize(ulong amount, string offerPrice)
    {
        TitleAmount.Text = "+" + PriceFormatterUtility.FormatPrice(amount);
        OfferPriceTitile.Text = offerPrice;
    }
}
