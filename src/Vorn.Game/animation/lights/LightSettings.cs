/*
 * Holds the values of one mood and writes them to a light and to the global render settings. Apply
 * does so at once, ApplySmoothAsync and ReturnSmoothAsync by tweens. The two differ in their
 * shadows, which change alongside the light on the way in and after it on the way back.
 */
namespace Vorn.AnimationSystem;

/// <summary>A lighting mood: the main light, the sky and the ambient light.</summary>
public sealed record LightSettings
{
    /// <summary>
    /// With a duration of 2 s, the shadows take 1 s on the way in. On the way back they take 6 s
    /// and start after the light's 2 s, so the return lasts 8 s.
    /// </summary>
    private const float ShadowDisappearTimeDivisor = 2;
    private const float ShadowAppearTimeMultiplier = 3;

    /// <summary>Without one, the daytime sky shows.</summary>
    public Sky? SkyBox { get; init; }

    public AmbientMode AmbientMode { get; init; } = AmbientMode.Skybox;

    /// <summary>Counts in skybox mode only.</summary>
    public float AmbientIntensity { get; init; } = 1;

    /// <summary>The ambient light in flat mode.</summary>
    public Color SolidColor { get; init; }

    public Color Color { get; init; } = Color.White;
    public float ShadowsStrength { get; init; } = 0.65f;
    public float Intensity { get; init; } = 1;
    public float IndirectIntensity { get; init; } = 1;
    public Vector3 Position { get; init; }

    /// <summary>Euler angles, in degrees.</summary>
    public Vector3 Rotation { get; init; }

    public void Apply(Light light)
    {
        light.Color = Color;
        light.Intensity = Intensity;
        light.BounceIntensity = IndirectIntensity;
        light.Node.Position = Position;
        light.Node.EulerAngles = Rotation;
        light.ShadowStrength = ShadowsStrength;
        ApplyEnvironment();
    }

    /// <summary>
    /// Without changeShadows the light keeps the shadow strength it has; Apply, in contrast, always
    /// sets it.
    /// </summary>
    public Task ApplySmoothAsync(Light light, float duration, CancellationToken token, bool changeShadows) => Task.WhenAll(
        changeShadows ? ChangeShadowsSmooth(light, duration / ShadowDisappearTimeDivisor, token) : Task.CompletedTask,
        ChangeLightSmooth(light, duration, token));

    public async Task ReturnSmoothAsync(Light light, float duration, CancellationToken token, bool changeShadows)
    {
        // The token is checked after this wait, so a return cancelled during the light's change
        // starts no shadow tween.
        await ChangeLightSmooth(light, duration, token);
        if (changeShadows && !token.IsCancellationRequested)
            await ChangeShadowsSmooth(light, duration * ShadowAppearTimeMultiplier, token);
    }

    public Task ChangeShadowsSmooth(Light light, float duration, CancellationToken token) =>
        Play(light, token, Tween.To(() => light.ShadowStrength, value => light.ShadowStrength = value, ShadowsStrength, duration));

    /// <summary>Copies the light's colour and strengths only.</summary>
    public LightSettings Copy() => new() { Color = Color, Intensity = Intensity, IndirectIntensity = IndirectIntensity };

    /// <summary>
    /// Runs the tweens side by side; the task ends when the last of them does.
    /// </summary>
    private static Task Play(Light light, CancellationToken token, params Tween[] tweens) =>
        Task.WhenAll(tweens.Select(tween => tween.On(light).Eased(Ease.Linear).AsTask(token)));

    private Task ChangeLightSmooth(Light light, float duration, CancellationToken token)
    {
        // Sky and ambient light jump to the new mood as the fade begins; only the light itself is
        // tweened.
        ApplyEnvironment();
        return Play(light, token,
            Tween.To(() => light.Color, value => light.Color = value, Color, duration),
            Tween.To(() => light.Intensity, value => light.Intensity = value, Intensity, duration),
            Tween.To(() => light.BounceIntensity, value => light.BounceIntensity = value, IndirectIntensity, duration),
            light.MoveTo(Position, duration),
            light.RotateTo(Quaternion.Euler(Rotation), duration));
    }

    private void ApplyEnvironment()
    {
        // These settings are shared and not part of the light, so a mood replaces the surroundings
        // for everything drawn with them.
        var settings = RenderSettings.Current;
        settings.Sky = SkyBox ?? Sky.Day;
        settings.AmbientMode = AmbientMode;
        // Only the value that the mode uses is written; the other keeps what an earlier mood left
        // there.
        if (AmbientMode == AmbientMode.Flat)
            settings.AmbientSkyColor = SolidColor;
        else if (AmbientMode == AmbientMode.Skybox)
            settings.AmbientIntensity = AmbientIntensity;
    }
}

/// <summary>An authored lighting mood.</summary>
public sealed record LightSettingsContainer(LightSettings LightSettings);
