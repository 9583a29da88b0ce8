/*
 * Sends a burst of particles from a starting point to a currency's counter. The entry points that
 * take an id first look up a living counter, and with none they return a completed task. The start
 * is then converted to a position for the burst, MakeBurst creates it under the current container,
 * and FlyAsync aims it, links its landings to the counter and waits for it to play out. A flight
 * without the attractor skips FlyAsync and only plays.
 */
namespace Vorn.UI;

// Every flight ends when its last particle has landed. The hit action runs at the first landing, and only with the attractor on.
public sealed partial class CurrencyDisplayService
{
    private static CurrencyDisplayContainerProvider ContainerProvider =>
        ServiceLocator.GetService<CurrencyDisplayContainerProvider>();

    /// <summary>Flies from a point of the 3D scene.</summary>
    public Task ShowAtWorldPosition(
        string currencyID, Vector3 position, bool useAttractor = true, Action? hitAction = null,
        ITemplate<ParticleImageContainer>? particleImageContainer = null, RectTransform? overridedAtractor = null,
        bool getLastDisplay = false)
    {
        // The result can be ignored: with no living counter the display is null, and the IsAlive
        // test in the next method ends the flight there.
        TryGetCurrencyDisplay(currencyID, out var display, getLastDisplay);
        return ShowAtWorldPositionWithDisplay(
            display, position, useAttractor, hitAction, particleImageContainer, overridedAtractor);
    }

    /// <summary>
    /// Flies from a part of the interface. An <paramref name="overrideAmount"/> above 0 is the number of particles.
    /// </summary>
    public Task ShowAtScreenPosition(
        string currencyID, RectTransform rectTransform, bool useAttractor = true, Action? hitAction = null,
        ITemplate<ParticleImageContainer>? particleImageContainer = null, RectTransform? overridedAtractor = null,
        int overrideAmount = 0, bool getLastDisplay = false)
    {
        TryGetCurrencyDisplay(currencyID, out var display, getLastDisplay);
        return ShowAtScreenPositionWithDisplay(
            display, rectTransform, useAttractor, hitAction, particleImageContainer, overridedAtractor, overrideAmount);
    }

    public Task ShowAtWorldPositionWithDisplay(
        CurrencyDisplay? currencyDisplay, Vector3 position, bool useAttractor = true, Action? hitAction = null,
        ITemplate<ParticleImageContainer>? particleImageContainer = null, RectTransform? overridedAtractor = null) =>
        currencyDisplay.IsAlive()
            ? PlayAnimation(currencyDisplay, GetAnchoredFromWorldPosition(position), useAttractor, hitAction,
                particleImageContainer, overridedAtractor)
            : Task.CompletedTask;

    public Task ShowAtScreenPositionWithDisplay(
        CurrencyDisplay? currencyDisplay, RectTransform rectTransform, bool useAttractor = true, Action? hitAction = null,
        ITemplate<ParticleImageContainer>? particleImageContainer = null, RectTransform? overridedAtractor = null,
        int overrideAmount = 0)
    {
        if (!currencyDisplay.IsAlive())
            return Task.CompletedTask;

        // The node's own zero point goes to the screen and from there into the container's local
        // space, because MakeBurst puts the burst under that same container.
        var origin =
            Canvas.ScreenToLocal(ContainerProvider.GetContainer(), Canvas.LocalToScreen(rectTransform.Node, Vector2.Zero));
        return PlayAnimation(
            currencyDisplay, origin, useAttractor, hitAction, particleImageContainer, overridedAtractor, overrideAmount);
    }

    /// <summary>Flies from the <see cref="Node.Position"/> of something in the interface, at the template's own scale.</summary>
    public Task ShowAtWorldVectorPosition(
        string currencyID, Vector3 position, Action? hitAction = null,
        ITemplate<ParticleImageContainer>? particleImageContainer = null) =>
        TryGetCurrencyDisplay(currencyID, out var display)
            ? PlayAnimationAtWorldPosition(display, position, hitAction, particleImageContainer)
            : Task.CompletedTask;

