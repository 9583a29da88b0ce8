namespace Vorn.Economy;

/// <summary>Ends a mini-game on the reward screen.</summary>
public static class MiniGameRewardUtility
{
    /// <summary>Shows and grants the reward, then runs the command that leads on.</summary>
    /// <param name="victim">Whom the mode was played against; the reward names them.</param>
    public static async Task DisplayRewards(IReward reward, IAsyncCommand command, Type originScreen, BotUser? victim = null)
    {
        var model = new RewardScreenModel(reward, isSkippable: false, originScreen, victim);
        var screen = await ServiceLocator.GetService<ScreensService>()
            .OpenAsync<RewardScreen, RewardScreenModel>(model, ScreenSequenceType.Simple);
        await (screen?.DisplayAcquireAsync(CancellationToken.None) ?? reward.Acquire());
        await command.ExecuteAsync();
    }
}
