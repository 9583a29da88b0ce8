namespace Vorn.Game.Tests;

/// <summary>An expedition picked from the lobby's compass, cut by a video, carried through a restart, and its cap taken.</summary>
public sealed class ExpeditionJourneys : IDisposable
{
    private readonly HeadlessGame _game = new HeadlessGame().UntilLoaded();

    private static ExpeditionsModel Model => ExpeditionContext.ExpeditionsModel ?? throw new InvalidOperationException("No expeditions.");

    public void Dispose() => _game.Dispose();

    /// <summary>Archives an album that the player never had, so that there is a cap to find, and opens the expeditions.</summary>
    private CapsAlbum OpenTheExpeditions(bool archive = true)
    {
        var active = CapsLibraryUtility.GetUserActiveAlbums().Select(album => album.Id).ToHashSet();
        var album = Service<CapsConfigurationService>().DownloadedAlbums.First(album => !active.Contains(album.Id));
        if (archive)
            Service<PlayerService>().Albums.TryArchiveAlbum(album.Id);
        Service<FeatureBlockingService>().UnlockFeature(typeof(ExpeditionFeature));
        _game.Until(() => ExpeditionContext.ExpeditionController is { IsReady: true }, "the expeditions to start");
        _game.OpenBuild();
        _game.LeaveBuild();
        _game.Until("ExpeditionButton");
        return album;
    }

    [Fact]
    public void A_player_who_builds_city_after_city_meets_the_expeditions_only_once_an_album_lies_in_the_archive()
    {
        var features = Service<FeatureBlockingService>();
        var albums = Service<PlayerService>().Albums;
        int? firstArchived = null;
        albums.ArchiveChanged += () => firstArchived ??= Builder.City;
        while (!features.IsFeatureUnlocked(typeof(ExpeditionFeature)))
        {
            Assert.True(Builder.City <= 10, "The prize road never opened the expeditions.");
            _game.MakeRich();
            _game.OpenBuild();
            _game.SettleBuild();
            var city = Builder.City;
            while (AutoPlayer.Cheapest() is var (place, _) && !features.IsFeatureUnlocked(typeof(ExpeditionFeature)))
            {
                _game.Upgrade(place);
                _game.Wait(1);
            }
            if (AutoPlayer.Cheapest() is null)
                _game.TravelTo(city + 1);
            else
                _game.LeaveBuild();
        }

        Assert.NotEmpty(albums.GetArchiveAlbumIds());
        // The city that the expeditions' panels name is the one where the archive took its first album.
        Assert.Equal(albums.FirstArchivingCity(), firstArchived);
        _game.Until("ExpeditionButton", 30);
        _game.Until(() => Sight.Texts.Contains("GO!"), "the compass to offer the expeditions");
    }

