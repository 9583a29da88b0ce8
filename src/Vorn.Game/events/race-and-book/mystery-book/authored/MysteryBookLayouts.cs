/*
 * Builds the node trees of the event's lobby button and popup, and hands their parts to the views
 * that drive them. Each template's callback makes the nodes and returns the finished component;
 * Popup also places the two reward templates and calls Book, which passes Slot on as the template
 * for each cap. Sibling order matters throughout, since later nodes are drawn over earlier ones.
 * Clips are made before the view they call, so they capture a local variable that is filled at the
 * end of the callback. The static fields are set in the order they are written, so NameOnPage has
 * to stay above Rarities.
 */
using static Vorn.UI.Palette;

namespace Vorn.LiveEvents;

/// <summary>The mystery book's lobby widget, and its popup with the book of caps.</summary>
public static class MysteryBookLayouts
{
    private const float CapSize = AlbumBookLayout.CapSize;
    /// <summary>
    /// One string in three roles: the clip's name, the animator's bool and the state that the
    /// opening clip ends in. The slot gets it as AnimatorOpenedBoolName, so they have to change
    /// together.
    /// </summary>
    private const string Opened = "Opened";
    /// <summary>
    /// Names both the opening clip and the trigger that the slot sets to play it.
    /// </summary>
    private const string OpenNow = "Open";
    /// <summary>
    /// The popup view gets this name for its bool, and the animator's Collected state waits on the
    /// same one.
    /// </summary>
    private const string HideCompleted = "HideCompleted";

    /// <summary>The book's size beside an album's, for the card above it is taller: it holds the week's timer and the offers of axes too.</summary>
    private const float BookScale = 0.9f;

    public static readonly Template<MysteryBookFragment> Widget = new(MysteryBookFragment.HolderId, node =>
    {
        node.Stretch();
        var button = node.BareButton("MysteryBookButton", 190, 230).At(Edge.Top, 430, -1010);
        button.Node.Add(new TutorialHighlightElement
        {
            TutorialId = TutorialService.MysteryBookTutorialString,
            HighlightId = AuthoredTutorials.Steps.MysteryBook,
        });
        var face = button.Face;
        var disc = face.Picture(Surfaces.Knob(Grape), 170).At(0, 24);
        var tinted = face.Disc(Grape.Base, 150).At(0, 24);
        // Hidden as built; the fragment receives the node as AnimationAvaliable and can show it
        // apart from the rest of the face.
        var glow = face.Glow(Gold.Light, 230).At(0, 24).Breathing().Hidden();
        var cover = face.Picture("caps/covers/manor", 120).At(0, 30).Turned(-6);

        // Started and NotStarted take the same place on the button, with both timers at -70, and
        // both are active as built. Each is a node of its own, so that the fragment can switch
        // them separately.
        var started = face.Child("Started");
        var timerStarted = started.Pill(Grape, 186, 52).At(0, -70).Caption("", TextStyles.Outlined(28), 170).At(0, 2);
        var bar = started.Bar(Gold, 150, 20).At(0, -104);
        var axes = started.Child("Axes").At(62, 92);
        axes.Disc(Cream.Base, 76);
        axes.Icon("axe", 56).At(0, 4);
        // The count sits on a capsule of its own under the disc, which three figures would spill over.
        var count = axes.Pill(Grape, 88, 44).At(0, -40).Caption("", TextStyles.Outlined(30), 72).At(0, 1);

        var notStarted = face.Child("NotStarted");
        var timerNotStarted = notStarted.Pill(Steel, 186, 52).At(0, -70).Caption("", TextStyles.Outlined(28), 170).At(0, 2);
        notStarted.Pill(Palette.Sky, 120, 44).At(0, 104).Caption("SOON", TextStyles.Outlined(28), 110).At(0, 1);

        var locked = face.Child("Locked").Hidden();
        locked.Icon("lock", 90).At(0, 24);

        // The tooltip hangs to the left of the button and comes with it.
        var tooltip = node.Child("Tooltip").At(Edge.Top, 190, -1010);
        // Matches the BackwardScale of the tooltip's animation below, so the tooltip begins in
        // that animation's hidden pose and can grow from it.
        tooltip.Node.LocalScale = Vector3.Zero;
        tooltip.Panel(Cream, 300, 110, roundness: 0.6f);
        var tip = tooltip.Caption("", TextStyles.PaperSmall, 270);
        // As large as the tooltip's panel, so a tap anywhere on the panel meets this button. It
        // starts inactive, like the tooltip that it closes.
        var closeTip = tooltip.BareButton("CloseTooltipButton", 300, 110);
        closeTip.Node.Active = false;

        var axeCounter = node.Counter(MysteryBookKeys.MysteryBookCurrency, 190).At(Edge.Top, 420, -1196);
        axeCounter.Node.Active = false;
        return node.Add(new MysteryBookFragment
        {
            Identifier = new Identifier(MysteryBookFragment.HolderId, MysteryBookFragment.HolderId),
            DesiredHolderId = MysteryBookFragment.HolderId,
            FeatureType = typeof(MysteryBookFeature),
            MainButton = button,
            StateImages = [disc, cover],
            BookCover = cover,
            AxeCurrencyDisplay = axeCounter,
            CounterText = count,
            TimerStartedLabel = timerStarted,
            TimerNotStartedLabel = timerNotStarted,
            SliderTimer = bar,
            StartedCover = started.Node,
            NotStartedCover = notStarted.Node,
            LockedState = locked.Node,
            ColorChangeImages = [tinted],
            AvailableToOpenColor = Green.Light,
            NotAvailableToOpenColor = Color.White,
            AnimationAvaliable = glow.Node,
            TooltipAnimation = new ScaleOtherAnimation(tooltip) { Duration = 0.25f, ForwardScale = Vector3.One, BackwardScale = Vector3.Zero, ForwardAnimationCurve = Ease.OutBack },
            TooltipLabel = tip,
            CloseTooltipButton = closeTip,
        });
    });

