namespace Vorn.Engine;

/// <summary>How a shake swells, holds and dies away, in seconds.</summary>
public sealed record ImpulseEnvelope
{
    public float AttackTime { get; set; }
    public float SustainTime { get; set; } = 0.1f;
    public float DecayTime { get; set; } = 0.3f;
    public bool HoldForever { get; set; }

    public float Duration => AttackTime + SustainTime + DecayTime;

    internal float LevelAt(float time) => time < AttackTime ? time / AttackTime
        : HoldForever || time < AttackTime + SustainTime ? 1
        : MathF.Pow(Maths.InverseLerp(Duration, AttackTime + SustainTime, time), 2);
}

/// <summary>A kind of camera shake. Shakes that overlap add up.</summary>
public sealed class ImpulseDefinition
{
    /// <summary>Degrees of roll for each unit of sideways shake.</summary>
    internal const float RollPerUnit = 6;

    /// <summary>World units of travel at a gain of 1.</summary>
    private const float Reach = 0.12f;

    private const float SwingsPerSecond = 13;

    private static readonly PerRun<List<Impulse>> Live = new(() => []);

    public float AmplitudeGain { get; set; } = 1;
    public float FrequencyGain { get; set; } = 1;
    public ImpulseEnvelope TimeEnvelope { get; init; } = new();

    /// <summary>Shakes the camera, mainly along <paramref name="velocity"/>, with the values that the definition has now.</summary>
    public void CreateEvent(Vector3 velocity) =>
        Live.Value.Add(new Impulse(Time.Game, velocity * AmplitudeGain, FrequencyGain, TimeEnvelope with { }));

    internal static Vector3 CurrentShake()
    {
        Live.Value.RemoveAll(static impulse => !impulse.Envelope.HoldForever && impulse.Age >= impulse.Envelope.Duration);
        var shake = Vector3.Zero;
        foreach (var impulse in Live.Value)
        {
            var swings = impulse.Age * impulse.Frequency * SwingsPerSecond;
            var jitter = Noise.Wander3(impulse.Start + swings * 2, channel: 1) * impulse.Push.Length() / 2;
            shake += (impulse.Push * float.CosPi(2 * swings) + jitter) * impulse.Envelope.LevelAt(impulse.Age);
        }
        return shake * Reach;
    }

    private readonly record struct Impulse(double Start, Vector3 Push, float Frequency, ImpulseEnvelope Envelope)
    {
        public float Age => (float)(Time.Game - Start);
    }
}
