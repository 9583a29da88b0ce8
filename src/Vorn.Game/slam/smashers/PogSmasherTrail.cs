namespace Vorn.Pogs;

/// <summary>What a smasher leaves behind it: little while it hovers, and a streak when it is thrown.</summary>
public sealed class PogSmasherTrail : Component
{
    public required Trail Streak { private get; init; }
    public IReadOnlyList<ParticleEmitter> TrailsToClear { private get; init; } = [];

    /// <summary>Seconds of the way that the streak shows.</summary>
    public float TrailLifetimeBeforeSmash { private get; init; }

    public float TrailLifetimeAfterSmash { private get; init; }

    public void SetupBeforeSmash() => Streak.Lifetime = TrailLifetimeBeforeSmash;

    public void SetupAfterSmash() => Streak.Lifetime = TrailLifetimeAfterSmash;

    public void ClearTrail()
    {
        Streak.Clear();
        foreach (var emitter in TrailsToClear)
            emitter.Clear();
    }
}
