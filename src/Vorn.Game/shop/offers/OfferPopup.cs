/*
 * Shows an offer in a popup, from the loading veil to the purchase. OfferPopup has its view wait
 * for the model to load, and the view then picks the layout whose type matches the offer and draws
 * it; a late load or an unknown type closes the popup instead. The purchase button leads back from
 * the view to OfferPopup.OnPurchase, which buys, reports the result and completes
 * PurchaseCompletionSource. The reward row, the loading screen and Inflate also serve the shop's
 * tile, so a change to them shows in both places.
 */
using System.Globalization;

namespace Vorn.Shop;

/// <summary>
/// Shows one offer of the offers service and sells it. Whoever waits on <see cref="PurchaseCompletionSource"/> hears of a
/// purchase, or of a close without one.
/// </summary>
public sealed class OfferPopup : StandartPendingPopup<OfferPopupModel, OfferPopupView>
{
    private const string Name = nameof(OfferPopup);

    /// <summary>
    /// Settled once, by whichever comes first: a purchase sets the result, a close or the popup's
    /// destruction cancels it. The later Try calls then change nothing.
    /// </summary>
    private readonly Completion _purchaseCompletionSource = new();

    public Completion PurchaseCompletionSource => _purchaseCompletionSource;

    /// <summary>Ends when the popup has gone, however it went.</summary>
    public Task ClosedTask => Model.AwaitClose();

    protected override async Task OnPrepareShowAsync()
    {
        await base.OnPrepareShowAsync();
        await PreShowAsync();
        // Subscribed after the loading, so a popup that goes before this point gets its cancel
        // from OnDestroyed.
        View.CloseEvent += OnCloseAsync;
    }

    public async Task PreShowAsync()
    {
        await View.DisplayLoadingScreen(Model);
        // After a load that took too long the view has already asked to close, and there is
        // nothing to draw.
        if (Model.IsDataLoaded)
            await View.InitializeAsync(Model);
    }

    public async Task OnPurchase(RectTransform purchaseButtonTransform)
    {
        // Computed once before the purchase, so that the rewards handed to the store and those
        // shown flying to the counters are the same.
        var rewards = Inflate(Model.Rewards);
        var purchases = ServiceLocator.GetService<IAPPurchaseService>();
        var offers = ServiceLocator.GetService<ElevatixService>();
        purchases.BuyProduct(Model.ProductId, Model.OriginScreen, rewards, purchaseButtonTransform);
        try
        {
            // The source is read after BuyProduct has been called, and its task decides between
            // the three ends: completion, cancellation or failure. The popup closes in the first
            // case alone; after the other two it stays open and the button can be pressed again.
            await purchases.TransactionRunner.PurchaseCompletionSource.Task;
            offers.ReportOfferPurchase(Model.OfferId, Model.PackId);
            // Must come before ClosePopup: closing leads to TrySetCanceled, and whoever waits
            // would otherwise hear of a refusal after a paid purchase.
            _purchaseCompletionSource.TrySetResult();
            var counters = ServiceLocator.GetService<CurrencyDisplayService>();
            foreach (var reward in rewards)
                await counters.ShowCurrencyScreenVisualFromReward(reward, purchaseButtonTransform);
            ClosePopup();
        }
        catch (OperationCanceledException)
        {
            offers.ReportOfferRejection(Model.OfferId, Model.PackId);
            Log.Info($"[{Name}]: The player rejected the purchase offer!");
        }
        catch (Exception exception)
        {
            Log.Error($"[{Name}]: Purchase offer failed with exception: {exception}");
        }
    }

    /// <summary>Coins, and the currencies that grow with the cities, at the player's city now.</summary>
    public static IReward[] Inflate(IEnumerable<IReward> rewards)
    {
        // The level is read at the call, so the rewards follow the city at the time of purchase
        // and not at the time the offer arrived. With a multiplier of 2, coins and inflating
        // currencies are multiplied by 2, and other rewards pass through unchanged.
        var multiplier = ServiceLocator.GetService<EconomicsService>().EnergyInflationMultiplier(PlayerService.CityLevel);
        return [.. rewards.Select(reward => reward switch
        {
            CoinInflationReward coins => coins.Multiply(multiplier),
            CurrencyReward currency when currency.CurrencyInfo.DoesInflateWithProgression() => currency.Multiply(multiplier),
            _ => reward,
        })];
    }

    public void OnCloseAsync()
    {
        _purchaseCompletionSource.TrySetCanceled();
        View.CloseEvent -= OnCloseAsync;
    }

