namespace Vorn.MiniGames;

/// <summary>What the safe cap starts: the vault.</summary>
public sealed class StartStealCommand : IAsyncCommand
{
    public Task ExecuteAsync() => ServiceLocator.GetService<AppStateService>().ToStealSubState(CancellationToken.None);
}

/// <summary>Leaves the vault for the slam table, and then clears the safes that the way out has hidden.</summary>
public sealed class FinishStealGameCommand(StealGame game) : StartPogsCommand
{
    public override async Task ExecuteAsync()
    {
        await base.ExecuteAsync();
        game.ClearBank();
    }
}
