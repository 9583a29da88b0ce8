using Paths = System.Collections.Generic.IReadOnlyDictionary<Vorn.Pogs.SimulationObject, Vorn.Pogs.ObjectData>;

namespace Vorn.Pogs;

/// <summary>
/// A test of a recording, running or finished. All ranges include their bounds. Poses are read from the last samples,
/// because the caps themselves are back in their stack by the time a finished recording is judged.
/// </summary>
public interface ISimulationFilter
{
    bool Validate(float normalizedTime, Paths objects);
}

/// <summary>Holds when all its filters do, tried in order.</summary>
public sealed class ComplexSimulationFilter(params IReadOnlyList<ISimulationFilter> filters) : ISimulationFilter
{
    public bool Validate(float normalizedTime, Paths objects) => filters.All(filter => filter.Validate(normalizedTime, objects));
}

/// <summary>Holds while every cap is inside the box.</summary>
public sealed class BoxFilter(Bounds box) : ISimulationFilter
{
    public bool Validate(float normalizedTime, Paths objects) =>
        objects.Values.All(path => box.Including(path.FrameList[^1].Position) == box);
}

/// <summary>Holds while every cap's distance from a point is in range.</summary>
public sealed class RadiusFilter(Range<float> radius, Vector3 position = default) : ISimulationFilter
{
    public bool Validate(float normalizedTime, Paths objects) =>
        objects.Values.All(path => radius.Contains(Vector3.Distance(path.FrameList[^1].Position, position)));
}

/// <summary>Refuses a cap on its edge, and otherwise marks the caps that lie face up.</summary>
public sealed class OrientationFilter : ISimulationFilter
{
    public Range<float> DotSuccessRange { get; init; } = new(0.4f, 1);
    public Range<float> DotInvalidRange { get; init; } = new(-0.2f, 0.2f);

    public bool Validate(float normalizedTime, Paths objects)
    {
        if (objects.Values.Any(path => DotInvalidRange.Contains(Uprightness(path))))
            return false;

        foreach (var path in objects.Values)
            path.IsSuccess = DotSuccessRange.Contains(Uprightness(path));
        return true;
    }

    private static float Uprightness(ObjectData path) => Math.Min((path.FrameList[^1].Rotation * Vector3.UnitY).Y, 1);
}

/// <summary>Holds when the number of caps marked face up is in range.</summary>
public sealed class SuccessCountFilter(Range<int> successCount) : ISimulationFilter
{
    public bool Validate(float normalizedTime, Paths objects) =>
        successCount.Contains(objects.Values.Count(path => path.IsSuccess));
}

/// <summary>Holds until the range begins, then while some cap is awake, and never past its end.</summary>
public sealed class RangeTimeFilter(Range<float> time) : ISimulationFilter
{
    public bool Validate(float normalizedTime, Paths objects) =>
        normalizedTime <= time.Min || (normalizedTime < time.Max && !objects.Keys.All(cap => cap.IsSleeping()));
}

/// <summary>Fails only when every cap is asleep before the given time.</summary>
public sealed class SleepTimeFilter(float time) : ISimulationFilter
{
    public bool Validate(float normalizedTime, Paths objects) =>
        normalizedTime >= time || !objects.Keys.All(cap => cap.IsSleeping());
}

/// <summary>From the tracking time on, holds only while some cap still moves or turns.</summary>
public sealed class VelocitiesFilter(float trackingTime, float minMoveVelocity, float minAngularVelocity) : ISimulationFilter
{
    public bool Validate(float normalizedTime, Paths objects) => normalizedTime < trackingTime || objects.Keys.Any(cap =>
        cap.PhysicsBody.Velocity.Length() > minMoveVelocity || cap.PhysicsBody.AngularVelocity.Length() > minAngularVelocity);
}
