namespace Vorn.Engine;

/// <summary>A close that the player has asked for, which whatever must ask the player something first can hold.</summary>
public sealed class QuitRequest
{
    public bool IsHeld { get; private set; }

    public void Hold() => IsHeld = true;
}
