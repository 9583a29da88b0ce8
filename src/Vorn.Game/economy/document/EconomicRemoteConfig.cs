namespace Vorn.Economy;

/// <summary>The remote document "economy_data". It is used only when its version is above zero.</summary>
public sealed record EconomicRemoteConfig(
    int Version,
    EnergyRewardDistribution EnergyRewardDistribution,
    GameRewardDistribution[] CoreGameRewardDistribution,
    RatesRewardDistribution[] SuccessRatesRewardDistribution,
    ShieldRewardDistribution ShieldRewardDistribution,
    Buildings[] Buildings,
    CombinationTable Combinations,
    PogsOddRow[] PogsOdd,
    DistributionCurve[] RewardDistributionCurves,
    SeasonTable SeasonDistribution,
    DozerDistribution DozerDistribution,
    GoldRushRewardDistribution GoldRushRewardDistribution);

public sealed record EnergyRewardDistribution(
    int HoursUntilFullTank,
    int EnergyRewardAmount,
    CityEnergyDistribution[] CityEnergyDistribution);

/// <param name="CityBuildingReward">The energy that a city's finished buildings pay between them.</param>
/// <param name="EnergyToCoinsRate">Coins per unit of energy.</param>
public sealed record CityEnergyDistribution(
    int Level,
    int TankSize,
    int CityBuildingReward,
    int CityStartReward,
    float InflationMultiplier,
    float SlamsMultiplier,
    int EnergyToCoinsRate);

/// <summary>The chance of each special cap in a slam, from a city level on.</summary>
public sealed record GameRewardDistribution(
    int Level,
    float StealProbability,
    float AttackProbability,
    float CoinsProbability,
    float ShieldProbability,
    float EnergyProbability,
    float SeasonProbability,
    float AxeProbability,
    float GoldRushProbability,
    float DozerProbability)
{
    /// <summary>Authored outcome lists name their special caps in this order.</summary>
    public float[] GetRewardDistribution() =>
    [
        StealProbability, AttackProbability, CoinsProbability, ShieldProbability, EnergyProbability,
        SeasonProbability, AxeProbability, GoldRushProbability, DozerProbability,
    ];
}

public sealed record RatesRewardDistribution(
    int Level,
    float StealResultRate,
    float AttackFailRate,
    float ShieldsFull,
    float RushResultRate);

public sealed record ShieldRewardDistribution(float Compensation, float RewardReduction);

/// <summary>One building's prices in every city. Its place in the list, not its id, decides which building it is.</summary>
public sealed record Buildings(int BuildingId, CityLevels[] CityLevels);

/// <param name="Amount">The coin price of each upgrade.</param>
public sealed record CityLevels(int CityLevel, ulong[] Amount);

public sealed record CombinationTable(float CombinationProbability, CombinationOddsRow[] CombinationOdds);

public sealed record CombinationOddsRow(
    int Outcome, float Probability, int PogsAmount, int CombinationCount, float RewardMultiplication);

public sealed record PogsOddRow(int PogsAmount, float Probability);

public sealed record DistributionCurve(
    string RewardCurveName, int BaseAmount, float CubicA1, float CubicA2, float CubicA3, float CubicA4)
{
    public CubicCurve ToCurve() => new(BaseAmount, CubicA1, CubicA2, CubicA3, CubicA4);
}

public sealed record SeasonTable(
    CombinationCoinsDistributionEntry[]? CombinationCoinsDistributionEntry,
    SeasonRewardDistribution[]? SeasonRewardDistribution);

/// <param name="Amount">The multiplier of season coins at that city level.</param>
public sealed record CombinationCoinsDistributionEntry(int Level, float Amount);

/// <param name="CurrencyType">The name of a currency kind, or a pack's rarity id.</param>
public sealed record SeasonRewardDistribution(int Target, int RewardAmount, string CurrencyType, float Multiplier);

/// <param name="MinReward">The least that a gold rush pays, as a fraction of the most.</param>
public sealed record GoldRushRewardDistribution(float MinReward);
