/*
 * Collects the features, city, season and starter caps that a fresh save receives.
 */
namespace Vorn.Initialization;

/// <summary>What a new player starts with.</summary>
public static class StartSettings
{
    public static FeatureBlockingServiceSettings Features() => new()
    {
        DefaultOpenedFeatures = [typeof(CapFeatures.Coins), typeof(CapFeatures.Energy), typeof(CapFeatures.Shield)],
    };

    /// <summary>
    /// The city list must not be empty: its first entry is also what AppResolverService falls back
    /// to when an agglomeration has no entry.
    /// </summary>
    public static AppResolverSettings FirstRun() => new()
    {
        DefaultEnvironmentId = AuthoredCities.FirstCityIds[0],
        EnvIds = AuthoredCities.FirstCityIds,
        DefaultSeasonId = AuthoredCaps.FirstSeasonId,
        StartAlbumCapsContainer = [new(AlbumIds.Beasts, AuthoredAlbums.StarterCapIds)],
    };
}
