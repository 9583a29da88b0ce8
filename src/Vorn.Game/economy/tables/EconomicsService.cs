/*
 * Computes energy, coin, building, combination and refill numbers from the tables held by
 * Economics, mostly for a given city level or the player's current one. Initialization settles the
 * tables first: the authored ones stay under LocalBootSetup, otherwise the remote document is
 * tried and then the fallback text. Only after that does it start loading the season steps, which
 * GetEconomicSeasonStep waits for. The formulas keep no results of their own, so they follow
 * whatever tables are in force when they are called.
 */
namespace Vorn.Economy;

/// <summary>Answers every formula of the economy. At launch it decides which document the tables come from.</summary>
/// <param name="economicFallback">The text of a complete economy document, for when the remote one is unusable.</param>
public sealed class EconomicsService(Economics economics, string economicFallback) : PocoService<Economics>(economics)
{
    /// <summary>
    /// Read through Settings on each use, because LoadJSONEconomics replaces the tables and a
    /// stored reference would keep giving the old numbers.
    /// </summary>
    private EnergyAmountDistribution Energy => Settings.EnergyAmountDistribution;
    private DozerTokenAmountDistribution DozerTokens => Settings.DozerTokenAmountDistribution;

    public int GetVersion() => Settings.Version;

    public ulong GetEnergyTankCapacity(int cityIndex) => Energy.GetTankCapacity(cityIndex);

    /// <summary>
    /// Belongs with GetEnergyCooldown: when the division leaves a remainder, this amount is due
    /// once per that shorter step, not once per full hour.
    /// </summary>
    public int GetEnergyRefillPerHourAmount(int cityLevel) =>
        PerHour(GetEnergyTankCapacity(cityLevel), Energy.HoursUntilFullEnergy);

    /// <summary>The hours of one refill step.</summary>
    public float GetEnergyCooldown(int cityLevel) => StepHours(GetEnergyTankCapacity(cityLevel), Energy.HoursUntilFullEnergy);

    public int GetEnergyRewardAmount() => Energy.RewardAmount;

    /// <summary>What finishing one building of the current city pays.</summary>
    public CurrencyInfo GetEnergyBuildingReward()
    {
        // One reading of the level serves both the reward and the building count, so the two
        // describe the same city.
        var level = PlayerService.CityLevel;
        return new CurrencyInfo(CurrencyType.Energy, Energy.GetEnergyBuildingReward(level, GetBuildCountPerLevel(level)));
    }

    public CurrencyInfo GetEnergyCityReward(int environmentIndex) =>
        new(CurrencyType.Energy, Energy.GetEnergyCityReward(environmentIndex));

    public float EnergyInflationMultiplier(int cityLevel) => Energy.GetEnergyInflationMultiplier(cityLevel);

    public float SlamsInflationMultiplier(int cityLevel) => Energy.GetSlamsInflationMultiplier(cityLevel);

    /// <summary>
    /// MathF.Round takes halves to the even number: a base of 3 at a multiplier of 1.5 is 4.5 and
    /// gives 4, while a base of 5 is 7.5 and gives 8.
    /// </summary>
    public int InflateEnergyRewardByCity(int energyRewardBase) =>
        (int)MathF.Round(EnergyInflationMultiplier(PlayerService.CityLevel) * energyRewardBase);

    /// <summary>The coins that one unit of energy is worth.</summary>
    public bool TryGetConversionRate(int cityLevel, out CurrencyInfo convertCurrencyInfo)
    {
        if (CurrencyUtility.CurrencyService.TryGetCurrency(CurrencyType.Coins, out var coins))
        {
            convertCurrencyInfo = new CurrencyInfo(coins.Id, Energy.GetEnergyToCoinsConversionRate(cityLevel));
            return true;
        }

        // The out value is an empty CurrencyInfo here, so callers must check the result before
        // they use the rate.
        convertCurrencyInfo = new CurrencyInfo();
        AnalyticsUtility.SendErrorEvent(
            "economic_error", "[EconomicsService]: There is no currency you are trying to convert to: Coins");
        return false;
    }

