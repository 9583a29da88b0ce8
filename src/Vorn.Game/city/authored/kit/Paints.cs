/*
 * Names the colours that the prop meshes are built with: some tones come from Palette, the rest
 * are mixed here from hex values, and a few are single colours. The prop builders import the class
 * with using static, then pick a tone's Light, Base or Dark or pass the whole tone to a helper.
 * Static fields are set in the order written, so one that reads another must stay below it.
 */
namespace Vorn.Cities;

/// <summary>The colours that towns are painted in.</summary>
internal static class Paints
{
    public static readonly Tone Red = Palette.Red, Gold = Palette.Gold, Green = Palette.Green, Blue = Palette.Sky;
    public static readonly Tone Grape = Palette.Grape, Pink = Palette.Pink, Teal = Palette.Teal, Cream = Palette.Cream;
    public static readonly Tone Steel = Palette.Steel, Wood = Palette.Wood;
    /// <summary>
    /// Here and in the tones below, the three values run from lightest to darkest.
    /// </summary>
    public static readonly Tone White = new(0xFFFFFF, 0xF7F8FF, 0xC5CDEB);
    public static readonly Tone Orange = new(0xFFB561, 0xFF8629, 0xC4520F);
    public static readonly Tone Brick = new(0xF7A585, 0xD9603F, 0x963628);
    public static readonly Tone Straw = new(0xFFE9A0, 0xF2C655, 0xC08F2C);
    public static readonly Tone Sand = new(0xFFEBB8, 0xF5D08A, 0xD19E55);
    public static readonly Tone Stone = new(0xDDDCE8, 0xAEADC4, 0x77759A);
    public static readonly Tone Slate = new(0x7F7FB5, 0x54538A, 0x37335F);
    public static readonly Tone Cocoa = new(0xB9784F, 0x84492D, 0x572C1E);
    public static readonly Tone Ice = new(0xEAFBFF, 0xA9E6FF, 0x62B5EC);
    public static readonly Tone Mint = new(0xDBFFEE, 0x92EEC8, 0x3FBB94);
    public static readonly Tone Rose = new(0xFFE6F3, 0xFFB3D6, 0xE673A9);
    public static readonly Tone Lilac = new(0xE9DEFF, 0xBBA2F7, 0x8266D1);
    public static readonly Tone Moss = new(0xB9D19A, 0x88A873, 0x56764F);
    public static readonly Tone Forest = new(0x52C273, 0x23955A, 0x14633F);
    public static readonly Tone Lawn = new(0xA3E660, 0x7ED348, 0x55B23C);
    public static readonly Tone Pasture = new(0xD3EC8E, 0xB4DB68, 0x86B54A);
    public static readonly Tone Clay = new(0xFFC4A3, 0xF2A07B, 0xC9705A);
    public static readonly Tone Decking = new(0xFFDDA8, 0xF2BD7C, 0xC98A4B);
    public static readonly Tone Lagoon = new(0x9CF3F0, 0x35CBE6, 0x2194DE);

    public static readonly Color Pane = Color.Hex(0x9FE4FF);
    public static readonly Color Lamplight = Color.Hex(0xFFE680);
    public static readonly Color Ink = Palette.Ink;

    /// <summary>
    /// Count and order both matter to the meshes that loop over this. Pinwheel turns each blade 60
    /// degrees further, so six tones fill the circle; Rainbow takes the first five, outermost
    /// first; WheelCabins wraps round by length.
    /// </summary>
    public static readonly Tone[] Party = [Red, Gold, Green, Blue, Grape, Pink];
}
