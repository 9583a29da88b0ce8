namespace Vorn.Initialization;

/// <summary>The duel, which is not open yet.</summary>
public sealed class ArenaSubState : SubLobbyState
{
    public override Task EnterAsync(CancellationToken token) => Task.CompletedTask;

    public override Task ExitAsync(CancellationToken token) => Task.CompletedTask;
}

/// <summary>The arena's hub, which is not open yet.</summary>
public sealed class ArenaLobbySubState : SubLobbyState
{
    public override Task EnterAsync(CancellationToken token) => Task.CompletedTask;

    public override Task ExitAsync(CancellationToken token) => Task.CompletedTask;
}
