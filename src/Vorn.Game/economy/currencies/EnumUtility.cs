/*
 * Wraps the platform's enum parsing and listing for currency kinds and other enums.
 */
namespace Vorn.Economy;

/// <summary>Reads currency kinds from configuration text, and lists enumerations.</summary>
public static class EnumUtility
{
    /// <summary>
    /// Expects member names in exact case, not ids: "Coins" parses, "coins" fails.
    /// </summary>
    public static bool TryConvertStringToCurrencyEnum(string? currencyString, out CurrencyType currencyType) =>
        Enum.TryParse(currencyString, out currencyType);

    public static T[] GetValues<T>() where T : struct, Enum => Enum.GetValues<T>();

    public static T GetRandomValue<T>() where T : struct, Enum => GetValues<T>().GetRandom();
}
