namespace Vorn.Platform;

/// <summary>The permission to show notifications.</summary>
public sealed class AndroidNotificationAgent : IConsentAgent
{
    public Task InitializeAsync()
    {
        LocalNotificationService.RequestPermission();
        return Task.CompletedTask;
    }

    public Task<bool> CheckConsentAsync() => Task.FromResult(BackendSet.Current.Notifications.IsPermitted);
}

/// <summary>The permission to track across apps, which this platform does not ask for.</summary>
public sealed class AttAgent : IConsentAgent
{
    public Task<bool> CheckConsentAsync()
    {
        AnalyticsUtility.TrySendEvent("att_consent_agent_started");
        AnalyticsUtility.TrySendEvent("att_consent_agent_completed", new() { ["hasUserConsent"] = true });
        return Task.FromResult(true);
    }
}

/// <summary>
/// The consent that the advert service has collected. When that service does not start in time, it is not
/// granted.
/// </summary>
public sealed class GDPRAgent : IConsentAgent
{
    private const double LongestWaitSeconds = 10;

    private static AdService? ReadyAds =>
        ServiceLocator.IsServiceRegistered<AdService>() && ServiceLocator.GetService<AdService>().IsFullyInitialized
            ? ServiceLocator.GetService<AdService>()
            : null;

    public async Task<bool> CheckConsentAsync()
    {
        AnalyticsUtility.TrySendEvent("gdpr_consent_agent_started");
        var end = Time.Real + LongestWaitSeconds;
        await Wait.Until(() => ReadyAds is not null || Time.Real >= end);
        var hasUserConsent = ReadyAds is { HasUserConsent: true };
        AnalyticsUtility.TrySendEvent("gdpr_consent_agent_completed", new() { ["hasUserConsent"] = hasUserConsent });
        return hasUserConsent;
    }

    public bool IsGDPRTrackinAllowed() => ReadyAds is { IsGdprUser: false } or { HasUserConsent: true };
}
