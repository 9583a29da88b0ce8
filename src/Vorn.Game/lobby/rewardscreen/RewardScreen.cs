namespace Vorn.Lobby;

// PENDING: lobby
public sealed class RewardScreen : Screen<RewardScreenModel, ScreenView>
{
    public Task DisplayAcquireAsync(CancellationToken token) => Model.Reward.Acquire();
}

public sealed class RewardScreenModel(IReward reward, bool isSkippable, Type originScreen) : ScreenModel
{
    public IReward Reward => reward;
    public bool IsSkippable => isSkippable;
    public Type OriginScreen => originScreen;
}
