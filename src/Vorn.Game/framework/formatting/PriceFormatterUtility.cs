/*
 * Writes amounts for display and adjusts prices. The short formats all go through Shorten and
 * differ in the amount at which it starts to abbreviate and in the thousands suffix. The price and
 * rounding helpers are separate arithmetic.
 */
namespace Vorn;

/// <summary>Writes amounts in grouped digits or with a short suffix, and rounds prices.</summary>
public static class PriceFormatterUtility
{
    private const ulong Thousand = 1_000;
    private const ulong Million = 1_000_000;
    private const ulong BeyondSuffixes = 1_000_000_000_000_000_000;
    private const string LargeSuffixes = "MBTQ";

    /// <summary>"99 999", "123.5K", "1.3M".</summary>
    public static string FormatPrice(this ulong amount) => amount >= BeyondSuffixes ? $"{amount}" : Shorten(amount, 100_000, 'K');

    /// <summary>"9 999", "10k", "1.5M".</summary>
    public static string ToKiloFormat(this ulong amount) => Shorten(amount, 10_000, 'k');

    /// <summary>"999", "1.2k", "1.5M".</summary>
    public static string ToShortKiloFormat(this ulong amount) => Shorten(amount, Thousand, 'k');

    public static string ToKiloFormatOther(this ulong amount) => amount.ToShortKiloFormat();

    /// <summary>The price before a discount of that fraction.</summary>
    public static decimal CalculateDiscountedPrice(decimal price, float discount) => price / (1 - (decimal)discount);

    /// <summary>
    /// A whole price drops by a cent, and any other positive one keeps its whole part: 5.00 gives
    /// 4.99, 5.20 gives 5.99.
    /// </summary>
    public static decimal ConvertToEndingWith99(decimal num) => Math.Ceiling(num - 1) + 0.99m;

    /// <summary>
    /// Adding 9 before the whole-number division lifts 41 to 50 but leaves 40 alone.
    /// </summary>
    public static ulong RoundUpToTen(this ulong number) => unchecked(number + 9) / 10 * 10;

    private static string Shorten(ulong amount, ulong shortenFrom, char thousandsSuffix)
    {
        if (amount < shortenFrom || amount >= BeyondSuffixes)
            return amount.ToStringWithSpaces();
        if (amount < Million)
            return $"{(double)amount / Thousand:0.#}{thousandsSuffix}";

        var (unit, tier) = (Million, 0);
        // Climbs until fewer than a thousand units remain: 2,500,000,000 climbs once and gives
        // 2.5B. The BeyondSuffixes check above keeps tier within the four suffixes.
        while (amount / unit >= Thousand)
            (unit, tier) = (unit * Thousand, tier + 1);
        return $"{(double)amount / unit:0.#}{LargeSuffixes[tier]}";
    }
}
