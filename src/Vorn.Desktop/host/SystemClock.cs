/*
 * Reads elapsed time from a stopwatch, date and zone from the system.
 */
using System.Diagnostics;

namespace Vorn.Desktop;

/// <summary>The machine's own clocks.</summary>
internal sealed class SystemClock : IClock
{
    /// <summary>
    /// Runs from construction, so setting the system's time does not move Seconds.
    /// </summary>
    private readonly Stopwatch _sinceLaunch = Stopwatch.StartNew();

    public double Seconds => _sinceLaunch.Elapsed.TotalSeconds;
    public DateTime UtcNow => DateTime.UtcNow;
    public TimeZoneInfo Zone => TimeZoneInfo.Local;
}
