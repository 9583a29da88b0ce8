namespace Vorn.Leagues;

/// <summary>Opens the leaderboard from anywhere, and holds its caller while the reward of a new league is shown.</summary>
public static class LeaderboardUtility
{
    /// <summary>Long enough for a currency's flight to its counter.</summary>
    private const double CurrencyRewardSeconds = 1;

    public static async Task ForceOpen(bool withAutoClose)
    {
        var leagues = ServiceLocator.GetService<LeaguesService>();
        if (!leagues.FeatureUnlocked())
            return;

        var changed = leagues.IsUserLeagueChanged(out _, out _);
        var league = leagues.GetLeagueByRating(leagues.GetPlayerParticipant().Rating);
        var popups = ServiceLocator.GetService<PopupsService>();
        if (popups.TryGetOpenedPopup<LeaderboardPopup>(out _))
            return;

        popups.ScheduleOpen<LeaderboardPopup>(new LeaderboardPopupModel(leagues.GetParticipantsBundleData(), withAutoClose, worldOpen: false));
        if (!changed)
            return;

        switch (league.Reward)
        {
            case PogPackReward or ShopPackReward:
                await popups.WaitForPopupOpenAsync();
                await popups.WaitForPopupCloseAsync();
                break;
            case TextColoredCurrencyReward:
                await Wait.Seconds(CurrencyRewardSeconds);
                break;
        }
    }

    /// <summary>The screen now open, as the origin of a purchase.</summary>
    public static OriginScreen GetOriginScreen() => ServiceLocator.GetService<ScreensService>().OpenedScreen switch
    {
        AlbumsScreen => OriginScreen.Album,
        BuildScreen => OriginScreen.Build,
        _ => OriginScreen.Pogs,
    };
}
