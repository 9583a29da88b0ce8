/*
 * Renders the sounds and tunes to 16-bit samples and measures them, so that a badly made clip
 * fails by name. AssertWellMade holds the rules that sounds and tunes share: length, peak, mean
 * level and clean edges. The last test weighs sounds against the background music, by loudness for
 * the taps and by peak for the winning sounds.
 */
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
        // The empty sound must render no samples at all, which is why the loop leaves it out: the
        // peak and the edge checks would throw on an empty array.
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

    [Fact]
    public void The_tables_feedback_is_heard_over_the_music_and_its_loudest_sounds_leave_the_mixers_knee_alone()
    {
        var music = MusicLibrary.Clip(MusicEnums.BACKGROUND_MUSICFILE).Render();
        var loudMusic = Loudness.Share(music, 0.9);
        foreach (var tap in (SoundEnums[])[SoundEnums.UI_BUTTON_TAPFILE, SoundEnums.SLAM_BUTTON_CLICKSOUNDFILE,
                     SoundEnums.SLAM_BUTTON_HALF_CLICKSOUNDFILE])
        {
            var level = Loudness.Loudest(SoundLibrary.Clip(tap).Render());
            Assert.True(level > loudMusic + 2, $"{tap} is at {level:0.0}, and the loud parts of the music at {loudMusic:0.0}.");
        }

        // Were they to peak together, the tune and any of these would still stay under the level at which the mixer
        // starts to round peaks off.
        const float knee = 0.7f;
        // Adding the two peaks gives the worst case, whatever the moment at which the sound
        // starts. Peaks of 0.3 and 0.35 would pass at 0.65, while 0.4 and 0.35 would fail at 0.75.
        foreach (var loud in (SoundEnums[])[SoundEnums.POG_SMASHER_HIT_POGS_TOWERFILE, SoundEnums.STRIKE_WINFILE,
                     SoundEnums.LUCKY_NINE_WINFILE, SoundEnums.COLLECTION_WINFILE])
            Assert.True(Peak(SoundLibrary.Clip(loud).Render()) + Peak(music) < knee, $"{loud} is too loud for the music.");
    }

    /// <summary>
    /// The cast comes before Math.Abs because the absolute value of -32768 does not fit a short and
    /// would throw.
    /// </summary>
    private static float Peak(short[] samples) => samples.Max(sample => Math.Abs((float)sample)) / short.MaxValue;

    private static float Seconds(short[] samples) => (float)samples.Length / Mixer.Channels / Mixer.SampleRate;

    private static void AssertWellMade(Enum id, SoundClip clip, short[] samples, float longestSeconds)
    {
        Assert.True(Seconds(samples) > 0.03f && Seconds(samples) < longestSeconds, $"{id} lasts {Seconds(samples)} s.");
        var peak = Peak(samples);
        var power = Math.Sqrt(samples.Average(sample => (double)sample * sample)) / short.MaxValue;
        Assert.True(peak < 0.8f && power > 0.008, $"{id} peaks at {peak} with a mean level of {power}.");

        // Samples of the channels are interleaved, so stepping back by the channel count compares
        // the first channel with itself.
        var (first, last) = (samples[0], samples[^Mixer.Channels]);
        // A loop is heard across its seam, so only the step from end to start counts: edges of
        // 5000 and 5100 jump by 100 and pass. A clip played once meets silence at both ends, so
        // the same edges would count as 5100 and fail.
        var jump = clip.Loops ? Math.Abs(first - last) : Math.Max(Math.Abs(first), Math.Abs(last));
        Assert.True(jump < 400, $"{id} clicks at its edge.");
    }
}
