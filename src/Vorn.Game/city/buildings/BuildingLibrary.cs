/*
 * Holds a city's texts and its buildings, whose order in the array gives their indices.
 */
namespace Vorn.Cities;

/// <summary>A city's name and its buildings.</summary>
public sealed class BuildingLibrary
{
    public required LocalizationKey Name { get; init; }
    public required LocalizationKey Description { get; init; }
    public required BuildingSteps[] Buildings { get; init; }

    /// <summary>
    /// -1 for a building of another library.
    /// </summary>
    public int GetBuildingIndex(BuildingSteps building) => Array.IndexOf(Buildings, building);
}
