namespace Vorn.Economy;

/// <summary>The mixed outcome: the combination pool says how many caps flip and which special cap is among them.</summary>
public class PogsSubMixedReward : PogsSubReward
{
    private const string ShieldsClassificationId = "Shield";

    private bool _isShieldDroppedLastTime;

    /// <summary>Entry i takes probability i where there is one; the entry for no special cap gets the rest.</summary>
    public PogsSubMixedReward(float[] probabilities, IEnumerable<SubRewardCap> subRewardCaps, PogsSubReward pogsSubReward)
        : base(pogsSubReward)
    {
        var caps = subRewardCaps.Select((cap, i) => i < probabilities.Length ? cap with { Probability = probabilities[i] } : cap)
            .ToList();
        var rest = 1 - caps.Where(cap => cap.RewardId != SubRewardCap.WithoutCommon).Sum(cap => cap.Probability);
        SubRewardCaps =
            caps.ConvertAll(cap => cap.RewardId == SubRewardCap.WithoutCommon ? cap with { Probability = rest } : cap);
    }

    public List<SubRewardCap> SubRewardCaps { get; }

    public override PogsReward CalculateReward(CapData[] data)
    {
        var candidates = GetDataWithoutException(data);
        if (TryGetFirstSmashReward(candidates, out var first))
            return first;

        var combination = ServiceLocator.GetService<CombinationPoolService>().GetCombination(SubRewardCaps);
        var filled = PogsSubRewardCalculationHelper.GetCombinationCapData(1, combination.CapsCount);
        if (filled.Count > 0 && FindCommonCap(data, combination.CommonCap) is { } special)
        {
            filled.RemoveAt(Rng.Range(0, filled.Count));
            filled.Add(special);
        }
        return CapDraws.FullStack(filled, candidates);
    }

    private CapData? FindCommonCap(CapData[] data, string? rewardId)
    {
        if (rewardId is null or "" or SubRewardCap.WithoutCommon ||
            Array.Find(data, cap => cap.Carries(rewardId) || cap.Id == rewardId) is not { } special)
            return null;

        if (rewardId == ShieldsClassificationId)
            return IsPossibleToShowShields() ? special : null;

        _isShieldDroppedLastTime = false;
        return special;
    }

    /// <summary>The next stack is decided before the last one has paid, so its shield counts as already held.</summary>
    private bool IsPossibleToShowShields()
    {
        var pending = _isShieldDroppedLastTime ? 1UL : 0;
        var hasShields = CurrencyUtility.CurrencyService.TryGetCurrency(CurrencyType.Shields, out var shields);
        _isShieldDroppedLastTime = shields?.Value + pending < shields?.MaxValue;
        return !hasShields || _isShieldDroppedLastTime;
    }
}
