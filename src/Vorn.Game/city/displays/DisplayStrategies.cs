namespace Vorn.Cities;

/// <summary>Chooses the level at which a building is shown.</summary>
public interface IBuildingDisplayStrategy
{
    BuildingStep GetBuildingFromSteps(BuildingSteps building);
}

public sealed class RandomDisplayStrategy : IBuildingDisplayStrategy
{
    public BuildingStep GetBuildingFromSteps(BuildingSteps building) => building.BuildingStepsArray.GetRandom();
}

/// <summary>Any level but the empty plot.</summary>
public sealed class RandomExceptFirstDisplayStrategy : IBuildingDisplayStrategy
{
    public BuildingStep GetBuildingFromSteps(BuildingSteps building) => building.BuildingStepsArray.GetRandomFromIndex(1);
}

/// <summary>The buildings that one plot allows are finished; the others are at any level.</summary>
public sealed class RandomOrLastStrategy(BuildingDisplayItem item) : IBuildingDisplayStrategy
{
    public BuildingStep GetBuildingFromSteps(BuildingSteps building) =>
        item.AllowedBuildings.Contains(building.Id) ? building.BuildingStepsArray[^1] : building.BuildingStepsArray.GetRandom();
}

/// <summary>The level that the player has reached in the current city.</summary>
public sealed class UserDisplayStrategy : IBuildingDisplayStrategy
{
    public BuildingStep GetBuildingFromSteps(BuildingSteps building)
    {
        var saved = ServiceLocator.GetService<PlayerService>().AgglomerationsData.GetCurrentEnvironmentData();
        return building.BuildingStepsArray[Math.Min(saved.GetLevel(building.Id), building.StepsCount() - 1)];
    }
}
