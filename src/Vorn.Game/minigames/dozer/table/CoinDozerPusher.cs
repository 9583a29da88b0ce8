namespace Vorn.MiniGames;

/// <summary>The shelf that slides back and forth across the table and shoves what lies in front of it.</summary>
public sealed class CoinDozerPusher : Component
{
    private double _time;

    public required float BackZ { private get; init; }
    public required float FrontZ { private get; init; }

    /// <summary>Seconds of one push, out and back.</summary>
    public required float Period { private get; init; }

    protected override void OnFixedStep()
    {
        _time += Time.FixedDelta;
        var phase = (1 - MathF.Cos((float)(_time / Period * Math.Tau))) / 2;
        Node.LocalPosition = Node.LocalPosition with { Z = BackZ + (FrontZ - BackZ) * phase };
    }
}
