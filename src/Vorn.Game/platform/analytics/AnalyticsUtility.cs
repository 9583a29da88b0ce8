namespace Vorn.Platform;

// PENDING: saves
public static class AnalyticsUtility
{
    public static void SendErrorEvent(string error) => Log.Error($"[AnalyticsUtility]: {error}");

    public static void SendErrorEvent(string type, Exception ex) => Log.Error($"[AnalyticsUtility]: application_error  {ex}", ex);
}
