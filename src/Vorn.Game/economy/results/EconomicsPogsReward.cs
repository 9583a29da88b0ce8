namespace Vorn.Economy;

/// <summary>The ordinary slam: one weighted outcome of the city level's table composes the stack.</summary>
public sealed class EconomicsPogsReward(Economics economics) : IPogsRewardStrategy
{
    public PogsReward CalculateReward(CapData[] data, int cityLevel) =>
        economics.PogsOutcomeDistribution.GetOdds(cityLevel).GetOutcome().CalculateReward(data);
}