    /// <summary>A cap's name on the book's cream page: plain letters, in the dark shade that the slot tints them with.</summary>
    private static readonly TextStyle NameOnPage = TextStyles.PaperSmall with { Size = 36, Color = Color.White };

    /// <summary>The albums' marks of rarity, with the rare and glitter names in dark shades of gold and pink.</summary>
    private static readonly RewardCapsRarityVisual[] Rarities =
    [
        .. AlbumBookLayout.Rarities.Select(visual => visual with
        {
            NameColor = visual.Classification == ClassificationIds.Glitter ? Pink.Dark : Wood.Dark,
            FontMaterial = NameOnPage,
        }),
    ];

    private static readonly Template<MysteryBookPogsHolder> Slot = new(node =>
    {
        // The tap area is 20 units wider and higher than the cap, which gives 10 to spare on each
        // side.
        var button = node.Size(CapSize).BareButton("CapButton", CapSize + 20, CapSize + 20);
        var face = button.Face.CapFace(CapSize);
        var neon = button.Face.Glow(Gold.Light, CapSize + 60).Named("Neon").Breathing();
        // The glow is made after the cap's face, so it is moved to the front of the siblings to be
        // drawn behind it.
        neon.Node.SetAsFirstSibling();
        var names = node.Child("Name").At(0, -134);
        // The price stands left of the divider at 0 and the energy right of it. The plate reaches
        // 105 to each side of its centre, and the energy icon, 44 wide at 82, ends at 104; a wider
        // number or icon would need a wider plate.
        var plate = node.Picture(Surfaces.Capsule(Steel), 210).Size(210, 60).Named("Plate").At(0, -184);
        plate.Icon("axe", 44).At(-78, 2);
        var axes = plate.Caption("", TextStyles.Small, 56).At(-34, 2);
        plate.Block(Ink.WithAlpha(0.35f), 4, 40, 2).At(0, 0);
        var energy = plate.Caption("", TextStyles.Small, 64).At(36, 2);
        plate.Icon("energy", 44).At(82, 2);
        var copies = button.Face.Badge("", 68, Palette.Sky);
        copies.Node.Parent?.At(82, -76);
        var news = button.Face.Child("NewBadge").Hidden();
        // The clip's calls reach the slot, which is made below.
        MysteryBookPogsHolder? slot = null;
        // Each pair is a time in seconds and a value. The cap swells to 1.25, dips to 0.9 and
        // settles at 1 by 0.9 seconds, well within the 2 seconds that PlayOpenAnimation waits. The
        // plate has faded out by 0.4, and the Opened state holds it at 0, so nothing jumps when
        // the clip hands over.
        var open = new Clip(OpenNow)
            .Scale(button.Face, (0, 1), (0.25f, 1.25f, Ease.OutBack), (0.6f, 0.9f), (0.9f, 1, Ease.OutBack))
            .Turn(button.Face, (0, 0), (0.3f, -12), (0.6f, 8), (0.9f, 0))
            .Alpha(plate, (0, 1), (0.4f, 0))
            .Call(0.3f, () => slot?.FeelHapticAndShake())
            .Call(0.6f, () => slot?.ScaleAlbumMiddlePower())
            .Call(0.9f, () => slot?.ScaleAlbumLowPower())
            .Then(Opened);
        // The assignment and the return are one expression: it fills the variable that the clip's
        // calls captured. Until then their null checks skip the call. In the animator the Locked
        // clip comes first and keeps the plate visible while the bool is unset.
        return slot = new()
        {
            Button = button,
            Face = face,
            Stars = button.Face.CapStars(54).At(0, CapSize / 2 + 6),
            RewardCapsBageImage = button.Face.Blank(66).At(-82, -74),
            RewardRarityVisuals = Rarities,
            NameParent = names,
            GlitterRareNameText = names.Caption("", NameOnPage, 280),
            CommonNameText = names.Caption("", NameOnPage, 280),
            CountText = copies,
            NewBadge = news.Node,
            RVHolder = node.Child("RVHolder"),
            Animator = node.Add(new Animator(
                new Clip("Locked").Alpha(plate, (0, 1)),
                new AnimatorState(new Clip(Opened).Alpha(plate, (0, 0))).When(Opened),
                open)),
            AnimatorOpenedBoolName = Opened,
            AnimatorOpenCapTriggerName = OpenNow,
            AxeToUnlockText = axes,
            EnergyToReceiveText = energy,
            ImageWoodPlate = plate,
            Neon = neon,
            SpriteWoodPlateAvailable = Surfaces.Capsule(Wood),
            SpriteWoodPlateNotAvailable = Surfaces.Capsule(Steel),
        };
    });

