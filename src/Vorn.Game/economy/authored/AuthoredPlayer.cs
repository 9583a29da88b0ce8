/*
 * Supplies the player's general settings, the experience range of each level, and the shield
 * limits that grow with experience.
 */
namespace Vorn.Economy;

/// <summary>The player's settings, levels and room for shields.</summary>
public static class AuthoredPlayer
{
    /// <summary>Each upgrade gives one point of experience.</summary>
    public const int ExperiencePerCity = 25;

    private const int ExperiencePerLevel = 10;
    private const int LevelCount = 100;

    /// <summary>
    /// Both dictionaries throw on a duplicate key, so smasher multipliers and portrait ids must be
    /// unique.
    /// </summary>
    public static PlayerServiceSettings Settings() => new()
    {
        ActiveAlbumsCapacity = 3,
        PogsSmasherSkins = AuthoredSmashers.Library.DefaultPogsSmasherModels
            .ToDictionary(model => model.Multiplier, model => model.Skin with { Sprite = model.UIData.Sprite }),
        BetCurrencyId = [CurrencyID.Coins, CurrencyID.Energy, CurrencyID.Seasons, CurrencyTypeToString.AxeId],
        DefaultPlayerAvatar = AuthoredUsers.Portraits().Portraits.ToDictionary(face => face.Identifier.Id, face => face.Sprite),
    };

    public static ProgressionServiceSettings Levels() => new() { Levels = [.. Enumerable.Range(1, LevelCount).Select(Level)] };

    /// <summary>
    /// Each pair is an experience threshold and a shield limit: 3 from the start, 4 from 150 and 5
    /// from 300.
    /// </summary>
    public static PlayerProgressionCurrencyModifierSettings ShieldRoom() => new()
    {
        ExpToShieldsSettings = [(0, 3), (6 * ExperiencePerCity, 4), (12 * ExperiencePerCity, 5)],
    };

    private static ProgressionLevel Level(int number)
    {
        var top = (ulong)(number * ExperiencePerLevel);
        // Ranges include both ends and do not overlap: level 1 covers 0 to 10, level 2 covers 11
        // to 20, and level 100 ends at 1000.
        return new(new(number == 1 ? 0 : top - ExperiencePerLevel + 1, top), new CoinInflationReward(energyEquivalent: 5));
    }
}
