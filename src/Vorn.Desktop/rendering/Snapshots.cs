using System.Diagnostics;
using SkiaSharp;

namespace Vorn.Desktop;

/// <summary>What one frame cost to draw: in all, and for walking the scene alone; nothing when it was not drawn.</summary>
public readonly record struct DrawCost(double Milliseconds, double SceneMilliseconds, int DrawCalls, bool IsDrawn = true)
{
    public static readonly DrawCost Skipped = new(0, 0, 0, IsDrawn: false);
}

/// <summary>
/// Pictures of the current run, at the <see cref="Display"/>'s window size, on a machine with no display.
/// One instance serves any number of runs. Use it on the thread that made it, and only one at a time.
/// </summary>
public sealed class Snapshots : IDisposable
{
    private readonly GlWindow _window;
    private readonly FrameRenderer _renderer;
    private RenderTarget? _target;

    public Snapshots()
    {
        NativeHeap.KeepLargeBlocksApart();
        _window = new GlWindow(offscreen: true);
        _renderer = new FrameRenderer(_window.Gl);
    }

    /// <summary>Of the last picture or timed frame.</summary>
    public int DrawCalls => _renderer.DrawCalls;

    /// <summary>Times each stage of the frames that follow, while it is set.</summary>
    public FrameStages? Stages
    {
        get => _renderer.Stages;
        set => _renderer.Stages = value;
    }

    /// <summary>Whether frames in play draw the world's still meshes over a kept picture of them, rather than afresh.</summary>
    public bool KeepsWorld
    {
        get => _renderer.KeepsWorld;
        set => _renderer.KeepsWorld = value;
    }

    /// <summary>Whether a software rasteriser draws the frames, which merges no samples and keeps the world's still meshes.</summary>
    public bool IsSoftware => _window.IsSoftware;

    /// <summary>RGBA pixels of the last timed frame, top row first.</summary>
    public byte[] LastFrame() => Target.ReadPixels();

    /// <summary>How many of the world's views the renderer keeps a shadow map and a kept picture for.</summary>
    public int WorldViewsHeld => _renderer.WorldViewsHeld;

    /// <summary>How many sizes of models' pictures the renderer keeps targets for taking them in.</summary>
    public int ModelPictureTargetsHeld => _renderer.ModelPictureTargetsHeld;

    /// <summary>Whether the driver still has a copy of the texture.</summary>
    public bool Holds(Texture texture) => _renderer.Holds(texture);

    private RenderTarget Target =>
        RenderTarget.Ensure(ref _target, _window.Gl, Display.WindowSize.Width, Display.WindowSize.Height);

    /// <summary>RGBA pixels, top row first, with the smooth edges that a GPU gives.</summary>
    public byte[] Capture()
    {
        _renderer.ForgetShadows();
        _renderer.Draw(Target.Handle, multisampled: true, isStill: true);
        return Target.ReadPixels();
    }

    /// <summary>Writes a PNG, and makes its folder if need be.</summary>
    public void Save(string path)
    {
        var format = new SKImageInfo(Target.Width, Target.Height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(format, Capture());
        using var png = image.Encode(SKEncodedImageFormat.Png, quality: 100);
        new FileInfo(path).Directory?.Create();
        File.WriteAllBytes(path, png.AsSpan());
    }

    /// <summary>Draws a frame just as the window would on this machine, and waits until it is done; or skips it as the window would.</summary>
    public DrawCost TimeFrame()
    {
        if (!_renderer.IsFrameDue)
            return DrawCost.Skipped;

        var start = Stopwatch.GetTimestamp();
        _renderer.Draw(Target.Handle, multisampled: !_window.IsSoftware, hasDepth: true);
        _window.Gl.Finish();
        return new DrawCost(Stopwatch.GetElapsedTime(start).TotalMilliseconds, _renderer.SceneTime.TotalMilliseconds, DrawCalls);
    }

    public void Dispose() => _window.Dispose();
}
