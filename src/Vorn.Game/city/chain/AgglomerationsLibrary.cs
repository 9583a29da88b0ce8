namespace Vorn.Cities;

/// <summary>The settings of <see cref="AgglomerationService"/>.</summary>
public sealed record AgglomerationsLibrary
{
    /// <summary>The content address of each agglomeration; its position here is its id.</summary>
    public required IReadOnlyList<string> AgglomerationIds { get; init; }

    /// <summary>One template for each mini-game location, each of another class.</summary>
    public required IReadOnlyList<ITemplate<MiniGameContainer>> ContainerTemplates { get; init; }

    public required AlbumEnvironmentConfig Albums { get; init; }
    public required AgglomerationRewardsConfig RewardsConfig { get; init; }
    public required TrafficLibrariesCollection TrafficLibrariesCollection { get; init; }
}
