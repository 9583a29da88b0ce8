/*
 * Start journals the stored user and consent, sends one pretend request over the local network,
 * and then raises either the received or the failed conversion event. SetUserId and SetConsent
 * only store values, so they must come before Start to appear in its entry. In-app events take the
 * same request path but report their outcome through Responded alone.
 */
namespace Vorn.Backends;

/// <summary>Counts every install as organic, and writes to the journal.</summary>
public sealed class LocalAttribution(LocalNetwork network, Journal journal) : IAttribution
{
    public const string Outlet = "attribution";
    private const int Ok = 200;

    private string _userId = "";
    private AttributionConsent? _consent;

    public string ConversionData { get; set; } = """{ "install_status": "Organic" }""";

    public event Action<string>? ConversionDataReceived;
    public event Action<string>? ConversionDataFailed;
    public event Action<AttributionResponse>? Responded;

    public void Initialize(string devKey, string appId, bool collectConsentString) { }

    public void SetUserId(string userId) => _userId = userId;

    public void SetConsent(AttributionConsent? consent) => _consent = consent;

    public void Start() => StartAsync().Forget();

    public void SendEvent(string name, IReadOnlyDictionary<string, string?> parameters)
    {
        journal.Write(Outlet, name, parameters.Select(pair => new KeyValuePair<string, object?>(pair.Key, pair.Value)));
        // The entry is already written, so a failed request does not lose the event.
        RequestAsync(isInAppEvent: true).Forget();
    }

    private async Task StartAsync()
    {
        journal.Write(Outlet, "start", [new("user", _userId), new("consent", _consent)]);
        if (await RequestAsync(isInAppEvent: false) is { } error)
            ConversionDataFailed?.Invoke(error);
        else
            ConversionDataReceived?.Invoke(ConversionData);
    }

    /// <summary>Gives the error, if there was one.</summary>
    private async Task<string?> RequestAsync(bool isInAppEvent)
    {
        string? error = null;
        try
        {
            // Without a token, a stalled service holds this until it is restored, and no event is
            // raised meanwhile.
            await network.RoundTrip<IAttribution>();
        }
        catch (BackendException exception)
        {
            error = exception.Message;
        }
        // Success gives status 200 and no error; a failure gives a null status and the exception's
        // message.
        Responded?.Invoke(new AttributionResponse(isInAppEvent, error is null ? Ok : null, error));
        return error;
    }
}
