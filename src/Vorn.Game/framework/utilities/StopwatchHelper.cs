namespace Vorn;

/// <summary>Times the work in its scope, and logs it when it took longer than a threshold in real seconds.</summary>
public sealed class StopwatchHelper(string message, float minTimeToLog = 0, Action<float>? callback = null) : IDisposable
{
    private readonly double _startTime = Time.Real;

    public static StopwatchHelper IgnoreFastExecution(
        string message, float minTimeToLog = 0.1f, Action<float>? callback = null) =>
        new(message, minTimeToLog, callback);

    public void Dispose()
    {
        var elapsed = (float)(Time.Real - _startTime);
        if (elapsed <= minTimeToLog)
            return;

        Log.Info($"[Stopwatch]: {elapsed:0.00}s {message}.");
        Guard.Run(callback, elapsed);
    }
}
