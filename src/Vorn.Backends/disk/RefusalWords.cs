using System.Text.RegularExpressions;

namespace Vorn.Backends;

/// <summary>Why the disk refused, in the system's own words but without the file that they quote.</summary>
public static partial class RefusalWords
{
    /// <summary>
    /// The path that the system quotes is a file of the saves, or the temporary file that a save is written to first:
    /// "Read-only file system : '/…/saves/x.~tmp'" says "Read-only file system".
    /// </summary>
    public static string WithoutPaths(string message) => QuotedPath().Replace(message, "").Trim().TrimEnd('.');

    [GeneratedRegex(@"\s*:?\s*'[^']*[/\\][^']*'")]
    private static partial Regex QuotedPath();
}
