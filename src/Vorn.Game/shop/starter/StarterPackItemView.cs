namespace Vorn.Shop;

/// <summary>
/// One reward tile of a bundle: its amount or name, its picture, and the swell and leave that it plays once bought. The
/// starter pack lays its rewards on these, and so do other bundles' popups.
/// </summary>
public abstract class StarterPackItemViewBase : UIComponent
{
    public required Label PriceTypeText { private get; init; }
    public required Image Icon { private get; init; }
    public required Animator ItemViewAnimator { private get; init; }
    public string ItemHideTrigger { private get; init; } = StarterPackClips.Hide;
    public string ItemScaleTrigger { private get; init; } = StarterPackClips.Scale;

    public IReward? Reward { get; private set; }

    /// <summary>Whether the tile shows the reward of this id: a currency's id or a pack's rarity.</summary>
    public abstract bool CompareId(string id);

    public void SetText(string text) => PriceTypeText.Text = text;

    public void SetSprite(Sprite? sprite) => Icon.Sprite = sprite;

    public void SetRewardVisual(IReward reward) => Reward = reward;

    public Task ScaleItemAfterBuy() => ItemViewAnimator.SetTriggerByStateNameAsync(ItemScaleTrigger, DestroyToken);

    public Task HideItemAfterBuy() => ItemViewAnimator.SetTriggerByStateNameAsync(ItemHideTrigger, DestroyToken);
}

/// <summary>A tile for one currency.</summary>
public sealed class StarterPackItemCurrencyView : StarterPackItemViewBase
{
    public required string RewardCurrencyIds { private get; init; }

    public override bool CompareId(string id) => id == RewardCurrencyIds;
}

/// <summary>A tile for packs of the listed rarities.</summary>
public sealed class StarterPackItemPackageView : StarterPackItemViewBase
{
    public required IReadOnlyList<string> PackagesIds { private get; init; }

    public override bool CompareId(string id) => PackagesIds.Contains(id);
}
