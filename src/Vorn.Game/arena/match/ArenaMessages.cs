namespace Vorn.Arena;

// The messages of a duel. The keyed ones go out under the ArenaTurnOwner of the side concerned.

/// <summary>A side's turn begins, once the split screen has turned to it.</summary>
public readonly record struct ArenaPlayerStartTurn;

/// <summary>A side presses slam; its move timer stops.</summary>
public readonly record struct ArenaPlayerPressSmash;

/// <summary>The player's slam has been paid and plays.</summary>
public readonly record struct ArenaPlayerSmash;

/// <summary>A side's turn is over, by its slam or by its clock.</summary>
public readonly record struct ArenaPlayerFinishTurn;

public readonly record struct ArenaInitialized;

/// <summary>The seconds left of a side's move.</summary>
public sealed record ArenaTimerTick(int SecondsLeft);

/// <summary>A side's move timer stops: <paramref name="Forced"/> when it slammed, false when its time ran out.</summary>
public sealed record ArenaTimerDisable(bool Forced);

/// <summary>The energy a side was charged for letting its clock run out.</summary>
public sealed record ArenaPlayerPenalty(ulong EnergyPenalty);

/// <summary>The bank changed during a side's turn; it carries the bank's new value.</summary>
public sealed record ArenaBalanceUpdated(ulong CurrencyToAdd)
{
    public ulong CurrencyToAdd { get; set; } = CurrencyToAdd;
}

/// <summary>A side gives up the duel.</summary>
public sealed record RageQuitHappens(ArenaTurnOwner RageQuitOwner)
{
    public ArenaTurnOwner RageQuitOwner { get; set; } = RageQuitOwner;
}

/// <summary>The arena has opened for good.</summary>
public sealed record ArenaUnlocked;
