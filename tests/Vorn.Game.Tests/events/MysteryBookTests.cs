/*
 * Works on two levels. The window, rounding and validation tests call MysteryBookTimer,
 * MysteryBookController.Round and MysteryBookConfig with hand-made values, while the others play
 * the game through Game: they give currency, move the clock, tap and wait for a popup or a status.
 * Most of these begin with Open, because Controller and Save can be used only once the feature is
 * unlocked and its controller registered. Dates in the playing tests add up from the starting
 * clock, so another Away in the middle shifts everything after it.
 */
namespace Vorn.Game.Tests;

/// <summary>The mystery book's windows and prices, and its weeks in the whole game. The game's clock starts on a Monday at noon.</summary>
public sealed class MysteryBookTests : TableTest
{
    /// <summary>
    /// Looked up on each use and not kept: Away waits for the controller to be registered, so one
    /// fetched before an absence may no longer be the current one.
    /// </summary>
    private static MysteryBookController Controller => Service<MysteryBookController>();
    private static MysteryBookSaveAlbumController Save => Controller.MysteryBookSaveAlbumController;

    /// <summary>
    /// Days count as in DayOfWeek, so 1 is Monday and 6 is Saturday.
    /// </summary>
    private static MysteryBookTimeData Window(int startDay, int startHour, int endDay, int endHour) =>
        new() { StartDayOfWeek = startDay, StartTimeHour = startHour, EndDayOfWeek = endDay, EndTimeHour = endHour };

    /// <summary>Opened in the middle of a session, as the track's milestone would, with the experience that reaches it.</summary>
    private void Open()
    {
        Game.Give(CurrencyID.Experience, 63);
        Service<FeatureBlockingService>().UnlockFeature(typeof(MysteryBookFeature));
        // The registration is tested first because reading Controller before that has no service
        // to find.
        Game.Until(() => ServiceLocator.IsServiceRegistered<MysteryBookController>() && Controller.Model.ActiveMysteryBook is not null, "the book", 60);
    }

    private void Away(double hours)
    {
        Game.Away(hours);
        Game.UntilLoaded();
        // Loaded is only a passing status. Waiting until it is over lets a test read whether the
        // new week has a book or not.
        Game.Until(() => ServiceLocator.IsServiceRegistered<MysteryBookController>() && Controller.Initialized
            && Controller.MysteryBookStatus != MysteryBookStatus.Loaded, "the book", 60);
    }

    [Fact]
    public void The_shipped_books_price_every_cap_of_their_albums_and_run_all_week_but_an_hour()
    {
        var config = RemoteConfigProvider.ReadDocument<MysteryBookConfig>(RemoteConfigKeys.MysteryBook)!;
        var albums = MysteryAlbums.Batch().CapsAlbumBatch;
        Assert.True(config.IsEnabled);
        Assert.True(config.MinimalCapsToOpenPopup >= 1);
        Assert.All(config.MysteryBookData, book =>
        {
            Assert.True(book.IsValid, book.Id);
            // Single makes sure that a book's album exists and that its id is not used twice in
            // the batch.
            var album = Assert.Single(albums, album => album.Id == book.AlbumId);
            Assert.True(album.IsMysteryBook);
            Assert.InRange(album.CapData.Length, 1, 18);
            // Both arrays run parallel to the album's caps, one entry for each, so a cap added to
            // an album needs a number in both.
            Assert.Equal(album.CapData.Length, book.MysteryBookCapsTargets!.CapsTargetsToUnlock.Length);
            Assert.Equal(album.CapData.Length, book.MysteryBookCapsTargets.CapsEnergyToReceive.Length);
            Assert.Contains(book.AlbumId, AuthoredCaps.Create().CapsLibrary.ShippedAlbumIds);
            // A reward id may name either a pack or a currency. One that is neither could not be
            // turned into a reward.
            Assert.All(book.MysteryBookCompleteRewards!, reward => Assert.True(
                RewardUtility.TryCreatePackagesReward(reward.RewardId, out _) || Enum.TryParse<CurrencyType>(reward.RewardId, out _), reward.RewardId));
        });

        var window = Assert.Single(config.MysteryBookTimeData);
        var monday = new DateTime(2026, 1, 5, 12, 0, 0, DateTimeKind.Utc);
        var (within, start, end, _) = MysteryBookTimer.FindWindow([window], monday);
        Assert.True(within);
        // A week has 168 hours; the missing one is the pause between two books.
        Assert.Equal(167, (end - start).TotalHours);
        Assert.NotNull(Service<RewardVideoService>().RVRemoteConfig?.MysteryBookRVConfig);
    }

