/*
 * Gives authored rewards one shared way of being acquired: Acquire runs the subclass's Grant and
 * returns a completed task. Hammers and shields are both unlocked in SwappableItemsService, where
 * the container type tells their IDs apart. Smashers go to PogsSmasherService instead.
 */
namespace Vorn.Economy;

/// <summary>An authored reward with a name and a description to show.</summary>
public abstract class NamedReward : IReward
{
    public required LocalizationKey RewardName { get; init; }
    public required LocalizationKey RewardDescription { get; init; }

    public Task Acquire()
    {
        Grant();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Has to finish its work before it returns, since Acquire reports completion straight
    /// afterwards.
    /// </summary>
    protected abstract void Grant();
}

/// <summary>A cosmetic hammer.</summary>
public sealed class HammerReward : NamedReward
{
    public required int ID { get; init; }

    protected override void Grant() =>
        ServiceLocator.GetService<SwappableItemsService>().UnlockItem(ID, typeof(SwappableHammerContainer));
}

/// <summary>A cosmetic shield.</summary>
public sealed class ShieldReward : NamedReward
{
    public required int ID { get; init; }

    protected override void Grant() =>
        ServiceLocator.GetService<SwappableItemsService>().UnlockItem(ID, typeof(SwappableShieldsContainer));
}

/// <summary>A new smasher.</summary>
public sealed class PogsSmasherReward : NamedReward
{
    public required int ID { get; init; }

    protected override void Grant() => ServiceLocator.GetService<PogsSmasherService>().UnlockSmasher(ID);
}
