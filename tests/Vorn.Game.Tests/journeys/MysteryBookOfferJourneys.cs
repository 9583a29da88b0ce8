/*
 * Checks the two adverts that pay axes by driving a headless game and reading the screen through
 * Sight. Two tests mount the offers on the lobby with Place, and the third meets them in the
 * book's own popup. Whether an offer can be taken is read from the child that shows under each
 * MysteryBookVideo node, Active or Pending, and the pay is read from Axes. The test framework
 * builds the class anew for each test, so each has its own launched game in _game, which Dispose
 * ends.
 */
namespace Vorn.Game.Tests;

/// <summary>The mystery book's two offers of axes, in the book's popup and set on the lobby as the popup sets them.</summary>
public sealed class MysteryBookOfferJourneys : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().UntilLoaded();

    private ulong Axes => _game.Balance(CurrencyTypeToString.AxeId);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_reward_through_either_offer_sends_both_to_wait_out_the_timeout_which_survives_a_restart()
    {
        var offers = Place();
        Assert.Equal(2, Sight.FindAll("MysteryBookVideo").Count(node => Sight.Find($"{node.Path}/Active") is not null));
        var timeout = Service<RewardVideoService>().RVRemoteConfig!.MysteryBookRVConfig!.TimeoutMinutes;
        Assert.True(offers.AxeAmount > 0);

        var before = Axes;
        _game.Tap("SecondOffer/MysteryBookVideo/Active/VideoButton");
        _game.Until("CloseAdvertButton");
        // Nothing taps the close button here: the advert plays until the button goes by itself,
        // and only then is the pay expected.
        _game.UntilGone("CloseAdvertButton", 10);
        _game.Wait(2);
        Assert.Equal(before + (ulong)offers.AxeAmount, Axes);
        Assert.Equal(2, Sight.FindAll("MysteryBookVideo").Count(node => Sight.Find($"{node.Path}/Pending") is not null));
        // The two seconds are those of the Wait above, which run after the advert has gone. With a
        // timeout of 30 minutes both texts must show 29 minutes and 58 seconds, so a change to
        // that wait needs the same change here.
        Assert.All(Sight.FindAll("MysteryBookVideo"), node =>
            Assert.Equal([RVFreeItemBase.FormatTimeLeft(TimeSpan.FromMinutes(timeout) - TimeSpan.FromSeconds(2))], Sight.TextsIn($"{node.Path}/Pending")));

        _game.Away();
        _game.UntilLoaded();
        // This controller is a new one, so it can only know of the running timeout from what was
        // saved before the restart.
        offers = Place();
        Assert.False(offers.IsAvailableByTime());
        _game.Clock.UtcNow += TimeSpan.FromMinutes(timeout);
        _game.Wait(2);
        Assert.Equal(2, Sight.FindAll("MysteryBookVideo").Count(node => Sight.Find($"{node.Path}/Active") is not null));
    }

    [Fact]
    public void An_advert_closed_early_gives_no_axes_and_leaves_both_offers_available()
    {
        Place();
        var before = Axes;
        _game.Tap("FirstOffer/MysteryBookVideo/Active/VideoButton");
        _game.Until("CloseAdvertButton");
        _game.Tap("CloseAdvertButton");
        _game.UntilGone("CloseAdvertButton", 10);
        _game.Wait(1);
        Assert.Equal(before, Axes);
        // The offer that was tapped must take a press again, not merely show.
        Assert.NotNull(Sight.PressPoint(Sight.Get("FirstOffer/MysteryBookVideo/Active/VideoButton")));
        Assert.NotNull(Sight.Find("SecondOffer/MysteryBookVideo/Active"));
    }

    [Fact]
    public void In_the_book_a_watched_advert_pays_its_axes_and_the_book_counts_them_and_lights_the_caps_they_open()
    {
        _game.BackWithFeature(typeof(MysteryBookFeature), 63);
        _game.Until(() => ServiceLocator.IsServiceRegistered<MysteryBookController>()
            && Service<MysteryBookController>().MysteryBookStatus == MysteryBookStatus.Started, "the book's week", 60);
        _game.TapThrough(() => !Sight.OpenPopups.Any() && Sight.Tappable.Any(node => node.Name == "MysteryBookButton"), "the table", 60);
        // One axe is one short of the first cap's price, so the cap can light up only through what
        // the advert pays.
        _game.Give(CurrencyTypeToString.AxeId, 1);
        _game.Tap("MysteryBookButton");
        _game.Until(nameof(MysteryBookPopup), 20);
        _game.Wait(2);

        // One axe opens nothing; the first cap asks for two.
        const string cap = $"Cap-{MysteryAlbums.Manor}-boo";
        Assert.Null(Sight.Find($"{cap}/CapButton/Neon"));
        var offer = $"{nameof(MysteryBookPopup)}/FirstOffer/MysteryBookVideo/Active/VideoButton";
        Assert.NotNull(Sight.PressPoint(Sight.Get(offer)));
        _game.Tap(offer);
        _game.Until("CloseAdvertButton");
        _game.UntilGone("CloseAdvertButton", 10);
        _game.Wait(1);

        var axes = Axes;
        // The message takes off the axe given above: a balance of 4 means that the advert paid 3.
        Assert.True(axes >= 2, $"the advert paid {axes - 1} axes");
        Assert.Contains($"{axes}", Sight.TextsIn($"{nameof(MysteryBookPopup)}/AxePage"));
        Assert.NotNull(Sight.Find($"{cap}/CapButton/Neon"));
        Assert.Equal(2, Sight.FindAll("MysteryBookVideo").Count(node => Sight.Find($"{node.Path}/Pending") is not null));
    }

    /// <summary>Both offers in holders of their own on the lobby, started as the book's popup starts them.</summary>
    private MysteryBookRVController Place()
    {
        var screen = Sight.Get(nameof(PogsScreen)).Child("MysteryBook").At(0, 300);
        // The holders' names are part of the paths that the tests tap, such as
        // FirstOffer/MysteryBookVideo/Active/VideoButton.
        var first = screen.Child("FirstOffer").At(-180, 0).Node;
        var second = screen.Child("SecondOffer").At(180, 0).Node;
        var offers = screen.Node.Add(new MysteryBookRVController
        {
            Id = "mystery-book",
            PreviewTemplate = PreviewLayouts.MysteryBookOffer,
            RvPreviewHolder = first,
            SecondRVPreviewHolder = second,
        });
        offers.Initialize();
        Assert.True(offers.TrySpawnRVButton());
        offers.PostInitialize();
        _game.Wait(1.5);
        return offers;
    }
}
