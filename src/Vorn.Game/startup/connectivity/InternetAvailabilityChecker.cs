/*
 * Runs the checks from cheapest to slowest and stops at the first clear answer. An unreachable
 * network ends it at once, a successful web request settles it, and only a failed request leads to
 * the pings.
 */
namespace Vorn.Initialization;

/// <summary>Tells whether the device is online: by the system's word, then by a web request, then by pings.</summary>
public static class InternetAvailabilityChecker
{
    private const double ProbeTimeoutSeconds = 5;
    private const double PingTimeoutSeconds = 1;
    private const int MaxPingAttempts = 3;
    private const int SuccessfulPings = 2;

    private static IConnectivity Network => BackendSet.Current.Connectivity;

    public static async Task<bool> CheckInternetConnectionCombined()
    {
        if (!Network.IsReachable)
            return false;
        if (await CheckInternetConnectionHTTP(ProbeTimeoutSeconds))
            return true;

        // The pings run one after another, and all three are made even if the first two succeed.
        // Answers of yes, no, yes count 2 and mean online; a single yes means offline.
        var answered = 0;
        for (var attempt = 0; attempt < MaxPingAttempts; attempt++)
            answered += await PingAsync() ? 1 : 0;
        if (answered < SuccessfulPings)
            Log.Error("Many pings failed");
        return answered >= SuccessfulPings;
    }

    /// <summary>
    /// Turns every failure into false; the exception's type only decides the wording of the log.
    /// </summary>
    public static async Task<bool> CheckInternetConnectionHTTP(double timeoutSeconds)
    {
        try
        {
            await Deadline.Within(timeoutSeconds, Network.ProbeAsync);
            return true;
        }
        catch (Exception exception)
        {
            Log.Error(exception is BackendException or TimeoutException
                ? $"HTTP request failed [{exception.Message}]"
                : $"Error checking internet connection: {exception.Message}");
            return false;
        }
    }

    /// <summary>
    /// Only backend errors and timeouts count as a missed ping; anything else passes up to the
    /// caller.
    /// </summary>
    private static async Task<bool> PingAsync()
    {
        try
        {
            await Deadline.Within(PingTimeoutSeconds, Network.PingAsync);
            return true;
        }
        catch (Exception exception) when (exception is BackendException or TimeoutException)
        {
            return false;
        }
    }
}
