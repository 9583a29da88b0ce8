namespace Vorn.Engine;

/// <summary>The host's source of time.</summary>
public interface IClock
{
    /// <summary>Seconds from an arbitrary origin; never runs backwards.</summary>
    double Seconds { get; }

    /// <summary>The device's calendar clock, which its owner can change.</summary>
    DateTime UtcNow { get; }

    TimeZoneInfo Zone { get; }
}
