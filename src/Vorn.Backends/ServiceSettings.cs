using Newtonsoft.Json;

namespace Vorn.Backends;

/// <summary>The addresses and keys of outside services, which a build sets in content/services.json.</summary>
public sealed record ServiceSettings
{
    public static ServiceSettings Shipped { get; } =
        JsonConvert.DeserializeObject<ServiceSettings>(ContentFiles.ReadText("services.json")) ?? new ServiceSettings();

    /// <summary>
    /// Any web page that answers with a date header. World time needs both time addresses, or the machine
    /// answers.
    /// </summary>
    public Uri? TimePageUrl { get; init; }

    public Uri? TimeApiHost { get; init; }
    public string DatabaseUrl { get; init; } = "";
    public string RemoteConfigEnvironment { get; init; } = "";
    public string AnalyticsAppId { get; init; } = "";
    public string AttributionDevKey { get; init; } = "";
    public string StoreAppId { get; init; } = "";

    /// <summary>The advert network's key, 86 letters, digits and "_". Empty here: the local network needs none.</summary>
    public string AdSdkKey { get; init; } = "";

    public string RewardedAdUnitAndroid { get; init; } = "";
    public string RewardedAdUnitIos { get; init; } = "";

    /// <summary>The second advert network's application keys, 9 hexadecimal digits each.</summary>
    public string SecondAdNetworkAppKeyAndroid { get; init; } = "";

    public string SecondAdNetworkAppKeyIos { get; init; } = "";
}
