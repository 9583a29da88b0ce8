namespace Vorn.Engine;

/// <summary>Waits on the frame loop. Each lets at least one frame pass, and notices a cancellation at its next test.</summary>
public static class Wait
{
    /// <summary>Absorbs rounding, so that a wait of a whole number of frames does not take one more.</summary>
    private const double Tolerance = 1e-6;

    public static FrameWait NextFrame(CancellationToken token = default) => new(Phase.Update, token);

    /// <summary>Resumes after this frame has been drawn.</summary>
    public static FrameWait EndOfFrame(CancellationToken token = default) => new(Phase.EndOfFrame, token);

    public static FrameWait FixedStep(CancellationToken token = default) => new(Phase.FixedStep, token);

    public static Task Frames(int count, CancellationToken token = default)
    {
        var end = Time.Frame + count;
        return Until(() => Time.Frame >= end, token);
    }

    /// <summary>Waits in game time, which follows <see cref="Time.Scale"/>.</summary>
    public static Task Seconds(double seconds, CancellationToken token = default)
    {
        var end = Time.Game + seconds - Tolerance;
        return Until(() => Time.Game >= end, token);
    }

    public static Task Milliseconds(double milliseconds, CancellationToken token = default) => Seconds(milliseconds / 1000, token);

    public static Task RealSeconds(double seconds, CancellationToken token = default)
    {
        var end = Time.Real + seconds - Tolerance;
        return Until(() => Time.Real >= end, token);
    }

    public static Task Until(Func<bool> condition, CancellationToken token = default) => Runtime.Current.Waits.Poll(condition, token);

    public static Task While(Func<bool> condition, CancellationToken token = default) => Until(() => !condition(), token);
}
