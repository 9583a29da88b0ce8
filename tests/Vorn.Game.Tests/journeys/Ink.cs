namespace Vorn.Game.Tests;

/// <summary>Where the letters of a one-line label show, in display pixels: its rectangle is often wider than its text.</summary>
internal static class Ink
{
    public static Rect Of(Label label)
    {
        var area = label.Node.Rect.Area;
        var size = label.FittedSize;
        var width = Math.Min(label.PreferredWidth * size / label.Style.Size, area.Width);
        var left = area.Min.X + (area.Width - width) * label.Alignment.X;
        var bottom = area.Min.Y + (area.Height - size) * label.Alignment.Y;
        var (from, to) = (Canvas.LocalToScreen(label.Node, new(left, bottom)), Canvas.LocalToScreen(label.Node, new(left + width, bottom + size)));
        return Rect.Between(Vector2.Min(from, to), Vector2.Max(from, to));
    }

    /// <summary>Whether the letters lie wholly within the area, give or take a pixel.</summary>
    public static bool IsWithin(Label label, Rect area)
    {
        var ink = Of(label);
        return ink.Min.X >= area.Min.X - 1 && ink.Min.Y >= area.Min.Y - 1 && ink.Max.X <= area.Max.X + 1 && ink.Max.Y <= area.Max.Y + 1;
    }
}
