/*
 * Keeps a duration as four separate whole numbers and borrows TimeSpan for ordering and
 * arithmetic. Each operator converts its operands with ToTimeSpan, and sums and differences come
 * back through FromTimeSpan, so a result is normalised even if its operands were not: 20 hours
 * plus 20 hours gives 1 day and 16 hours.
 */
namespace Vorn;

/// <summary>
/// A duration as documents store it. The fields are never normalised: 24 hours does not equal 1 day, but orders like it.
/// </summary>
[Serializable]
public sealed record SerializableTimeSpan(int Days, int Hours, int Minutes, int Seconds)
{
    public static implicit operator SerializableTimeSpan(TimeSpan timeSpan) => FromTimeSpan(timeSpan);

    /// <summary>
    /// A null on either side makes this and the other three comparisons false, so a false &gt; does
    /// not imply that &lt;= is true.
    /// </summary>
    public static bool operator >(SerializableTimeSpan? a, SerializableTimeSpan? b) => a?.ToTimeSpan() > b?.ToTimeSpan();

    public static bool operator <(SerializableTimeSpan? a, SerializableTimeSpan? b) => a?.ToTimeSpan() < b?.ToTimeSpan();

    public static bool operator >=(SerializableTimeSpan? a, SerializableTimeSpan? b) => a?.ToTimeSpan() >= b?.ToTimeSpan();

    public static bool operator <=(SerializableTimeSpan? a, SerializableTimeSpan? b) => a?.ToTimeSpan() <= b?.ToTimeSpan();

    public static SerializableTimeSpan? operator +(SerializableTimeSpan? a, SerializableTimeSpan? b) =>
        a?.ToTimeSpan() + b?.ToTimeSpan() is { } sum ? FromTimeSpan(sum) : null;

    public static SerializableTimeSpan? operator -(SerializableTimeSpan? a, SerializableTimeSpan? b) =>
        a?.ToTimeSpan() - b?.ToTimeSpan() is { } difference ? FromTimeSpan(difference) : null;

    /// <summary>
    /// Fractions of a second are cut off, so 1.9 seconds is stored as 1. A negative span has no
    /// positive parts: -90 minutes becomes -1 hour and -30 minutes.
    /// </summary>
    public static SerializableTimeSpan FromTimeSpan(TimeSpan timeSpan) =>
        new(timeSpan.Days, timeSpan.Hours, timeSpan.Minutes, timeSpan.Seconds);

    public TimeSpan ToTimeSpan() => new(Days, Hours, Minutes, Seconds);
}