    private static readonly Template<MysteryBookRewardView> EnergyReward = Reward(CurrencyID.Energy, "energy");
    private static readonly Template<MysteryBookRewardView> CoinsReward = Reward(CurrencyID.Coins, "coin");

    public static readonly Template<MysteryBookPopup> Popup = new(node =>
    {
        var outside = node.Stretch().Outside(darkness: 0.93f);
        // Just under the card, and whole on the shortest display.
        var desk = node.Child("Desk").Dock(Edge.Center, AlbumBookLayout.Height, -370).Scaled(BookScale);
        // Lets the collected animation fade the book, its pages and its arrows as one.
        var deskGroup = desk.Add(new CanvasGroup());
        var book = Book(desk);

        // Made after the desk, so the card is drawn over the top of the book. The confetti and the
        // blocker come later still and lie over both.
        var header = node.Child("Header").Size(1020, 680).At(0, 640);
        // The card reaches down past the axe counter, to hold the two offers of axes beneath it.
        var slab = header.Panel(Grape, 1020, 600).At(Edge.Bottom, 0, 220);
        var top = slab.Picture(Surfaces.Slab(Grape), 1020).Size(1020, 600).Named("TopBlock");
        var paper = slab.Inlay(Cream).Stretch(24, 150, 24, 40);
        var title = header.Banner("", 520).At(60, 204);
        title.Title.Style = TextStyles.Outlined(56);
        var cover = header.Picture((Sprite?)null, 250).At(-380, 200).Turned(8);
        // A hidden twin with the cover's size, place and tilt, so a flight that starts from it
        // begins exactly where the cover is seen. Move the two together.
        var coverFly = header.Picture((Sprite?)null, 250).At(-380, 200).Turned(8).Hidden();

        // The bar is 560 wide around -160 and so ends at 120. The rewards stand around 300, and
        // the left one's disc, 120 wide at -70, begins at 170, which leaves a gap of 50.
        var track = paper.Child("Progress").Size(560, 62).At(Edge.Top, -160, -54);
        var bar = track.Bar(Green, 560, 62);
        var counter = bar.Caption("", TextStyles.Body, 200).Named("CapsCounter");
        var rewards = paper.Child("Rewards").At(Edge.Top, 300, -54);
        // Two views, and collectedClip below calls RewardAcquireByIndex twice. A reward added here
        // needs a look at that clip too.
        List<MysteryBookRewardView> views = [EnergyReward.Instantiate(rewards).At(-70, 0), CoinsReward.Instantiate(rewards).At(70, 0)];

        var timerHolder = paper.Child("Timer").At(Edge.Top, -160, -150);
        var timerImage = timerHolder.Pill(Grape, 420, 64);
        timerHolder.Icon("clock", 54).At(-176, 2);
        var timeLeft = timerHolder.Caption("", TextStyles.Small, 330).At(24, 2);

        // Lies over the same stretch of paper as the explanation below, so it starts hidden. The
        // view gets both nodes and can show one in place of the other.
        var completed = paper.Child("CompletedNote").At(Edge.Top, -100, -230).Hidden();
        completed.Icon("check", 70).At(-250, 0);
        completed.Paragraph("You solved this mystery book! Its caps are yours to keep.", TextStyles.Paper, 480, 130).At(40, 0);

        var explanation = paper.Child("Explanation").At(Edge.Top, -150, -270);
        explanation.Paragraph("Win axes in slams, then open the caps with them. Each cap gives energy!", TextStyles.PaperSmall, 540, 130);

        var axePage = paper.Child("AxePage").At(Edge.Top, 300, -180);
        axePage.Groove(220, 84);
        axePage.Icon("axe", 80).At(-80, 2);
        var axeCount = axePage.Caption("", TextStyles.Outlined(44), 130).At(24, 2);
        // Two offers of axes under the counter, which wait out one pause together.
        var video = axePage.Child("Video").At(-10, -120);
        // One controller holds both offers, with their holders 86 to either side of the middle.
        var rv = video.Add(new MysteryBookRVController
        {
            Id = "mystery-book",
            PreviewTemplate = PreviewLayouts.MysteryBookOffer,
            RvPreviewHolder = video.Child("FirstOffer").At(-86, 0).Node,
            SecondRVPreviewHolder = video.Child("SecondOffer").At(86, 0).Node,
        });

        var jubilee = Fx.Ui.Confetti(node, 1200).At(0, 200);
        // A hit area over the whole popup: while shown it takes the taps meant for what lies
        // beneath, and while hidden it lets them through.
        var blocker = node.Layer("Blocker").With(new HitArea()).Hidden();
        // The fade and the pop serve both show and collected, so only the desk moves differently.
        // In collected the desk's scales are multiples of BookScale, because it rests at 0.9 and
        // not at 1; it shrinks from 0.9 to 0.54.
        var fade = Motion.Fade(outside);
        var pop = Motion.Pop(header);
        var show = Motion.Together(fade, pop, Motion.Slide(desk, 0, -420, 0.05f));
        // A completed book shrinks away where it lies. This only ever leaves, so nothing of it waits hidden: an entrance of
        // its own on the desk would keep the shown book at its small hidden size.
        var collected = Motion.Together(fade, pop,
            new ScaleOtherAnimation(desk) { Duration = 0.18f, ForwardScale = new Vector3(BookScale), BackwardScale = new Vector3(BookScale * 0.6f), BackwardAnimationCurve = Ease.InQuad },
            new FadeOtherAnimationWrapper(deskGroup) { Duration = 0.18f, StartValue = 0, EndValue = 1 });
        // The completed book's rewards fly off one after another, and the albums button takes the book.
        MysteryBookPopupView? view = null;
        // The calls go through the captured view, which is set only in the initialiser below; the
        // null checks cover the time before.
        var collectedClip = new Clip("Collected")
            .Call(0, () => view?.RewardAcquireByIndex())
            .Call(0.15f, () => view?.RewardAcquireByIndex())
            .Call(0.3f, () => view?.HitAlbumButton());
        // Shown is an empty clip to rest in, so nothing plays until the HideCompleted bool turns
        // true.
        var animator = node.Add(new Animator(new Clip("Shown"), new AnimatorState(collectedClip).When(HideCompleted)));
        // The inner assignment to view is what connects collectedClip to the popup. The view gets
        // show twice, as AnimationShowHide and as BaseAnimation, with collected beside them as the
        // other choice for leaving.
        return new()
        {
            MysteryBookRvController = rv,
            View = view = node.Add(new MysteryBookPopupView
            {
                AnimationShowHide = show,
                CloseButton = header.CloseButton().At(470, 240),
                BaseAnimation = show,
                CollectedAnimation = collected,
                MysteryPreviewBook = book,
                MysteryBookRewardViews = views,
                ProgressSlider = bar,
                JubileeParticleSystemContainer = jubilee.Node.Add(new ParticleSystemContainer { ParticleSystemMain = jubilee, DelayAfterMainPlay = 1 }),
                Blocker = blocker,
                TimerImage = timerImage,
                TopBlockImage = top,
                BookCoverWidget = cover,
                BookCoverFlyWidget = coverFly,
                CapsCounter = counter,
                AlbumTitle = title.Title,
                TimeLeftText = timeLeft,
                AxeCounterText = axeCount,
                HideCompletedBoolName = HideCompleted,
                PopupAnimator = animator,
                TimerHolder = timerHolder.Node,
                ExplanationHolder = explanation.Node,
                AxePageHolder = axePage.Node,
                CompletedNote = completed.Node,
            }),
        };
    });

