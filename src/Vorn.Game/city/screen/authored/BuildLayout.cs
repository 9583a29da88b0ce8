/*
 * Builds the node tree of the build screen and wires its parts into the view that runs it. The
 * Screen template makes two layers, the city's progress at the top and the strip of cards at the
 * bottom, so that each can slide by its own motion. The private helpers build one piece apiece and
 * return the component or node that the screen or its view takes. Prize serves both the markers
 * along the bar and the larger final prize at its end.
 */
namespace Vorn.Cities;

/// <summary>The build screen: the city's name and progress under the top panel, and the cards along the bottom.</summary>
public static class BuildLayout
{
    private const float BarWidth = 700;
    /// <summary>
    /// The height of a card with 60 to spare: 384 + 60 = 444. The shade, hint, close button, energy
    /// counter, note and slide distance are all reckoned from it, so a taller card moves them too.
    /// </summary>
    private const float StripHeight = BuildingCards.Height + 60;

    private static readonly Template<MilestonePrize> Marker = new("MilestonePrize", node =>
    {
        // The small block sits 62 below the marker, which matches the MilestoneYPosition of 62 in
        // Progress, so change the two together.
        node.Size(0).Block(Palette.Cream.Light, 8, 48, radius: 4).At(0, -62);
        return Prize(node, 96);
    });

    public static readonly Template<BuildScreen> Screen = new(node =>
    {
        var top = node.Stretch().Layer("Top");
        var progress = Progress(top);
        var strip = node.Layer("Strip");
        strip.Child("Shade", new Image("kit/fade") { Color = Palette.Ink.WithAlpha(0.75f) }).Dock(Edge.Bottom, StripHeight + 60);
        // With five cards wanted, the gaps of 8 take 32. A viewport of 1200 leaves 1168, and 1168
        // / 5.35 gives cards about 218 wide. At 1080 the sum gives 196, which is raised to the
        // minimum of 204.
        var row = new HorizontalLayout { Spacing = 8, Padding = new Insets(12, 0) };
        var list = strip.ScrollList(row).Dock(Edge.Bottom, StripHeight);
        // Anchors and pivot share the centre, so a row that is narrower than the viewport rests in
        // the middle and not at one edge.
        list.Content.AnchorMin = list.Content.AnchorMax = Edge.Center;
        list.Content.Pivoted(Edge.Center).Size(0, StripHeight).At(0, 0);
        var hintHolder = strip.Layer("Hint");
        return new()
        {
            Condition = new GuaranteeCondition(LobbyPanels.Top),
            Holders = [node.TopHolder()],
            BuildTapToPlay = Hint(hintHolder),
            View = node.Add(new BuildScreenView
            {
                Animation = new EmptyAnimation(),
                ScreenAnimation = Motion.Slide(top, 0, 260),
                ScreenCardsAnimation = Motion.Slide(strip, 0, -StripHeight),
                CardTemplate = BuildingCards.Card,
                CardsHolder = list,
                ScrollRectAdjuster = list.Node.Add(
                    new ScrollRectAdjuster { ViewPort = list.Rect, LayoutGroup = row, MinCardWidth = BuildingCards.Width }),
                AllBuiltNote = AllBuilt(strip),
                HintHolder = hintHolder,
                CloseButton = strip.CloseButton().At(Edge.BottomRight, -84, StripHeight + 56),
                EnergyCounter = strip.EnergyCounter().At(Edge.BottomLeft, 156, StripHeight + 50),
                NameWidget = progress.TextWidget(TextStyles.Button, 900).At(0, -78),
                DescriptionWidget = progress.TextWidget(TextStyles.Small, 960).At(0, -132),
                Progress = progress,
                FreeFixRvController = [.. Enumerable.Range(0, FreeFixes).Select(_ => Placement(node, new FreeFixRVController { Id = "free-fix", PreviewTemplate = PreviewLayouts.FreeButton }))],
                FreeUpgradeRvController = [Placement(node, new FreeUpgradeRVController { Id = "free-upgrade", PreviewTemplate = PreviewLayouts.FreeButton })],
            }),
        };
    });

    /// <summary>Free jobs for an advert: a repair on each of two broken cards, a last upgrade on one card.</summary>
    private const int FreeFixes = 2;

