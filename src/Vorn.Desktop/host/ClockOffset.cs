using System.Globalization;
using System.Text.RegularExpressions;

namespace Vorn.Desktop;

/// <summary>How far the world time that the game is told runs ahead of the machine's clock, for testers.</summary>
public static partial class ClockOffset
{
    /// <summary>Reads "3d4h", "-90m" or "1d2h3m4s"; null for anything else.</summary>
    public static TimeSpan? Parse(string text)
    {
        var match = Pattern().Match(text.Trim());
        if (!match.Success || match.Groups["amount"].Captures.Count == 0)
            return null;

        var total = TimeSpan.Zero;
        for (var i = 0; i < match.Groups["amount"].Captures.Count; i++)
        {
            if (!int.TryParse(match.Groups["amount"].Captures[i].Value, CultureInfo.InvariantCulture, out var amount))
                return null;
            total += match.Groups["unit"].Captures[i].Value switch
            {
                "d" => TimeSpan.FromDays(amount),
                "h" => TimeSpan.FromHours(amount),
                "m" => TimeSpan.FromMinutes(amount),
                _ => TimeSpan.FromSeconds(amount),
            };
        }
        return match.Groups["sign"].Value == "-" ? -total : total;
    }

    [GeneratedRegex(@"^(?<sign>[+-]?)(?:(?<amount>\d{1,6})(?<unit>[dhms]))+$", RegexOptions.CultureInvariant)]
    private static partial Regex Pattern();
}
