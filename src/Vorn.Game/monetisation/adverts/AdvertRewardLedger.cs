namespace Vorn.Monetisation;

/// <summary>
/// Rewards that an advert, or a skip-it spent in its place, has earned and that are not given yet. A placement that gives
/// its reward only once a flight has landed writes it down here the moment the advert is reported watched, as a purchase
/// is written down before the store is asked, and gives it together with the entry's removal. What a kill left owed is
/// given at the next start, once.
/// </summary>
public sealed class AdvertRewardLedger(SkuRewardConverter skuRewardConverter) : ScopedFeatureService
{
    public const string OwedRewardsKey = "owedAdvertRewards";

    private PrefsProperty<List<SkuRewardModel>>? _owed;

    /// <summary>The rewards earned and not yet given, oldest first.</summary>
    public IReadOnlyList<SkuRewardModel> Owed => Saved.Value;

    private PrefsProperty<List<SkuRewardModel>> Saved => _owed ??= new PrefsProperty<List<SkuRewardModel>>(OwedRewardsKey, []);

    /// <summary>The ledger of the running game; none in a test without one.</summary>
    public static AdvertRewardLedger? Current =>
        ServiceLocator.IsServiceRegistered<AdvertRewardLedger>() ? ServiceLocator.GetService<AdvertRewardLedger>() : null;

    /// <summary>Writes down an earned reward; the entry goes back to <see cref="Give"/> when the reward is given.</summary>
    public SkuRewardModel? Owe(ISkuReward reward)
    {
        if (reward.ToJson() is not { } json)
            return null;

        var entry = new SkuRewardModel(reward.SkuId, json);
        Saved.Value.Add(entry);
        Saved.Save();
        return entry;
    }

    /// <summary>
    /// Gives what an entry stands for: what <paramref name="give"/> saves reaches the disk together with the entry's
    /// removal, so that a kill leaves the reward either owed or given. An entry already given, as at the start after a
    /// kill, gives nothing again.
    /// </summary>
    public void Give(SkuRewardModel? entry, Action give)
    {
        using (BackendSet.Current.Disk.Together())
        {
            if (entry is not null && !Saved.Value.Remove(entry))
                return;

            give();
            if (entry is not null)
                Saved.Save();
        }
    }

    public override async Task PostInitializeAsync(CancellationToken cancellationToken)
    {
        await base.PostInitializeAsync(cancellationToken);
        GiveOwedAsync().Forget();
    }

    private async Task GiveOwedAsync()
    {
        await Wait.Until(() => AppInitializer.Initialized);
        if (Owed.Count == 0)
            return;

        foreach (var entry in Owed.ToList())
        {
            Log.Warning($"Giving a reward an advert earned before the game stopped: {entry}");
            Give(entry, () => skuRewardConverter.Parse(entry)?.Acquire().Forget());
        }
        ServiceLocator.GetService<CurrencyDisplayService>().InvokeUpdateVisualValues();
    }
}
