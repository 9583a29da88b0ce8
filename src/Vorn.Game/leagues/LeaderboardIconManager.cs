namespace Vorn.Leagues;

/// <summary>The picture on the league's tab. It is the same in every league, so a refresh changes nothing.</summary>
public sealed class LeaderboardIconManager : Component
{
    public Image? UnlockedImage { private get; init; }

    public void UpdateLeaderboardIcon() { }
}
