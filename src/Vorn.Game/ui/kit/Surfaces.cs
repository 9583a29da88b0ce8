using System.Collections.Concurrent;

namespace Vorn.UI;

/// <summary>The plastic that the UI is made of: drawings in any tone, most of which stretch without losing their corners.</summary>
public static class Surfaces
{
    private static readonly ConcurrentDictionary<(string, Tone?), Sprite> Drawn = new();
    private static readonly string Ink = Hex(Palette.Ink);
    private static readonly string Outline = $"""stroke="{Ink}" stroke-width="6" """;

    /// <summary>A white rounded block, for tinting.</summary>
    public static Sprite Rounded => Draw("rounded", null, 72, 72, "34", _ => """<rect width="72" height="72" rx="32" fill="#fff"/>""");

    /// <summary>A white disc, for tinting.</summary>
    public static Sprite Circle => Draw("circle", null, 128, 128, "0", _ => """<circle cx="64" cy="64" r="63" fill="#fff"/>""");

    /// <summary>The dark groove behind counters and bars. It scales with its height.</summary>
    public static Sprite Groove => Draw("groove", null, 88, 72, "40 35 40 35", _ => $"""
        <rect x="3" y="3" width="82" height="66" rx="33" fill="#33225E" {Outline}/>
        <rect x="6" y="6" width="76" height="52" rx="28" fill="#221544"/>
        """);

    /// <summary>A glossy key with a lip and a soft shadow. It scales with its height.</summary>
    public static Sprite Key(Tone tone) => Draw("key", tone, 120, 132, "52 65 52 65", tone => $"""
        <rect x="4" y="24" width="112" height="108" rx="38" fill="{Ink}" opacity=".25"/>
        <rect x="3" y="3" width="114" height="120" rx="36" fill="{Hex(tone.Dark)}" {Outline}/>
        <rect x="6" y="6" width="108" height="100" rx="33" fill="url(#lit)"/>
        <rect x="15" y="13" width="90" height="36" rx="18" fill="#fff" opacity=".36"/>
        """);

    /// <summary>A round key.</summary>
    public static Sprite Knob(Tone tone) => Draw("knob", tone, 128, 128, "0", tone => $"""
        <circle cx="64" cy="69" r="59" fill="{Ink}" opacity=".25"/>
        <circle cx="64" cy="62" r="58" fill="{Hex(tone.Dark)}" {Outline}/>
        <ellipse cx="64" cy="57" rx="54" ry="50" fill="url(#lit)"/>
        <ellipse cx="64" cy="30" rx="32" ry="17" fill="#fff" opacity=".34"/>
        """);

    /// <summary>A slab with a lip: the body of a window or a card.</summary>
    public static Sprite Slab(Tone tone) => Draw("slab", tone, 136, 240, "62 62 62 84", tone => $"""
        <rect x="3" y="30" width="130" height="210" rx="56" fill="{Ink}" opacity=".25"/>
        <rect x="3" y="3" width="130" height="226" rx="54" fill="{Hex(tone.Dark)}" {Outline}/>
        <rect x="6" y="6" width="124" height="200" rx="51" fill="url(#lit)"/>
        <path d="M18 54Q20 17 58 15H78Q116 17 118 54" fill="none" stroke="#fff" stroke-width="7" stroke-linecap="round" opacity=".4"/>
        """);

    /// <summary>An outlined face set into a slab.</summary>
    public static Sprite Inlay(Tone tone) => Draw("inlay", tone, 96, 200, "44", _ =>
        $"""<rect x="3" y="3" width="90" height="194" rx="38" fill="url(#lit)" {Outline}/>""");

    /// <summary>What runs along a bar. It scales with its height.</summary>
    public static Sprite Liquid(Tone tone) => Draw("liquid", tone, 64, 52, "28 25 28 25", _ => """
        <rect width="64" height="52" rx="26" fill="url(#lit)"/>
        <rect x="13" y="7" width="38" height="13" rx="6.5" fill="#fff" opacity=".5"/>
        """);

    /// <summary>A small outlined capsule, for badges and tags. It scales with its height.</summary>
    public static Sprite Capsule(Tone tone) => Draw("capsule", tone, 72, 60, "30 29 30 29", _ => $"""
        <rect x="3" y="3" width="66" height="54" rx="27" fill="url(#lit)" {Outline}/>
        <rect x="17" y="10" width="38" height="11" rx="5.5" fill="#fff" opacity=".4"/>
        """);

    /// <summary>A band with forked ends. It scales with its height.</summary>
    public static Sprite Ribbon(Tone tone) => Draw("ribbon", tone, 200, 120, "90 59 90 59", tone => $"""
        <path d="M6 8H194L162 60L194 112H6L38 60Z" fill="{Hex(tone.Dark)}" stroke-linejoin="round" {Outline}/>
        <path d="M30 21H170M30 99H170" stroke="{Hex(tone.Light)}" stroke-width="5" stroke-linecap="round" opacity=".6"/>
        """);

    // Drawn every frame, so a sprite that exists already is found without making a closure.
    private static Sprite Draw(string name, Tone? tone, int width, int height, string slice, Func<Tone, string> shapes) =>
        Drawn.GetOrAdd((name, tone), static (key, art) =>
        {
            var (width, height, slice, shapes) = art;
            var shades = key.Item2 ?? Palette.Grape;
            return Sprite.FromSvg($"kit/{key.Item1}", () => $"""
                <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}" data-slice="{slice}">
                <linearGradient id="lit" x2="0" y2="1">
                <stop stop-color="{Hex(shades.Light)}"/><stop offset="1" stop-color="{Hex(shades.Base)}"/>
                </linearGradient>
                {shapes(shades)}
                </svg>
                """);
        }, (width, height, slice, shapes));

    private static string Hex(Color color) => $"#{(int)(color.R * 255 + 0.5f):X2}{(int)(color.G * 255 + 0.5f):X2}{(int)(color.B * 255 + 0.5f):X2}";
}