    /// <summary>A popup that goes without a purchase, also one that never drew or that the popups dropped, answers no.</summary>
    protected override void OnDestroyed()
    {
        _purchaseCompletionSource.TrySetCanceled();
        base.OnDestroyed();
    }
}

public sealed class OfferPopupView : StandartPendingPopupView
{
    public required Node MainContainer { private get; init; }
    public required OfferLoadingScreen OfferLoadingScreen { private get; init; }
    public required IReadOnlyList<OfferViewVariant> OfferViewVariants { private get; init; }

    /// <summary>
    /// The layout chosen by InitializeAsync; null until then, and OnPurchaseButtonPress does
    /// nothing while it is.
    /// </summary>
    private OfferViewVariant? view;

    public async Task DisplayLoadingScreen(OfferPopupModel model)
    {
        OfferLoadingScreen.Display();
        // False means that the time ran out, be it from a slow load or from a model whose loading
        // failed.
        if (!await OfferLoadingScreen.WaitForOfferPopupModelLoadAsync(model))
            ClosePopup();
    }

    public async Task InitializeAsync(OfferPopupModel model)
    {
        // The first match wins, so with two layouts of the same type in the list the second is not
        // used.
        view = OfferViewVariants.FirstOrDefault(variant => variant.OfferPopupType == model.OfferPopupType);
        if (view is null)
        {
            Log.Warning($"[OfferPopupView]: Unable to display offer type: {model.OfferPopupType}, check Popup settings");
            ClosePopup();
            return;
        }

        // Closing is possible while the layout is still being drawn, but buying is connected after
        // the drawing, once the goods and the price are in place.
        view.CloseButton.Clicked += ClosePopup;
        view.Node.Active = true;
        MainContainer.Active = true;
        await view.DrawPopupView(model);
        view.PurchaseButton.Clicked += OnPurchaseButtonPress;
        OfferLoadingScreen.Hide();
    }

    public void OnPurchaseButtonPress()
    {
        // The view does not hold its popup, so it asks the popups service for the open one and
        // passes the button's rectangle as the place from which the rewards fly.
        if (ServiceLocator.GetService<PopupsService>().TryGetOpenedPopup<OfferPopup>(out var popup) && view is not null)
            popup.OnPurchase(view.PurchaseButton.Rect).Forget(this);
    }
}

/// <summary>A spinner over a veil, while an offer loads.</summary>
public sealed class OfferLoadingScreen : UIComponent
{
    /// <summary>Seconds of game time that an offer is given to load.</summary>
    private const float LoadSeconds = 5;

    public Node? LoadingRectTransform { private get; init; }

    public void Display()
    {
        Node.Active = true;
        // A full turn ends at the angle where it began, hence the mode that allows whole turns.
        // The loop has no end of its own; Hide stops it.
        LoadingRectTransform?.LocalRotateTo(new Vector3(0, 0, -360), 3, RotateMode.Beyond360).Eased(Ease.Linear).Looped().On(this);
    }

    public async Task<bool> WaitForOfferPopupModelLoadAsync(OfferPopupModel model)
    {
        // Counted from the call: begun at game time 100, the wait ends at 105 at the latest,
        // unless the screen is destroyed first.
        var giveUp = Time.Game + LoadSeconds;
        await Wait.Until(() => model.IsDataLoaded || Time.Game >= giveUp, DestroyToken);
        // The model is asked again rather than the clock, so a load that finishes just at the
        // limit still counts.
        if (model.IsDataLoaded)
            return true;

        Log.Warning("[OfferPopup] The Offer Took a Long Time Load");
        return false;
    }

    public void Hide()
    {
        LoadingRectTransform?.KillTweens();
        Node.Active = false;
    }
}

/// <summary>One layout of the offer popup, for one kind of offer.</summary>
public class OfferViewVariant : UIComponent
{
    public required OfferPopupType OfferPopupType { get; init; }
    public required Image TitleBackground { private get; init; }
    public required Label OfferTitleName { private get; init; }
    public required Label OfferPrice { private get; init; }
    public required ExtendedButton CloseButton { get; init; }
    public required ExtendedButton PurchaseButton { get; init; }

    public async Task DrawPopupView(OfferPopupModel model)
    {
        // The goods come first, through the override of the layout; the base draws none.
        // Layout.Flush stays last, so that it sees the final texts and pictures.
        await DrawRewardContainer(model);
        TitleBackground.Sprite = model.TitleBackground;
        TitleBackground.Node.Active = model.TitleBackground is not null;
        OfferTitleName.Text = model.OfferName;
        OfferPrice.Text = model.StoreItemData?.Metadata.LocalizedPriceString ?? "";
        Layout.Flush();
    }

