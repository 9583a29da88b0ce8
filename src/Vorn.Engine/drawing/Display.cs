namespace Vorn.Engine;

/// <summary>
/// The portrait area of the window in which the game is shown. Screen points are its pixels, from the bottom left.
/// </summary>
public static class Display
{
    private const float NarrowestAspect = 9f / 21;
    private const float WidestAspect = 3f / 4;

    private static readonly PerRun<State> Current = new(() => new State());

    public static int Width => Area.Width;
    public static int Height => Area.Height;
    public static Vector2 Size => new(Width, Height);
    public static float Aspect => (float)Width / Height;

    /// <summary>Where the game lies in the window; the rest is bars.</summary>
    public static PixelRect Area => Current.Value.Area;

    /// <summary>The whole window, in pixels.</summary>
    public static (int Width, int Height) WindowSize => Current.Value.Window;

    /// <summary>The game area has a new size.</summary>
    public static event Action Resized
    {
        add => Current.Value.Resized += value;
        remove => Current.Value.Resized -= value;
    }

    /// <summary>
    /// Raised after the world is drawn, for what lies flat on the screen. A handler starts with
    /// <see cref="DrawList.BeginScreen"/>.
    /// </summary>
    public static event Action<DrawList> DrawingOverlay
    {
        add => Current.Value.DrawingOverlay += value;
        remove => Current.Value.DrawingOverlay -= value;
    }

    /// <summary>Called by the host with the window's size in pixels.</summary>
    public static void Resize(int windowWidth, int windowHeight)
    {
        var state = Current.Value;
        state.Window = (windowWidth, windowHeight) = (Math.Max(windowWidth, 1), Math.Max(windowHeight, 1));
        var width = Math.Min(windowWidth, (int)MathF.Round(windowHeight * WidestAspect));
        var height = Math.Min(windowHeight, (int)MathF.Round(windowWidth / NarrowestAspect));
        var isNewSize = width != Width || height != Height;
        state.Area = new PixelRect((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
        if (isNewSize)
            Guard.Run(state.Resized);
    }

    /// <summary>Converts a pixel of the window, counted from its top left, to a screen point.</summary>
    public static Vector2 WindowToScreen(Vector2 pixel) => new(pixel.X - Area.X, WindowSize.Height - pixel.Y - Area.Y);

    internal static void DrawOverlay(DrawList list) => Guard.Run(Current.Value.DrawingOverlay, list);

    private sealed class State
    {
        public PixelRect Area { get; set; } = new(0, 0, 540, 960);
        public (int Width, int Height) Window { get; set; } = (540, 960);
        public Action? Resized { get; set; }
        public Action<DrawList>? DrawingOverlay { get; set; }
    }
}
