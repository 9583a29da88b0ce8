namespace Vorn;

/// <summary>A weekly window. An <paramref name="EndHour"/> of 24 is the midnight after <paramref name="EndDay"/>.</summary>
public sealed record WeeklyEventEntry(DayOfWeek StartDay, DayOfWeek EndDay, int StartHour, int EndHour)
{
    private const int HoursInDay = 24;

    public bool EndsAtMidnight => EndHour == HoursInDay;

    private int StartInWeek => (int)StartDay * HoursInDay + StartHour;
    private int EndInWeek => (int)EndDay * HoursInDay + EndHour;

    /// <summary>Whether it closes after it opens, within one week from Sunday to Saturday.</summary>
    public bool IsValid() => EndDay > StartDay || (EndDay == StartDay && (EndsAtMidnight || StartHour < EndHour));

    /// <summary>Windows that only touch do not overlap.</summary>
    public bool OverlapsWith(WeeklyEventEntry other) => EndInWeek > other.StartInWeek && other.EndInWeek > StartInWeek;

    public TimeSpan GetDuration()
    {
        var days = EndDay - StartDay + (EndDay < StartDay ? 7 : 0);
        return TimeSpan.FromHours(Math.Max(0, days * HoursInDay + EndHour - StartHour));
    }
}
