/*
 * Keeps the two switches in saved preferences and mirrors them onto the mixer's Muted flags, which
 * are their opposite. PostInitializeAsync applies the saved state; afterwards each setter changes
 * both, while Mute and Unmute touch only the mixer.
 */
namespace Vorn.Platform;

/// <summary>Keeps the player's sound and music switches, and changes from one track to another.</summary>
public sealed class AudioService : PocoService
{
    public const string PrefsKey = "audio-data";

    private const int On = 1;

    /// <summary>
    /// The key is built from the property's name, giving "audio-dataSoundState", so a rename would
    /// lose the players' saved choice.
    /// </summary>
    private PrefsProperty<int> SoundState => field ??= new(PrefsKey + nameof(SoundState), On);
    private PrefsProperty<int> MusicState => field ??= new(PrefsKey + nameof(MusicState), On);

    public override Task PostInitializeAsync(CancellationToken cancellationToken)
    {
        Mixer.Current.Sound.Muted = !IsSoundEnabled();
        Mixer.Current.Music.Muted = !IsMusicEnabled();
        Mixer.Current.Prepare([MusicLibrary.Clip(MusicEnums.BACKGROUND_MUSICFILE), .. SoundLibrary.All]);
        return Task.CompletedTask;
    }

    public bool IsSoundEnabled() => SoundState.Value == On;

    public bool IsMusicEnabled() => MusicState.Value == On;

    public void SetSoundState(bool enabled) => Switch(SoundState, Mixer.Current.Sound, enabled);

    public void SetMusicState(bool enabled) => Switch(MusicState, Mixer.Current.Music, enabled);

    /// <summary>Silences everything for a while; the saved switches stay as they are.</summary>
    public void Mute() => Mixer.Current.Sound.Muted = Mixer.Current.Music.Muted = true;

    public void Unmute()
    {
        // Muted stays true only if the channel is muted and its switch is off, so this can lift a
        // mute but never add one.
        Mixer.Current.Music.Muted &= !IsMusicEnabled();
        Mixer.Current.Sound.Muted &= !IsSoundEnabled();
    }

    public async Task TransitionMusicAsync(MusicEnums previousMusic, MusicEnums newMusic, float transitionTime)
    {
        previousMusic.Stop();
        await Wait.NextFrame();
        // Clears every track, so that Play, which skips a track already playing, does start the
        // new one. Only the new track gets transitionTime, as its fade-in.
        Mixer.Current.Music.StopAll();
        await Wait.NextFrame();
        newMusic.Play(transitionTime);
    }

    protected override Task OnInitializeAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    private static void Switch(PrefsProperty<int> state, MixerChannel channel, bool enabled)
    {
        state.Value = enabled ? On : 0;
        channel.Muted = !enabled;
    }
}
