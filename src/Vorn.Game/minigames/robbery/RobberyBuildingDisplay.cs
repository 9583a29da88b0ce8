namespace Vorn.MiniGames;

/// <summary>Shows a city as the victim of a robbery. Only the buildings on its own plots can be picked as targets.</summary>
public sealed class RobberyBuildingDisplay : BuildingDisplayBase
{
    /// <summary>Plots filled for the look of the place, which are never targets.</summary>
    public BuildingDisplayItem[] VisualItems { private get; init; } = [];

    public override BuildingInfo[] DisplayBuildings()
    {
        var targets = DisplayBuildingsRobbery(Positions);
        DisplayBuildingsRobbery(VisualItems);
        return targets;
    }

    /// <summary>Leaves ruins where the building stood; a building with no ruin of its own stays as it is.</summary>
    public async Task PlayDestroyAsync(BuildingInfo target)
    {
        if (!Spawned.TryGetValue(target, out var plot) || target.Building.GetBuildingDestroyMaterial() is null)
            return;

        if (GetBuilding(target) is { } building)
        {
            await building.StopAnimations();
            building.SetDestroy(true);
        }
        plot.DestroyBuilding();
        target.SetBroken(true);
    }

    public Building? GetBuilding(BuildingInfo target) => Spawned.TryGetValue(target, out var plot) ? plot.GetBuilding() : null;
}
