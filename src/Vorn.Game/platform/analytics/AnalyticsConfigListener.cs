namespace Vorn.Platform;

/// <summary>Logs the course of a change in the analytics service's own remote values.</summary>
public sealed class AnalyticsConfigListener(Action applyConfig, Func<string, string> readValue)
{
    public void OnReceived(string result) => Log.Info($"Recieved {result}");

    public void OnPrepareToChange() => Log.Info("OnprepareToChange ");

    /// <param name="error">Null when the change succeeded.</param>
    public void OnChanged(string result, string? error)
    {
        Log.Info($"Changed {result}");
        applyConfig();
        Log.Info(error ?? $"current group {readValue("colorBtn")}");
    }
}
