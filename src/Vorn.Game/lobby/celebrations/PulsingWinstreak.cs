/*
 * Plays a combination's celebration in three strands: the main animation, one throb of the won
 * caps, and the fireworks that a subclass supplies. Play starts all three but returns only the
 * main animation's task, so its end says nothing of the other two. Hide then adds a pause on
 * either side of the backward animation.
 */
namespace Vorn.Lobby;

/// <summary>What the three celebrations share: the caps throb once, and the effect lingers. Times are seconds.</summary>
public abstract class PulsingWinstreak(Pog.CombinationPogParticleType particleType) : PogWinstreak
{
    /// <summary>
    /// Added to a cap's scale, not multiplied: 1 grows to 1.15, and 0.8 to 0.95.
    /// </summary>
    private const float PulseGrowth = 0.15f;

    public float BeforeHideDelay { private get; init; } = 1.5f;
    public float AfterHideDelay { private get; init; } = 1.5f;

    /// <summary>Before the caps throb.</summary>
    public float Delay1 { private get; init; } = 0.218f;

    public float DurationPogUpScale1 { private get; init; } = 0.1f;
    public float DurationPogDownScale1 { private get; init; } = 0.5f;
    public Ease PogUpCurve1 { private get; init; } = Ease.OutQuad;
    public Ease PogDownCurve1 { private get; init; } = Ease.OutBack;

    /// <summary>
    /// Replaces the base version without calling it, so no views are laid on the caps, and
    /// SoundFireWork is left for PlayFireworks to start.
    /// </summary>
    public override Task Play()
    {
        PlaceOverCaps();
        // The mini game's cap is kept apart from Pogs, and joins the throb only if there is one.
        Pog[] caps = MiniGame is null ? [.. Pogs] : [MiniGame, .. Pogs];
        Array.ForEach(caps, cap => cap.Highlight());
        Sound.Play();
        PulseAsync(caps).Forget(this);
        PlayFireworks().Forget(this);
        return Animation.Forward();
    }

    /// <summary>
    /// By default this takes 3 seconds more than the backward animation alone.
    /// </summary>
    public override async Task Hide()
    {
        await Wait.Seconds(BeforeHideDelay);
        await base.Hide();
        await Wait.Seconds(AfterHideDelay);
    }

    /// <summary>Runs beside the main animation, and may outlast it.</summary>
    protected abstract Task PlayFireworks();

    private async Task PulseAsync(Pog[] caps)
    {
        await Wait.Seconds(Delay1);
        foreach (var cap in caps)
        {
            // Read for each cap before it grows, so that it returns to its own size. With the
            // defaults the throb ends after 0.218 + 0.1 + 0.5 = 0.818 seconds.
            var scale = cap.Node.LocalScale.X;
            cap.ScaleTo(scale + PulseGrowth, DurationPogUpScale1).Eased(PogUpCurve1).OnComplete(() =>
            {
                cap.PlayCollectionWin(particleType);
                cap.ScaleTo(scale, DurationPogDownScale1).Eased(PogDownCurve1);
            }).Forget();
        }
    }
}

public sealed class StrikePogWinstreak() : PulsingWinstreak(Pog.CombinationPogParticleType.StrikeCombination)
{
    public SoundEnums FireworkSound { private get; init; } = SoundEnums.COLLECTION_WIN_FIREWORK_ONE_EXPLODEFILE;
    public float FireworkSoundDelay { private get; init; } = 1;

    /// <summary>Shrinks with the table in the arena.</summary>
    public required Node Canvas { private get; init; }

    protected override void OnCreated()
    {
        base.OnCreated();
        Canvas.LocalScale *= PogsDisplayUtility.AlternativeScreenSizeFactor;
    }

    /// <summary>
    /// Sounds twice, by default one second apart.
    /// </summary>
    protected override async Task PlayFireworks()
    {
        FireworkSound.Play();
        await Wait.Seconds(FireworkSoundDelay);
        FireworkSound.Play();
    }
}
