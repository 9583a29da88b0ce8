namespace Vorn.Monetisation;

/// <summary>
/// A banner that sells the shop's skip-its: the amount and the price of the product, and a button that buys it. A banner
/// whose product the store does not sell stays out of sight.
/// </summary>
public sealed class SkipitsBanner : UIComponent
{
    private SkipitsService? _skipitsService;

    public required Label RewardAmount { private get; init; }
    public required Label Price { private get; init; }
    public required ExtendedButton ExtendedButton { private get; init; }

    public void Interactable(bool interactable) => ExtendedButton.Interactable = interactable;

    public void BuySkipits() => BuySkipitsAsync().Forget(this);

    protected override void OnCreated()
    {
        _skipitsService = ServiceLocator.GetService<SkipitsService>();
        ExtendedButton.Clicked += BuySkipits;
        var config = _skipitsService.Config;
        if (IAPPurchaseService.GetIAPProduct(config.ShopProductId ?? "") is not { } product)
        {
            Node.Active = false;
            return;
        }

        Price.Text = product.Metadata.LocalizedPriceString;
        RewardAmount.Text = $"{config.ShopRewardsAmount}";
    }

    protected override void OnDestroyed() => ExtendedButton.Clicked -= BuySkipits;

    private async Task BuySkipitsAsync()
    {
        if (_skipitsService is not { } skipits)
            return;

        Interactable(false);
        try
        {
            await skipits.BuySkipits(offer: false, OriginScreen.Pogs, Node.Position);
        }
        finally
        {
            Interactable(true);
        }
    }
}
