namespace Vorn.Game.Tests;

/// <summary>
/// The bonus that a purchase in the offer's window earns pays coins, energy and a pack when it is claimed: a game stopped
/// anywhere on the way, killed or closed, pays each of them once, at the latest at the next start.
/// </summary>
public sealed class BonusOfferKillJourneys
{
    /// <summary>The files that the claim and its pay change; a kill before one of the others leaves the same on the disk.</summary>
    private static readonly string[] OfTheClaim = ["disk-journal", "owedClaims", "pref-currency-", "player-dataAlbums", "bonus-offer"];

    private static int Caps => CapsLibraryUtility.GetUnlockedCapsCount().Values.Sum();

    private sealed record Holding(ulong Coins, ulong Energy, int Caps);

    private static Holding Held(HeadlessGame game) => new(game.Balance(CurrencyID.Coins), game.Balance(CurrencyID.Energy), Caps);

    /// <summary>Killed after each change of the claim and its pay, and launched again, where a player claims what is offered.</summary>
    [Fact]
    public void A_kill_after_any_save_of_the_claim_pays_the_bonus_once()
    {
        var (after, killPoints) = LeftAlone();
        var stages = KillWatch.KillAtEach(killPoints, "the claim", AtTheClaim, Claim, Relaunch, Held, () => Sight.OpenPopups.Contains(nameof(PogPackPopup)) ? "at the pack" : "on the way", after);
        Assert.Contains("at the pack", stages);
    }

    /// <summary>Closed in good order while the bonus's pack waits for its tap, or while its caps show.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_close_at_the_bonuss_pack_pays_it_at_the_next_start_once(bool tapped)
    {
        var (after, _) = LeftAlone();
        var disk = new FillableDisk();
        using var game = AtTheClaim(disk);
        game.Tap("BonusButton");
        game.AtThePack("the bonus's pack", tapped);

        Relaunch(game);
        Assert.Equal(after, Held(game));
        Assert.Empty(Service<OwedRewards>().Claims);
    }

    /// <summary>
    /// Killed after each change from the press of Buy in the shop, inside the offer's window, until the purchase and its
    /// bonus are given: what the store took payment for earns the bonus, which the next start offers to claim, and what it
    /// did not, earns nothing.
    /// </summary>
    [Fact]
    public void A_kill_after_any_save_of_a_purchase_in_the_window_keeps_the_bonus_that_it_earned()
    {
        var faults = new List<string>();
        for (var changes = 0; ; changes++)
        {
            var disk = new FillableDisk();
            using var game = new HeadlessGame(Features.SavingTo(disk) with { WithOffers = true }).UntilLoaded();
            game.Until("BonusButton", 30);
            game.Give(CurrencyID.Energy, 2000);
            game.Tap("BonusButton");
            game.Until("CoinsHolder");
            game.Wait(2);
            var bonus = Service<BonusOfferService>();
            var bought = 2 * new CoinInflationReward(150).CurrencyInfo.Amount;
            var bonusCoins = (ulong)bonus.GetInflationRewardAmount(bonus.OfferConfiguration!.Rewards[0]);
            var coins = game.Balance(CurrencyID.Coins);
            game.Tap(Sight.PressPoint(Sight.Get("CoinsHolder").Children.First(node => node.Name == "ShopItem").Find("Content/BuyButton")!)!.Value);
            game.Until("StoreBuyButton");
            disk.KillAfter(changes);
            game.Tap("StoreBuyButton");
            OpenPacks(game, until: () => disk.IsKilled || !Service<BonusOfferService>().Active && !Sight.OpenPopups.Any());
            game.Wait(2);
            var killed = disk.IsKilled;

            Relaunch(game);
            var held = game.Balance(CurrencyID.Coins) - coins;
            if (held != 0 && held != bought + bonusCoins)
                faults.Add($"Killed after {changes} changes of the purchase: {held} coins where {bought} and {bonusCoins} were due");
            Assert.Empty(Service<OwedRewards>().Claims);
            if (!killed)
                break;
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>What the player holds once the bonus is claimed with no stop, and the kills that lose a change of it.</summary>
    private static (Holding After, List<int> KillPoints) LeftAlone()
    {
        var disk = new FillableDisk();
        using var game = AtTheClaim(disk);
        var before = Held(game);
        var killPoints = disk.KillPoints(() => Claim(game), OfTheClaim);
        Relaunch(game);
        var after = Held(game);
        Assert.True(after.Coins > before.Coins && after.Energy > before.Energy && after.Caps > before.Caps, $"{after} after {before}");
        return (after, killPoints);
    }

    /// <summary>A purchase made in the offer's window, and the popup that asks to claim its bonus at the next start.</summary>
    private static HeadlessGame AtTheClaim(FillableDisk disk)
    {
        var game = new HeadlessGame(Features.SavingTo(disk) with { WithOffers = true }).UntilLoaded();
        game.Until("BonusButton", 30);

        // Past the tank's top, where nothing refills it while the journey runs.
        game.Give(CurrencyID.Energy, 2000);
        Service<BonusOfferService>().SetRewarded();
        game.Away();
        game.UntilLoaded();
        UntilTheClaim(game);
        return game;
    }

    private static bool UntilTheClaim(HeadlessGame game, double seconds = 30)
    {
        var limit = game.Clock.Seconds + seconds;
        while (!(Sight.Find(nameof(BonusOfferPopup)) is not null && Sight.TextsIn(nameof(BonusOfferPopup)).Contains(BonusOfferPopupView.REWARDED_TEXT)
            && Sight.Tappable.Any(node => node.Name == "BonusButton")))
        {
            if (game.Clock.Seconds > limit)
                return false;

            // The starter pack comes first after a few logins; a player closes it.
            if (Sight.OpenPopups.Contains(nameof(StarterPackOfferPopup)) && Sight.Tappable.Any(node => node.Name == "CloseButton"))
                game.Tap("CloseButton");
            game.Step();
        }
        game.Wait(1);
        return true;
    }

    /// <summary>Claims the bonus and opens its pack, until the popup has gone.</summary>
    private static void Claim(HeadlessGame game)
    {
        game.Tap("BonusButton");
        OpenPacks(game, until: () => !Sight.OpenPopups.Contains(nameof(BonusOfferPopup)) && !Sight.OpenPopups.Contains(nameof(PogPackPopup)));
        game.Wait(2);
    }

    /// <summary>Quits and launches again, opens every pack that the start gives, and claims the bonus if it is offered again.</summary>
    private static void Relaunch(HeadlessGame game)
    {
        game.Away();
        game.UntilLoaded();
        if (UntilTheClaim(game, seconds: 20))
            Claim(game);
        var limit = game.Clock.Seconds + 20;
        OpenPacks(game, until: () => !Sight.OpenPopups.Contains(nameof(PogPackPopup)) || game.Clock.Seconds > limit);
        game.Wait(3);
    }

    /// <summary>Taps each pack open as soon as it may be, until the condition holds.</summary>
    private static void OpenPacks(HeadlessGame game, Func<bool> until)
    {
        for (var limit = game.Clock.Seconds + 60; !until(); game.Step())
        {
            if (game.Clock.Seconds > limit)
                throw new PlayException($"The packs did not come to an end.\n{Sight.Describe()}");
            if (Sight.Tappable.Any(node => node.Name == "OpenPackButton"))
                game.Tap("OpenPackButton");

            // A pack given twice can fill an album, whose prize is not this journey's.
            else if (Sight.OpenPopups.Contains(nameof(CollectionCompletePopup)) && Sight.Tappable.Any(node => node.Name == "CloseButton"))
                game.Tap("CloseButton");
        }
    }
}
