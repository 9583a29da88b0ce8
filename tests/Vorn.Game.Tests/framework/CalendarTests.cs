/*
 * Pins down the edges of the weekday arithmetic, of weekly windows and of the ticker that reports
 * passing time. Most cases start from one fixed Wednesday at ten, so expected dates can be read
 * off a calendar; the ticker test drives the engine's clock instead.
 */
using static System.DayOfWeek;

namespace Vorn.Game.Tests;

public sealed class CalendarTests : EngineTest
{
    private static readonly DateTime WednesdayAtTen = new(2026, 1, 7, 10, 0, 0);

    /// <summary>
    /// Days count from Monday as 1 to Sunday as 7. Wednesday at 10 gives the same moment, but
    /// Wednesday at 9 has passed and gives the 14th.
    /// </summary>
    [Theory]
    [InlineData(1, 9, 12)]
    [InlineData(3, 10, 7)]
    [InlineData(3, 9, 14)]
    [InlineData(7, 0, 11)]
    public void The_next_weekday_and_hour_may_be_this_very_moment(int dayNumber, int hour, int dayOfMonth) =>
        Assert.Equal(new DateTime(2026, 1, dayOfMonth, hour, 0, 0), WednesdayAtTen.UpdateDateTime(dayNumber, hour));

    [Fact]
    public void Only_one_of_the_weekday_lookups_skips_an_hour_that_has_begun()
    {
        // This lookup returns nine o'clock today although it has passed, while the next one skips
        // a week even when the hour is just beginning.
        Assert.Equal(WednesdayAtTen.AddHours(-1), DateTimeUtility.GetDateTimeForWeekday(WednesdayAtTen, 3, 9));
        Assert.Equal(WednesdayAtTen.AddDays(7), DateTimeUtility.GetDateTimeForWeekday(WednesdayAtTen, Wednesday, 10, null));
        Assert.Equal(DateTime.MaxValue, DateTimeUtility.SafeAddDays(DateTime.MaxValue, 1));
    }

    /// <summary>
    /// Saturday 20:00 to Monday 02:00 measures 30 hours across the Sunday, yet does not count as
    /// valid.
    /// </summary>
    [Theory]
    [InlineData(Monday, 10, Wednesday, 8, true, 46)]
    [InlineData(Monday, 10, Monday, 24, true, 14)]
    [InlineData(Monday, 10, Monday, 8, false, 0)]
    [InlineData(Saturday, 20, Monday, 2, false, 30)]
    public void Weekly_windows(DayOfWeek startDay, int startHour, DayOfWeek endDay, int endHour, bool isValid, int hours)
    {
        var window = new WeeklyEventEntry(startDay, endDay, startHour, endHour);
        Assert.Equal((isValid, hours), (window.IsValid(), (int)window.GetDuration().TotalHours));
    }

    /// <summary>
    /// Hour 24 on Monday equals hour 0 on Tuesday, so those windows only touch.
    /// </summary>
    [Theory]
    [InlineData(Monday, 18, Monday, 18, false)]
    [InlineData(Monday, 18, Monday, 17, true)]
    [InlineData(Monday, 24, Tuesday, 0, false)]
    [InlineData(Saturday, 24, Friday, 5, true)]
    public void Windows_overlap_unless_they_only_touch(
        DayOfWeek endDay, int endHour, DayOfWeek nextDay, int nextHour, bool overlap)
    {
        var (first, next) =
            (new WeeklyEventEntry(Monday, endDay, 10, endHour), new WeeklyEventEntry(nextDay, Saturday, nextHour, 2));
        // Overlap must not depend on which window is asked.
        Assert.Equal((overlap, overlap), (first.OverlapsWith(next), next.OverlapsWith(first)));
    }

    [Fact]
    public void The_ticker_pulses_at_once_then_every_second_and_when_the_clock_jumps_back()
    {
        var pulses = 0;
        Scope.Build(scope => scope.Singleton<TimeTicker>().AsInterfaces()).Resolve<TimeTicker>().TimeChanged += () => pulses++;
        StepSeconds(2.5);
        // One pulse at once and one each after the first and second full second.
        Assert.Equal(3, pulses);

        // Without a pulse here, listeners would wait a minute for the clock to catch up.
        Clock.UtcNow -= TimeSpan.FromMinutes(1);
        Step();
        Assert.Equal(4, pulses);
    }
}
