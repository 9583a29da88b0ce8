/*
 * Shows the starter pack, sells it and plays the celebration before closing. A tap goes from the
 * view's button through BuyAction to the popup, which asks StarterPackService to buy; on success
 * the rewards are played out and the popup closes, on failure the button is made ready again. Both
 * the button and the popup unsubscribe for the length of a purchase and subscribe again only after
 * a failure. A popup that opened by itself and is closed unbought flies into its lobby widget
 * first. The view holds the tiles, texts and animations, and the popup decides their order.
 */
using System.Globalization;

namespace Vorn.Shop;

/// <summary>
/// Carries what the popup needs, fixed when it is made. The reward list is handed on as it is, not
/// copied, so a change to it would show through the model.
/// </summary>
public sealed class StarterPackOfferModel(
    StarterPackConfig starterPackConfig, List<IReward> rewards, IIAPProduct starterPackProduct, bool isLightningHammerBought,
    bool customAnimation) : PendingPopupModel
{
    public StarterPackConfig StarterPackConfig => starterPackConfig;
    public List<IReward> Rewards => rewards;
    public IIAPProduct StarterPackProduct => starterPackProduct;

    /// <summary>The popup opened by itself, and flies into its lobby widget when closed unbought.</summary>
    public bool CustomAnimation => customAnimation;

    public bool IsLightningHammerBought => isLightningHammerBought;
}

/// <summary>Sells the starter pack, and celebrates a purchase before it closes.</summary>
public sealed class StarterPackOfferPopup : StandartPendingPopup<StarterPackOfferModel, StarterPackOfferView>
{
    private StarterPackService? _starterPackService;
    /// <summary>
    /// Read on closing: a bought pack skips the flight into the widget.
    /// </summary>
    private bool _isBuySuccessfull;
    /// <summary>
    /// Set by the first close and not reset, so a second close during the flight neither flies
    /// again nor closes twice.
    /// </summary>
    private bool _closing;

    /// <summary>
    /// Fetches the service on first use, in case it is needed before OnInitializeAsync has stored
    /// it.
    /// </summary>
    private StarterPackService Service => _starterPackService ??= ServiceLocator.GetService<StarterPackService>();

    protected override Task OnInitializeAsync()
    {
        _starterPackService = ServiceLocator.GetService<StarterPackService>();
        View.SetPriceText(Model.StarterPackConfig.PriceSale, Model.StarterPackProduct);
        View.Draw(Model);
        View.BuyAction += Buy;
        AnalyticsUtility.TrySendEvent("starter_offer_popup_open");
        return base.OnInitializeAsync();
    }

    public void Buy() => BuyAsync().Forget(this);

    /// <summary>
    /// Undoes both halves of the lock that a tap sets: the popup's subscription here and the button
    /// in the view.
    /// </summary>
    public void FailedBuy()
    {
        View.BuyAction += Buy;
        View.FailedBuy();
    }

    /// <summary>
    /// Plays the celebration: shake and particles, then packs and currencies, then the smasher if
    /// this purchase brought it.
    /// </summary>
    public async Task AcquireRewards()
    {
        View.ShakePopup();
        await View.PlayParticles();
        // Not awaited, so packs and currencies play side by side; the next step waits for the
        // currencies alone.
        View.AcquireVisualPackage().Forget(this);
        await View.AcquireVisualCurrencies();
        // The same condition by which Draw shows the smasher, so the hammer is played only if it
        // was on the panel.
        if (!Model.IsLightningHammerBought && Model.StarterPackConfig.IsSmasherAvailable)
        {
            View.HidePopupPanel();
            View.HidePopupBackground();
            // The bet is unlocked before the hammer's clip is awaited, while the service's launch
            // of the maximal bet follows once the clip has ended.
            ActivateBet();
            await View.AcquireHammer();
            Service.TryLaunchBetMaximal();
        }
    }

    public static void ActivateBet() => BetMultiplier.Unlock();

    /// <summary>Closed unbought after opening by itself, the panel first flies into its widget on the lobby.</summary>
    public override void ClosePopup() => CloseAsync().Forget(this);

    private async Task BuyAsync()
    {
        // Unsubscribed before the wait, so another BuyAction cannot start a second purchase while
        // the first is running.
        View.BuyAction -= Buy;
        _isBuySuccessfull = await Service.BuyStarterPack();
        if (!_isBuySuccessfull)
        {
            FailedBuy();
            return;
        }

        // Sale and close button go before the celebration, so the player cannot close the popup by
        // that button while rewards are shown.
        View.HideSale();
        View.HideCloseButton();
        await AcquireRewards();
        ClosePopup();
    }

