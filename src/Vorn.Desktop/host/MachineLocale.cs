using System.Runtime.InteropServices;

namespace Vorn.Desktop;

/// <summary>The country of the machine's locale, which stands in for the one an advert network finds.</summary>
public static partial class MachineLocale
{
    /// <summary>
    /// From the locale variables where one is set, as on Linux and macOS (LANG=de_DE.UTF-8 is Germany), or else from the
    /// settings of a Windows user, who has none of them.
    /// </summary>
    public static string? Country()
    {
        var locale = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(Environment.GetEnvironmentVariable)
            .FirstOrDefault(value => !string.IsNullOrEmpty(value));
        return CountryOf(locale ?? (OperatingSystem.IsWindows() ? Windows.UserLocale() : null));
    }

    /// <summary>DE for de_DE.UTF-8 and de-DE, RS for sr-Latn-RS; null for a locale that names no country, such as C or en.</summary>
    public static string? CountryOf(string? locale)
    {
        var parts = locale?.Split('.', '@')[0].Split('_', '-') ?? [];
        return parts.Skip(1).LastOrDefault(part => part.Length == 2 && part.All(char.IsAsciiLetter))?.ToUpperInvariant();
    }

    private static partial class Windows
    {
        private const int LongestName = 85;

        public static unsafe string? UserLocale()
        {
            var name = stackalloc char[LongestName];
            var length = GetUserDefaultLocaleName(name, LongestName);
            return length > 1 ? new string(name, 0, length - 1) : null;
        }

        [LibraryImport("kernel32")]
        private static unsafe partial int GetUserDefaultLocaleName(char* name, int size);
    }
}
