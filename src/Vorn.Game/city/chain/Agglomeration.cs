namespace Vorn.Cities;

/// <summary>A run of cities, in chain order, that is delivered as one batch of content.</summary>
public sealed record Agglomeration(string Id, LocalizationKey Name, IReadOnlyList<EnvironmentEntity> Environments);
