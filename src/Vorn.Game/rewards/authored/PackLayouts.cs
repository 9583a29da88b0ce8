/*
 * Builds the screen on which a reward pack is shown and opened, and hands its nodes and animations
 * to the components that run it. Popup supplies the pressable backdrop and a layer for the reward,
 * while View lays out the title, counter, album button and prompt and leaves the pack itself to
 * PackModel.Pack. The order inside View matters, because the tint goes into the header, and the
 * star and the album button become the targets of the flying reputation and caps. Private helpers
 * build the header and the counter, and AlbumButton can be used by other screens as well.
 */
namespace Vorn.RewardSystem;

/// <summary>The pack popup, and the stage on which a pack is opened.</summary>
public static class PackLayouts
{
    /// <summary>How far the title hangs below the top edge, and the album button stands above the bottom one.</summary>
    private const float TitleDrop = 200, AlbumRise = 220;

    /// <summary>The prompt stands under the pack, in the middle of the screen.</summary>
    private const float PromptHeight = -620;

    /// <summary>The caps keep clear of the title's ribbon, of the album button and of what is said above it.</summary>
    internal static readonly Insets CapsRoom = new(20, TitleDrop + 175, 20, AlbumRise + 170);

    /// <summary>
    /// The with expression makes a changed copy, so the shared Day setup keeps its own colour and
    /// intensity.
    /// </summary>
    private static readonly LightSettingsContainer Dusk =
        new(LightSetups.Day with { Color = Palette.Grape.Light, Intensity = 0.7f });

    public static readonly Template<PogPackPopup> Popup = new(node => new()
    {
        // The screen takes no press, also while the backdrop is clear.
        View = node.Stretch().With(new HitArea()).Add(new PogPackPopupView { RewardParent = node.Layer("Reward") }),
    });

    public static readonly Template<PogPackRewardView> View = new(node =>
    {
        var background = node.Stretch().Layer("Background");
        background.Dimmer(1).With(new WorldCover());
        // The header receives this glow as its background image, so it has to exist before Header
        // is called.
        var tint = background.Glow(Color.White, 2100);
        var stand = node.Child("Pack").Stretch();

        var title = node.Child("Title").At(Edge.Top, 0, -TitleDrop);
        var header = Header(title.Child("Header"), tint);
        // It starts with no text and an alpha of zero, so it needs both a text and a raised alpha
        // before anyone sees it.
        var newAlbum = node.Caption("", TextStyles.Title, 980).At(Edge.Bottom, 0, AlbumRise + 20)
            .Tinted(Palette.Gold.Light.WithAlpha(0));

        // The star serves twice: its rectangle attracts the pack's particles, and its landing
        // display receives the reputation currency.
        var counter = Counter(node, out var star);
        var album = AlbumButton(node.Child("PackAlbum").At(Edge.Bottom, 0, AlbumRise));
        // It is stretched over the whole node and starts out deaf to taps, so it has to be made
        // interactable before the pack can be opened.
        var open = node.Child("OpenPackButton", new ExtendedButton { Interactable = false }).Stretch();
        var prompt = node.Child("Prompt").At(0, PromptHeight);
        // The breathing belongs to the caption and the pop to its parent, so the two motions do
        // not write to the same node.
        prompt.Caption("TAP TO OPEN", TextStyles.Outlined(80), 900).Breathing();
        // The offer goes as the pack is tapped open, for the news of a new album comes where it stood.
        var offer = node.Child("UpgradeOffer").At(Edge.Bottom, 0, AlbumRise + 20);
        // CapsRoom keeps 375 units free above the caps and 390 below, worked out from the same
        // TitleDrop and AlbumRise that place the title and the album button, so changing either
        // also changes the room for the caps. With an offer the prompt's height is -620 + 130 =
        // -490.
        return new()
        {
            RewardAnimation = new EmptyAnimation(),
            Pack = PackModel.Pack(stand, star.Rect, album.Node, CapsRoom),
            HapticDelay = PackModel.Burst,
            Limelight = new PackLimelight(Dusk),
            Header = header,
            NewAlbum = newAlbum,
            HolderBackgroundAnimation = Motion.Fade(background),
            YourRewardTextAnimation = Motion.Pop(title),
            TapToOpenTextAnimation = Motion.Pop(prompt),
            OpenPackButton = open,
            OpenButtonTextTransform = prompt,
            OpenButtonYPosForRv = PromptHeight + 130,
            UpgradePackageRvController = offer.Node.Add(new UpgradePackageRVController
            {
                Id = "pack-upgrade",
                PreviewTemplate = PreviewLayouts.PackUpgrade,
                RvPreviewAnimation = Motion.Pop(offer),
            }),
            ReputationCounter = counter,
            ReputationCurrencyDisplay = star.Landing(CurrencyID.Reputation),
            PackageAlbumButton = album,
        };
    });

