/*
 * Builds the small figures out of the score's own calls, Hit, Slide, Scatter and Tune, played on
 * Band's instruments. Each one adds to the score it is given and returns that score, so that
 * figures chain and can use one another, as Firework does with Boom. Times and lengths are in
 * seconds.
 */
using static Vorn.Platform.Band;

namespace Vorn.Platform;

/// <summary>Short figures that many sounds share. Each starts <c>at</c> so many seconds into the clip.</summary>
internal static class Gestures
{
    extension(Score score)
    {
        public Score Pop(float at, float pitch, float gain = 1) => score.Slide(Bubble, at, 0.09f, pitch, pitch * 2.2f, gain);

        // The swell takes 70% of the length, so a whoosh of 0.5 s peaks at about 0.35 s.
        public Score Whoosh(float at, float seconds, float from, float to, float gain = 0.5f) =>
            score.Slide(Wind with { Attack = seconds * 0.7f }, at, seconds, from, to, gain);

        public Score Poof(float at, float pitch, float gain = 0.8f) => score.Slide(Puff, at, 0.3f, pitch, pitch / 4, gain);

        // A low drum with a burst of noise over it, falling from 14 to 2 times the pitch: for 70,
        // from 980 to 140.
        public Score Boom(float at, float pitch, float gain = 1) => score
            .Hit(Drum with { Decay = 0.16f }, at, pitch, gain)
            .Slide(Puff with { Decay = 0.2f }, at, 0.6f, pitch * 14, pitch * 2, gain * 0.6f);

        public Score Sparkle(float at, float seconds, float gain = 0.25f) =>
            score.Scatter(Glint, at, seconds, (int)(seconds * 18) + 3, 2400, 5200, gain);

        // The count grows with the length and is cut to a whole number: 0.35 s gives 7 + 2 = 9
        // coins. The 2 keeps very short bursts from being empty.
        public Score Coins(float at, float seconds, float gain = 0.5f) =>
            score.Scatter(Coin, at, seconds, (int)(seconds * 22) + 2, 1900, 3100, gain);

        public Score Cymbal(float at, float gain = 0.2f) =>
            score.Hit(Puff with { Decay = 0.3f, Resonance = 1.6f }, at, 7000, gain);

        public Score Firework(float at, float pitch) =>
            score.Boom(at, pitch).Scatter(Snare with { Decay = 0.008f }, at + 0.15f, 0.6f, 18, 2500, 6000, 0.4f);

        public Score Applause(float at, float seconds, float gain = 0.22f) =>
            score.Scatter(Snare with { Decay = 0.014f, Resonance = 2 }, at, seconds, (int)(seconds * 60), 900, 2300, gain);

        /// <summary>Brass with bells over it.</summary>
        public Score Fanfare(float at, float step, string tune) =>
            score.Tune(Brass, at, step, tune, 0.4f).Tune(Bell, at, step, tune, 0.3f);

        /// <summary>Evenly spaced hits whose pitch climbs or falls.</summary>
        public Score Run(Instrument instrument, float at, float seconds, int count, float from, float to, float gain = 1)
        {
            // Steps are equal ratios, which the ear hears as even. Three hits from 900 to 1500
            // over 0.12 s fall at 0, 0.04 and 0.08 s with pitches of about 900, 1067 and 1265; the
            // end pitch and end time are approached, not reached. Both pitches must be above zero.
            for (var i = 0; i < count; i++)
                score.Hit(instrument, at + seconds * i / count, from * MathF.Pow(to / from, (float)i / count), gain);
            return score;
        }
    }
}