    /// <summary>
    /// The currency is part of the template's name, so the two templates stay apart.
    /// </summary>
    private static Template<MysteryBookRewardView> Reward(string currency, string icon) => new($"Reward-{currency}", node =>
    {
        var holder = node.Child("Holder");
        holder.Disc(Cream.Dark, 120);
        holder.Icon(icon, 84).At(0, 8);
        var amount = holder.Caption("", TextStyles.Outlined(34), 120).At(0, -50);
        // A child of the root and not of the holder, so the holder can be hidden while the check
        // mark stays in view.
        var done = node.Icon("check", 80).Named("Completed").Hidden();
        // Inactive as built, so a reward stays unseen until something switches it on.
        node.Node.Active = false;
        return new()
        {
            CurrencyId = currency,
            RewardAmountText = amount,
            TargetRewardRect = holder.Rect,
            Holder = holder.Node,
            CompletedImage = done.Node,
        };
    });

    /// <summary>The album book of the collection, with the book's own slots.</summary>
    private static MysteryPreviewBook Book(Node desk)
    {
        // A page's width as a share of the desk. The book's anchors run from 0.075 to 1.775, two
        // pages of 0.85 each: the first stands in the middle of the desk, up to 0.925, and the
        // second shows only its near edge. Page2Delta takes the same value, so a turn moves the
        // book by exactly one page.
        const float pageShare = 0.85f;
        var book = desk.Layer("Book");
        book.Rect.AnchorMin = new Vector2((1 - pageShare) / 2, 0);
        book.Rect.AnchorMax = new Vector2((1 - pageShare) / 2 + 2 * pageShare, 1);
        // The negative insets let the cover stand out 34 units beyond the pages at the left and
        // right.
        var cover = book.Panel(Grape, 0, 0).Named("Cover").Stretch(-34, 0, -34, 0);
        var first = AlbumBookLayout.Page(book, isFirst: true);
        var second = AlbumBookLayout.Page(book, isFirst: false);
        // The rings sit at the book's middle, where the pages meet, and are made after the pages
        // so that they are drawn over both.
        foreach (var y in (ReadOnlySpan<float>)[-470, -290, 310, 490])
            book.Picture("albums/ring", 104).At(0, y);

        // The arrows hang from the desk and not from the book, so they keep their place while the
        // book slides. Only the forward arrow is shown at first, as the book opens on its first
        // page.
        var forward = AlbumBookLayout.Arrow(desk, "NextPage", "arrow-right", shown: true).At(Edge.Right, -64, 10);
        var back = AlbumBookLayout.Arrow(desk, "PreviousPage", "arrow-left", shown: false).At(Edge.Left, 64, 10);
        // The locker is made here, after the book and the arrows, so when shown it lies over them
        // and holds off taps. The cover panel is the one sprite in BgBookSprites, and
        // DefaultBookSprite is used for an album without a popup cover.
        return book.Add(new MysteryPreviewBook
        {
            PogsHolderTemplate = Slot,
            Page1 = first.Grid,
            Page2 = second.Grid,
            Page1Text = first.Number.Rect,
            Page2Text = second.Number.Rect,
            TextNumberPageOne = first.Number,
            TextNumberPageTwo = second.Number,
            Bookplate = second.Sheet.Blank(760).Named("Bookplate").Turned(-4),
            Page1Button = forward,
            Page2Button = back,
            Locker = desk.Layer("Locker").With(new HitArea()).Hidden(),
            BgBookSprites = [cover],
            DefaultBookSprite = Surfaces.Slab(Grape),
            Page2Delta = pageShare,
            SpacingY = 162,
            PageTextY = -138,
            MoveTime = 0.3f,
        });
    }
}
