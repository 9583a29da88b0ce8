/*
 * Carries one safe's reward through the end of the game: it joins the winning combination, then
 * swells and breaks into pieces. Creation prepares the pieces and the gathering animation.
 * StealCombinationHandler calls ShowItemCombinationAnimation while it moves the node, and
 * CollectRewardItem once the player has chosen. The burst leaves TargetItem and the glow switched
 * off.
 */
namespace Vorn.MiniGames;

/// <summary>The coins or the gem behind a safe's door, which joins its combination and then bursts.</summary>
public sealed class StealSafeRewardItem : Component
{
    /// <summary>How much the item swells before it bursts.</summary>
    public float ExposionScale { private get; init; } = 1.2f;

    /// <summary>Seconds of the swell.</summary>
    public float ExplosionDuration { private get; init; } = 0.3f;

    public required ParticleSystem BackgroundGlow { private get; init; }
    public required Node TargetItem { private get; init; }
    public required PogPartsDestroy PogPartsDestroy { private get; init; }
    public required IAnimation ItemCombinationAnimation { private get; init; }
    public bool UseShake { private get; init; }
    public IAnimation SomeAnimationCameraShake { private get; init; } = new EmptyAnimation();

    public async Task ShowItemCombinationAnimation(float delay)
    {
        await Wait.Seconds(delay, DestroyToken);
        await ItemCombinationAnimation.Forward(DestroyToken);
    }

    public async Task CollectRewardItem()
    {
        var swell = Tween.Sequence()
            .Append(TargetItem.ScaleTo(TargetItem.LocalScale * ExposionScale, ExplosionDuration).Eased(Ease.InBack))
            .Join(TargetItem.ShakePosition(new Vector3(0.15f), ExplosionDuration, 15, 90, fadeOut: true));
        if (UseShake)
        {
            SomeAnimationCameraShake.Initialize(Node);
            SomeAnimationCameraShake.Forward().Forget(this);
        }

        await swell.On(this).AsTask(DestroyToken);
        // The whole item is hidden after the swell and before the pieces start, so the two are not
        // seen together.
        TargetItem.Active = false;
        PogPartsDestroy.SetActive(true);
        await PogPartsDestroy.StartParts(Node);
        BackgroundGlow.Node.Active = false;
    }

    protected override void OnCreated()
    {
        // Sizes the pieces to the swollen item: a TargetItem at scale 1 ends its swell at 1.2, the
        // scale set here.
        PogPartsDestroy.Node.LocalScale = new Vector3(ExposionScale);
        ItemCombinationAnimation.Initialize(Node);
    }
}
