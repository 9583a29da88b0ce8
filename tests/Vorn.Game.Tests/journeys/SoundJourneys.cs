/*
 * Plays a slam, a building upgrade and a visit to the albums, and checks which sounds each one
 * sets off. The constructor records every clip the mixer reports as its enum value, and Heard
 * checks that record and then empties it, so each check covers what was played since the one
 * before.
 */
using Vorn.Workbench;
using static Vorn.Workbench.Builder;

namespace Vorn.Game.Tests;

public sealed class SoundJourneys : TableTest
{
    private readonly List<SoundEnums> _heard = [];

    /// <summary>
    /// First throws on a clip that no enum value maps to, so an unknown sound is not passed over.
    /// </summary>
    public SoundJourneys() =>
        Mixer.Current.Sound.Played += clip => _heard.Add(Enum.GetValues<SoundEnums>().First(sound => SoundLibrary.Clip(sound) == clip));

    [Fact]
    public void The_moments_of_a_slam_a_build_and_the_albums_are_heard()
    {
        Game.Hold("SlamButton", 0.6);
        UntilIdle();
        Heard(SoundEnums.HOLD_SLAM_SOUND, SoundEnums.SLAM_BUTTON_CLICKSOUNDFILE, SoundEnums.POG_SMASHER_HIT_POGS_TOWERFILE,
            SoundEnums.POGS_HIT_AFTER_SLAMFILE, SoundEnums.POGS_PICK_UPFILE, SoundEnums.COINS_ACQUIRE_AFTER_FLYFILE);

        Game.MakeRich();
        Game.OpenBuild();
        Game.Upgrade(0);
        Game.Wait(3);
        Heard(SoundEnums.BUILDING_TAP_CASH_BUTTONFILE, SoundEnums.BUILDING_UPGRADE_PROCESSFILE,
            SoundEnums.BUILDING_AFTER_UPGRADE_APPEARFILE);

        Game.LeaveBuild();
        Game.Tap("AlbumsButton");
        Game.Wait(1);
        Heard(SoundEnums.UI_BUTTON_TAPFILE, SoundEnums.ALBUM_WINDOW_OPEN);
    }

    /// <summary>
    /// Order, repeats and extra sounds are not checked.
    /// </summary>
    private void Heard(params SoundEnums[] sounds)
    {
        Assert.All(sounds, sound => Assert.Contains(sound, _heard));
        _heard.Clear();
    }
}
