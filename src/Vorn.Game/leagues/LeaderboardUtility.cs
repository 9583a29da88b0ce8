namespace Vorn.Leagues;

/// <summary>The leagues are not open yet, and the player is told so.</summary>
public static class LeaderboardUtility
{
    public static Task ForceOpen(bool animated)
    {
        ServiceLocator.GetService<PopupsService>().ForceOpen<ErrorPopup>(
            new ErrorPopupModel("League", "The leagues are not open yet. Keep slamming!", "OK", true, true, isHappy: true));
        return Task.CompletedTask;
    }
}
