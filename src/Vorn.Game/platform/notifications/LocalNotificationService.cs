/*
 * Puts notifications on the device through the current backend and drives the campaigns listed in
 * Library. Starting asks for permission, while initialization launches StartCampaignsAsync, which
 * pairs each campaign with its settings by name and gives it its list index as notification id.
 * Pauses and resumes go to the campaigns, which call back into ScheduleNotification and
 * CancelNotification.
 */
namespace Vorn.Platform;

/// <summary>Schedules the device's notifications on one channel, and runs the campaigns that ask for them.</summary>
public sealed class LocalNotificationService : MonoService
{
    private const string SmallIcon = "notification_icon_small";
    private const string LargeIcon = "notification_icon_large";

    private static readonly NotificationChannel Channel = new("notify_Brimvale", "Brim Vale Channel", "Generic notifications")
    {
        BypassesDoNotDisturb = true,
        ShowsBadge = true,
        UsesLights = true,
        ShowsOnLockScreen = true,
    };

    public required LocalNotificationSettings Library { private get; init; }

    private static INotifications Device => BackendSet.Current.Notifications;

    public static void RequestPermission()
    {
        if (!Device.IsPermitted)
            Device.RequestPermission();
    }

    /// <summary>Whether the game was opened by a tap on one of its notifications.</summary>
    public bool TryGetIntentNotification() => Device.WasOpenedFromNotification;

    /// <summary>Replaces the notification with this id. <paramref name="trigger"/> is in the device's local time.</summary>
    public void ScheduleNotification(string title, string body, int id, DateTime trigger)
    {
        // Clearing the shown notifications and registering the channel happen even when an empty
        // title or body means that nothing gets scheduled.
        Device.DismissShown();
        Device.RegisterChannel(Channel);
        if (!string.IsNullOrEmpty(title) && !string.IsNullOrEmpty(body))
            Device.Schedule(id, Channel.Id, new Notification(title, body, trigger, SmallIcon, LargeIcon));
    }

    public void CancelNotification(int notificationId) => Device.Cancel(notificationId);

    protected override void OnStart() => RequestPermission();

    protected override Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        // Not awaited, because the campaigns wait for the remote configuration and for other
        // services, which would hold up this service's own initialization.
        StartCampaignsAsync().Forget(this);
        return Task.CompletedTask;
    }

    protected override void OnPause(bool paused)
    {
        // This also reaches campaigns that were never initialized, so each must tolerate the call
        // before, or without, InitializeAsync.
        foreach (var campaign in Library.NotificationCompanies)
            campaign.OnApplicationPause(paused);
    }

    private async Task StartCampaignsAsync()
    {
        var documents = await ServiceLocator.GetOrWaitInitializedAsync<RemoteConfigProvider>();
        var remote = documents.TryGetRemoteConfig<NotificationRemoteConfig>(RemoteConfigKeys.NotificationConfig);
        // A remote list with entries replaces the built-in one whole; the two are not merged. A
        // campaign that such a list leaves out gets no settings and is not initialized.
        var config = remote?.NotificationConfig is { Length: > 0 } tuned ? tuned : Library.Config;
        foreach (var (id, campaign) in Library.NotificationCompanies.Index())
        {
            // Campaigns start one after another, so a long wait in one delays those behind it. If
            // a name occurs twice, the first entry counts.
            if (config.FirstOrDefault(entry => entry.NotificationCompanyName == campaign.NotificationCompanyName) is { } settings)
                await campaign.InitializeAsync(id, settings, this);
        }
    }
}
