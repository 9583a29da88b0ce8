namespace Vorn.Cities;

/// <summary>The city rewards in force: the authored ones, unless the remote document replaces them.</summary>
public sealed class AgglomerationRewardsConfig
{
    public const string PREFS_KEY = "claimMilestoneBuildingReward";

    public required RewardsConfig Config { get; set; }
}

/// <summary>The remote document "city_rewards": prizes along each city's build progress, and the reward wheel.</summary>
public sealed class RewardsConfig
{
    /// <summary>Cities whose milestones differ from the pattern.</summary>
    public CityRewards[]? SpecialRewards { get; init; }

    public DefaultMilestoneConfig[]? MilestonePatterns { get; init; }
    public RouletteConfig? RouletteConfig { get; init; }

    /// <summary>The document says nothing. One with empty lists does: it switches the milestones off.</summary>
    internal bool IsEmpty => SpecialRewards is null && MilestonePatterns is null && RouletteConfig is null;

    /// <summary>
    /// The city's special milestones when it has an entry, else its pattern's. An entry with an empty list gives the city
    /// no prizes, so that the build bar promises only what <see cref="GetMilestoneRewardType"/> pays.
    /// </summary>
    public CityRewardMilestone[] GetMilestones(int cityNumber) =>
        SpecialMilestones(cityNumber) ?? GetPatternMilestones(cityNumber);

    public CityRewardMilestone[] GetPatternMilestones(int cityNumber) =>
        Array.FindLast(MilestonePatterns ?? [], pattern => pattern.FromCity <= cityNumber) is { Pattern.Length: > 0 } found
            ? found.Pattern[(cityNumber - found.FromCity) % found.Pattern.Length]
            : [];

    public CityMilestoneRewardType GetMilestoneRewardType(int cityNumber, int milestone) =>
        Array.Find(GetMilestones(cityNumber), entry => entry.Milestone == milestone)
            ?.GetRewardTypeEnum() ?? CityMilestoneRewardType.None;

    private CityRewardMilestone[]? SpecialMilestones(int cityNumber) =>
        Array.Find(SpecialRewards ?? [], city => city.CityNumber == cityNumber)?.Milestones;
}

/// <summary>The milestones of one particular city.</summary>
public sealed record CityRewards(int CityNumber, CityRewardMilestone[] Milestones);

/// <summary>Lists of milestones that the cities take in turn, from <paramref name="FromCity"/> on.</summary>
public sealed record DefaultMilestoneConfig(int FromCity, CityRewardMilestone[][] Pattern);

/// <summary>A prize after a number of upgrades; its type is the name of a <see cref="CityMilestoneRewardType"/>.</summary>
public sealed record CityRewardMilestone(int Milestone, string RewardType)
{
    /// <summary>Takes only a member's exact name: a number or a name in other letters is an error.</summary>
    public CityMilestoneRewardType GetRewardTypeEnum() =>
        Enum.IsDefined(typeof(CityMilestoneRewardType), RewardType)
            ? Enum.Parse<CityMilestoneRewardType>(RewardType)
            : throw new FormatException($"\"{RewardType}\" is no milestone reward type.");
}

public enum CityMilestoneRewardType
{
    None,
    Wheel,
    Pack,
}