    [Fact]
    public void An_expedition_runs_on_through_a_restart_and_brings_a_cap_of_the_archive_when_it_ends()
    {
        var album = OpenTheExpeditions();
        _game.Wait(1);
        _game.Tap("ExpeditionButton");
        _game.Until(nameof(ExpeditionPopup));
        Assert.Contains("Meadow Stroll", Sight.Texts);
        Assert.Contains("Sea Voyage", Sight.Texts);
        _game.Wait(1);

        // The longest, whose cut leaves more than a cut's length, so that the video is still offered after it.
        _game.Tap("Panel2/Offer/StartButton");
        _game.Until("SpeedUpButton");
        var expedition = Assert.IsType<Expedition>(Model.ActiveExpedition);
        Assert.True(expedition.Started);
        var finish = expedition.FinishTime;
        Assert.Contains(BackendSet.Current.Journal.Recent, entry => entry.Name == "expedition_march_started");

        // The town's mascots go out as detectives while it runs.
        _game.Until(() => Sight.Find("Mascot/DetectiveMascot") is not null, "the detectives", 20);
        Assert.Null(Sight.Find("Mascot/LeagueMascot"));

        // A video cuts the time, and locks the offer until it reloads.
        _game.Tap("SpeedUpButton");
        _game.Until(() => Model.ActiveExpedition?.FinishTime < finish, "the cut", 30);
        _game.Wait(2);
        Assert.Equal(finish - expedition.DurationData.CutTime.ToTimeSpan(), Model.ActiveExpedition!.FinishTime);
        _game.Until(() => Sight.Find("VideoOffer/Locked") is not null, "the locked offer");

        _game.Tap("CloseButton");
        _game.UntilGone(nameof(ExpeditionPopup));
        _game.Away(0.05);
        _game.Until(() => ExpeditionContext.ExpeditionsModel?.ActiveExpedition is { Started: true }, "the restored expedition");
        Assert.Equal(Model.ActiveExpedition!.FinishTime, finish - expedition.DurationData.CutTime.ToTimeSpan());
        Assert.False(Model.ActiveExpedition.IsFinished);

        // Past its end, the next start finishes it and reveals its cap in the lobby.
        _game.Away(4);
        _game.Until(nameof(CapPreviewAlbumPopup), 60);
        var capId = ExpeditionContext.ExpeditionController!.GetCapReward();
        Assert.Contains(album.CapData, cap => cap.Id == capId);
        _game.Until("GetCapButton");
        _game.Wait(1);
        _game.Tap("GetCapButton");
        _game.Until(nameof(ExpeditionPopup), 30);
        Assert.Null(Model.ActiveExpedition);
        Assert.True(Service<PlayerService>().Albums.IsUnlockedCapAtAlbum(album.Id, capId));
        Assert.Contains(BackendSet.Current.Journal.Recent, entry => entry.Name == "expedition_march_completed");
        _game.Until(() => Sight.Find("Mascot/LeagueMascot") is not null && Sight.Find("Mascot/DetectiveMascot") is null,
            "the mascots in their league's look again", 20);
    }

    private void StartTheFirst()
    {
        _game.Wait(1);
        _game.Tap("ExpeditionButton");
        _game.Until("Panel0/Offer/StartButton");
        _game.Wait(1);
        _game.Tap("Panel0/Offer/StartButton");
        _game.Until("FinishButton");
        _game.Wait(1);
    }

    /// <summary>The chances are what the player picks an expedition by: no smaller than the kit's small text.</summary>
    [Fact]
    public void The_chances_on_offer_are_as_large_as_the_kits_small_text_and_clear_of_their_caps()
    {
        OpenTheExpeditions();
        _game.Wait(1);
        _game.Tap("ExpeditionButton");
        _game.Until(nameof(ExpeditionPopup));
        _game.Wait(2);

        var chances = Sight.Labels.Where(label => label.Node.GetInParent<ExpeditionCapChance>() is not null).ToList();
        Assert.True(chances.Count >= 3, $"{chances.Count} chances show");
        Assert.All(chances, label => Assert.True(Sight.TextSizeOnCanvas(label) >= TextStyles.Small.Size - 0.5f,
            $"\"{label.PlainText}\" at {Sight.TextSizeOnCanvas(label):0.#}"));
        Assert.All(chances, label => Assert.True(
            Ink.Of(label).Intersect(Canvas.ScreenBounds(label.Node.Parent!.Children.First(node => node.Get<Image>() is not null))).IsEmpty,
            $"\"{label.PlainText}\" lies on its cap"));
        Assert.Empty(Sight.SmallLabels);
    }

    [Fact]
    public void Near_its_end_the_video_offer_goes_for_good_with_its_skipits_and_only_the_purchase_is_left()
    {
        OpenTheExpeditions();
        StartTheFirst();
        var (offer, skipits) = (Sight.Get("VideoOffer"), Sight.Get("Skipits"));
        var expedition = Model.ActiveExpedition!;
        _game.Clock.UtcNow = expedition.FinishTime - expedition.DurationData.CutTime.ToTimeSpan() / 2;
        _game.Until(() => Sight.Texts.Contains(ExpeditionPopupView.RVButtonTextCannotWatchAd), "the offer to end", 20);
        _game.Wait(1);

        // Every second's progress says so again, and the offer must not spring back each time.
        var largest = 0f;
        for (var frame = 0; frame < 180; frame++)
        {
            _game.Step();
            largest = Math.Max(largest, offer.LocalScale.X);
        }
        Assert.True(largest < 0.01f, $"The offer showed again at {largest:0.00} of its size.");
        Assert.True(skipits.LossyScale.X < 0.01f, "The skip-its stayed without the offer.");
        Assert.NotNull(Sight.Find("FinishButton"));
    }

