namespace Vorn.Engine;

/// <summary>Turns the host's clock into frames of game time.</summary>
internal sealed class FrameTiming(IClock clock)
{
    /// <summary>After a stall the game skips the lost time instead of racing through it.</summary>
    private const double LongestFrameSeconds = 0.1;

    private readonly double _launch = clock.Seconds;
    private double _frameStart;
    private double _unsteppedSeconds;

    public IClock Clock => clock;
    public double Real => clock.Seconds - _launch;
    public int Frame { get; private set; }
    public double Game { get; private set; }
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public float Scale { get; set; } = 1;

    /// <summary>How far game time has run past the last fixed step, as a share of a step.</summary>
    public float FixedStepProgress => (float)(_unsteppedSeconds / Time.FixedDelta);

    public void BeginFrame()
    {
        var now = Real;
        var elapsed = now - _frameStart;
        var scaled = Math.Min(elapsed, LongestFrameSeconds) * Scale;
        _frameStart = now;
        _unsteppedSeconds += scaled;
        Frame++;
        Game += scaled;
        Delta = (float)scaled;
        RealDelta = (float)elapsed;
    }

    public bool TakeFixedStep()
    {
        if (_unsteppedSeconds < Time.FixedDelta)
            return false;

        _unsteppedSeconds -= Time.FixedDelta;
        return true;
    }
}
