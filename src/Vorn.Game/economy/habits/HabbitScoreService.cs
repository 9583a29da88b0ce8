/*
 * Counts refilled energy, watched adverts and purchases, and turns their average per counted day
 * into two multipliers. The handlers add to LastDayParameters through Count, which saves but
 * leaves the score alone. When InitializeData finds another date, RollDay folds those counts into
 * the running totals, divides by the days and works out both multipliers, which then hold until
 * the next roll. The events are subscribed in the constructor, Initialize and WatchPurchasesAsync,
 * and released in Dispose.
 */
namespace Vorn.Economy;

/// <summary>Scores how engaged the player is, once a day, and turns that into multipliers for event goals and rewards.</summary>
public sealed class HabbitScoreService : GenericDIService<HabbitScoreConfiguration, HabbitScoreData>
{
    private readonly EnergyService _energy;
    private IAPPurchaseService? _store;

    /// <summary>What one energy tank costs in the store's money; 0 until that is known.</summary>
    private float _tankPrice;

    public HabbitScoreService(RemoteConfigProvider remoteConfig, EnergyService energy) : base(remoteConfig)
    {
        _energy = energy;
        // Refills can arrive from here on, before the record is ready, so their handler waits for
        // Initialized before it counts.
        _energy.OnCurrencyRefilled += OnEnergyRefilled;
    }

    public float TargetsMultiplier => Data.TargetsMultiplier;
    public float RewardsMultiplier => Data.RewardsMultiplier;

    protected override string ConfigKey => "habbit_score";
    protected override string PrefsKey => "habbit-score";

    public override bool IsFeatureUnlocked() => true;

    public override void Initialize() => AdService.RVShowed += HandleRVShowed;

    public override async Task PostInitializeAsync(CancellationToken cancellationToken)
    {
        // InitializeData takes TimeService without waiting for it, so the wait comes before the
        // base step.
        await ServiceLocator.GetOrWaitInitializedAsync<TimeService>();
        if (cancellationToken.IsCancellationRequested)
            return;

        // Not awaited, so that a store slow to come up does not hold back the base step.
        WatchPurchasesAsync(cancellationToken).Forget();
        await base.PostInitializeAsync(cancellationToken);
    }

    public override void Dispose()
    {
        _energy.OnCurrencyRefilled -= OnEnergyRefilled;
        AdService.RVShowed -= HandleRVShowed;
        _store?.OnProductPurchased -= HandlePurchase;
    }

    protected override void InitializeData()
    {
        base.InitializeData();

        // Before its first synchronisation the trusted clock reads the zero date, which would wipe the record.
        var clock = ServiceLocator.GetService<TimeService>();
        var today = (clock.LastActivityUpdated ? clock.GetCurrentTimeUtc() : Time.UtcNow).Date;
        // The default date marks a record not used yet. The tank it starts with stays in the
        // totals: with two more refilled on the first day, the first roll counts three.
        if (Data.LastDate == default)
            Record.Value = new HabbitScoreData { LastDate = today, CurrentParameters = new() { RestoredEnergyTanks = 1 } };
        else if (Data.LastDate != today)
            RollDay(today);

        // Zero means not worked out yet. A new record has score 0 and gets the neutral 1, where
        // Multiplier would pull a ratio of 0 up to the configured minimum.
        if (Data.TargetsMultiplier == 0)
            Data.TargetsMultiplier = Data.Score > float.Epsilon ? Multiplier(1) : 1;
        if (Data.RewardsMultiplier == 0)
            Data.RewardsMultiplier = Data.Score > float.Epsilon ? Multiplier(Configuration.RewardsMultiplierCoef) : 1;
        Record.Save();

        var totals = Data.CurrentParameters;
        Log.Info($"HabbitScoreService:InitializeData Days {Data.Days} RestoredTanks {totals.RestoredEnergyTanks} " +
            $"PurchasedEnergyAmount {totals.PurchasedEnergyAmount} WatchedRvAmount {totals.WatchedRvAmount} Score {Data.Score}");
    }

    private static float FiniteOr(float value, float fallback) => float.IsFinite(value) ? value : fallback;

