namespace Vorn.Desktop;

/// <summary>
/// On an X display, a click made by a program (such as <c>xdotool click</c>) whose press and release reach the window
/// together comes through the display's input extension a second time, a fraction of a millisecond after the first, as a
/// double click. This tells that echo apart, so that the window passes one click on: no hand clicks twice that fast.
/// </summary>
public sealed class ClickEcho
{
    /// <summary>How soon after a release a press on the same point is taken as that click told again, in nanoseconds.</summary>
    private const ulong EchoNanoseconds = 2_000_000;

    private ulong _releasedAt;
    private (float X, float Y)? _releasedWhere;
    private bool _inEcho;

    /// <summary>Whether this press is the echo of the last click, which the window drops with its release.</summary>
    public bool IsEchoPress(ulong nanoseconds, float x, float y)
    {
        _inEcho = _releasedWhere == (x, y) && nanoseconds - _releasedAt < EchoNanoseconds;
        return _inEcho;
    }

    /// <summary>Whether this release ends an echo; if not, it is a click's release, which the next press is measured from.</summary>
    public bool IsEchoRelease(ulong nanoseconds, float x, float y)
    {
        if (_inEcho)
        {
            _inEcho = false;
            return true;
        }

        _releasedAt = nanoseconds;
        _releasedWhere = (x, y);
        return false;
    }
}
