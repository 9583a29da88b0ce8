namespace Vorn.LiveEvents;

/// <summary>The names of the piggy bank's states, which its code sets as triggers and waits for by name.</summary>
public static class PiggyClips
{
    public const string ShowScreen = "Show";
    public const string HideScreen = "Hide";
    public const string Shake = "Shake";
    public const string Appear = "Appear";
    public const string Idle = "Idle";
    public const string Push = "Push";
    public const string Hide = "Hide";
    public const string Crush = "Crush";
    public const string InfoIn = "In";
    public const string InfoOut = "Out";
}
