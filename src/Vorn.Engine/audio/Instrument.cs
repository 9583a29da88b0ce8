namespace Vorn.Engine;

/// <summary>An overtone: its multiple of the pitch, its level, and how much faster than the note it dies away.</summary>
public readonly record struct Overtone(float Ratio, float Gain, float Damping = 0);

/// <summary>A timbre made of sine overtones and filtered noise, under one envelope. Times are in seconds.</summary>
public sealed record Instrument
{
    public Overtone[] Overtones { get; init; } = [];

    /// <summary>The level of noise filtered around the pitch.</summary>
    public float Noise { get; init; }

    /// <summary>How narrow that filter is: 1 is a breath, 10 nearly a whistle.</summary>
    public float Resonance { get; init; } = 1;

    public float Attack { get; init; } = 0.004f;

    /// <summary>The time in which the level falls by about two thirds, towards <see cref="Sustain"/>.</summary>
    public float Decay { get; init; } = 0.2f;

    public float Sustain { get; init; }
    public float Release { get; init; } = 0.03f;

    /// <summary>The depth of the vibrato, as a share of the pitch.</summary>
    public float Vibrato { get; init; }

    public float VibratoRate { get; init; } = 5.5f;

    /// <summary>The note starts this share sharp and drops into tune at once, as a struck skin does.</summary>
    public float Snap { get; init; }

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float Pan { get; init; }
}