    [Theory]
    [InlineData("2026-01-05 10:00", true, "2026-01-05 10:00")] // the start is inside
    [InlineData("2026-01-07 10:00", false, "2026-01-12 10:00")] // the end is not
    [InlineData("2026-01-06 12:00", true, "2026-01-05 10:00")]
    public void A_window_holds_its_start_and_not_its_end(string now, bool within, string start)
    {
        // The window runs from Monday 10:00 to Wednesday 10:00. When the time is outside, Start is
        // that of the coming window, hence 12 January in the second case.
        var found = MysteryBookTimer.FindWindow([Window(1, 10, 3, 10)], DateTime.Parse(now));
        Assert.Equal((within, DateTime.Parse(start)), (found.Within, found.Start));
    }

    [Fact]
    public void A_window_that_ends_before_it_starts_wraps_over_the_week_and_the_next_start_comes_a_week_on()
    {
        var sundayNoon = new DateTime(2026, 1, 11, 12, 0, 0);
        // From Saturday 20:00 to Monday 04:00: the end day is smaller than the start day, so
        // Sunday noon belongs to the window that opened the evening before.
        var wrapping = MysteryBookTimer.FindWindow([Window(6, 20, 1, 4)], sundayNoon);
        Assert.Equal((true, new DateTime(2026, 1, 10, 20, 0, 0), new DateTime(2026, 1, 12, 4, 0, 0)), (wrapping.Within, wrapping.Start, wrapping.End));

        var tuesday = new DateTime(2026, 1, 6, 12, 0, 0);
        MysteryBookTimeData[] one = [Window(1, 10, 3, 10)];
        var running = MysteryBookTimer.FindWindow(one, tuesday);
        // From Tuesday noon to Wednesday 10:00 is 22 hours.
        Assert.Equal(TimeSpan.FromHours(22), running.End - tuesday);
        // With a single window the next start is its own, seven days later: from 5 to 12 January.
        Assert.Equal(new DateTime(2026, 1, 12, 10, 0, 0), MysteryBookTimer.NextStart(one, running.Start, running.Index, tuesday));

        // Between windows that start equally soon, the first listed is the next.
        var saturday = new DateTime(2026, 1, 10, 12, 0, 0);
        var tie = MysteryBookTimer.FindWindow([Window(1, 10, 2, 10), Window(1, 10, 3, 10)], saturday);
        Assert.Equal((false, 0), (tie.Within, tie.Index));
    }

    /// <summary>
    /// The halves show the rule: 1.5 becomes 2 and 7.5 becomes 8, but 4.5 becomes 4 and 2.5 becomes
    /// 2. Rounding halves up would give 5 and 3 for the last two.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1, 2)]
    [InlineData(1.5f, 3, 4)]
    [InlineData(1.5f, 5, 8)]
    [InlineData(1f, 7, 7)]
    [InlineData(0.5f, 5, 2)]
    public void A_price_is_its_target_times_the_weeks_multiplier_rounded_half_to_even(float multiplier, int target, int price) =>
        Assert.Equal(price, MysteryBookController.Round(multiplier * target));

