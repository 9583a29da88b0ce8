namespace Vorn.Engine;

/// <summary>
/// Mixes what the game plays. Nothing is synthesised until a host pulls samples, so a run without a device is free.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>Above this level peaks are rounded off instead of clipped.</summary>
    private const float Knee = 0.7f;

    private static readonly PerRun<Mixer> Instance = new(() => new Mixer());

    private IEnumerable<SoundClip>? _toPrepare;

    public static Mixer Current => Instance.Value;

    public MixerChannel Sound { get; } = new();
    public MixerChannel Music { get; } = new();

    /// <summary>Has the clips synthesised in the background, one by one, once there is a device to hear them on.</summary>
    public void Prepare(IEnumerable<SoundClip> clips) => _toPrepare = clips;

    /// <summary>Fills the buffer with the next interleaved stereo samples. Any thread may call it.</summary>
    public void Read(Span<float> buffer)
    {
        if (Interlocked.Exchange(ref _toPrepare, null) is { } clips)
            _ = Task.Run(() => PrepareAsync(clips));

        buffer.Clear();
        Sound.AddTo(buffer);
        Music.AddTo(buffer);
        foreach (ref var sample in buffer)
        {
            var excess = Math.Abs(sample) - Knee;
            if (excess > 0)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
        }
    }

    private static async Task PrepareAsync(IEnumerable<SoundClip> clips)
    {
        foreach (var clip in clips)
            await clip.PrepareAsync();
    }
}
