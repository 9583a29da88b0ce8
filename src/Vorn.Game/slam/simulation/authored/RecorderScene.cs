using static Vorn.Economy.PogsReward;
using static Vorn.Pogs.TableLayout;

namespace Vorn.Pogs;

/// <summary>
/// The bare table and stack on which the slam recordings are made, and the list of recordings that the game needs.
/// </summary>
public static class RecorderScene
{
    /// <summary>Recorded seconds between two samples.</summary>
    public const float Interval = 1f / 30;

    private const int Variants = 4;
    private const float LongestSeconds = 3.3f;

    /// <summary>A cap whose middle is further out than this would touch the rim.</summary>
    private const float Furthest = FeltRadius - CapRadius;

    public static readonly Template<SimulationRecorder> Recorder = new("Recorder", node =>
    {
        node.Child("Felt", new BoxCollider { Size = new(20, 2, 20), Friction = 0.6f }).At(0, -1, 0);
        return new()
        {
            SimulationDuration = LongestSeconds,
            RecordingInterval = Interval,
            Simulations = [Soft(StackSize / 2), Hard(StackSize / 2)],
            SoftFilter = new RangeTimeFilter(new(0.3f, 1)),
            HardFilter = new BoxFilter(Over(Furthest, height: 10)),
            PostValidation = new ComplexSimulationFilter(
                new SettledInTime(),
                new RadiusFilter(new(0, Furthest)),
                new BoxFilter(Over(Furthest, height: CapThickness * 2)),
                new OrientationFilter { DotInvalidRange = new(-0.93f, 0.93f) }),
            Objects = [.. Enumerable.Range(0, StackSize).Select(index => Cap(node, index))],
        };
    });

    public static readonly Template<RecorderIterator> Session = new("RecordingSession", node => new()
    {
        SimulationRecorder = Recorder.Instantiate(node),
        SimulationIterations =
        [
            .. from count in Enumerable.Range(0, StackSize + 1)
               from kind in new[] { (Name: "soft", Toss: Soft(count)), (Name: "hard", Toss: Hard(count)) }
               select new SimulationIteration
               {
                   Name = $"{count}-{kind.Name}",
                   Iterations = Variants,
                   OverrideSimulation = kind.Toss,
                   PostValidation = new SuccessCountFilter(new(count, count)),
               },
        ],
    });

    /// <summary>The space over the felt. A cap that lands so hard that it sinks out of sight has left it.</summary>
    private static Bounds Over(float reach, float height) =>
        new(new(-reach, -CapThickness / 2, -reach), new(reach, height, reach));

    private static TossSimulation Soft(int faceUp) =>
        new(faceUp) { PowerRange = new(0.3f, 0.45f), Height = new(0.9f, 1.9f), Reach = 1.9f, Turns = new(0, 1) };

    private static TossSimulation Hard(int faceUp) =>
        new(faceUp) { PowerRange = new(0.45f, 0.6f), Height = new(1.4f, 2.8f), Reach = 1.9f, Turns = new(1, 1) };

    private static SimulationObject Cap(Node table, int index)
    {
        var node = table.Child($"Pog{index + 1}").At(0, CapThickness * (index + 0.5f), 0)
            .Turned(FaceDown.X, FaceDown.Y, FaceDown.Z);
        node.Add(new CylinderCollider { Radius = CapRadius, Height = CapThickness, Friction = 0.45f, Bounciness = 0.25f });
        var body = node.Add(new Rigidbody { IsKinematic = true, AngularDrag = 2.5f });
        return node.Add(new SimulationObject { PhysicsBody = body });
    }

    /// <summary>Passes a recording that ended because the caps fell asleep, not because time ran out.</summary>
    private sealed class SettledInTime : ISimulationFilter
    {
        public bool Validate(float normalizedTime, IReadOnlyDictionary<SimulationObject, ObjectData> objects) =>
            normalizedTime < 1;
    }
}
