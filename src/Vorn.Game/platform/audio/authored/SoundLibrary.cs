/*
 * Writes a small score for each sound id and wraps it in a clip, kept in an array that Clip reads
 * by the id's value. Create makes the clip and its playing options, and Write fills the score by
 * asking six tables in turn, from Controls to Events. A table returns the score if it knows the id
 * and null if it doesn't, which is what passes the search on. To add a sound, give its id an arm
 * in one of the tables.
 */
using static Vorn.Platform.Band;
using static Vorn.Platform.SoundEnums;

namespace Vorn.Platform;

/// <summary>
/// The clip behind each sound id. Pitched sounds keep to C major, like the music, so that they never clash with it.
/// </summary>
public static class SoundLibrary
{
    /// <summary>
    /// GetValues gives the ids sorted by value, so position and value agree only while the enum
    /// runs from zero without gaps or repeats. Clip relies on that.
    /// </summary>
    private static readonly SoundClip[] Clips = Array.ConvertAll(Enum.GetValues<SoundEnums>(), Create);

    /// <summary>
    /// AudioService hands this list to the mixer at start-up to be prepared.
    /// </summary>
    public static IReadOnlyList<SoundClip> All => Clips;

    /// <summary>
    /// A value outside the enum throws, as no clip stands at that index.
    /// </summary>
    public static SoundClip Clip(SoundEnums sound) => Clips[(int)sound];

    /// <summary>
    /// The options belong to the clip, not to the notes. The one looping sound also needs its
    /// LoopSeconds, which Railway sets on the score. Eight sounds, among them the cap hits, pickups
    /// and dozer coins, get a pitch spread of 0.06; the rest get 0.
    /// </summary>
    private static SoundClip Create(SoundEnums sound) => new(score => Write(sound, score))
    {
        Loops = sound is GOLD_RUSH_RAILWAY_LOOP,
        PitchSpread = sound is POG_SMASHER_HIT_POGS_TOWERFILE or POGS_HIT_AFTER_SLAMFILE or DROP_POGS_FROM_HANDFILE
            or POGS_PICK_UPFILE or POG_DESTROY_AFTER_PICK_UPFILE or TOKEN_FALL_DOZER or COIN_COLLECT_DOZER or TAP_MASCOT_FILE
            ? 0.06f
            : 0,
    };

    /// <summary>
    /// Only the matching arm runs, so the tables before it leave the score untouched. If two tables
    /// held the same id, the earlier would win and the later would be ignored. An id that is in
    /// none of them throws nothing; its score just stays empty, so a forgotten sound shows up as
    /// silence. The result is discarded because the notes are already in the score.
    /// </summary>
    private static void Write(SoundEnums sound, Score s) =>
        _ = Controls(sound, s) ?? Table(sound, s) ?? Rewards(sound, s) ?? City(sound, s) ?? Raids(sound, s) ?? Events(sound, s);

    /// <summary>
    /// Times are set so that one part answers another. In the multiplier tap, three clacks at 0,
    /// 0.04 and 0.08 s lead to the marimba's G5 at 0.1 s and C6 at 0.15 s. The album window's
    /// whoosh ends at 0.16 s, just before the wood and pluck land together at 0.2 s. The two slam
    /// clicks differ in pitch, 420 for the half click and 560 for the full one.
    /// </summary>
    private static Score? Controls(SoundEnums sound, Score s) => sound switch
    {
        UI_BUTTON_TAPFILE => s.Level(0.38f, 0.04f).Pop(0, 480).Hit(Wood, 0, 900, 0.5f),
        X_MULTIPLIER_TAPFILEFILE => s.Level(0.3f).Run(Clack, 0, 0.12f, 3, 900, 1500, 0.6f).Tune(Marimba, 0.1f, 0.05f, "G5 C6"),
        SLAM_BUTTON_HALF_CLICKSOUNDFILE => s.Level(0.42f, 0).Hit(Wood, 0, 420).Hit(Drum, 0, 150, 0.4f),
        SLAM_BUTTON_CLICKSOUNDFILE => s.Level(0.44f, 0).Hit(Wood, 0, 560).Hit(Clack, 0.035f, 1100, 0.5f),
        TAP_MASCOT_FILE => s.Level(0.32f).Slide(Throat, 0, 0.07f, 520, 800).Slide(Throat, 0.15f, 0.11f, 640, 1050),
        TUTORIAL_BALLOON_POP => s.Level(0.3f).Pop(0, 620).Tune(Marimba, 0.05f, 0.06f, "C6 G6", 0.5f),
        ALBUM_WINDOW_OPEN => s.Level(0.3f).Whoosh(0, 0.16f, 900, 3200).Hit(Wood, 0.2f, 260)
            .Tune(Pluck, 0.2f, 0.06f, "C5 G5", 0.6f),
        ALBUM_COLLECTION_TAP => s.Level(0.28f).Slide(Puff, 0, 0.08f, 3200, 1500, 0.4f).Tune(Marimba, 0.02f, 0.05f, "E5 A5"),
        _ => null,
    };

