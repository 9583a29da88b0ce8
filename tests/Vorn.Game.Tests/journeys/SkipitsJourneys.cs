/*
 * Checks that a skip-it stands in for an advert: a button that finds one in the balance plays a
 * short effect, takes one and reports the reward. The skip-it is taken only when the effect has
 * run its course, so tests look at the balance both during and after it. Some tests use the album
 * popup's button, while others build buttons, a banner or a panel on the lobby screen and listen
 * to their reward event. Where a purchase is needed, the local store's checkout is replaced by a
 * function that answers at once, so no store window has to be tapped.
 */
namespace Vorn.Game.Tests;

/// <summary>Skip-its bought and spent in place of adverts, at the album's last tier.</summary>
public sealed class SkipitsJourneys : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().UntilLoaded();

    private static PlayerAlbumsData Collection => Service<PlayerService>().Albums;
    private ulong Skipits => _game.Balance(CurrencyTypeToString.SkipitsId);
    private ulong Energy => _game.Balance(CurrencyID.Energy);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Bought_skip_its_turn_the_advert_button_and_one_is_spent_for_the_reward_without_an_advert()
    {
        CompleteBeasts();
        // With no skip-its the button wears its advert face; the purchase below must change it
        // while the popup stays open.
        Assert.NotNull(Sight.Find("CollectionCompletePopup/SkipitsButton/Face/RvFace"));
        Assert.Null(Sight.Find("CollectionCompletePopup/SkipitsButton/Face/SkipitFace"));

        ((LocalStore)BackendSet.Current.Store).Checkout = _ => Task.FromResult(true);
        var bought = Service<SkipitsService>().BuySkipits(offer: true, OriginScreen.Build, Vector3.Zero);
        _game.Finish(bought);
        Assert.Equal(5UL, Skipits);
        _game.Wait(1.5);
        Assert.NotNull(Sight.Find("CollectionCompletePopup/SkipitsButton/Face/SkipitFace"));
        Assert.Equal(["5"], Sight.TextsIn("CollectionCompletePopup/SkipitsButton/Face/SkipitsCounter"));

        var before = Energy;
        var spent = Service<RVCounterService>().AmountOfAppliedSkipits;
        _game.Tap("CollectionCompletePopup/SkipitsButton");
        // Half a second falls inside the effect, so no advert may have opened and the balance must
        // still be the full five.
        _game.Wait(0.5);
        Assert.Null(Sight.Find("CloseAdvertButton"));
        Assert.Equal(5UL, Skipits);
        _game.UntilGone("CollectionCompletePopup", 10);
        _game.Wait(2);
        // The tier that asks for the most caps is the last one, and its energy is the reward
        // expected from this popup.
        var lastTier = (ulong)new MiniAlbumModel(CapsLibraryUtility.GetAlbumById(AlbumIds.Beasts)!).AlbumRewards.MaxBy(tier => tier.Caps)!.Energy();
        // Five less the one spent leaves four, and the energy grows by exactly one reward.
        Assert.Equal((4UL, before + lastTier), (Skipits, Energy));
        Assert.Equal(spent + 1, Service<RVCounterService>().AmountOfAppliedSkipits);
    }

    [Fact]
    public void Only_one_skip_it_is_spent_at_a_time_in_the_whole_game()
    {
        _game.Give(CurrencyTypeToString.SkipitsId, 3);
        var screen = Sight.Get(nameof(PogsScreen));
        var rewards = 0;
        foreach (var name in new[] { "FirstButton", "SecondButton" })
        {
            var button = screen.VideoButton(name, 300, 120, "x2");
            // Only answers of true are counted, so a refused click adds nothing.
            button.GetRewardAction += rewarded => rewards += rewarded ? 1 : 0;
            button.Activate(false);
        }

        _game.Step();
        // Both clicks are made directly with no game step between them, so the second arrives
        // while the first skip-it is still being spent.
        Sight.Get("FirstButton").Require<ExtendedButton>().Click();
        Sight.Get("SecondButton").Require<ExtendedButton>().Click();
        _game.Wait(3);
        // Three less one leaves two, with a single reward: the second click neither spends nor
        // pays.
        Assert.Equal((2UL, 1), (Skipits, rewards));
    }

    /// <summary>The effect lasts 1.86 s: gone early, and gone in its last fade.</summary>
    [Theory]
    [InlineData(0.5)]
    [InlineData(1.8)]
    public void A_skip_it_whose_effect_goes_with_its_screen_is_not_taken_and_logs_no_error(double seconds)
    {
        _game.Give(CurrencyTypeToString.SkipitsId, 3);
        // The button sits under a holder of its own, so destroying the holder takes away the
        // button and its effect while the lobby stays.
        var holder = Sight.Get(nameof(PogsScreen)).Child("Holder");
        var button = holder.VideoButton("Button", 300, 120, "x2");
        var rewards = 0;
        button.GetRewardAction += rewarded => rewards += rewarded ? 1 : 0;
        button.Activate(false);

        _game.Step();
        Sight.Get("Button").Require<ExtendedButton>().Click();
        _game.Wait(seconds);
        holder.Node.Destroy();
        // Runs well past the moment the effect would have ended, so a late charge or reward would
        // show. With 0.5 the clock reaches 3.5 s, against an effect of 1.86 s.
        _game.Wait(3);
        Assert.Equal((3UL, 0), (Skipits, rewards));
    }

    /// <summary>The banner shows the shop product's price and amount, and its button works again however the purchase ends.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_banner_sells_the_shops_skip_its_and_can_be_pressed_again_afterwards(bool bought)
    {
        _game.Tolerate(Soak.DeclinedPurchase);
        var config = Service<SkipitsService>().Config;
        var place = Sight.Get(nameof(PogsScreen)).Child("Banner").At(0, 300);
        var button = place.BareButton("SkipitsBannerButton", 300, 120);
        button.Face.Plate(Palette.Gold, 300, 120);
        place.Node.Add(new SkipitsBanner
        {
            RewardAmount = place.Caption("", TextStyles.Small, 100).At(0, 100),
            Price = button.Face.Caption("", TextStyles.Small, 240),
            ExtendedButton = button,
        });
        _game.Step();
        // The expected texts come from the product's shipped price and the configured amount, so
        // changing either does not break the test.
        Assert.Equal([StorePrice.Shipped[config.ShopProductId!].Text, $"{config.ShopRewardsAmount}"], Sight.TextsIn("Banner"));

        ((LocalStore)BackendSet.Current.Store).Checkout = _ => Task.FromResult(bought);
        _game.Tap("SkipitsBannerButton");
        _game.Wait(3);
        Assert.Equal(bought ? (ulong)config.ShopRewardsAmount : 0, Skipits);
        // A press point exists only while the button can be pressed, so this holds for the paid
        // and the declined purchase alike.
        Assert.NotNull(Sight.PressPoint(Sight.Get("SkipitsBannerButton")));
    }

    [Fact]
    public void The_selection_panel_plays_an_advert_on_its_main_button_and_spends_a_skip_it_on_the_second_only_with_one()
    {
        var place = Sight.Get(nameof(PogsScreen)).Child("Selection").At(0, 300);
        var advert = place.BareButton("AdvertChoice", 260, 110).At(-150, 0);
        advert.Face.Plate(Palette.Sky, 260, 110);
        var skipit = place.BareButton("SkipitChoice", 260, 110).At(150, 0);
        var lit = skipit.Face.Layer("Lit");
        lit.Plate(Palette.Pink, 260, 110);
        var grey = skipit.Face.Layer("Grey");
        grey.Plate(Palette.Steel, 260, 110);
        // Keeps each answer, refusals included, so the comparisons below also prove that no false
        // was reported.
        var rewards = new List<bool>();
        var panel = advert.Node.Add(new SkipitsRVSelectionPanel
        {
            MainButton = advert,
            SecondExtendedButton = skipit,
            SkipitButtonActiveFace = lit.Node,
            SkipitButtonInactiveFace = grey.Node,
            SpendSkipitTemplate = SkipitsLayouts.Spend,
            Placement = RVPlacement.Test,
            Multi = true,
        });
        panel.GetRewardAction += rewards.Add;
        // An advert has to be ready before the panel is activated, since the last part of the test
        // plays one.
        _game.Until(() => Service<AdService>().IsRVAvailable(), "an advert");
        panel.Activate(false);
        _game.Step();
        Assert.Null(Sight.PressPoint(Sight.Get("SkipitChoice")));
        Assert.NotNull(Sight.Find("SkipitChoice/Face/Grey"));

        // Given after activation, and the panel is not activated again: it must notice the new
        // balance by itself and light the second button.
        _game.Give(CurrencyTypeToString.SkipitsId, 2);
        _game.Wait(1.5);
        Assert.NotNull(Sight.Find("SkipitChoice/Face/Lit"));
        _game.Tap("SkipitChoice");
        _game.Wait(3);
        Assert.Equal([true], rewards);
        Assert.Equal(1UL, Skipits);

        // One skip-it is left, yet the main button still plays an advert and leaves the balance at
        // one.
        _game.Tap("AdvertChoice");
        _game.Until("CloseAdvertButton");
        _game.UntilGone("CloseAdvertButton", 10);
        _game.Wait(1.5);
        Assert.Equal([true, true], rewards);
        Assert.Equal(1UL, Skipits);
    }

    /// <summary>
    /// Unlocks whatever caps the album still lacks, then asks for the completion check itself,
    /// which brings up the popup. It returns once the popup's button is there, so callers can use
    /// it straight away.
    /// </summary>
    private void CompleteBeasts()
    {
        Collection.UnlockCapsAtAlbum(AlbumIds.Beasts, CapsLibraryUtility.GetLockedCapsInAlbum(AlbumIds.Beasts));
        CapsLibraryUtility.CheckForAlbumIsCompleted(AlbumIds.Beasts, modal: false);
        _game.Until("CollectionCompletePopup/SkipitsButton");
        _game.Wait(1);
    }
}
