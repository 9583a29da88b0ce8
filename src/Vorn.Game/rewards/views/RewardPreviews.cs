/*
 * Callers pass any reward to Preview, and the generic base checks its class, stores a match and
 * hands it typed to OnPreview. The subclasses only draw: currencies fill an icon and a label,
 * packs an icon, and features, hammers and shields instantiate a model under a node. Nothing here
 * grants a reward.
 */
namespace Vorn.RewardSystem;

/// <summary>A small, still picture of a reward. A model is drawn in the same holder as a flat picture.</summary>
public abstract class RewardPreview : UIComponent
{
    /// <summary>Ignores a reward of another class.</summary>
    public abstract void Preview(IReward reward);
}

public abstract class RewardPreview<TReward> : RewardPreview where TReward : class, IReward
{
    /// <summary>
    /// Null until a reward of the right class arrives; one of another class leaves the earlier
    /// value in place.
    /// </summary>
    public TReward? Reward { get; private set; }

    /// <summary>
    /// Sealed so that the class check cannot be bypassed: a subclass overrides OnPreview, and can
    /// rely on Reward being set by then.
    /// </summary>
    public sealed override void Preview(IReward reward)
    {
        if (reward is TReward own)
            OnPreview(Reward = own);
    }

    protected abstract void OnPreview(TReward reward);
}

/// <summary>A currency's icon over an amount.</summary>
public abstract class AmountRewardPreview<TReward> : RewardPreview<TReward> where TReward : CurrencyReward
{
    public required Image Icon { private get; init; }
    public required Label Text { protected get; init; }

    protected override void OnPreview(TReward reward)
    {
        // A reward whose currency cannot be found leaves the icon and the text as they are.
        if (reward.CurrencyInfo.ToCurrency() is { } currency)
            (Icon.Sprite, Text.Text) = (currency.Icon, Format(reward.CurrencyInfo.Amount));
    }

    /// <summary>
    /// Subclasses override this to write the amount differently, without repeating the lookup of
    /// the currency.
    /// </summary>
    protected virtual string Format(ulong amount) => amount.FormatPrice();
}

/// <summary>
/// The class check accepts derived rewards too, so this preview also draws the more special
/// currency rewards named below.
/// </summary>
public sealed class CurrencyRewardPreview : AmountRewardPreview<CurrencyReward>;

public sealed class NamedCurrencyRewardPreview : AmountRewardPreview<NamedCurrencyReward>;

public sealed class SeasonCurrencyRewardPreview : AmountRewardPreview<SeasonCurrencyReward>;

public sealed class TextColoredCurrencyRewardPreview : AmountRewardPreview<TextColoredCurrencyReward>
{
    public Color CoinsColor { private get; init; } = Palette.Gold.Light;
    public Color EnergyColor { private get; init; } = Palette.Sky.Light;

    /// <summary>
    /// Reaches the graphics that are children at the time of the call, so anything added later
    /// keeps its own setting.
    /// </summary>
    public void SetMaskable(bool value) => Node.GetAllInChildren<Graphic>().ForEach(graphic => graphic.Maskable = value);

    protected override void OnPreview(TextColoredCurrencyReward reward)
    {
        // The base fills the icon and text first; the colour is then chosen by id alone. A
        // currency other than coins or energy gets the label's present colour back, which changes
        // nothing.
        base.OnPreview(reward);
        Text.Color = reward.CurrencyInfo.Id switch
        {
            CurrencyID.Coins => CoinsColor,
            CurrencyID.Energy => EnergyColor,
            _ => Text.Color,
        };
    }

    protected override string Format(ulong amount) => amount.ToKiloFormat();
}

public sealed class FeatureRewardPreview(Node itemRoot) : RewardPreview<FeatureReward>
{
    /// <summary>
    /// A feature without a view draws nothing.
    /// </summary>
    protected override void OnPreview(FeatureReward reward) => reward.View?.Instantiate(itemRoot).Stretch();
}

/// <summary>The model of a hammer or a shield; a magenta square where there is none.</summary>
public abstract class CosmeticRewardPreview<TReward> : RewardPreview<TReward> where TReward : class, IReward
{
    public required Image ItemImage { private get; init; }
    public required Node ItemParent { private get; init; }

    protected void Show(SwappableItemModelBase? item)
    {
        // With an item the model goes under ItemParent and the image is not touched; null skips
        // this and falls through to the square below.
        item?.PrizeObject.Instantiate(ItemParent);
        if (item is not null)
            return;

        (ItemImage.Sprite, ItemImage.Color) = (Sprite.White, new Color(1, 0, 1));
        Log.Info("error, wrong model or image is null");
    }
}

public sealed class HammerRewardPreview : CosmeticRewardPreview<HammerReward>
{
    /// <summary>
    /// The id is looked up among the hammers, and a null result goes on to Show, which draws the
    /// square for it.
    /// </summary>
    protected override void OnPreview(HammerReward reward) => Show(RewardItems.Find<SwappableHammerContainer>(reward.ID));
}

public sealed class ShieldRewardPreview : CosmeticRewardPreview<ShieldReward>
{
    protected override void OnPreview(ShieldReward reward) => Show(RewardItems.Find<SwappableShieldsContainer>(reward.ID));
}

public sealed class PogsSmasherRewardPreview(SmasherFigure figure) : RewardPreview<PogsSmasherReward>
{
    protected override void OnPreview(PogsSmasherReward reward) => figure.Show(reward.ID);
}

public sealed class ShopPackRewardPreview(Image icon) : RewardPreview<ShopPackReward>
{
    /// <summary>
    /// The rarity alone decides the picture, and the pack's amount is not shown here.
    /// </summary>
    protected override void OnPreview(ShopPackReward reward) =>
        icon.Sprite = ServiceLocator.GetService<PacksVisualService>()
            .GetPackVisual(reward.DistributionConfigContainer.PackRarity).Sprite;
}
