namespace Vorn.Engine;

/// <summary>One play of a clip.</summary>
internal sealed class Voice(SoundClip clip, double startedAt, float rate, float volume, float fadeInSeconds)
{
    private double _position;
    private float _fade = fadeInSeconds > 0 ? 0 : 1;
    private float _fadeStep = fadeInSeconds > 0 ? 1 / (fadeInSeconds * Mixer.SampleRate) : 0;

    public SoundClip Clip => clip;
    public double StartedAt { get; } = startedAt;

    /// <summary>In real time. A stopped voice has ended, even while it is still fading.</summary>
    public double EndsAt { get; private set; } = clip.Loops ? double.PositiveInfinity : startedAt + clip.Seconds / rate;

    public void FadeOut(float seconds, double now)
    {
        _fadeStep = -1 / (seconds * Mixer.SampleRate);
        EndsAt = Math.Min(EndsAt, now);
    }

    /// <summary>
    /// Adds the next stretch of the clip, with a gain that slides across the buffer. False once it has run out.
    /// </summary>
    public bool AddTo(Span<float> buffer, float fromGain, float toGain)
    {
        if (clip.Samples is not { } samples)
            return _fadeStep >= 0;

        var length = samples.Length / Mixer.Channels;
        for (var i = 0; i + 1 < buffer.Length; i += Mixer.Channels)
        {
            if (_position >= length && clip.Loops)
                _position -= length;
            _fade = Math.Min(_fade + _fadeStep, 1);
            if (_position >= length || _fade < 0)
                return false;

            var frame = (int)_position;
            var between = (float)(_position - frame);
            var (here, next) = (frame * Mixer.Channels, (frame + 1) % length * Mixer.Channels);
            var gain = volume * _fade * float.Lerp(fromGain, toGain, (float)i / buffer.Length) / short.MaxValue;
            buffer[i] += float.Lerp(samples[here], samples[next], between) * gain;
            buffer[i + 1] += float.Lerp(samples[here + 1], samples[next + 1], between) * gain;
            _position += rate;
        }
        return true;
    }
}
