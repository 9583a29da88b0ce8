/*
 * Keeps the current and the previous lighting mood and has LightSettings put them on the main
 * light, at once or over time. Each change shifts Current into the previous slot, so returning
 * swaps the two.
 */
namespace Vorn.AnimationSystem;

/// <summary>Switches the main light between moods. It remembers one mood back, so two returns in a row toggle.</summary>
public sealed class LightService : MonoService
{
    private LightSettings? _previous;

    public required Light MainLight { private get; init; }
    public LightSettings? Current { get; private set; }

    public void SetSettings(LightSettingsContainer settings) => SetSettings(settings.LightSettings);

    public void SetSettings(LightSettings settings)
    {
        // After the first call the previous mood is still null, and both ways of returning do
        // nothing.
        settings.Apply(MainLight);
        (_previous, Current) = (Current, settings);
    }

    public Task SetSettingsAsync(LightSettingsContainer settings, float duration, CancellationToken token, bool changeShadows) =>
        SetSettingsAsync(settings.LightSettings, duration, token, changeShadows);

    public Task SetSettingsAsync(LightSettings settings, float duration, CancellationToken token, bool changeShadows)
    {
        (_previous, Current) = (Current, settings);
        // Current was set before the fade, so it already names the target while the light is still
        // changing.
        return settings.ApplySmoothAsync(MainLight, duration, token, changeShadows);
    }

    public void SetPreviousSettings()
    {
        if (_previous is not null)
            SetSettings(_previous);
    }

    public async Task SetPreviousSettingsAsync(float duration, CancellationToken token, bool changeShadows)
    {
        if (_previous is null)
            return;

        // Here the swap waits for the fade, so Current keeps the old mood until the light has
        // arrived.
        await _previous.ReturnSmoothAsync(MainLight, duration, token, changeShadows);
        (_previous, Current) = (Current, _previous);
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
