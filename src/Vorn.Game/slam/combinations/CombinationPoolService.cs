using Entry = Vorn.Pogs.CombinationPoolData.Combination;

namespace Vorn.Pogs;

/// <summary>Deals slam outcomes from a saved bag, so that over a run of slams each comes up as often as the odds say.</summary>
public sealed class CombinationPoolService(RemoteConfigProvider remoteConfig)
    : GenericDIService<CombinationPoolConfiguration, CombinationPoolData>(remoteConfig)
{
    /// <summary>What flips when the odds leave the bag empty.</summary>
    private const int FallbackCapsCount = 3;

    public override bool IsFeatureUnlocked() => true;

    protected override string ConfigKey => RemoteConfigKeys.CombinationPool;
    protected override string PrefsKey => "combination-pool";

    /// <summary>Takes one entry out of the bag, which is first refilled, or adjusted to the given table of special caps.</summary>
    public Entry GetCombination(List<SubRewardCap> subRewardCaps)
    {
        if (Data.Combinations.Count == 0)
            GeneratePool(subRewardCaps);
        else
            CheckPool(subRewardCaps);

        if (Data.Combinations.Count == 0)
        {
            Log.Warning("[CombinationPoolService] GetCombination: the pool is empty, check PoolLength and the combination odds");
            return new Entry { CapsCount = FallbackCapsCount };
        }

        var entry = TakeRandom(Data.Combinations);
        Record.Save();
        return entry;
    }

    protected override void InitializeData()
    {
        base.InitializeData();
        FillEmptyPoolAsync().Forget();
    }

    private static int Share(float probability, int length) => (int)MathF.Round(probability * length);

    /// <summary>A special cap with any chance at all comes up at least once a bag.</summary>
    private static int CapShare(float probability, int length) =>
        probability > float.Epsilon ? Math.Max(Share(probability, length), 1) : 0;

    private static Entry TakeRandom(List<Entry> entries)
    {
        var index = Rng.Range(0, entries.Count);
        var entry = entries[index];
        entries.RemoveAt(index);
        return entry;
    }

    private static void Assign(List<Entry> free, string rewardId, int count)
    {
        for (; count > 0 && free.Count > 0; count--)
            TakeRandom(free).CommonCap = rewardId;
    }

    private async Task FillEmptyPoolAsync()
    {
        await ServiceLocator.GetOrWaitInitializedAsync<EconomicsService>();
        if (Data.Combinations.Count > 0)
            return;

        GeneratePool([]);
        Record.Save();
    }

    private void GeneratePool(List<SubRewardCap> subRewardCaps)
    {
        var length = Configuration.PoolLength;
        Data.SubRewardCaps = subRewardCaps;
        Data.Combinations = [];
        foreach (var (capsCount, odd) in ServiceLocator.GetService<EconomicsService>().GetCombinationOdds())
        {
            for (var left = Share(odd.Probability, length); left > 0; left--)
                Data.Combinations.Add(new Entry { CapsCount = capsCount });
        }

        var free = Data.Combinations.ToList();
        foreach (var cap in subRewardCaps.Where(cap => cap.RewardId != SubRewardCap.WithoutCommon))
            Assign(free, cap.RewardId, CapShare(cap.Probability, length));
    }

    /// <summary>Moves special caps on and off the entries that are left, for the rows whose chance has changed.</summary>
    private void CheckPool(List<SubRewardCap> subRewardCaps)
    {
        var (saved, bag) = (Data.SubRewardCaps, Data.Combinations);
        if (saved == subRewardCaps)
            return;

        var dropped = saved.Select(cap => cap.RewardId).Except(subRewardCaps.Select(cap => cap.RewardId)).ToList();
        foreach (var entry in bag.Where(entry => dropped.Contains(entry.CommonCap ?? "")))
            entry.CommonCap = "";

        var free = bag.FindAll(entry => entry.CommonCap is null or "" or SubRewardCap.WithoutCommon);
        foreach (var cap in subRewardCaps.Where(cap => cap.RewardId != SubRewardCap.WithoutCommon))
        {
            var change = cap.Probability - (saved.Find(old => old.RewardId == cap.RewardId)?.Probability ?? 0);
            var target = CapShare(cap.Probability, bag.Count);
            var current = bag.FindAll(entry => entry.CommonCap == cap.RewardId);
            if (change > float.Epsilon)
                Assign(free, cap.RewardId, target - current.Count);

            while (change < -float.Epsilon && current.Count > target)
            {
                free.Add(TakeRandom(current));
                free[^1].CommonCap = "";
            }
        }
        Data.SubRewardCaps = subRewardCaps;
    }
}
