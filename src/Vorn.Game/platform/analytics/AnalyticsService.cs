namespace Vorn.Platform;

public sealed record AnalyticsEventData(string EventName, Dictionary<string, object?>? EventParams);

/// <summary>Queues events, and sends them with the session's context once tracking is allowed.</summary>
public sealed partial class AnalyticsService : MonoService
{
    /// <summary>A player who refuses tracking never drains the queue, so the oldest events give way.</summary>
    private const int LongestQueue = 2000;

    private readonly Queue<AnalyticsEventData> _eventsQueue = new();

    private static IAnalytics Sdk => BackendSet.Current.Analytics;

    public void TrySendEvent(string eventName, Dictionary<string, object?>? eventParams = null) => Guard.Run(() =>
    {
        _eventsQueue.Enqueue(new AnalyticsEventData(eventName, eventParams));
        if (_eventsQueue.Count > LongestQueue)
            _eventsQueue.Dequeue();
        Sdk.GetTrackingAvailability(SendQueuedEvents);
        FirebaseLogger.Log(eventName, Describe(eventParams ?? []));
    });

    /// <summary>
    /// Also tells the hosted backend and the attribution service. An install that is not eligible sends nothing.
    /// </summary>
    public void TrySendEventWithUA(string eventName, Dictionary<string, object?>? eventParams = null) => Guard.Run(() =>
    {
        if (_tracker?.IsEligibleInstallToTrackProgression() != true)
            return;

        TrySendEvent(eventName, eventParams);
        var parameters = eventParams ?? [];
        BackendSet.Current.HostedApp.LogEvent(eventName, parameters.ToDictionary(p => p.Key, p => ToHostedValue(p.Value)));
        BackendSet.Current.Attribution.SendEvent(eventName, parameters.ToDictionary(p => p.Key, p => p.Value?.ToString()));
    });

    /// <summary>Whether advert revenue also goes to the attribution service: the "analytics" document's switch, off without it.</summary>
    public bool ShouldTrackAfAdRevenue() =>
        RemoteConfigProvider.ReadDocument<AdvertSwitches>(RemoteConfigKeys.Analytics)?.ShouldTrackAfAdRevenue == true;

    /// <summary>Whether each advert's revenue also goes to the social network as an app event: the same document's switch.</summary>
    public bool ShouldTrackFbAdEvent() =>
        RemoteConfigProvider.ReadDocument<AdvertSwitches>(RemoteConfigKeys.Analytics)?.ShouldTrackFbAdEvent == true;

    private sealed record AdvertSwitches(bool ShouldTrackAfAdRevenue, bool ShouldTrackFbAdEvent);

    /// <summary>A store receipt goes to analytics whole, but never into the log.</summary>
    private static string Describe(IEnumerable<KeyValuePair<string, object?>> parameters) =>
        string.Join(", ", parameters.Select(parameter => parameter.Key == "receipt"
            ? $"{parameter.Key}: [redacted]"
            : $"{parameter.Key}: {parameter.Value}"));

    private static object? ToHostedValue(object? value) => value is int or long or double ? value : $"{value}";

    private static object ToProductValue(object? value) => value switch
    {
        bool or long or double => value,
        ulong amount => long.CreateSaturating(amount),
        _ => $"{value}",
    };

    private void SendQueuedEvents(bool isTrackingEnabled)
    {
        if (!isTrackingEnabled)
            return;

        var context = UserSessionContext.GetUserData();
        while (_eventsQueue.TryDequeue(out var next))
        {
            var parameters = context.Concat(next.EventParams ?? [])
                .Select(parameter => KeyValuePair.Create(parameter.Key, (object?)ToProductValue(parameter.Value)))
                .ToList();
            Sdk.SendEvent(next.EventName, parameters);
            Log.Info($"[AnalyticsService] {next.EventName}. Params: {Describe(parameters)}");
        }
    }
}
