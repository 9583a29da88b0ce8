using System.Diagnostics;

namespace Vorn.Desktop;

/// <summary>
/// Where the frames' drawing goes, stage by stage, for finding what to make cheaper. The renderer waits for the driver at
/// the end of each stage, so the frames that it times are a little slower than they would be.
/// </summary>
public sealed class FrameStages
{
    private readonly Dictionary<string, (double Milliseconds, double CpuMilliseconds)> _totals = [];
    private long _stageStart;
    private TimeSpan _stageCpuStart;

    public int Frames { get; private set; }

    internal void BeginFrame()
    {
        Frames++;
        (_stageStart, _stageCpuStart) = (Stopwatch.GetTimestamp(), Environment.CpuUsage.TotalTime);
    }

    /// <summary>Ends the stage of this name, which the driver has just finished.</summary>
    internal void End(string stage)
    {
        var (now, cpu) = (Stopwatch.GetTimestamp(), Environment.CpuUsage.TotalTime);
        var (milliseconds, cpuMilliseconds) = _totals.GetValueOrDefault(stage);
        _totals[stage] = (milliseconds + Stopwatch.GetElapsedTime(_stageStart, now).TotalMilliseconds,
            cpuMilliseconds + (cpu - _stageCpuStart).TotalMilliseconds);
        (_stageStart, _stageCpuStart) = (now, cpu);
    }

    /// <summary>One line for each stage: its milliseconds a frame, on the clock and on all the process's cores.</summary>
    public IEnumerable<string> Describe() => _totals.Select(stage =>
        $"{stage.Key}: {stage.Value.Milliseconds / Math.Max(Frames, 1):0.00} ms, {stage.Value.CpuMilliseconds / Math.Max(Frames, 1):0.00} ms of the cores");
}
