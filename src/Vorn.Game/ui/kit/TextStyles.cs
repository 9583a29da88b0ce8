/*
 * Holds the shared text styles as static values, each built once. The outlined ones come from
 * Outlined; the paper ones are set directly, with no outline or shadow.
 */
namespace Vorn.UI;

/// <summary>White with an ink outline on colour; plain ink on paper.</summary>
public static class TextStyles
{
    public static readonly TextStyle Hero = Outlined(112);
    public static readonly TextStyle Title = Outlined(68);
    public static readonly TextStyle Button = Outlined(58);
    public static readonly TextStyle Body = Outlined(44);
    public static readonly TextStyle Small = Outlined(32);
    /// <summary>
    /// The with expression copies the outlined style, so the two colours change here alone.
    /// </summary>
    public static readonly TextStyle Prize = Outlined(88) with { Color = Palette.Cream.Light, BottomColor = Palette.Gold.Base };

    public static readonly TextStyle PaperTitle = new(54) { Color = Palette.Ink };
    public static readonly TextStyle Paper = new(44) { Color = Palette.Ink, Weight = FontWeight.Bold };
    public static readonly TextStyle PaperSmall = new(32) { Color = Palette.Ink };

    public static TextStyle Outlined(float size) => new(size) { Outline = 0.12f, OutlineColor = Palette.Ink, Shadow = 0.06f };
}
