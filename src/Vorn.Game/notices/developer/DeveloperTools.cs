namespace Vorn.Notices;

/// <summary>Whether this run opens the developer panel and its console: only when a host is started for developers.</summary>
public static class DeveloperTools
{
    private static readonly PerRun<bool> Opened = new(() => false);

    public static bool IsOpen => Opened.Value;

    /// <summary>At launch: makes this run's options, which the panel shows and the trusted clock reads.</summary>
    public static void Open()
    {
        Opened.Value = true;
        SROptions.Current = new SROptions();
    }
}

/// <summary>Groups a developer option in the panel; the panel sorts the groups by name.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method)]
public sealed class OptionCategoryAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>The values that the panel lets a number take.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NumberRangeAttribute(double min, double max) : Attribute
{
    public double Min => min;
    public double Max => max;
}
