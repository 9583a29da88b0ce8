namespace Vorn.Cities;

/// <summary>The chain of cities, put together from their plans.</summary>
public static class AuthoredCities
{
    public const int CitiesPerAgglomeration = 10;

    /// <summary>The empty plot and five upgrades.</summary>
    public const int StepsPerBuilding = 6;

    private const int CitiesPerAlbum = 2;

    /// <summary>The content address of each agglomeration.</summary>
    public static string[] Addresses => ["Agglomeration0", "Agglomeration1"];

    /// <summary>The city in which each agglomeration begins.</summary>
    public static string[] FirstCityIds => [.. CityPlans.All.Chunk(CitiesPerAgglomeration).Select(plans => plans[0].Id)];

    public static AgglomerationsLibrary Library() => new()
    {
        AgglomerationIds = Addresses,
        ContainerTemplates = LocationTemplates.All,
        Albums = new([.. AuthoredAlbums.Ids.Select((album, place) => new AlbumEnvironmentPair(album, 1 + place * CitiesPerAlbum))]),
        RewardsConfig = new() { Config = Rewards() },
        TrafficLibrariesCollection = AuthoredTraffic.Libraries,
    };

    public static Agglomeration Agglomeration(int id) => new(
        Addresses[id],
        new LocalizationKey($"{Addresses[id]}Name"),
        [.. Enumerable.Range(id * CitiesPerAgglomeration + 1, CitiesPerAgglomeration).Select(City)]);

    /// <summary>The city with this number along the chain, from 1.</summary>
    public static EnvironmentEntity City(int index)
    {
        var plan = CityPlans.All[index - 1];
        return new EnvironmentEntity
        {
            Id = plan.Id,
            Index = (ushort)index,
            EnvironmentTemplate = CityScenes.Scene(plan),
            TrafficType = plan.Traffic,
            Library = new BuildingLibrary
            {
                Name = new LocalizationKey($"City_{plan.Id}"),
                Description = new LocalizationKey($"City_{plan.Id}_Description"),
                Buildings = [.. plan.Buildings.Select((_, place) => Building(plan, place))],
            },
        };
    }

    /// <summary>The id of the building at this place, from 0, of any city's library.</summary>
    public static string BuildingId(int place) => $"building-{place + 1}";

    private static BuildingSteps Building(CityPlan plan, int place) => new()
    {
        Id = BuildingId(place),
        Name = plan.Buildings[place],
        MaterialDestroyed = MaterialOf(plan.Theme),
        MaterialRobbery = MaterialOf(plan.Theme),
        BuildingStepsArray = [.. Enumerable.Range(0, StepsPerBuilding).Select(level => CityScenes.Step(plan, place, level))],
    };

    private static string MaterialOf(CityTheme theme) => theme switch
    {
        CityTheme.Desert or CityTheme.Highland => BuildingMaterials.Stone,
        CityTheme.Metropolis or CityTheme.Fantasy => BuildingMaterials.Brick,
        _ => BuildingMaterials.Wood,
    };

    // Milestones have two digits: a claim's save key glues the city's number to the milestone's.
    /// <summary>The first two cities give only their own pack, so that the first album takes a few cities to fill.</summary>
    private static RewardsConfig Rewards() => new()
    {
        MilestonePatterns = [new DefaultMilestoneConfig(FromCity: 3, [PackAt(12), PackAt(16), PackAt(14)])],
        RouletteConfig = AuthoredWheel.Config(),
    };

    /// <summary>A pack, and the reward wheel a little before the city is finished.</summary>
    private static CityRewardMilestone[] PackAt(int upgrades) =>
        [new(upgrades, nameof(CityMilestoneRewardType.Pack)), new(WheelAt, nameof(CityMilestoneRewardType.Wheel))];

    private const int WheelAt = 20;
}
