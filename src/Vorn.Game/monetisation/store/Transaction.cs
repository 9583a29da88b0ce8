namespace Vorn.Monetisation;

/// <summary>
/// A purchase written down before the store is asked. <see cref="TransactionId"/> is the store's id once the store has
/// been told that the goods are safe: an entry that carries one is granted at the next start, of what it still owes.
/// </summary>
[Serializable]
public sealed class Transaction : IOwedGoods
{
    public Transaction()
    {
    }

    public Transaction(string packageId, List<SkuRewardModel> rewards, string transactionId)
    {
        PackageId = packageId;
        Rewards = rewards;
        TransactionId = transactionId;
    }

    public string PackageId { get; set; } = "";
    public List<SkuRewardModel> Rewards { get; set; } = [];
    public string TransactionId { get; set; } = "";

    /// <summary>
    /// Begun while the shop was open, which sees its grant and marks the bonus offer earned by it: kept with the entry, so
    /// that a grant cut short, and given at the next start, earns it as well.
    /// </summary>
    public bool InShop { get; set; }

    /// <summary>
    /// How many of each reward, index by index with <see cref="Rewards"/>, the player has been given: one for a currency
    /// and the like, for a pack the packs opened. None until the first good is given, as in an entry saved before goods
    /// were written down one by one, whose goods are then all owed.
    /// </summary>
    public List<int>? GivenRewards { get; set; }

    public int GivenOf(int index) => GivenRewards is { } given && index < given.Count ? given[index] : 0;

    public void SetGiven(int index, int count)
    {
        GivenRewards ??= [];
        while (GivenRewards.Count < Rewards.Count)
            GivenRewards.Add(0);
        GivenRewards[index] = count;
    }
}

/// <summary>Writes a purchase's rewards as descriptions that survive a restart.</summary>
public sealed class TransactionBuilder
{
    public Transaction CreateTransaction(string packageId, ISkuReward?[]? rewards, string transactionId)
    {
        var models = new List<SkuRewardModel>();
        foreach (var reward in (rewards ?? []).OfType<ISkuReward>())
        {
            if (reward.ToJson() is { } json)
                models.Add(new SkuRewardModel(reward.SkuId, json));
            else
                Log.Error($"SkuId: {reward.SkuId} returned null jsonSkuData. Skipped.");
        }
        return new Transaction(packageId, models, transactionId);
    }
}
