namespace Vorn;

/// <summary>Weekday arithmetic in day numbers, Monday 1 to Sunday 7. Anything else counts as Saturday.</summary>
public static class DateTimeExtensions
{
    public static int DayOfWeekNumber(this DayOfWeek dayOfWeek) => dayOfWeek switch
    {
        DayOfWeek.Sunday => 7,
        >= DayOfWeek.Monday and <= DayOfWeek.Friday => (int)dayOfWeek,
        _ => 6,
    };

    public static DayOfWeek NumberToDayOfWeek(this int dayOfWeek) =>
        dayOfWeek is >= 1 and <= 7 ? (DayOfWeek)(dayOfWeek % 7) : DayOfWeek.Saturday;

    /// <summary>The first moment, at or after <paramref name="dateTime"/>, that falls on that day number and hour.</summary>
    public static DateTime UpdateDateTime(this DateTime dateTime, int dayOfWeek, int hour)
    {
        var inThisWeek = dateTime.Date.AddDays(dayOfWeek - dateTime.DayOfWeek.DayOfWeekNumber()).AddHours(hour);
        return dateTime > inThisWeek ? inThisWeek.AddDays(7) : inThisWeek;
    }
}
