/*
 * Draws the league pictures as SVG text and turns them into sprites, keeping each one by name for
 * later calls. The public methods compose a picture from shared fragments, and Draw builds it only
 * when its name is not yet stored. The fragments are drawn around the point 0,0, and the caller
 * moves them into place. They paint with gradients named lit, dark and gold, so a picture that
 * uses them must also include Gradients.
 */
using System.Collections.Concurrent;

namespace Vorn.Leagues;

/// <summary>The pictures of the tiers: a crest, the crest on its laurels for titles, a medal for the mascot and a starry card.</summary>
public static class LeagueArt
{
    private const string Ink = "#2B1B4D";
    /// <summary>
    /// Drawn around 0,0 and reaching 22 units to each side, so a surrounding group can move and
    /// scale it without shifting its centre.
    /// </summary>
    private const string Star = "M0 -22L6 -8L22 -7L10 3L14 19L0 10L-14 19L-10 3L-22 -7L-6 -8Z";
    /// <summary>
    /// Crests, titles and medals are keyed by tier index alone, so the first tone drawn for an
    /// index stays, whatever tone a later call passes. Cards are keyed by the tone's base colour,
    /// and tiers with the same base share one.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Sprite> Drawn = new();

    /// <summary>
    /// The order sets what covers what: wings behind, then the shield, then the crown. The tier is
    /// the index from 0 that the fragments test.
    /// </summary>
    public static Sprite Crest(int tier, Tone tone) => Draw($"leagues/crest-{tier}", () => Svg(256, 256, $"""
        {Gradients(tone)}
        <g transform="translate(128 132)">{Wings(tier)}{Shield(tier, tone)}{Crown(tier)}</g>
        """));

    /// <summary>The crest on a laurel, larger, for where the league is named.</summary>
    public static Sprite Title(int tier, Tone tone) => Draw($"leagues/title-{tier}", () => Svg(320, 256, $"""
        {Gradients(tone)}
        <g transform="translate(160 132)">{Laurel()}{Wings(tier)}{Shield(tier, tone)}{Crown(tier)}</g>
        """));

    /// <summary>
    /// The tier only enters the name under which the medal is kept; the drawing itself depends on
    /// the tone.
    /// </summary>
    public static Sprite Medal(int tier, Tone tone) => Draw($"leagues/medal-{tier}", () => Svg(160, 220, $"""
        {Gradients(tone)}
        <path d="M42 6H72L96 92H66ZM118 6H88L64 92H94Z" fill="#F03E52" stroke="{Ink}" stroke-width="6" stroke-linejoin="round"/>
        <path d="M57 8H62L83 84H78Z" fill="#fff" opacity=".45"/>
        <circle cx="80" cy="146" r="62" fill="url(#dark)" stroke="{Ink}" stroke-width="6"/>
        <circle cx="80" cy="140" r="50" fill="url(#lit)"/>
        <g transform="translate(80 142) scale(1.5)"><path d="{Star}" fill="#fff" opacity=".9" stroke="{Ink}" stroke-width="4" stroke-linejoin="round"/></g>
        <path d="M44 122Q56 98 82 96" fill="none" stroke="#fff" stroke-width="7" stroke-linecap="round" opacity=".5"/>
        """));

