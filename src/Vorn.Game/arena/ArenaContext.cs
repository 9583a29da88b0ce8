namespace Vorn.Arena;

/// <summary>The arena is not open yet: there is never a split screen.</summary>
public static class ArenaContext
{
    public static Node? ActiveTransform => null;
}

public static class ArenaSettings
{
    public static Vector3 WinstreakOffsetFactor => Vector3.Zero;
}
