using System.Diagnostics;

namespace Vorn.Desktop;

/// <summary>The machine's own clocks; a tester may set the date ahead, to reach the days of a weekly event.</summary>
internal sealed class SystemClock(TimeSpan ahead) : IClock
{
    private readonly Stopwatch _sinceLaunch = Stopwatch.StartNew();

    public double Seconds => _sinceLaunch.Elapsed.TotalSeconds;
    public DateTime UtcNow => DateTime.UtcNow + ahead;
    public TimeZoneInfo Zone => TimeZoneInfo.Local;
}
