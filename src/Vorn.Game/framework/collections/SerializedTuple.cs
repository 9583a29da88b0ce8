namespace Vorn;

/// <summary>A pair in a settings asset.</summary>
public sealed record SerializedTuple<T1, T2>(T1 Item1, T2 Item2);
