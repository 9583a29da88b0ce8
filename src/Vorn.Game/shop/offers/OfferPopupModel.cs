namespace Vorn.Shop;

/// <summary>The layout that an offer asks for: the usual one, or the answer to a shortage.</summary>
public enum OfferPopupType
{
    DefaultPopup = 0,
    NotEnoughCoinsPopup = 1,
    NotEnoughEnergyPopup = 2,
}

/// <summary>One good as an offer shows it: its picture and the amount at the player's city.</summary>
public sealed class RewardOfferItem
{
    public RewardOfferItem(ulong amount, Sprite? rewardIcon, string productName)
    {
        Amount = amount;
        RewardIcon = rewardIcon;
        ProductName = productName;
        if (!Enum.TryParse<ElevatixCurrencyType>(productName, out var code))
            return;

        var level = PlayerService.CityLevel;
        var economics = ServiceLocator.GetService<EconomicsService>();
        var multiplier = economics.EnergyInflationMultiplier(level);
        if (code == ElevatixCurrencyType.Energy)
            Amount = (ulong)(int)MathF.Round(multiplier * amount, MidpointRounding.ToEven);
        else if (code == ElevatixCurrencyType.Coins)
        {
            economics.TryGetConversionRate(level, out var rate);
            Amount = ((ulong)(int)MathF.Round(multiplier * (float)(rate.Amount * amount), MidpointRounding.ToEven)).RoundUpToTen();
        }
    }

    public ulong Amount { get; }
    public Sprite? RewardIcon { get; }

    /// <summary>The offers service's name of the good, for a picture of the game's own when its own is missing.</summary>
    public string ProductName { get; }
}

/// <summary>
/// One pack of the offers service as the offer popup shows and sells it. It loads in the background; a failure leaves it
/// unloaded, and the popup then closes.
/// </summary>
public sealed class OfferPopupModel : PendingPopupModel
{
    private const string Name = nameof(OfferPopupModel);

    private readonly OfferPack offerPack;

    public OfferPopupModel(SingleOffer offer) : this(offer.Id, offer.Pack) { }

    public OfferPopupModel(long offerId, OfferPack pack)
    {
        OfferId = offerId;
        offerPack = pack;
        Initialization().Forget();
    }

    public bool IsDataLoaded { get; private set; }
    public long OfferId { get; }
    public long PackId { get; private set; }
    public string OfferName { get; private set; } = "";
    public string ProductId { get; private set; } = "";
    public int DiscountPercent { get; private set; }
    public Sprite? TitleBackground { get; private set; }
    public OfferPopupType OfferPopupType { get; private set; }
    public IReward[] Rewards { get; private set; } = [];
    public RewardOfferItem[] RewardOfferItem { get; private set; } = [];
    public OriginScreen OriginScreen { get; private set; }
    public IIAPProduct? StoreItemData { get; private set; }

    private async Task Initialization()
    {
        await InitializeRewards();
        await InitializeTitleBackground();
        PackId = offerPack.Id;
        OfferName = offerPack.Name;
        DiscountPercent = offerPack.DiscountPercent;
        ProductId = offerPack.CostPackage;
        OfferPopupType = GetOfferPopupType();
        Rewards = GetProductsReward();
        OriginScreen = ReplenishingCurrencyModel.GetOriginScreen();
        StoreItemData = IAPPurchaseService.GetIAPProduct(ProductId)
            ?? throw new InvalidOperationException($"[{Name}]: The store has no product {ProductId}.");
        IsDataLoaded = true;
    }

    /// <summary>A good of a quantity below 1 is refused here as in the rewards, so that the offer shows only what it gives.</summary>
    private async Task InitializeRewards()
    {
        var items = new List<RewardOfferItem>();
        foreach (var product in offerPack.Products.Where(product => product.Quantity >= 1))
            items.Add(new RewardOfferItem((ulong)product.Quantity, await TryLoad(product.ImageUrl), product.Name));
        RewardOfferItem = [.. items];
    }

    private async Task InitializeTitleBackground()
    {
        if (offerPack.ImageUrl.Length == 0)
        {
            Log.Error($"There is no Title Reward Icon in the offers service\n Offer.Name: {offerPack.Name}, Offer.Id: {offerPack.Id}");
            return;
        }
        TitleBackground = await TryLoad(offerPack.ImageUrl);
    }

    private OfferPopupType GetOfferPopupType()
    {
        if (!offerPack.Meta.TryGetValue(nameof(OfferPopupType), out var text))
            return OfferPopupType.DefaultPopup;
        if (Enum.TryParse<OfferPopupType>(text, out var type))
            return type;

        Log.Warning($"[{Name}]: In the offer with id: {OfferId}, the custom popup type cannot be shown by the game; adjust the offer's settings in the offers service.");
        return OfferPopupType.DefaultPopup;
    }

    /// <summary>Goods that the game does not know get no reward; a quantity below 1 is refused, as it would wrap around.</summary>
    private IReward[] GetProductsReward()
    {
        var rewards = new List<IReward>();
        foreach (var product in offerPack.Products)
        {
            if (!Enum.TryParse<ElevatixCurrencyType>(product.Name, out var code) || product.Quantity < 1)
            {
                Log.Warning($"[{Name}]: Product with the name {product.Name} cannot be converted to the game's goods; check the offer in the offers service.");
                continue;
            }
            rewards.Add(ElevatixService.CreateRewardFromElevatixCurrencyType((int)code, product.Quantity));
        }
        return [.. rewards];
    }

    /// <summary>A picture that fails to load is left out; the offer goes on.</summary>
    private static async Task<Sprite?> TryLoad(string url)
    {
        try
        {
            return url.Length == 0 ? null : await ImageDownloaderUtility.LoadImage(url, shouldCache: true);
        }
        catch (Exception exception)
        {
            Log.Warning($"[{Name}]: The picture at {url} did not load: {exception.Message}");
            return null;
        }
    }
}
