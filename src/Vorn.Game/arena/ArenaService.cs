namespace Vorn.Arena;

/// <summary>The arena is not open yet: no duel ever runs.</summary>
public sealed class ArenaService : PocoService
{
    public bool IsArenaActive => false;
    public bool ArenaFtuePassed => false;
    public ArenaTurnOwner CurrentTurnOwner => ArenaTurnOwner.Default;

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