    private async Task CloseAsync()
    {
        if (_closing)
            return;

        _closing = true;
        if (!_isBuySuccessfull && Model.CustomAnimation)
        {
            // Hidden first, so the button does not invite a tap while the panel is in the air.
            View.HideCloseButton();
            await View.FlyPopupAsyncToFragment();
        }
        base.ClosePopup();
    }
}

/// <summary>The starter pack's panel: its reward tiles, the smasher, the price with the higher one crossed out, and the sale.</summary>
public sealed class StarterPackOfferView : StandartPendingPopupView
{
    public required Label PriceText { private get; init; }
    public required Label OldPriceText { private get; init; }
    public required Label SaleText { private get; init; }
    public required Node SmasherHolder { private get; init; }
    public required Node FallbackGridHolder { private get; init; }
    public required Node SaleHolder { private get; init; }
    public required Node OldPriceHolder { private get; init; }
    public required ExtendedButton BuyButton { private get; init; }
    public required List<StarterPackItemViewBase> StarterPackItemViewHolders { private get; init; }
    public required StarterPackItemPackageView StarterPackItemFallBackPackage { private get; init; }
    public required Animator HammerAnimator { private get; init; }
    public string HammerAnimatorTriggerName { private get; init; } = StarterPackClips.Hammer;

    /// <summary>Seconds for the close button and the sale to shrink, and for the background to fade, after a purchase.</summary>
    public float HideCloseButtonTime { private get; init; } = 0.5f;

    /// <summary>Seconds before the background fades after a purchase.</summary>
    public float HidePopupBackgroundTime { private get; init; } = 1;

    public required Animator StarterPackPopupAnimationShake { private get; init; }
    public string ShakePanelAnimationTrigger { private get; init; } = StarterPackClips.Shake;
    public string HidePanelAnimationTrigger { private get; init; } = StarterPackClips.HidePanel;
    public required Image BackgroundCanvas { private get; init; }
    public required ParticleSystemContainer JubileeParticleSystemContainer { private get; init; }

    /// <summary>Seconds of the flight into the lobby widget, and the height of its jump in units.</summary>
    public float HideCustomDuration { private get; init; } = 0.6f;
    public float PowerOfHideCustom { private get; init; } = 300;

    private bool _isLightningHammerBought;

    public event Action? BuyAction;

    /// <summary>The store's price, and the price before the sale, made to end in .99, unless the sale cannot be one.</summary>
    public void SetPriceText(float priceSale, IIAPProduct product)
    {
        PriceText.Text = product.Metadata.LocalizedPriceString;
        var sale = SaleTexts(product.Metadata.LocalizedPrice, priceSale);
        // A sale that gives no texts hides both the old price and the badge, leaving only the
        // store's price.
        OldPriceHolder.Active = sale is not null;
        SaleHolder.Active = sale is not null;
        if (sale is var (before, badge))
            (OldPriceText.Text, SaleText.Text) = (before, badge);
    }

    /// <summary>
    /// The crossed-out price and the badge; none for a sale outside [0, 1), which would divide by zero or price the pack
    /// below nothing. Seven digits keep 0.3 from reading as 30.000002.
    /// </summary>
    public static (string OldPrice, string Sale)? SaleTexts(decimal price, float priceSale)
    {
        // Zero passes and one does not. A value that is not a number fails both comparisons and
        // also gives none.
        if (priceSale is not (>= 0 and < 1))
            return null;

        var before = PriceFormatterUtility.ConvertToEndingWith99(PriceFormatterUtility.CalculateDiscountedPrice(price, priceSale));
        // The decimal point becomes a comma, so 9.99 reads "9,99" even where the culture writes a
        // point. A sale of 0.25 gives "SAVE 25%".
        return (before.ToString(CultureInfo.CurrentCulture).Replace('.', ','),
            $"SAVE {(priceSale * 100).ToString("G7", CultureInfo.CurrentCulture)}%");
    }

    public void Draw(StarterPackOfferModel model)
    {
        _isLightningHammerBought = model.IsLightningHammerBought;
        // Must come before SetItems, because it changes the list of tiles in which the rewards
        // look for their place.
        CheckFallBack(_isLightningHammerBought);
        SetActiveSmasher(model.StarterPackConfig.IsSmasherAvailable && !_isLightningHammerBought);
        SetItems(model.Rewards);
        SetBuyButton();
    }