    /// <summary>However many days were missed, they count as one.</summary>
    private void RollDay(DateTime today)
    {
        Data.LastDate = today;
        Data.Days++;
        var totals = Data.CurrentParameters += Data.LastDayParameters;
        // These counts are in the totals now; left here, they would be added again at the next
        // roll.
        Data.LastDayParameters = default;

        var weighted = totals.RestoredEnergyTanks * Configuration.RestoredTanksCoef +
            totals.WatchedRvAmount * Configuration.WatchedRvAmountCoef +
            totals.PurchasedEnergyAmount * Configuration.PurchasedEnergyCoef;
        Data.Score = FiniteOr(weighted / Data.Days, 0);
        Data.TargetsMultiplier = Multiplier(1);
        Data.RewardsMultiplier = Multiplier(Configuration.RewardsMultiplierCoef);
    }

    /// <summary>Neutral when there is no average to compare with.</summary>
    private float Multiplier(float factor)
    {
        // With score 3, average 2 and factor 1 the ratio is 1.5, which a maximum of 1.2 cuts to
        // 1.2. An average of 0 gives no finite ratio, hence 1.
        var ratio = (float)Data.Score / Configuration.AvgHabbitScore * factor;
        if (!float.IsFinite(ratio))
            return 1;

        return ratio < Configuration.MinMultiplier ? Configuration.MinMultiplier : Math.Min(ratio, Configuration.MaxMultiplier);
    }

    /// <summary>
    /// Counted in tanks, not in energy: 30 restored at a capacity of 120 adds 0.25.
    /// </summary>
    private void OnEnergyRefilled(ulong restored, ulong capacity) =>
        HandleRestoredEnergyAsync((float)restored / capacity).Forget();

    private async Task HandleRestoredEnergyAsync(float tanks)
    {
        if (!Initialized)
            await Wait.Until(() => Initialized);
        Count(
            ref Data.LastDayParameters.RestoredEnergyTanks, tanks, "HandleRestoredEnergy LastDayParameters.RestoredEnergyTanks");
    }

    private void HandleRVShowed(bool earned)
    {
        if (earned)
            Count(ref Data.LastDayParameters.WatchedRvAmount, 1, "HandleRVShowed LastDayParameters.WatchedRvAmount");
    }

    /// <summary>
    /// Counted in tanks' worth of money: a price of 2 with a tank price of 4 adds 0.5. While
    /// _tankPrice is 0 the division is not finite, and Count adds nothing.
    /// </summary>
    private void HandlePurchase(Product product) => Count(
        ref Data.LastDayParameters.PurchasedEnergyAmount,
        (float)product.Metadata.LocalizedPrice / _tankPrice,
        "HandlePurchase LastDayParameters.PurchasedEnergyAmount");

    /// <summary>An amount that came from a division by zero counts as nothing.</summary>
    private void Count(ref float total, float amount, string label)
    {
        total += FiniteOr(amount, 0);
        Record.Save();
        Log.Info($"HabbitScoreService:{label} {total}");
    }

    private async Task WatchPurchasesAsync(CancellationToken cancellationToken)
    {
        var store = await ServiceLocator.GetOrWaitInitializedAsync<IAPPurchaseService>();
        cancellationToken.ThrowIfCancellationRequested();
        _store = store;
        store.OnProductPurchased += HandlePurchase;

        var items = await store.RetrieveStoreItemsAsync();
        var energyPacks = items.Where(item => item.ShopItemData is { RewardId: nameof(CurrencyType.Energy), Amount: > 0 });
        // With no energy pack on sale the tank price stays 0, so purchases go on adding nothing.
        if (energyPacks.MinBy(item => item.ShopItemData.Amount) is not { } smallest)
            return;

        var economics = await ServiceLocator.GetOrWaitInitializedAsync<EconomicsService>();
        // A smallest pack of 50 energy at a price of 2, with a tank of 100, makes a tank cost 2 *
        // 100 / 50 = 4.
        _tankPrice = (float)(smallest.StoreShopItemData.Metadata.LocalizedPrice * economics.GetEnergyTankCapacity(1)
            / smallest.ShopItemData.Amount);
    }
}