    /// <summary>
    /// Accents are placed by counting marks in a fanfare's text: start plus position times step. In
    /// STRIKE_WINFILE the chord is the fourth mark, at 0.2 + 3 * 0.1 = 0.5 s, where the cymbal
    /// falls. In COLLECTION_WINFILE it is the seventh, at 0.6 s, along with coins and cymbal.
    /// Changing a step or adding a mark means moving these by hand. HOLD_SLAM_SOUND climbs two
    /// octaves, 196 to 784, in 1.05 s, with 16 wood ticks about 0.066 s apart.
    /// </summary>
    private static Score? Table(SoundEnums sound, Score s) => sound switch
    {
        DROP_POGS_FROM_HANDFILE => s.Level(0.28f, 0.05f).Hit(Drum, 0, 130, 0.7f).Run(Clack, 0, 0.16f, 7, 800, 1500, 0.6f),
        HOLD_SLAM_SOUND => s.Level(0.15f, 0).Slide(Flute with { Vibrato = 0.03f, VibratoRate = 14 }, 0, 1.05f, 196, 784)
            .Run(Wood, 0, 1.05f, 16, 300, 1000, 0.4f),
        POG_SMASHER_CHARGE_SOUNDFILE => s.Level(0.22f).Whoosh(0, 0.4f, 250, 1500)
            .Slide(Zap with { Attack = 0.2f }, 0, 0.4f, 130, 390),
        POG_SMASHER_HIT_POGS_TOWERFILE => s.Level(0.52f, 0.08f).Hit(Drum with { Decay = 0.12f, Snap = 2.4f }, 0, 62, 1.3f)
            .Hit(Wood, 0, 310, 0.9f).Hit(Snare, 0, 1900, 0.6f).Scatter(Clack, 0.005f, 0.14f, 8, 900, 2100, 0.55f),
        POGS_HIT_AFTER_SLAMFILE => s.Level(0.3f, 0.06f).Scatter(Clack, 0, 0.42f, 13, 750, 1700)
            .Scatter(Drum, 0, 0.2f, 3, 130, 190, 0.4f),
        POGS_PICK_UPFILE => s.Level(0.24f).Whoosh(0, 0.14f, 700, 2200, 0.4f).Run(Clack, 0.05f, 0.16f, 4, 1100, 1700, 0.7f),
        POG_DESTROY_AFTER_PICK_UPFILE => s.Level(0.32f).Pop(0, 380).Poof(0, 3000, 0.3f)
            .Scatter(Clack, 0.02f, 0.14f, 5, 1500, 2600, 0.4f),
        POG_ENERGY_TYPE_CONVERTATIONFILE => s.Level(0.34f).Slide(Zap, 0, 0.22f, 330, 1320)
            .Tune(Bell, 0.16f, 0.06f, "E6 A6", 0.5f),
        POG_SHIELD_TYPE_CONVERTATIONFILE => s.Level(0.36f).Whoosh(0, 0.1f, 1500, 4000, 0.3f).Hit(Anvil, 0.1f, 784)
            .Tune(Pad with { Attack = 0.05f }, 0.1f, 0.25f, "C4+G4", 0.3f),
        POG_SEASON_TYPE_CONVERTATIONFILE => s.Level(0.32f).Tune(Bell, 0, 0.05f, "A5 C6 E6 A6").Sparkle(0.1f, 0.3f),
        POG_ROBBERY_TYPE_TRANSITIONFILE => s.Tune(Brass, 0, 0.11f, "A3+E4 A3+E4 . C4+G4 D4+A4 - -")
            .Run(Drum, 0, 0.55f, 5, 90, 130, 1.4f),
        POG_STEAL_TYPE_TRANSITIONFILE => s.Tune(Pluck, 0, 0.1f, "A3 . C4 . D4 D#4 E4 . A4+E5")
            .Run(Shaker, 0, 0.8f, 8, 6000, 6000, 0.2f),
        STRIKE_WINFILE => s.Level(0.46f).Boom(0, 70).Scatter(Wood, 0, 0.3f, 10, 400, 900, 0.7f)
            .Fanfare(0.2f, 0.1f, "G4 G4 G4 C5+E5+G5 - - - -").Cymbal(0.5f),
        LUCKY_NINE_WINFILE => s.Level(0.44f).Tune(Bell, 0, 0.06f, "C5 D5 E5 G5 A5 C6 D6 E6 G6", 0.6f)
            .Fanfare(0.58f, 0.12f, "F5+A5 . E5+G5+C6 - -").Sparkle(0.6f, 0.8f),
        COLLECTION_WINFILE => s.Level(0.46f).Fanfare(0, 0.1f, "C4 E4 G4 C5 - G4 C5+E5+G5 - - - -").Coins(0.6f, 1, 0.3f)
            .Cymbal(0.6f),
        COLLECTION_WIN_FIREWORK_ONE_EXPLODEFILE => s.Level(0.36f, 0.25f).Firework(0, 110).Sparkle(0.1f, 0.3f, 0.15f),
        _ => null,
    };

