/*
 * Holds the settings that the remote document gives for rewarded video. RewardVideoService parses
 * the text into RVRemoteConfig, asks NegativeAmounts, and keeps the document only if that yields
 * nothing; otherwise the library's switch stays in force. The sections derive from RVConfigBase
 * and so carry a switch of their own beside the master one. Apart from that check, the only logic
 * is in FreeShopItemRVConfig, which picks the row of values that fits a level.
 */
namespace Vorn.Monetisation;

/// <summary>The rewarded-video document: the master switch and one section for each placement. A missing section is null.</summary>
public sealed class RVRemoteConfig
{
    public bool IsEnabled { get; set; }
    public CapsAlbumRVConfig? CapsAlbumRvConfig { get; set; }
    public EnergyBalloonRVConfig? EnergyBalloonRVConfig { get; set; }
    public FreeShopItemsRVConfig? FreeShopItemsRVConfig { get; set; }
    public FreeUpgradeRVConfig? FreeUpgradeRVConfig { get; set; }
    public FreeFixRVConfig? FreeFixRVConfig { get; set; }
    public UpgradePackageRVConfig? UpgradePackageRVConfig { get; set; }
    public CityUnlockRVConfig? CityUnlockRVConfig { get; set; }
    public CityUnlockRVConfigV2? CityUnlockRVConfigV2 { get; set; }
    public MysteryBookRVConfig? MysteryBookRVConfig { get; set; }
    public CoinDozerRVConfig? CoinDozerRVConfig { get; set; }
    public MinigamesRVConfig? MinigamesRvConfig { get; set; }

    /// <summary>
    /// The amounts that would wrap to huge unsigned numbers when they are granted. A document that holds one is refused.
    /// </summary>
    public IEnumerable<string> NegativeAmounts()
    {
        // A property pattern fails on null, so a missing section is passed over. An amount of 0 is
        // accepted; -1 is named, since as a 64-bit unsigned number it would become
        // 18446744073709551615.
        if (EnergyBalloonRVConfig is { RewardAmount: < 0 })
            yield return "EnergyBalloonRVConfig.RewardAmount";
        if (MysteryBookRVConfig is { AxesAmount: < 0 })
            yield return "MysteryBookRVConfig.AxesAmount";
        if (CoinDozerRVConfig?.CoinDozerRVMainConfig is { MainRVRewardAmount: < 0 })
            yield return "CoinDozerRVMainConfig.MainRVRewardAmount";
        // The chain gives null when the section or its array is missing, and comparing with true
        // treats that as nothing negative. Several negative entries still yield the name once.
        if (CityUnlockRVConfigV2?.CityUnlockRVConfigEntries?.Any(entry => entry.EnergyAmount < 0) == true)
            yield return "CityUnlockRVConfigEntries.EnergyAmount";
    }
}

public abstract class RVConfigBase
{
    /// <summary>
    /// Covers only its own section. RewardVideoService.IsRVEnabled reads the document's switch and
    /// does not look here, so a reader has to ask both.
    /// </summary>
    public bool IsEnabled { get; set; }
}

public sealed class CapsTriggerToShowRV
{
    public string Id { get; set; } = "";
    public int CountCapsTrigger { get; set; }
}

public sealed class CapsAlbumRVConfig : RVConfigBase
{
    public CapsTriggerToShowRV? CapsTriggerToShowRV { get; set; }
}

/// <summary>An older form of the city-unlock section, which nothing reads.</summary>
public sealed class CityUnlockRVConfig : RVConfigBase
{
    public int[] TresholdsLessOrEqualsThanAmount { get; set; } = [];
    public int[] EnergyAmount { get; set; } = [];
}

public sealed class CityUnlockRVConfigEntry
{
    public int CityIndex { get; set; }
    public int EnergyAmount { get; set; }
}

public sealed class CityUnlockRVConfigV2 : RVConfigBase
{
    public CityUnlockRVConfigEntry[]? CityUnlockRVConfigEntries { get; set; }
}

public sealed class EnergyBalloonRVConfig : RVConfigBase
{
    public string Currency { get; set; } = "";
    public int ComparisonType { get; set; }
    public int MinEnergyToShow { get; set; }
    public string ActionsPerDayCountId { get; set; } = "";
    public int ActionsPerDayCount { get; set; }
    public string RespawnCooldownId { get; set; } = "";

    /// <summary>Minutes.</summary>
    public int RespawnCooldown { get; set; }

