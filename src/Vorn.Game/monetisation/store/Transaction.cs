namespace Vorn.Monetisation;

/// <summary>
/// A purchase written down before the store is asked. <see cref="TransactionId"/> is the store's id once the store has
/// been told that the goods are safe: an entry that carries one is granted at the next start.
/// </summary>
[Serializable]
public sealed class Transaction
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