    /// <summary>
    /// The level-up bass has a step of 0.36 s, three steps of the fanfare, so its third note meets
    /// the final chord and the cymbal at 6 * 0.12 = 0.72 s. The progress bar plays 18 glints 0.05 s
    /// apart, rising almost two octaves: the last is at about 1937, since Run stops short of its
    /// end pitch of 2093. PACKAGE_POG_APPEARFILE can give a step of 0 because its tune is a single
    /// note with nothing after it to space.
    /// </summary>
    private static Score? Rewards(SoundEnums sound, Score s) => sound switch
    {
        COINS_ACQUIRE_AFTER_FLYFILE => s.Level(0.24f).Tune(Coin, 0, 0.06f, "G6 C7").Coins(0.1f, 0.35f),
        REPUTATION_ACQUIRE_AFTER_FLYFILE => s.Level(0.24f).Tune(Bell, 0, 0.07f, "G5 D6 G6").Sparkle(0.12f, 0.2f),
        LEVEL_UP_FANFAREFILE => s.Level(0.55f).Fanfare(0, 0.12f, "G4 C5 E5 G5 - E5 C5+G5+C6 - - - -")
            .Tune(Bass, 0, 0.36f, "C3 G2 C3 -", 0.6f).Cymbal(0.72f),
        LEVEL_UP_NEW_ITEM_APPEARFILE => s.Level(0.36f).Pop(0, 330).Tune(Bell, 0.06f, 0.07f, "C6 G6", 0.6f).Sparkle(0.1f, 0.25f),
        LEVEL_UP_NEXT_ITEM_APPEARFILE => s.Level(0.3f).Pop(0, 290).Tune(Marimba, 0.05f, 0.07f, "D5 G5", 0.8f),
        LEVEL_UP_PROGRESSBARFILLFILE => s.Level(0.2f).Run(Glint, 0, 0.9f, 18, 523, 2093),
        PACKAGE_OPEN_TAPFILE => s.Level(0.32f).Hit(Drum, 0, 170).Scatter(Shaker, 0, 0.14f, 5, 2500, 5000, 0.5f),
        PACKAGE_OPEN_PROCESSFILE => s.Level(0.34f).Run(Snare with { Decay = 0.012f }, 0, 0.55f, 26, 1200, 4800)
            .Whoosh(0.1f, 0.5f, 400, 2000),
        PACKAGE_EXPLODE => s.Level(0.52f).Boom(0, 95).Pop(0, 260).Tune(Bell, 0.05f, 0.03f, "C5 G5 C6 E6", 0.4f)
            .Sparkle(0.1f, 0.6f),
        PACKAGE_POG_APPEARFILE => s.Level(0.3f).Pop(0, 420).Tune(Bell, 0.05f, 0, "E6", 0.5f),
        PACKAGE_POG_ROTATEFILE => s.Level(0.24f).Whoosh(0, 0.09f, 900, 2600).Whoosh(0.12f, 0.09f, 1300, 3400)
            .Hit(Clack, 0.26f, 1400),
        PACKAGE_POG_FLY_TO_ALBUMFILE => s.Level(0.26f).Whoosh(0, 0.26f, 2800, 700).Slide(Flute, 0, 0.26f, 1319, 659, 0.3f),
        COLLECTION_COMPLETE_FILE => s.Level(0.55f, 0.2f).Fanfare(0, 0.13f, "C5+E5 . C5+E5 D5+F5 - D5+G5 E5+G5+C6 - - - -")
            .Sparkle(0.8f, 1).Applause(0.8f, 1.2f),
        SEASON_EVENT_GET_REWARD => s.Level(0.4f).Tune(Marimba, 0, 0.07f, "F5 A5 C6 F6+A5").Sparkle(0.2f, 0.45f),
        SEASON_EVENT_FINISHFILE => s.Level(0.5f, 0.2f).Fanfare(0, 0.16f, "A4+C5 - B4+D5 - C5+E5+G5 - - -").Sparkle(0.6f, 0.9f),
        DAILY_REWARD_DESTROY_DAY_REWARD => s.Level(0.38f).Poof(0, 2200).Pop(0, 300).Tune(Marimba, 0.08f, 0.06f, "C6 E6 G6", 0.6f),
        SPEND_SKIPIT => s.Level(0.32f).Run(Snare with { Decay = 0.01f }, 0, 0.14f, 7, 2000, 4000)
            .Tune(Bell, 0.15f, 0.06f, "D6 G6", 0.7f),
        LEAGUES_POSITION_CHANGEFILE => s.Level(0.32f).Whoosh(0, 0.25f, 500, 2400, 0.3f).Tune(Pluck, 0.05f, 0.07f, "E4 G4 C5 E5"),
        _ => null,
    };

