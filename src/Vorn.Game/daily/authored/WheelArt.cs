using System.Collections.Concurrent;

namespace Vorn.Daily;

/// <summary>The wheel's own drawings: its wedges, in every colour, and the pointer.</summary>
public static class WheelArt
{
    private static readonly ConcurrentDictionary<(string, Color), Sprite> Drawn = new();

    /// <summary>One tenth of the wheel, pointing up from the middle of a square picture, with a shine at its rim.</summary>
    public static Sprite Wedge(Tone tone) => Draw("wedge", tone.Base, $"""
        <linearGradient id="lit" x1="0" y1="1" x2="0" y2="0">
        <stop offset=".45" stop-color="{Hex(tone.Dark)}"/><stop offset="1" stop-color="{Hex(tone.Light)}"/>
        </linearGradient>
        <path d="{WedgePath}" fill="url(#lit)" stroke="#2B1B4D" stroke-width="2.4" stroke-linejoin="round"/>
        <path d="M76.4 14.5A88 88 0 0 1 123.6 14.5" fill="none" stroke="#fff" stroke-width="3" stroke-linecap="round" opacity=".45"/>
        """);

    /// <summary>Laid over a wedge while the lights run over it.</summary>
    public static Sprite Glare => Draw("glare", Color.White, $"""<path d="{WedgePath}" fill="#fff" opacity=".42"/>""");

    /// <summary>The won wedge, lit from within.</summary>
    public static Sprite Blaze(Tone tone) => Draw("blaze", tone.Light, $"""
        <path d="{WedgePath}" fill="{Hex(tone.Light)}" opacity=".55" stroke="#FFFBEF" stroke-width="5" stroke-linejoin="round"/>
        """);

    /// <summary>A red flap that points down at the wheel, hung from its top.</summary>
    public static Sprite Flap => Draw("flap", Palette.Red.Base, """
        <path d="M100 190L58 46A42 42 0 1 1 142 46Z" fill="#F03E52" stroke="#2B1B4D" stroke-width="8" stroke-linejoin="round"/>
        <circle cx="100" cy="40" r="16" fill="#FFFBEF" stroke="#2B1B4D" stroke-width="6"/>
        <path d="M78 62L96 150" stroke="#FF8A70" stroke-width="9" stroke-linecap="round" opacity=".8"/>
        """);

    // From the middle (100, 100) to the rim 96 away, 18 degrees either side of straight up.
    private const string WedgePath = "M100 100L70.33 8.7A96 96 0 0 1 129.67 8.7Z";

    private static Sprite Draw(string name, Color color, string shapes) =>
        Drawn.GetOrAdd((name, color), static (key, shapes) => Sprite.FromSvg($"wheel/{key.Item1}-{Hex(key.Item2)[1..]}", () => $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200">{shapes}</svg>
            """), shapes);

    private static string Hex(Color color) => $"#{(int)(color.R * 255 + 0.5f):X2}{(int)(color.G * 255 + 0.5f):X2}{(int)(color.B * 255 + 0.5f):X2}";
}
