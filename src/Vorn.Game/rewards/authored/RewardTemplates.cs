/*
 * Joins the separately authored view and preview templates into one library, where the packs' pair
 * comes from PackLayouts; a call builds a new library rather than sharing one.
 */
namespace Vorn.RewardSystem;

/// <summary>The view and the preview of every class of reward.</summary>
public static class RewardTemplates
{
    public static RewardViewLibrary Library() => new(
        [
            RewardLooks.Currency,
            RewardLooks.NamedCurrency,
            RewardLooks.Hammer,
            RewardLooks.Shield,
            RewardLooks.Feature,
            RewardLooks.Smasher,
            RewardLooks.MascotLoot,
            PackLayouts.View,
        ],
        [
            .. RewardPictures.All,
            PackLayouts.Preview,
        ]);
}