    /// <summary>
    /// FINISH_CITYFILE opens with three pickup notes, so its bass waits 3 * 0.13 = 0.39 s and then
    /// moves once in three steps. Its fourth note, the cymbal and the closing chord all meet at 12
    /// * 0.13 = 1.56 s, with the applause beginning just before. The upgrade sound is a sequence:
    /// three knocks 0.15 s apart, two whooshes at 0.42 and 0.58 s, then two higher knocks from 0.75
    /// s.
    /// </summary>
    private static Score? City(SoundEnums sound, Score s) => sound switch
    {
        BUILDING_TAP_CASH_BUTTONFILE => s.Level(0.36f).Run(Clack, 0, 0.09f, 2, 700, 1000).Tune(Bell, 0.09f, 0, "E6+G6", 0.5f)
            .Coins(0.1f, 0.2f, 0.3f),
        BUILDING_UPGRADE_PROCESSFILE => s.Level(0.38f).Run(Wood, 0, 0.45f, 3, 380, 440).Run(Drum, 0, 0.45f, 3, 150, 150, 0.5f)
            .Whoosh(0.42f, 0.1f, 1300, 2100, 0.3f).Whoosh(0.58f, 0.1f, 2100, 1200, 0.3f).Run(Wood, 0.75f, 0.22f, 2, 480, 560),
        BUILDING_AFTER_UPGRADE_APPEARFILE => s.Slide(Spring, 0, 0.3f, 180, 520).Tune(Bell, 0.14f, 0.07f, "G5 C6 E6", 0.5f),
        FINISH_CITYFILE => s.Level(0.58f, 0.2f)
            .Fanfare(0, 0.13f, "G4 G4 G4 C5+E4 - - E5+G4 - - D5+F4 E5+G4 F5+A4 G5+E5+C5 - - - - -")
            .Tune(Bass, 0.39f, 0.39f, "C3 A2 G2 C3 -", 0.6f).Cymbal(1.56f).Applause(1.5f, 1.5f),
        FINISH_CITY_FIREWORK_ONE_EXPLODEFILE => s.Level(0.42f, 0.3f).Slide(Flute, 0, 0.2f, 900, 2000, 0.12f).Firework(0.22f, 75),
        NEW_CITY_TRANSITIONFILE => s.Level(0.36f, 0.25f).Whoosh(0, 0.8f, 250, 2200)
            .Tune(Pluck, 0.1f, 0.08f, "C4 E4 G4 A4 C5 E5 G5 A5 C6"),
        NEW_CITY_UNLOCKFILE => s.Level(0.48f).Run(Clack, 0, 0.16f, 2, 600, 900).Fanfare(0.2f, 0.12f, "F4+C5 G4+D5 C5+G5 - - -")
            .Sparkle(0.45f, 0.6f),
        _ => null,
    };

