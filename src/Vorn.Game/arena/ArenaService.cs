/*
 * Answers questions about the arena while it is closed, mostly with fixed values: no screen, no
 * camera, not open, a minimum bet of 0. Only the turn state really changes. It lives in two
 * independent places, the set of open turns and CurrentTurnOwner, and changing one leaves the
 * other alone.
 */
namespace Vorn.Arena;

/// <summary>The arena is not open yet: no duel ever runs.</summary>
public sealed class ArenaService : PocoService
{
    /// <summary>
    /// A set, so starting an open turn again or finishing one that is not open changes nothing, and
    /// both sides may be open together.
    /// </summary>
    private readonly HashSet<ArenaTurnOwner> _openTurns = [];

    public bool IsArenaActive { get; set; }
    public RectTransform? DuelScreen => null;
    public Camera? ActiveCamera => null;
    public bool IsOpen => false;
    public bool ArenaFtuePassed => false;
    public ArenaTurnOwner CurrentTurnOwner { get; set; } = ArenaTurnOwner.Default;
    public ArenaBetTracker ArenaBetTracker { get; } = new();

    /// <summary>The bet of the match's bot.</summary>
    public PogsSmasherService BotSmasherService => ServiceLocator.GetService<PogsSmasherService>();

    public bool IsTurnOpen(ArenaTurnOwner owner) => _openTurns.Contains(owner);

    public void StartTurn(ArenaTurnOwner owner) => _openTurns.Add(owner);

    public void FinishTurn(ArenaTurnOwner owner) => _openTurns.Remove(owner);

    public void SendUserPressSmash() { }

    public void SendUserSmash() { }

    public void SendUserFinishTurn() => CurrentTurnOwner = ArenaTurnOwner.Bot;

    public void SendBotFinishTurn() => CurrentTurnOwner = ArenaTurnOwner.User;

    public ulong GetMinBet() => 0;

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}

/// <summary>The arena is not open yet: no bet is counted.</summary>
public sealed class ArenaBetTracker
{
    public void TrackUserBet(ulong amount) { }

    public void TrackBotBet(ulong amount) { }
}
