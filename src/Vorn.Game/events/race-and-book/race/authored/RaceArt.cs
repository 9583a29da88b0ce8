using System.Collections.Concurrent;

namespace Vorn.LiveEvents;

/// <summary>
/// The pictures of what a race pays: its currency with a coin dozer token, and a podium whose places share the pool, with
/// the currency on the winner's block and a token on the second's when the race pays tokens too.
/// </summary>
public static class RaceArt
{
    private const string Ink = "#2B1B4D";
    private static readonly ConcurrentDictionary<string, Sprite> Drawn = new();

    /// <summary>The race's currency, overlapped by a token.</summary>
    public static Sprite WithToken(string currency) => Draw($"race/{currency}-token", () => Svg(200, 140, $"""
        {Icon(currency, 0, 6, 128)}
        {Icon("token", 84, 22, 112)}
        """));

    /// <summary>A podium with a percent sign on its first place, which takes its share of the pool.</summary>
    public static Sprite SharePercent(string currency, bool tokens) => Draw($"race/{currency}-share{(tokens ? "-token" : "")}", () => Svg(240, 220, $"""
        <defs>
        <linearGradient id="podium" x2="0" y2="1"><stop stop-color="#FFE066"/><stop offset="1" stop-color="#FFB524"/></linearGradient>
        <linearGradient id="side" x2="0" y2="1"><stop stop-color="#FFF4D6"/><stop offset="1" stop-color="#F2D9A6"/></linearGradient>
        </defs>
        <rect x="14" y="136" width="76" height="80" rx="10" fill="url(#side)" stroke="{Ink}" stroke-width="6"/>
        <rect x="150" y="156" width="76" height="60" rx="10" fill="url(#side)" stroke="{Ink}" stroke-width="6"/>
        <rect x="82" y="104" width="76" height="112" rx="10" fill="url(#podium)" stroke="{Ink}" stroke-width="6"/>
        <g fill="#fff" stroke="{Ink}" stroke-width="5">
        <circle cx="106" cy="134" r="10"/>
        <circle cx="134" cy="180" r="10"/>
        <path d="M136 124L104 190" fill="none" stroke-width="14"/>
        <path d="M136 124L104 190" fill="none" stroke="#fff" stroke-width="6"/>
        </g>
        {Icon(currency, 74, 4, 92)}
        {(tokens ? Icon("token", 14, 58, 76) : "")}
        """));

    private static Sprite Draw(string name, Func<string> svg) => Drawn.GetOrAdd(name, key => Sprite.FromSvg(key, svg));

    /// <summary>An icon of content/art/icons, drawn at a place and size within a larger picture.</summary>
    private static string Icon(string name, float x, float y, float size) =>
        ContentFiles.ReadText($"art/icons/{name}.svg")
            .Replace("""width="128" height="128" """, FormattableString.Invariant($"""x="{x}" y="{y}" width="{size}" height="{size}" """), StringComparison.Ordinal);

    private static string Svg(int width, int height, string body) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}" width="{width}" height="{height}">{body}</svg>""";
}
