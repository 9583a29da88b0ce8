namespace Vorn.Lobby;

// PENDING: payout
public static class PogsDisplayUtility
{
    public static float AlternativeScreenSizeFactor => 1;
}
