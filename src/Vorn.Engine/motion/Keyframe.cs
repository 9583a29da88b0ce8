namespace Vorn.Engine;

/// <summary>What a curve does beyond its first or last key. The numbers are stored in curve files.</summary>
public enum WrapMode
{
    Clamp = 0,
    Loop = 2,
    PingPong = 4,
}

/// <summary>The sides of a key whose weights count. The numbers are stored in curve files.</summary>
[Flags]
public enum WeightedMode
{
    None = 0,
    In = 1,
    Out = 2,
    Both = In | Out,
}

/// <summary>
/// A point of a curve. Tangents are slopes, and an infinite one makes a step.
/// A weight is the reach of the tangent, as a fraction of the time to the neighbouring key.
/// </summary>
public readonly record struct Keyframe(
    float Time,
    float Value,
    float InTangent = 0,
    float OutTangent = 0,
    float InWeight = 0,
    float OutWeight = 0,
    WeightedMode WeightedMode = WeightedMode.None);
