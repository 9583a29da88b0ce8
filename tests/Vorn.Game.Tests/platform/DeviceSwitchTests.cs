/*
 * Checks that switching music or haptics off reaches the device and outlives a restart. Each test
 * starts a service on the base class's test setting, drives it, and reads the outcome from the
 * device's side: the static mixer, the tracks or the local motor. Relaunch followed by a fresh
 * service stands for the next run of the game.
 */
namespace Vorn.Game.Tests;

public sealed class DeviceSwitchTests : ServiceTest
{
    private static (bool Sound, bool Music) Muted => (Mixer.Current.Sound.Muted, Mixer.Current.Music.Muted);

    [Fact]
    public void A_switched_off_channel_stays_muted_through_a_pause_and_a_restart()
    {
        var audio = Start(new AudioService());
        audio.SetMusicState(false);
        audio.Mute();
        Assert.Equal((true, true), Muted);
        audio.Unmute();
        // Unmute lifts only the pause's mute; the music stays muted by its own switch.
        Assert.Equal((false, true), Muted);

        Relaunch();
        Start(new AudioService());
        Assert.Equal((false, true), Muted);
    }

    [Fact]
    public void A_change_of_music_leaves_only_the_new_track_playing()
    {
        var (town, duel) = (MusicEnums.BACKGROUND_MUSICFILE, MusicEnums.BACKGROUND_MUSIC_ARENA_LOOPFILE);
        town.Play();
        Finish(Start(new AudioService()).TransitionMusicAsync(town, duel, 1));
        Assert.Equal((false, true), (town.IsPlaying, duel.IsPlaying));
    }

    [Fact]
    public void Every_pattern_vibrates_until_the_switch_is_off()
    {
        var (haptics, motor) = (Start(new HapticsService()), (LocalHaptics)Outside.Haptics);
        foreach (var type in Enum.GetValues<HapticsCustomType>())
            Finish(HapticsService.PlayCustomHapticAsync(type));
        Assert.Equal(8, motor.Played);

        haptics.SetHapticsState(false);
        HapticsService.PlayHapticPreset(HapticPreset.Success);
        // Still 8, so the preset never reached the motor.
        Assert.Equal(8, motor.Played);
        Relaunch();
        Assert.False(Start(new HapticsService()).IsHapticsEnabled());
    }
}
