namespace Vorn.MiniGames;

/// <summary>How the table's items reach the coin dozer location of the current city.</summary>
public static class CoinDozerUtility
{
    private static CoinDozerContainer? Location =>
        ServiceLocator.GetService<AgglomerationService>().TryGetContainer<CoinDozerContainer>(out var location) ? location : null;

    /// <summary>None until the location's first visit has read it.</summary>
    public static CoinDozerConfig? GetCoinDozerConfig() => Location?.CoinDozerConfig;

    public static IReward? GetRewardByItemType(CoinDozerItemType type) => Location?.GetRewardByType(type);
}

/// <summary>Takes the player to the coin dozer.</summary>
public sealed class StartCoinDozerCommand : IAsyncCommand
{
    public Task ExecuteAsync() => ServiceLocator.GetService<AppStateService>().ToCoinDozerSubState(CancellationToken.None);
}
