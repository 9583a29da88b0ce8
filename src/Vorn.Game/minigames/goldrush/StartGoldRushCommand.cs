namespace Vorn.MiniGames;

/// <summary>What a won mine-cart cap runs: the lobby goes down the mine.</summary>
public sealed class StartGoldRushCommand : IAsyncCommand
{
    public Task ExecuteAsync() => ServiceLocator.GetService<AppStateService>().ToGoldRushSubState(CancellationToken.None);
}
