/*
 * Presents rewards in two steps around the grant: BeforeRewardAcquire plays what leads up to it,
 * and AfterRewardAcquire clears up or refreshes. Currency rewards share one base that flies the
 * amount to a counter, and object rewards share another that drives an animator, with subclasses
 * only choosing the object. The closed generic bases matter beyond typing, since RewardViewService
 * reads the reward class from them.
 */
namespace Vorn.RewardSystem;

/// <summary>Shows an amount, flies it to its counter, and removes itself.</summary>
public abstract class AmountRewardView<TReward> : RewardView<TReward> where TReward : CurrencyReward
{
    public required RewardPanel RewardPanel { private get; init; }
    public required AnimationContainer HideAnimation { private get; init; }

    protected override void OnInitialize()
    {
        RewardPanel.RebuildForCurrencies(Reward.CurrencyInfo);
        HideAnimation.Initialize(Node);
    }

    protected override async Task BeforeRewardAcquire(CancellationToken token, bool force)
    {
        var id = Reward.CurrencyInfo.Id;
        // The flight starts from the widget's position in the panel, so it is awaited before the
        // hide animation touches that panel.
        await ServiceLocator.GetService<CurrencyDisplayService>()
            .ShowAtScreenPosition(id, RewardPanel.TryGetWidgetById(id).RectTransform);
        await HideAnimation.PlayAnimation();
    }

    protected override Task AfterRewardAcquire(CancellationToken token, bool force)
    {
        // Refreshes only this reward's currency, and does so after the grant, when the new balance
        // can be shown.
        ServiceLocator.GetService<CurrencyDisplayService>().InvokeUpdateVisualValuesForOneCurrency(Reward.CurrencyInfo.Id);
        Node.Destroy();
        return Task.CompletedTask;
    }
}

public sealed class CurrencyRewardView : AmountRewardView<CurrencyReward>;

/// <summary>
/// Needs a class of its own because lookup by exact reward class would not find the CurrencyReward
/// view.
/// </summary>
public sealed class NamedCurrencyRewardView : AmountRewardView<NamedCurrencyReward>;

/// <summary>Lets an object appear, idle once, and go after the grant.</summary>
public abstract class ItemRewardView<TReward> : RewardView<TReward> where TReward : class, IReward
{
    public const string Appear = "Appear";
    public const string Idle = "Idle";
    public const string Hide = "Hide";

    public required Node ItemParent { private get; init; }
    public required Animator Animator { private get; init; }

    /// <summary>
    /// Null leaves ItemParent without a model, while the animator's steps still run.
    /// </summary>
    protected abstract ITemplate<Node>? Item { get; }

    protected override void OnInitialize() => Item?.Instantiate(ItemParent);

    protected override async Task BeforeRewardAcquire(CancellationToken token, bool force)
    {
        // Each trigger is awaited, so Idle is not set until Appear's task has completed, and the
        // grant waits for both.
        await Animator.SetTriggerAsync(Appear);
        await Animator.SetTriggerAsync(Idle);
    }

    protected override Task AfterRewardAcquire(CancellationToken token, bool force) => Animator.SetTriggerAsync(Hide);
}

public sealed class HammerRewardView : ItemRewardView<HammerReward>
{
    /// <summary>
    /// An id that finds no item gives null here, which the base accepts as nothing to show.
    /// </summary>
    protected override ITemplate<Node>? Item => RewardItems.Find<SwappableHammerContainer>(Reward.ID)?.PrizeObject;
}

public sealed class ShieldRewardView : ItemRewardView<ShieldReward>
{
    protected override ITemplate<Node>? Item => RewardItems.Find<SwappableShieldsContainer>(Reward.ID)?.PrizeObject;
}

public sealed class FeatureRewardView : ItemRewardView<FeatureReward>
{
    protected override ITemplate<Node>? Item => Reward.View;
}

public sealed class PogsSmasherRewardView : RewardView<PogsSmasherReward>
{
    public required SmasherFigure Figure { private get; init; }

    protected override void OnInitialize() => Figure.Show(Reward.ID);
}

/// <summary>A smasher's model with the bet that it belongs to.</summary>
public sealed record SmasherFigure(MeshRenderer Renderer, Label BetValue)
{
    public void Show(int id)
    {
        var bet = ServiceLocator.GetService<PogsSmasherService>();
        var model = bet.GetPogsSmasherModelByID(id);
        // A skin without a mesh of its own borrows the service's default one; the skin's
        // properties are then applied to the renderer's overrides either way.
        Renderer.Mesh = model.Skin.Mesh ?? bet.DefaultBetMesh;
        model.Skin.SetupProperties(Renderer.Overrides());
        BetValue.Text = $"x{model.Multiplier}";
    }
}

internal static class RewardItems
{
    /// <summary>
    /// TContainer is only a key that tells the service which kind of item the id belongs to; no
    /// container is created.
    /// </summary>
    public static SwappableItemModelBase? Find<TContainer>(int id) =>
        ServiceLocator.GetService<SwappableItemsService>().GetItemById(id, typeof(TContainer));
}
