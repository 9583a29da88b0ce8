namespace Vorn.Economy;

/// <summary>The energy tank, energy rewards and inflation, by city level.</summary>
public sealed class EnergyAmountDistribution(EnergyRewardDistribution source)
{
    private readonly CityEnergyDistribution[] _rows = [.. source.CityEnergyDistribution];

    /// <summary>The energy that one flipped energy cap pays.</summary>
    public int RewardAmount => source.EnergyRewardAmount;

    public int HoursUntilFullEnergy => source.HoursUntilFullTank;

    public ulong GetTankCapacity(int cityIndex) => (ulong)(RowFrom(cityIndex)?.TankSize ?? 0);

    public ulong GetEnergyCityReward(int environmentIndex) => (ulong)(RowFrom(environmentIndex)?.CityStartReward ?? 0);

    public ulong GetEnergyToCoinsConversionRate(int environmentIndex) =>
        (ulong)(RowFrom(environmentIndex)?.EnergyToCoinsRate ?? 0);

    /// <summary>One building's share of the city's building reward.</summary>
    public ulong GetEnergyBuildingReward(int cityLevel, int buildCount) =>
        buildCount == 0 ? 0 : (ulong)(RowFrom(cityLevel)?.CityBuildingReward ?? 0) / (ulong)buildCount;

    public float GetEnergyInflationMultiplier(int cityLevel) => RowAt(cityLevel).InflationMultiplier;

    public float GetSlamsInflationMultiplier(int cityLevel) => RowAt(cityLevel).SlamsMultiplier;

    /// <summary>The last row not above the level; below every row, the table's last.</summary>
    private CityEnergyDistribution? RowFrom(int level) =>
        Array.FindLast(_rows, row => row.Level <= level) ?? _rows.LastOrDefault();

    /// <summary>The row of exactly that level, or else the table's last.</summary>
    private CityEnergyDistribution RowAt(int level) => Array.FindLast(_rows, row => row.Level == level) ?? _rows[^1];
}
