namespace Vorn.AnimationSystem;

/// <summary>Switches the main light between moods. It remembers one mood back, so two returns in a row toggle.</summary>
public sealed class LightService : MonoService
{
    private LightSettings? _current;
    private LightSettings? _previous;

    public required Light MainLight { private get; init; }

    public void SetSettings(LightSettingsContainer settings) => SetSettings(settings.LightSettings);

    public void SetSettings(LightSettings settings)
    {
        settings.Apply(MainLight);
        (_previous, _current) = (_current, settings);
    }

    public Task SetSettingsAsync(LightSettingsContainer settings, float duration, CancellationToken token, bool changeShadows) =>
        SetSettingsAsync(settings.LightSettings, duration, token, changeShadows);

    public Task SetSettingsAsync(LightSettings settings, float duration, CancellationToken token, bool changeShadows)
    {
        (_previous, _current) = (_current, settings);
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

        await _previous.ReturnSmoothAsync(MainLight, duration, token, changeShadows);
        (_previous, _current) = (_current, _previous);
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
