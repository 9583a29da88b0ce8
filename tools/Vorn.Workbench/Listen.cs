namespace Vorn.Workbench;

/// <summary>
/// Writes what the lobby sounds like, as WAV files: each of its sounds alone, the tune, and half a minute of play mixed as
/// the speakers get it. It prints how loud each is (<see cref="Loudness"/>) and how near the mix comes to clipping.
/// </summary>
public sealed class Listen(HeadlessGame game, TextWriter output)
{
    /// <summary>How long the mix goes on after the last tap, in seconds, for the last sounds to ring out.</summary>
    private const double TailSeconds = 4;

    /// <summary>The mixer's rounding of peaks starts here.</summary>
    private const float Knee = 0.7f;

    /// <summary>Copies of a sound that start closer together than this, in samples, are heard as one.</summary>
    private const int ShortestFade = (int)(0.012 * Mixer.SampleRate) * Mixer.Channels;

    /// <summary>The sounds of a slam, of its payout and of the buttons about the table.</summary>
    private static readonly SoundEnums[] Lobby =
    [
        SoundEnums.UI_BUTTON_TAPFILE, SoundEnums.SLAM_BUTTON_CLICKSOUNDFILE, SoundEnums.SLAM_BUTTON_HALF_CLICKSOUNDFILE,
        SoundEnums.X_MULTIPLIER_TAPFILEFILE, SoundEnums.HOLD_SLAM_SOUND, SoundEnums.POG_SMASHER_HIT_POGS_TOWERFILE,
        SoundEnums.POGS_HIT_AFTER_SLAMFILE, SoundEnums.POGS_PICK_UPFILE, SoundEnums.DROP_POGS_FROM_HANDFILE,
        SoundEnums.COINS_ACQUIRE_AFTER_FLYFILE, SoundEnums.REPUTATION_ACQUIRE_AFTER_FLYFILE, SoundEnums.STRIKE_WINFILE,
        SoundEnums.LUCKY_NINE_WINFILE, SoundEnums.COLLECTION_WINFILE, SoundEnums.ALBUM_WINDOW_OPEN,
    ];

    private readonly List<(double At, SoundClip Clip)> _played = [];

    public void Run(string folder)
    {
        Directory.CreateDirectory(folder);
        var music = MusicLibrary.Clip(MusicEnums.BACKGROUND_MUSICFILE);
        var musicSamples = music.Render();
        var musicLevel = Loudness.Typical(musicSamples);
        Wav.Write(Path.Join(folder, "music.wav"), musicSamples);
        output.WriteLine($"{"music",-36} peak {Decibels(Peak(musicSamples)),6:0.0}  loudness {musicLevel,6:0.0} (median; "
            + $"{Loudness.Share(musicSamples, 0.9):0.0} in its loudest tenth)");
        foreach (var sound in Lobby)
        {
            var samples = SoundLibrary.Clip(sound).Render();
            Wav.Write(Path.Join(folder, $"{sound}.wav"), samples);
            var level = Loudness.Loudest(samples);
            output.WriteLine($"{sound,-36} peak {Decibels(Peak(samples)),6:0.0}  loudness {level,6:0.0} "
                + $"({level - musicLevel:+0.0;-0.0} over the music)");
        }

        var start = Time.Real;
        Mixer.Current.Sound.Played += clip => _played.Add((Time.Real - start, clip));
        Play();
        var mix = Mix(musicSamples, (int)((Time.Real - start + TailSeconds) * Mixer.SampleRate));
        var loudest = Enumerable.Range(0, mix.Length).MaxBy(i => Math.Abs(mix[i]));
        var rounded = mix.Count(sample => Math.Abs(sample) > Knee);
        var at = loudest / Mixer.Channels / (double)Mixer.SampleRate;
        output.WriteLine($"mix: peak {Decibels(Math.Abs(mix[loudest])):0.0} dBFS at {at:0.0} s before the mixer rounds it off; "
            + $"{100.0 * rounded / mix.Length:0.000}% of the samples above its knee at {Decibels(Knee):0.0} dBFS");
        Wav.Write(Path.Join(folder, "lobby.wav"), [.. mix.Select(sample => (short)(Round(sample) * short.MaxValue))]);
    }

    private static float Peak(short[] samples) => samples.Max(sample => Math.Abs((float)sample)) / short.MaxValue;

    private static double Decibels(float level) => 20 * Math.Log10(level);

    /// <summary>The mixer's own rounding of the peaks above the knee.</summary>
    private static float Round(float sample)
    {
        var excess = Math.Abs(sample) - Knee;
        return excess > 0 ? MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample) : sample;
    }

    /// <summary>Half a minute in the lobby: the prize road, a bet, two plain slams and one that wins a combination.</summary>
    private void Play()
    {
        game.UntilLoaded();
        game.Wait(2);
        game.Tap("ProgressionButton");
        game.Wait(1.5);
        game.Tap("ProgressionScreen/BackButton");
        game.Wait(1.5);
        game.Tap("BetButton");
        game.Wait(1);
        PogRewardProvider.OverrideStrategy(new StackedDeck(5));
        game.Hold("SlamButton", 0.7);
        game.Wait(6);
        PogRewardProvider.OverrideStrategy(new StackedDeck(9));
        game.Hold("SlamButton", 0.5);
        game.Wait(6);
        game.Hold("SlamButton", 0.9);
        game.Wait(10);
    }

    /// <summary>
    /// Lays every sound that was played over the looping tune, unrounded. As in the mixer, a copy that starts with another
    /// is dropped, and one copy too many cuts the oldest short.
    /// </summary>
    private float[] Mix(short[] music, int length)
    {
        var mix = new float[length * Mixer.Channels];
        for (var i = 0; i < mix.Length; i++)
            mix[i] = music[i % music.Length] / (float)short.MaxValue;
        var rendered = new Dictionary<SoundClip, short[]>();
        var voices = new List<(SoundClip Clip, int From, int To)>();
        foreach (var (at, clip) in _played)
        {
            if (!rendered.TryGetValue(clip, out var samples))
                rendered[clip] = samples = clip.Render();
            var from = (int)(at * Mixer.SampleRate) * Mixer.Channels;
            var copies = voices.FindAll(voice => voice.Clip == clip && voice.To > from);
            if (copies.Exists(voice => from - voice.From < ShortestFade))
                continue;
            if (copies.Count >= clip.MaxVoices)
                voices[voices.IndexOf(copies[0])] = copies[0] with { To = from };
            voices.Add((clip, from, Math.Min(from + samples.Length, mix.Length)));
        }
        foreach (var (clip, from, to) in voices)
        {
            var samples = rendered[clip];
            for (var i = from; i < to; i++)
                mix[i] += samples[i - from] / (float)short.MaxValue;
        }
        return mix;
    }

    private static class Wav
    {
        public static void Write(string path, short[] samples)
        {
            using var writer = new BinaryWriter(File.Create(path));
            writer.Write("RIFF"u8);
            writer.Write(36 + samples.Length * 2);
            writer.Write("WAVEfmt "u8);
            writer.Write(16);
            writer.Write((short)1);
            writer.Write((short)Mixer.Channels);
            writer.Write(Mixer.SampleRate);
            writer.Write(Mixer.SampleRate * Mixer.Channels * 2);
            writer.Write((short)(Mixer.Channels * 2));
            writer.Write((short)16);
            writer.Write("data"u8);
            writer.Write(samples.Length * 2);
            foreach (var sample in samples)
                writer.Write(sample);
        }
    }
}
