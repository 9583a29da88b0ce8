/*
 * Plays a live event's version of a cap's conversion, aimed at the race widget on the slam screen.
 * One variant sends the whole cap into the widget, and the other shatters the cap and sends
 * currency particles instead. Both look up the widget first and finish at once without it. On
 * landing they make the widget react, invoke the cap's HitAction and refresh the coin counter.
 */
namespace Vorn.Lobby;

/// <summary>What a cap does in place of its conversion during a live event. Away from the slam screen it does nothing.</summary>
public abstract class PogEventAnimation
{
    /// <summary>The classification that this answers to; empty for all.</summary>
    public string Classification { get; init; } = "";

    protected static CurrencyDisplayService Counters => ServiceLocator.GetService<CurrencyDisplayService>();
    /// <summary>
    /// Null whenever the opened screen is of another type, which the variants treat as having no
    /// widget.
    /// </summary>
    protected static PogsScreen? Lobby => ServiceLocator.GetService<ScreensService>().OpenedScreen as PogsScreen;

    public abstract Task PlayAnimation(Pog pog);
}

/// <summary>The cap itself flies into the race's widget.</summary>
public sealed class PogGlitterRaceAnimation : PogEventAnimation
{
    /// <summary>The holder that has the widget.</summary>
    public required string FragmentId { private get; init; }

    public required AnimatorController AnimatorController { private get; init; }
    public required string AnimationId { private get; init; }
    public required PositionMoveCurveOther FlyToTargetAnimation { private get; init; }
    public required IAnimation ScaleAnimation { private get; init; }
    public required IAnimation RotateAnimation { private get; init; }
    public float DelayBeforeAnimationStart { private get; init; }

    public override async Task PlayAnimation(Pog pog)
    {
        if ((Lobby as IFragmentContainer)?.GetHolderById(FragmentId)?.Node.GetInChildren<GlitterRaceFragment>() is not { } widget)
            return;

        // These animations belong to this object, not to a cap, so each is bound to the current
        // cap, and the flight to its target, before anything plays.
        FlyToTargetAnimation.Initialize(pog.Node);
        FlyToTargetAnimation.SetForwardTarget(widget.TargetFly.Node);
        ScaleAnimation.Initialize(pog.Node);
        RotateAnimation.Initialize(pog.PogMeshHolder);
        pog.Highlight();
        await Wait.Seconds(DelayBeforeAnimationStart);
        await pog.PlayConvertation(AnimatorController, AnimationId);

        // The spin is not awaited: flight and scale alone decide when the cap has arrived, and the
        // spin is stopped then.
        RotateAnimation.Forward().Forget(pog);
        await Task.WhenAll(ScaleAnimation.Forward(), FlyToTargetAnimation.Forward());
        pog.Unhighlight();
        RotateAnimation.Stop().Forget(pog);
        await widget.PlayOneHitAnimation();
        pog.HitAction?.Invoke();
        Counters.InvokeUpdateVisualValuesForOneCurrency(CurrencyID.Coins);
    }
}

/// <summary>The cap shatters, and its currency flies into the race's widget.</summary>
public sealed class PogGlitterRacePartsFlyAnimation : PogEventAnimation
{
    public required IReadOnlyList<ITemplate<ParticleImageContainer>> ParticleImageContainers { private get; init; }

    /// <summary>
    /// Shattering and flight start together, and the task lasts until both are done.
    /// </summary>
    public override Task PlayAnimation(Pog pog) =>
        Lobby is IFragmentContainer lobby && ServiceLocator.GetService<FragmentService>().TryGetFragment<GlitterRaceFragment>(lobby, out var widget)
            ? Task.WhenAll(pog.StartParts(), PlayParticles(pog, widget))
            : Task.CompletedTask;

    public async Task PlayParticles(Pog pog, GlitterRaceFragment widget)
    {
        // A cap without CurrencyInfo still shatters, but no particles fly.
        if (!pog.IsAlive() || pog.CurrencyInfo is not { } currency)
            return;

        // Land runs as the flight's hit action, while the coin refresh below waits for the whole
        // flight task.
        await Counters.ShowAtWorldPosition(
            currency.Id, pog.Node.Position, useAttractor: true, Land, ParticleImageContainers.GetRandom(), widget.TargetFly);
        Counters.InvokeUpdateVisualValuesForOneCurrency(CurrencyID.Coins);

        void Land()
        {
            widget.UpdateSliderAsync().Forget(widget);
            pog.HitAction?.Invoke();
        }
    }
}