    /// <summary>The compass has a place of its own in the lobby, clear of the free videos' tab that stands at the right edge.</summary>
    [Fact]
    public void The_compass_stands_clear_of_the_free_videos_tab()
    {
        OpenTheExpeditions();
        var compass = Canvas.ScreenBounds(Sight.Get("ExpeditionButton"));

        // The tab shows once its videos are open; its place in the lobby is there before.
        var tab = Canvas.ScreenBounds(Sight.Get(nameof(PogsScreen)).Subtree(includeInactive: true)
            .First(node => node.Name == RVFragment.HolderId && node.Get<RVFragment>() is not null));
        Assert.True(compass.Intersect(tab).IsEmpty, $"The compass {compass} lies under the free videos' tab {tab}.");
    }

    /// <summary>The window of a running expedition fits its panel and buttons, with no empty stretch of paper between or below them.</summary>
    [Fact]
    public void The_running_expedition_fills_its_window()
    {
        OpenTheExpeditions();
        StartTheFirst();
        _game.Wait(1);
        // Display pixels, with y up.
        var paper = Canvas.ScreenBounds(Sight.Get("ExpeditionPopup/Paper"));
        var panel = Sight.Get("Panel0").Subtree().Where(node => node.ActiveInHierarchy && node.Get<Graphic>() is not null)
            .Min(node => Canvas.ScreenBounds(node).Min.Y);
        var buttons = new[] { "SpeedUpButton", "FinishButton" }.Select(name => Canvas.ScreenBounds(Sight.Get(name))).ToArray();

        var between = panel - buttons.Max(bounds => bounds.Max.Y);
        var below = buttons.Min(bounds => bounds.Min.Y) - paper.Min.Y;
        Assert.True(between < paper.Height * 0.15f && below < paper.Height * 0.1f,
            $"Empty paper: {between:0} between the panel and the buttons and {below:0} below them, of {paper.Height:0}.");
    }

    [Fact]
    public void An_expedition_on_its_way_when_the_game_goes_away_leaves_a_notice_of_its_return()
    {
        OpenTheExpeditions();
        StartTheFirst();
        _game.Tap("CloseButton");
        _game.UntilGone(nameof(ExpeditionPopup));
        var journal = BackendSet.Current.Journal;
        _game.Away(0.05);

        var told = journal.Recent.Where(entry => entry is { Outlet: LocalNotifications.Outlet, Name: "scheduled" })
            .Select(entry => entry["notification"]).OfType<Notification>();
        Assert.Single(told);
    }

    [Fact]
    public void A_cancelled_skip_leaves_the_expedition_running_and_a_bought_one_ends_it_at_once()
    {
        OpenTheExpeditions();
        StartTheFirst();
        _game.Tap("FinishButton");
        _game.Until("StoreCancelButton", 20);
        _game.Tap("StoreCancelButton");
        _game.Until("FinishButton", 20);
        Assert.False(Model.ActiveExpedition!.IsFinished);
        Assert.Contains(BackendSet.Current.Journal.Recent, entry => entry.Name == "expedition_skip_cancelled");

        _game.Wait(1);
        _game.Tap("FinishButton");
        _game.Until("StoreBuyButton", 20);
        _game.Tap("StoreBuyButton");
        _game.Until("GetCapButton", 30);
        Assert.True(Model.ActiveExpedition!.IsFinished);
        Assert.Contains(BackendSet.Current.Journal.Recent, entry => entry.Name == "expedition_march_skipped");
        Assert.Empty(Service<IAPPurchaseService>().TransactionRunner.PendingTransactions);
    }

    [Fact]
    public void A_skip_paid_for_but_not_yet_handed_over_when_the_game_stops_ends_the_expedition_at_the_next_start()
    {
        OpenTheExpeditions();
        StartTheFirst();
        var store = (LocalStore)BackendSet.Current.Store;
        store.HoldsDeliveries = true;
        _game.Tap("FinishButton");
        _game.Until("StoreBuyButton", 20);
        _game.Tap("StoreBuyButton");
        _game.Until(() => store.Unfinished.Count > 0, "the payment");
        Assert.False(Model.ActiveExpedition!.IsFinished);

        _game.Away(0.01);
        _game.Until("GetCapButton", 60);
        Assert.True(Model.ActiveExpedition!.IsFinished);
        Assert.Empty(((LocalStore)BackendSet.Current.Store).Unfinished);
        Assert.Empty(Service<IAPPurchaseService>().TransactionRunner.PendingTransactions);
        Assert.Single(BackendSet.Current.Journal.Recent, entry => entry.Name == "expedition_march_skipped");
    }

