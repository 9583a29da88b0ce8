namespace Vorn.Pogs;

/// <summary>Lets the caps fall in from above, with no hand.</summary>
public sealed class PogFastPlaceAnimation() : TowerPlaceAnimation(PogTowerPlaceType.WithoutHand)
{
    /// <summary>The height above its spot at which a cap's path begins.</summary>
    public required float MaxPointFall { get; init; }

    /// <summary>The share of the way down, by the share of the time.</summary>
    public required Curve FallCurve { get; init; }

    public required float FallTime { get; init; }

    /// <summary>The share of the path that is skipped; below 1.</summary>
    public float CoefficientOfStartFalling { get; init; } = 0.5f;

    public override Task AlignPogs(IReadOnlyList<Pog> instances, Node parent)
    {
        foreach (var pog in instances)
            pog.Hidden().Node.Rotation = IdleRotation;
        return Task.CompletedTask;
    }

    protected override async Task Drop(Node cap, float delay, Vector3 spot, Node? parent)
    {
        var top = spot with { Y = spot.Y - SpawnOffset.Y + MaxPointFall };
        var start = Vector3.Lerp(top, spot, Fallen(CoefficientOfStartFalling));
        cap.At(start).Scaled(1);
        await Wait.Seconds(delay);
        for (var time = FallTime * CoefficientOfStartFalling; time < FallTime;)
        {
            time += Time.Delta;
            cap.LocalPosition = Vector3.Lerp(start, spot, Fallen(time / FallTime));
            cap.Active = true;
            await Wait.NextFrame();
        }
        Land(cap, spot);
    }

    private float Fallen(float progress) => Maths.Clamp01(FallCurve.Evaluate(progress));
}
