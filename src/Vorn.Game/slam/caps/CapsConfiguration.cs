namespace Vorn.Pogs;

/// <summary>The settings of <see cref="CapsConfigurationService"/>.</summary>
public sealed record CapsConfiguration(
    CapsLibrary CapsLibrary,
    ClassificationLibrary ClassificationLibrary,
    CombinationLibrary CombinationLibrary,
    AlbumRewardConfig AlbumReward);
