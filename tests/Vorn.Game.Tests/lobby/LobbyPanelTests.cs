/*
 * Checks panels of the lobby on a loaded game with a running season: the lock message of the bet
 * button, the season's bar, and the shop button of the top panel. The tests put a panel through
 * something that could upset it, such as repeated checks or being switched off, and then look at
 * what is shown.
 */
using Vorn.Workbench;

namespace Vorn.Game.Tests;

public sealed class LobbyPanelTests : SeasonTest
{
    private static int Toasts =>
        Sight.Get(nameof(PogsScreen)).GetAllInChildren<NotAvailableMessageBarView>().Count(toast => toast.Node.ActiveInHierarchy);

    [Fact]
    public void A_locked_feature_tells_once_a_press_however_often_it_is_checked_and_not_at_all_once_open()
    {
        var bet = Sight.Get("BetButton").Require<BetMultiplier>();
        // Checks twice more before the press: if a check added another listener, one tap would
        // raise several messages.
        bet.CheckUnlockMultiplierVisual();
        bet.CheckUnlockMultiplierVisual();

        Game.Tap("BetButton");
        Assert.Equal(1, Toasts);

        // Lets the first message go, so that the zero below means no new one.
        Game.Wait(5);
        Service<FeatureBlockingService>().UnlockFeature(typeof(BetMultiplier));
        bet.CheckUnlockMultiplierVisual();
        Game.Tap("BetButton");
        Assert.Equal(0, Toasts);
    }

    [Fact]
    public void The_season_bar_follows_its_points_again_after_it_has_been_away()
    {
        var panel = Sight.Get(LobbyPanels.Season);
        var fill = panel.GetAllInChildren<Image>().Single(image => image.Node.Name == "Fill");
        // Switching the panel off and on makes it take up its updates again; the points change
        // only afterwards.
        panel.Active = false;
        Game.Step();
        panel.Active = true;
        Game.Wait(1);

        Points.SetCurrency(Points.MaxValue / 2);
        Service<CurrencyDisplayService>().InvokeUpdateVisualValuesForOneCurrency(CurrencyID.Seasons);
        Game.Wait(1);

        Assert.Equal(0.5f, fill.FillAmount, 0.01f);
    }

    [Fact]
    public void The_shop_button_of_the_top_panel_does_nothing_on_a_screen_that_does_not_lead_to_the_shop()
    {
        Game.MakeRich();
        Game.OpenBuild();
        for (var place = 0; place < 3; place++)
            Game.Upgrade(place);
        Game.Until(nameof(LevelUpScreen));
        Game.Wait(2);

        // Calls the handler directly, and finds the panel even if it is inactive on this screen.
        Sight.Get(nameof(LevelUpScreen)).GetInChildren<TopPanelFragment>(includeInactive: true)!.OnShopButtonPress();
        Game.Wait(2);

        Assert.Equal([nameof(LevelUpScreen)], Sight.OpenScreens);
    }
}
