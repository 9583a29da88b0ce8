/*
 * Cells of the rewards popup: each is instantiated from a template, filled through Draw, and later
 * told to play its show and acquire animations by trigger name. The acquire clip calls back into
 * the currency cell, which only raises an event, so that the popup decides where the particles
 * fly.
 */
namespace Vorn.RewardSystem;

/// <summary>One reward in the rewards popup.</summary>
public abstract class UniversalRewardViewBase : UIComponent
{
    public const string ShowTrigger = "Show";
    public const string AcquireTrigger = "Acquire";

    public required Label RewardAmount { protected get; init; }
    public required Image Icon { protected get; init; }
    public required Animator Animator { private get; init; }

    public Task PlayShowAnimationAsync() => Animator.SetTriggerByStateNameAsync(ShowTrigger);

    public Task PlayAcquireAnimationAsync() => Animator.SetTriggerByStateNameAsync(AcquireTrigger);
}

public sealed class UniversalCurrencyView : UniversalRewardViewBase
{
    public event Action? ShowParticlesEvent;

    public void Draw(CurrencyInfo info) =>
        (Icon.Sprite, RewardAmount.Text) = (info.ToCurrency()?.Icon, info.Amount.FormatPrice());

    /// <summary>Called by the acquire clip, at the moment when the currency should leave.</summary>
    public void PlayCurrencyParticles() => ShowParticlesEvent?.Invoke();
}

public sealed class UniversalPackageView : UniversalRewardViewBase
{
    public void Draw(ShopPackReward pack)
    {
        Icon.Sprite = ServiceLocator.GetService<PacksVisualService>()
            .GetPackVisual(pack.DistributionConfigContainer.PackRarity).Sprite;
        // One pack shows its picture alone, since the label is empty for an amount of 1 or less;
        // three packs read x3.
        RewardAmount.Text = pack.Amount > 1 ? $"x{pack.Amount}" : "";
    }
}
