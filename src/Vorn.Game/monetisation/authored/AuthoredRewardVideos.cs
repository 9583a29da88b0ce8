namespace Vorn.Monetisation;

/// <summary>
/// The triggers and conditions that placements fall back on where the "rv" document has no section of theirs. Ids are
/// lower case with hyphens, for they go into saved keys.
/// </summary>
public static class AuthoredRewardVideos
{
    public const string BalloonRespawn = "balloon-respawn";
    public const string FixWithoutCoins = "fix-without-coins";
    public const string UpgradeWithoutCoins = "upgrade-without-coins";
    public const string FreeJobsPerCity = "free-jobs-per-city";
    public const string PackUpgrade = "pack-upgrade";
    public const string CapsPerAlbum = "caps-per-album";

    public static RewardVideoLibrary Library() => new(
        () =>
        [
            new NotEnoughMoneyForFixTrigger(CurrencyID.Coins, FixWithoutCoins),
            new NotEnoughMoneyForUpgradeTrigger(CurrencyID.Coins, UpgradeWithoutCoins),
            new PackageUpgradeTrigger(PacksLibrary.GlitterPackId, PackUpgrade),
        ],
        () =>
        [
            new CooldownRVCondition(BalloonRespawn, cooldownDelay: 5),
            new CityCountUpgradeCondition(upgradesPerCity: 2, FreeJobsPerCity),
            new RandomCapsPerAlbumCondition(capsPerAlbumAvailable: 2, CapsPerAlbum),
        ])
    {
        IsRVEnable = true,
    };
}
