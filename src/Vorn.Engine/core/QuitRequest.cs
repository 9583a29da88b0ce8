namespace Vorn.Engine;

/// <summary>A close that the player has asked for, which whatever must ask the player something first can hold.</summary>
public sealed class QuitRequest
{
    /// <summary>False for a close that can ask nothing, as when the window has gone: a hold is not heeded.</summary>
    public bool CanHold { get; init; } = true;

    public bool IsHeld { get; private set; }

    public void Hold() => IsHeld = CanHold;
}
