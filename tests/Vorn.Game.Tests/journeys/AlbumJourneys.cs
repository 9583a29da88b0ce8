/*
 * Plays the album screens through a headless game: the hub with its active and archived albums,
 * the paged album popup, cap details, tier claims, the completion celebration and the collection
 * book. Tests tap, drag and wait through `_game`, read the display through `Sight`, and reach into
 * the services to set up a state or to check what was stored. `OpenBeasts`, `CloseAlbum` and
 * `WatchAdvertFor` carry the shared steps, and the first of them expects the table to be showing.
 * Rewards travel before they are paid, so the order of waits and balance checks is part of what is
 * tested.
 */
using Vorn.Workbench;

namespace Vorn.Game.Tests;

public sealed class AlbumJourneys : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case starts with its own
    /// loaded game and `Dispose` ends it; no progress carries over between tests.
    /// </summary>
    private readonly HeadlessGame _game = new HeadlessGame().UntilLoaded();

    /// <summary>
    /// Resolved again at each access rather than kept in a field, so a test that goes on after
    /// `Away` and `UntilLoaded` asks the services as they are then.
    /// </summary>
    private static PlayerAlbumsData Collection => HeadlessGame.Service<PlayerService>().Albums;
    private static CapsAlbum Beasts => CapsLibraryUtility.GetAlbumById(AlbumIds.Beasts)!;
    /// <summary>
    /// A live reading: tests copy it into `before` ahead of the action and compare later. It is
    /// unsigned, so expectations are written as `before` plus the gain rather than as a difference.
    /// </summary>
    private ulong Energy => _game.Balance(CurrencyID.Energy);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_hub_shows_the_players_standing_and_albums_and_leads_back_to_the_table()
    {
        _game.Tap("AlbumsButton");
        _game.Until("Album-beasts");
        // With the first album still active there is nothing archived, so the heading must be
        // missing; the end of the test shows the opposite case.
        Assert.DoesNotContain("Archive", Sight.Texts);
        Assert.Contains("Snack Attack", Sight.TextsIn("NextBlock"));
        Assert.Equal([Beasts.CapData[0].CoinValue().FormatPrice()], Sight.TextsIn("DeckPower"));
        Assert.Contains($"{_game.Balance(CurrencyID.Experience)}", Sight.TextsIn("Standing"));
        var portrait = HeadlessGame.Service<PlayerService>().Player.Value.GetPortraitSprite();
        Assert.Contains(Sight.Get("Standing").GetAllInChildren<Image>(), image => image.Sprite == portrait);
        // Given while the hub is open, so the label must follow the balance without a reopening.
        // The 10 held beforehand plus 1224 makes the 1 234 expected below.
        _game.Give(CurrencyID.Reputation, 1224);
        Assert.Contains("1 234", Sight.TextsIn("Reputation"));
        _game.Tap("AlbumsScreen/CloseButton");
        _game.Until("SlamButton");

        // Three further activations push the first album out of the active list and into the
        // archive, which the last step looks for.
        foreach (var id in (string[])[AlbumIds.Snacks, AlbumIds.Oceans, AlbumIds.Garden])
            Collection.ActivateAlbum(id);
        Collection.UnlockCapsAtAlbum(AlbumIds.Garden, ["sunny", "berry"]);
        _game.Tap("AlbumsButton");
        _game.Until("Album-garden");
        // The latest activated comes first: Snacks, Oceans, Garden went in, and Garden, Oceans,
        // Snacks are shown. The exact comparison also proves that Beasts has left this list.
        Assert.Equal(["Album-garden", "Album-oceans", "Album-snacks"], Sight.Get("Active albums").Children.Select(card =>
            card.Name));
        Assert.Equal(["2"], Sight.TextsIn("Album-garden/NewCaps"));

        _game.Tap("Album-garden/AlbumButton");
        _game.Until("Cap-berry/NewBadge");
        Assert.Equal(2, Sight.FindAll("NewBadge").Count());
        CloseAlbum();
        // Having been opened, the album counts its two caps as seen, so the counter on its card
        // goes away once the popup is closed.
        Assert.Null(Sight.Find("Album-garden/NewCaps"));
        _game.Drag("AlbumsScreen/List", 0, -400);
        _game.Until("Archive/Album-beasts");
    }

    [Fact]
    public void Pages_turn_by_button_or_swipe_and_spring_back_from_a_short_pull()
    {
        OpenBeasts();
        AssertPageShows("Cap-gloop");
        _game.Tap("NextPage");
        AssertPageShows("Cap-rusty");
        _game.Tap("PreviousPage");
        AssertPageShows("Cap-gloop");

        // In pixels, of which a unit is a half.
        foreach (var (swipe, cap) in new[] { (-40, "Cap-gloop"), (-90, "Cap-rusty"), (-90, "Cap-rusty"), (90, "Cap-gloop") })
        {
            // The swipe's default pace is quick, so a short distance is enough: 40 pixels springs
            // back, 90 turns. The second -90 starts on the last page and must stay there, and the
            // final 90 goes back to the first.
            _game.Drag(new Vector2(270, 330), new Vector2(swipe, 0));
            AssertPageShows(cap);
        }

        // A slow drag goes by where it ends, however far it came.
        foreach (var (pull, cap) in new[] { (-180, "Cap-gloop"), (-260, "Cap-rusty"), (180, "Cap-rusty"), (260, "Cap-gloop") })
        {
            // Starting half the pull to the other side centres the drag on x = 270: -260 runs from
            // 400 to 140, inside the 540 pixel width. Spread over 40 frames, 180 pixels springs
            // back and 260 turns, though a quick 90 was enough above.
            _game.Drag(new Vector2(270 - pull / 2, 330), new Vector2(pull, 0), frames: 40);
            AssertPageShows(cap);
        }

        // The drags pass over the caps, and none of them may be taken for a tap that opens a cap's
        // details.
        Assert.DoesNotContain(nameof(CapInfoPopup), Sight.OpenPopups);

        // Waits out the turn or the spring back, then asks for a point where the cap can be
        // pressed, which is stricter than the cap merely existing. The button checks hold only for
        // a book of two pages: the first offers just the next page, the second just the previous
        // one.
        void AssertPageShows(string cap)
        {
            _game.Wait(0.8);
            Assert.NotNull(Sight.PressPoint(Sight.Get(cap)));
            Assert.Equal(cap == "Cap-gloop", Sight.Find("NextPage") is not null);
            Assert.Equal(cap != "Cap-gloop", Sight.Find("PreviousPage") is not null);
        }
    }

    [Fact]
    public void Owned_rares_shine_locked_caps_show_a_padlock_and_a_tap_shows_the_details()
    {
        // Unlocked before the album opens, so that the second page holds an owned rare, rusty,
        // beside a locked one, bandit, for comparison.
        Collection.UnlockCapAtAlbum(AlbumIds.Beasts, "rusty");
        OpenBeasts();
        _game.Tap("NextPage");
        _game.Wait(0.6);
        Assert.Null(Sight.Find("Cap-rusty/Padlock"));
        Assert.NotNull(Sight.Find("Cap-bandit/Padlock"));
        Assert.True(Sight.Get("Cap-rusty/rare-bezel").Require<Image>() is { Shine: > 0, ShineLocation: > 0 });
        // The locked cap has the same bezel node, so the difference lies in its shine being zero
        // and not in the bezel being absent.
        Assert.Equal(0, Sight.Get("Cap-bandit/rare-bezel").Require<Image>().Shine);

        var details = new[] { ("rusty", "Rusty", "Rare", false), ("flutter", "Flutter", "Glitter", true) };
        foreach (var (id, name, kind, isLocked) in details)
        {
            _game.Tap($"Cap-{id}/CapButton");
            _game.Wait(0.6);
            // `Superset` takes the expected subset first: the popup must show both the name and
            // the kind, and may show other texts as well.
            Assert.Superset(new HashSet<string> { name, kind }, Sight.TextsIn("CapInfoPopup").ToHashSet());
            Assert.Equal(isLocked, Sight.Find("WhereToFind") is not null);
            // The shop is not offered here even for the locked cap; the test that does use this
            // button first moves the player to the city where shadow collections become available.
            Assert.Null(Sight.Find("CapInfoPopup/ShopButton"));
            _game.Tap("CapInfoPopup/CloseButton");
            // The popup has to be gone before the next round, whose cap lies beneath it.
            _game.UntilGone("CapInfoPopup");
        }

        Assert.Equal([nameof(AlbumPreviewPopup)], Sight.OpenPopups);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_threshold_pays_once_though_the_popup_is_redrawn_or_reopened_while_its_energy_flies(bool reopen)
    {
        // A new player owns 10 of the 18 caps, so these two reach exactly the threshold of 12 and
        // make a single tier claimable.
        Collection.UnlockCapsAtAlbum(AlbumIds.Beasts, ["dotty", "digby"]);
        var before = Energy;
        OpenBeasts();
        Assert.Single(Sight.FindAll("ClaimButton"));
        _game.Tap("Tier-12/ClaimButton");
        // Redraws the album between the claim and the payment. The button must not return, because
        // the tier is recorded as claimed at the tap while its energy is still held as one entry
        // in `OwedRewards`.
        AlbumViews.Refresh();
        Assert.Null(Sight.Find("ClaimButton"));
        Assert.Equal(before, Energy);
        Assert.True(AlbumTierClaims.IsClaimed(AlbumIds.Beasts, 12));
        Assert.Single(HeadlessGame.Service<OwedRewards>().Claims);
        if (reopen)
        {
            CloseAlbum();
            _game.Tap("Album-beasts/AlbumButton");
            _game.Until("CapsCounter");
            // Proves that the reopening happened before the energy landed; without this the case
            // could pass without testing a claim in flight.
            Assert.Equal(before, Energy);
            Assert.Null(Sight.Find("ClaimButton"));
        }

        _game.Until("Tier-12/Claimed");
        // Leaves time for a second payment to show itself: paid twice, the balance would be up by
        // 4 instead of 2.
        _game.Wait(3);
        Assert.Equal(before + 2, Energy);
        CloseAlbum();
        Assert.Null(Sight.Find("RewardMarker"));

        // The second half checks that the claim outlasts a restart: the tier comes back as claimed
        // and offers no button.
        _game.Away();
        _game.UntilLoaded();
        OpenBeasts();
        Assert.NotNull(Sight.Find("Tier-12/Claimed"));
        Assert.Null(Sight.Find("ClaimButton"));
    }

    [Fact]
    public void The_details_lead_to_the_shop_without_losing_a_claim_that_is_still_flying()
    {
        // The details popup offers its way to the shop from this city on. The city's own popup
        // must be claimed and gone before the album can be reached.
        _game.MoveTo(HeadlessGame.Service<ShadowCollectionsServices>().ShadowCollectionAvailableIndex);
        _game.Tap("CityUnlockedPopup/ClaimButton");
        _game.UntilGone("CityUnlockedPopup");
        Collection.UnlockCapsAtAlbum(AlbumIds.Beasts, ["dotty", "digby"]);
        OpenBeasts();
        // Read after the city's popup has been claimed, so that nothing given there enters the
        // difference.
        var before = Energy;

        _game.Tap("Tier-12/ClaimButton");
        _game.Tap("Cap-gloop/CapButton");
        _game.Tap("CapInfoPopup/ShopButton");
        // Leaving for the shop takes the album away while the energy is under way; the claim must
        // still be owed at this moment, so that it can be paid later.
        Assert.Single(HeadlessGame.Service<OwedRewards>().Claims);
        _game.Tap("ShopScreen/BackButton");
        _game.Wait(3);

        // The way back from the shop ends at the table, with neither the hub nor the album left
        // open.
        Assert.Equal(["PogsScreen"], Sight.OpenScreens);
        Assert.Empty(Sight.OpenPopups);
        // The expected gain comes from the album's own reward list; `Single` fails the test if
        // there is not exactly one tier at 12 caps.
        Assert.Equal(before + (ulong)new MiniAlbumModel(Beasts).AlbumRewards.Single(tier => tier.Caps == 12).Energy(), Energy);
        // The caps count as seen although the album was left through the shop and not by its close
        // button.
        Assert.Empty(Collection.GetUnviewedCapsByAlbum(AlbumIds.Beasts));
    }

    [Fact]
    public void Double_clicks_open_one_album_and_one_cap_and_close_only_what_is_on_top()
    {
        (string Button, string[] Popups)[] clicks =
        [
            ("Album-beasts/AlbumButton", [nameof(AlbumPreviewPopup)]),
            ("Cap-gloop/CapButton", [nameof(AlbumPreviewPopup), nameof(CapInfoPopup)]),
            ("CapInfoPopup/CloseButton", [nameof(AlbumPreviewPopup)]),
            ("AlbumPreviewPopup/CloseButton", []),
        ];
        _game.Tap("AlbumsButton");
        _game.Wait(2);

        // The rows build on one another: each starts from the popups that the row before left
        // open, so their order matters.
        foreach (var (button, popups) in clicks)
        {
            // The point is found once, before the first tap, because the button may be covered or
            // gone by the second. That second tap then lands on whatever is there, and must
            // neither open another popup nor close the one beneath.
            var point = Sight.PressPoint(Sight.Get(button))!.Value;
            _game.Tap(point);
            _game.Tap(point);
            _game.Wait(2);
            Assert.Equal(popups, Sight.OpenPopups);
            // After the last row this shows that the second tap on the album's close button did
            // not close the hub too.
            Assert.Equal([nameof(AlbumsScreen)], Sight.OpenScreens);
        }
    }

    [Fact]
    public void A_hub_that_was_told_it_came_from_the_city_leads_there()
    {
        _game.Tap("AlbumsButton");
        _game.Until("Album-beasts");
        // Set on the open screen directly, in place of arriving from the city. Without it the same
        // close button leads to the table, as the first test shows.
        Sight.Get(nameof(AlbumsScreen)).Require<AlbumsScreen>().SetPreviousScreen(OriginScreen.Build);

        _game.Tap("AlbumsScreen/CloseButton");

        _game.Until("BuildScreen");
    }

    [Fact]
    public void Packs_fill_an_album_which_is_celebrated_once_and_is_complete_after_a_restart()
    {
        var packs = HeadlessGame.Service<ShadowCollectionsServices>();
        for (var opened = 0; !CapsLibraryUtility.AlbumIsCompleted(AlbumIds.Beasts); opened++)
        {
            // Packs may repeat caps, so the number needed is not fixed; the bound turns an album
            // that never fills into a failure instead of an endless loop.
            Assert.InRange(opened, 0, 60);
            var pack = packs.FormProgressionPackReward(packs.EpicPackId)!;
            HeadlessGame.Service<PopupsService>().ScheduleOpen<PogPackPopup>(
                new PogPackPopupModel(pack, false, false, null, false));
            _game.Tap("OpenPackButton");
            _game.UntilGone("PogPackPopup");
        }

        // The last tier costs a video, and may be passed over.
        var before = Energy;
        _game.Until("CollectionCompletePopup/SkipitsButton");
        Assert.NotNull(Sight.Find("CollectionCompletePopup/CloseButton"));
        WatchAdvertFor("CollectionCompletePopup/SkipitsButton");
        Assert.Contains("Backyard Beasts", Sight.TextsIn("CollectionCompletePopup"));
        _game.UntilGone("CollectionCompletePopup");
        _game.Wait(2);
        Assert.Empty(Sight.OpenPopups);
        // Exactly the last tier's 6: the lower tiers reached on the way pay nothing by themselves
        // and are still to be claimed, as the two buttons at the end show.
        Assert.Equal(before + 6, Energy);

        _game.Away();
        _game.UntilLoaded();
        OpenBeasts();
        // The hub stays open beneath the album popup, so its card can still be read here.
        Assert.Contains("COMPLETE", Sight.TextsIn("Album-beasts"));
        Assert.Equal(["18/18"], Sight.TextsIn("CapsCounter"));
        Assert.NotNull(Sight.Find("Tier-18/Claimed"));
        Assert.Equal(2, Sight.FindAll("ClaimButton").Count());
    }

    /// <summary>Closed without its video, the celebration pays nothing, and the album keeps the same claim for later.</summary>
    [Fact]
    public void A_celebration_closed_without_its_video_leaves_the_last_tier_to_claim_in_the_album()
    {
        Collection.UnlockCapsAtAlbum(AlbumIds.Beasts, CapsLibraryUtility.GetLockedCapsInAlbum(AlbumIds.Beasts));
        var before = Energy;
        // The caps were unlocked directly in the collection and not by a pack, so the test asks
        // for the completion check itself.
        CapsLibraryUtility.CheckForAlbumIsCompleted(AlbumIds.Beasts, modal: false);
        _game.Until("CollectionCompletePopup/CloseButton");
        _game.Wait(1);
        _game.Tap("CollectionCompletePopup/CloseButton");
        _game.UntilGone("CollectionCompletePopup");
        _game.Wait(2);
        Assert.Equal(before, Energy);
        Assert.False(AlbumTierClaims.IsClaimed(AlbumIds.Beasts, 18));

        OpenBeasts();
        WatchAdvertFor("Tier-18/SkipitsButton");
        // The claim's record is awaited first and the energy's flight after it, since the balance
        // changes later than the record.
        _game.Until(() => AlbumTierClaims.IsClaimed(AlbumIds.Beasts, 18), "the tier's claim");
        _game.Wait(3);
        Assert.Equal(before + 6, Energy);
    }

    [Fact]
    public void The_celebration_does_not_pay_a_tier_that_was_claimed_in_the_album()
    {
        Collection.UnlockCapsAtAlbum(AlbumIds.Beasts, CapsLibraryUtility.GetLockedCapsInAlbum(AlbumIds.Beasts));
        var before = Energy;
        OpenBeasts();
        WatchAdvertFor("Tier-18/SkipitsButton");
        // The tier must be recorded as claimed before the celebration is asked for, or the test
        // would not cover a prize already taken.
        _game.Until(() => AlbumTierClaims.IsClaimed(AlbumIds.Beasts, 18), "the tier's claim");
        CapsLibraryUtility.CheckForAlbumIsCompleted(AlbumIds.Beasts, modal: true);
        WatchAdvertFor("CollectionCompletePopup/SkipitsButton");
        _game.UntilGone("CollectionCompletePopup");
        _game.Wait(3);
        // One payment of 6 although two adverts were watched; a celebration that paid again would
        // make it 12.
        Assert.Equal(before + 6, Energy);
        Assert.Equal([nameof(AlbumPreviewPopup)], Sight.OpenPopups);
    }

    [Fact]
    public void A_revealed_cap_flies_into_its_slot_whose_name_and_pay_line_come_back()
    {
        var cap = Beasts.GetCapById("king-croak");
        // The popup is handed the reward's `Acquire` as a callback, so the cap is not unlocked by
        // the test itself; the last assertion checks that the reveal did it.
        HeadlessGame.Service<PopupsService>().ScheduleOpen<CapPreviewAlbumPopup>(
            new CapPreviewAlbumPopupModel(new MiniAlbumModel(Beasts), cap, new CapReward(cap.Id, AlbumIds.Beasts).Acquire));
        _game.Tap("GetCapButton");
        Assert.Contains("Glitter", Sight.Texts);
        // While the cap is on its way the slot still looks locked: padlock shown, pay line hidden.
        // Both change over once it lands.
        _game.Until("Cap-king-croak/Padlock");
        Assert.Null(Sight.Find("Cap-king-croak/PayLine"));

        _game.Until("Cap-king-croak/PayLine");
        // Gives the pay line time to grow to its full size, which is checked below as a scale of
        // one.
        _game.Wait(0.4);
        var slot = Sight.Get("Cap-king-croak");
        Assert.Null(Sight.Find("Cap-king-croak/Padlock"));
        Assert.Equal(Vector3.One, slot.Find("PayLine")!.LocalScale);
        Assert.Contains("King Croak", Sight.TextsIn("Cap-king-croak/Name"));
        Assert.InRange(Vector3.Distance(slot.Position, slot.Find("RevealedCap")!.Position), 0, 1);

        _game.Until(() => !Sight.OpenPopups.Any(), "the reveal to end");
        Assert.True(Collection.IsUnlockedCapAtAlbum(AlbumIds.Beasts, cap.Id));
    }

    [Fact]
    public void A_cap_revealed_on_the_second_page_brings_that_page_alone_and_leaves_the_book_unturned()
    {
        var cap = Beasts.CapData[^1];
        HeadlessGame.Service<PopupsService>().ScheduleOpen<CapPreviewAlbumPopup>(
            new CapPreviewAlbumPopupModel(new MiniAlbumModel(Beasts), cap, new CapReward(cap.Id, AlbumIds.Beasts).Acquire));
        _game.Tap("GetCapButton");
        // The last cap's neighbour stands on the same page, so its presence shows that the page
        // has been brought in; the first nine caps, the other page, must not be there.
        _game.Until($"Cap-{Beasts.CapData[^2].Id}");
        Assert.All(Beasts.CapData.Take(9), shut => Assert.Null(Sight.Find($"Cap-{shut.Id}")));

        // The jump is no turn: the book's own first turn still goes to its second page.
        var book = Sight.Get(nameof(CapPreviewAlbumPopup)).GetInChildren<AlbumPreviewBook>()!;
        // Starts as null so that a page change that is never reported fails the test instead of
        // passing for page 0.
        int? turnedTo = null;
        book.PageChanged += page => turnedTo = page;
        book.SwitchPage();
        Assert.Equal(0, turnedTo);
        _game.Until(() => !Sight.OpenPopups.Any(), "the reveal to end");
    }

    [Fact]
    public void A_hub_that_stays_open_counts_a_cap_revealed_into_an_archived_album()
    {
        foreach (var id in (string[])[AlbumIds.Snacks, AlbumIds.Oceans, AlbumIds.Garden])
            Collection.ActivateAlbum(id);
        _game.Tap("AlbumsButton");
        _game.Drag("AlbumsScreen/List", 0, -400);
        _game.Until("Archive/Album-beasts");
        // Counted before the reveal: with 10 caps owned, the archived card must read 11 at the
        // end, although the hub was never closed and opened again.
        var owned = Collection.GetUnlockedCapsByAlbum(AlbumIds.Beasts).Count;
        var cap = Beasts.CapData.First(cap => !Collection.IsUnlockedCapAtAlbum(AlbumIds.Beasts, cap.Id));

        HeadlessGame.Service<PopupsService>().ScheduleOpen<CapPreviewAlbumPopup>(
            new CapPreviewAlbumPopupModel(new MiniAlbumModel(Beasts), cap, new CapReward(cap.Id, AlbumIds.Beasts).Acquire));
        _game.Tap("GetCapButton");
        _game.Until(() => !Sight.OpenPopups.Any(), "the reveal to end");

        Assert.Contains($"{owned + 1}", Sight.TextsIn("Archive/Album-beasts"));
    }

    [Fact]
    public void The_collection_book_opens_on_the_active_album_and_its_tabs_follow_the_turns()
    {
        // Gives the book one album of each kind: Beasts archived on page 1, Snacks active on page
        // 2, and one still to come on page 3.
        Collection.ActivateAlbum(AlbumIds.Snacks);
        Collection.ArchivateAlbum(AlbumIds.Beasts);
        var switcher = CollectionBookLayout.Switcher.Instantiate(HeadlessGame.Service<CameraService>().GetMainCanvas().Node);
        _game.Finish(switcher.SwitchPage<MainPage>());
        // The book page cannot be reached by a plain switch; the attempt must throw and leave the
        // main page open, so that the button below still works.
        Assert.Throws<ArgumentOutOfRangeException>(() => _game.Finish(switcher.SwitchPage<BookPage>()));
        Assert.True(switcher.IsOpened<MainPage>());

        _game.Tap("CapsButton");
        AssertOpenAt("2/3", "Snack Attack", "ActiveTab");
        // Only the book's page is left under the switcher; the main page has been removed and not
        // just hidden.
        Assert.Single(switcher.Node.Children);
        _game.Tap("PageCaps/Back");
        AssertOpenAt("1/3", "10/18", "ArchiveTab");
        // On the first page there is nowhere further back, so the button must not be pressable.
        Assert.Null(Sight.PressPoint(Sight.Get("PageCaps/Back")));
        _game.Tap("FutureTab");
        AssertOpenAt("3/3", "Deep Blue Crew", "FutureTab");

        // The book ignores a second tab in the middle of a turn, and so must the tabs.
        _game.Tap("ArchiveTab");
        // Had this tap counted, the book would end at 2/3 under the active tab; it ends at 1/3
        // under the archive's.
        _game.Tap("ActiveTab");
        AssertOpenAt("1/3", "10/18", "ArchiveTab");

        void AssertOpenAt(string counter, string text, string tab)
        {
            _game.Wait(1);
            Assert.Equal([counter], Sight.TextsIn("PageCounter"));
            Assert.Contains(text, Sight.TextsIn("Papers"));
            Assert.Equal([tab], Sight.Get("ShownTabs").Children.Select(node => node.Name));
        }
    }

    [Fact]
    public void An_album_of_one_page_does_not_turn_and_a_page_turned_aside_shows_no_badge_at_the_edge()
    {
        var snacks = CapsLibraryUtility.GetAlbumById(AlbumIds.Snacks)!;
        // The test rests on this number: nine caps fill one page, so an album of nine has nothing
        // to turn to.
        Assert.Equal(9, snacks.CapData.Length);
        Collection.ActivateAlbum(AlbumIds.Snacks);
        Collection.UnlockCapsAtAlbum(AlbumIds.Snacks, snacks.CapData[..3]);
        _game.Tap("AlbumsButton");
        _game.Tap("Album-snacks/AlbumButton");
        _game.Until("AlbumPreviewPopup");
        _game.Wait(0.6);
        Assert.Null(Sight.Find("NextPage"));
        // The same quick swipe that turns a page of Beasts; here each cap must remain pressable
        // afterwards.
        _game.Drag(new Vector2(270, 330), new Vector2(-90, 0));
        _game.Wait(0.8);
        Assert.All(snacks.CapData, cap => Assert.NotNull(Sight.PressPoint(Sight.Get($"Cap-{cap.Id}"))));
        Assert.Equal(3, Sight.FindAll("NewBadge").Count());
        CloseAlbum();
        _game.Tap("AlbumsScreen/CloseButton");
        _game.Until("SlamButton");

        // The badge of the first page's top right cap sticks out towards the spine, which peeps in beside the second page.
        var corner = Beasts.CapData[2];
        // Cleared first, so that the corner cap is the only one that can wear a badge and an empty
        // search on the second page means that this one is hidden.
        Collection.ResetAlbum(AlbumIds.Beasts);
        Collection.UnlockCapsAtAlbum(AlbumIds.Beasts, [corner]);
        OpenBeasts();
        Assert.NotNull(Sight.Find($"Cap-{corner.Id}/NewBadge"));
        _game.Tap("NextPage");
        _game.Wait(0.8);
        Assert.Empty(Sight.FindAll("NewBadge"));
    }

    /// <summary>
    /// Expects the table to be showing and the album's card to be in reach without scrolling. It
    /// leaves the hub open under the popup, and the last wait lets the popup settle before anything
    /// in it is tapped.
    /// </summary>
    private void OpenBeasts()
    {
        _game.Tap("AlbumsButton");
        _game.Tap("Album-beasts/AlbumButton");
        _game.Until("AlbumPreviewPopup");
        _game.Wait(0.6);
    }

    /// <summary>
    /// Goes back to the hub and not to the table, so a test that needs the table must close the hub
    /// as well.
    /// </summary>
    private void CloseAlbum()
    {
        _game.Tap("AlbumPreviewPopup/CloseButton");
        _game.UntilGone("AlbumPreviewPopup");
    }

    [Fact]
    public void An_advert_unlocks_a_locked_cap_and_the_offer_moves_to_another_until_the_album_allows_no_more()
    {
        OpenBeasts();
        var locked = CapsLibraryUtility.GetLockedCapsInAlbum(AlbumIds.Beasts).Count();
        for (var opened = 1; opened <= 2; opened++)
        {
            // The offer stands on one locked cap at a time and may be on the other page, in which
            // case the book is turned first.
            if (Sight.Find("CapVideo/VideoButton") is null)
                _game.Tap("NextPage");
            _game.Wait(0.6);
            WatchAdvertFor("CapVideo/VideoButton");
            _game.Wait(1);
            // With 10 of 18 owned, 8 caps are locked, so the two adverts leave 7 and then 6. The
            // offer ends there although locked caps remain.
            Assert.Equal(locked - opened, CapsLibraryUtility.GetLockedCapsInAlbum(AlbumIds.Beasts).Count());
        }

        Assert.Null(Sight.Find("CapVideo/VideoButton"));
    }

    /// <summary>
    /// Never taps the advert's close button, but waits for it to come and then to go. The first
    /// wait matters: without it the second could succeed at once, before the advert has appeared.
    /// </summary>
    private void WatchAdvertFor(string button)
    {
        _game.Tap(button);
        _game.Until("CloseAdvertButton");
        _game.UntilGone("CloseAdvertButton", 10);
    }
}
