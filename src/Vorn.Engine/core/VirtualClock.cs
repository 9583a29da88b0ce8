namespace Vorn.Engine;

/// <summary>A clock that moves only when told to, for runs that must repeat exactly.</summary>
public sealed class VirtualClock : IClock
{
    public const double FrameSeconds = 1.0 / 60;

    private DateTime _origin = new(2026, 1, 5, 12, 0, 0, DateTimeKind.Utc);

    public double Seconds { get; private set; }
    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public DateTime UtcNow
    {
        get => _origin + Elapsed;
        set => _origin = value - Elapsed;
    }

    private TimeSpan Elapsed => TimeSpan.FromTicks((long)Math.Round(Seconds * TimeSpan.TicksPerSecond));

    public void Advance(double seconds) => Seconds += seconds;
}
