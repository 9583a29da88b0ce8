namespace Vorn.Economy;

/// <summary>The slam outcomes by city level, in two tables of which one is in use.</summary>
public sealed class PogsOutcomeDistribution(
    PogsOutcomeDistribution.DistributionSystem system,
    IReadOnlyDictionary<int, PogsOutcome> rewardOdds,
    IReadOnlyDictionary<int, PogsOutcome> mixedRewardOdds)
{
    public enum DistributionSystem
    {
        DistributionOfIndividualEvents,
        DistributionOfMixedEvents,
    }

    public IReadOnlyDictionary<int, PogsOutcome> RewardOdds => rewardOdds;
    public IReadOnlyDictionary<int, PogsOutcome> MixedRewardOdds => mixedRewardOdds;

    /// <summary>The last entry not above the level. A level below every entry fails.</summary>
    public PogsOutcome GetOdds(int cityLevel) =>
        (system == DistributionSystem.DistributionOfMixedEvents ? mixedRewardOdds : rewardOdds)
            .Last(entry => entry.Key <= cityLevel).Value;

    /// <summary>
    /// New tables with one entry per row, modelled on the first entry of each of these. The mixed one is in use.
    /// </summary>
    public PogsOutcomeDistribution Rebuild(GameRewardDistribution[] rows) => new(
        DistributionSystem.DistributionOfMixedEvents,
        rows.ToDictionary(row => row.Level, rewardOdds.Values.First().WithOdds),
        rows.ToDictionary(row => row.Level, mixedRewardOdds.Values.First().WithOdds));
}

/// <summary>The weighted outcomes of one city level.</summary>
public sealed record PogsOutcome(IReadOnlyList<PogOutcome> PogOutcomes)
{
    public IPogsSubStrategy GetOutcome() => PogOutcomes.GetRandomWithWeights(outcome => outcome.Probability).Reward;

    /// <summary>
    /// Gives each outcome the row's weight at its position; a mixed one takes the whole row for its special caps.
    /// </summary>
    public PogsOutcome WithOdds(GameRewardDistribution row)
    {
        var odds = row.GetRewardDistribution();
        return new PogsOutcome(
        [
            .. PogOutcomes.Select((outcome, i) => outcome.Reward is PogsSubMixedReward mixed
                ? new PogOutcome(1, new PogsSubMixedReward(odds, mixed.SubRewardCaps, mixed))
                : new PogOutcome(odds[i], outcome.Reward)),
        ]);
    }
}

/// <summary>A way to compose the stack, and its weight.</summary>
public sealed record PogOutcome(float Probability, IPogsSubStrategy Reward) : PogsOdd(Probability);

/// <summary>Composes one slam's stack from the available caps.</summary>
public interface IPogsSubStrategy
{
    PogsReward CalculateReward(CapData[] data);
}