    public static readonly Template<PogPackPreview> Preview = RewardPictures.Picture<PogPackPreview>(stage =>
    {
        var picture = stage.Picture(sprite: (Sprite?)null, 200);
        return new(picture, AnimationContainer.Forward(Motion.Pop(picture)));
    });

    public static PackageAlbumButton AlbumButton(Node node)
    {
        // Three motions are kept on three nested nodes: the slide moves the outer node, the recoil
        // has this one, and the gulp scales the key. Merging the nodes would make them overwrite
        // one another.
        var recoil = node.Child("Recoil").At(0, 0);
        var key = recoil.Picture(Surfaces.Knob(Palette.Grape), 270);
        key.Icon("album", 180).At(0, 12);
        // The counter's pop is given to this label's parent, and to the label itself when it has
        // none.
        var count = recoil.Child("Corner").At(100, 100).Scaled(1.5f).Badge("", 72);
        var stars = Fx.Ui.StarBurst(recoil, 460);
        // The key is squashed to 1.22 wide and 0.86 high at 0.07 seconds and springs back to 1 by
        // 0.28, with the stars starting at once.
        var gulp = new Clip("Gulp").Scale(key, (0, 1), (0.07f, 1.22f, 0.86f), (0.28f, 1, Ease.OutBack)).Call(0, stars.Play);
        var move = Motion.Slide(node, 0, -400);
        move.Initialize(node);
        return node.Add(new PackageAlbumButton
        {
            AddPogAnimation = new AnimationOtherWrapper(key.Node.Add(new ClipPlayer())) { ForwardClip = gulp },
            MoveAnimation = move,
            CounterAnimation = Motion.Pop(count.Node.Parent ?? count.Node),
            CountNewPogs = count,
            RecoilTransform = recoil.Rect,
        });
    }

    private static PogPackRewardHeader Header(Node node, Image background)
    {
        // Each plaque comes with its upgrade twin, and the header gets both, so that a new look
        // can be laid over the old one.
        var ribbon = Plaque(node, 700, 110, out var nextRibbon).At(0, -104);
        var plate = Plaque(node, 620, 180, out var nextPlate).At(0, 20);
        ribbon.Caption("YOUR REWARD", TextStyles.Body, 520);
        return node.Add(new PogPackRewardHeader
        {
            HeaderText = plate.Caption("", TextStyles.Outlined(76)).Stretch(36, 10, 36, 34),
            HeaderImage = plate,
            RibbonImage = ribbon,
            HeaderImageUpgrade = nextPlate,
            RibbonImageUpgrade = nextRibbon,
            BackgroundImage = background,
        });
    }

    /// <summary>A picture that the pack's look fills in, under an unseen twin for its upgrade.</summary>
    private static Image Plaque(SceneObject parent, float width, float height, out Image twin)
    {
        var plaque = parent.Child("Plaque", new Image(sprite: null) { SliceToHeight = true }).Size(width, height);
        // As a stretched child the twin follows the plaque's size, and its zero alpha hides it
        // until something raises it.
        twin = plaque.Child("Upgrade", new Image(sprite: null) { SliceToHeight = true, Alpha = 0 }).Stretch();
        return plaque;
    }

    private static ReputationCounter Counter(Node parent, out Image star)
    {
        // The group is drawn at half size, so the groove of 420 by 120 covers 210 by 60 on the
        // screen. It starts transparent and hangs 30 units lower than the title's anchor.
        var group = parent.Child("Reputation", new CanvasGroup { Alpha = 0 }).At(Edge.Top, 20, -TitleDrop - 30).Scaled(0.5f);
        var groove = group.Groove(420, 120);
        star = groove.Icon("star", 190).At(-190, 8);
        return group.Node.Add(new ReputationCounter
        {
            Counter = groove.Caption("", TextStyles.Prize, 280).At(40, 2),
            CanvasGroup = group,
            Icon = star.Rect,
        });
    }
}
