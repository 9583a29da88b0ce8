namespace Vorn.MiniGames;

/// <summary>Raids are not open yet: no victim is ever chosen.</summary>
public sealed class HeistService : PocoService
{
    public TransitionBotDataModel? CurrentTransactionBotDataModel => null;

    public Task GenerateNewBot() => Task.CompletedTask;

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
