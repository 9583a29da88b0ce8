namespace Vorn.Cities;

public enum TrafficType
{
    Cars,
    Boats,
    OldVehicle,
}

/// <summary>One city of the chain.</summary>
public sealed class EnvironmentEntity
{
    /// <summary>Saved as the player's current city.</summary>
    public required string Id { get; init; }

    /// <summary>The city's number along the whole chain, from 1, which is also the level of its economy.</summary>
    public required ushort Index { get; init; }

    public required ITemplate<Environment> EnvironmentTemplate { get; init; }
    public required BuildingLibrary Library { get; init; }
    public TrafficType TrafficType { get; init; }

    /// <summary>The pack for finishing the city. Its caps are decided when it is opened.</summary>
    public PogPackReward Reward => new(ServiceLocator.GetService<ShadowCollectionsServices>().CommonPackId);
}
