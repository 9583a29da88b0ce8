namespace Vorn.UI;

/// <summary>A colour in three shades: lit from above, plain, and in shadow.</summary>
public sealed record Tone(Color Light, Color Base, Color Dark)
{
    public Tone(uint light, uint @base, uint dark) : this(Color.Hex(light), Color.Hex(@base), Color.Hex(dark))
    {
    }
}

/// <summary>The game's colours. Nothing is pure black.</summary>
public static class Palette
{
    /// <summary>Coins, prizes and the bet.</summary>
    public static readonly Tone Gold = new(0xFFE066, 0xFFB524, 0xC96A12);

    /// <summary>Confirming, buying and progress.</summary>
    public static readonly Tone Green = new(0xA6F25C, 0x43BF3A, 0x1F7A2E);

    /// <summary>The slam, closing, badges and titles.</summary>
    public static readonly Tone Red = new(0xFF8A70, 0xF03E52, 0xA31D45);

    /// <summary>Energy and secondary actions.</summary>
    public static readonly Tone Sky = new(0x7FE0FF, 0x2B9FF0, 0x1A5CB8);

    /// <summary>Frames and bars.</summary>
    public static readonly Tone Grape = new(0xA283FF, 0x6A48D7, 0x40289B);

    /// <summary>The season and glitter.</summary>
    public static readonly Tone Pink = new(0xFFA6E6, 0xF25CC1, 0xA82C8F);

    /// <summary>The table.</summary>
    public static readonly Tone Teal = new(0x6FF0D2, 0x1FBFA8, 0x12787F);

    /// <summary>Paper and cards.</summary>
    public static readonly Tone Cream = new(0xFFFBEF, 0xFFEDC7, 0xE0B877);

    /// <summary>What is locked or costs too much.</summary>
    public static readonly Tone Steel = new(0xF1F4FF, 0xAEB8DC, 0x6C74A3);

    public static readonly Tone Wood = new(0xF0B06A, 0xC97A3A, 0x82451F);

    /// <summary>Outlines, and text on paper.</summary>
    public static readonly Color Ink = Color.Hex(0x2B1B4D);

    /// <summary>The darkest there is: behind popups and lamps.</summary>
    public static readonly Color Night = Color.Hex(0x170E2E);
}
