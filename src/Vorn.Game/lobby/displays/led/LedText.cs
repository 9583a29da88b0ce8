namespace Vorn.Lobby;

/// <summary>A line of text on a matrix of lamps. The matrix grows finer when a long number needs it.</summary>
public sealed class LedText(Vector2 size) : Drawable
{
    private const int GlyphRows = 7;
    private const int Advance = 6;
    private const int FewestColumns = 37;

    // Five columns from the left; in each, the lowest bit is the top lamp.
    private static readonly Dictionary<char, byte[]> Glyphs = new()
    {
        ['0'] = [0x3E, 0x41, 0x41, 0x41, 0x3E],
        ['1'] = [0x00, 0x42, 0x7F, 0x40, 0x00],
        ['2'] = [0x62, 0x51, 0x49, 0x49, 0x46],
        ['3'] = [0x22, 0x41, 0x49, 0x49, 0x36],
        ['4'] = [0x18, 0x14, 0x12, 0x7F, 0x10],
        ['5'] = [0x27, 0x45, 0x45, 0x45, 0x39],
        ['6'] = [0x3E, 0x49, 0x49, 0x49, 0x32],
        ['7'] = [0x01, 0x01, 0x79, 0x05, 0x03],
        ['8'] = [0x36, 0x49, 0x49, 0x49, 0x36],
        ['9'] = [0x26, 0x49, 0x49, 0x49, 0x3E],
        ['¢'] = [0x1C, 0x22, 0x7F, 0x22, 0x22],
        ['P'] = [0x7F, 0x09, 0x09, 0x09, 0x06],
        ['r'] = [0x7C, 0x08, 0x04, 0x04, 0x08],
        ['i'] = [0x00, 0x44, 0x7D, 0x40, 0x00],
        ['z'] = [0x44, 0x64, 0x54, 0x4C, 0x44],
        ['e'] = [0x38, 0x54, 0x54, 0x54, 0x18],
    };

    private static readonly Color Unlit = Palette.Grape.Dark.WithAlpha(0.55f);
    private static readonly Color Halo = Palette.Gold.Base.WithAlpha(0.4f);

    public string Text { get; set; } = "";

    /// <summary>Shown while <see cref="Text"/> is empty, so that the board is never a dark face.</summary>
    public string Resting { get; set; } = "";

    /// <summary>What the lamps spell while they are lit.</summary>
    public string Shown => Text.Length > 0 ? Text : Resting;

    /// <summary>Off while the board blinks.</summary>
    public bool IsLit { get; set; } = true;

    public override void Draw(DrawList list)
    {
        var shown = Shown;
        var width = shown.Length * Advance - 1;
        var columns = Math.Max(FewestColumns, width + 2);
        var pitch = size.X / columns;
        var rows = (int)(size.Y / pitch - 1) / 2 * 2 + 1;
        var (left, top) = ((columns - width) / 2, (rows - GlyphRows) / 2);
        var (lamp, glow) = (Surfaces.Circle.Region, Fx.Glow.Region);
        for (var x = 0; x < columns; x++)
        {
            for (var y = 0; y < rows; y++)
            {
                var centre = new Vector2(x + 0.5f - columns / 2f, rows / 2f - y - 0.5f) * pitch;
                var isOn = IsOn(shown, x - left, y - top);
                if (isOn)
                    Dot(list, glow, centre, pitch * 2.8f, Halo);
                Dot(list, lamp, centre, pitch * (isOn ? 1.02f : 0.62f), isOn ? Palette.Gold.Light : Unlit);
            }
        }
    }

    private bool IsOn(string shown, int column, int row) =>
        IsLit && column >= 0 && row is >= 0 and < GlyphRows && column / Advance < shown.Length
        && Glyphs.TryGetValue(shown[column / Advance], out var glyph)
        && column % Advance < glyph.Length && (glyph[column % Advance] >> row & 1) == 1;

    private void Dot(DrawList list, TextureRegion picture, Vector2 centre, float diameter, Color color)
    {
        list.Begin(picture.Texture, Node.LocalToWorld, new Effects { DepthTested = true });
        list.Quad(new Rect(centre - new Vector2(diameter / 2), new Vector2(diameter)), picture.Uv, color);
    }
}
