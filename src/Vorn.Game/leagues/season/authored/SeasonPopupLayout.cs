/*
 * Builds the node tree of the season popup and hands its parts to a SeasonPopupView. Popup makes
 * the window, the timer, the points and the scrolling track; Row is passed on as a template, so
 * the container receives the means to make rows and not finished ones. The bar's rail lies inside
 * the scrolled content and is placed from the same constants as the rows, so a change to the row
 * height, the padding or TargetX moves both together.
 */
namespace Vorn.Leagues;

/// <summary>The season popup: the season's name and time, the points, and the track with the bar that climbs it.</summary>
public static class SeasonPopupLayout
{
    private const float RowWidth = 780;
    private const float RowHeight = 190;
    private const float RowSpacing = 26;
    private const float ListPadding = 34;

    /// <summary>Where the target discs, and the bar through them, stand across a row.</summary>
    private const float TargetX = -285;

    private static readonly Template<SeasonRewardItem> Row = new("SeasonStep", node =>
    {
        node.Size(RowWidth, RowHeight);
        // Everything visible hangs under this layer, because Appearance pops the layer while the
        // node that the list lays out keeps its own size.
        var look = node.Layer("Look");
        var marker = look.Child("Current").Size(RowWidth, RowHeight);
        marker.Glow(Palette.Gold.Light, 300).At(TargetX, 0).With(new ClipPlayer(Motion.Breathe(1.12f)));
        // The block is 610 wide and centred at 85, so it runs from -220 to the row's right edge at
        // 390. The target disc reaches -200, which tucks the block's left end 20 units under it.
        marker.Block(Palette.Gold.Base.WithAlpha(0.35f), RowWidth - 170, RowHeight - 6, 44).At(85, 0);
        var target = look.Child("Target").Size(170).At(TargetX, 0);
        target.Picture(Surfaces.Knob(Palette.Grape), 170);
        var reachedTarget = target.Picture(Surfaces.Knob(Palette.Green), 170).Named("Reached");
        // The step's icon, like the texts, starts empty and is handed to the item to be filled;
        // the cast gives the bare null a type.
        var emblem = target.Picture((Sprite?)null, 86).At(0, 26);
        var counter = target.Caption("", TextStyles.Body, 120).At(0, -34);

        var card = look.Child("Card").Size(520, 170).At(100, 0);
        card.Panel(Palette.Cream, 520, 170, roundness: 0.7f);
        card.Disc(Color.White.WithAlpha(0.6f), 140).At(-170, 6);
        var claimed = card.Panel(Palette.Green, 520, 170, roundness: 0.7f).Named("Claimed");
        claimed.Icon("check", 110).At(-150, 6);
        claimed.Caption("Collected!", TextStyles.Body, 300).At(60, 6);
        var prize = card.Picture((Sprite?)null, 120).At(-170, 6);
        var amount = card.Caption("", TextStyles.PaperTitle, 300).At(70, 6);
        return node.Add(new SeasonRewardItem
        {
            TargetIcon = emblem,
            TargetBackCompleted = reachedTarget,
            TargetCounter = counter,
            RevardBackCompleted = claimed,
            RewardIcon = prize,
            RewardCounter = amount,
            CurrentMarker = marker,
            Appearance = Motion.Pop(look),
        });
    });

    public static readonly Template<SeasonPopup> Popup = new(node =>
    {
        // The title starts empty, since each season has its own name; PopupFullNameText below
        // wraps this same title.
        var window = new Window(node, "", 960, 1640);
        // This relies on the window hanging its title directly under a node with an Image. That
        // plate becomes PopupNameImage, so the season can put its own sprite there.
        var plate = window.Title.Node.Parent!.Require<Image>();
        var paper = window.Paper;

        var timerPlate = paper.Pill(Palette.Pink, 470, 84).At(Edge.Top, 0, -62);
        timerPlate.Icon("clock", 76).At(Edge.Left, 26, 2);
        var timer = timerPlate.Caption("", TextStyles.Body, 360).At(26, 2);

        var progress = paper.Child("Progress").Size(700, 110).At(Edge.Top, 30, -180);
        var points = progress.Groove(560, 76).At(40, 0).Caption("", TextStyles.Body, 480).Named("SeasonPoints");
        // The emblem spans -362 to -238 and the groove starts at -240, so the two just touch.
        var emblem = progress.Picture((Sprite?)null, 124).At(-300, 4).With(new ClipPlayer(Motion.Bob(height: 6)));
        paper.Paragraph("Flip season caps to climb the track. Every step pays a prize!", TextStyles.PaperSmall, 760, 90)
            .At(Edge.Top, 0, -282);

        // The paragraph above ends 327 units below the paper's top, and the button's top stands
        // 166 above its bottom. Insets of 340 and 190 keep the list clear of both, so they must
        // follow if either is moved.
        var track = paper.Child("Track").Stretch(24, 340, 24, 190);
        track.Block(Palette.Cream.Dark.WithAlpha(0.35f), 0, 0, 40).Stretch();
        var scroll = track.Child("Viewport").Stretch(6).ScrollList(
            new VerticalLayout { Spacing = RowSpacing, Padding = new Insets(0, ListPadding, 0, ListPadding) });
        // Without Ignore the vertical layout would treat the rail as one more row and push the
        // steps down.
        var rail = scroll.Content.Node.Child("Rail").With(new LayoutElement { Ignore = true });
        // Anchored to the bottom and top of the content, the rail grows with the number of rows.
        rail.Rect.AnchorMin = new Vector2(0.5f, 0);
        rail.Rect.AnchorMax = new Vector2(0.5f, 1);
        // The inset is 34 + 95 = 129, which puts the rail's ends at the centres of the first and
        // last discs. Three rows make a content of 68 + 570 + 52 = 690, leaving a rail of 432, or
        // two steps of 190 + 26.
        const float inset = ListPadding + RowHeight / 2;
        rail.Rect.SetOffsets(new Vector2(TargetX - 24, inset), new Vector2(TargetX + 24, -inset));
        var groove = rail.Child("Groove", new Image(Surfaces.Groove)).Stretch();
        var fill = groove.Child("Fill", new Image(Surfaces.Rounded) { Color = Palette.Pink.Base, FillMethod = FillMethod.Vertical })
            .Stretch(8);

        var ok = paper.Button("OkButton", Palette.Green, "LET'S GO", 520, 140).At(Edge.Bottom, 0, 96).Breathing();
        var container = track.Add(new SeasonRewardContainer
        {
            ScrollRect = scroll,
            Content = scroll.Content,
            SeasonRewardItem = Row,
            SeasonRewardContainerProgression = rail.Add(new SeasonRewardContainerProgression { ProgressionImage = fill }),
        });
        return new()
        {
            View = node.Add(new SeasonPopupView
            {
                AnimationShowHide = window.Animation,
                CloseButton = window.CloseButton,
                OkButton = ok,
                PopupNameImage = plate.Node.Add(new IconWidget { Image = plate }),
                PopupFullNameText = window.Title.Node.Add(new TextWidget { ContentText = window.Title }),
                TimerBackgroundIconWidget = timerPlate.Node.Add(new IconWidget { Image = timerPlate }),
                TimerText = timer,
                TargetIcon = emblem,
                SeasonProgressionTitle = points,
                SeasonRewardContainer = container,
            }),
        };
    });
}