    [Fact]
    public void A_document_with_a_window_outside_the_week_switches_the_event_off_and_drops_the_books_that_cannot_be_played()
    {
        // Book "b" has a target of 0 and "c" has no rewards, so only "a" can be played. The window
        // ends on day 7, one past the last valid day, 6.
        var config = new MysteryBookConfig
        {
            IsEnabled = true,
            MysteryBookData =
            [
                new() { Id = "a", AlbumId = "x", MysteryBookCapsTargets = new() { CapsTargetsToUnlock = [1], CapsEnergyToReceive = [1] }, MysteryBookCompleteRewards = [new() { RewardId = "Energy", RewardAmount = 5 }] },
                new() { Id = "b", AlbumId = "y", MysteryBookCapsTargets = new() { CapsTargetsToUnlock = [0], CapsEnergyToReceive = [1] }, MysteryBookCompleteRewards = [new() { RewardId = "Energy", RewardAmount = 5 }] },
                new() { Id = "c", AlbumId = "z", MysteryBookCapsTargets = new() { CapsTargetsToUnlock = [1], CapsEnergyToReceive = [1] }, MysteryBookCompleteRewards = [] },
            ],
            MysteryBookTimeData = [Window(1, 1, 7, 0)],
        };
        // Validate changes the config in place. A bad book is dropped alone, while a bad window
        // switches off the whole event, even though a good book is left.
        config.Validate();
        Assert.Equal(["a"], config.MysteryBookData.Select(book => book.Id));
        Assert.False(config.IsEnabled);
    }

    [Fact]
    public void A_week_fixes_the_book_and_its_prices_a_restart_keeps_them_and_the_next_week_moves_on_and_takes_the_axes()
    {
        Open();
        var first = Controller.Model.ActiveMysteryBook!;
        Assert.Equal(MysteryAlbums.Manor, first.Album.Id);
        Assert.True(MysteryBookFeature.IsBookAvailableToAccess);
        // The axe cap belongs to the common caps only while a book is running; the end of this
        // test checks the opposite.
        Assert.Contains(CapsLibraryUtility.GetCommonCaps(), cap => cap.Id == ClassificationIds.Axe);

        // Caps opened in an unfinished book stay through a restart in the same week.
        Save.SaveCap(first.MysteryCaps[0]);
        // The same cap is saved twice on purpose: the count after the restart must still be 1.
        Save.SaveCap(first.MysteryCaps[0]);
        Game.Give(CurrencyTypeToString.AxeId, 7);
        // Monday 14:00, still inside the first week's window.
        Away(2);
        Assert.Equal(MysteryAlbums.Manor, Controller.Model.ActiveMysteryBook!.Album.Id);
        Assert.Equal(1, Save.GetCountOfUnlockedCaps(first.Album));
        Assert.Equal(7UL, Game.Balance(CurrencyTypeToString.AxeId));

        // The next week drops them, takes the axes and starts the next book.
        Away(7 * 24);
        Assert.Equal(MysteryAlbums.Cases, Controller.Model.ActiveMysteryBook!.Album.Id);
        Assert.Equal(0, Save.GetCountOfUnlockedCaps(first.Album));
        Assert.Equal(0UL, Game.Balance(CurrencyTypeToString.AxeId));

        // In the hour between weeks (Monday half past midnight) there is no book, and no axe cap in the stack.
        Away(6 * 24 + 10.5);
        Assert.Equal(MysteryBookStatus.NotStarted, Controller.MysteryBookStatus);
        Assert.Null(Controller.Model.ActiveMysteryBook);
        Game.Wait(1.5);
        Assert.False(MysteryBookFeature.IsBookAvailableToAccess);
        Assert.DoesNotContain(CapsLibraryUtility.GetCommonCaps(), cap => cap.Id == ClassificationIds.Axe);
    }

    [Fact]
    public void The_book_opens_by_itself_once_when_the_axes_buy_enough_caps_in_a_row_and_counts_caps_already_open()
    {
        Open();
        // Popups from the start of the game are cleared away first, so that the book's popup has a
        // free table to open on.
        Game.TapThrough(() => !Sight.OpenPopups.Any(), "the table", 60);
        var book = Controller.Model.ActiveMysteryBook!;
        Save.SaveCap(book.MysteryCaps[0]);

        // The two cheapest caps cost two axes each, the first of them open already: three axes buy only one.
        Game.Give(CurrencyTypeToString.AxeId, 3);
        // The check below expects nothing to happen, so the game needs some time in which the
        // popup could have opened.
        Game.Wait(2);
        Assert.DoesNotContain(nameof(MysteryBookPopup), Sight.OpenPopups);
        // The fourth axe makes the difference, so the popup must come now without a tap.
        Game.Give(CurrencyTypeToString.AxeId, 1);
        Game.Until(nameof(MysteryBookPopup), 10);
        Game.Tap("MysteryBookPopup/CloseButton");
        Game.UntilGone(nameof(MysteryBookPopup));
        // Far more axes than the first time, yet the popup has already opened by itself once and
        // must stay away.
        Game.Give(CurrencyTypeToString.AxeId, 20);
        Game.Wait(3);
        Assert.DoesNotContain(nameof(MysteryBookPopup), Sight.OpenPopups);
    }

