/*
 * Opens celebration popups that have nothing to play and checks that the caller waiting on the
 * model is released and that the popup closes.
 */
namespace Vorn.Game.Tests;

public sealed class WinstreakPopupTests : TableTest
{
    private static PopupsService Popups => Service<PopupsService>();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_celebration_with_no_effect_lets_its_caller_go_at_once_and_closes_when_told_or_by_itself(bool autoClose)
    {
        var model = new WinstreakPopupModel("no-such-celebration", autoClose);
        Popups.ScheduleOpen<WinstreakPopup>(model);
        Game.Until(nameof(WinstreakPopup));
        // The popup itself must release the waiting caller, long before any close.
        Game.Finish(model.AwaitWinstreakResult(), seconds: 1);
        // False means that the result was already set, so a second one is refused.
        Assert.False(model.SetWinstreakResult());

        if (!autoClose)
        {
            Assert.True(Popups.TryGetOpenedPopup<WinstreakPopup>(out var popup));
            Game.Finish(popup.ForceCloseAsync(), seconds: 2);
        }
        Game.UntilGone(nameof(WinstreakPopup), seconds: 2);
    }

    [Fact]
    public void A_celebration_over_caps_that_are_gone_plays_nothing_and_still_lets_its_caller_go()
    {
        // The celebration is a real one from the library, but its only cap is null, so it is the
        // missing cap that stops the effect.
        var model = new PogsWinstreakPopupModel(Celebrations.Library().Winstreak[0].ID, null, [null!], null, autoClose: true);
        Popups.ScheduleOpen<WinstreakPopup>(model);
        Game.Finish(model.AwaitWinstreakResult(), seconds: 2);
        Game.UntilGone(nameof(WinstreakPopup), seconds: 2);
        Assert.Null(Sight.Find(nameof(WinstreakPopup))?.GetInChildren<PogWinstreak>());
    }
}
