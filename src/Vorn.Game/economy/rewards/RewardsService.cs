namespace Vorn.Economy;

/// <summary>Shows lists of rewards in the rewards popup, and merges them for display.</summary>
public sealed class RewardsService : PocoService
{
    private static PopupsService Popups => ServiceLocator.GetService<PopupsService>();

    /// <param name="owed">The ledger's claim that owes these rewards, index for index, which the popup then gives.</param>
    public void ShowRewardsPopupSchedule(
        List<IReward>? rewards, string mainLine, string additionalLine, bool showBox, int priority = 0, OwedClaim? owed = null)
    {
        if (rewards is { Count: > 0 })
            Popups.ScheduleOpen<UniversalRewardsPopup>(
                new UniversalRewardsPopupModel(rewards, mainLine, additionalLine, showBox) { Owed = owed }, priority);
    }

    public void ShowRewardsPopupModal(List<IReward>? rewards, string mainLine, string additionalLine, bool showBox)
    {
        if (rewards is { Count: > 0 })
            Popups.ModalOpen<UniversalRewardsPopup>(new UniversalRewardsPopupModel(rewards, mainLine, additionalLine, showBox));
    }

    public Task AwaitPopup() => Popups.WaitPopupToBeClosed<UniversalRewardsPopup>();

    /// <summary>All coins measured in energy as one, then one sum per currency, which may overflow, then the rest.</summary>
    public List<IReward> CombineCurrencyRewards(IReadOnlyList<IReward> rewards)
    {
        List<IReward> merged = [];
        var energyEquivalent = (float)rewards.OfType<CoinInflationReward>().Sum(coins => (double)coins.EnergyEquivalent);
        if (energyEquivalent > 0)
            merged.Add(new CoinInflationReward(energyEquivalent));

        var sums = CurrencyInfo.Addition(rewards.OfType<CurrencyReward>().Select(reward => reward.CurrencyInfo));
        merged.AddRange(sums.Select(sum => new CurrencyReward(sum, isOverflow: true)));
        merged.AddRange(rewards.Where(reward => reward is not (CurrencyReward or CoinInflationReward)));
        return merged;
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
