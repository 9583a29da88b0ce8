namespace Vorn.Arena;

/// <summary>The arena is not open yet: no duel ever runs.</summary>
public sealed class ArenaService : PocoService
{
    public bool IsArenaActive => false;
    public RectTransform? DuelScreen => null;
    public Camera? ActiveCamera => null;
    public bool ArenaFtuePassed => false;
    public ArenaTurnOwner CurrentTurnOwner => ArenaTurnOwner.Default;

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
