/*
 * Names remote documents by constants that serve as keys for RemoteConfigProvider. There a key
 * does two jobs: AbTestService looks up the player's variant by it, and it is itself the name of
 * the document for a player without one. A value must therefore match the stored document's name
 * exactly, or the read finds nothing under it.
 */
namespace Vorn.Persistence;

/// <summary>The names of the remote documents.</summary>
public static class RemoteConfigKeys
{
    /// <summary>
    /// The compiler copies a constant into each assembly that uses it, so those must be rebuilt
    /// when a value changes.
    /// </summary>
    public const string HapticsPresets = "haptics_presets";
    public const string Portraits = "portraits";
    public const string QualityTuner = "quality_tuner";
    /// <summary>
    /// RemoteConfigProvider.TryGetRemoteConfigProjectLinksModer reads this document, as a
    /// ProjectLinksModel.
    /// </summary>
    public const string ProjectLinks = "project_links";
    public const string DailyRewards = "daily_rewards";
    /// <summary>
    /// Look-ups go by the value, which here lacks the Config of the constant's name.
    /// </summary>
    public const string NotificationConfig = "notification";
    public const string RateUs = "rate_us";
    public const string SpeedIncrease = "speed_increase";
    public const string PiggyBank = "piggy_bank";
    public const string LeagueRewards = "league_rewards";
    public const string PacksDistribution = "packs_distribution";
    public const string OffersConfig = "offers";
    public const string AlbumsReward = "albums_reward";
    public const string BuildingDestroyer = "building_destroyer";
    public const string StarterPack = "starter_pack";
    public const string HandReplacement = "hand_replacement";
    public const string Expedition = "expedition";
    public const string Skipits = "skipits";
    public const string EconomyData = "economy_data";
    public const string ProgressAnimationAvailability = "progress_animation_availability";
    public const string CityRewards = "city_rewards";
    public const string GoldRush = "gold_rush";
    public const string Tutorials = "tutorials";
    public const string Races = "races";
    public const string Analytics = "analytics";
    public const string Store = "store";
    public const string MysteryBook = "mystery_book";
    public const string BonusOffer = "bonus_offer";
    public const string Elevatix = "elevatix";
    public const string CoinDozer = "coin_dozer";
    public const string HabbitScore = "habbit_score";
    public const string Rv = "rv";
    /// <summary>
    /// A document apart from project_links, with its own key.
    /// </summary>
    public const string ProjectLinksAndroid = "project_links_android";
    public const string CombinationPool = "combination_pool";
    public const string ServerRollout = "server_rollout";
    public const string RvActivity = "rv_activity";
    public const string Arena = "arena";
    public const string ArenaLeagues = "arena_leagues";
    public const string ArenaLeaguesRewards = "arena_leagues_rewards";
    public const string ArenaLeaguesBots = "arena_leagues_bots";
    public const string SoftUpdate = "soft_update";
}
