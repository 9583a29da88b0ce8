namespace Vorn.MiniGames;

/// <summary>What hides behind a safe. The value also picks a kind's drawing from every per-kind list.</summary>
public enum StealRewardType
{
    Coin,
    Rubie,
    Diamond,
}

/// <summary>One kind of the vault: how many safes hide it, all of which open it, and what it multiplies the prize by.</summary>
public sealed record StealCombination(StealRewardType RewardType, int CombinationTargetCount, float CombinationRewardMultiplier);

/// <summary>
/// The vault's kinds, in the order in which they are tested and laid out. Each target safe fewer than the safes shown
/// must still leave one kind whole, or the vault could be opened empty.
/// </summary>
public sealed record StealCombinationData(IReadOnlyList<StealCombination> StealCombinations);