    /// <summary>
    /// With the smasher already owned, the tiles move to the fallback grid and the last package
    /// tile is swapped for the fallback one. Without it the layout stays as built.
    /// </summary>
    public void CheckFallBack(bool isLightningHammerBought)
    {
        if (!isLightningHammerBought)
            return;

        foreach (var tile in StarterPackItemViewHolders)
            tile.Node.SetParent(FallbackGridHolder, keepWorldPose: false);
        if (StarterPackItemViewHolders.LastOrDefault(tile => tile is StarterPackItemPackageView) is { } last)
        {
            last.Node.Active = false;
            // Taken out of the list as well as hidden, or a pack could still match it by rarity
            // and Show would bring it back.
            StarterPackItemViewHolders.Remove(last);
        }
        StarterPackItemViewHolders.Add(StarterPackItemFallBackPackage);
        StarterPackItemFallBackPackage.Node.Active = true;
    }

    public void SetActiveSmasher(bool value) => SmasherHolder.Active = value;

    /// <summary>
    /// Gives each reward the first tile that accepts its id. A reward without a tile is passed
    /// over, and a tile that got none keeps a null Reward, which leaves it out of the celebration.
    /// </summary>
    public void SetItems(List<IReward> rewards)
    {
        foreach (var reward in rewards)
        {
            switch (reward)
            {
                // The tile is looked up in the case guard, so a currency that no tile accepts
                // falls through the switch and shows nothing.
                case CurrencyReward currency when GetStarterPackItem(currency.CurrencyInfo.Id) is { } tile:
                    SetItemCurrencyView(tile, currency);
                    break;
                case ShopPackReward pack when GetStarterPackItem(pack.DistributionConfigContainer.PackRarity) is { } tile:
                    SetItemPackView(tile, pack);
                    break;
            }
        }
    }

    public StarterPackItemViewBase? GetStarterPackItem(string id) => StarterPackItemViewHolders.FirstOrDefault(tile => tile.CompareId(id));

    public static void SetItemCurrencyView(StarterPackItemViewBase tile, CurrencyReward reward)
    {
        tile.SetRewardVisual(reward);
        tile.SetText(PriceFormatterUtility.FormatPrice(reward.CurrencyInfo.Amount));
        Show(tile);
    }

    public static void SetItemPackView(StarterPackItemViewBase tile, ShopPackReward reward)
    {
        var visual = ServiceLocator.GetService<PacksVisualService>().GetPackVisual(reward.DistributionConfigContainer.PackRarity);
        tile.SetRewardVisual(reward);
        tile.SetSprite(visual.Sprite);
        // Our packs' names say "Pack" already.
        tile.SetText(ServiceLocator.GetService<LocalizationService>().GetText(visual.NameLocalization).ToUpperInvariant());
        Show(tile);
    }

    /// <summary>
    /// Each call adds one subscription, so it must follow the removal in BuyTap or come first in
    /// Draw.
    /// </summary>
    public void SetBuyButton() => BuyButton.Clicked += BuyTap;

    public void BuyTap()
    {
        // The button is locked before BuyAction is raised, so a quick second tap has no effect;
        // FailedBuy unlocks it.
        BuyButton.Interactable = false;
        BuyButton.Clicked -= BuyTap;
        BuyAction?.Invoke();
    }

    public void FailedBuy()
    {
        BuyButton.Interactable = true;
        SetBuyButton();
    }

    public void HideSale() => SaleHolder.ScaleTo(Vector3.Zero, HideCloseButtonTime).On(this);

    /// <summary>
    /// The button may be absent. When present it stops taking taps at once and shrinks afterwards.
    /// </summary>
    public void HideCloseButton()
    {
        if (CloseButton is not { } close)
            return;

        close.Interactable = false;
        close.Face.ScaleTo(Vector3.Zero, HideCloseButtonTime).On(this);
    }

    public void ShakePopup() => StarterPackPopupAnimationShake.SetTrigger(ShakePanelAnimationTrigger);

    public Task PlayParticles() => JubileeParticleSystemContainer.PlayMainAsync();

