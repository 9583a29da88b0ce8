namespace Vorn.Monetisation;

/// <summary>Rewarded video is not open yet.</summary>
public static class RewardVideoService
{
    public static bool IsRVEnabled => false;
}

/// <summary>Where a rewarded video is offered.</summary>
public enum RVPlacement
{
    CityUnlock = 6,
    AlbumClaimMilestone = 7,
    AlbumComplete = 8,
    Steal = 13,
    GoldRushRetry = 18,
}
