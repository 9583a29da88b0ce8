namespace Vorn.Engine;

/// <summary>
/// A sound or a tune. It is written down when first asked for and synthesised, off the main thread, when first heard.
/// </summary>
public sealed class SoundClip
{
    private readonly Lazy<Score> _score;
    private readonly Lazy<Task<short[]>> _samples;

    public SoundClip(Action<Score> write)
    {
        _score = new(() =>
        {
            var score = new Score();
            write(score);
            return score;
        });
        _samples = new(() => Task.Run(Render));
    }

    /// <summary>How many copies may sound together; one more takes the place of the oldest.</summary>
    public int MaxVoices { get; init; } = 4;

    /// <summary>Each play is detuned by up to this share, so that a sound heard all day does not wear.</summary>
    public float PitchSpread { get; init; }

    public bool Loops { get; init; }

    internal float Seconds => _score.Value.Seconds;

    /// <summary>Null until the synthesis, which this starts, has finished.</summary>
    internal short[]? Samples => _samples.Value.IsCompletedSuccessfully ? _samples.Value.Result : null;

    /// <summary>Synthesises the clip on the calling thread: interleaved stereo at <see cref="Mixer.SampleRate"/>.</summary>
    public short[] Render() => Synthesiser.Render(_score.Value, Loops);

    internal Task PrepareAsync() => _samples.Value;
}