    /// <summary>A free job's placement; it makes its offer on the card that it is bound to.</summary>
    private static T Placement<T>(Node screen, T placement) where T : FreeCityRVControllerBase =>
        screen.Child(typeof(T).Name).Add(placement);

    private static BuildProgressWidget Progress(Node top)
    {
        var node = top.Child("Progress").Size(BarWidth, 68).At(Edge.Top, 0, -352);
        var bar = node.Bar(Palette.Gold, BarWidth, 68);
        node.Icon("build", 112).At(Edge.Left, -44, 8);
        // A point without size, 40 past the bar's right end, carries both the rays and the final
        // prize.
        var final = node.Child("FinalPrize").Size(0).At(Edge.Right, 40, 10);
        final.Rays(Palette.Gold.Light, 230);
        return node.Add(new BuildProgressWidget
        {
            ProgressBar = bar,
            Value = node.Caption("", TextStyles.Body, 240).Named("Fraction"),
            PrizeTemplate = Marker,
            MilestoneYPosition = 62,
            FinalMilestonePrize = final.Add(Prize(final, 140)),
            HiddenPack = Sprite.Load("packs/common-outlined"),
            Roulette = Sprite.Load("icons/wheel"),
            CanvasGroup = node.Add(new CanvasGroup()),
        });
    }

    /// <summary>
    /// The clips move only the body. The star burst hangs on the outer node, so it keeps its size
    /// while the prize shrinks away.
    /// </summary>
    private static MilestonePrize Prize(Node node, float size)
    {
        var body = node.Child("Body").Size(0);
        // Swells to 1.45 at 0.18 seconds and is down to nothing at 0.3. ShowAnimationPrize waits
        // 17 frames by default, about 0.28 seconds at 60 a second, so the pack leaves just as the
        // prize vanishes.
        var release = new Clip(MilestonePrize.ShowTrigger)
            .Scale(body, (0, 1), (0.18f, 1.45f, Ease.OutQuad), (0.3f, 0, Ease.InQuad));
        // ShowAnimationPrize raises the Hide flag before it fires the trigger, so that the release
        // can go on to Gone, which holds the body at zero. The image has no sprite until
        // SetPrizeImage supplies one.
        return new MilestonePrize
        {
            PrizeImage = body.Child("Prize", new Image(sprite: null) { PreserveAspect = true }).Size(size),
            Celebration = Fx.Ui.StarBurst(node, 320),
            PrizeAnimator = node.Add(new Animator(
                new Clip("Idle").Turn(body, (0, -6), (1.1f, 6), (2.2f, -6)).Looping(),
                release.Then("Gone", MilestonePrize.HideFlag),
                new Clip("Gone").Scale(body, (0, 0)))),
        };
    }

    private static BuildTapToPlay Hint(Node holder)
    {
        var hint = holder.Child("TapToPlay").Size(0).At(Edge.Bottom, 50, StripHeight + 64);
        // The bubble bobs while the node around it pops, so the two animations do not write to the
        // same node.
        var bubble = hint.Child("Bubble").Size(440, 104).With(new ClipPlayer(Motion.Bob(height: 16, seconds: 1)));
        bubble.Inlay(Palette.Cream).Caption("Tap a card to build!", TextStyles.Paper).Stretch(22, 8, 22, 8);
        bubble.Child("Tail", new Image("toolkit/bubble-tail")).Size(64, 44).At(Edge.Bottom, 0, -11);
        return hint.Add(new BuildTapToPlay { Animation = Motion.Pop(hint) });
    }

    private static Node AllBuilt(Node strip)
    {
        var note = strip.Panel(Palette.Cream, 940, 300).Named("AllBuilt").At(Edge.Bottom, 0, StripHeight / 2).Hidden();
        note.Icon("trophy", 190).At(-330, 14).Breathing();
        note.Caption("Everything is built!", TextStyles.PaperTitle, 620).At(100, 58);
        note.Caption("New cities are on their way.", TextStyles.Paper, 620).At(100, -22);
        // Runs on enable, so the note, hidden at first, grows from half to full size when it is
        // switched on.
        note.Node.Add(new ClipPlayer(new Clip().Scale("", (0, 0.5f), (0.3f, 1, Ease.OutBack))) { PlayOnEnable = true });
        return note.Node;
    }
}
