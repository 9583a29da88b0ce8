namespace Vorn.Shop;

/// <summary>What every opener of the shop passes: where the player came from, and so where the close button leads.</summary>
public sealed class ShopScreenModel(OriginScreen originScreen) : ScreenModel
{
    public OriginScreen OriginScreen => originScreen;
}

/// <summary>
/// The shop: the player's coins, energy and skip-its over the catalogue in its sections. A tile's buy button starts a store
/// purchase, with the first-purchase bonus where it applies; while the screen exists it flies the goods of every purchase
/// to its counters and earns the bonus offer.
/// </summary>
public sealed class ShopScreen : FragmentsScreen<ShopScreenModel, ShopScreenView>
{
    /// <summary>Seconds that a bought pack's popup is given to open before the shop waits for it to close.</summary>
    private const float PackPopupDelay = 0.5f;

    private LocalizationService? _localizationService;
    private IAPPurchaseService? _inAppPurchaseService;
    private SkipitsService? _skipitsService;

    private BonusOfferService BonusOffer => field ??= ServiceLocator.GetService<BonusOfferService>();
    private PopupsService Popups => field ??= ServiceLocator.GetService<PopupsService>();

    protected override async Task OnInitializeAsync()
    {
        await base.OnInitializeAsync();
        View.Init();
        _inAppPurchaseService = ServiceLocator.GetService<IAPPurchaseService>();
        _localizationService = ServiceLocator.GetService<LocalizationService>();
        _skipitsService = ServiceLocator.GetService<SkipitsService>();

        _inAppPurchaseService.OnItemVisualPurchased += ShowCurrenciesVisual;
        _skipitsService.SkipitsBought += HandleSkipitsBought;
        _skipitsService.SkipitsPurchaseCompleted += HandleSkipitsPurchaseCompleted;
        View.ItemBuyPressed += OnItemBuyPressed;
        View.Close += OnClose;

        var items = await _inAppPurchaseService.RetrieveStoreItemsAsync();
        await View.InitItems(items, _localizationService);
        await Wait.Frames(2);
        if (DestroyToken.IsCancellationRequested)
            return;

        if (BonusOffer.Rewarded)
            GrantBonusAsync().Forget(this);
    }

    protected override void Rebuild() => View.RegisterDisplays().Forget(this);

    /// <summary>The shop keeps the shared panels that it holds until it is replaced.</summary>
    protected override Task OnPrepareHideAsync() => Task.CompletedTask;

    public void OnItemBuyPressed(GameShopItemModel data, RectTransform buttonTransform)
    {
        var reward = data.ShopItemData.GetReward();
        var productId = data.StoreShopItemData.Definition.Id;
        if (HasFirstPurchaseBonus(data, reward))
        {
            reward = reward switch
            {
                CurrencyReward currency => currency.Multiply(data.ShopItemData.FirstPurchaseMult),
                CoinInflationReward coins => coins.Multiply(data.ShopItemData.FirstPurchaseMult),
                _ => reward,
            };
            if (reward is null)
                Log.Error("[ShopScreen] It is impossible to increase the reward for the first purchase. Check all types of rewards that the store supports");
        }

        _inAppPurchaseService!.BuyProduct(productId, Model.OriginScreen, reward is null ? [] : [reward], buttonTransform);
    }

    /// <summary>Any purchase that reports its goods while the shop exists, also one begun from a popup over it.</summary>
    public void ShowCurrenciesVisual(IReward[] rewards, RectTransform buttonTransform)
    {
        BonusOffer.SetRewarded();
        var display = ServiceLocator.GetService<CurrencyDisplayService>();
        for (var index = 0; index < rewards.Length; index++)
        {
            var flight = display.ShowCurrencyScreenVisualFromReward(rewards[index], buttonTransform);
            if (index == 0)
                FlyThenGrantBonusAsync(flight, rewards[0]).Forget(this);
            else
                flight.Forget(this);
        }
    }

    public void HandleSkipitsBought() => BonusOffer.SetRewarded();

    public void HandleSkipitsPurchaseCompleted() => GetBonusRewards(null).Forget(this);

    public async Task GetBonusRewards(IReward? reward)
    {
        if (!BonusOffer.Active)
            return;

        if (reward is ShopPackReward)
        {
            await Wait.Seconds(PackPopupDelay, DestroyToken);
            if (View.IsAlive())
                await View.Scroll();
            await Popups.WaitPopupToBeClosed<PogPackPopup>(DestroyToken);
        }
        else if (View.IsAlive())
        {
            await View.Scroll();
        }

        if (View.IsAlive())
            await GrantBonusAsync();
    }

    public void OnClose() => CloseAsync().Forget(this);

    protected override void OnDestroyed()
    {
        _inAppPurchaseService?.OnItemVisualPurchased -= ShowCurrenciesVisual;
        if (_skipitsService is { } skipits)
        {
            skipits.SkipitsBought -= HandleSkipitsBought;
            skipits.SkipitsPurchaseCompleted -= HandleSkipitsPurchaseCompleted;
        }
        View.ItemBuyPressed -= OnItemBuyPressed;
        View.Close -= OnClose;
        base.OnDestroyed();
    }

    private bool HasFirstPurchaseBonus(GameShopItemModel data, IReward? reward) =>
        data.ShopItemData.FirstPurchaseMult != 0
        && !_inAppPurchaseService!.IsPackagePurchased(data.StoreShopItemData.Definition.Id)
        && !string.IsNullOrEmpty(data.ShopItemData.FirstPurchaseTitile)
        && reward is not ShopPackReward;

    private async Task FlyThenGrantBonusAsync(Task flight, IReward first)
    {
        await flight;
        await GetBonusRewards(first);
    }

    private async Task GrantBonusAsync()
    {
        if (View.BonusOfferPromo is not { } promo)
            return;

        await BonusOffer.GetRewards(promo.Rewards);
        if (View.IsAlive() && promo.IsAlive())
            promo.Hide();
    }

    private async Task CloseAsync()
    {
        await View.UnregisterDisplays();
        await ScreenNavigationUtility.GoToScreen(Model.OriginScreen);
    }
}
