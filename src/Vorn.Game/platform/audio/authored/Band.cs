/*
 * Defines the shared instruments as settings only: overtones or noise for the colour, and an
 * envelope for how a note starts, holds and dies. Gestures, MusicLibrary and SoundLibrary play
 * them through a Score, often adjusting a copy using "with". A change here is therefore heard in
 * every sound and tune that uses the instrument or a copy that keeps the changed setting.
 */
namespace Vorn.Platform;

/// <summary>The instruments that every sound and tune is played on: a toy box of wood, bells and plastic.</summary>
internal static class Band
{
    public static readonly Instrument Marimba =
        new() { Overtones = [new(1, 1), new(4, 0.3f, 3), new(9.2f, 0.06f, 8)], Decay = 0.16f };

    /// <summary>
    /// The overtones at 2.76 and 5.4 times the pitch are not whole multiples, which gives the
    /// metallic ring.
    /// </summary>
    public static readonly Instrument Bell = new()
    {
        Overtones = [new(1, 1), new(2, 0.25f, 0.6f), new(2.76f, 0.16f, 2), new(5.4f, 0.06f, 4)],
        Decay = 0.28f,
        Pan = 0.15f,
    };

    public static readonly Instrument Glint = new() { Overtones = [new(1, 1), new(2.01f, 0.15f, 1)], Decay = 0.07f, Pan = -0.2f };

    public static readonly Instrument Coin = new()
    {
        Overtones = [new(1, 1), new(1.51f, 0.4f, 0.5f), new(2.67f, 0.25f, 1.5f)],
        Attack = 0.002f,
        Decay = 0.06f,
    };

    /// <summary>
    /// Hardly any overtone is near a whole multiple of the pitch, so it clangs more than it sings.
    /// </summary>
    public static readonly Instrument Anvil = new()
    {
        Overtones = [new(1, 1), new(1.48f, 0.7f, 0.3f), new(2.32f, 0.5f, 0.8f), new(3.7f, 0.3f, 1.6f), new(5.1f, 0.15f, 3)],
        Attack = 0.002f,
        Decay = 0.18f,
    };

    public static readonly Instrument Pluck = new()
    {
        Overtones = [new(1, 1), new(2, 0.5f, 0.8f), new(3, 0.28f, 1.8f), new(4, 0.14f, 3), new(5, 0.07f, 5)],
        Decay = 0.14f,
        Pan = -0.3f,
    };

    /// <summary>
    /// The second overtone, at 1.004, beats against the first: for a note of 440 Hz it sounds at
    /// about 441.8 Hz, a slow swell of nearly two beats a second that thickens the tone.
    /// </summary>
    public static readonly Instrument Brass = new()
    {
        Overtones = [new(1, 1), new(1.004f, 0.5f), new(2, 0.6f), new(3, 0.42f, 0.1f), new(4, 0.24f, 0.2f), new(5, 0.12f, 0.3f)],
        Attack = 0.025f,
        Decay = 0.3f,
        Sustain = 0.55f,
        Release = 0.12f,
        Vibrato = 0.003f,
    };

    public static readonly Instrument Flute = new()
    {
        Overtones = [new(1, 1), new(2, 0.14f), new(3, 0.05f)],
        Noise = 0.04f,
        Resonance = 6,
        Attack = 0.035f,
        Sustain = 0.7f,
        Release = 0.09f,
        Vibrato = 0.005f,
        Pan = 0.2f,
    };

    /// <summary>
    /// Two equal voices sit just under and over the pitch, with none exactly on it, so chords
    /// shimmer. The slow attack suits notes of a whole bar; a short note needs a copy with a
    /// quicker one, as the shield sound does with 0.05.
    /// </summary>
    public static readonly Instrument Pad = new()
    {
        Overtones = [new(0.997f, 0.6f), new(1.003f, 0.6f), new(2.002f, 0.18f)],
        Attack = 0.3f,
        Sustain = 1,
        Release = 0.45f,
    };

    public static readonly Instrument Bass = new()
    {
        Overtones = [new(1, 1), new(2, 0.45f, 0.5f), new(3, 0.18f, 1.2f)],
        Attack = 0.008f,
        Sustain = 0.3f,
        Release = 0.06f,
    };

    /// <summary>A cartoon throat, for cheers and groans.</summary>
    public static readonly Instrument Throat = new()
    {
        Overtones = [new(1, 0.8f), new(2, 1), new(3, 0.45f), new(4, 0.1f), new(7, 0.05f)],
        Attack = 0.04f,
        Sustain = 0.8f,
        Release = 0.09f,
        Vibrato = 0.02f,
    };

    public static readonly Instrument Bubble = new() { Overtones = [new(1, 1), new(2, 0.12f)], Decay = 0.06f };
    /// <summary>
    /// Copies Bubble, so it must stay below it: static fields are set in the order they are
    /// written.
    /// </summary>
    public static readonly Instrument Spring = Bubble with { Decay = 0.18f, Vibrato = 0.12f, VibratoRate = 22 };
    /// <summary>
    /// Pan goes back to 0 because the copy would otherwise keep Pluck's -0.3.
    /// </summary>
    public static readonly Instrument Zap = Pluck with { Decay = 0.2f, Vibrato = 0.07f, VibratoRate = 48, Pan = 0 };

    /// <summary>One plastic cap against another.</summary>
    public static readonly Instrument Clack = new()
    {
        Overtones = [new(1, 1), new(1.83f, 0.55f, 0.6f), new(2.9f, 0.25f, 1)],
        Noise = 0.5f,
        Resonance = 1.5f,
        Attack = 0.001f,
        Decay = 0.011f,
        Release = 0.01f,
    };

    /// <summary>
    /// Keeps Clack's overtones, resonance and release; only the values named here differ.
    /// </summary>
    public static readonly Instrument Wood = Clack with { Noise = 0.2f, Attack = 0.002f, Decay = 0.024f, Snap = 0.15f };

    public static readonly Instrument Drum = new()
    {
        Overtones = [new(1, 1), new(2.1f, 0.3f, 1.5f)],
        Attack = 0.002f,
        Decay = 0.085f,
        Snap = 1.6f,
    };

    /// <summary>
    /// This and the three below have no overtones and sound by noise alone, so the pitch given to
    /// them places the noise instead of a note.
    /// </summary>
    public static readonly Instrument Snare = new() { Noise = 1, Resonance = 0.9f, Attack = 0.002f, Decay = 0.04f };
    public static readonly Instrument Shaker = new() { Noise = 1, Resonance = 2.5f, Attack = 0.008f, Decay = 0.02f, Pan = 0.35f };
    public static readonly Instrument Puff =
        new() { Noise = 1, Resonance = 1.1f, Attack = 0.008f, Decay = 0.14f, Release = 0.1f };
    public static readonly Instrument Wind = new() { Noise = 1, Resonance = 2.2f, Attack = 0.14f, Sustain = 1, Release = 0.16f };
}
