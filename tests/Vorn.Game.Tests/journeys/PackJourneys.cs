/*
 * Follows packs from their scheduling to their close in a headless game: the upgrade by advert or
 * skip-it, the tap that opens them, the news and caps they show, and what the player owns
 * afterwards. Most tests build a pack of chosen caps with Schedule and follow it through the
 * returned model, whose AwaitClose ends with that pack. Others go through the pack services to get
 * the kinds of pack the game itself deals. The upgrade is offered only from the second pack on, so
 * tests that need it first count one pack as opened.
 */
namespace Vorn.Game.Tests;

public sealed class PackJourneys
{
    private const string Open = "OpenPackButton";
    private const string Upgrade = "UpgradeOffer/PackUpgradeVideo/VideoButton";

    private static PopupsService Popups => Service<PopupsService>();
    /// <summary>
    /// Looked up at each call, so that after a restart it reads the album data that was loaded, not
    /// the old object.
    /// </summary>
    private static PlayerAlbumsData Albums => Service<PlayerService>().Albums;
    private static CapData[] Snacks => Service<CapsConfigurationService>().GetAlbumById(AlbumIds.Snacks)!.CapData;
    private static float Fov => Service<CameraService>().GetCurrentVirtualCamera().FieldOfView;

    /// <summary>From the second pack on, an advert turns a pack into the next kind before it is opened.</summary>
    [Fact]
    public void An_advert_upgrades_the_pack_to_the_next_kind_before_it_is_opened()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var packs = Service<ShadowCollectionsServices>();
        var looks = Service<PacksVisualService>();
        Service<PlayerStatsService>().OnPlayerOpenPack();
        Popups.ScheduleOpen<PogPackPopup>(new PogPackPopupModel(packs.FormProgressionPackReward(packs.CommonPackId)!, true, false, null, false));
        game.Until(Upgrade);
        game.Wait(1.5);
        // The expected title is worked out from the look of the next rarity, in capitals as the
        // popup writes it, and must be absent before the advert and present after it.
        var unique = looks.GetPackVisual(looks.GetNextRarity(packs.CommonPackId)).Name.ToUpperInvariant();
        Assert.DoesNotContain(unique, Sight.TextsIn(nameof(PogPackPopup)));

