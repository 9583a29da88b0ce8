namespace Vorn.Engine;

/// <summary>
/// One note. Times are in seconds and pitches in hertz; the pitch slides to <paramref name="EndPitch"/> as it sounds.
/// </summary>
internal readonly record struct Note(Instrument Instrument, float At, float Length, float Pitch, float EndPitch, float Gain);

/// <summary>The notes of a clip, and the room that they are played in.</summary>
public sealed class Score
{
    /// <summary>How long the room rings on after the last note, in seconds.</summary>
    private const float RoomTail = 0.45f;

    private const string Letters = "C D EF G A B";

    /// <summary>The loudest sample of the finished clip, from 0 to 1.</summary>
    public float Peak { get; set; } = 0.45f;

    /// <summary>How much reverberation is mixed in, from 0 to 1.</summary>
    public float Room { get; set; } = 0.12f;

    /// <summary>The length of a loop, in seconds: whatever rings past it is heard at the start.</summary>
    public float? LoopSeconds { get; set; }

    internal List<Note> Notes { get; } = [];

    internal float Seconds => LoopSeconds ?? RingSeconds;

    internal float RingSeconds =>
        Notes.Count == 0 ? 0 : Notes.Max(note => note.At + note.Length + note.Instrument.Release) + (Room > 0 ? RoomTail : 0);

    /// <summary>The frequency of a note written as "C4", "F#5" or "Bb3".</summary>
    public static float Pitch(string name)
    {
        var accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        var fromA4 = Letters.IndexOf(name[0]) + accidental + 12 * (name[^1] - '4') - 9;
        return 440 * MathF.Pow(2, fromA4 / 12f);
    }

    public Score Level(float peak, float? room = null)
    {
        Peak = peak;
        Room = room ?? Room;
        return this;
    }

    public Score Slide(Instrument instrument, float at, float length, float from, float to, float gain = 1)
    {
        Notes.Add(new Note(instrument, at, length, from, to, gain));
        return this;
    }

    public Score Hit(Instrument instrument, float at, float pitch, float gain = 1) =>
        Slide(instrument, at, instrument.Decay * 4, pitch, pitch, gain);

    /// <summary>
    /// Plays steps separated by spaces, one each <paramref name="step"/> seconds: a note, a chord ("C4+E4"), a rest (".")
    /// or a hold ("-"). Bar lines ("|") are only for the reader.
    /// </summary>
    public Score Tune(Instrument instrument, float at, float step, string tune, float gain = 1)
    {
        var steps = tune.Split([' ', '|', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < steps.Length; i++)
        {
            if (steps[i] is "." or "-")
                continue;

            var held = 1 + steps.Skip(i + 1).TakeWhile(next => next == "-").Count();
            var length = instrument.Sustain > 0 ? held * step : instrument.Decay * 4;
            foreach (var pitch in steps[i].Split('+').Select(Pitch))
                Slide(instrument, at + i * step, length, pitch, pitch, gain);
        }
        return this;
    }

    /// <summary>Uneven hits that thin out and fade, as of things spilling. The same call always gives the same hits.</summary>
    public Score Scatter(Instrument instrument, float at, float seconds, int count, float lowest, float highest, float gain = 1)
    {
        var random = new Random(count * 31 + (int)lowest + Notes.Count);
        for (var i = 0; i < count; i++)
        {
            var along = (i + random.NextSingle() * 0.7f) / count;
            var pitch = float.Lerp(lowest, highest, random.NextSingle());
            Hit(instrument, at + seconds * along * (0.5f + 0.5f * along), pitch, gain * (1 - 0.65f * along));
        }
        return this;
    }
}
