/*
 * Checks how a scene's look changes: a light service that moves between two moods, a material
 * lookup with defaults, and a shine that keeps turning. The constructor puts the sun and the light
 * service on one node, and the light tests then read the sun itself. Noon and Dusk differ in each
 * value they set, so a single reading tells which mood is in force.
 */
namespace Vorn.Game.Tests;

public sealed class SceneLookTests : ServiceTest
{
    private static readonly LightSettings Noon = new() { Intensity = 1, ShadowsStrength = 1, AmbientIntensity = 0.9f };
    private static readonly LightSettings Dusk = new() { Intensity = 0.5f, ShadowsStrength = 0, AmbientIntensity = 0.4f };

    private readonly Light _sun = new();
    private readonly LightService _lights;

    public SceneLookTests() => _lights = new Node("Sun").With(_sun).Add(new LightService { MainLight = _sun });

    [Fact]
    public void Returns_toggle_between_the_last_two_moods()
    {
        _lights.SetSettings(Dusk);
        // Just one mood has been set so far, so there is nothing to return to and Dusk stays.
        _lights.SetPreviousSettings();
        Assert.Equal(0.5f, _sun.Intensity);

        _lights.SetSettings(Noon);
        _lights.SetPreviousSettings();
        Assert.Equal(0.5f, _sun.Intensity);
        // The second return leads back to Noon, but the shadows keep Dusk's 0 because they were
        // excluded.
        Finish(_lights.SetPreviousSettingsAsync(0.1f, default, changeShadows: false));
        Assert.Equal((1, 0), (_sun.Intensity, _sun.ShadowStrength));
    }

    [Fact]
    public void Shadows_leave_early_and_come_back_late()
    {
        _lights.SetSettings(Noon);
        var change = _lights.SetSettingsAsync(Dusk, 2, default, changeShadows: true);
        // The ambient light changes at once, before any frame is stepped.
        Assert.Equal(0.4f, RenderSettings.Current.AmbientIntensity);
        StepSeconds(1.02);
        Assert.Equal(0, _sun.ShadowStrength);
        Assert.Equal(0.75f, _sun.Intensity, tolerance: 0.02f);
        Finish(change);

        var back = _lights.SetPreviousSettingsAsync(2, default, changeShadows: true);
        // The intensity is done after its 2 seconds, while the shadows are only half back after 5.
        StepSeconds(5);
        Assert.Equal(1, _sun.Intensity);
        Assert.Equal(0.5f, _sun.ShadowStrength, tolerance: 0.02f);
        Finish(back, withinSeconds: 3.1);
    }

    [Fact]
    public void An_unknown_material_falls_back_once_and_a_missing_default_is_logged()
    {
        var shipped = BuildingMaterials.Library();
        var service = Start(new PerMaterialService(new PerMaterialLibrary
        {
            DestroyedMaterials = shipped.DestroyedMaterials,
            RobberyMaterials = shipped.RobberyMaterials,
            DefaultMaterialDestroy = BuildingMaterials.Wood,
            DefaultMaterialRobbery = "straw",
        }));
        // Drops what the start logged. The known id then logs nothing, the first fallback one
        // Info, and the missing default an Info and an Error.
        Logged.Clear();

        Assert.Equal(BuildingMaterials.Glass, service.TryGetDestroyedMaterial(BuildingMaterials.Glass)?.Id);
        Assert.Equal(BuildingMaterials.Wood, service.TryGetDestroyedMaterial("cheese")?.Id);
        Assert.Null(service.TryGetRobberyMaterial("cheese"));
        Assert.Equal([LogLevel.Info, LogLevel.Info, LogLevel.Error], Logged.Select(entry => entry.Level));
    }

    [Fact]
    public void A_shine_turns_on_past_a_full_circle()
    {
        var shine = new Node("Shine").Turned(0, 30, 0).With(new AlbumLocalRotateShine());

        StepSeconds(2.5);

        // Angles are read within one circle, so whole turns do not show: 30 + 90 = 120.
        Assert.Equal(120, shine.LocalEulerAngles.Y, tolerance: 4);
    }
}
