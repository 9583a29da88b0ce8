using System.Diagnostics.CodeAnalysis;

namespace Vorn.MiniGames;

public static class StealBankUtility
{
    /// <summary>The first kind, in the table's order, of which exactly its target of safes is open.</summary>
    public static bool TryCollectCombination(
        StealCombinationData data, IReadOnlyList<StealSafe> openedSafes, [NotNullWhen(true)] out StealCombination? combination)
    {
        combination = data.StealCombinations.FirstOrDefault(entry =>
            openedSafes.Count(safe => safe.RewardType == entry.RewardType) == entry.CombinationTargetCount);
        return combination is not null;
    }
}
