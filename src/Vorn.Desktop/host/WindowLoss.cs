using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vorn.Desktop;

/// <summary>
/// On an X display a window can be destroyed from outside (a forced close, or <c>xdotool windowclose</c>), and the next
/// drawing into it fails on the display, whose default answer is to end the process. This takes such failures about the
/// game's window as the window's end, so that the game closes as it does when the player closes it. Any other failure
/// goes on to the handler that was there before.
/// </summary>
internal static unsafe partial class WindowLoss
{
    private const byte BadWindow = 3, BadPixmap = 4, BadMatch = 8, BadDrawable = 9, BadGC = 13;

    private static nuint _window;
    private static delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> _before;
    private static volatile bool _isGone;

    /// <summary>Whether the window has been destroyed from outside. Drawing into it then does nothing.</summary>
    public static bool IsGone => _isGone;

    /// <summary>Watches the window for the rest of the process. Only an X display needs it.</summary>
    public static void Watch(SDL_Window* window)
    {
        if (!OperatingSystem.IsLinux() || SDL_GetCurrentVideoDriver() != "x11")
            return;
        _window = (nuint)SDL_GetNumberProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (_window != 0)
            _before = XSetErrorHandler(&OnError);
    }

    /// <summary>Called by the display's library in the midst of a call to it, so it makes no call of its own.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, ErrorEvent* error)
    {
        // Once the window is gone, its drawing surfaces go with it, and whatever still names them fails the same way.
        var isAboutWindow = error->ResourceId == _window && error->ErrorCode is BadWindow or BadDrawable;
        var isLeftOver = _isGone && error->ErrorCode is BadWindow or BadPixmap or BadMatch or BadDrawable or BadGC;
        if (isAboutWindow || isLeftOver)
        {
            _isGone = true;
            return 0;
        }
        return _before is null ? 0 : _before(display, error);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [LibraryImport("libX11.so.6")]
    private static partial delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> XSetErrorHandler(
        delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> handler);
}
