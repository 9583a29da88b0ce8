/*
 * Builds the arena's authored data in code. Scope is the entry point: it calls Settings and
 * LeagueSettings, generates the bot curves from a fixed seed and puts them all into one
 * ArenaScope. The league data comes from the Tiers table, whose order sets each tier's rank, its
 * coin target and its art. Settings and LeagueSettings build new objects on each call, so a remote
 * configuration applied to one ArenaSettings does not reach another.
 */
namespace Vorn.Arena;

/// <summary>The arena's authored data: its settings, its league tiers and their looks, and its scope.</summary>
public static class ArenaContent
{
    /// <summary>The seed of the ready-made progress curves, so that every run has the same ones.</summary>
    private const int CurvesSeed = 0x4152454E;

    /// <summary>Where the combination displays stand in a duel, moved down to clear the HUD.</summary>
    private static readonly Vector3 PogsOffset = new(0, -0.6f, 0);

    /// <summary>
    /// Ordered from lowest to highest, as the position in this table becomes the tier's index.
    /// Inserting a tier in the middle shifts the coin target and art of those after it. The Id
    /// links a tier's order, look and league, so it has to stay unique.
    /// </summary>
    private static readonly (string Id, string Name, Tone Tone)[] Tiers =
    [
        ("arena_bronze", "Bronze Arena", Palette.Wood),
        ("arena_silver", "Silver Arena", Palette.Steel),
        ("arena_gold", "Gold Arena", Palette.Gold),
        ("arena_ruby", "Ruby Arena", Palette.Red),
        ("arena_crown", "Crown Arena", Palette.Grape),
    ];

    public static ArenaScope Scope(Node screensLayer) => new()
    {
        ArenaCanvas = ArenaLayouts.Canvas,
        Canvases = new ArenaCanvasTemplates(ArenaLayouts.UserCanvas, ArenaLayouts.OpponentCanvas),
        ArenaSettings = Settings(),
        ArenaLeagueSettings = LeagueSettings(),
        BotStrategyCurves = BotStrategyCurves.Generated(CurvesSeed),
    };

    /// <summary>
    /// Members left out of the configuration keep their class defaults: SoftDisable stays false and
    /// FtuePattern keeps its seven entries. RageQuitProbability is set because its default of 100
    /// would pass any draw in [0, 1]. The offset of -0.6 also feeds WinstreakOffsetFactor, which
    /// becomes about -0.25 in y.
    /// </summary>
    public static ArenaSettings Settings() => new()
    {
        ArenaCurrency = new UlongCurrency { Id = ArenaConfig.ArenaCoinId, Icon = Sprite.Load("icons/coin"), MaxValue = ulong.MaxValue },
        ArenaPogsOffset = PogsOffset,
        RewardItem = new FeatureReward
        {
            FeatureToUnlock = typeof(ArenaFeature),
            RewardName = "Reward_Arena",
            RewardDescription = "Reward_Arena_Description",
            IsSilentUnlock = true,
        },

        // The arena's own block, until the remote document replaces it: on, and open every day of the week.
        ArenaConfiguration = new ArenaConfiguration
        {
            IsFeatureEnabled = true,
            MinBetPercent = 0.1f,
            MaxBetPercent = 0.5f,
            LeagueIdToUnlock = "silver",
            RageQuitProbability = 0.15f,
            TargetWinRate = 0.5f,
            FirtsMatchesTargetWinRate = 0.7f,
            FirtsMatchesCount = 7,
            AdjustmentThreshold = 0.05f,
            MinSearchTime = 2,
            MaxSearchTime = 4,
            ArenaActivityConfig = new ArenaActivityConfig
            {
                WeeklyEventEntries = [new WeeklyEventEntry(DayOfWeek.Monday, DayOfWeek.Sunday, 0, 24)],
            },
        },
    };

    /// <summary>
    /// All three lists come from Tiers, so they keep the same order and ids. Coin targets grow by
    /// 40,000 a tier: 40,000 for bronze, 120,000 for gold, 200,000 for crown. Places 1 to 10
    /// promote, except in the last tier, whose range of 1 to 0 holds no place because no tier lies
    /// above it.
    /// </summary>
    public static ArenaLeagueSettings LeagueSettings() => new()
    {
        TierIdsOrder = [.. Tiers.Select(tier => tier.Id)],
        LeagueData = [.. Tiers.Select((tier, index) => Look(tier.Id, index, tier.Tone))],
        Leagues = new ArenaLeaguesConfig
        {
            Leagues = [.. Tiers.Select((tier, index) => new ArenaLeague
            {
                Id = new Identifier(tier.Id, tier.Name),
                PromotionPlaceRange = new Range { Min = 1, Max = index < Tiers.Length - 1 ? 10 : 0 },
                ParticipantsCount = 49,
                TargetCoins = 40_000UL * (ulong)(index + 1),
            })],
        },
    };

    /// <summary>
    /// Colours and art derive from the one tone, so changing a tier's tone in the table restyles
    /// its whole entry.
    /// </summary>
    private static ArenaLeagueDataEntry Look(string id, int tier, Tone tone) => new()
    {
        LeagueId = id,
        Icon = LeagueArt.Crest(tier, tone),
        Delemeter = LeagueArt.Medal(tier, tone),
        Info = Sprite.Load("icons/info"),
        MainUserBackground = Surfaces.Key(tone),
        MainUserNumberBackgroundColor = tone.Dark,
        MainUserCoinsBackgroundColor = tone.Light,
        GlowBackgroundColor = tone.Light.WithAlpha(0.7f),
        LeagueNameMaterial = TextStyles.Title with { BottomColor = tone.Light },
        UserTextsMaterial = TextStyles.Body,
    };
}