    /// <summary>What one flipped cap of that currency pays.</summary>
    public CurrencyInfo GetCapSmashCurrency(CurrencyType currencyType, CapData capData) => new(currencyType, currencyType switch
    {
        CurrencyType.Energy => (ulong)Energy.RewardAmount,
        CurrencyType.Coins => GetCurrencyBasedOnCoinsClassification(capData).Amount,
        CurrencyType.Shields => (ulong)Settings.ShieldRewardAmount,
        CurrencyType.Season => (ulong)Settings.SeasonRewardAmount,
        CurrencyType.Axe or CurrencyType.CoinDozerToken => 1UL,
        _ => throw new ArgumentException($"Unknown CurrencyType: {currencyType}"),
    });

    /// <summary>A cap's coin value; nothing for a cap without a rarity curve.</summary>
    public CurrencyInfo GetCurrencyBasedOnCoinsClassification(CapData capData)
    {
        // The classifications choose the curve and AlbumIndex is the point read on it, so caps of
        // one rarity can differ in value. A null curve becomes 0 below.
        var curve = Settings.PogsProgression.GetCubicCurveRelativeRarity(capData.ClassificationIds);
        return new CurrencyInfo(CurrencyType.Coins, curve?.CalculateResult(capData.AlbumIndex) ?? 0);
    }

    /// <summary>
    /// Draws a new weighted cap on every call, so two calls can give different amounts; keep the
    /// result if it is both shown and paid.
    /// </summary>
    public CurrencyInfo GetCurrencyBasedOnRandomCoinsClassification() =>
        GetCurrencyBasedOnCoinsClassification(CapsLibraryUtility.GetPlayableAlbumsCaps().DrawByWeight());

    public long GetCapSmashRewardAmount(CurrencyType currencyType, CapData capData) =>
        (long)GetCapSmashCurrency(currencyType, capData).Amount;

    public ulong GetCostBasedOnCoinsClassification(CapData capData) => GetCurrencyBasedOnCoinsClassification(capData).Amount;

    public ulong GetCurrencyRewardAmountBasedOnRandomCoinsClassification() =>
        GetCurrencyBasedOnRandomCoinsClassification().Amount;

    /// <summary>The price of an upgrade in the current city. Cities past the table pay its last prices.</summary>
    public CurrencyInfo GetBuildCurrency(int buildingIndex, string buildingId)
    {
        // Only the upper end is clamped. CityBuildCost.From numbers its cities from 1, so level 0
        // finds no row in such a table and throws below.
        var level = Math.Min(PlayerService.CityLevel, Settings.CityBuildCost.GetMaxCityLevel());
        var city =
            Settings.CityBuildCost.GetCityCost(level) ?? throw new InvalidOperationException($"City {level} has no prices.");
        // buildingIndex selects the upgrade, not the building: it is passed as the building level
        // and clamped to the price row. With three prices, 5 reads the third and -1 the first.
        // buildingId selects the building, and an unknown one is logged and priced as the first.
        return new CurrencyInfo(CurrencyType.Coins, city.GetBuildAmount(buildingIndex, buildingId));
    }

    /// <summary>
    /// A level missing from the table takes the count of the last city listed; an empty table
    /// throws.
    /// </summary>
    public int GetBuildCountPerLevel(int level) => Settings.CityBuildCost.GetBuildCountPerLevel(level);

    public IReadOnlyList<(int PogsAmount, CombinationPogsOdd Odd)> GetCombinationOdds() => Settings.CombinationOdds.Odds;

    /// <summary>The coin multiplier of a slam with these combinations; 1 unless exactly one odds row describes it.</summary>
    public float GetCombinationMultiplier(IReadOnlyList<(ICombination Combination, CapData[] Caps)> combinations)
    {
        // The first combination's cap count stands for all of them, so the list must not be empty.
        // Two combinations whose first has 3 caps need a row with PogsAmount 3 and
        // CombinationCount 2.
        var rows = GetCombinationOdds()
            .Where(row => row.PogsAmount == combinations[0].Caps.Length && row.Odd.CombinationCount == combinations.Count)
            .ToList();
        if (rows is [var only])
            return only.Odd.RewardMultiplication;

        if (rows.Count > 1)
        {
            Log.Error("Wrong Combination Setup! More than one possible combination");
            return 1;
        }

        Log.Error("Wrong Combination Setup");
        foreach (var (_, caps) in combinations)
            Log.Info($"CapDataCount: {caps.Length} combinationCount: {combinations.Count}");
        return 1;
    }

