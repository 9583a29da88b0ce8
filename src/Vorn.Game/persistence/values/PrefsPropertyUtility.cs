using System.Text.RegularExpressions;

namespace Vorn.Persistence;

/// <summary>The rule by which every composed key is made.</summary>
public static partial class PrefsPropertyUtility
{
    public static string CombineKey(params ReadOnlySpan<string?> parts) => FormattedKey(string.Join('-', parts));

    /// <summary>Keeps ASCII letters, digits and single inner hyphens.</summary>
    public static string FormattedKey(string key) => RepeatedHyphens().Replace(Forbidden().Replace(key, ""), "-").Trim('-');

    [GeneratedRegex("[^a-zA-Z0-9-]")]
    private static partial Regex Forbidden();

    [GeneratedRegex("-{2,}")]
    private static partial Regex RepeatedHyphens();
}
