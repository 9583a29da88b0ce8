namespace Vorn.Desktop;

/// <summary>A window, hidden at first, with an OpenGL 3.3 context that is current on the thread that made it.</summary>
internal sealed unsafe class GlWindow : IDisposable
{
    private const string Title = "Brim Vale";

    private readonly SDL_GLContextState* _context;

    /// <param name="offscreen">Needs no display, and can never be shown.</param>
    public GlWindow(bool offscreen)
    {
        // Left to itself, SDL falls back on the offscreen driver, and the game would run with nothing to see.
        if (offscreen && OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        else if (OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "x11,wayland", SDL_HintPriority.SDL_HINT_DEFAULT);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetAppMetadata(Title, typeof(GlWindow).Assembly.GetName().Version?.ToString(3), "brim-vale");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new HostException($"There is no display to open a window on ({SDL_GetError()}).");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        // A window of the game's own size is drawn straight into, so it needs what a picture of the game has.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, offscreen ? 0 : 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, offscreen ? 0 : 8);
        Handle = SDL_CreateWindow(Title, 64, 64, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        _context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (_context is null)
            throw new HostException(
                $"OpenGL 3.3 is needed, and this machine's graphics driver does not offer it ({SDL_GetError()}).");

        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        Driver = Gl.GetStringS(StringName.Renderer);
        HasDepth = !offscreen && BitsOf(GLEnum.Depth, GLEnum.FramebufferAttachmentDepthSize) >= 24
            && BitsOf(GLEnum.Stencil, GLEnum.FramebufferAttachmentStencilSize) >= 8;
    }

    public SDL_Window* Handle { get; }
    public GL Gl { get; }
    public string Driver { get; }

    /// <summary>Whether the window's own framebuffer has depth and stencil, as the driver gave them.</summary>
    public bool HasDepth { get; }

    /// <summary>True when the processor does the drawing.</summary>
    public bool IsSoftware => Driver.Contains("llvmpipe") || Driver.Contains("soft", StringComparison.OrdinalIgnoreCase);

    private int BitsOf(GLEnum buffer, GLEnum size)
    {
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        Gl.GetFramebufferAttachmentParameter(GLEnum.Framebuffer, buffer, size, out int bits);
        return Gl.GetError() == GLEnum.NoError ? bits : 0;
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
