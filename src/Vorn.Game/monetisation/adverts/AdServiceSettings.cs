/*
 * Turns the build's settings into the advert network's key and ad units: FromBuild fills the map
 * by advert type, and GetMaxAdUnitId reads it when the advert service starts.
 */
namespace Vorn.Monetisation;

public enum AdType
{
    Rewarded = 0,
    /// <summary>
    /// FromBuild gives this type no ad unit, so GetMaxAdUnitId takes its fallback path for it.
    /// </summary>
    Interstitial = 1,
}

public sealed record AdUnitInfo(string IOSAdUnitID, string AndroidAdUnitID);

/// <summary>The advert network's key and ad units, which are settings of the build (content/services.json).</summary>
public sealed class AdServiceSettings
{
    public required string MaxSDKKey { get; init; }
    public required IReadOnlyDictionary<AdType, AdUnitInfo> MaxAdUnits { get; init; }
    public string IronSourceAppKeyAndroid { get; init; } = "";
    public string IronSourceAppKeyIos { get; init; } = "";

    public static AdServiceSettings FromBuild(ServiceSettings build) => new()
    {
        MaxSDKKey = build.AdSdkKey,
        MaxAdUnits = new Dictionary<AdType, AdUnitInfo>
        {
            [AdType.Rewarded] = new(build.RewardedAdUnitIos, build.RewardedAdUnitAndroid),
        },
        IronSourceAppKeyAndroid = build.SecondAdNetworkAppKeyAndroid,
        IronSourceAppKeyIos = build.SecondAdNetworkAppKeyIos,
    };

    public string GetIronSourceAppKey() => IronSourceAppKeyAndroid;

    public string GetMaxAdUnitId(AdType adType)
    {
        if (MaxAdUnits.TryGetValue(adType, out var unit))
            return unit.AndroidAdUnitID;

        Log.Error($"[AdService]: {adType} not found in _maxAdUnits dictionary.");
        // A type without an entry is logged and answered with this fixed text, not an exception.
        // The caller gets a normal string and can't tell it from a configured id, so the log is
        // the only sign.
        return "empty-interstitial-ad-unit-id";
    }
}
