/*
 * Sells the offers service's store offer from a tile inside the shop. Initialization decides
 * whether the tile shows at all, then listens for offers and reports that the store was opened. An
 * offer that arrives with a pack becomes an OfferPopupModel, which is drawn once its data has
 * loaded. A click on the button buys the model held at that moment, and a completed purchase saves
 * the time that the next Initialization reads to keep the tile hidden.
 */
namespace Vorn.Shop;

/// <summary>
/// The shop's tile for the offers service's store offer: it waits for the offer, draws it as the offer popup does, and
/// sells it. Once bought it stays away from the shop for a day.
/// </summary>
public sealed class ElevatixStoreOffer : UIComponent
{
    /// <summary>
    /// OnPurchase saves under this key and WasPurchasedLast24HoursAsync reads it; a changed key
    /// would forget earlier purchases.
    /// </summary>
    private const string _offerLastPurchasedDateKey = "storeOfferPurchasedDate";

    /// <summary>Hours for which a bought offer keeps away.</summary>
    private const double HiddenHours = 24;

    public required OfferRewardContainer OfferRewardContainer { private get; init; }
    public required OfferLoadingScreen OfferLoadingScreen { private get; init; }
    public required Label OfferTitleName { private get; init; }
    public required Label OfferPrice { private get; init; }
    public required ExtendedButton PurchaseButton { private get; init; }

    private OfferPopupModel? model;
    private ElevatixService? _offers;
    private bool _listening;

    public async Task Initialization()
    {
        _offers = ServiceLocator.GetService<ElevatixService>();
        // Its section goes with it, so the shop shows no empty band.
        if (!_offers.IsInitialized)
        {
            Node.Active = false;
            // True stands here for "hide the section", not for a purchase.
            UpdateOfferParent(true);
            return;
        }

        var bought = await WasPurchasedLast24HoursAsync();
        UpdateOfferParent(bought);
        // The tile may have been destroyed during the wait for the time. OnDestroyed would then
        // have run already, and a handler added below would never be removed.
        if (bought || IsDestroyed)
            return;

        OfferLoadingScreen.Display();
        PurchaseButton.Node.Active = false;
        await Wait.Until(() => _offers.IsInitialized, DestroyToken);
        _offers.StoreOfferHandler.OfferAdded += OnStoreOfferAdded;
        _listening = true;
        // Reported after the handler is in place, so that an offer raised in answer to the report
        // is heard.
        _offers.ReportStoreOpened();
        PurchaseButton.Clicked += () => OnPurchase().Forget(this);
    }

    public void OnStoreOfferAdded(StoreOffer offer)
    {
        // The first pack of the first group is the one sold; an offer without one leaves the tile
        // as it was.
        if (offer.PackGroups.FirstOrDefault()?.FirstOrDefault() is not { } pack)
            return;

        model = new OfferPopupModel(offer.Id, pack);
        DrawElevatixStoreOffer().Forget(this);
    }

    public async Task DrawElevatixStoreOffer()
    {
        // Held in a local, so that an offer arriving during the waits cannot mix its name or price
        // into this drawing.
        var shown = model!;
        await Wait.Until(() => shown.IsDataLoaded, DestroyToken);
        await OfferRewardContainer.DrawRewardContainer(shown);
        OfferTitleName.Text = shown.OfferName;
        OfferPrice.Text = shown.StoreItemData?.Metadata.LocalizedPriceString ?? "";
        PurchaseButton.Node.Active = true;
        OfferLoadingScreen.Hide();
    }

    public async Task OnPurchase()
    {
        // The pattern also pins the model: the ids reported after the purchase are those of the
        // pack that was bought, even if OnStoreOfferAdded replaces the field meanwhile.
        if (model is not { IsDataLoaded: true } bought)
            return;

        var rewards = OfferPopup.Inflate(bought.Rewards);
        var button = PurchaseButton.Rect;
        var purchases = ServiceLocator.GetService<IAPPurchaseService>();
        purchases.BuyProduct(bought.ProductId, bought.OriginScreen, rewards, button);
        try
        {
            await purchases.TransactionRunner.PurchaseCompletionSource.Task;
            _offers!.ReportOfferPurchase(bought.OfferId, bought.PackId);
            var time = ServiceLocator.GetService<TimeService>();
            time.SaveTime(_offerLastPurchasedDateKey, await time.GetCurrentTimeUtcPreciseAsync());
            var counters = ServiceLocator.GetService<CurrencyDisplayService>();
            foreach (var reward in rewards)
                counters.ShowCurrencyScreenVisualFromReward(reward, button).Forget(this);
            UpdateOfferParent(true);
        }
        catch (OperationCanceledException)
        {
            Log.Info("[OfferPopup]: The player rejected the store purchase offer!");
        }
        catch (Exception exception)
        {
            Log.Error($"[OfferPopup]: Store purchase offer failed with exception: {exception}");
        }
    }

    /// <summary>By the trusted clock, not the device's.</summary>
    public async Task<bool> WasPurchasedLast24HoursAsync()
    {
        var time = ServiceLocator.GetService<TimeService>();
        var now = await time.GetCurrentTimeUtcPreciseAsync();
        // A purchase 23.5 hours ago gives true; one exactly 24 hours ago gives false, and the tile
        // returns.
        return (now - time.LoadTime(_offerLastPurchasedDateKey)).TotalHours < HiddenHours;
    }

    /// <summary>The tile's section is shown exactly when the offer was not bought within the day.</summary>
    public void UpdateOfferParent(bool wasPurchasedLessThen24Hours)
    {
        if (Node.Parent is { } section)
            section.Active = !wasPurchasedLessThen24Hours;
        Layout.Flush();
    }

    protected override void OnDestroyed()
    {
        if (_listening)
            _offers!.StoreOfferHandler.OfferAdded -= OnStoreOfferAdded;
    }
}
