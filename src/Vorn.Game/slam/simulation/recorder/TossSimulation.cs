namespace Vorn.Pogs;

/// <summary>
/// Tosses each cap at its own patch of the table, with a spin that favours one face. The bounces still decide,
/// but a blind push would need a thousand tries for every recording in which all ten caps agree.
/// </summary>
public sealed class TossSimulation(int faceUpCount) : IPhysicSimulation
{
    /// <summary>The caps pass through each other for this many seconds, or they would jam as they fan out of the stack.</summary>
    private const float BurstSeconds = 0.5f;

    /// <summary>A cap that is to land flat needs this many radians still to turn when its rim first touches.</summary>
    private const float LandingLead = 0.2f;

    private const float GoldenAngle = 2.39996f;

    public required Range<float> PowerRange { get; init; }

    /// <summary>How high the lowest and the highest cap fly.</summary>
    public required Range<float> Height { get; init; }

    /// <summary>How far from the stack the outermost cap is aimed.</summary>
    public required float Reach { get; init; }

    /// <summary>Whole turns in the air.</summary>
    public required Range<int> Turns { get; init; }

    public void StartSimulation(IReadOnlyList<SimulationObject> objects)
    {
        var heading = Rng.Range(0, MathF.Tau);
        var patches = Enumerable.Range(0, objects.Count).Shuffle().ToArray();
        var faceUp = Enumerable.Range(0, objects.Count).Shuffle().Take(faceUpCount).ToArray();
        foreach (var (index, cap) in objects.Index())
        {
            var (sin, cos) = MathF.SinCos(heading + patches[index] * GoldenAngle + Rng.Range(-0.15f, 0.15f));
            var distance = Reach * MathF.Sqrt((patches[index] + 0.6f) / objects.Count);
            var height = Height.Lerp((float)index / objects.Count + Rng.Range(-0.2f, 0.2f));
            Toss(cap, new Vector3(cos, 0, sin), distance, height, faceUp.Contains(index));
            Unjam(cap.Node.Require<Collider>()).Forget();
        }
    }

    private static async Task Unjam(Collider collider)
    {
        collider.Enabled = false;
        await Wait.Seconds(BurstSeconds);
        collider.Enabled = true;
    }

    private void Toss(SimulationObject cap, Vector3 direction, float distance, float height, bool faceUp)
    {
        var gravity = -Physics.Gravity.Y;
        var rise = MathF.Sqrt(2 * gravity * height);
        var flight = rise / gravity + MathF.Sqrt(2 * (height + cap.Node.Position.Y) / gravity);
        var angle = Math.Max(Turns.Random() * MathF.Tau + (faceUp ? MathF.PI : 0), faceUp ? 0 : MathF.Tau) - LandingLead;
        var axis = Quaternion.Euler(0, Rng.Range(0f, 360f), 0) * Vector3.UnitX;
        cap.PhysicsBody.Velocity = direction * distance / flight + Vector3.UnitY * rise;

        // The spin dies away in the air, so it starts faster than the angle alone would ask.
        var drag = cap.PhysicsBody.AngularDrag;
        cap.PhysicsBody.AngularVelocity = axis * angle * (drag > 0 ? drag / (1 - MathF.Exp(-drag * flight)) : 1 / flight);
    }
}
