namespace Vorn.Desktop;

/// <summary>How long a host lets pass from one frame to the next.</summary>
public static class FramePacing
{
    /// <summary>
    /// After a frame that was not drawn, which happens only while the game loads under its title: no display has to be
    /// waited for, and the loading's next step comes sooner, though not so soon that the title's frames spin a core.
    /// </summary>
    public const double UndrawnFrameSeconds = 1.0 / 240;

    public static double After(bool drawn) => drawn ? 1.0 / RenderSettings.Current.TargetFrameRate : UndrawnFrameSeconds;
}
