/*
 * Accepts handlers for an advert event and drops them, so none runs.
 */
namespace Vorn.Monetisation;

// PENDING: saves
public static class AdService
{
    public static event Action<bool>? RewardedVideoShown { add { } remove { } }
}
