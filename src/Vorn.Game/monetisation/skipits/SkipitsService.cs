namespace Vorn.Monetisation;

/// <summary>The skip-its document. Without it the offer is off and nothing is on sale.</summary>
public sealed class SkipitsConfig
{
    public bool IsOfferEnable { get; set; }

    /// <summary>Carried in the document; nothing depends on it.</summary>
    public float TooltipShowChance { get; set; }

    /// <summary>Carried in the document; nothing depends on it.</summary>
    public int TooltipFromCity { get; set; }

    /// <summary>The product that the offer beside an advert button sells.</summary>
    public string? OfferProductId { get; set; }

    public int OfferRewardsAmount { get; set; }

    /// <summary>The product that the skip-its banner sells.</summary>
    public string? ShopProductId { get; set; }

    public int ShopRewardsAmount { get; set; }
}

[Serializable]
public sealed class SkipitsData
{
    public bool IsSkipitsOfferTooltipHidden { get; set; }
}

/// <summary>
/// Sells skip-its, which pay for a rewarded video instead of watching it; shows the bought ones flying to their counter;
/// and tells its listeners of every skip-it that a button spends.
/// </summary>
public sealed class SkipitsService : GenericPocoService<SkipitsConfig, SkipitsData>
{
    private static readonly PerRun<Spends> Spent = new(() => new Spends());

    /// <summary>Bought skip-its begin to arrive: they are granted, and fly next.</summary>
    public event Action? SkipitsBought;

    /// <summary>The bought skip-its have landed on their counter.</summary>
    public event Action? SkipitsPurchaseCompleted;

    /// <summary>One skip-it was spent in place of an advert, anywhere in the game.</summary>
    public static event Action? SkipitSpend
    {
        add => Spent.Value.Spend += value;
        remove => Spent.Value.Spend -= value;
    }

    public bool IsSkipitsOfferEnabled => Configuration.IsOfferEnable;
    public bool IsSkipitsOfferTooltipEnable => !Data.IsSkipitsOfferTooltipHidden;
    public float ToolTipShowChance => Configuration.TooltipShowChance;
    public float ToolTipFormCity => Configuration.TooltipFromCity;
    public SkipitsConfig Config => Configuration;

    protected override string ConfigKey => RemoteConfigKeys.Skipits;
    protected override string PrefsKey => "skipits-data";

    /// <summary>Buys the offer's product, or the shop's; true once the skip-its are granted.</summary>
    public async Task<bool> BuySkipits(bool offer, OriginScreen originScreen, Vector3 rewardPosition)
    {
        var (productId, amount) = offer
            ? (Configuration.OfferProductId, Configuration.OfferRewardsAmount)
            : (Configuration.ShopProductId, Configuration.ShopRewardsAmount);
        var currencyInfo = new CurrencyInfo(CurrencyTypeToString.SkipitsId, (ulong)amount);
        var purchases = ServiceLocator.GetService<IAPPurchaseService>();
        purchases.BuyProduct(productId ?? "", originScreen, [new CurrencyReward(currencyInfo)], null);
        try
        {
            await purchases.TransactionRunner.PurchaseCompletionSource.Task;
            await AddSkipits(currencyInfo, rewardPosition);
            AnalyticsUtility.TrySendEvent("skipits_purchased", new() { ["productId"] = productId, ["amount"] = amount });
            return true;
        }
        catch (OperationCanceledException exception)
        {
            AnalyticsUtility.SendErrorEvent("skipits_purchase_cancelled", exception);
            Log.Warning("Skipits: The player rejected skipits buy!");
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent($"skipits_purchase_failed_with_exception: {exception}");
            Log.Warning($"Skipits: Skipits purchase failed with exception: {exception}");
        }
        return false;
    }

    /// <summary>The arrival of bought skip-its, which the purchase has granted already. It ends once their flight has begun.</summary>
    public Task AddSkipits(CurrencyInfo currencyInfo, Vector3 rewardPosition)
    {
        SkipitsBought?.Invoke();
        if (IsSkipitsOfferTooltipEnable)
        {
            Data.IsSkipitsOfferTooltipHidden = true;
            Record.SetDirty();
        }

        var counters = ServiceLocator.GetService<CurrencyDisplayService>();
        FlyAsync(counters.ShowAtWorldPosition(currencyInfo.Id, rewardPosition, useAttractor: true,
            () => counters.InvokeUpdateVisualValuesForOneCurrency(currencyInfo.Id))).Forget();
        return Task.CompletedTask;
    }

    public void SpendSkipit() => Spent.Value.Raise();

    protected override void InitializeData() => Record.Initialize("", PrefsKey, new SkipitsData());

    protected override async Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        await base.OnInitializeAsync(cancellationToken);
        if (Configuration.OfferRewardsAmount < 0 || Configuration.ShopRewardsAmount < 0
            || (Configuration.IsOfferEnable && Configuration.OfferRewardsAmount < 1))
        {
            AnalyticsUtility.SendErrorEvent("[SkipitsService] OnInitializeAsync: refused a document whose amounts are below 1.");
            Configuration = new SkipitsConfig();
        }
    }

    private async Task FlyAsync(Task flight)
    {
        await flight;
        SkipitsPurchaseCompleted?.Invoke();
    }

    private sealed class Spends
    {
        public event Action? Spend;

        public void Raise() => Spend?.Invoke();
    }
}
