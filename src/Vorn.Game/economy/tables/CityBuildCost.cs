namespace Vorn.Economy;

/// <summary>The coin price of every building upgrade, by city level.</summary>
public sealed class CityBuildCost(IReadOnlyList<CityCost> cityCosts)
{
    /// <summary>Keeps the previous prices when the buildings do not all reach the same city.</summary>
    public static CityBuildCost From(Buildings[] buildings, CityBuildCost? previous)
    {
        var maxLevel = buildings.SelectMany(building => building.CityLevels).Max(row => row.CityLevel);
        if (buildings.Any(building => building.CityLevels.None(row => row.CityLevel == maxLevel)))
        {
            Log.Error("Incorrect Upload From JSON File \n Inconsistency Of All Maximum Levels");
            return previous ?? new CityBuildCost([]);
        }

        if (buildings.Length > buildings.Max(building => building.BuildingId))
            throw new InvalidDataException("There are more buildings than building ids.");

        BuildCost CostOf(Buildings building, int position, int level) =>
            new(BuildCost.IdOf(position + 1), [.. building.CityLevels.First(row => row.CityLevel == level).Amount]);

        return new CityBuildCost(
        [
            .. Enumerable.Range(1, maxLevel)
                .Select(level => new CityCost(level, [.. buildings.Select((building, i) => CostOf(building, i, level))])),
        ]);
    }

    public CityCost? GetCityCost(int level) => cityCosts.FirstOrDefault(cost => cost.CityLevel == level);

    public int GetMaxCityLevel() => cityCosts.Max(cost => cost.CityLevel);

    public int GetBuildCountPerLevel(int level) => (GetCityCost(level) ?? cityCosts.LastOrDefault())?.BuildCount ??
        throw new InvalidOperationException(
            $"\"The cityCost object cannot be found. Check CityCost in the Economy settings.\n Level: {level}");
}

/// <summary>The prices of one city's buildings.</summary>
public sealed record CityCost(int CityLevel, BuildCost[] BuildCosts)
{
    public int BuildCount => BuildCosts.Length;

    /// <summary>An unknown building is priced as the first one.</summary>
    public ulong GetBuildAmount(int buildingLevel, string buildingId)
    {
        var cost = Array.Find(BuildCosts, building => building.Id == buildingId);
        if (cost is null)
            Log.Error($"[CityBuildCost] Incorrect City Setting \n There is no {buildingId} classification in economics");
        return (cost ?? BuildCosts[0]).GetBuildAmount(buildingLevel);
    }
}

/// <summary>The price of each upgrade of one building.</summary>
public sealed record BuildCost(string Id, ulong[] BuildingCost)
{
    /// <summary>The id of a city's building, counted from 1.</summary>
    public static string IdOf(int number) => $"building-{number}";

    public ulong GetBuildAmount(int buildingLevel) => BuildingCost[Math.Clamp(buildingLevel, 0, BuildingCost.Length - 1)];
}
