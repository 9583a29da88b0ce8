/*
 * Gives the stack its starting push and leaves the rest of the motion to the physics engine. An
 * explosion hits all caps with one shared blast, while a strike draws separate values for each
 * cap. StrikeSimulation does the pushing and logging, and its subclasses supply only the ranges to
 * draw from. PowerRange labels the resulting recordings and has no part in the pushes here.
 */
namespace Vorn.Pogs;

/// <summary>A way to set the recorder's stack flying.</summary>
public interface IPhysicSimulation
{
    /// <summary>The slam powers that its recordings stand for.</summary>
    Range<float> PowerRange { get; }

    void StartSimulation(IReadOnlyList<SimulationObject> objects);
}

/// <summary>One blast of random strength near a point.</summary>
public sealed class ExplosionSimulation(Vector3 position, Range<float> randomPowerRange, float radius) : IPhysicSimulation
{
    public required Range<float> PowerRange { get; init; }

    public void StartSimulation(IReadOnlyList<SimulationObject> objects)
    {
        // Strength and centre are drawn once, before the loop, so that the caps all feel the same
        // blast. The centre lies within one unit of the given position.
        var force = randomPowerRange.Random();
        var center = position + Rng.InsideUnitSphere();
        foreach (var cap in objects)
            cap.PhysicsBody.AddExplosionForce(force, center, radius);
    }
}

/// <summary>
/// Strikes each cap off centre, then pushes it along its own axis. Logs at error level so that every push stands out.
/// </summary>
public abstract class StrikeSimulation(string banner) : IPhysicSimulation
{
    /// <summary>
    /// Counts the starts of this instance, for the log only.
    /// </summary>
    private int _indexOfSimulation;

    public required Range<float> PowerRange { get; init; }
    public ForceMode ForceMode { get; init; }
    public ForceMode TorqueMode { get; init; }
    /// <summary>
    /// The sign along the Y axis: -1 strikes downwards.
    /// </summary>
    public int DirectionSign { get; init; } = -1;

    /// <summary>How far from its centre a cap may be struck.</summary>
    public float Size { get; init; }

    public void StartSimulation(IReadOnlyList<SimulationObject> objects)
    {
        Log.Error(banner);
        Log.Error($"Simulation type {GetType().Name}");
        Log.Error($"Simulation index = {_indexOfSimulation}");
        var direction = Vector3.UnitY * DirectionSign;
        foreach (var (index, cap) in objects.Index())
        {
            var (torque, force) = (TorqueRange(index).Random(), ForceRange(index).Random());
            Log.Error($"Simulation Pog index - {index}");
            Log.Error($"Simulation Pog {index} torgue - {torque}");
            Log.Error($"Simulation Pog {index} force - {force}");
            // A random point in a flat circle of radius Size around the cap. The distance from the
            // centre is what makes the strike turn it, so with Size at 0 the strike goes through
            // the node's position.
            var offset = Rng.InsideUnitCircle() * Size;
            cap.PhysicsBody.AddForceAtPosition(direction * torque, cap.Node.Position + new Vector3(offset.X, 0, offset.Y),
                TorqueMode);
            // The direction is read in the cap's own axes, so -1 pushes an upside-down cap upwards
            // in the world.
            cap.PhysicsBody.AddRelativeForce(direction * force, ForceMode);
        }
        _indexOfSimulation++;
        Log.Error("Simulation end =============");
    }

    protected abstract Range<float> TorqueRange(int index);

    protected abstract Range<float> ForceRange(int index);
}

/// <summary>
/// The ranges are shared, but each cap still gets its own draw from them.
/// </summary>
public sealed class RandomPowerSimulation(Range<float> randomTorqueRange, Range<float> randomForceRange)
    : StrikeSimulation("Simulation start ----------")
{
    protected override Range<float> TorqueRange(int index) => randomTorqueRange;

    protected override Range<float> ForceRange(int index) => randomForceRange;
}

/// <summary>
/// Both dictionaries need a key for each position in the stack, counted from 0: three caps need 0,
/// 1 and 2.
/// </summary>
public sealed class RandomPowerForEachPogSimulation(
    IReadOnlyDictionary<int, Range<float>> capIndexAndTorgue, IReadOnlyDictionary<int, Range<float>> capIndexAndForce)
    : StrikeSimulation("Simulation start --------------")
{
    protected override Range<float> TorqueRange(int index) => capIndexAndTorgue[index];

    protected override Range<float> ForceRange(int index) => capIndexAndForce[index];
}
