/*
 * Pairs the id of each shared panel with the layout member that makes it. The ids are taken from
 * LobbyPanels or from the HolderId of the fragment's class, so an entry follows the member that
 * defines its id.
 */
namespace Vorn.UI;

/// <summary>Every shared panel of the game.</summary>
public static class FragmentTemplates
{
    /// <summary>
    /// Builds a new library with new entries at each read, so a caller that needs one and the same
    /// instance must keep the one it got.
    /// </summary>
    public static FragmentServiceLibrary Library => new()
    {
        Templates =
        [
            new(LobbyPanels.Top, LobbyPanels.TopPanel),
            new(LobbyPanels.MainMenu, LowerBar.Panel),
            new(LobbyPanels.Season, LobbyPanels.SeasonPanel),
            new(LobbyPanels.Fade, LobbyPanels.FadePanel),
            new(CoinDozerWidget.HolderId, DozerLobby.Widget),
            new(GlitterRaceFragment.HolderId, RaceLayouts.Widget),
            new(MysteryBookFragment.HolderId, MysteryBookLayouts.Widget),
            new(ArenaButtonFragment.HolderId, ArenaLeagueLayouts.Button),
            new(ArenaBankFragment.HolderId, ArenaLayouts.BankPanel),
            new(PiggyBankFragment.HolderId, PiggyBankWidgetLayout.Widget),
            new(ExpeditionFragment.HolderId, ExpeditionLayouts.Widget),
            new(RVFragment.HolderId, FreeItemLayouts.SideTab),
            new(StarterPackFragment.HolderId, StarterPackLayouts.Widget),
            new(FakeSlamFragment.HolderId, RouletteLayout.FakeSlam),
        ],
    };
}
