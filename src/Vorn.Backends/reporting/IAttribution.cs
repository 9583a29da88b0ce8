namespace Vorn.Backends;

public sealed record AttributionResponse(bool IsInAppEvent, int? StatusCode, string? Error);

/// <summary>The answers of a player under the GDPR.</summary>
public sealed record AttributionConsent(bool DataUsage, bool AdsPersonalisation);

/// <summary>Tells where an install came from.</summary>
public interface IAttribution
{
    /// <summary>Carries a JSON object, with "install_status" and perhaps "media_source".</summary>
    event Action<string>? ConversionDataReceived;

    event Action<string>? ConversionDataFailed;
    event Action<AttributionResponse>? Responded;

    void Initialize(string devKey, string appId, bool collectConsentString);

    void SetUserId(string userId);

    /// <summary>Null stands for a player to whom the GDPR does not apply.</summary>
    void SetConsent(AttributionConsent? consent);

    void Start();

    void SendEvent(string name, IReadOnlyDictionary<string, string?> parameters);
}
