/*
 * Checks the popups and flights that present rewards: when caps and coins are granted, what counts
 * as new, and how the caps of a pack are laid out. Each test schedules a popup or builds a view in
 * the running game, drives it by taps and waits, and compares the result with counts taken
 * beforehand. The static properties read the albums afresh at each use, so a value needed from
 * before a grant has to be stored first.
 */
namespace Vorn.Game.Tests;

public sealed class RewardJourneys : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so every case starts with its own loaded
    /// game, which Dispose ends.
    /// </summary>
    private readonly HeadlessGame _game = new HeadlessGame().UntilLoaded();

    private static PlayerAlbumsData Albums => Service<PlayerService>().Albums;
    private static CapsAlbum FirstAlbum => Service<CapsConfigurationService>().GetAlbumById(Albums.GetActiveAlbumIds()[0])!;
    /// <summary>
    /// The list is built at each access and loses a cap once that cap is unlocked, so tests keep
    /// the cap they picked in a local.
    /// </summary>
    private static List<CapData> MissingCaps => [.. FirstAlbum.CapData.Where(cap => Albums.GetUnlockedCapsCount(cap.Id) == 0)];
    /// <summary>
    /// Counts copies, not different caps, so a pack adds its full number even when it repeats caps
    /// already owned.
    /// </summary>
    private static int CapsOwned => CapsLibraryUtility.GetAllUserAlbums().Sum(album => Albums.GetUnlockedCapsCountByAlbum(album.Id).Values.Sum());

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_rewards_popup_sums_a_currency_pays_on_closing_and_then_opens_each_pack()
    {
        var pack = Service<ShadowCollectionsServices>().CommonPackDistributionSettings;
        var caps = CapsOwned;
        Service<PopupsService>().ScheduleOpen<UniversalRewardsPopup>(
            new UniversalRewardsPopupModel([Coins(300), Coins(450), new ShopPackReward(pack, 2)], "", "", showBox: false));
        _game.Wait(3);
        Assert.Contains("750", Sight.TextsIn(nameof(UniversalRewardsPopup)));
        // Zero is a new game's balance: the 300 + 450 are shown as 750 but not yet paid.
        Assert.Equal(0UL, _game.Balance(CurrencyID.Coins));

        _game.Tap("CollectButton");
        _game.Tap("OpenPackButton");
        _game.Tap("OpenPackButton");
        _game.UntilGone(nameof(PogPackPopup));

        Assert.Equal(750UL, _game.Balance(CurrencyID.Coins));
        Assert.Equal(caps + 2 * pack.DistributionConfig.CapsCount, CapsOwned);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pack_is_granted_at_the_tap_and_a_doubled_new_cap_is_new_once(bool fliesIn)
    {
        var cap = MissingCaps[0];
        var unviewed = Albums.GetUnviewedCapsAmount();
        var fov = Service<CameraService>().GetCurrentVirtualCamera().FieldOfView;
        // The same cap sits in the pack twice. It must add two copies to the album, yet show one
        // "NEW" label and raise the badge of unviewed caps by one.
        var pack = new PogPackReward(PacksLibrary.CommonPackId, [new(FirstAlbum.Id, [cap.Id]), new(FirstAlbum.Id, [cap.Id])]);
        Service<PopupsService>().ScheduleOpen<PogPackPopup>(new PogPackPopupModel(pack, true, fliesIn, null, updateFov: true));
        _game.Wait(5);
        // Five seconds leave time for the flight in, and still nothing is granted before the tap.
        Assert.Equal(0, Albums.GetUnlockedCapsCount(cap.Id));

        _game.Tap("OpenPackButton");
        _game.Wait(4.5);
        Assert.Single(Sight.Texts, "NEW");
        _game.Until("PackAlbum/Badge");
        Assert.Equal([$"{unviewed + 1}"], Sight.TextsIn("PackAlbum/Recoil"));
        _game.UntilGone(nameof(PogPackPopup));

        Assert.Equal(2, Albums.GetUnlockedCapsCount(cap.Id));
        // The popup was told to change the field of view, so the camera must be back at the stored
        // value once it has gone.
        Assert.Equal(fov, Service<CameraService>().GetCurrentVirtualCamera().FieldOfView, 0.01f);
    }

    [Fact]
    public void An_upgrade_grants_the_better_pack_in_place_of_the_first()
    {
        var packs = Service<ShadowCollectionsServices>();
        var caps = CapsOwned;
        var pack = packs.FormProgressionPackReward(packs.CommonPackId)!;
        Service<PopupsService>().ScheduleOpen<PogPackPopup>(new PogPackPopupModel(pack, true, false, null, false));
        _game.Wait(3);

        // The upgrade has to finish before the tap. The total then grows by the unique pack's caps
        // alone; granting the common pack as well would overshoot it.
        _game.Finish(Sight.Get(nameof(PogPackPopup)).GetInChildren<PogPackRewardView>()!.UpdatePackage(packs.UniquePackId));
        Assert.Contains("UNIQUE PACK", Sight.Texts);
        _game.Tap("OpenPackButton");
        _game.UntilGone(nameof(PogPackPopup));

        Assert.Equal(caps + packs.UniquePackDistributionSettings.DistributionConfig.CapsCount, CapsOwned);
    }

    [Fact]
    public void The_caps_of_a_pack_follow_the_window_to_fill_it_between_the_title_and_the_album()
    {
        var caps = MissingCaps.Take(6).Select(cap => cap.Id).ToArray();
        var pack = new PogPackReward(PacksLibrary.EpicPackId, [new(FirstAlbum.Id, caps)]);
        Service<PopupsService>().ScheduleOpen<PogPackPopup>(new PogPackPopupModel(pack, false, false, null, false));
        _game.Tap("OpenPackButton");
        _game.Until("Reputation/Groove");
        var view = Sight.Get(nameof(PogPackPopup)).GetInChildren<PogPackRewardView>()!.Node;
        // The nodes are gathered once, and Span measures them anew at each call, so both window
        // sizes are judged on the same caps.
        var bodies = view.GetAllInChildren<PogPackCap>().Select(cap => cap.Node.Find("Body")!).ToList();

        // Each cap's disc, badge and name, and the share of the window's height that the caps span.
        float Span()
        {
            var ribbon = Canvas.ScreenBounds(view.Find("Title")!.GetAllInChildren<Image>().Last().Node);
            var album = Canvas.ScreenBounds(view.Find("PackAlbum")!.GetAllInChildren<Image>().First().Node);
            // Each reach starts as the disc's rectangle and grows to take in every label of the
            // cap that has text and a scale above zero, so hidden labels do not widen it.
            var reaches = bodies.Select(body => body.Parent!.GetAllInChildren<Label>()
                .Where(label => label.Text != "" && label.Node.LossyScale.X > 0)
                .Select(label => Canvas.ScreenBounds(label.Node))
                .Aggregate(Disc(body), (all, one) => Rect.Between(Vector2.Min(all.Min, one.Min), Vector2.Max(all.Max, one.Max))))
                .ToList();
            // Y grows upwards here. The limit is on the lower edge, so the reach's height comes
            // off the ribbon's: with the ribbon at 1800 and a reach 200 high, the lower edge may
            // be at most 1600. The X check takes off the width likewise.
            Assert.All(reaches, reach => Assert.InRange(reach.Min.Y, album.Max.Y, ribbon.Min.Y - reach.Height));
            Assert.All(reaches, reach => Assert.InRange(reach.Min.X, 0, Display.Width - reach.Width));
            // Each cap is compared only with those after it, so a pair is tested once and no cap
            // against itself; six caps make 15 pairs.
            Assert.All(reaches.Index().SelectMany(one => reaches.Skip(one.Index + 1), (one, other) => one.Item.Intersect(other)),
                overlap => Assert.True(overlap.IsEmpty, $"Two caps share {overlap}"));
            return (reaches.Max(reach => reach.Max.Y) - reaches.Min(reach => reach.Min.Y)) / Display.Height;
        }

        static Rect Disc(Node body)
        {
            // The body's own scale is part of the radius, so the measure follows caps that the
            // layout shrinks or enlarges.
            var radius = new Vector2(145 * body.LossyScale.X * Canvas.PixelsPerUnit);
            var centre = Canvas.LocalToScreen(body, Vector2.Zero);
            return Rect.Between(centre - radius, centre + radius);
        }

        var phone = Span();
        Display.Resize(1080, 2340);
        _game.Wait(0.1);
        // The span is a share of the height: from 0.4 it would have to pass 0.5. Caps that kept
        // their size in pixels would take a smaller share of a taller window and fail.
        Assert.True(Span() > phone + 0.1f, "The caps keep to the middle of a taller window");
        _game.UntilGone(nameof(PogPackPopup));
    }

    [Fact]
    public void The_flat_flight_counts_only_the_new_caps()
    {
        var stage = Sight.Get(nameof(PogsScreen)).Child("Flight");
        // The query is lazy and creates nodes as it runs. It is enumerated once, as the holder
        // takes the slots; a second pass would add three more.
        var slots = Enumerable.Range(0, 3).Select(_ => stage.Child("Slot")).Select(slot =>
            slot.Add(new PackageFlyPog(slot.Icon("star"), Fx.Ui.Sparkles(slot, 100), new EmptyAnimation())));
        var layout = stage.Child("Layout");
        var holder = layout.Add(new PackageScreenCountHolder(layout.Add(new CanvasGroup()), [.. slots]));
        var flight = stage.Add(new PogsWinToAlbum
        {
            FlyPogsHolders = [holder, holder, holder],
            PogsContainerAnimation = new EmptyAnimation(),
            PackageAlbumButton = PackLayouts.AlbumButton(stage.Child("Button")),
        });
        var (first, second) = (MissingCaps[0], MissingCaps[1]);
        // Unlocked before the flight, so that the unviewed amount compared at the end already
        // includes both caps.
        Albums.UnlockCapsAtAlbum(FirstAlbum.Id, [first, second]);

        // Three caps fly, but the repeat of the first is not marked as new, so the count must end
        // at the album's unviewed amount and not one above it.
        _game.Finish(flight.Initialize([new(first, false, true), new(first, false, false), new(second, false, true)], default, false));
        _game.Finish(flight.DisplayPogToAlbumAsync(default));

        Assert.Equal([$"{Albums.GetUnviewedCapsAmount()}"], Sight.TextsIn("Flight"));
    }

    [Fact]
    public void Every_prize_of_the_road_has_a_presentation_that_ends()
    {
        // One prize of each reward class is enough, as the view is looked up by the class.
        foreach (var prize in PrizeRoad.Settings().RewardsPerMilestone.Values.DistinctBy(reward => reward.GetType()))
        {
            var view = Service<RewardViewService>().GetRewardView(prize).Instantiate(Sight.Get(nameof(PogsScreen)));
            Assert.True(view.Initialize(prize, isSkippable: true));
            // The loop gets past this step only when the presentation ends. The view is then
            // destroyed, so the next prize is shown without it.
            _game.Finish(view.DisplayAcquire(default));
            view.Node.Destroy();
        }
    }

    private static CurrencyReward Coins(ulong amount) => new(new CurrencyInfo(CurrencyType.Coins, amount));
}
