namespace Vorn.Economy;

/// <summary>
/// A saved record of goods that the player is owed, good by good: a purchase, or a prize that a source has claimed. Each
/// good is marked given in the disk change that gives it, so that a game stopped on the way gives only the rest.
/// </summary>
public interface IOwedGoods
{
    List<SkuRewardModel> Rewards { get; }

    /// <summary>How many of the good at <paramref name="index"/> are given: one for a currency and the like, for a pack the packs opened.</summary>
    int GivenOf(int index);

    void SetGiven(int index, int count);
}

/// <summary>Gives the goods of an <see cref="IOwedGoods"/> that are still owed, in the order that keeps each given once.</summary>
public static class OwedGoods
{
    /// <summary>
    /// Currencies and the like first, in order, each in one disk change with its mark (<paramref name="markGiven"/>, which
    /// saves); then each pack, opened in its popup and marked in the change that puts its caps in the albums; then each
    /// good that a popup of its own gives, marked when that popup says. Each stays owed until then.
    /// </summary>
    public static async Task GiveAsync(IOwedGoods owed, IReadOnlyList<IReward?> rewards, Action<int, int> markGiven)
    {
        foreach (var (index, reward) in rewards.Index())
        {
            if (reward is null or ShopPackReward or IShownReward || owed.GivenOf(index) > 0)
                continue;

            Task acquiring;
            using (BackendSet.Current.Disk.Together())
            {
                acquiring = reward.Acquire();
                if (acquiring.IsCompletedSuccessfully)
                    markGiven(index, 1);
            }
            if (acquiring.IsCompletedSuccessfully)
                continue;

            await acquiring;
            markGiven(index, 1);
        }

        foreach (var (index, reward) in rewards.Index())
        {
            if (reward is not ShopPackReward pack || PacksOwed(owed, pack, index) is var left && left <= 0)
                continue;

            await PacksUtility.GetAndShowPackageRewardAsync(new ShopPackReward(pack.DistributionConfigContainer, left),
                packGiven: () => markGiven(index, owed.GivenOf(index) + 1));
        }

        foreach (var (index, reward) in rewards.Index())
        {
            if (reward is IShownReward shown && owed.GivenOf(index) == 0)
                await shown.ShowAsync(() => markGiven(index, 1));
        }
    }

    /// <summary>How many of a pack good are still to open.</summary>
    public static int PacksOwed(IOwedGoods owed, ShopPackReward pack, int index) => pack.Amount - owed.GivenOf(index);

    /// <summary>A reward that could not be rebuilt is passed over, as it is at the grant.</summary>
    public static bool IsAllGiven(IOwedGoods owed, IReadOnlyList<IReward?> rewards) => rewards.Index().All(entry => entry.Item switch
    {
        null => true,
        ShopPackReward pack => owed.GivenOf(entry.Index) >= pack.Amount,
        _ => owed.GivenOf(entry.Index) > 0,
    });
}