    /// <summary>Packs one after another, each swelling and going.</summary>
    public async Task AcquireVisualPackage()
    {
        // The list is copied first, since the waits inside the loop leave time for the tiles to
        // change, which would break the enumeration.
        foreach (var tile in StarterPackItemViewHolders.Where(tile => tile.Reward is ShopPackReward).ToList())
        {
            await tile.ScaleItemAfterBuy();
            await tile.HideItemAfterBuy();
        }
    }

    /// <summary>Currencies all at once, each flying to its counter as its tile goes.</summary>
    public Task AcquireVisualCurrencies() =>
        Task.WhenAll(StarterPackItemViewHolders.Where(tile => tile.Reward is CurrencyReward).Select(ShowCurrencyRewardAcquire));

    public void HidePopupPanel()
    {
        // The hammer moves to the view's own node before the panel's hiding clip starts, so it
        // does not go with the panel and can still play its own clip.
        HammerAnimator.Node.SetParent(Node);
        StarterPackPopupAnimationShake.SetTrigger(HidePanelAnimationTrigger);
    }

    /// <summary>
    /// With the default times the fade starts after 1 second and ends at 1.5.
    /// </summary>
    public void HidePopupBackground() => FadeBackgroundAsync(HidePopupBackgroundTime, HideCloseButtonTime).Forget(this);

    public async Task AcquireHammer()
    {
        await HammerAnimator.SetTriggerByStateNameAsync(HammerAnimatorTriggerName, DestroyToken);
        HammerAnimator.Node.Active = false;
    }

    /// <summary>
    /// When the lobby is not open or has no such widget there is nowhere to fly, and the popup
    /// simply closes.
    /// </summary>
    public async Task FlyPopupAsyncToFragment()
    {
        if (ServiceLocator.GetService<ScreensService>().TryGetOpened<PogsScreen>(out var lobby)
            && ServiceLocator.GetService<FragmentService>().TryGetFragment<StarterPackFragment>(lobby, out var widget))
        {
            // The widget's hit plays only after the panel has shrunk into it.
            await LerpPanelToPosition(widget.MainImage.Node.Position);
            await widget.HitButtonAsync();
        }
    }

    public async Task LerpPanelToPosition(Vector3 position)
    {
        // The animator is switched off and a frame let pass before the tweens start, so it does
        // not go on setting the position and scale that they change.
        StarterPackPopupAnimationShake.Enabled = false;
        await Wait.NextFrame(DestroyToken);
        FadeBackgroundAsync(0, HideCustomDuration).Forget(this);
        var panel = StarterPackPopupAnimationShake.Node;
        // Jump and shrink last equally long, so only the shrink is awaited; the background fades
        // over the same time, without delay.
        panel.JumpTo(position, PowerOfHideCustom, 1, HideCustomDuration).On(this).AsTask(DestroyToken).Forget(this);
        await panel.ScaleTo(Vector3.Zero, HideCustomDuration).On(this).AsTask(DestroyToken);
    }

    /// <summary>
    /// The tile swells first, then leaves while the currency flies to its counter. Only tiles
    /// holding a CurrencyReward may come here, as the cast below demands; AcquireVisualCurrencies
    /// filters for them.
    /// </summary>
    private async Task ShowCurrencyRewardAcquire(StarterPackItemViewBase tile)
    {
        await tile.ScaleItemAfterBuy();
        var id = ((CurrencyReward)tile.Reward!).CurrencyInfo.Id;
        var counters = ServiceLocator.GetService<CurrencyDisplayService>();
        // The counter's new value is set by the callback handed to the flight, not here. The task
        // ends when both the tile's clip and the flight have.
        await Task.WhenAll(tile.HideItemAfterBuy(),
            counters.ShowAtScreenPosition(id, tile.Rect, true, () => counters.InvokeUpdateVisualValuesForOneCurrency(id)));
    }

    /// <summary>
    /// Fades to transparent black and then turns the node off. Destroying the view cancels the wait
    /// and the fade.
    /// </summary>
    private async Task FadeBackgroundAsync(float delay, float duration)
    {
        await Wait.Seconds(delay, DestroyToken);
        await BackgroundCanvas.ColorTo(Color.Black.WithAlpha(0), duration).On(this).AsTask(DestroyToken);
        BackgroundCanvas.Node.Active = false;
    }

    private static void Show(StarterPackItemViewBase tile)
    {
        // Moving each shown tile to the end puts the tiles in the order of the rewards, whatever
        // order they were built in.
        tile.Node.SetAsLastSibling();
        tile.Node.Active = true;
    }
}
