namespace Vorn.Desktop;

/// <summary>The window that the player sees: it shows the game and hands it the mouse.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    /// <summary>Of the display's free height, leaving room for a title bar.</summary>
    private const float UsualHeightShare = 0.9f;

    private readonly GlWindow _window = new(offscreen: false);
    private readonly FrameRenderer _renderer;
    private readonly ClickEcho _echo = new();

    public GameWindow(WindowSize? size)
    {
        var (width, height) = size ?? FitToDisplay();
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetWindowMinimumSize(Handle, WindowSize.Least.Width, WindowSize.Least.Height);
        SDL_SetWindowSize(Handle, width, height);
        SDL_SetWindowPosition(Handle, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        SDL_GL_SetSwapInterval(1);
        _renderer = new FrameRenderer(_window.Gl);
        WindowLoss.Watch(Handle);
        Log.Info($"Drawing with {_window.Driver}.");
    }

    public bool IsMinimised { get; private set; }

    /// <summary>Whether the system's text input is on, which it is while a field of the game has the keyboard.</summary>
    private bool IsTakingText { get; set; }

    private SDL_Window* Handle => _window.Handle;

    /// <summary>As if the player had closed it. Safe on any thread.</summary>
    public static void RequestClose()
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    public void Show()
    {
        SetIcon(Sprite.Load("app/icon").Region.Texture);
        SDL_ShowWindow(Handle);
        SDL_SyncWindow(Handle);
        MatchDisplay();
    }

    /// <summary>Passes on what has happened since the last call. While minimised, it first sleeps until something does.</summary>
    public void HandleEvents()
    {
        // A window destroyed from outside can no longer ask the player anything, so the game closes at once, as any close
        // does for whatever hears of one: a start that it gives up still fails with its reason.
        if (WindowLoss.IsGone && !Runtime.Current.IsQuitRequested)
        {
            Log.Info("The window was destroyed from outside.");
            Runtime.Current.QuitUnasked();
            return;
        }
        if (IsMinimised)
            SDL_WaitEvent(null);

        SDL_Event next;
        while (SDL_PollEvent(&next))
            PassOn(next);

        if (TextField.IsTyping == IsTakingText)
            return;

        IsTakingText = TextField.IsTyping;
        _ = IsTakingText ? SDL_StartTextInput(Handle) : SDL_StopTextInput(Handle);
    }

    /// <summary>Shows the frame, unless it is one that the title, while the game loads, goes without.</summary>
    /// <returns>Whether it was drawn.</returns>
    public bool Draw()
    {
        if (!_renderer.IsFrameDue || WindowLoss.IsGone)
            return false;

        if (RenderSettings.Current.KeepsScreenAwake == SDL_ScreenSaverEnabled())
            _ = RenderSettings.Current.KeepsScreenAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        _renderer.Draw(framebuffer: 0, multisampled: !_window.IsSoftware, hasDepth: _window.HasDepth);
        SDL_GL_SwapWindow(Handle);
        return true;
    }

    public void Dispose() => _window.Dispose();

    private static WindowSize FitToDisplay()
    {
        SDL_Rect free;
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &free) ? free.h * UsualHeightShare : 960;
        var unit = (int)height / 16;
        return new WindowSize(unit * 9, unit * 16);
    }

    private void PassOn(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Runtime.Current.AskToQuit();
                if (!Runtime.Current.IsQuitRequested)
                    ShowQuestion();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                IsMinimised = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED
                or SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                IsMinimised = false;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                MatchDisplay();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MovePointer(happening.motion.x, happening.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                if (_echo.IsEchoPress(happening.button.timestamp, happening.button.x, happening.button.y))
                    break;
                MovePointer(happening.button.x, happening.button.y);
                Pointer.Down();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                if (_echo.IsEchoRelease(happening.button.timestamp, happening.button.x, happening.button.y))
                    break;
                MovePointer(happening.button.x, happening.button.y);
                Pointer.Up();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Pointer.Wheel(happening.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when happening.text.GetText() is { } typed:
                Keyboard.Type(typed);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when EditingKey(happening.key.key) is { } key:
                Keyboard.Press(key);
                break;
        }
    }

    /// <summary>
    /// A close that waits for the player's answer brings the window up to ask it: a minimised game would otherwise sleep
    /// on, with its question unseen, and never close.
    /// </summary>
    private void ShowQuestion()
    {
        // The window's own state, for the event that says it was minimised may still wait behind the close.
        var state = SDL_GetWindowFlags(Handle);
        if ((state & SDL_WindowFlags.SDL_WINDOW_HIDDEN) != 0)
            SDL_ShowWindow(Handle);
        if ((state & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0)
            SDL_RestoreWindow(Handle);
        SDL_RaiseWindow(Handle);
    }

    private static TextKey? EditingKey(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_BACKSPACE => TextKey.Backspace,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_RETURN2 or SDL_Keycode.SDLK_KP_ENTER => TextKey.Enter,
        SDL_Keycode.SDLK_ESCAPE => TextKey.Escape,
        _ => null,
    };

    private void MovePointer(float x, float y) =>
        Pointer.Move(Display.WindowToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(Handle)));

    private void MatchDisplay()
    {
        int width, height;
        if (SDL_GetWindowSizeInPixels(Handle, &width, &height))
            Display.Resize(width, height);
    }

    private void SetIcon(Texture icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            var surface = SDL_CreateSurfaceFrom(
                icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels, icon.Width * 4);
            SDL_SetWindowIcon(Handle, surface);
            SDL_DestroySurface(surface);
        }
    }
}
