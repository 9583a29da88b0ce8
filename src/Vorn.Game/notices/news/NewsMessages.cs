namespace Vorn.Notices;

public enum AttackResult
{
    ShieldUsed,
    BuildingDestroyed,
}

/// <summary>One report of the news inbox. Saved whole, each kept with its kind.</summary>
[Serializable]
public record NewsMessageData(string BaseMessage);

/// <summary>A raid on the player's city: who came, and whether a shield held or a building fell.</summary>
[Serializable]
public sealed record PlayerAttackedMessageData(string BaseMessage, BotUser Attacker, AttackResult AttackResult) : NewsMessageData(BaseMessage);
