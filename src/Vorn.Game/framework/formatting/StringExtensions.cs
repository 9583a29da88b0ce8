using System.Globalization;

namespace Vorn;

/// <summary>Grouped digits and two-line titles.</summary>
public static class StringExtensions
{
    /// <summary>Numbers as the game writes them: digits grouped in threes with a space between, as in "22 000".</summary>
    public static readonly NumberFormatInfo SpacedGroups = NumberFormatInfo.ReadOnly(new() { NumberGroupSeparator = " " });

    public static string ToStringWithSpaces(this ulong number) => number.ToString("#,0", SpacedGroups);

    /// <summary>Breaks a title at the space nearest to its middle; a tie goes to the left one.</summary>
    public static string ReplaceMiddleSpaceWithNewLine(this string title)
    {
        if (!title.Contains(' '))
            return title;

        var middle = title.Length / 2;
        var (left, right) = (title.LastIndexOf(' ', middle), title.IndexOf(' ', middle));
        var space = left < 0 || (right >= 0 && right - middle < middle - left) ? right : left;
        return $"{title[..space]}<br>{title[(space + 1)..]}";
    }
}
