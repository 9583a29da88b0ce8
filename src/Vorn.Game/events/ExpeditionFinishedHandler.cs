namespace Vorn.LiveEvents;

/// <summary>The end of an expedition. Expeditions are not open yet, so it only hands the cap over.</summary>
public sealed class ExpeditionFinishedHandler(CapReward reward)
{
    public Task ShowAndConsumeRewardAsync() => reward.Acquire();
}
