using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Vorn.Game.Tests;

public sealed class SoundTests
{
    [Fact]
    public void Every_sound_is_audible_unclipped_free_of_clicks_and_its_own()
    {
        var heard = new HashSet<string>();
        foreach (var sound in Enum.GetValues<SoundEnums>().Where(sound => sound != SoundEnums.EMPTYSOUNDFILE))
        {
            var clip = SoundLibrary.Clip(sound);
            var samples = clip.Render();
            AssertWellMade(sound, clip, samples, longestSeconds: 4);
            Assert.True(heard.Add(Convert.ToHexString(MD5.HashData(MemoryMarshal.AsBytes(samples.AsSpan())))), $"{sound} is a copy.");
        }
        Assert.Empty(SoundLibrary.Clip(SoundEnums.EMPTYSOUNDFILE).Render());
    }

    [Fact]
    public void Both_tunes_are_long_and_loop_without_a_click()
    {
        foreach (var music in Enum.GetValues<MusicEnums>())
        {
            var samples = MusicLibrary.Clip(music).Render();
            AssertWellMade(music, MusicLibrary.Clip(music), samples, longestSeconds: 120);
            Assert.True(Seconds(samples) > 40);
        }
    }

    private static float Seconds(short[] samples) => (float)samples.Length / Mixer.Channels / Mixer.SampleRate;

    private static void AssertWellMade(Enum id, SoundClip clip, short[] samples, float longestSeconds)
    {
        Assert.True(Seconds(samples) > 0.03f && Seconds(samples) < longestSeconds, $"{id} lasts {Seconds(samples)} s.");
        var peak = samples.Max(sample => Math.Abs((float)sample)) / short.MaxValue;
        var power = Math.Sqrt(samples.Average(sample => (double)sample * sample)) / short.MaxValue;
        Assert.True(peak < 0.8f && power > 0.008, $"{id} peaks at {peak} with a mean level of {power}.");

        var (first, last) = (samples[0], samples[^Mixer.Channels]);
        var jump = clip.Loops ? Math.Abs(first - last) : Math.Max(Math.Abs(first), Math.Abs(last));
        Assert.True(jump < 400, $"{id} clicks at its edge.");
    }
}
