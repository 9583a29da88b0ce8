/*
 * Passes events from static callers to AnalyticsService, which is looked up anew on each call.
 * Before that service is initialised the lookup gives null and the call does nothing. The error
 * methods write to the log first, so a failure leaves a trace there even when its event is
 * dropped.
 */
namespace Vorn.Platform;

/// <summary>
/// The way out for every game event and caught failure. Until the analytics service has started, events are
/// dropped.
/// </summary>
public static class AnalyticsUtility
{
    private const string ErrorEvent = "application_error";

    private static AnalyticsService? Service =>
        ServiceLocator.IsServiceInitialized<AnalyticsService>() ? ServiceLocator.GetService<AnalyticsService>() : null;

    public static void TrySendEvent(string eventName, Dictionary<string, object?>? eventParams = null) =>
        Service?.TrySendEvent(eventName, eventParams);

    public static void TrySendEventWithUA(string eventName, Dictionary<string, object?>? eventParams = null) =>
        Service?.TrySendEventWithUA(eventName, eventParams);

    public static void SendErrorEvent(string error)
    {
        Log.Error($"[AnalyticsUtility]: {error}");
        TrySendEvent(ErrorEvent, new() { ["exception"] = error });
    }

    /// <summary>
    /// The explicit null picks the overload with a message; that one then leaves the message out of
    /// the event.
    /// </summary>
    public static void SendErrorEvent(string type, Exception? ex) => SendErrorEvent(type, null, ex);

    /// <summary>
    /// Empty parts add no key: a type and an exception without a message give an event with just
    /// "type" and "exception".
    /// </summary>
    public static void SendErrorEvent(string type, string? message, Exception? ex = null)
    {
        Log.Error($"[AnalyticsUtility]: {ErrorEvent} {message} {ex}", ex);
        var parameters = new Dictionary<string, object?>();
        if (!string.IsNullOrEmpty(type))
            parameters["type"] = type;
        if (!string.IsNullOrEmpty(message))
            parameters["message"] = message;
        // The exception is passed as an object; AnalyticsService makes text of it when the event
        // is sent.
        if (ex is not null)
            parameters["exception"] = ex;
        TrySendEvent(ErrorEvent, parameters);
    }
}
