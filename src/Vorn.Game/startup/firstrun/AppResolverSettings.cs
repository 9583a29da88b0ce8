namespace Vorn.Initialization;

/// <summary>A start album, and the caps that a new player already has in it.</summary>
public sealed record AlbumCapsContainer(string AlbumId, IReadOnlyList<string> AlbumCapsIds);

/// <summary>What a player starts with.</summary>
public sealed class AppResolverSettings
{
    public required string DefaultEnvironmentId { get; init; }
    public required string DefaultSeasonId { get; init; }
    public required IReadOnlyList<AlbumCapsContainer> StartAlbumCapsContainer { get; init; }
    public IReadOnlyList<string> ArchivedAlbumIds { get; init; } = [];

    /// <summary>The first city of each agglomeration, by the agglomeration's number.</summary>
    public required IReadOnlyList<string> EnvIds { get; init; }

    /// <summary>The device key which says that the first reputation has been computed.</summary>
    public string FirstLogin { get; init; } = "FirstLogin";
}
