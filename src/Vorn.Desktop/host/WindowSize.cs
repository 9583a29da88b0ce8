namespace Vorn.Desktop;

/// <summary>A window's size in the desktop's units, which are pixels unless the screen is a dense one.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    private const int Largest = 8192;

    /// <summary>Reads "540x960"; null for anything else.</summary>
    public static WindowSize? Parse(string text) =>
        text.Split('x', 'X').Select(side => int.TryParse(side, out var length) ? length : 0).ToArray()
            is [> 0 and <= Largest and var width, > 0 and <= Largest and var height]
            ? new WindowSize(width, height)
            : null;
}
