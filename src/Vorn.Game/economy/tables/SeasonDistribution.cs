/*
 * Turns the season table's rows into steps with a reward and an icon, and looks up a city level's
 * coin multiplier. The multiplier can be read from construction on, while the steps stay empty
 * until LoadStepsAsync has waited for its services and passed each row through CreateStep.
 * IsDataLoaded turns true last, so check it before reading the steps.
 */
namespace Vorn.Economy;

/// <summary>One step of the season track, with the icon that stands for its reward.</summary>
public sealed record EconomicSeasonStep(int Target, IReward Reward, Sprite? StepSprite, float RewardMultiplier);

/// <summary>The season's steps and its coin multiplier by city level.</summary>
public sealed class SeasonDistribution(SeasonTable table)
{
    private readonly CombinationCoinsDistributionEntry[] _coinMultipliers = table.CombinationCoinsDistributionEntry ?? [];
    private readonly SeasonRewardDistribution[] _stepRows = table.SeasonRewardDistribution ?? [];

    public EconomicSeasonStep[] EconomicSeasonSteps { get; private set; } = [];
    public bool IsDataLoaded { get; private set; }

    /// <summary>
    /// Needs a row of exactly that level; a level without one gets 1, which changes nothing in a
    /// product.
    /// </summary>
    public float GetSeasonCoinMultiplierForLevel(int level) =>
        Array.Find(_coinMultipliers, row => row.Level == level)?.Amount ?? 1;

    /// <summary>Builds the steps as soon as the services that know their rewards have started.</summary>
    public async Task LoadStepsAsync()
    {
        if (_stepRows.Length > 0)
        {
            // CreateStep looks up currencies and pack visuals, so building the steps before these
            // services run could fail or lose rewards.
            await Wait.Until(() =>
                ServiceLocator.IsServiceInitialized<PacksVisualService>() &&
                ServiceLocator.IsServiceInitialized<CurrencyService>() &&
                ServiceLocator.IsServiceInitialized<ShadowCollectionsServices>() &&
                ServiceLocator.IsServiceInitialized<SeasonService>());
        }
        // Drops the nulls of rows that could not be converted, so a step's index can differ from
        // its row's.
        EconomicSeasonSteps = [.. _stepRows.Select(CreateStep).OfType<EconomicSeasonStep>()];
        IsDataLoaded = true;
    }

    private static EconomicSeasonStep? CreateStep(SeasonRewardDistribution row)
    {
        // A value outside the declared enum members is refused here, and the row goes on to the
        // pack check.
        if (EnumUtility.TryConvertStringToCurrencyEnum(row.CurrencyType, out var type) && Enum.IsDefined(type) &&
            CurrencyUtility.CurrencyService.TryGetCurrency(type, out var currency))
        {
            var amount = new CurrencyInfo(currency.Id, (float)row.RewardAmount);
            return new(row.Target, new SeasonCurrencyReward(amount, type == CurrencyType.Energy), currency.Icon, row.Multiplier);
        }

        if (RewardUtility.TryCreatePackagesReward(row.CurrencyType, out var pack))
        {
            var look = ServiceLocator.GetService<PacksVisualService>().GetPackVisual(pack.DistributionConfigContainer.PackRarity);
            return new(row.Target, pack, look?.Sprite, row.Multiplier);
        }

        Log.Error($"[SeasonDistribution]: \u0421an't to process a seasonal step with a reward of type: {row.CurrencyType}" +
            "\n Check out the seasons in Google Sheets.");
        return null;
    }
}
