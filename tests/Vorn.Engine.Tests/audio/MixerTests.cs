/*
 * Checks playing, fading, muting and mixing without a sound device. Tone makes a short clip, and
 * time passes in one of two ways: StepSeconds runs the engine, while Loudest pulls samples from
 * the mixer itself and returns their peak.
 */
namespace Vorn.Engine.Tests;

public sealed class MixerTests : EngineTest
{
    private static readonly Instrument Organ = new() { Overtones = [new(1, 1)], Sustain = 1 };

    private static SoundClip Tone(bool loops = false)
    {
        var clip = new SoundClip(score => score.Level(0.9f, room: 0).Tune(Organ, 0, 0.5f, "A4")) { Loops = loops };
        clip.PrepareAsync().Wait();
        return clip;
    }

    private static float Loudest(float seconds)
    {
        var buffer = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        Mixer.Current.Read(buffer);
        return buffer.Max(Math.Abs);
    }

    [Fact]
    public void Without_a_device_a_sound_ends_on_time_and_a_loop_when_stopped()
    {
        var (once, loop, channel) = (Tone(), Tone(loops: true), Mixer.Current.Sound);
        channel.Play(once);
        channel.Play(loop);
        StepSeconds(0.4);
        Assert.True(channel.IsPlaying(once));
        StepSeconds(5);
        Assert.False(channel.IsPlaying(once));
        Assert.True(channel.IsPlaying(loop));
        channel.Stop(loop);
        Assert.False(channel.IsPlaying(loop));
    }

    [Fact]
    public void Music_fades_in_mutes_and_stops()
    {
        var music = Mixer.Current.Music;
        music.Play(Tone(loops: true), fadeInSeconds: 1);
        // A tenth of the way into the one-second fade, a linear rise to 0.9 would have reached
        // 0.09.
        Assert.InRange(Loudest(0.1f), 0.01f, 0.1f);
        Assert.InRange(Loudest(2), 0.8f, 1);

        music.Muted = true;
        // This read is dropped: it leaves the music 0.02 seconds to die away before exact silence
        // is required.
        Loudest(0.02f);
        Assert.Equal(0, Loudest(0.1f));
        music.Muted = false;
        Assert.True(Loudest(0.5f) > 0.5f);
        music.StopAll();
        Loudest(0.02f);
        Assert.Equal(0, Loudest(0.1f));
    }

    [Fact]
    public void Loud_sounds_together_do_not_clip()
    {
        for (var i = 0; i < 2; i++)
            Mixer.Current.Sound.Play(Tone());
        // Two tones of level 0.9 could add up to 1.8, yet the mix must stay under 1 without
        // falling below 0.9.
        Assert.InRange(Loudest(0.3f), 0.9f, 0.9999f);
    }
}