    /// <summary>The card behind a tier of the ladder, scattered with stars. It stretches without losing its corners.</summary>
    public static Sprite Card(Tone tone) => Draw($"leagues/card-{Hex(tone.Base)[1..]}", () => $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 240 160" data-slice="60 60 60 60">
        {Gradients(tone)}
        <rect x="3" y="3" width="234" height="154" rx="44" fill="url(#lit)" stroke="{Ink}" stroke-width="6"/>
        <g fill="#fff" opacity=".35">
        <g transform="translate(120 40) scale(.35)"><path d="{Star}"/></g>
        <g transform="translate(160 120) scale(.25)"><path d="{Star}"/></g>
        <g transform="translate(84 112) scale(.2)"><path d="{Star}"/></g>
        <g transform="translate(186 64) scale(.3)"><path d="{Star}"/></g>
        </g>
        <path d="M34 40Q40 14 72 12H168" fill="none" stroke="#fff" stroke-width="6" stroke-linecap="round" opacity=".45"/>
        </svg>
        """);

    /// <summary>
    /// The SVG function is handed over only for a name not yet stored. When two threads ask at once
    /// both may create a sprite, but one is stored and both get that one.
    /// </summary>
    private static Sprite Draw(string name, Func<string> svg) => Drawn.GetOrAdd(name, key => Sprite.FromSvg(key, svg));

    /// <summary>
    /// The view box equals the stated size, so one drawing unit is one unit of the picture. Card
    /// writes its own root element because it adds slice borders and gives no fixed size.
    /// </summary>
    private static string Svg(int width, int height, string body) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}" width="{width}" height="{height}">{body}</svg>""";

    /// <summary>
    /// Each gradient runs from top to bottom. The ids are referred to as url(#lit) and so on
    /// throughout the shapes, so renaming one here leaves those shapes without their fill.
    /// </summary>
    private static string Gradients(Tone tone) => $"""
        <defs>
        <linearGradient id="lit" x2="0" y2="1"><stop stop-color="{Hex(tone.Light)}"/><stop offset="1" stop-color="{Hex(tone.Base)}"/></linearGradient>
        <linearGradient id="dark" x2="0" y2="1"><stop stop-color="{Hex(tone.Base)}"/><stop offset="1" stop-color="{Hex(tone.Dark)}"/></linearGradient>
        <linearGradient id="gold" x2="0" y2="1"><stop stop-color="#FFE066"/><stop offset="1" stop-color="#FFB524"/></linearGradient>
        </defs>
        """;

    /// <summary>A star for each tier within its group of three, and a gem from the fourth tier up.</summary>
    private static string Shield(int tier, Tone tone)
    {
        // Index 0 gives 1 star, index 2 gives 3, index 3 starts again at 1 and index 7 gives 2.
        var stars = tier % 3 + 1;
        // Centres the row: two stars stand at -20 and 20, three at -40, 0 and 40. With a step of
        // 40 these are whole numbers, which matters because a fraction would be written with the
        // current culture's decimal separator.
        var row = string.Concat(Enumerable.Range(0, stars).Select(i =>
            $"""<g transform="translate({(i - (stars - 1) / 2f) * 40} 44) scale(.8)"><path d="{Star}" fill="url(#gold)" stroke="{Ink}" stroke-width="5" stroke-linejoin="round"/></g>"""));
        // Index 3, the fourth tier, is the first with a gem, whose upper half is tinted with the
        // light tone. Lower tiers get a disc with a check mark in the same spot.
        var gem = tier >= 3
            ? $"""<path d="M0 -58L30 -26L0 14L-30 -26Z" fill="#fff" opacity=".85" stroke="{Ink}" stroke-width="5" stroke-linejoin="round"/><path d="M0 -58L30 -26H-30Z" fill="{Hex(tone.Light)}"/>"""
            : $"""<circle cx="0" cy="-24" r="30" fill="#fff" opacity=".8" stroke="{Ink}" stroke-width="5"/><path d="M-14 -24L-3 -12L16 -36" fill="none" stroke="{Hex(tone.Dark)}" stroke-width="9" stroke-linecap="round" stroke-linejoin="round"/>""";
        return $"""
            <path d="M0 -100L78 -74Q82 20 0 92Q-82 20 -78 -74Z" fill="url(#dark)" stroke="{Ink}" stroke-width="7" stroke-linejoin="round"/>
            <path d="M0 -86L64 -64Q66 12 0 74Q-66 12 -64 -64Z" fill="url(#lit)"/>
            <path d="M-50 -56Q-50 -10 -30 24" fill="none" stroke="#fff" stroke-width="8" stroke-linecap="round" opacity=".45"/>
            {gem}{row}
            """;
    }

    /// <summary>
    /// Empty below index 4, so the fifth tier is the first with wings. The right wing repeats the
    /// left with the sign of x turned, and a change to one has to be made in both.
    /// </summary>
    private static string Wings(int tier) => tier < 4 ? "" : $"""
        <g fill="#fff" stroke="{Ink}" stroke-width="6" stroke-linejoin="round">
        <path d="M-70 -50Q-120 -70 -118 -10Q-104 -22 -96 -18Q-112 10 -98 30Q-88 14 -78 14Q-84 40 -62 50Z"/>
        <path d="M70 -50Q120 -70 118 -10Q104 -22 96 -18Q112 10 98 30Q88 14 78 14Q84 40 62 50Z"/>
        </g>
        """;

    /// <summary>
    /// Empty below index 6, so only the seventh tier and those above it wear a crown.
    /// </summary>
    private static string Crown(int tier) => tier < 6 ? "" : $"""
        <path d="M-44 -92L-52 -134L-22 -112L0 -142L22 -112L52 -134L44 -92Z" fill="url(#gold)" stroke="{Ink}" stroke-width="6" stroke-linejoin="round"/>
        <circle cx="0" cy="-110" r="7" fill="#F03E52" stroke="{Ink}" stroke-width="4"/>
        """;

    private static string Laurel()
    {
        // Six mirrored pairs of leaves turn around the centre at a radius of 108, at angles 200,
        // 178 and so on down to 90. At 200 the leaf lies just past the bottom, so the lowest pair
        // crosses there; at 90 it is level with the centre, which leaves the upper half open.
        var leaves = string.Concat(Enumerable.Range(0, 6).Select(i =>
        {
            var angle = 200 - i * 22;
            return $"""<ellipse cx="0" cy="-108" rx="14" ry="26" transform="rotate({angle})" fill="#43BF3A" stroke="{Ink}" stroke-width="5"/><ellipse cx="0" cy="-108" rx="14" ry="26" transform="rotate({-angle})" fill="#43BF3A" stroke="{Ink}" stroke-width="5"/>""";
        }));
        return $"""<g transform="translate(0 10)">{leaves}</g>""";
    }

    /// <summary>
    /// Adding 0.5 before the cast rounds to the nearest step: 0.5 becomes 128 and is written 80.
    /// Channels must lie between 0 and 1 to give two digits each, and alpha is dropped.
    /// </summary>
    private static string Hex(Color color) => $"#{(int)(color.R * 255 + 0.5f):X2}{(int)(color.G * 255 + 0.5f):X2}{(int)(color.B * 255 + 0.5f):X2}";
}
