namespace Vorn.Cities;

// PENDING: towns
public class BuildDisplay : Component
{
    public BuildingInfo[]? CurrentBuildings => [];

    public void Initialize(BuildingLibrary library) { }

    public BuildingInfo[] DisplayBuildings() => [];

    public Task PlayUpgrade(BuildingInfo buildingInfo, bool shouldWait) => Task.CompletedTask;
}

public sealed class RobberyBuildingDisplay : BuildDisplay;