    public int RewardAmount { get; set; }

    /// <summary>The looks that successive balloons take, as <see cref="BallonPreviewType"/> values.</summary>
    public int[]? ArrayTypes { get; set; }
}

/// <summary>The free jobs on the build cards; <see cref="Id"/> keys the counts.</summary>
public abstract class FreeCityRVConfig : RVConfigBase
{
    public string Id { get; set; } = "";
    public int CountUpgradesPerCity { get; set; }
    public int ActionsPerDay { get; set; }
    public int DayCount { get; set; }
}

/// <summary>
/// Adds nothing to its base; a type for each job lets repairs and upgrades have sections of the
/// same shape with their own limits.
/// </summary>
public sealed class FreeFixRVConfig : FreeCityRVConfig;

public sealed class FreeUpgradeRVConfig : FreeCityRVConfig;

public sealed class FreeShopItemsRVConfig : RVConfigBase
{
    public int MinEnvironmentIndex { get; set; } = 2;
    public int MinEnvironmentIndexForStore { get; set; } = 1;
    public FreeShopItemRVConfig[] Items { get; set; } = [];
}

public sealed class FreeShopItemRVConfig : RVConfigBase
{
    public string Id { get; set; } = "";
    public string Currency { get; set; } = "";
    public FreeShopItemLevelValue[] Values { get; set; } = [];
    public int StartCooldownMinutes { get; set; } = 240;

    /// <summary>The last row that the level has reached; the default row, reported, when it has reached none.</summary>
    public FreeShopItemLevelValue GetByLevel(int level)
    {
        // Takes the last match in array order, not the highest FromLevel, so the rows must be
        // sorted by rising FromLevel. With rows from 1, 10 and 20, level 15 gets the row from 10;
        // were the row from 1 placed last, it would get that one.
        if (Values.LastOrDefault(value => value.FromLevel <= level) is { } row)
            return row;

        // Reached when the list is empty or its rows all start above the level. The caller still
        // gets a row and not null: a reward of 5, a cooldown of 600 minutes and 2 charges.
        AnalyticsUtility.SendErrorEvent($"{nameof(FreeShopItemRVConfig)}.{nameof(GetByLevel)} level {level} empty result.");
        return new FreeShopItemLevelValue();
    }
}

public sealed class FreeShopItemLevelValue
{
    public int FromLevel { get; set; }
    /// <summary>
    /// Unsigned, so it cannot hold an amount below 0, and NegativeAmounts has no test for it.
    /// </summary>
    public ulong Reward { get; set; } = 5;
    public int CooldownMinutes { get; set; } = 600;
    public int ChargesCount { get; set; } = 2;
}

public sealed class MinigamesRVConfig : RVConfigBase
{
    public bool IsSafeRvEnabled { get; set; }
    public bool IsAttackRvEnabled { get; set; }
    public bool IsGoldRushRvEnable { get; set; }
    public int GoldRushRvAttempts { get; set; }

    /// <summary>The lowest city level at which a prize can be doubled.</summary>
    public int FromCity { get; set; }
}

public sealed class UpgradePackageRVConfig : RVConfigBase
{
    public int FromPack { get; set; }
}

public sealed class MysteryBookRVConfig : RVConfigBase
{
    public int TimeoutMinutes { get; set; }
    public int AxesAmount { get; set; }
}

/// <summary>
/// The three parts have their own switches and can be missing one by one, so a section that is
/// present and enabled says nothing of its parts.
/// </summary>
public sealed class CoinDozerRVConfig : RVConfigBase
{
    public CoinDozerRVBombConfig? CoinDozerRVBombConfig { get; set; }
    public CoinDozerHammerRVConfig? CoinDozerHammerRVConfig { get; set; }
    public CoinDozerRVMainConfig? CoinDozerRVMainConfig { get; set; }
}

public sealed class CoinDozerRVBombConfig : RVConfigBase
{
    public ChargesControllerConfig? BombChargesControllerConfig { get; set; }
}

public sealed class CoinDozerHammerRVConfig : RVConfigBase
{
    public ChargesControllerConfig? HammerChargesControllerConfig { get; set; }
}

public sealed class CoinDozerRVMainConfig : RVConfigBase
{
    /// <summary>
    /// A value below 0 makes RewardVideoService refuse the whole document, not just this section.
    /// </summary>
    public int MainRVRewardAmount { get; set; }
    public ChargesControllerConfig? MainChargesControllerConfig { get; set; }
}
