namespace Vorn.Engine;

/// <summary>Game time and the device's clocks. All spans are in seconds.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    public static int Frame => Timing.Frame;

    /// <summary>Scaled time from launch to the start of this frame.</summary>
    public static double Game => Timing.Game;

    /// <summary>The scaled length of this frame, clamped after a stall.</summary>
    public static float Delta => Timing.Delta;

    /// <summary>Real time since launch, read live.</summary>
    public static double Real => Timing.Real;

    /// <summary>The real length of this frame, neither scaled nor clamped.</summary>
    public static float RealDelta => Timing.RealDelta;

    public static float Scale
    {
        get => Timing.Scale;
        set => Timing.Scale = Math.Max(0, value);
    }

    public static DateTime UtcNow => Timing.Clock.UtcNow;
    public static TimeZoneInfo Zone => Timing.Clock.Zone;
    public static DateTime LocalNow => DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(UtcNow, Zone), DateTimeKind.Local);

    private static FrameTiming Timing => Runtime.Current.Timing;
}
