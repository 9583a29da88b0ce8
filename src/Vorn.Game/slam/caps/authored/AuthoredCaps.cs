using static Vorn.Pogs.ClassificationIds;

namespace Vorn.Pogs;

/// <summary>The special caps, the classifications, the combination rules and the album rewards.</summary>
public static class AuthoredCaps
{
    public const string FirstSeasonId = "season1";

    /// <summary>In energy.</summary>
    public static AlbumRewardConfig.AlbumRewards AlbumTiers => new()
    {
        AlbumsReward9 = [new(Caps: 3, Reward: 1), new(6, 2), new(9, 6, IsRVEnabled: true)],
        AlbumsReward18 = [new(Caps: 6, Reward: 2), new(12, 3), new(18, 8, IsRVEnabled: true)],
        AlbumsReward18Default = [new(Caps: 12, Reward: 2), new(15, 3), new(18, 6, IsRVEnabled: true)],
    };

    public static CapsConfiguration Create() => new(Library(), Classifications(), Combinations(), new() { Rewards = AlbumTiers });

    private static CapsLibrary Library() => new()
    {
        CapsAlbumBatchIDs = AuthoredAlbums.BatchAddresses,
        ShippedAlbumIds = [.. AuthoredAlbums.Ids, .. MysteryAlbums.Ids],
        MiniGameIDs = [Steal, Robbery, GoldRush, CoinDozer],
        CommonCaps =
        [
            Cap(Coins, "gold-piece", CurrencyType.Coins, SoundEnums.POG_DESTROY_AFTER_PICK_UPFILE),
            Cap(Energy, "zigzag-bolt", CurrencyType.Energy, SoundEnums.POG_ENERGY_TYPE_CONVERTATIONFILE,
                HapticsCustomType.EnergyCap),
            Cap(ClassificationIds.Shield, "blue-crest", CurrencyType.Shields, SoundEnums.POG_SHIELD_TYPE_CONVERTATIONFILE,
                HapticsCustomType.ShieldCap),
            Cap(Steal, "strongbox", CurrencyType.Coins, SoundEnums.POG_STEAL_TYPE_TRANSITIONFILE, HapticsCustomType.ChestCap),
            Cap(Robbery, "gavel", CurrencyType.Coins, SoundEnums.POG_ROBBERY_TYPE_TRANSITIONFILE,
                HapticsCustomType.HammerCap),
            Cap(GoldRush, "ore-wagon", CurrencyType.Coins, SoundEnums.POG_STEAL_TYPE_TRANSITIONFILE,
                HapticsCustomType.ChestCap),
        ],
        SeasonCaps = new Dictionary<string, CapData>
        {
            [FirstSeasonId] = SeasonCap(Season, "ribbon-star"),
            [Seasons.SunnySplash] = SeasonCap($"{Season}Sun", "sunburst"),
            [Seasons.FrostyFair] = SeasonCap($"{Season}Frost", "snowflake"),
        },
        AxeCap = Cap(Axe, "hatchet", CurrencyType.Axe, SoundEnums.POG_SEASON_TYPE_CONVERTATIONFILE),
        CoinDozerCap = Cap(CoinDozer, "coin-tray", CurrencyType.CoinDozerToken, SoundEnums.TOKEN_FALL_DOZER),
        BackgroundCaps = [Background(Glitter), Background(Rare), Background(Common)],
    };

    /// <param name="drawing">The drawing on its face, named by what it shows.</param>
    /// <param name="classification">What the cap counts as; its own id unless another is named.</param>
    private static CapData Cap(
        string id, string drawing, CurrencyType pays, SoundEnums sound, HapticsCustomType haptic = HapticsCustomType.None,
        string? classification = null) =>
        new(id)
        {
            ClassificationIds = [classification ?? id],
            SmashCurrencyType = pays,
            Sound = sound,
            HapticType = haptic,
            SpriteRef = $"caps/emblems/{drawing}",
        };

    /// <summary>Each season deals a cap of its own, and every one pays season points.</summary>
    private static CapData SeasonCap(string id, string drawing) =>
        Cap(id, drawing, CurrencyType.Season, SoundEnums.POG_SEASON_TYPE_CONVERTATIONFILE, HapticsCustomType.SeasonCap, Season);

    private static CapBackgroundData Background(string id) => new(id, Sprite.Load($"caps/backgrounds/{id.ToLowerInvariant()}"));

    private static ClassificationLibrary Classifications() => new(
        [
            new(Common, Common, priority: 50),
            new(Rare, Rare, priority: 200),
            new(Glitter, Glitter, priority: 300),
            .. AuthoredAlbums.Classifications,
            .. MysteryAlbums.Classifications,
            .. Special.Select(id => new Classification(id, id, priority: 400)),
        ],
        Rare,
        Glitter);

    // A rule takes every won cap, so only the biggest one that fits ever matches. Each count from seven to ten has a rule of
    // its own, as the profile counts hits by the rule's count: a big win is seven or eight caps.
    private static CombinationLibrary Combinations() => new()
    {
        CapsCombinations =
        [
            Rule(CombinationIds.Strike, 10), Rule(CombinationIds.LuckyNine, 9), Rule(CombinationIds.BigWin, 8), Rule(CombinationIds.BigWin, 7),
        ],
        Definition = new MinigameDefinition(
            new PogMiniGameCommand(Steal, new StartStealCommand()),
            new PogMiniGameCommand(Robbery, new StartRobberyCommand()),
            new PogMiniGameCommand(GoldRush, new StartGoldRushCommand()),
            new PogMiniGameCommand(CoinDozer, new StartCoinDozerCommand())),
    };

    private static LocalCombination Rule(string id, int caps) =>
        new(id, new FilterContainer(new AnyFilter(), caps)) { Priority = caps };
}
