namespace Vorn.Engine;

/// <summary>
/// A group of voices with one mute switch. What is playing is judged by the run's clock, with or without a device.
/// </summary>
public sealed class MixerChannel
{
    /// <summary>The quickest fade, in seconds: anything shorter clicks.</summary>
    private const float ShortestFade = 0.012f;

    /// <summary>How long past its end a voice is kept for a device that is running behind, in seconds.</summary>
    private const double Grace = 1;

    private readonly List<Voice> _voices = [];

    // Detuning is no part of the game, so it must not draw on the run's chance.
    private readonly Random _detune = new(1);
    private float _gain = 1;

    /// <summary>Muted voices keep their place, so music goes on where it would have been.</summary>
    public bool Muted { get; set; }

    /// <summary>Raised on every play, muted or not.</summary>
    public event Action<SoundClip>? Played;

    public void Play(SoundClip clip, float fadeInSeconds = 0, float volume = 1)
    {
        var now = Time.Real;
        lock (_voices)
        {
            _voices.RemoveAll(voice => voice.EndsAt + Grace < now);
            var copies = _voices.FindAll(voice => voice.Clip == clip && voice.EndsAt > now);

            // Copies that start together would only add up to one too loud.
            if (!copies.Exists(voice => now - voice.StartedAt < ShortestFade))
            {
                if (copies.Count >= clip.MaxVoices)
                    copies[0].FadeOut(ShortestFade, now);
                var rate = 1 + clip.PitchSpread * (_detune.NextSingle() * 2 - 1);
                _voices.Add(new Voice(clip, now, rate, volume, fadeInSeconds));
            }
        }
        Played?.Invoke(clip);
    }

    public bool IsPlaying(SoundClip clip)
    {
        lock (_voices)
            return _voices.Exists(voice => voice.Clip == clip && voice.EndsAt > Time.Real);
    }

    public void Stop(SoundClip clip, float fadeOutSeconds = 0) => Stop(voice => voice.Clip == clip, fadeOutSeconds);

    public void StopAll(float fadeOutSeconds = 0) => Stop(_ => true, fadeOutSeconds);

    internal void AddTo(Span<float> buffer)
    {
        var from = _gain;
        _gain = Maths.MoveTowards(from, Muted ? 0 : 1, buffer.Length / (ShortestFade * Mixer.SampleRate * Mixer.Channels));
        lock (_voices)
        {
            for (var i = _voices.Count - 1; i >= 0; i--)
            {
                if (!_voices[i].AddTo(buffer, from, _gain))
                    _voices.RemoveAt(i);
            }
        }
    }

    private void Stop(Predicate<Voice> match, float fadeOutSeconds)
    {
        lock (_voices)
        {
            foreach (var voice in _voices.FindAll(match))
                voice.FadeOut(Math.Max(fadeOutSeconds, ShortestFade), Time.Real);
        }
    }
}
