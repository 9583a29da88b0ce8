/*
 * Builds the album popup as one tree and hands its pieces to a single AlbumPreviewPopupView. The
 * dimmer comes first, then the desk with the book, then the header, so the header lies over the
 * book. The reward bar is left without rewards: the view receives the Threshold and Notch
 * templates themselves, plus an empty layer on the track for the notches. Titles and counts start
 * as empty captions.
 */
namespace Vorn.Albums;

/// <summary>The album popup: a header with the bar of rewards, over the book.</summary>
public static class AlbumPopupLayout
{
    private static readonly Template<Node> Notch = new("Notch", node =>
        node.Size(26, 84).With(new Image(Surfaces.Inlay(Palette.Gold)) { SliceScale = 0.6f }));

    private static readonly Template<AlbumPreviewProgressView> Threshold = new(node =>
    {
        // The node has no size, so offsets count from one point on the bar: the prize goes above
        // it, the count and the buttons below.
        var reached = node.Size(0).Glow(Palette.Gold.Base, 210).At(0, 70);
        var prize = node.Icon("energy", 96).At(-36, 86);
        var count = node.Caption("", TextStyles.PaperSmall with { Size = 40 }, 100).At(0, -66);
        // This button and the video slot have the same size and place, and the count sits only 12
        // higher, so the three compete for one spot. Move them together.
        var claim = node.Button("ClaimButton", Palette.Green, "CLAIM", 136, 96).At(0, -78);
        var video = node.VideoSlot(136, 96, "").At(0, -78);
        return new()
        {
            Completed = reached,
            RewardImage = prize,
            RewardText = node.Caption("", TextStyles.Outlined(42), 84).At(42, 72).Aligned(Edge.Left),
            Rewarded = node.Icon("check", 88).Named("Claimed").At(0, 84),
            CapsCount = count,
            ClaimButton = claim,
            SkipitsButton = video,
            RvClaimRectPulsation = Pulse(claim),
            RvRewardRectPulsation = Pulse(video),
            ClaimEffect = Fx.Ui.StarBurst(node, 360).At(0, 70),
        };
    });

    public static readonly Template<AlbumPreviewPopup> Popup = new(node =>
    {
        var outside = node.Stretch().Outside(darkness: 0.93f);
        var desk = node.Child("Desk").Dock(Edge.Center, AlbumBookLayout.Height, -300);
        var book = AlbumBookLayout.Book(desk);

        // Centred at 650 and 590 tall, the header spans 355 to 945 above the middle. The desk is
        // lowered by 300 to make room for it.
        var header = node.Child("Header").Size(1020, 590).At(0, 650);
        var slab = header.Panel(Palette.Grape, 1020, 440).At(Edge.Bottom, 0, 220);
        var paper = slab.Inlay(Palette.Cream).Stretch(24, 96, 24, 48);
        var track = paper.Child("Progress").Size(840, 68).At(-24, 0);
        var bar = track.Bar(Palette.Green, 840, 68);
        var notches = track.Layer("Notches");
        var cover = header.Blank(290).At(-375, 128).Turned(8);
        var banner = header.Banner("", 500).At(40, 128);
        var energy = header.EnergyCounter().At(40, 254);
        return new()
        {
            View = node.Add(new AlbumPreviewPopupView
            {
                AnimationShowHide = Motion.Together(Motion.Fade(outside), Motion.Pop(header), Motion.Slide(desk, 0, -420, 0.05f)),
                CloseButton = header.CloseButton().At(470, 140),
                BackgroundCloseButton = outside,
                CapsCounter = bar.Caption("", TextStyles.Body, 200).Named("CapsCounter"),
                AlbumTitle = TwoLined(banner.Title),
                AlbumCover = cover,
                ProgressSlider = bar,
                Progress = Threshold,
                BrownRoot = notches,
                BrownTemplate = Notch,
                EnergyCounter = energy,
                AlbumPreviewBook = book,
                ScreenBlocker = node.Layer("Blocker").With(new HitArea()).Hidden(),
                ProgressHolder = track,
            }),
        };
    });

    /// <summary>
    /// Replaces the banner's own style. The line height below 1 packs two lines together, and the
    /// larger bottom inset (22 against 4) lifts the text by 9.
    /// </summary>
    private static Label TwoLined(Label title)
    {
        title.Style = TextStyles.Outlined(58) with { LineHeight = 0.92f };
        return title.Stretch(30, 4, 30, 22);
    }

    /// <summary>
    /// Adds the pulse to the button's own node, so the claim and video buttons each get a separate
    /// one.
    /// </summary>
    private static RectPulsationAnimation Pulse(SceneObject button) =>
        button.Node.Add(new RectPulsationAnimation { TargetVector = new Vector3(1.07f), Duration = 0.55f });
}
