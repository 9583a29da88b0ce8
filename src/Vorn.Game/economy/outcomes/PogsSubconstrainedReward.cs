namespace Vorn.Economy;

/// <summary>The arena's outcome: always a combination, with no pool, no special cap and no first-slam rule.</summary>
public sealed class PogsSubconstrainedReward(PogsSubReward pogsSubReward) : PogsSubMixedReward([], [], pogsSubReward)
{
    /// <summary>Flips the player's own caps.</summary>
    public override PogsReward CalculateReward(CapData[] data) =>
        CapDraws.FullStack(GetCombinationResult(), GetDataWithoutException(data));

    /// <summary>Flips caps of the given deck.</summary>
    public PogsReward CalculateRewardFromCaps(CapData[] data)
    {
        var candidates = GetDataWithoutException(data);
        return CapDraws.FullStack(GetCombinationResultFromCaps(Economics.CombinationOdds, candidates), candidates);
    }
}

/// <summary>Flips caps of the given deck by odds of its own.</summary>
public sealed class PogsSubconstrainedRiggedReward(PogsSubReward pogsSubReward, CombinationOdds combinationOdds)
    : PogsSubMixedReward([], [], pogsSubReward)
{
    public override PogsReward CalculateReward(CapData[] data) => CalculateRewardFromCaps(data);

    public PogsReward CalculateRewardFromCaps(CapData[] data)
    {
        var candidates = GetDataWithoutException(data);
        return CapDraws.FullStack(GetCombinationResultFromCaps(combinationOdds, candidates), candidates);
    }
}
