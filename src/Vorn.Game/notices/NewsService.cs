namespace Vorn.Notices;

public enum AttackResult
{
    ShieldUsed,
    BuildingDestroyed,
}

/// <summary>The news of one raid on the player's city.</summary>
public sealed record PlayerAttackedMessageData(string BaseMessage, BotUser Attacker, AttackResult Result);

/// <summary>The news inbox is not open yet: it keeps nothing, and has nothing to show.</summary>
public sealed class NewsService : PocoService
{
    public void SendMessage(PlayerAttackedMessageData message) { }

    public Task TryShowPopup() => Task.CompletedTask;

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