        game.Tap(Upgrade);
        game.Until("CloseAdvertButton");
        game.UntilGone("CloseAdvertButton", 10);
        game.Wait(2);
        Assert.Contains(unique, Sight.TextsIn(nameof(PogPackPopup)));
        // The offer is gone after one upgrade, so this pack cannot be raised a second time.
        Assert.Null(Sight.Find(Upgrade));
        game.Tap(Open);
        game.TapThrough(() => !Sight.OpenPopups.Any(), "the pack's end", 60);
    }

    /// <summary>A pack tapped open while a skip-it is being spent on its upgrade opens once it is the better pack.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1.5)]
    public void A_pack_opened_while_its_upgrade_is_paid_for_opens_upgraded(double after)
    {
        using var game = new HeadlessGame().UntilLoaded();
        var packs = Service<ShadowCollectionsServices>();
        game.Give(CurrencyTypeToString.SkipitsId, 3);
        Service<PlayerStatsService>().OnPlayerOpenPack();
        Popups.ScheduleOpen<PogPackPopup>(new PogPackPopupModel(packs.FormProgressionPackReward(packs.CommonPackId)!, true, false, null, false));
        game.Until(() => Sight.FindAll(Upgrade).Any(Sight.Tappable.Contains), "the offer");
        // The upgrade is tapped either as soon as it can be or a while later, to cover both
        // moments of the popup's entrance.
        game.Wait(after);
        game.Tap(Upgrade);
        // The pack is tapped one second after the upgrade, while the skip-it is still being spent.
        game.Wait(1);
        game.Tap(Open);
        game.Until(() => Sight.Texts.Contains("UNIQUE PACK"), "the better pack", 10);
        game.TapThrough(() => !Sight.OpenPopups.Any(), "the pack's end", 60);
        // Three were given and one upgrade costs one, so two are left: the early tap neither saves
        // the price nor takes it twice.
        Assert.Equal(2UL, game.Balance(CurrencyTypeToString.SkipitsId));
    }

    /// <summary>
    /// The news of a new album stands under the caps, where the pack falls away after its burst and where its upgrade's
    /// button was: it is read only once both have gone.
    /// </summary>
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(1080, 2340, true)]
    public void The_news_of_a_new_album_lies_under_neither_the_leaving_pack_nor_its_upgrade_button(int width, int height, bool flies)
    {
        using var game = new HeadlessGame(new HeadlessOptions { Size = (width, height) }).UntilLoaded();
        Service<PlayerStatsService>().OnPlayerOpenPack();
        var pack = Schedule([.. Snacks.Take(3)], flies);
        game.Until(() => Sight.FindAll(Upgrade).Any(Sight.Tappable.Contains), "the upgrade's offer");
        game.Tap(Open);

        var tapped = game.Clock.Seconds;
        var (seen, onButton, onPack) = (new List<double>(), new List<double>(), new List<double>());
        // The step stands in the loop's header, so a pass cut short by continue still moves the
        // game on and the loop comes to its end.
        for (var end = tapped + 8; game.Clock.Seconds < end; game.Step())
        {
            if (Sight.Labels.FirstOrDefault(label => label.PlainText.StartsWith("New album")) is not { } news)
                continue;

            // Measures the news by its ink and stamps it with the seconds since the tap; the
            // overlaps are gathered rather than asserted at once, so that a failure can tell how
            // long they lasted.
            var (line, at) = (Ink.Of(news), game.Clock.Seconds - tapped);
            seen.Add(at);
            if (Sight.Find(Upgrade) is { } button && !line.Intersect(Canvas.ScreenBounds(button)).IsEmpty)
                onButton.Add(at);
            if (PackDrawing() is { } drawing && !line.Intersect(drawing).IsEmpty)
                onPack.Add(at);
        }
        // Without this the test would pass if the news never showed at all.
        Assert.NotEmpty(seen);
        Assert.True(onButton.Count + onPack.Count == 0, $"The news of the new album shows from {seen[0]:0.00} s after the tap to "
            + $"{seen[^1]:0.00} s, and lies on the upgrade's button {During(onButton)} and on the pack {During(onPack)}");
        game.TapThrough(() => pack.AwaitClose().IsCompleted, "the pack's end", 60);
    }

    /// <summary>The prompt to tap the pack open follows the upgrade's offer, once that has come in.</summary>
    [Fact]
    public void The_prompt_to_open_the_pack_comes_once_its_upgrade_offer_is_in()
    {
        using var game = new HeadlessGame().UntilLoaded();
        Service<PlayerStatsService>().OnPlayerOpenPack();
        var pack = Schedule([Snacks[0]]);
        game.Until(nameof(PogPackPopup));
        // Inactive nodes are included because the prompt and the offer have to be found before
        // they show.
        var view = Sight.Get(nameof(PogPackPopup)).Subtree(includeInactive: true).ToList();
        var (prompt, offer) = (view.Single(node => node.Name == "Prompt"), view.Single(node => node.Name == "UpgradeOffer"));

        // Stops at the first moment the prompt has any opacity; by then the offer must be fully
        // opaque, not still fading in.
        game.Until(() => CanvasGroup.AlphaOf(prompt) > 0, "the prompt", 10);
        Assert.True(CanvasGroup.AlphaOf(offer) == 1 && Sight.Find(Upgrade) is not null,
            $"The prompt comes while the upgrade's offer is only {CanvasGroup.AlphaOf(offer):0.00} in");
        game.Tap(Open);
        game.TapThrough(() => pack.AwaitClose().IsCompleted, "the pack's end", 60);
    }

    /// <summary>
    /// Gives the first and last moment and the number of frames, so gaps between them show only in
    /// the count: 0.5, 0.52 and 0.9 give "from 0.50 s to 0.90 s in 3 frames".
    /// </summary>
    private static string During(List<double> moments) =>
        moments.Count == 0 ? "never" : $"from {moments[0]:0.00} s to {moments[^1]:0.00} s in {moments.Count} frames";

    /// <summary>Where the pack's body and lid show on the display, while they show.</summary>
    private static Rect? PackDrawing()
    {
        var pose = Sight.Get(nameof(PogPackPopup)).Subtree(includeInactive: true).Single(node => node.Name == "Pose");
        // Takes the eight corners of each visible mesh's bounds, moved to world space and then to
        // the screen. The rectangle around them can be somewhat larger than what is drawn, so the
        // test errs towards finding an overlap.
        List<Vector2> corners =
        [
            .. pose.GetAllInChildren<MeshRenderer>().Where(piece => piece is { Node.ActiveInHierarchy: true, Mesh: not null })
                .SelectMany(piece => Enumerable.Range(0, 8).Select(corner => piece.Node.TransformPoint(piece.Mesh!.Bounds.Corner(corner))))
                .Select(Canvas.UiToScreen),
        ];
        // Aggregate without a seed throws on an empty list, so a pack with no visible mesh has to
        // leave here.
        if (corners.Count == 0)
            return null;

        // Cut to the display, so a pack that has fallen wholly outside it counts as not showing.
        var drawing = Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max)).Intersect(new Rect(Vector2.Zero, Display.Size));
        return drawing.IsEmpty ? null : drawing;
    }

    [Fact]
    public void A_tap_opens_the_pack_and_a_new_cap_that_comes_twice_is_new_once()
    {
        using var game = new HeadlessGame().UntilLoaded();
        var (twice, once) = (Snacks[0], Snacks[1]);
        var (fov, light) = (Fov, Service<LightService>().Current);
        // Each copy pays its reputation, the repeated cap's second one too, hence twice the amount
        // for it.
        var reputation = game.Balance(CurrencyID.Reputation) + 2 * twice.UnlockCurrency.Amount + once.UnlockCurrency.Amount;
        var unviewed = Albums.GetUnviewedCapsAmount();

        var pack = Schedule([twice, once, twice]);
        // A long wait without a tap shows that the pack does not open by itself and that its caps
        // are not yet given.
        game.Wait(10);
        Assert.Contains("EPIC PACK", Sight.Texts);
        Assert.Equal(0, Copies(twice));

        game.Tap(Open);
        game.Until(() => Sight.Texts.Contains("New album: " + CapsLibraryUtility.GetAlbumName(AlbumOf(once)) + "!"), "the news");
        // Nothing can be tapped while the news stands, so a stray tap cannot cut it short.
        Assert.Empty(Sight.Tappable);
        game.Until("PackAlbum/Recoil");
        // Three caps come but only two are marked new: the second copy of the same cap shows its
        // name again without the mark.
        Assert.Equal(2, Sight.Texts.Count(text => text == "NEW"));
        Assert.Equal(2, Sight.Texts.Count(text => text == twice.CapName));
        Assert.Contains($"{reputation}", Sight.TextsIn("PogPackPopup/Reputation"));
        game.Until(() => !Sight.Texts.Contains("NEW"), "the caps to land");
        game.Step(5);
        // The album's counter rises by the two different caps, not by the three that came.
        Assert.Equal([$"{unviewed + 2}"], Sight.TextsIn("PackAlbum/Recoil"));

        game.Finish(pack.AwaitClose());
        // The popup must hand back the camera's field of view and the light as they were before
        // it.
        Assert.Equal((fov, light), (Fov, Service<LightService>().Current));
        game.Away();
        game.UntilLoaded();
        // Read after a restart, so the caps and the reputation must have been saved.
        Assert.Equal((2, 1, reputation), (Copies(twice), Copies(once), game.Balance(CurrencyID.Reputation)));
    }

    /// <summary>
    /// The sizes cover an empty pack, which must still close, a single cap, and nine copies of one
    /// cap, which must all be counted.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(9)]
    public void A_pack_of_any_size_that_flies_in_and_is_tapped_at_once_comes_to_an_end(int size)
    {
        using var game = new HeadlessGame().UntilLoaded();
        var pack = Schedule([.. Enumerable.Repeat(Snacks[0], size)], flies: true);
        game.Tap(Open);
        game.Finish(pack.AwaitClose());
        Assert.Equal(size, Copies(Snacks[0]));
    }

    [Fact]
    public void Packs_outlive_a_screen_change_and_a_forced_popup_and_each_opener_follows_its_own()
    {
        using var game = new HeadlessGame().UntilLoaded();
        // Both are scheduled at once, so the second has to wait for the first to close.
        var (first, second) = (Schedule([Snacks[0]]), Schedule([Snacks[1]]));
        game.Wait(0.5);
        Service<ScreensService>().Open<EmptyScreen, EmptyScreenModel>(new());
        game.Tap(Open);
        game.Finish(first.AwaitClose());
        // Only the first pack's caps have been given and the second opener's task is still open,
        // so closing one pack does not answer for the other.
        Assert.Equal((1, 0, false), (Copies(Snacks[0]), Copies(Snacks[1]), second.AwaitClose().IsCompleted));

        // The notice is forced over the second pack, which must still open and close and give its
        // cap.
        Popups.ForceOpen<ErrorPopup>(new ErrorPopupModel("Oops", "", "OK", true, true));
        game.Tap(Open);
        game.Tap("ErrorPopup/OkButton");
        game.Wait(2);
        Assert.Equal((1, 1, true), (Copies(Snacks[0]), Copies(Snacks[1]), second.AwaitClose().IsCompleted));
        Assert.Empty(Sight.OpenPopups);
    }

    /// <summary>A pack document may name a kind of pack that the game has no look for.</summary>
    [Fact]
    public void A_pack_that_has_no_look_is_given_unseen_and_gives_the_table_back()
    {
        using var game = new HeadlessGame().UntilLoaded();
        game.Tolerate("No look for the pack Stranger Pack");
        var packs = Service<ShadowCollectionsServices>();
        var owned = Albums.GetUnlockedCapsByAlbum(AlbumIds.Beasts).Count;
        // Borrows the common pack's distribution under an unknown name, so its caps can be drawn
        // although it has no look.
        var stranger = new PogsOfferDistributionConfigContainer("Stranger Pack", packs.CommonPackDistributionSettings.DistributionConfig);
        var shown = PacksUtility.GetAndShowPackageRewardAsync(new ShopPackReward(stranger, 2));
        game.Until(() => shown.IsCompleted, "the packs' end");
        // False tells the caller that nothing was shown; the task still has to complete without a
        // failure, and the caps are given all the same.
        Assert.True(shown is { IsCompletedSuccessfully: true, Result: false });
        Assert.True(Albums.GetUnlockedCapsByAlbum(AlbumIds.Beasts).Count > owned, "the caps were lost");
        game.Until(() => Sight.Tappable.Any(node => node.Name == "SlamButton"), "the slam button");

        // A common pack afterwards must show and answer true, so the unseen one has not blocked
        // the popups behind it.
        shown = PacksUtility.GetAndShowPackageRewardAsync(new ShopPackReward(packs.CommonPackDistributionSettings, 1));
        game.Until(nameof(PogPackPopup));
        game.TapThrough(() => shown.IsCompleted, "the pack's end", 60);
        Assert.True(shown is { IsCompletedSuccessfully: true, Result: true });
    }

    private static int Copies(CapData cap) => Albums.GetUnlockedCapsCount(cap.Id);

    private static CapsAlbum AlbumOf(CapData cap) => CapsLibraryUtility.GetAlbumById(cap.AlbumId)!;

    /// <summary>
    /// Schedules an epic pack of exactly these caps and returns its model, through which the caller
    /// waits for this pack's own close.
    /// </summary>
    private static PogPackPopupModel Schedule(CapData[] caps, bool flies = false)
    {
        // Each cap gets an entry of its own, so a repeated cap stays repeated: three caps with one
        // twice make three entries, and an empty array makes an empty pack.
        var reward = new PogPackReward(
            PacksLibrary.EpicPackId, [.. caps.Select(cap => new CapsAlbumInfo(cap.AlbumId, [cap.Id]))]);
        var model = new PogPackPopupModel(reward, rvUpgradeEnabled: true, flies, milestonePrize: null, updateFov: false);
        Popups.ScheduleOpen<PogPackPopup>(model);
        return model;
    }
}