    [Fact]
    public void A_saved_expedition_that_cannot_be_read_is_left_as_it_is_and_the_expeditions_still_open()
    {
        OpenTheExpeditions();
        Service<PrefsService>().Save(ExpeditionController.PrefsPendingExpeditionKey, "{\"Data\": {", ExpeditionController.SubKey);
        _game.Away(0.01);
        _game.Until(() => ExpeditionContext.ExpeditionController?.Restored.IsCompletedSuccessfully == true, "the restore");
        Assert.Null(Model.ActiveExpedition);

        _game.Until("ExpeditionButton", 30);
        StartTheFirst();
        Assert.True(Model.ActiveExpedition!.Started);
    }

    /// <summary>
    /// The developer panel's level opens the expeditions long before the seventh city puts an album in the archive: none is
    /// offered while there is no cap to bring, and the one sent once there is brings its cap back through a restart.
    /// </summary>
    [Fact]
    public void Expeditions_opened_by_the_level_cheat_before_the_archive_has_an_album_wait_for_one_and_then_bring_their_cap()
    {
        CheatUtility.SetExperience(180);
        _game.Until(() => ExpeditionContext.ExpeditionController is { IsReady: true }, "the expeditions to start", 60);
        _game.Wait(3);
        CloseEveryPopup();
        _game.OpenBuild();
        _game.LeaveBuild();
        _game.Until("ExpeditionButton");
        _game.Wait(3);
        CloseEveryPopup();
        Assert.Empty(Service<PlayerService>().Albums.GetArchiveAlbumIds());

        // The compass and the panels say the same: what the player has to do before an explorer can go.
        var city = Assert.IsType<int>(Service<PlayerService>().Albums.FirstArchivingCity());
        var reach = $"Reach city {city}: your oldest album then moves to the archive";
        Assert.DoesNotContain("GO!", Sight.Texts);
        Assert.Contains($"CITY {city}", Sight.Texts);
        _game.Tap("ExpeditionButton");
        _game.Until(nameof(ExpeditionPopup));
        _game.Wait(1);
        Assert.DoesNotContain(Sight.Tappable, node => node.Name == "StartButton");
        Assert.Equal(3, Sight.Texts.Count(text => text == reach));
        Assert.Empty(Sight.SmallLabels);
        _game.Tap("CloseButton");
        _game.UntilGone(nameof(ExpeditionPopup));

        var active = CapsLibraryUtility.GetUserActiveAlbums().Select(album => album.Id).ToHashSet();
        var album = Service<CapsConfigurationService>().DownloadedAlbums.First(album => !active.Contains(album.Id) && !album.IsMysteryBook);
        Service<PlayerService>().Albums.TryArchiveAlbum(album.Id);
        _game.Until(() => Sight.Texts.Contains("GO!"), "the compass to offer the expeditions");
        StartTheFirst();
        Assert.DoesNotContain(reach, Sight.Texts);
        _game.Tap("CloseButton");
        _game.UntilGone(nameof(ExpeditionPopup));
        _game.Away(30);
        _game.Until(nameof(CapPreviewAlbumPopup), 60);
        Assert.Contains(album.CapData, cap => cap.Id == ExpeditionContext.ExpeditionController!.GetCapReward());
    }

    /// <summary>
    /// In the city where the archive takes its first album, before the pack that moves it there, the panels and the compass
    /// name that pack rather than a city already reached.
    /// </summary>
    [Fact]
    public void In_the_city_of_the_first_archived_album_the_expeditions_wait_for_its_pack()
    {
        var city = Assert.IsType<int>(Service<PlayerService>().Albums.FirstArchivingCity());
        _game.MoveTo(city);
        OpenTheExpeditions(archive: false);
        Assert.Empty(Service<PlayerService>().Albums.GetArchiveAlbumIds());
        _game.Until(() => Sight.Texts.Contains("SOON"), "the compass to wait");
        Assert.DoesNotContain("GO!", Sight.Texts);

        _game.Tap("ExpeditionButton");
        _game.Until(nameof(ExpeditionPopup));
        _game.Wait(1);
        Assert.DoesNotContain(Sight.Tappable, node => node.Name == "StartButton");
        Assert.Equal(3, Sight.Texts.Count(text => text == "Your next pack moves your oldest album to the archive"));
    }

