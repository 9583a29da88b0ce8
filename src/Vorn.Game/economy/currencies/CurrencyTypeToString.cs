/*
 * Maps each currency kind to a fixed text id through one dictionary, which serves both directions:
 * TypeToId looks the kind up directly, and IdToType scans the entries for the id. Both throw when
 * nothing matches.
 */
namespace Vorn.Economy;

/// <summary>Translates between currency kinds and their ids.</summary>
public static class CurrencyTypeToString
{
    /// <summary>
    /// These ids become parts of preference keys, as in UlongCurrency.Copy and the refill service,
    /// so changing one cuts the link to values already saved.
    /// </summary>
    public const string EnergyId = "energy";
    public const string CoinsId = "coins";
    public const string ShieldsId = "shields";
    public const string ExperienceId = "experience";
    public const string LevelId = "level";
    public const string ReputationId = "reputation";
    public const string SeasonId = "season";
    public const string AxeId = "axe";
    public const string SkipitsId = "skipits";
    public const string RvId = "rv";
    public const string CoinDozerTokenId = "coindozertoken";
    public const string CoinDozerExperienceId = "coindozerexp";
    public const string WheelId = "wheel";

    /// <summary>
    /// A new kind needs an entry here, or ToId throws for it; ids must stay distinct for the way
    /// back to be exact.
    /// </summary>
    public static IReadOnlyDictionary<CurrencyType, string> CurrencyTypeToStringDict { get; } =
        new Dictionary<CurrencyType, string>
        {
            [CurrencyType.Energy] = EnergyId,
            [CurrencyType.Coins] = CoinsId,
            [CurrencyType.Shields] = ShieldsId,
            [CurrencyType.Experience] = ExperienceId,
            [CurrencyType.Level] = LevelId,
            [CurrencyType.Reputation] = ReputationId,
            [CurrencyType.Season] = SeasonId,
            [CurrencyType.Axe] = AxeId,
            [CurrencyType.Skipits] = SkipitsId,
            [CurrencyType.RV] = RvId,
            [CurrencyType.CoinDozerToken] = CoinDozerTokenId,
            [CurrencyType.CoinDozerExperience] = CoinDozerExperienceId,
            [CurrencyType.Wheel] = WheelId,
        };

    public static string TypeToId(CurrencyType type) =>
        CurrencyTypeToStringDict.GetValueOrDefault(type) ?? throw new ArgumentOutOfRangeException(nameof(type), type, null);

    public static string ToId(this CurrencyType type) => TypeToId(type);

    /// <summary>
    /// The match is exact: "coins" gives Coins, while "Coins" or null throws.
    /// </summary>
    public static CurrencyType IdToType(string? id)
    {
        foreach (var (type, typeId) in CurrencyTypeToStringDict)
        {
            if (typeId == id)
                return type;
        }
        throw new ArgumentOutOfRangeException(nameof(id), id, null);
    }
}
