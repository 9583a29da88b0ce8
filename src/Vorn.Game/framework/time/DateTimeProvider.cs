namespace Vorn;

/// <summary>A source of the current time.</summary>
public interface IDateTimeProvider
{
    DateTime UtcNow { get; }
    DateTime Now { get; }
}

/// <summary>The device's clock.</summary>
public sealed class EngineDateTimeProvider : IDateTimeProvider
{
    public DateTime UtcNow => Time.UtcNow;
    public DateTime Now => Time.LocalNow;
}

/// <summary>Holds the source of time in use.</summary>
public static class DateTimeProvider
{
    private static readonly PerRun<IDateTimeProvider> Current = new(() => new EngineDateTimeProvider());

    public static IDateTimeProvider Instance
    {
        get => Current.Value;
        set => Current.Value = value;
    }
}
