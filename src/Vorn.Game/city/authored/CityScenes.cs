namespace Vorn.Cities;

// PENDING: towns
/// <summary>The scene of each city and the models of its buildings.</summary>
public static class CityScenes
{
    private const float GroundRadius = 12;
    private static readonly Vector3 Centre = new(0, -5, 28);
    private static readonly Mesh Ground = new(b => b.Cylinder(GroundRadius, 1, Color.Hex(0x7ED348)).At(0, -1, 0));

    public static ITemplate<Environment> Scene(CityPlan plan) => new Template<Environment>(plan.Id, node =>
    {
        node.At(Centre).Child("Ground", new MeshRenderer(Ground));
        return new()
        {
            BuildDisplay = node.Add(new BuildDisplay()),
            VirtualCamera = node.Child("Camera", new VirtualCamera { Priority = 0 }).At(0, 30, -36).Turned(40, 0, 0),
            FogSettings = new(),
            LightSettings = new(LightSetups.Day),
        };
    });

    public static BuildingStep Step(CityPlan plan, int place, int level) => new(new Template<Building>(_ => new()));
}
