/*
 * Gathers the light, ambient and fog settings of a view into one immutable value and hands them to
 * a shader as uniforms. OfWorld reads the current render settings and main light afresh on each
 * call, while Studio is a fixed value that reads neither. SendTo then writes the terms to a
 * program. KeptWorld compares these values as part of its context, so a change in any field here
 * makes it draw its picture again.
 */
using FogMode = Vorn.Engine.FogMode;

namespace Vorn.Desktop;

/// <summary>The light and the haze of one view, in the terms of the mesh shader.</summary>
internal readonly record struct Lighting(Vector3 ToSun, Vector4 Sun, Vector4 Bounce, Vector4 Sky, Vector4 Ground, Vector4 Rim)
{
    /// <summary>The sun's share of the light on a surface in full sun. The ambient light gives the rest.</summary>
    private const float SunShare = 0.38f;

    private const float BounceShare = 0.1f;

    /// <summary>How much of the sky's colour gets into the ambient light.</summary>
    private const float SkyTint = 0.1f;

    private static readonly Color SoftSky = Color.Hex(0xA9A8C2);
    private static readonly Color SoftGround = Color.Hex(0x9C8F9F);

    /// <summary>For meshes among the UI and for icons, which look the same whatever the world's mood.</summary>
    public static readonly Lighting Studio = new(
        Vector3.Normalize(new Vector3(-0.42f, 0.62f, -0.66f)),
        Light.UsualColor.ToVector() * SunShare,
        Light.UsualColor.ToVector() * BounceShare,
        Color.Hex(0xB2B0C8).ToVector(),
        SoftGround.ToVector(),
        new Vector4(0.3f));

    public Color FogColor { get; private init; }
    /// <summary>
    /// The default equals the terms for fog switched off, which is what Studio keeps.
    /// </summary>
    public Vector4 Fog { get; private init; } = Vector4.UnitY;
    public float ShadowStrength { get; private init; }

    public static Lighting OfWorld()
    {
        var settings = RenderSettings.Current;
        var light = Light.Main;
        // Without a main light the usual colour at intensity 1 stands in, so the world stays lit.
        var sun = (light?.Color ?? Light.UsualColor).ToVector() * (light?.Intensity ?? 1);
        // Only the last case scales by AmbientIntensity; Flat and Trilight take their colours as
        // set.
        var (sky, ground) = settings.AmbientMode switch
        {
            AmbientMode.Flat => (settings.AmbientSkyColor.ToVector(), settings.AmbientSkyColor.ToVector()),
            AmbientMode.Trilight => (settings.AmbientSkyColor.ToVector(), settings.AmbientGroundColor.ToVector()),
            _ => (Color.Lerp(SoftSky, settings.Sky.Top, SkyTint).ToVector() * settings.AmbientIntensity,
                Color.Lerp(SoftGround, settings.Sky.Horizon, SkyTint).ToVector() * settings.AmbientIntensity),
        };
        var toSun = (light?.Node.Rotation ?? Quaternion.Euler(Light.UsualAngles)) * -Vector3.UnitZ;
        // The colour's alpha acts as the rim's strength: at 0 the whole term is zero.
        var rim = settings.RimColor.ToVector() * settings.RimColor.A;
        return new Lighting(toSun, sun * SunShare, sun * BounceShare * (light?.BounceIntensity ?? 1), sky, ground, rim)
        {
            FogColor = settings.FogColor,
            Fog = FogTerms(settings),
            ShadowStrength = settings.ShadowDistance > 0 ? light?.ShadowStrength ?? Light.UsualShadowStrength : 0,
        };
    }

    public void SendTo(ShaderProgram program)
    {
        program.Set("uToSun", new Vector4(ToSun, 0));
        program.Set("uSunColor", Sun);
        program.Set("uBounce", Bounce);
        program.Set("uAmbientSky", Sky);
        program.Set("uAmbientGround", Ground);
        program.Set("uRim", Rim);
        program.Set("uFogColor", FogColor);
        program.Set("uFog", Fog);
    }

    /// <summary>
    /// Linear fog packs a slope and an offset: start 10 and end 60 give X = -0.02 and Y = 1.2, so X
    /// * distance + Y is 1 at the start and 0 at the end. The floor of 0.01 prevents division by
    /// zero or a negative range when the end does not exceed the start.
    /// </summary>
    private static Vector4 FogTerms(RenderSettings settings) => settings switch
    {
        { Fog: false } => Vector4.UnitY,
        { FogMode: FogMode.Exponential } => new Vector4(0, 1, settings.FogDensity, 0),
        { FogMode: FogMode.ExponentialSquared } => new Vector4(0, 1, 0, settings.FogDensity * settings.FogDensity),
        _ => new Vector4(-1, settings.FogEndDistance, 0, 0) / Math.Max(settings.FogEndDistance - settings.FogStartDistance, 0.01f),
    };
}
