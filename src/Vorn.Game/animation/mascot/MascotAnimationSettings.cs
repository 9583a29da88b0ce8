namespace Vorn.AnimationSystem;

/// <summary>The groups of animator states that a mascot can play.</summary>
public sealed record MascotAnimationSettings(params IReadOnlyList<MascotAnimationData> AnimationDatas);

/// <summary>States that serve one purpose, of which any will do.</summary>
public sealed record MascotAnimationData(string Id, params string[] AnimationsNames)
{
    public string RandomAnimationToPlayName => AnimationsNames.GetRandom();
}
