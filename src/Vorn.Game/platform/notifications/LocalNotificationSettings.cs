namespace Vorn.Platform;

/// <summary>The remote document "notification".</summary>
public sealed class NotificationRemoteConfig
{
    public NotificationCompany[]? NotificationConfig { get; init; }
}

/// <summary>The settings of one campaign.</summary>
public sealed class NotificationCompany
{
    public bool IsEnabled { get; init; }
    public string NotificationCompanyName { get; init; } = "";

    /// <summary>The notification fires no sooner than this after the game was paused.</summary>
    public int MinHoursAfterPreviousSession { get; init; }

    /// <summary>One is chosen at random each time.</summary>
    public Messages[] Messages { get; init; } = [];
}

public sealed record Messages(string Header, string Text);

/// <summary>A campaign: it schedules its notification when the game is paused, and cancels it when the game is back.</summary>
public interface INotificationCompany
{
    string NotificationCompanyName { get; }

    Task InitializeAsync(int companyId, NotificationCompany company, LocalNotificationService service);

    void OnApplicationPause(bool pause);
}

public sealed class LocalNotificationSettings
{
    /// <summary>The built-in settings, for when the remote document has none.</summary>
    public IReadOnlyList<NotificationCompany> Config { get; init; } = [];

    /// <summary>A campaign's place in this list is the id of its notification.</summary>
    public IReadOnlyList<INotificationCompany> NotificationCompanies { get; init; } = [];
}
