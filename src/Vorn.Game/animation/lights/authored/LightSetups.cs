namespace Vorn.AnimationSystem;

/// <summary>The lighting that other moods start from, as in <c>LightSetups.Day with { Intensity = 0.6f }</c>.</summary>
public static class LightSetups
{
    public static readonly LightSettings Day = new()
    {
        SkyBox = Sky.Day,
        Color = Light.UsualColor,
        Rotation = Light.UsualAngles,
        ShadowsStrength = Light.UsualShadowStrength,
    };
}
