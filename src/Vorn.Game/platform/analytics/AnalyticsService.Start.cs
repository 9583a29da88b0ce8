/*
 * Brings analytics up in two stages. Initialisation reads the remote switches and returns at once,
 * while StartReportingAsync goes on in the background, waiting for the services whose data it
 * needs. The SDK is initialised and its activity started before the first events go out, and
 * AnalyticsInitialized is raised at the very end. The summary of the previous session runs beside
 * this, because it waits for the attribution service.
 */
namespace Vorn.Platform;

/// <summary>The remote document "analytics".</summary>
public sealed class AnalyticsRemoteConfig
{
    public bool IsAdRevenueEnabled { get; init; }
    public bool IsSocialLogAdEnabled { get; init; }
}

public sealed partial class AnalyticsService
{
    private AnalyticsRemoteConfig _settings = new();
    private PlayerSessionBehaviourTracker? _tracker;
    private PlayerCard? _card;

    /// <summary>Raised when reporting has started, and again after a soft reboot.</summary>
    public event Action? AnalyticsInitialized;

    [Inject]
    public void Construct(PlayerSessionBehaviourTracker sessionBehaviourTracker) => _tracker = sessionBehaviourTracker;

    public bool ShouldTrackAttributionAdRevenue() => _settings.IsAdRevenueEnabled;

    public bool ShouldTrackSocialAdEvent() => _settings.IsSocialLogAdEnabled;

    /// <summary>
    /// Restarts the activity only: the user id, the consent and the player card stay as the first
    /// start left them.
    /// </summary>
    public void Reinitialize()
    {
        Sdk.StopActivity();
        Sdk.StartActivity();
        AnalyticsInitialized?.Invoke();
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        try
        {
            // A missing document keeps the default settings, in which both switches are false; a
            // failed read does the same and is reported.
            _settings = RemoteConfigProvider.ReadDocument<AnalyticsRemoteConfig>(RemoteConfigKeys.Analytics) ?? _settings;
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent(nameof(AnalyticsService), exception);
        }
        // Not awaited, since it waits for other services and would hold up this one's
        // initialisation until they had started.
        StartReportingAsync().Forget(this);
        return Task.CompletedTask;
    }

    protected override void OnDestroyed()
    {
        _card?.Dispose();
        Sdk.StopActivity();
    }

    private async Task StartReportingAsync()
    {
        var videos = await ServiceLocator.WhenStarted<RVCounterService>();
        var consent = await ServiceLocator.WhenStarted<ConsentService>();
        var currencies = ServiceLocator.GetService<CurrencyService>();
        var userId = ServiceLocator.GetService<PlayerService>().UserId;

        BackendSet.Current.Crashes.SetUserId(userId);
        // Experience above int.MaxValue is sent as 2147483647, not wrapped to a negative level.
        // Without a GDPR agent the comparison is null == true, so tracking counts as not allowed.
        Sdk.Initialize(new AnalyticsStart(
            BackendSet.Current.Settings.AnalyticsAppId,
            userId,
            AppVersion: GetType().Assembly.GetName().Version?.ToString(3) ?? "",
            Level: int.CreateSaturating(currencies[CurrencyID.Experience].Value),
            IsTrackingAllowed: consent.GetConsentAgent<GDPRAgent>()?.IsGDPRTrackinAllowed() == true));
        Sdk.StartActivity();
        Guard.Run(() => Sdk.SetUserProperty("ab_cohort", ServiceLocator.GetService<AbTestService>().GetAbCohortName()));

        // Left to run by itself, so that a slow attribution start does not delay app_open and
        // login.
        SummarisePreviousSessionAsync().Forget(this);
        var notifications = await ServiceLocator.WhenStarted<LocalNotificationService>();
        TrySendEvent("app_open", new() { ["deep_link"] = notifications.TryGetIntentNotification() });

        // Waits for a current environment as well as for the service, so the card and the login
        // event come only once the player has a city.
        var cities = await ServiceLocator.WhenStarted<AgglomerationService>(service => service.CurrentEnvironment is not null);
        _card = new PlayerCard(currencies, cities, videos);
        var (isOnServer, _, _) = ServerRolloutProvider.GetServerAvailability();
        TrySendEvent("login", new() { ["data_storage"] = isOnServer ? "remote" : "local" });
        AnalyticsInitialized?.Invoke();
    }

    private async Task SummarisePreviousSessionAsync()
    {
        await ServiceLocator.WhenStarted<AttributionService>(service => service.IsSDKInitialized);
        // The old session's figures are read before the tracker is told of a new session; keep
        // this order, or the summary may describe the wrong one.
        TrySendEventWithUA("session_summary", _tracker?.GetPreviousSessionStats());
        _tracker?.TrackNewSessionStart();
    }
}
