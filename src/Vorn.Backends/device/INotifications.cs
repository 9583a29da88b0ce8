namespace Vorn.Backends;

public sealed record NotificationChannel(string Id, string Name, string Description)
{
    public bool BypassesDoNotDisturb { get; init; }
    public bool ShowsBadge { get; init; }
    public bool UsesLights { get; init; }
    public bool Vibrates { get; init; }
    public bool ShowsOnLockScreen { get; init; }
}

public sealed record Notification(string Title, string Body, DateTime FireTime, string SmallIcon, string LargeIcon);

/// <summary>Notifications that the device shows while the game is in the background.</summary>
public interface INotifications
{
    bool IsPermitted { get; }
    bool WasOpenedFromNotification { get; }

    /// <summary>Asks the player, without waiting for the answer.</summary>
    void RequestPermission();

    void RegisterChannel(NotificationChannel channel);

    /// <summary>Replaces whatever is scheduled under the same id.</summary>
    void Schedule(int id, string channelId, Notification notification);

    void Cancel(int id);

    void DismissShown();
}
