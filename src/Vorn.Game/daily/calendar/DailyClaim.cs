namespace Vorn.Daily;

/// <summary>
/// What one press of COLLECT owes: the present's currencies and the day's goods, written down in the disk change that
/// counts the day. The day and the present give each good through it as its flight lands or its pack opens; what the
/// calendar did not give before it went is given after it, and what a stop left owed at the next start.
/// </summary>
public sealed class DailyClaim(OwedRewards owed, OwedClaim claim, IReadOnlyList<IReward> rewards)
{
    /// <summary>Gives <paramref name="reward"/> as <paramref name="give"/> does, once; a reward that the claim does not owe gives nothing.</summary>
    public void Give(IReward reward, Action give)
    {
        if (IndexOf(reward) is { } index)
            owed.Give(claim, index, give);
    }

    /// <summary>Opens the day's pack over the calendar, each pack marked given as its caps go into the albums.</summary>
    public Task GivePacksAsync(ShopPackReward pack) =>
        IndexOf(pack) is { } index ? owed.GivePacksAsync(claim, index, modal: true, rvUpgradeAllowed: true) : Task.CompletedTask;

    /// <summary>Gives at once what the calendar left owed, as when it was closed under the player's press.</summary>
    public async Task GiveRestAsync()
    {
        if (!owed.Claims.Contains(claim))
            return;

        Log.Warning($"The calendar went before it had given all of its claim: {claim}");
        await owed.GiveRestAsync(claim);
        ServiceLocator.GetService<CurrencyDisplayService>().InvokeUpdateVisualValues();
    }

    private int? IndexOf(IReward reward) =>
        rewards.Index().Where(entry => ReferenceEquals(entry.Item, reward)).Select(entry => (int?)entry.Index).FirstOrDefault();
}
