namespace Vorn.LiveEvents;

/// <summary>The mystery book is not open yet.</summary>
public sealed class MysteryBookFeature
{
    public static bool IsBookAvailableToAccess => false;
}
