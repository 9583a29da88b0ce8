using System.Globalization;

namespace Vorn;

/// <summary>Weekday arithmetic in days of the week, Sunday 0 to Saturday 6.</summary>
public static class DateTimeUtility
{
    /// <summary>The reference's own weekday counts as this week, even when the hour has passed.</summary>
    public static DateTime GetDateTimeForWeekday(DateTime reference, int targetDayOfWeek, int targetHour)
    {
        var daysAhead = targetDayOfWeek - (int)reference.DayOfWeek;
        return SafeAddHours(SafeAddDays(reference.Date, daysAhead < 0 ? daysAhead + 7 : daysAhead), targetHour);
    }

    /// <summary>The next start of that hour on that weekday. Every culture gets the same answer.</summary>
    public static DateTime GetDateTimeForWeekday(
        DateTime reference, DayOfWeek targetDayOfWeek, int targetHour, CultureInfo? cultureInfo)
    {
        var inThisWeek = GetDateTimeForWeekday(reference, (int)targetDayOfWeek, targetHour);
        return reference.DayOfWeek == targetDayOfWeek && reference.Hour >= targetHour ? SafeAddDays(inThisWeek, 7) : inThisWeek;
    }

    public static DateTime SafeAddDays(DateTime date, int days) => AddClamped(date.AddDays, days);

    public static DateTime SafeAddHours(DateTime date, int hours) => AddClamped(date.AddHours, hours);

    private static DateTime AddClamped(Func<double, DateTime> add, int count)
    {
        try
        {
            return add(count);
        }
        catch (ArgumentOutOfRangeException)
        {
            return count < 1 ? DateTime.MinValue : DateTime.MaxValue;
        }
    }
}
