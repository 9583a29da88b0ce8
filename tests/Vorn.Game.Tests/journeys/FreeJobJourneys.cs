/*
 * Takes a repair and a last upgrade for an advert while the player has no coins. Both tests move
 * to a prepared city, empty the coin balance before opening the build screen, press the offer on a
 * card and sit through the advert. Success is read from Builder.Standing, where one building fewer
 * is broken or one fewer awaits its last upgrade, and from a coin balance still at zero.
 */
namespace Vorn.Game.Tests;

/// <summary>A building's repair or last upgrade that the player cannot pay for, taken for an advert from its card.</summary>
public sealed class FreeJobJourneys : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().UntilLoaded();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_broken_building_is_repaired_for_an_advert_and_the_city_allows_only_so_many()
    {
        _game.MoveTo(1, 3, 0, 4, 2, 4);
        _game.Away(hours: 72);
        _game.UntilLoaded();
        Service<CurrencyService>()[CurrencyID.Coins].SetCurrency(0);
        _game.OpenBuild();
        _game.Wait(2);
        // The news may or may not show after the absence; when it does, it must be closed before
        // the cards can be pressed.
        if (Sight.Find(nameof(NewsPopup)) is not null)
        {
            _game.Tap("NewsPopup/Window/Paper/OkButton");
            _game.UntilGone(nameof(NewsPopup));
            _game.Wait(1);
        }

        var broken = Builder.Standing.Count(building => building.IsBroken);
        Assert.True(broken >= 1, "the raid broke a building");
        var offers = Sight.FindAll("VideoButton").Count(node => node.Path.Contains("/Video/"));
        // At least one offer must stand, and never more than three, however many buildings are
        // broken.
        Assert.InRange(offers, 1, 3);

        // The first card is a broken one.
        var card = Sight.FindAll("VideoButton").First(node => node.Path.Contains("/Video/"));
        _game.Tap(Sight.PressPoint(card) ?? throw new PlayException("The offer cannot be pressed."));
        _game.Until("CloseAdvertButton");
        _game.UntilGone("CloseAdvertButton", 10);
        // Exactly one building must be mended: with three broken before, the wait ends at two.
        _game.Until(() => Builder.Standing.Count(building => building.IsBroken) == broken - 1, "the repair", 10);
        _game.Wait(4);
        Assert.Equal(0UL, _game.Balance(CurrencyID.Coins));
    }

    [Fact]
    public void A_last_upgrade_is_taken_for_an_advert_from_its_card_and_costs_nothing()
    {
        _game.MoveTo(1, 3, 4, 3, 4, 0);
        Service<CurrencyService>()[CurrencyID.Coins].SetCurrency(0);
        _game.OpenBuild();
        _game.Wait(2);

        // The placements of one kind share one id, so that they count against one allowance.
        var screen = Sight.Get(nameof(BuildScreen));
        // Distinct leaves one id only if all the fix placements agree; the upgrades below must
        // agree on another, so the two kinds don't share an allowance.
        Assert.Single(screen.GetAllInChildren<FreeFixRVController>().Select(placement => placement.Id).Distinct());
        var upgrades = Assert.Single(screen.GetAllInChildren<FreeUpgradeRVController>().Select(placement => placement.Id).Distinct());
        Assert.NotEqual(screen.GetAllInChildren<FreeFixRVController>().First().Id, upgrades);

        // ToList fixes the count before the advert. A lazy query would shrink along with the
        // buildings, and the wait for one fewer would never end.
        var last = Builder.Standing.Where(building => building.IsNextLast() && !building.IsBroken).ToList();
        Assert.NotEmpty(last);
        var offer = Assert.Single(Sight.FindAll("VideoButton"), node => node.Path.Contains("/Video/"));
        _game.Tap(Sight.PressPoint(offer) ?? throw new PlayException("The offer cannot be pressed."));
        _game.Until("CloseAdvertButton");
        _game.UntilGone("CloseAdvertButton", 10);
        _game.Until(() => Builder.Standing.Count(building => building.IsNextLast()) == last.Count - 1, "the upgrade", 10);
        _game.Wait(4);
        Assert.Equal(0UL, _game.Balance(CurrencyID.Coins));
    }
}
