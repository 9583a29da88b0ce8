using System.Globalization;

namespace Vorn.Leagues;

/// <summary>How the leagues write ratings and thresholds.</summary>
public static class LeagueNumbers
{
    /// <summary>The last three digits after a space: 1 234 567 reads "1234 567", 45 reads " 45", and 0 a lone space.</summary>
    public static string Format(ulong value) => value.ToString("### ###", CultureInfo.InvariantCulture);
}
