/*
 * Each sky is a copy of LightSetups.Day with its own sky box, light colour and direction, built by
 * Of from three hex colours and two angles. Whatever else Day sets is shared, so a change there
 * reaches all of these. A Town takes one as its Light and derives its haze from the sky's horizon.
 */
namespace Vorn.Cities;

/// <summary>The weathers and times of day that towns are seen in. All are bright enough to light the slam table too.</summary>
internal static class Skies
{
    public static readonly LightSettings Noon = Of(0x3FA9F5, 0xBDEBFF, 0xFFF4DC);
    public static readonly LightSettings Tropics = Of(0x1FA5F0, 0xB5FAF5, 0xFFF8E0, yaw: 28);
    public static readonly LightSettings Morning = Of(0x4FB4FF, 0xE8F8F0, 0xFFF2D2, pitch: 46, yaw: 48);
    public static readonly LightSettings Heat = Of(0x3C9CF5, 0xFFE9D0, 0xFFEFCC, pitch: 58);
    public static readonly LightSettings Sunset = Of(0x8C6BE0, 0xFFC08A, 0xFFE3C2, pitch: 44, yaw: -38);
    public static readonly LightSettings Blush = Of(0x8FB8FF, 0xFFDDEE, 0xFFF0EA, yaw: -30);
    public static readonly LightSettings Frost = Of(0x4C9BEB, 0xE2F4FF, 0xF6F8FF, pitch: 48);
    public static readonly LightSettings Mist = Of(0x45C2C9, 0xE4FBD0, 0xFFFAD8, yaw: -34);
    public static readonly LightSettings Twilight = Of(0x2A1B66, 0xB765C9, 0xE6D8FF, yaw: -40);
    public static readonly LightSettings Midnight = Of(0x141A52, 0x4F74D6, 0xDDE5FF);
    public static readonly LightSettings Space = Of(0x170E4E, 0xE0719C, 0xFFE9E4);
    public static readonly LightSettings Aurora = Of(0x25409A, 0x86F2D6, 0xE8F6FF, yaw: -32);

    /// <summary>
    /// The horizon colour fills two of the sky's three colours. Skies that name no angles use a
    /// pitch of 52 and a yaw of 38; a negative yaw swings the light to the other side.
    /// </summary>
    private static LightSettings Of(uint top, uint horizon, uint sun, float pitch = 52, float yaw = 38) => LightSetups.Day with
    {
        SkyBox = new Sky(Color.Hex(top), Color.Hex(horizon), Color.Hex(horizon), HorizonHeight: 0.74f),
        Color = Color.Hex(sun),
        Rotation = new Vector3(pitch, yaw, 0),
    };
}
