namespace Vorn.MiniGames;

/// <summary>The sounds, feel and particles of one kind's combination, and the coin burst that pays it.</summary>
public sealed record CombinationEffects
{
    public required StealRewardType RewardType { get; init; }
    public required SoundEnums PopSoundEnums { get; init; }
    public HapticPreset HapticsType { get; init; } = HapticPreset.MediumImpact;
    public required SoundEnums CheerSoundEnums { get; init; }
    public required SoundEnums ExplodeSoundEnums { get; init; }
    public ParticleSystem? Explosion { get; init; }

    /// <summary>Only ever switched off.</summary>
    public ParticleSystem? ItemExplosion { get; init; }

    public ParticleSystem? Collect { get; init; }
    public ParticleSystem? BackgroundGlow { get; init; }
    public required ITemplate<ParticleImageContainer> ParticleImageContainer { get; init; }
}

/// <summary>Every kind's effects, and the burst shared by them all when the rewards are collected.</summary>
public sealed class StealCombinationEffects : Component
{
    public required IReadOnlyList<CombinationEffects> Effects { private get; init; }
    public required ParticleSystem ExplosionEffect { private get; init; }

    public CombinationEffects? GetCombinationEffects(StealRewardType rewardType)
    {
        var effects = Effects.FirstOrDefault(entry => entry.RewardType == rewardType);
        if (effects is null)
            Log.Error($"Unable to find reward effects: {rewardType}\n Check StealBank Prefab!");
        return effects;
    }

    public void PlayRewardCollectEffect()
    {
        ExplosionEffect.Node.Active = true;
        ExplosionEffect.Play();
    }

    /// <summary>Nothing happens without a particle system.</summary>
    public async Task ShowCombimationEffect(float delay, ParticleSystem? effect)
    {
        if (effect is null)
            return;

        await Wait.Seconds(delay, DestroyToken);
        effect.Node.Active = true;
        effect.Play();
    }

    public void Reset()
    {
        foreach (var effects in Effects)
        {
            ParticleSystem?[] all = [effects.Collect, effects.Explosion, effects.BackgroundGlow, effects.ItemExplosion];
            foreach (var effect in all)
                effect?.Node.Active = false;
        }
        ExplosionEffect.Node.Active = false;
    }
}

/// <summary>Where the items of a combination of one size gather.</summary>
public sealed record StealCombinationGrid(int GridDimension, IReadOnlyList<Node> Grid);

public sealed class StealCombinationGridContainer : Component
{
    public required IReadOnlyList<StealCombinationGrid> Grids { private get; init; }

    public StealCombinationGrid? GetCombinationGrid(int gridDimension) =>
        Grids.FirstOrDefault(grid => grid.GridDimension == gridDimension);
}