    /// <summary>
    /// The reveal shows only the cities' caps, so an expedition brings none of the mystery book's: with only a book's album in
    /// the archive none is offered, and beside a city album whose every cap is owned, the book's missing caps are passed over.
    /// </summary>
    [Fact]
    public void An_expedition_never_brings_a_cap_of_the_mystery_books_albums()
    {
        var book = MysteryAlbums.Batch().CapsAlbumBatch[0];
        Service<CapsConfigurationService>().AddAlbumsExplicitly([book]);
        var albums = Service<PlayerService>().Albums;
        albums.TryArchiveAlbum(book.Id);
        OpenTheExpeditions(archive: false);
        _game.Tap("ExpeditionButton");
        _game.Until(nameof(ExpeditionPopup));
        _game.Wait(1);
        Assert.DoesNotContain(Sight.Tappable, node => node.Name == "StartButton");
        _game.Tap("CloseButton");
        _game.UntilGone(nameof(ExpeditionPopup));

        var active = CapsLibraryUtility.GetUserActiveAlbums().Select(album => album.Id).ToHashSet();
        var city = Service<CapsConfigurationService>().DownloadedAlbums.First(album => !active.Contains(album.Id) && !album.IsMysteryBook);
        albums.TryArchiveAlbum(city.Id);
        albums.UnlockCapsAtAlbum(city.Id, city.CapData);
        StartTheFirst();
        _game.Tap("CloseButton");
        _game.UntilGone(nameof(ExpeditionPopup));
        // In this run, for the book's album is the run's own and would not be there after a restart.
        _game.Clock.UtcNow = Model.ActiveExpedition!.FinishTime.AddSeconds(1);
        _game.Until(nameof(CapPreviewAlbumPopup), 60);
        Assert.Contains(city.CapData, cap => cap.Id == ExpeditionContext.ExpeditionController!.GetCapReward());
    }

    /// <summary>The road's rewards and the lessons that a jump up it brings, each closed in turn.</summary>
    private void CloseEveryPopup()
    {
        for (var closed = 0; Sight.OpenPopups.Any(); closed++)
        {
            Assert.True(closed < 20, Sight.Describe());
            _game.Tap(Sight.Tappable.Any(node => node.Name == "OkButton") ? "OkButton" : "CloseButton");
            _game.Wait(2);
        }
    }

    /// <summary>An album that left the archive while the expedition was away leaves it no cap to bring.</summary>
    [Fact]
    public void An_expedition_whose_archive_emptied_while_it_was_away_comes_back_empty_handed_and_the_compass_says_what_the_next_waits_for()
    {
        _game.Tolerate("Missing cap id when trying to show expedition reward screen");
        var album = OpenTheExpeditions();
        StartTheFirst();
        _game.Tap("CloseButton");
        _game.UntilGone(nameof(ExpeditionPopup));
        Service<PlayerService>().Albums.RemoveItem(album.Id);
        _game.Away(1);
        _game.Until(() => BackendSet.Current.Journal.Recent.Any(entry => entry.Name == "application_error"
            && entry["exception"]?.ToString()?.StartsWith("Missing cap id", StringComparison.Ordinal) == true), "the empty return", 60);
        Assert.Null(Model.ActiveExpedition);
        Assert.Equal("", ExpeditionContext.ExpeditionController!.GetCapReward());
        Assert.Equal("", Service<PrefsService>().Load(ExpeditionController.PrefsPendingExpeditionKey, "", ExpeditionController.SubKey));
        _game.Until("ExpeditionButton");
        _game.Until(() => Sight.Texts.Contains($"CITY {Service<PlayerService>().Albums.FirstArchivingCity()}"),
            "the compass to say what the expeditions wait for");
        Assert.DoesNotContain("GO!", Sight.Texts);
    }
}
