/*
 * Fetches the current UTC time over HTTP, from the date header of a page or from the JSON answer
 * of a time service. Both requests go through GetAsync, which turns a failed request or an error
 * status into a BackendException and leaves a successful response to its caller to dispose.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Vorn.Backends;

/// <summary>Reads the time from a web page's date header, or from a JSON time service.</summary>
public sealed class HttpWorldTime(Uri page, Uri apiHost, HttpMessageHandler? handler = null) : IWorldTime
{
    private const string HeaderPattern = "ddd, dd MMM yyyy HH:mm:ss 'GMT'";
    /// <summary>
    /// Bounds buffered bodies only, so the time service's answer: a longer one fails the request.
    /// </summary>
    private const int LongestAnswerBytes = 64 * 1024;

    private static readonly JsonSerializerSettings AsUtc = new() { DateTimeZoneHandling = DateTimeZoneHandling.Utc };

    private readonly HttpClient _client = new(handler ?? new HttpClientHandler())
    {
        MaxResponseContentBufferSize = LongestAnswerBytes,
    };

    public async Task<DateTime> AskWebPageAsync(CancellationToken token)
    {
        using var response = await GetAsync(page, HttpCompletionOption.ResponseHeadersRead, token);
        // The quoted GMT is plain text to the parser, so AssumeUniversal supplies the zone, and
        // AdjustToUniversal keeps the result from being turned into local time.
        return DateTime.ParseExact(
            response.Headers.NonValidated["date"].ToString(),
            HeaderPattern,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
    }

    public async Task<DateTime?> AskTimeApiAsync(CancellationToken token)
    {
        var address = new Uri(apiHost, "/api/Time/current/zone?timeZone=UTC");
        using var response = await GetAsync(address, HttpCompletionOption.ResponseContentRead, token);
        return JsonConvert.DeserializeObject<TimeApiData>(await response.Content.ReadAsStringAsync(token), AsUtc)?.DateTime;
    }

    private async Task<HttpResponseMessage> GetAsync(Uri address, HttpCompletionOption until, CancellationToken token)
    {
        HttpResponseMessage? response = null;
        try
        {
            response = await _client.GetAsync(address, until, token);
            return response.EnsureSuccessStatusCode();
        }
        catch (HttpRequestException exception)
        {
            // An error status throws while the response is held here, and no caller would receive
            // it to dispose.
            response?.Dispose();
            throw new BackendException(exception.Message, exception);
        }
    }

    private sealed record TimeApiData(DateTime? DateTime);
}
