namespace Vorn.Arena;

/// <summary>The arena is not open yet: no duel ever runs.</summary>
public sealed class ArenaService : PocoService
{
    public bool IsArenaActive => false;

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