    /// <summary>
    /// The bank transition's bell enters with the bass's last E3, at 0.1 + 6 * 0.14 = 0.94 s. The
    /// robbery win's coins start at 0.7 s, while the bank win's come at 0.66 s, exactly on its
    /// chord. In GOLD_RUSH_GOOD_JOB six plucked notes of 0.08 s fill the 0.48 s before the fanfare.
    /// Voices are pairs of throat slides a few hundredths of a second apart, rising for cheers and
    /// falling for the failure groan. The railway loop has its own method because it must also set
    /// a loop length.
    /// </summary>
    private static Score? Raids(SoundEnums sound, Score s) => sound switch
    {
        BANK_SCENE_TRANSITIONFILE => s.Whoosh(0, 0.5f, 1800, 300, 0.3f).Tune(Bass, 0.1f, 0.14f, "A2 . C3 . E3 D#3 E3 -")
            .Tune(Bell, 0.94f, 0, "A5+C6", 0.25f),
        BANK_STEAL_LOCK_OPENINGFILE => s.Level(0.38f).Run(Clack, 0, 0.4f, 8, 1500, 1900, 0.5f).Hit(Anvil, 0.46f, 220, 0.6f)
            .Hit(Drum, 0.46f, 90),
        BANK_STEAL_COINS_POPSFILE => s.Level(0.38f).Pop(0, 280).Coins(0.04f, 0.8f),
        BANK_STEAL_FAILURE_OOHFILE => s.Level(0.34f, 0.25f).Slide(Throat, 0, 0.7f, 262, 175)
            .Slide(Throat, 0.04f, 0.7f, 330, 208, 0.6f),
        BANK_STEAL_WIN_POPUPFILE => s.Level(0.5f).Fanfare(0, 0.11f, "A4 C5 D5 D#5 E5 . A4+E5+A5 - - -").Coins(0.66f, 0.8f, 0.3f),
        BANK_STEAL_RUBY_POP => s.Level(0.34f).Pop(0, 350).Tune(Bell, 0.05f, 0.05f, "A5 E6", 0.7f),
        BANK_STEAL_RUBY_EXPLODE => s.Boom(0, 100, 0.7f).Scatter(Bell with { Decay = 0.1f }, 0, 0.5f, 10, 1200, 2400, 0.4f),
        BANK_STEAL_RUBY_CHEER => s.Level(0.38f, 0.25f).Slide(Throat, 0, 0.45f, 330, 523, 0.4f)
            .Slide(Throat, 0.05f, 0.45f, 262, 440, 0.3f)
            .Applause(0.1f, 1),
        BANK_STEAL_DIAMOND_POP => s.Level(0.34f).Pop(0, 520).Tune(Bell, 0.05f, 0.05f, "C6 G6 C7", 0.6f),
        BANK_STEAL_DIAMOND_EXPLODE => s.Boom(0, 80, 0.7f).Scatter(Bell with { Decay = 0.12f }, 0, 0.7f, 16, 2000, 4200, 0.35f),
        BANK_STEAL_DIAMOND_CHEER => s.Level(0.42f, 0.25f).Slide(Throat, 0, 0.6f, 392, 659, 0.4f)
            .Slide(Throat, 0.06f, 0.6f, 330, 523, 0.3f)
            .Slide(Flute, 0.4f, 0.25f, 1400, 2300, 0.2f).Applause(0.1f, 1.5f),
        BANK_STEAL_COINS_CHEER => s.Level(0.36f, 0.25f).Slide(Throat, 0, 0.4f, 294, 440, 0.4f).Coins(0.05f, 0.6f, 0.35f)
            .Applause(0.1f, 0.8f),
        BANK_STEAL_COINS_EXPLODE => s.Boom(0, 90, 0.6f).Coins(0, 0.7f, 0.6f),
        ROBBERY_SCENE_TRANSITIONFILE => s.Whoosh(0, 0.55f, 200, 1600).Run(Drum, 0.1f, 0.48f, 6, 80, 120, 0.7f)
            .Tune(Brass, 0.6f, 0.4f, "A2+E3+A3", 0.4f),
        ROBBERY_CLICK_ON_TARGETFILE => s.Level(0.3f).Tune(Glint, 0, 0.07f, "A5 A5 E6").Hit(Wood, 0, 500, 0.6f),
        ROBBERY_HAMMER_HIT_SHIELDFILE => s.Level(0.58f).Hit(Anvil with { Decay = 0.3f }, 0, 392).Hit(Drum, 0, 110)
            .Slide(Spring, 0.1f, 0.4f, 330, 200, 0.4f),
        ROBBERY_HAMMER_HIT_TARGETFILE => s.Level(0.68f).Boom(0, 55, 1.3f).Scatter(Wood, 0.03f, 0.7f, 14, 200, 700, 0.6f),
        ROBBERY_SCENE_WIN_POPUPFILE => s.Level(0.5f).Fanfare(0, 0.12f, "E4+A4 . E4+A4 G4+C5 A4+D5 - A4+E5 - - -")
            .Coins(0.7f, 0.6f, 0.3f),
        GOLD_RUSH_COINS_COLLECT => s.Level(0.26f).Tune(Coin, 0, 0.045f, "E6 G6 E7"),
        GOLD_RUSH_GOOD_JOB => s.Level(0.46f).Tune(Pluck, 0, 0.08f, "G3 B3 D4 G4 B4 D5").Fanfare(0.48f, 0.12f, "B4+D5 C5+E5 - -"),
        GOLD_RUSH_YAHOO => s.Level(0.38f, 0.3f).Slide(Throat, 0, 0.12f, 330, 440).Slide(Throat, 0.2f, 0.12f, 520, 880)
            .Slide(Throat, 0.34f, 0.4f, 880, 590),
        GOLD_RUSH_RAILWAY_LOOP => Railway(s),
        GOLD_RUSH_RAILWAY_LOOP_STOP => s.Level(0.3f).Slide(Wind with { Resonance = 25 }, 0, 0.9f, 2300, 1500)
            .Scatter(Wood, 0, 0.9f, 7, 200, 260),
        GOLD_RUSH_RAILWAY_LOOP_STOP_END => s.Level(0.4f).Hit(Drum, 0, 85).Hit(Anvil, 0, 180, 0.4f)
            .Slide(Puff, 0.1f, 0.5f, 4500, 3000, 0.4f),
        GOLD_RUSH_FIRE => s.Level(0.26f).Slide(Wind, 0, 2, 3200, 1800, 0.3f)
            .Scatter(Snare with { Decay = 0.006f }, 0, 2, 70, 2000, 6000),
        _ => null,
    };

