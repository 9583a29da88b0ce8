/*
 * Gathers the popup templates from the layout classes into one list. A PresenterCatalogue built
 * from such a list finds a template by the presenter class it makes and keeps the first of each
 * class, so of two entries for one class the later goes unused.
 */
namespace Vorn.UI;

/// <summary>Every popup of the game.</summary>
public static class PopupTemplates
{
    /// <summary>
    /// Runs at each read: the members are looked up then, and the caller gets an array of its own.
    /// </summary>
    public static ITemplate<Popup>[] All =>
    [
        CommonPopups.Error,
        CityUnlockedLayout.Popup,
        CommonPopups.Loading,
        AlbumPopupLayout.Popup,
        CapInfoLayout.Popup,
        CapRevealLayout.Popup,
        CollectionCompleteLayout.Popup,
        Celebrations.Popup,
        RewardLooks.Popup,
        PackLayouts.Popup,
        AccountLayouts.Menu,
        AccountLayouts.Profile,
        AccountLayouts.ProfileEdit,
        AccountLayouts.Settings,
        AccountLayouts.Delete,
        AccountLayouts.Deleted,
        NewsLayouts.Popup,
        ToastLayouts.Toaster,
        DeveloperLayouts.Panel,
        SeasonPopupLayout.Popup,
        DozerLobby.FullTank,
        LeaderboardLayout.Popup,
        ArenaLeagueLayouts.ChooseBet,
        ArenaLeagueLayouts.NewLeague,
        ArenaLeagueLayouts.RewardsInfo,
        ArenaLeagueLayouts.Reward,
        ArenaLayouts.RageQuit,
        ArenaLayouts.Result,
        RaceLayouts.Main,
        RaceLayouts.Result,
        RaceLayouts.Prewarm,
        RaceLayouts.Tutorial,
        MysteryBookLayouts.Popup,
        ExpeditionLayouts.Popup,
        DailyRewardsLayout.Popup,
        RouletteLayout.Popup,
    ];
}
