namespace Vorn;

/// <summary>The layouts of countdowns.</summary>
public static class TimeFormatter
{
    public const string MinimalTime = "00h 01m";

    /// <summary>"02h 05m" or "01d 00h", and never less than a minute.</summary>
    public static string Format(TimeSpan timeSpan) => timeSpan switch
    {
        { TotalMinutes: < 1 } => MinimalTime,
        { TotalDays: < 1 } => $"{timeSpan.Hours:D2}h {timeSpan.Minutes:D2}m",
        _ => $"{timeSpan.Days:D2}d {timeSpan.Hours:D2}h",
    };

    /// <summary>"3d 5h", "48:00:00" or "59:59".</summary>
    public static string FormatRemainingTime(TimeSpan remainingTime) => remainingTime.TotalHours switch
    {
        > 48 => $"{remainingTime.Days}d {remainingTime.Hours}h",
        >= 1 => SimpleTimer(remainingTime),
        _ => $"{remainingTime.Minutes:D2}:{remainingTime.Seconds:D2}",
    };

    /// <summary>"27:03:04".</summary>
    public static string SimpleTimer(TimeSpan timeSpan) =>
        $"{(int)timeSpan.TotalHours:D2}:{timeSpan.Minutes:D2}:{timeSpan.Seconds:D2}";
}
