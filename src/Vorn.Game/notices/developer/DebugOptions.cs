namespace Vorn.Notices;

/// <summary>The developer's switches. The developer tools are not open yet, so there is no current set.</summary>
public sealed class DebugOptions
{
    private static readonly PerRun<DebugOptions?> Instance = new(() => null);

    public static DebugOptions? Current
    {
        get => Instance.Value;
        set => Instance.Value = value;
    }

    public bool ForceSkipTime { get; set; }
    public int DaysToSkip { get; set; }
    public int HoursToSkip { get; set; }
    public int MinutesToSkip { get; set; }

    public bool ForceSkipTimeOffline { get; set; }
    public int DaysToSkipOffline { get; set; }
    public int HoursToSkipOffline { get; set; }
    public int MinutesToSkipOffline { get; set; }
}
