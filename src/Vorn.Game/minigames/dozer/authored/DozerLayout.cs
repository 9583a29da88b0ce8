namespace Vorn.MiniGames;

/// <summary>
/// Where the coin dozer stands and how big its parts are. It stands apart from the cities, which are hidden while it is
/// played; the tray runs along its front edge.
/// </summary>
public static class DozerLayout
{
    public const float CentreX = -996.5f;
    public const float Width = 12;
    public const float FrontZ = -22;
    public const float BackZ = -11;
    public const float WallHeight = 1.3f;

    /// <summary>Where the pusher's front face stands, between pushes.</summary>
    public const float PusherBackZ = -15.8f, PusherFrontZ = -19.4f;

    public const float PusherDepth = 5;
    public const float PusherHeight = 1.5f;

    /// <summary>Seconds of one push, out and back.</summary>
    public const float PusherPeriod = 3.6f;

    public const float CoinRadius = 0.55f;
    public const float CoinThickness = 0.17f;
    public const float TokenRadius = 0.62f;

    public const float ClawHeight = 5.2f;

    /// <summary>
    /// Over the front half of the pusher's stroke, so that a token falls behind the pile, which lies out of the pusher's reach,
    /// and is shoved into it.
    /// </summary>
    public const float ClawZ = -18.2f;

    /// <summary>How far the claw travels to each side of the middle.</summary>
    public const float ClawReach = 4.2f;

    public static readonly Vector3 CameraPosition = new(CentreX, 15.5f, -34.5f);
    public const float CameraPitch = 41;
    public const float CameraFieldOfView = 52;

    public static float Left => CentreX - Width / 2;
    public static float Right => CentreX + Width / 2;
}
