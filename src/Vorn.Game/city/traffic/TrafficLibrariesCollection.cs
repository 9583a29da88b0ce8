namespace Vorn.Cities;

/// <summary>Who is out and about in each kind of city.</summary>
public sealed class TrafficLibrariesCollection(IReadOnlyDictionary<TrafficType, TrafficUsersLibrary> trafficLibraries)
{
    public TrafficUsersLibrary Get(TrafficType trafficType) => trafficLibraries[trafficType];
}

/// <summary>The templates of one kind of city's traffic. The special pedestrians are the mascots.</summary>
public sealed record TrafficUsersLibrary(
    IReadOnlyList<ITemplate<TrafficCar>> Cars,
    IReadOnlyList<ITemplate<TrafficPedestrian>> Pedestrians,
    IReadOnlyList<ITemplate<TrafficPedestrian>> SpecialPedestrians);