    protected virtual Task DrawRewardContainer(OfferPopupModel model) => Task.CompletedTask;
}

/// <summary>The usual offer: its goods in a row, and its discount.</summary>
public sealed class SingleOfferViewVariant : OfferViewVariant
{
    public required OfferRewardContainer OfferRewardContainer { private get; init; }
    public required OfferDiscountHandler OfferDiscountHandler { private get; init; }

    protected override async Task DrawRewardContainer(OfferPopupModel model)
    {
        await base.DrawRewardContainer(model);
        await OfferRewardContainer.DrawRewardContainer(model);
        OfferDiscountHandler.DrawTitleView(model);
    }
}

/// <summary>The answer to a shortage: the amount of its first good, large.</summary>
public sealed class NotEnoughCurrencyOfferViewVariant : OfferViewVariant
{
    public required Label RewardCount { private get; init; }

    /// <summary>The digits with one space before the last three.</summary>
    public string AmountFormat { private get; init; } = "{0:# ###}";

    protected override Task DrawRewardContainer(OfferPopupModel model)
    {
        // An amount of 12500 becomes "+12 500". Without goods the label keeps its text.
        if (model.RewardOfferItem.FirstOrDefault() is { } first)
            RewardCount.Text = "+" + string.Format(StringExtensions.SpacedGroups, AmountFormat, first.Amount);
        return Task.CompletedTask;
    }
}

/// <summary>The row of an offer's goods, made anew for each offer.</summary>
public sealed class OfferRewardContainer : UIComponent
{
    public required ITemplate<OfferRewardItem> ItemTemplate { private get; init; }

    public Task DrawRewardContainer(OfferPopupModel model) => DrawRewardContainer(model.RewardOfferItem);

    public async Task DrawRewardContainer(RewardOfferItem[] items)
    {
        ClearRewardContainer();
        foreach (var item in items)
            ItemTemplate.Instantiate(Node).DrawRewardItem(item);
        // Ends a frame after the items were made, so callers that hide the loading screen
        // afterwards do so no earlier than that frame.
        await Wait.NextFrame(DestroyToken);
    }

    public void ClearRewardContainer()
    {
        // Walks a copy, as destroying a child can change the list being walked. It removes
        // whatever lies under the node, so fixed decoration does not belong there.
        foreach (var child in Node.Children.ToList())
            child.Destroy();
    }
}

public sealed class OfferRewardItem : UIComponent
{
    public required Image Icon { private get; init; }
    public required Label RewardAmount { private get; init; }

    /// <summary>A good whose picture did not come shows the game's own picture of it.</summary>
    public void DrawRewardItem(RewardOfferItem item)
    {
        Icon.Sprite = item.RewardIcon ?? OwnPicture(item.ProductName);
        RewardAmount.Text = PriceFormatterUtility.ToShortKiloFormat(item.Amount);
        Layout.Flush();
    }

    /// <summary>
    /// Matches the service's product name against the enum's member names, so renaming a member
    /// changes which products find a picture. Other names give null, and the icon stays without a
    /// sprite.
    /// </summary>
    private static Sprite? OwnPicture(string product) => product switch
    {
        nameof(ElevatixCurrencyType.Coins) => Sprite.Load("icons/coin"),
        nameof(ElevatixCurrencyType.Energy) => Sprite.Load("icons/energy"),
        nameof(ElevatixCurrencyType.DozerToken) => Sprite.Load("icons/token"),
        nameof(ElevatixCurrencyType.Skipit) => Sprite.Load("icons/skipit"),
        nameof(ElevatixCurrencyType.CommonPack) => Sprite.Load("packs/common"),
        nameof(ElevatixCurrencyType.UniquePack) => Sprite.Load("packs/unique"),
        nameof(ElevatixCurrencyType.EpicPack) => Sprite.Load("packs/epic"),
        nameof(ElevatixCurrencyType.GlitterPack) => Sprite.Load("packs/glitter"),
        _ => null,
    };
}

public sealed class OfferDiscountHandler : UIComponent
{
    public required Label DiscountTitle { private get; init; }

    /// <summary>The discount's words, with the percent in its place.</summary>
    public string TitleFormat { private get; init; } = "-{0}%";

    public void DrawTitleView(OfferPopupModel model)
    {
        // A discount of 0 or less hides the whole badge; 30 reads "-30%" with the default format.
        if (model.DiscountPercent < 1)
            Node.Active = false;
        DiscountTitle.Text = string.Format(CultureInfo.InvariantCulture, TitleFormat, model.DiscountPercent);
    }
}
