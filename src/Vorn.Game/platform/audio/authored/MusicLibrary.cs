/*
 * Holds the two looping tunes as note text and turns them into clips. Stroll and Duel each make a
 * Song with their step length and their bass and strum patterns, then add sections in playing
 * order. Song lays the melody, chords, bass and drums of each section from a running time and
 * moves that time on, so the order of the Section calls is the order heard.
 */
using static Vorn.Platform.Band;

namespace Vorn.Platform;

/// <summary>
/// The two tunes. Each step is a quaver and each chord lasts a bar; the sections differ so that a loop wears slowly.
/// </summary>
public static class MusicLibrary
{
    /// <summary>
    /// Melody bars, bass and strum patterns and kick strings are all written to this length, so it
    /// can't change alone.
    /// </summary>
    private const int StepsPerBar = 8;

    private const string StrollVerse = """
        E5 . G5 . A5 G5 . E5 | C5 . . E5 . . . . | F5 . A5 . G5 F5 . C5 | D5 . . . . . . . |
        E5 . G5 . A5 G5 . C6 | A5 . . E5 . . C5 . | D5 . F5 A5 . G5 . D5 | . . E5 . D5 . . . |
        """;

    private const string StrollAnswer = """
        E5 . G5 . A5 G5 . E5 | C5 . . E5 . A5 . . | A5 . C6 . A5 G5 . F5 | G5 . . D5 . . . . |
        E5 . G5 . C6 . B5 G5 | A5 . . E5 . . G5 . | F5 . E5 . D5 . . B4 | D5 . . C5 . . . . |
        """;

    private const string StrollBridge = """
        A4 - - C5 F5 - E5 - | D5 - - - . . B4 D5 | E5 - - G5 E5 - D5 - | C5 - - - . . . . |
        A4 - - C5 F5 - A5 - | G5 - - E5 C5 - - . | D5 - - E5 F5 - E5 - | D5 - - - - - . . |
        """;

    private const string StrollChimes = """
        . . . . G5 . . . | E5 . . . . . . . | . . . . A5 . . . | G5 . . . . . D5 . |
        . . . . G5 . C6 . | A5 . . . . . . . | . . F5 . . . A5 . | G5 . . . . . . . |
        """;

    private const string DuelRiff = """
        A4 . A4 C5 . A4 E5 . | D5 . C5 . A4 . . . | F4 . A4 C5 . A4 F5 . | D5 . B4 . G4 . . . |
        A4 . A4 C5 . E5 A5 . | G5 . E5 . C5 . . . | F5 . E5 C5 . A4 C5 . | B4 . . G#4 . B4 E5 . |
        """;

    private const string DuelCall = """
        D5 - - F5 A5 - - - | E5 - - C5 A4 - - - | C5 - - F5 A5 - G5 F5 | G5 - - - E5 - . . |
        F5 - - E5 D5 - F5 - | E5 - - C5 E5 - A5 - | A5 - F5 - C5 - D5 - | E5 - - - - - . . |
        """;

    /// <summary>
    /// Must follow the order of MusicEnums, as Clip uses the enum's value as the index.
    /// </summary>
    private static readonly SoundClip[] Clips = [new(Stroll) { Loops = true }, new(Duel) { Loops = true }];

    public static SoundClip Clip(MusicEnums music) => Clips[(int)music];

    /// <summary>An easy walk through town, in C major.</summary>
    private static void Stroll(Score score)
    {
        // A quaver is half a beat, so 30 / 104 is about 0.288 s at 104 beats a minute. A bar lasts
        // about 2.31 s, and the four sections of eight bars loop after about 74 s.
        const float step = 30f / 104;
        const string verse = "C Am F G C Am Dm G";
        var song = new Song(score, step, "R - . F . . R .", ". . X . . X . X");
        song.Section(verse, Marimba, StrollVerse, 0.55f, kick: "x...x...");
        song.Section("C Am F G C Am G C", Marimba, StrollAnswer, 0.55f, kick: "x...x...");
        song.Section("F G Em Am F C Dm G", Flute, StrollBridge, 0.26f, kick: "x.....x.");
        song.Section(verse, Bell, StrollChimes, 0.25f, kick: "........");
        score.Level(0.17f, 0.22f);
    }

