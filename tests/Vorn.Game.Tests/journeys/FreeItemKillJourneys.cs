namespace Vorn.Game.Tests;

/// <summary>
/// A free tile's advert takes one of its charges and gives its currency: a game killed anywhere from the advert's end to
/// the currency's landing has either taken the charge and given the currency, or neither.
/// </summary>
public sealed class FreeItemKillJourneys
{
    /// <summary>The files that the charge and the currency change; a kill before one of the others leaves the same on the disk.</summary>
    private static readonly string[] OfTheTaking = ["disk-journal", "pref-currency-", "shopfree"];

    private const string Energy = nameof(CurrencyType.Energy);

    private sealed record Holding(ulong Energy, int ChargesUsed);

    private static Holding Held(HeadlessGame game)
    {
        using var used = new PlayerPrefsProperty<int>(RVFreeItemBase.USED_CHARGES_COUNT_PREFS_KEY, Energy, 0);
        return new(game.Balance(CurrencyID.Energy), used.Value);
    }

    [Fact]
    public void A_kill_after_any_save_of_a_free_tiles_advert_takes_its_charge_with_its_currency_or_neither()
    {
        var (before, after, killPoints) = LeftAlone();
        KillWatch.KillAtEach(killPoints, "the advert", AtTheTile, TakeTheTile, Relaunch, Held, () => "taking", before, after);
    }

    /// <summary>What the player holds at the tile and after its advert, and the kills that lose a change of the taking.</summary>
    private static (Holding Before, Holding After, List<int> KillPoints) LeftAlone()
    {
        var disk = new FillableDisk();
        using var game = AtTheTile(disk);
        var before = Held(game);
        var killPoints = disk.KillPoints(() => TakeTheTile(game), OfTheTaking);
        Relaunch(game);
        var after = Held(game);
        Assert.True(after.Energy > before.Energy && after.ChargesUsed == before.ChargesUsed + 1, $"{after} after {before}");
        return (before, after, killPoints);
    }

    /// <summary>Quits in good order and launches again, with no wait: the tile's charge and energy are read as they landed.</summary>
    private static void Relaunch(HeadlessGame game)
    {
        game.Away();
        game.UntilLoaded();
    }

    /// <summary>The energy tile on the lobby, as the shop would set it, past its first cooldown.</summary>
    private static HeadlessGame AtTheTile(FillableDisk disk)
    {
        var game = new HeadlessGame(Features.SavingTo(disk)).UntilLoaded();

        // Past the tank's top, where nothing refills it while the journey runs.
        game.Give(CurrencyID.Energy, 2000);
        var holder = Sight.Get(nameof(PogsScreen)).Child("FreeItem").At(0, 200).Node;
        var tile = FreeItemLayouts.Tile(Energy).Instantiate(holder);
        game.Wait(2);
        game.Clock.UtcNow += TimeSpan.FromMinutes(241);
        game.Until(() => tile.IsActive, "the tile", 10);
        game.Wait(1);
        return game;
    }

    private static void TakeTheTile(HeadlessGame game)
    {
        game.Tap("FreeItem-Energy/Active/VideoButton");
        game.Until("CloseAdvertButton");
        game.UntilGone("CloseAdvertButton", 10);
        game.Wait(2);
    }
}
