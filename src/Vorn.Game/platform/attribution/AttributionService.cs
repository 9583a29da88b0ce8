/*
 * Brings up the attribution SDK in the background: initialization returns at once, while
 * StartSdkAsync waits for adverts and consent, then initializes the SDK, hooks up its events,
 * passes the consent and starts it through Reinitialize. IsSDKInitialized is the gate that
 * Reinitialize checks. Conversion data that comes back later is parsed for a media source, which
 * goes to MediationContext for its readers.
 */
using Newtonsoft.Json.Linq;

namespace Vorn.Platform;

/// <summary>
/// Starts install attribution once adverts and consent are ready, and learns the install's media source from it.
/// </summary>
public sealed class AttributionService : MonoService
{
    private const string Organic = "Organic";

    public bool IsSDKInitialized { get; private set; }

    private static IAttribution Sdk => BackendSet.Current.Attribution;

    /// <summary>
    /// Starts again under the current user id. Before the first start it does nothing, as consent is not known
    /// yet.
    /// </summary>
    public void Reinitialize()
    {
        if (!IsSDKInitialized)
            return;

        Sdk.SetUserId(UserIdUtility.DefineUserId());
        Sdk.Start();
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken)
    {
        // Not awaited, as the wait for adverts and consent can be long and must not hold up the
        // other services.
        StartSdkAsync().Forget(this);
        return Task.CompletedTask;
    }

    private static void OnResponse(AttributionResponse response) => AnalyticsUtility.TrySendEvent(
        response.IsInAppEvent ? "attribution_inapp_request_response" : "attribution_request_response",
        new() { ["statusCode"] = response.StatusCode, ["errorDescription"] = response.Error });

    private static void OnConversionData(string conversionData)
    {
        Log.Info(conversionData);
        AnalyticsUtility.TrySendEvent("onConversionDataSuccess", new() { ["time_since_startup"] = (float)Time.Real });
        try
        {
            var data = JObject.Parse(conversionData);
            var isOrganic = (string?)data["install_status"] == Organic;
            // A media_source in the data is used as it is. Without that key, an install_status of
            // "Organic" gives "Organic" and any other status gives "not set". Text that is not a
            // JSON object throws in Parse, so no source is stored.
            MediationContext.SetMediaSource(data["media_source"]?.ToString() ?? (isOrganic ? Organic : "not set"));
        }
        catch (Exception exception)
        {
            AnalyticsUtility.SendErrorEvent("[AttributionService]", "Error while setting media source", exception);
        }
    }

    private async Task StartSdkAsync()
    {
        AnalyticsUtility.TrySendEvent("attribution_init_started");
        var ads = await ServiceLocator.WhenStarted<AdService>(service => service.IsFullyInitialized);
        var consent = await ServiceLocator.WhenStarted<ConsentService>(service => service.IsConsentAgentsReady);
        var isGdprGranted = await consent.CheckConsentsByAgent<GDPRAgent>();
        var isAttGranted = await consent.CheckConsentsByAgent<AttAgent>();

        var settings = BackendSet.Current.Settings;
        Sdk.Initialize(settings.AttributionDevKey, settings.StoreAppId, collectConsentString: true);
        // The handlers go on before Reinitialize starts the SDK, so that an early answer finds
        // them.
        Sdk.ConversionDataReceived += OnConversionData;
        Sdk.ConversionDataFailed += error => AnalyticsUtility.TrySendEvent("onConversionDataFail", new() { ["error"] = error });
        Sdk.Responded += OnResponse;
        Sdk.SetConsent(ads.IsGdprUser ? new AttributionConsent(isGdprGranted, isAttGranted) : null);
        // Must be set before the call below, or its guard would return and the SDK would not
        // start.
        IsSDKInitialized = true;
        Reinitialize();
        AnalyticsUtility.TrySendEvent("attribution_init_completed", new()
        {
            ["isGdprUser"] = ads.IsGdprUser,
            ["gdprConsentGranted"] = isGdprGranted,
            ["attConsentGranted"] = isAttGranted,
        });
    }
}
