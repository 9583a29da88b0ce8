/*
 * Rigs single slams at the table to check where a celebration's title lands and whether a lucky
 * nine pays out.
 */
namespace Vorn.Game.Tests;

public sealed class PayoutTests : TableTest
{
    [Theory]
    [InlineData(8, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 4)]
    public void A_celebration_puts_its_title_over_the_middle_of_the_caps(int flipped, float speed)
    {
        Rig(() => Flipping(flipped));
        Time.Scale = speed;

        Press();
        // Waits for the effect inside the popup, since the popup alone may open before it.
        Game.Until(() => Sight.Find("WinstreakPopup")?.GetInChildren<PogWinstreak>() is not null, "the celebration");

        var title = Sight.Get("WinstreakPopup").GetInChildren<PogWinstreak>()!.Node.Find("Text")!.Rect.AnchoredPosition;
        Assert.InRange(title.X, -20, 20);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_lucky_nine_with_at_most_one_row_of_plain_caps_pays_out(int plain)
    {
        var energyCap = Service<CapsConfigurationService>().GetCommonCaps().Single(cap => cap.Id == ClassificationIds.Energy);
        // Fills up to nine caps with energy: a plain count of 2 gives two album caps and seven
        // energy caps.
        Rig(() => new PogsReward([.. AlbumCaps[..plain], .. Enumerable.Repeat(energyCap, 9 - plain)], AlbumCaps[..1]));
        var energy = Energy;

        Slam();

        Assert.True(Energy > energy);
        AssertFreshTower();
    }
}
