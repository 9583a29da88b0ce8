namespace Vorn.Cities;

/// <summary>Stands the buildings of a city's library on its plots.</summary>
public abstract class BuildingDisplayBase : Component
{
    private const int MostRobbedRuins = 2;

    private BuildingLibrary? _library;
    private Dictionary<string, BuildingSteps> _buildingMap = [];

    public required IBuildingDisplayStrategy DisplayStrategy { private get; init; }

    /// <summary>The plots, in the order that fixes the order of the buildings.</summary>
    public required BuildingDisplayItem[] Positions { protected get; init; }

    protected OrderedDictionary<BuildingInfo, BuildingDisplayItem> Spawned { get; } = [];

    /// <summary>The plots that allow each id, with the ids in the order in which they first appear.</summary>
    public static ILookup<string, BuildingDisplayItem> GroupItems(BuildingDisplayItem[] positions) =>
        (from plot in positions from id in plot.AllowedBuildings select (id, plot)).ToLookup(pair => pair.id, pair => pair.plot);

    public static BuildingStep GetCurrentStateBuilding(BuildingSteps building) =>
        new UserDisplayStrategy().GetBuildingFromSteps(building);

    public void Initialize(BuildingLibrary library)
    {
        foreach (var plot in Spawned.Values)
            plot.Node.DestroyChildren();
        Spawned.Clear();
        _library = library;
        _buildingMap = library.Buildings.ToDictionary(building => building.Id);
    }

    public abstract BuildingInfo[] DisplayBuildings();

    /// <summary>Places a robbery's victim, whose first few buildings may lie in ruins already.</summary>
    public BuildingInfo[] DisplayBuildingsRobbery(BuildingDisplayItem[] positions)
    {
        var ruins = Rng.Range(0, MostRobbedRuins + 1);
        return Place(positions, (building, placed) => (DisplayStrategy.GetBuildingFromSteps(building), placed < ruins));
    }

    /// <summary>Places the player's city. Raid damage is saved by position in the library.</summary>
    protected BuildingInfo[] DisplayBuildings(BuildingDisplayItem[] positions)
    {
        var destroyed = ServiceLocator.GetService<PlayerBuildingDestroyerService>().DestroyedBuildings;
        return Place(positions, (building, _) => _library is not null && destroyed.Contains(_library.GetBuildingIndex(building))
            ? (GetCurrentStateBuilding(building), true)
            : (DisplayStrategy.GetBuildingFromSteps(building), false));
    }

    private BuildingInfo[] Place(BuildingDisplayItem[] positions, Func<BuildingSteps, int, (BuildingStep, bool IsBroken)> choose)
    {
        List<BuildingInfo> placed = [];
        foreach (var plots in GroupItems(positions))
        {
            if (!_buildingMap.TryGetValue(plots.Key, out var building))
                continue;

            var plot = plots.GetRandom();
            var (step, isBroken) = choose(building, placed.Count);
            var model = plot.SpawnBuilding(step.Building);
            model.SetDestroyMaterial(building.GetBuildingDestroyMaterial());
            if (isBroken)
                model.SetDestroy(true);

            placed.Add(new BuildingInfo(building, step, model, plot.BuildParticleSize, isBroken));
            Spawned.Add(placed[^1], plot);
        }
        return [.. placed];
    }
}
