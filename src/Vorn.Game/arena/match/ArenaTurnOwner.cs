namespace Vorn.Arena;

/// <summary>Whose turn it is in a duel.</summary>
public enum ArenaTurnOwner
{
    User,
    Bot,
    Default,
}
