/*
 * Switches particle effects on in timed waves beside the pulsing celebration. A subclass decides
 * when the waves start through PlayFireworks, and can also run them alone through Prewarm. Nothing
 * here switches an effect off again.
 */
namespace Vorn.Lobby;

/// <summary>Effects that are switched on together, a number of seconds after the stage before.</summary>
public sealed record ParticleStage(float Delay, params SceneObject[] Particles);

/// <summary>A celebration whose particles come in waves.</summary>
public abstract class StagedWinstreak(Pog.CombinationPogParticleType particleType) : PulsingWinstreak(particleType)
{
    public required IReadOnlyList<ParticleStage> Stages { protected get; init; }

    /// <summary>
    /// Delays add up: stages of 0.5 and 0.3 seconds come on at 0.5 and 0.8.
    /// </summary>
    protected static async Task PlayStages(IEnumerable<ParticleStage> stages)
    {
        foreach (var stage in stages)
        {
            await Wait.Seconds(stage.Delay);
            SwitchOn(stage);
        }
    }

    protected static void SwitchOn(ParticleStage stage) => stage.Particles.Select(effect => effect.Node).SetActive(true);
}

public sealed class BigWinWinstreak() : StagedWinstreak(Pog.CombinationPogParticleType.BigWinCombination)
{
    /// <summary>
    /// Shows the first stage at once, skipping its delay, and needs at least one stage, as
    /// Stages[0] throws on an empty list.
    /// </summary>
    public override Task Prewarm()
    {
        SwitchOn(Stages[0]);
        return PlayStages(Stages.Skip(1));
    }

    /// <summary>
    /// Waits out the first stage's delay here, so that the sound and the first wave start together.
    /// </summary>
    protected override async Task PlayFireworks()
    {
        await Wait.Seconds(Stages[0].Delay);
        SoundFireWork.Play();
        await Prewarm();
    }
}

public sealed class LuckyNineWinstreak() : StagedWinstreak(Pog.CombinationPogParticleType.LuckyNineCombination)
{
    /// <summary>Seconds held after the main animation.</summary>
    public float Delay2 { private get; init; } = 0.5f;

    /// <summary>
    /// Keeps the first stage's delay, unlike the big win's.
    /// </summary>
    public override Task Prewarm() => PlayStages(Stages);

    /// <summary>
    /// Holds the caller for Delay2 after the main animation, without waiting for the fireworks.
    /// </summary>
    public override async Task Play()
    {
        await base.Play();
        await Wait.Seconds(Delay2);
    }

    protected override Task PlayFireworks()
    {
        SoundFireWork.Play();
        return PlayStages(Stages);
    }
}