    [Fact]
    public void A_book_whose_week_ends_while_its_popup_is_open_takes_no_more_axes()
    {
        Open();
        Game.TapThrough(() => !Sight.OpenPopups.Any(), "the table", 60);
        var book = Controller.Model.ActiveMysteryBook!;
        // Four axes are enough to make the popup open by itself, so the test does not have to open
        // it.
        Game.Give(CurrencyTypeToString.AxeId, 4);
        Game.Until(nameof(MysteryBookPopup), 10);
        Game.Wait(2);

        // Sunday, a minute before midnight: the week ends with the popup still open.
        Game.Clock.UtcNow = new DateTime(2026, 1, 11, 23, 59, 0);
        Game.Until(() => Controller.MysteryBookStatus == MysteryBookStatus.NotStarted, "the week's end", 120);
        // The cap tapped is one that the four axes could have paid for during the week. An
        // unchanged balance and no opened cap show that the popup left open no longer sells.
        Game.Tap($"Cap-{book.MysteryCaps[0].CapData.Id}/CapButton");
        Game.Wait(3);
        Assert.Equal(4UL, Game.Balance(CurrencyTypeToString.AxeId));
        Assert.Equal(0, Save.GetCountOfUnlockedCaps(book.Album));
        Game.Tap("MysteryBookPopup/CloseButton");
        Game.UntilGone(nameof(MysteryBookPopup));
    }

    [Fact]
    public void An_owned_book_opened_from_the_hub_without_the_event_reads_only_and_takes_nothing()
    {
        // The event never ran here: the hub's album still opens, with no week, no axes and no rewards to take.
        var album = MysteryAlbums.Batch().CapsAlbumBatch[0];
        // The album is added and activated by hand, because Open is not called here and no event
        // has brought it in.
        Service<CapsConfigurationService>().AddAlbumsExplicitly([album]);
        var albums = Service<PlayerService>().Albums;
        albums.TryActivateAlbum(album.Id, force: false);
        // Every cap is unlocked, which is why the popup must show the full count on both sides of
        // the slash.
        foreach (var cap in album.CapData)
            albums.UnlockCapAtAlbum(album.Id, cap);
        // Compared only at the very end, so it covers both popups: neither showing nor closing
        // them may change the energy.
        var energy = Energy;
        Service<PopupsService>().ScheduleOpen<MysteryBookPopup>(new MysteryBookPopupModel(true, new MiniAlbumModel(album)));
        Game.Until(nameof(MysteryBookPopup));
        Game.Wait(2);
        Assert.Contains($"{album.CapData.Length}/{album.CapData.Length}", Sight.Texts);
        Assert.DoesNotContain("VideoButton", Sight.Tappable.Select(node => node.Name));

        // So does one asked for by the event's openers when the week is gone.
        Game.Tap("MysteryBookPopup/CloseButton");
        Game.UntilGone(nameof(MysteryBookPopup));
        // Neither an owned book nor an album is passed and no event is running. The popup must
        // still open and close again without either.
        Service<PopupsService>().ScheduleOpen<MysteryBookPopup>(new MysteryBookPopupModel(false, null));
        Game.Until(nameof(MysteryBookPopup));
        Game.Wait(1);
        Game.Tap("MysteryBookPopup/CloseButton");
        Game.UntilGone(nameof(MysteryBookPopup));
        Assert.Equal(energy, Energy);
    }
}
