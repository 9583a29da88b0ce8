/*
 * Mixes a score's notes into one stereo float buffer, then finishes that buffer as a whole. Render
 * sizes it, and Play adds each note from its start frame on: decaying sine overtones, plus noise
 * filtered around the pitch. Reverberation comes next, then a fade to zero at the end, and for a
 * loop the folding of the overhang onto the start. Normalise runs last, because each earlier step
 * can change the loudest sample.
 */
namespace Vorn.Engine;

/// <summary>Turns a score into samples.</summary>
internal static class Synthesiser
{
    private const float Step = 1f / Mixer.SampleRate;
    private const float HighestPitch = 15000;
    private const float SnapSeconds = 0.018f;
    /// <summary>
    /// Must stay a power of two, because SineAt wraps its index with a bit mask.
    /// </summary>
    private const int TableSize = 4096;
    private const int EndFadeFrames = 2000;

    private static readonly float[] Sine = [.. Enumerable.Range(0, TableSize).Select(i => MathF.Sin(MathF.Tau * i / TableSize))];

    public static short[] Render(Score score, bool loops)
    {
        var mix = new Vector2[Frames(Math.Max(score.RingSeconds, score.Seconds))];
        // The fixed seed makes a score render the same each time; the notes draw from it in turn,
        // so their order matters.
        var noise = new Random(1);
        foreach (var note in score.Notes)
            Play(note, mix.AsSpan(Frames(note.At)), noise);
        Reverb.Apply(mix, score.Room);
        for (var i = 0; i < Math.Min(EndFadeFrames, mix.Length); i++)
            mix[^(i + 1)] *= (float)i / EndFadeFrames;

        var length = Frames(score.Seconds);
        // The remainder also folds an overhang longer than the loop: with a length of 100, frame
        // 250 lands on frame 50.
        for (var i = length; loops && i < mix.Length; i++)
            mix[i % length] += mix[i];
        return Normalise(mix.AsSpan(0, length), score.Peak);
    }

    private static int Frames(float seconds) => (int)(seconds * Mixer.SampleRate);

    private static float SineAt(float turns) => Sine[(int)(turns * TableSize) & (TableSize - 1)];

    /// <summary>
    /// The factor for one sample that brings a level down to 1/e, about 0.37, after the given
    /// seconds.
    /// </summary>
    private static float Falloff(float seconds) => MathF.Exp(-Step / seconds);

    private static void Play(Note note, Span<Vector2> output, Random noise)
    {
        var instrument = note.Instrument;
        var overtones = instrument.Overtones;
        var phases = new float[overtones.Length];
        var levels = Array.ConvertAll(overtones, tone => tone.Ratio * note.Pitch < HighestPitch ? tone.Gain : 0);
        var damping = Array.ConvertAll(overtones, tone => MathF.Pow(Falloff(instrument.Decay), tone.Damping));
        // Normalising keeps the power equal wherever the note is panned: 0 gives about 0.71 on
        // each side, -1 gives the left side alone.
        var stereo = Vector2.Normalize(new Vector2(1 - instrument.Pan, 1 + instrument.Pan)) * note.Gain;
        // Multiplied in once a sample, this reaches EndPitch after Length seconds. It is so close
        // to 1 that the running pitch is kept as a double.
        var glide = Math.Pow(note.EndPitch / note.Pitch, Step / note.Length);
        var (decay, snapDecay) = (Falloff(instrument.Decay), Falloff(SnapSeconds));
        // The body fades from 1 - Sustain to 0, so the loudness falls from 1 to Sustain; the snap
        // is a brief extra share of pitch.
        var (centre, body, snap) = ((double)note.Pitch, 1 - instrument.Sustain, instrument.Snap);
        var filter = new BandPass(instrument.Resonance);

        var frames = Math.Min(Frames(note.Length + instrument.Release), output.Length);
        for (var i = 0; i < frames; i++)
        {
            var time = i * Step;
            var pitch = (float)centre * (1 + snap + instrument.Vibrato * SineAt(time * instrument.VibratoRate));
            var sample = 0f;
            for (var k = 0; k < overtones.Length; k++)
            {
                phases[k] += pitch * overtones[k].Ratio * Step;
                // Only the fraction of a turn is kept, so that long notes lose no float precision.
                phases[k] -= (int)phases[k];
                sample += SineAt(phases[k]) * levels[k];
                levels[k] = Fade(levels[k], damping[k]);
            }
            if (instrument.Noise > 0)
                sample += instrument.Noise * filter.Next(noise.NextSingle() * 2 - 1, pitch);

            var edges = Maths.SmoothStep(time / instrument.Attack) * Maths.SmoothStep((frames - i) * Step / instrument.Release);
            output[i] += stereo * (sample * edges * (instrument.Sustain + body));
            body = Fade(body, decay);
            snap = Fade(snap, snapDecay);
            if (time < note.Length)
                centre *= glide;
        }
    }

    /// <summary>Ends at a true zero, because arithmetic on vanishingly small floats is very slow.</summary>
    private static float Fade(float level, float factor) => Math.Abs(level) > 1e-6f ? level * factor : 0;

    private static short[] Normalise(ReadOnlySpan<Vector2> mix, float peak)
    {
        // Starts above zero so that a silent clip does not divide by zero.
        var loudest = 1e-6f;
        foreach (var frame in mix)
            loudest = Math.Max(loudest, Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y)));

        var scale = peak / loudest * short.MaxValue;
        var samples = new short[mix.Length * Mixer.Channels];
        for (var i = 0; i < mix.Length; i++)
            (samples[2 * i], samples[2 * i + 1]) = ((short)(mix[i].X * scale), (short)(mix[i].Y * scale));
        return samples;
    }

    /// <summary>A state-variable filter whose output is about equally loud at any pitch and width.</summary>
    private struct BandPass(float resonance)
    {
        private float _band;
        private float _low;

        public float Next(float input, float pitch)
        {
            var g = MathF.PI * Math.Min(pitch, HighestPitch) * Step;
            var band = (_band + g * (input - _low)) / (1 + g * (g + 1 / resonance));
            _low += 2 * g * band;
            _band = 2 * band - _band;
            // The noise that passes grows with the square root of pitch times resonance, so
            // dividing by that evens it out.
            return band / MathF.Sqrt(g * resonance);
        }
    }
}
