namespace Vorn.Platform;

/// <summary>Plays and stops the game's sounds and music by their ids.</summary>
public static class AudioManager
{
    extension(SoundEnums sound)
    {
        public bool IsPlaying => Mixer.Current.Sound.IsPlaying(SoundLibrary.Clip(sound));

        public void Play(float volume = 1) => Mixer.Current.Sound.Play(SoundLibrary.Clip(sound), volume: volume);

        public void Stop() => Mixer.Current.Sound.Stop(SoundLibrary.Clip(sound));
    }

    extension(MusicEnums music)
    {
        public bool IsPlaying => Mixer.Current.Music.IsPlaying(MusicLibrary.Clip(music));

        /// <summary>Starts the track, unless it is playing already.</summary>
        public void Play(float fadeInSeconds = 0)
        {
            if (!music.IsPlaying)
                Mixer.Current.Music.Play(MusicLibrary.Clip(music), fadeInSeconds);
        }

        public void Stop() => Mixer.Current.Music.Stop(MusicLibrary.Clip(music));
    }
}
