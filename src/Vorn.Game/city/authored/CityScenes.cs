namespace Vorn.Cities;

// PENDING: towns
public static class CityScenes
{
    public static ITemplate<Environment> Scene(CityPlan plan) => new Template<Environment>(plan.Id, node => new()
    {
        BuildDisplay = node.Add(new BuildDisplay()),
        VirtualCamera = node.Child("Camera", new VirtualCamera()),
        FogSettings = new(),
        LightSettings = new(LightSetups.Day),
    });

    public static BuildingStep Step(CityPlan plan, int place, int level) => new(new Template<Building>(_ => new()));
}
