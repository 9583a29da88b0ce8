/*
 * Joins the parts of a city's scene and passes calls on to them. InitializeAsync hands out the
 * building and traffic libraries and applies fog and light; PostInitializeAsync then sets the
 * traffic going. Traffic and the robbery display are optional, and calls meant for a missing one
 * are skipped.
 */
namespace Vorn.Cities;

/// <summary>The root of a city's scene: its buildings, camera, fog, light and traffic.</summary>
public sealed class Environment : Component
{
    /// <summary>
    /// Compared with a squared distance, so it allows a gap of just under 0.00001 units.
    /// </summary>
    private const float SamePlaceSquared = 1e-10f;

    public required BuildDisplay BuildDisplay { get; init; }
    public RobberyBuildingDisplay? BuildingRobberyDisplay { get; init; }
    public required VirtualCamera VirtualCamera { private get; init; }
    public required FogSettingsContainer FogSettings { private get; init; }
    public required LightSettingsContainer LightSettings { private get; init; }
    public TrafficCars? TrafficCars { private get; init; }
    public TrafficPedestrians? TrafficPedestrians { private get; init; }

    /// <summary>Exists only while the traffic is spawning.</summary>
    public Completion? SpawnPedestriansTask { get; private set; }

    /// <summary>
    /// Does its work before returning, so the task is already complete. Fog and light belong to the
    /// whole world, so they change as soon as a city is initialized.
    /// </summary>
    public Task InitializeAsync(BuildingLibrary library, TrafficUsersLibrary? trafficUsers)
    {
        BuildDisplay.Initialize(library);
        TrafficCars?.Initialize(trafficUsers);
        TrafficPedestrians?.Initialize(trafficUsers);
        ActivateFogLight();
        return Task.CompletedTask;
    }

    /// <summary>Starts the traffic.</summary>
    public async Task PostInitializeAsync()
    {
        // Set before spawning starts, so whoever reads the property meanwhile has something to
        // await. It covers the cars as well as the pedestrians.
        var spawning = SpawnPedestriansTask = new Completion();
        try
        {
            await Task.WhenAll(
                TrafficCars?.StartSpawn() ?? Task.CompletedTask, TrafficPedestrians?.StartSpawn() ?? Task.CompletedTask);
        }
        finally
        {
            // Runs on failure too: those waiting are released normally, while the exception goes
            // to this method's caller.
            spawning.TrySetResult();
            SpawnPedestriansTask = null;
        }
    }

    /// <summary>Gives the world this city's fog and light.</summary>
    public void ActivateFogLight()
    {
        ServiceLocator.GetService<QualityService>().SetFogSettings(FogSettings);
        ServiceLocator.GetService<LightService>().SetSettings(LightSettings);
    }

    /// <summary>Hides the pedestrians.</summary>
    public Task TurnVisibleOff()
    {
        // The cars are left as they are.
        TrafficPedestrians?.TurnVisibleOff();
        return Task.CompletedTask;
    }

    public Task TurnVisibleOn()
    {
        TrafficPedestrians?.TurnVisibleOn();
        return Task.CompletedTask;
    }

    public void SetSpecialPedestrianType(MascotAnimationVisualType type) => TrafficPedestrians?.SetSpecialPedestrianType(type);

    /// <summary>Shows this city as the victim of a robbery.</summary>
    public BuildingInfo[] DisplayRobberyBuilding(BuildingLibrary library)
    {
        // The display needs the library before it can be asked for its buildings. A city without
        // one gives an empty array, so callers need no null check.
        BuildingRobberyDisplay?.Initialize(library);
        return BuildingRobberyDisplay?.DisplayBuildings() ?? [];
    }

    public VirtualCamera GetVirtualCamera() => VirtualCamera;

    /// <summary>Whether the live camera stands where the city's own does.</summary>
    public bool IsCameraAtDefault() =>
        ServiceLocator.GetService<CameraService>().GetCurrentVirtualCamera() is { } live
        && Vector3.DistanceSquared(live.Node.Position, VirtualCamera.Node.Position) < SamePlaceSquared;
}
