/*
 * Composes a stack in up to two steps: the one-time first slam if it is still due, or else a roll
 * between a combination and loose caps. Derived outcomes copy the settings through the protected
 * constructor and reuse the steps. The first-slam flag is kept in the preferences under one key,
 * so whichever outcome asks first uses it up.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vorn.Economy;

/// <summary>The individual outcome: a combination by the overall odds, or else a few loose caps.</summary>
public class PogsSubReward(Economics economics) : IPogsSubStrategy
{
    public const string FirstSmashSaveKey = "isFirstSmash";

    protected PogsSubReward(PogsSubReward source) : this(source.Economics)
    {
        Excludes = source.Excludes;
        FirstSmashRewardIds = source.FirstSmashRewardIds;
    }

    /// <summary>The classifications whose caps never fill the stack.</summary>
    public IReadOnlyList<string> Excludes { get; init; } = [];

    /// <summary>The caps that a new player's very first slam flips.</summary>
    public IReadOnlyList<string> FirstSmashRewardIds { get; init; } = [];

    protected Economics Economics => economics;

    public virtual PogsReward CalculateReward(CapData[] data)
    {
        var candidates = GetDataWithoutException(data);
        if (TryGetFirstSmashReward(candidates, out var first))
            return first;

        // A combination comes from the player's unlocked caps, so Excludes does not limit it. The
        // loose draw uses up its list, hence the copy: Stack still needs all the candidates.
        var filled = Rng.Value <= economics.CombinationOdds.CombinationOverallOdds
            ? GetCombinationResult()
            : PogsSubRewardCalculationHelper.GetRandomCapDataWithoutCombinations(
                [.. candidates], economics.PogsOdds.GetRandomPogsOdd().PogsAmount);
        return CapDraws.Stack(filled, candidates);
    }

    protected static List<CapData> GetCombinationResultFromCaps(CombinationOdds odds, CapData[] caps)
    {
        // The two numbers multiply: a CombinationCount of 2 with a pogsAmount of 3 flips six caps.
        var (pogsAmount, odd) = odds.GetRandom();
        return PogsSubRewardCalculationHelper.GetCombinationCapData(odd.CombinationCount, pogsAmount, caps);
    }

    /// <summary>A combination of the player's own caps.</summary>
    protected List<CapData> GetCombinationResult()
    {
        var (pogsAmount, odd) = economics.CombinationOdds.GetRandom();
        return PogsSubRewardCalculationHelper.GetCombinationCapData(odd.CombinationCount, pogsAmount);
    }

    protected CapData[] GetDataWithoutException(CapData[] data) => data.Without(Excludes);

    protected bool TryGetFirstSmashReward(CapData[] candidates, [NotNullWhen(true)] out PogsReward? reward)
    {
        reward = null;
        var prefs = ServiceLocator.GetService<PrefsService>();
        if (!prefs.Load(FirstSmashSaveKey, true))
            return false;

        // Ids missing from the candidates are skipped and their places go to the fill. The flag is
        // cleared only once the stack exists, so a failure here leaves the first slam due.
        reward = CapDraws.Stack(candidates.WithIds(FirstSmashRewardIds), candidates);
        prefs.Save(FirstSmashSaveKey, false);
        return true;
    }
}
