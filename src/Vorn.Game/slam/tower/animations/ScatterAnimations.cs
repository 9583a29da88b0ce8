namespace Vorn.Pogs;

/// <summary>Where a scatter that is worked out, not recorded, sends the caps.</summary>
public record ScatterSettings
{
    /// <summary>Degrees that a won cap may turn by; one is drawn.</summary>
    public required IReadOnlyList<float> PogsUpRotations { get; init; }

    public required IReadOnlyList<float> PogsDownRotations { get; init; }

    /// <summary>The higher a cap lay in the stack, the nearer to this radius it lands.</summary>
    public required float ThrowSmasherRadius { get; init; }

    /// <summary>The height at which caps land.</summary>
    public float LowerSmashY { get; init; }

    /// <summary>Seconds of a flight.</summary>
    public required Range<float> FlyPogTimeRange { get; init; }
}

/// <summary>The same, with the arcs of the lowest and the highest cap: extra height by the share of the flight.</summary>
public sealed record PogTowerAnimationSettings(Curve LowPogFly, Curve HighPogFly) : ScatterSettings;

/// <summary>Throws each cap to a random point around the middle of the table, turning it over on the way.</summary>
public abstract class ScatterAnimation<TSettings>(TSettings settings) : IPogsAnimation where TSettings : ScatterSettings
{
    private const float InnerRadius = 0.25f;

    protected TSettings Settings => settings;

    public Task SmashPogs(IReadOnlyList<Pog> pogs, Vector3 smashingPosition, float power) =>
        Task.WhenAll([.. pogs.Select((pog, index) => Throw(pog, (float)index / pogs.Count))]);

    /// <param name="turn">Shows the cap with a share of its turn done.</param>
    /// <param name="ratio">How high the cap lay in the stack, from 0 to 1.</param>
    protected abstract Task Drop(Node cap, Vector3 end, Action<float> turn, float ratio);

    private Task Throw(Pog pog, float ratio)
    {
        var degrees = (pog.Filled ? settings.PogsUpRotations : settings.PogsDownRotations).GetRandom();
        var landing = Outline.Polar(float.Lerp(InnerRadius, settings.ThrowSmasherRadius, ratio), Rng.Range(0, 360));
        var rotation = pog.Node.Rotation;
        return Drop(pog.Node, new Vector3(landing.X, settings.LowerSmashY, landing.Y), Turn, ratio);

        void Turn(float share) => pog.Node.Rotation = rotation * Quaternion.AngleAxis(share * degrees, Vector3.UnitX);
    }
}

/// <summary>One arc for each cap: the higher it lay, the higher and longer it flies.</summary>
public sealed class PogTowerAnimation(PogTowerAnimationSettings settings) : ScatterAnimation<PogTowerAnimationSettings>(settings)
{
    protected override async Task Drop(Node cap, Vector3 end, Action<float> turn, float ratio)
    {
        var start = cap.LocalPosition;
        await Progress.EachFrame(Settings.FlyPogTimeRange.Lerp(ratio), share =>
        {
            var lift = float.Lerp(Settings.LowPogFly.Evaluate(share), Settings.HighPogFly.Evaluate(share), ratio);
            cap.LocalPosition = Vector3.Lerp(start, end, share) + Vector3.UnitY * lift;
            turn(share);
        });
        await Wait.NextFrame();
    }
}

/// <summary>A hop or two for each cap.</summary>
public sealed class SimplePogTowerAnimation(ScatterSettings settings) : ScatterAnimation<ScatterSettings>(settings)
{
    public Range<float> JumpPower { get; init; } = new(1, 4);
    public Range<int> JumpNumber { get; init; } = new(1, 2);

    /// <summary>Seconds by which the turn outlasts the hops.</summary>
    public float RotationTimeOffset { get; init; }

    public Ease RotateEase { get; init; } = Ease.InCirc;
    public Ease JumpEase { get; init; } = Ease.OutQuad;

    protected override Task Drop(Node cap, Vector3 end, Action<float> turn, float ratio)
    {
        var jumps = JumpNumber.Random();
        var duration = Settings.FlyPogTimeRange.Random() * jumps;
        return Tween.Sequence()
            .Append(cap.LocalJumpTo(end, JumpPower.Random(), jumps, duration).Eased(JumpEase))
            .Join(Tween.Value(0, 1, duration + RotationTimeOffset, turn).Eased(RotateEase))
            .AsTask();
    }
}