    /// <summary>Flies a reward that is an amount of currency, and lets its counter catch up on landing.</summary>
    public Task ShowCurrencyScreenVisualFromReward(IReward reward, RectTransform rectTransform)
    {
        // The counter flown to and the one refreshed can differ: a CoinInflationReward flies to
        // its own currency id but refreshes CurrencyID.Coins. The refresh hangs on the landing, so
        // with no counter to fly to it is not raised.
        return reward switch
        {
            CoinInflationReward coins => Fly(coins.CurrencyInfo.Id, updatedId: CurrencyID.Coins),
            CurrencyReward currency => Fly(currency.CurrencyInfo.Id, currency.CurrencyInfo.Id),
            _ => Task.CompletedTask,
        };

        Task Fly(string id, string updatedId) =>
            ShowAtScreenPosition(id, rectTransform, hitAction: () => InvokeUpdateVisualValuesForOneCurrency(updatedId));
    }

    /// <summary>
    /// During a duel both the camera and the rectangle come from the duel where it has them,
    /// otherwise from the main camera and the interface's container.
    /// </summary>
    public Vector2 GetAnchoredFromWorldPosition(Vector3 worldPosition) =>
        UICameraUtility.ConvertWorldPosition(
            worldPosition, ActiveCameraProvider.GetActiveCamera(), TargetContainerProvider.GetContainer());

    private static Task PlayAnimation(
        CurrencyDisplay target, Vector2 origin, bool useAttractor, Action? hitAction,
        ITemplate<ParticleImageContainer>? template, RectTransform? attractor, int overrideParticleCount = 0)
    {
        var burst = MakeBurst(target, template);
        // Zero or less keeps the template's own counts. With 5, the main emitter gets Rate 0,
        // Burst 0 and RateOverDuration 5, while sub emitters keep theirs.
        if (overrideParticleCount > 0)
            burst.SetExactCount(overrideParticleCount);
        burst.Rect.AnchoredPosition = origin;
        // Multiplied and not assigned, so the scale set in the template still counts.
        burst.Node.LocalScale *= PogsDisplayUtility.AlternativeScreenSizeFactor;
        return useAttractor ? FlyAsync(burst, target, attractor ?? target.TargetPosition, hitAction) : burst.Play();
    }

    private static Task PlayAnimationAtWorldPosition(
        CurrencyDisplay target, Vector3 position, Action? hitAction, ITemplate<ParticleImageContainer>? template)
    {
        var burst = MakeBurst(target, template);
        // This sets the node's position directly, so the point needs no conversion through a
        // camera or container.
        burst.Node.Position = position;
        return FlyAsync(burst, target, target.TargetPosition, hitAction);
    }

    /// <summary>
    /// A template passed by the caller wins over the counter's own. Each flight gets a new
    /// instance, which by default destroys itself after playing.
    /// </summary>
    private static ParticleImageContainer MakeBurst(CurrencyDisplay target, ITemplate<ParticleImageContainer>? template) =>
        (template ?? target.ParticleImageTemplate).Instantiate(ContainerProvider.GetContainer());

    private static async Task FlyAsync(
        ParticleImageContainer burst, CurrencyDisplay target, RectTransform attractor, Action? hitAction)
    {
        // The target must be set before Play, which hands the main emitter's attractor on to the
        // multiplier widgets.
        burst.SetAttractorTarget(attractor);
        burst.ParticleHit += target.PlayHit;
        // A burst with sub emitters reports a landing for the main one and another for the last
        // sub, so hitAction can run twice in a flight. PlayHit skips the second if the first pulse
        // is still running. A null hitAction adds nothing.
        burst.ParticleHit += hitAction;
        await burst.Play();
        burst.ParticleHit -= target.PlayHit;
        burst.ParticleHit -= hitAction;
    }
}
