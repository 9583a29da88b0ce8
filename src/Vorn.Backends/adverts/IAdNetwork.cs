namespace Vorn.Backends;

/// <summary>Whether the consent rules of the GDPR apply where the player is.</summary>
public enum ConsentGeography
{
    Unknown,
    Gdpr,
    Other,
}

public sealed record AdSdkConfiguration(string CountryCode, ConsentGeography Geography, bool IsSuccessfullyInitialized, bool IsTestModeEnabled);

/// <summary>One advert as the network reports it. <paramref name="Revenue"/> is in US dollars.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string NetworkName, string Placement, double Revenue, string AdFormat = "REWARDED");

public sealed record AdError(int Code, string Message, string MediatedNetworkErrorMessage = "", string AdLoadFailureInfo = "");

/// <summary>
/// The network that serves rewarded videos. Its callbacks arrive on the main thread and are global: every listener
/// hears every advert's, with the ad unit that it concerns.
/// </summary>
public interface IAdNetwork
{
    event Action<AdSdkConfiguration>? Initialized;
    event Action<string, AdInfo>? RewardedLoaded;
    event Action<string, AdError>? RewardedLoadFailed;
    event Action<string, AdInfo>? RewardedDisplayed;
    event Action<string, AdError, AdInfo>? RewardedDisplayFailed;
    event Action<string, AdInfo>? RewardedHidden;
    event Action<string, AdInfo>? RewardedReceivedReward;
    event Action<string, AdInfo>? RewardedRevenuePaid;

    /// <summary>What the player answered to the network's consent question.</summary>
    bool HasUserConsent { get; }

    /// <summary>Whether the consent rules of the GDPR apply where the player is, as the network has found.</summary>
    ConsentGeography Geography { get; }

    /// <summary>Whether the network has a consent dialog that it can show here.</summary>
    bool HasSupportedConsentDialog { get; }

    /// <summary>Shows the consent dialog again to a player who has met it, and answers with its error, or null when none.</summary>
    Task<string?> ShowConsentDialogAsync();

    /// <summary>Opens the network's own page for developers, which tells how it stands.</summary>
    void ShowMediationDebugger();

    void SetUserId(string userId);

    void Initialize(string sdkKey);

    void LoadRewarded(string adUnitId);

    bool IsRewardedReady(string adUnitId);

    void ShowRewarded(string adUnitId, string placement);
}
