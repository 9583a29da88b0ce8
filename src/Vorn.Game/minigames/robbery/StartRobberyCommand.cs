namespace Vorn.MiniGames;

/// <summary>What the mallet cap does when a slam wins it.</summary>
public sealed class StartRobberyCommand : IAsyncCommand
{
    public Task ExecuteAsync() => ServiceLocator.GetService<AppStateService>().ToRobberySubState(CancellationToken.None);
}
