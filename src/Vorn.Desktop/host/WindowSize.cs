namespace Vorn.Desktop;

/// <summary>A window's size in the desktop's units, which are pixels unless the screen is a dense one.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>The smallest window that the screens' words can still be read in.</summary>
    public static readonly WindowSize Least = new(180, 240);

    /// <summary>The largest that can be asked for.</summary>
    public static readonly WindowSize Largest = new(8192, 8192);

    /// <summary>Reads "540x960", whatever the sides' lengths; null for anything else.</summary>
    public static WindowSize? Parse(string text) =>
        text.Split('x', 'X') is [var width, var height] && Side(width) is { } w && Side(height) is { } h
            ? new WindowSize(w, h)
            : null;

    /// <summary>Each side that falls short of the least raised to it, and each beyond the largest lowered to it.</summary>
    public WindowSize Within(WindowSize least, WindowSize largest) =>
        new(Math.Clamp(Width, least.Width, largest.Width), Math.Clamp(Height, least.Height, largest.Height));

    public override string ToString() => $"{Width}x{Height}";

    /// <summary>Digits alone; a length too long to hold is as long as can be, which the largest then lowers.</summary>
    private static int? Side(string text) =>
        text.Length == 0 || !text.All(char.IsAsciiDigit) ? null : int.TryParse(text, out var length) ? length : int.MaxValue;
}
