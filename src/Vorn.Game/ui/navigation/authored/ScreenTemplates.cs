/*
 * Gathers the screen templates from the layout classes into one list, in the form that a
 * PresenterCatalogue takes, where a second entry for the same presenter class is ignored.
 */
namespace Vorn.UI;

/// <summary>Every screen of the game.</summary>
public static class ScreenTemplates
{
    /// <summary>
    /// Makes a new array at each read, so changing a returned one leaves the next unaffected.
    /// </summary>
    public static ITemplate<Screen>[] All =>
    [
        CommonScreens.Empty,
        AlbumsHubLayout.Screen,
        Curtains.Loading,
        Curtains.Arena,
        Curtains.Map,
        BuildLayout.Screen,
        LevelUpLayout.Screen,
        FinishCityLayout.Screen,
        MapLayout.Screen,
        TransitionLayout.Screen,
        LobbyScreens.Pogs,
        PiggyBankLayout.Screen,
        LobbyScreens.Progression,
        LobbyScreens.Reward,
        ShopLayouts.Screen,
        RobberyLayout.Screen,
        GoldRushLayout.Screen,
        DozerScreens.Screen,
        StealLayout.Screen,
        ArenaLeagueLayouts.Screen,
        ArenaLayouts.Search,
        ArenaLayouts.Hud,
    ];
}
