namespace Vorn.Economy;

/// <summary>A slam in the arena. In the player's first match the bot slams by rigged odds.</summary>
public sealed class ArenaPogRewardStrategy(PogsSubconstrainedReward fair, PogsSubconstrainedRiggedReward rigged)
    : IPogsRewardStrategy
{
    public PogsReward CalculateReward(CapData[] data, int cityLevel) =>
        ServiceLocator.GetService<ArenaService>() is { ArenaFtuePassed: false, CurrentTurnOwner: ArenaTurnOwner.Bot }
            ? rigged.CalculateRewardFromCaps(data)
            : fair.CalculateRewardFromCaps(data);
}
