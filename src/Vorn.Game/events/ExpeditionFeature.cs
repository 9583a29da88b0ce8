namespace Vorn.LiveEvents;

/// <summary>The key under which expeditions are unlocked. They are not open yet.</summary>
public static class ExpeditionFeature
{
    public static bool IsEnabled => false;
}