    public float GetSeasonCoinMultiplierForLevel(int level) => Settings.SeasonDistribution.GetSeasonCoinMultiplierForLevel(level);

    public async Task<EconomicSeasonStep[]> GetEconomicSeasonStep()
    {
        // The condition reads Settings again at each check, because loading a document swaps the
        // SeasonDistribution; one captured earlier might be a replaced object whose steps were not
        // loaded.
        await Wait.Until(() => Settings.SeasonDistribution.IsDataLoaded);
        return Settings.SeasonDistribution.EconomicSeasonSteps;
    }

    public ulong GetDozerTankCapacity() => (ulong)DozerTokens.TokensTankCapacity;

    public ulong GetDozerRewardFromCap() => (ulong)DozerTokens.TokensFromCap;

    public int GetDozerRefillPerHourAmount() => PerHour(GetDozerTankCapacity(), DozerTokens.TokensTankHoursToRefill);

    /// <summary>
    /// For 50 tokens over 8 hours the hourly amount is 6, so a step lasts 8 * 6 / 50 = 0.96 hours,
    /// and 50 / 6 such steps take 8 hours. A capacity smaller than the hours gives an amount of 0
    /// and a step of 0.
    /// </summary>
    public float GetCoinDozerCooldown() => StepHours(GetDozerTankCapacity(), DozerTokens.TokensTankHoursToRefill);

    protected override async Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        await base.OnInitializeAsync(cancellationToken);
        // The remote load happens inside the condition, so the fallback runs only when that load
        // returned false.
        if (Settings.BootSettings == BootSettings.ServerBootSetup && !TryLoadServerEconomics())
            LoadFallback();
        // Has to come after the tables are settled, or the steps would load into a
        // SeasonDistribution that is then replaced. It is not awaited, so initialization can
        // finish before the steps arrive.
        Settings.SeasonDistribution.LoadStepsAsync().Forget();
    }

    /// <summary>
    /// Whole division rounds down, so 50 over 8 hours is 6; zero hours gives 0 instead of a
    /// division by zero.
    /// </summary>
    private static int PerHour(ulong capacity, int hours) => hours == 0 ? 0 : (int)(capacity / (ulong)hours);

    /// <summary>Shorter than an hour when the hourly amount was rounded down, so that the tank still fills on time.</summary>
    private static float StepHours(ulong capacity, int hours) =>
        capacity == 0 ? 0 : (float)(hours * PerHour(capacity, hours)) / capacity;

    private bool TryLoadServerEconomics()
    {
        try
        {
            var remoteConfig = ServiceLocator.GetService<RemoteConfigProvider>();
            // A missing document and one whose version is 0 or less both count as unusable and
            // lead to the fallback.
            if (remoteConfig.GetRemoteConfig<EconomicRemoteConfig>(RemoteConfigKeys.EconomyData) is not { Version: > 0 } document)
                return false;

            Log.Info($"Economy version: {document.Version}");
            Settings.LoadJSONEconomics(document);
            return true;
        }
        catch (Exception exception)
        {
            // Reported and turned into false so that launch goes on with the fallback. Tables are
            // built in full before they are assigned, so a document that fails while they are
            // built leaves the earlier ones in force.
            AnalyticsUtility.SendErrorEvent("economic_error", exception);
            return false;
        }
    }

    private void LoadFallback()
    {
        // If parsing gives null, LoadJSONEconomics returns at once and the tables from the
        // constructor stay. An exception here is not caught and fails the initialization.
        var document = RemoteConfigProvider.Parse<EconomicRemoteConfig>(economicFallback);
        Log.Info($"Economy version (fallback): {document?.Version}");
        AnalyticsUtility.TrySendEvent("economy_configuration_fallback", new() { ["bootSetupType"] = "serverJSON" });
        Settings.LoadJSONEconomics(document);
    }
}
