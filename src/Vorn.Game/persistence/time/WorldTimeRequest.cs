/*
 * Gets the world time from two sources behind BackendSet.Current.WorldTime, with a deadline on
 * each call. SendAsync asks the web page first and turns to the time API only when the page gave
 * null. Both helpers log a failure and return null, which is what moves the search on to the next
 * source or round.
 */
namespace Vorn.Persistence;

/// <summary>Asks the web page and then the time service for the world time, a few times over.</summary>
internal static class WorldTimeRequest
{
    private const int Attempts = 3;
    private const double TimeoutSeconds = 10;

    /// <summary>Gives <see cref="DateTime.MinValue"/> when nobody answered.</summary>
    public static async Task<DateTime> SendAsync()
    {
        // Rounds follow each other without a pause; with both sources silent, 3 rounds of 10 + 10
        // seconds hold the caller for about a minute.
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            if ((await AskWebPageAsync() ?? await AskTimeApiAsync()) is { } time)
                return time;
        }
        return DateTime.MinValue;
    }

    private static async Task<DateTime?> AskWebPageAsync()
    {
        try
        {
            return await Deadline.Within(TimeoutSeconds, BackendSet.Current.WorldTime.AskWebPageAsync);
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message);
            return null;
        }
    }

    private static async Task<DateTime?> AskTimeApiAsync()
    {
        try
        {
            // A time of zero ticks equals DateTime.MinValue, the sign for no answer, so it is
            // logged and turned into null like a missing one.
            if (await Deadline.Within(TimeoutSeconds, BackendSet.Current.WorldTime.AskTimeApiAsync) is { Ticks: > 0 } time)
                return time;

            Log.Error("Failed to deserialize TimeApi response.");
        }
        catch (Exception exception) when (exception is BackendException or TimeoutException)
        {
            Log.Error($"TimeApi request failed: {exception.Message}");
        }
        catch (Exception exception)
        {
            Log.Error($"Exception during TimeApi request: {exception.Message}");
        }
        return null;
    }
}