    /// <summary>A brisker, playful stand-off in A minor.</summary>
    private static void Duel(Score score)
    {
        // At 128 beats a minute a quaver is about 0.234 s and a bar 1.875 s, so the 24 bars loop
        // after 45 s.
        const float step = 30f / 128;
        const string riff = "Am Am F G Am C F E";
        var song = new Song(score, step, "R . R R . R F .", ". X . . X . . X");
        song.Section(riff, Pluck with { Pan = 0.2f }, DuelRiff, 0.5f, kick: "x..xx...");
        song.Section("Dm Am F C Dm Am F E", Brass, DuelCall, 0.14f, kick: "x...x..x");
        song.Section(riff, Marimba, DuelRiff, 0.55f, kick: "x..xx.x.");
        score.Level(0.18f, 0.16f);
    }

    /// <summary>
    /// Lays sections end to end. In the bass pattern R is the chord's root and F its fifth; X strums the chord.
    /// </summary>
    private sealed class Song(Score score, float step, string bass, string strum)
    {
        /// <summary>
        /// Roots and fifths stay between E2 and D3, so the fifth lies below the root for some
        /// chords, such as C, and above it for others, such as F. A chord name that is missing here
        /// throws in Section.
        /// </summary>
        private static readonly Dictionary<string, (string Root, string Fifth, string Voicing)> Chords = new()
        {
            ["C"] = ("C3", "G2", "G3+C4+E4"),
            ["Dm"] = ("D3", "A2", "A3+D4+F4"),
            ["Em"] = ("E2", "B2", "G3+B3+E4"),
            ["E"] = ("E2", "B2", "G#3+B3+E4"),
            ["F"] = ("F2", "C3", "A3+C4+F4"),
            ["G"] = ("G2", "D3", "G3+B3+D4"),
            ["Am"] = ("A2", "E2", "A3+C4+E4"),
        };

        /// <summary>
        /// Where the next bar starts, in seconds. It carries over from one section to the next.
        /// </summary>
        private float _at;

        public void Section(string chords, Instrument lead, string melody, float gain, string kick)
        {
            // The whole melody is laid at once from the section's start, while the chords below
            // advance bar by bar. The melody therefore needs as many bars as there are chord
            // names, or it would run into the next section.
            score.Tune(lead, _at, step, melody, gain);
            foreach (var name in chords.Split(' '))
            {
                var (root, fifth, voicing) = Chords[name];
                // F is replaced before R because the root of the F chord is itself written with an
                // F. For that chord "R - . F" becomes "R - . C3" and then "F2 - . C3"; the other
                // way round, the new F2 would be spoiled.
                score.Tune(Bass, _at, step, bass.Replace("F", fifth).Replace("R", root), 0.42f)
                    .Tune(Pluck, _at, step, strum.Replace("X", voicing), 0.1f)
                    .Tune(Pad, _at, step * StepsPerBar, voicing, 0.04f);
                Drums(kick);
                _at += step * StepsPerBar;
            }
            // Each section moves the loop's end, so the last one sets the full length.
            score.LoopSeconds = _at;
        }

        private void Drums(string kick)
        {
            // The shaker is louder off the beat, the wood falls on the second and fourth beats,
            // and the kick plays where the pattern has an x. A pattern shorter than eight
            // characters throws.
            for (var i = 0; i < StepsPerBar; i++)
            {
                var at = _at + i * step;
                score.Hit(Shaker, at, 6500, i % 2 == 0 ? 0.025f : 0.05f);
                if (kick[i] == 'x')
                    score.Hit(Drum, at, 58, 0.35f);
                if (i % 4 == 2)
                    score.Hit(Wood, at, 740, 0.09f);
            }
        }
    }
}
