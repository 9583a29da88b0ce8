namespace Vorn.Desktop;

/// <summary>A window's size in the desktop's units, which are pixels unless the screen is a dense one.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>The smallest window that the screens' words can still be read in.</summary>
    public static readonly WindowSize Least = new(180, 240);

    /// <summary>The largest that can be asked for.</summary>
    public static readonly WindowSize Largest = new(8192, 8192);

    /// <summary>Reads "540x960"; null for anything else.</summary>
    public static WindowSize? Parse(string text) =>
        text.Split('x', 'X').Select(side => int.TryParse(side, out var length) ? length : 0).ToArray()
            is [> 0 and var width, > 0 and var height] && width <= Largest.Width && height <= Largest.Height
            ? new WindowSize(width, height)
            : null;

    /// <summary>Each side that falls short of the least raised to it.</summary>
    public WindowSize AtLeast(WindowSize least) => new(Math.Max(Width, least.Width), Math.Max(Height, least.Height));

    public override string ToString() => $"{Width}x{Height}";
}