    /// <summary>
    /// The arena win rolls eight snare hits through the first 0.3 s, right up to the fanfare, whose
    /// top chord lands with cymbal and applause at 0.3 + 5 * 0.12 = 0.9 s. The arena loss steps
    /// down G3, F#3, F3 every 0.26 s, and the slide at 0.78 s carries on from there, sagging from
    /// 165 to 156. The three fireworks of ROULETTE_SALUT start before the crackle of the one before
    /// has ended, so they overlap.
    /// </summary>
    private static Score? Events(SoundEnums sound, Score s) => sound switch
    {
        PIGG_APPEAR_FILE => s.Level(0.36f).Slide(Spring, 0, 0.25f, 150, 400)
            .Slide(Throat with { VibratoRate = 38, Vibrato = 0.15f }, 0.25f, 0.14f, 190, 260, 0.5f),
        PIGG_TAP_FILE => s.Level(0.34f).Hit(Anvil with { Decay = 0.04f }, 0, 1050).Coins(0.04f, 0.16f, 0.4f),
        PIGG_BREAK_FILE => s.Level(0.55f).Hit(Drum, 0, 100).Scatter(Anvil with { Decay = 0.03f }, 0, 0.3f, 12, 900, 2400, 0.5f)
            .Coins(0.15f, 1),
        GLITTER_CART_FILL => s.Level(0.24f).Sparkle(0, 0.5f, 1).Scatter(Shaker, 0, 0.5f, 12, 5000, 8000, 0.5f),
        GLITTER_STAR_HIT => s.Level(0.3f).Hit(Drum, 0, 220, 0.4f).Tune(Bell, 0, 0.03f, "A6 E7"),
        ROULETTE_LAST_CLICK => s.Level(0.22f, 0).Hit(Clack, 0, 1250).Hit(Wood, 0, 620, 0.4f),
        ROULETTE_DISSAPEARE => s.Level(0.28f).Whoosh(0, 0.35f, 2400, 300).Run(Glint, 0, 0.35f, 6, 1568, 523, 0.4f),
        ROULETTE_POOF => s.Level(0.36f).Poof(0, 1500).Hit(Drum, 0, 140, 0.4f),
        ROULETTE_REWARD => s.Tune(Bell, 0, 0.08f, "G5 C6 G5 C6 E6 G6+C6").Sparkle(0.4f, 0.5f),
        ROULETTE_SALUT => s.Level(0.45f, 0.25f).Firework(0, 120).Firework(0.25f, 90).Firework(0.55f, 105),
        EXPEDITION_ALBUM_APPEAR => s.Level(0.36f).Whoosh(0, 0.22f, 400, 1400).Hit(Drum, 0.24f, 120)
            .Tune(Flute, 0.24f, 0.1f, "D5 G5 -", 0.5f),
        EXPEDITION_CAP_APPEAR => s.Level(0.34f).Pop(0, 310).Tune(Flute, 0.05f, 0.07f, "G5 A5 D6 -", 0.5f).Sparkle(0.2f, 0.3f),
        EXPEDITION_CAP_HIT_ALBUM => s.Level(0.38f).Hit(Drum, 0, 145).Hit(Clack, 0, 950).Tune(Bell, 0.03f, 0, "G5+D6", 0.3f),
        MYSTERY_ALBUM_OPEN_CAP => s.Level(0.42f, 0.3f).Hit(Wood, 0, 330).Scatter(Clack, 0, 0.2f, 6, 700, 1500, 0.5f)
            .Tune(Bell, 0.12f, 0.08f, "F5 A5 B5 E6", 0.5f),
        BOMB_BLAST_DOZER => s.Level(0.66f).Boom(0, 48, 1.4f).Coins(0.12f, 0.5f, 0.2f),
        BONUS_COLLECT_DOZER => s.Level(0.36f).Tune(Marimba, 0, 0.055f, "C5 G5 C6 G6").Sparkle(0.15f, 0.2f),
        COIN_COLLECT_DOZER => s.Level(0.22f).Tune(Coin, 0, 0.06f, "A6 D7"),
        FOG_APPEAR_DOZER => s.Level(0.28f, 0.3f).Whoosh(0, 0.7f, 1400, 450).Tune(Pad, 0, 0.6f, "D4+A4", 0.15f),
        HAMMER_HIT_DOZER => s.Level(0.62f).Hit(Drum with { Decay = 0.14f }, 0, 68, 1.4f).Hit(Anvil, 0, 262, 0.4f)
            .Coins(0.06f, 0.35f, 0.3f),
        TOKEN_FALL_DOZER => s.Level(0.22f).Scatter(Coin with { Decay = 0.03f }, 0, 0.2f, 4, 1500, 1650).Hit(Wood, 0, 340, 0.6f),
        ARENA_RESULT_BUBBLE_BOOM_FILE => s.Level(0.38f).Pop(0, 210).Pop(0.05f, 440, 0.5f).Poof(0.02f, 2600, 0.3f),
        ARENA_RESULT_POPUP_LOSE_FILE => s.Level(0.38f).Tune(Brass, 0, 0.26f, "G3 F#3 F3")
            .Slide(Brass with { Vibrato = 0.025f }, 0.78f, 0.7f, 165, 156),
        ARENA_RESULT_POPUP_WIN_FILE => s.Level(0.56f).Run(Snare, 0, 0.3f, 8, 1800, 1800, 0.3f)
            .Fanfare(0.3f, 0.12f, "C5+G4 . G4 C5 E5+C5 G5+E5+C5 - - - -").Cymbal(0.9f).Applause(0.9f, 1.3f),
        _ => null,
    };

    /// <summary>
    /// A wheel rhythm over steady wind. The two wood runs knock every 0.4 s, the second 0.11 s
    /// after the first, which makes the double clack of a rail joint. Equal start and end pitches
    /// keep each run level, so that nothing jumps when the loop comes round.
    /// </summary>
    private static Score Railway(Score s)
    {
        // Four knocks of 0.4 s fill exactly this length, so the gap across the seam equals the
        // others. A new length must go into the wind and the runs below too.
        s.LoopSeconds = 1.6f;
        return s.Level(0.26f, 0.05f)
            .Slide(Wind with { Attack = 0.16f }, 0, 1.6f, 170, 170, 0.35f)
            .Run(Wood, 0, 1.6f, 4, 230, 230)
            .Run(Wood, 0.11f, 1.6f, 4, 190, 190, 0.7f)
            .Run(Shaker, 0.2f, 1.6f, 8, 3000, 3000, 0.15f);
    }
}
