/*
 * Builds the node trees of the expeditions' lobby widget and popup, and hands their moving parts
 * to the components that drive them. Both templates lay out every state at once in the same space:
 * plates, labels, buttons and clips are made here, and the components receive them as properties
 * to show, hide, fill and animate. The popup calls Panel three times, gives the results to one
 * holder, and adds the buttons and the clips that resize the window. Labels made with an empty
 * text have nothing to show until a component writes to them.
 */
using static Vorn.UI.Palette;

namespace Vorn.LiveEvents;

/// <summary>
/// The expeditions' widget, a compass on a teal knob under the race's, and their popup: three panels on offer, or the one
/// on its way with its explorer walking the bar, the video that cuts it and the button that buys its end.
/// </summary>
public static class ExpeditionLayouts
{
    /// <summary>
    /// The plate and the stacking in the popup both use the height, so a taller panel pushes the
    /// ones below it down.
    /// </summary>
    private const float PanelWidth = 800, PanelHeight = 350;

    /// <summary>The window's height with the three offers, and with the one running expedition and its buttons.</summary>
    private const float OfferHeight = 1620, StartedHeight = 1275;

    /// <summary>The badge of each rarity: the back of a cap in the rarity's colour.</summary>
    private static readonly ExpeditionCapsComponents[] Rarities =
    [
        new(CapTypeRollResult.Common.AsString(), "caps/back", Steel.Light),
        new(CapTypeRollResult.Rare.AsString(), "caps/back", Palette.Sky.Base),
        new(CapTypeRollResult.Glitter.AsString(), "caps/back", Gold.Base),
    ];

    /// <summary>
    /// The holder id serves as the template's key, the identifier and the desired holder, so all of
    /// them must change together.
    /// </summary>
    public static readonly Template<ExpeditionFragment> Widget = new(ExpeditionFragment.HolderId, node =>
    {
        node.Stretch();
        // The left column, under the starter pack: the right one holds the arena, the race and the mystery book.
        var button = node.BareButton("ExpeditionButton", 190, 230).At(Edge.Top, -430, -1200);
        button.Node.Add(new TutorialButton { TutorialId = TutorialService.ExpeditionTutorialString, ButtonId = AuthoredTutorials.Steps.Expedition });
        var face = button.Face;
        var disc = face.Picture(Surfaces.Knob(Teal), 170).At(0, 24);
        var compass = face.Icon("compass", 120).At(0, 28);
        // The needle's last key equals its first, -12, so the loop restarts without a jump: over
        // to 12 at 0.6 seconds and back at 1.2.
        var spin = compass.Node.Add(new ClipPlayer(new Clip("Seek").Turn("", (0, -12), (0.6f, 12, Ease.InOutQuad), (1.2f, -12, Ease.InOutQuad)).Looping()));

        // With none on its way: a green GO while one can be sent, else a grey pill with what they wait for, as their panels say.
        var idle = face.Child("NoExpedition");
        var go = idle.Child("Go");
        go.Pill(Green, 170, 56).At(0, -66).Caption("GO!", TextStyles.Small, 150).At(0, 2);
        var hold = idle.Child("Hold").Hidden();
        var holdLabel = hold.Pill(Steel, 186, 56).At(0, -66).Caption("", TextStyles.Small, 170).At(0, 2);

        var progress = face.Child("Progress");
        var bar = progress.Groove(170, 40).At(0, -52);
        // The liquid is 158 by 28 in a groove of 170 by 40, which leaves a rim of 6 on each side.
        // Resizing one means resizing the other.
        var fill = bar.Child("Fill", new Image(Surfaces.Liquid(Teal)) { SliceToHeight = true, FillKeepsEnds = true, FillAmount = 0 }).Size(158, 28);
        var timer = progress.Pill(Grape, 186, 50).At(0, -96).Caption("", TextStyles.Small, 170).At(0, 2);

        var complete = face.Child("Complete");
        complete.Pill(Gold, 186, 56).At(0, -66).Caption("BACK!", TextStyles.Small, 170).At(0, 2);
        complete.Icon("gift", 70).At(62, 84).Breathing();

        // Of the four state nodes this is the one that starts hidden; the others stay active until
        // the fragment chooses between them.
        var locked = face.Child("Locked").Hidden();
        locked.Icon("lock", 90).At(0, 24);
        return node.Add(new ExpeditionFragment
        {
            Identifier = new Identifier(ExpeditionFragment.HolderId, ExpeditionFragment.HolderId),
            DesiredHolderId = ExpeditionFragment.HolderId,
            FeatureType = typeof(ExpeditionFeature),
            MainButton = button,
            StateImages = [disc, compass],
            ProgressFill = fill.Node.Require<Image>(),
            CompleteState = complete.Node,
            ProgressState = progress.Node,
            NoExpeditionState = idle.Node,
            GoLook = go.Node,
            HoldLook = hold.Node,
            HoldLabel = holdLabel,
            LockedState = locked.Node,
            TimerLabel = timer,
            Animation = spin,
        });
    });

    public static readonly Template<ExpeditionPopup> Popup = new(node =>
    {
        // Built at the height for three offers; the Started clips below shrink it for a running
        // expedition.
        var window = new Window(node, "Expeditions", 940, OfferHeight, Teal);
        var paper = window.Paper;
        paper.Paragraph("Send an explorer off! Each brings back a cap from an album in your archive.", TextStyles.PaperSmall, 780, 100)
            .At(Edge.Top, 0, -80);

        var holder = paper.Child("Panels").At(Edge.Top, 0, 0);
        List<ExpeditionPanelView> panels = [];
        // Panels stand 380 apart, their height of 350 and a gap of 30, which puts their middles at
        // -340, -720 and -1100.
        for (var i = 0; i < 3; i++)
            panels.Add(Panel(holder, i, new Vector2(0, -340 - i * (PanelHeight + 30))));
        // The started place is that of the first panel, so an expedition begun from the second or
        // third has the same spot above the buttons.
        var panelsHolder = holder.Add(new ExpeditionPanelViewsHolder { Panels = panels, StartedPlace = new Vector2(0, -340) });

        // These lie where the second and third offers stand: the first panel ends at -340 - 175 =
        // -515 and the buttons begin at -580. They can be shown only when the lower panels are
        // gone.
        var buttons = paper.Child("Buttons").At(Edge.Top, 0, -580);
        var speedUp = buttons.Caption(ExpeditionPopupView.RVButtonTextCanWatchAd, TextStyles.PaperTitle, 700).At(0, 0);
        var offer = buttons.Child("VideoOffer").At(0, -160);

        // The skip-its that the video button spends first, which go with it.
        var counter = offer.Child("Skipits").At(320, 0);
        // Starts invisible through its alpha rather than by being inactive, and lets presses
        // through so that it cannot take a tap while unseen.
        var counterGroup = counter.Add(new CanvasGroup { Alpha = 0, BlocksInput = false });
        counter.Pill(Grape, 150, 70);
        counter.Icon("skipit", 64).At(-42, 2);
        var skipits = counter.Caption("0", TextStyles.Small, 80).At(26, 2);
        var video = offer.VideoButton("SpeedUpButton", 420, 150, "WATCH");
        var cut = offer.Child("Cut").At(0, -118);
        cut.Pill(Green, 260, 56);
        var cutLabel = cut.Caption("", TextStyles.Small, 240).At(0, 2);
        // Has the size and place of the video button, so the two are alternatives; the dial and
        // the label tell how long the wait is.
        var lockedOffer = offer.Child("Locked").Hidden();
        lockedOffer.Plate(Steel, 420, 150);
        lockedOffer.Icon("clock", 80).At(-140, 10);
        var dial = lockedOffer.Groove(200, 36).At(40, -30).Child("Fill",
            new Image(Surfaces.Liquid(Palette.Sky)) { SliceToHeight = true, FillKeepsEnds = true, FillAmount = 0 }).Size(188, 24);
        var reload = lockedOffer.Caption("", TextStyles.Small, 240).At(40, 24);

        // The second place is the video offer's own height, -160, where the finish button ends
        // once the offer has shrunk away.
        const float FinishPlace = -400, FinishAlonePlace = -160;
        // The button gets no caption of its own, because its face carries two lines: the word
        // above and the price below.
        var finish = buttons.Button("FinishButton", Gold, "", 420, 150).At(0, FinishPlace);
        finish.Face.Caption("FINISH", TextStyles.Small, 380).At(0, 30);
        var price = finish.Face.Caption("", TextStyles.Body, 380).At(0, -22);

        // A running expedition has one panel, and its window closes up around it and its buttons.
        var frame = window.Frame.Rect;
        // Changes the height alone and keeps the window's width of 940; the clips call it with
        // each value they reach.
        void Height(float height) => frame.SizeDelta = frame.SizeDelta with { Y = height };
        // Offer and Started have a single key at 0, so they set their state at once, for a popup
        // that opens in it. NormalToStarted plays the change, and its last keys must match
        // Started's, scale 1 and height 1275, or the two ways into that state would look
        // different. None plays on enable: the view has to start one.
        var mainPanel = holder.Node.Add(new ClipPlayer(
            new Clip("Offer").Scale(holder, (0, 1)).Float(Height, (0, OfferHeight)),
            new Clip("Started").Scale(holder, (0, 1)).Float(Height, (0, StartedHeight)),
            new Clip("NormalToStarted").Scale(holder, (0, 0.94f), (0.25f, 1.04f, Ease.OutBack), (0.45f, 1))
                .Float(Height, (0, OfferHeight), (0.35f, StartedHeight, Ease.OutQuad)))
        { PlayOnEnable = false });
        // Once the video has gone, the finish button moves up into its place.
        var offerClips = offer.Node.Add(new ClipPlayer(
            new Clip("ShowTransition").Scale(offer, (0, 0), (0.2f, 0), (0.55f, 1.08f, Ease.OutBack), (0.75f, 1)).MoveY(finish, (0, FinishPlace)),
            new Clip("Show").Scale(offer, (0, 1)).MoveY(finish, (0, FinishPlace)),
            new Clip("Hide").Scale(offer, (0, 1), (0.25f, 0, Ease.InQuad)).MoveY(finish, (0.15f, FinishPlace), (0.45f, FinishAlonePlace, Ease.OutBack)))
        { PlayOnEnable = false });
        var view = node.Add(new ExpeditionPopupView
        {
            AnimationShowHide = window.Animation,
            CloseButton = window.CloseButton,
            PanelsHolder = panelsHolder,
            FinishButton = finish,
            FinishPriceLabel = price,
            SpeedUpLabel = speedUp,
            SkipitsButton = video,
            VideoOfferHolder = offer.Node,
            InteractionButtons = buttons.Node,
            CutLabel = cutLabel,
            ReloadTimerLabel = reload,
            ReloadDial = dial.Node.Require<Image>(),
            LockedOffer = lockedOffer.Node,
            SkipitsCounter = counterGroup,
            SkipitsCount = skipits,
            MainPanel = mainPanel,
            VideoOffer = offerClips,
        });
        return new() { View = view };
    });

    /// <summary>
    /// Makes one panel with both of its looks on the same node. The plate, the name and the cap
    /// badges are common to the two, while the offer look and the progress look replace each other;
    /// progress starts hidden.
    /// </summary>
    private static ExpeditionPanelView Panel(SceneObject holder, int index, Vector2 place)
    {
        // The panel's node has no size of its own: its parts stand around its middle.
        var panel = holder.Child($"Panel{index}").At(place.X, place.Y);
        var group = panel.Add(new CanvasGroup());
        panel.Panel(Cream, PanelWidth, PanelHeight);
        var name = panel.Caption("", TextStyles.PaperTitle, 520).Aligned(Edge.Left).At(-110, 120);

        var offerLook = panel.Child("Offer");
        offerLook.Icon("explorer", 120).At(-300, -95);
        var duration = offerLook.Child("Duration").At(60, 45);
        duration.Icon("clock", 56);
        // The text is 220 wide around 146, so it begins at 36, 8 past the icon's edge at 28. The
        // row below uses the same numbers to line up.
        var info = duration.Caption("", TextStyles.Paper, 220).Aligned(Edge.Left).At(146, 0);
        var cut = offerLook.Child("Cut").At(60, -25);
        cut.Icon("video", 56);
        var infoShort = cut.Caption("", TextStyles.PaperSmall, 220).Aligned(Edge.Left).At(146, 0);
        var start = offerLook.Button("StartButton", Green, "GO", 200, 100).At(270, -110);
        // What the player has to do first, where the start button would be and across the room beside the explorer.
        var noCap = offerLook.Paragraph("", TextStyles.PaperSmall, 560, 100).At(100, -100).Hidden();

        var progressLook = panel.Child("Progress").Hidden();
        var slider = progressLook.Bar(Teal, 640, 56).At(0, -100);
        // Stands near the left end of the bar, which runs from -320 to 320. The view gets its
        // rect, to move it along.
        var character = progressLook.Icon("explorer", 84).At(-270, -60);
        var clock = progressLook.Child("TimeLeft").At(200, 45);
        clock.Icon("clock", 56).At(-80, 0);
        var left = clock.Caption("", TextStyles.Paper, 200).Aligned(Edge.Left).At(60, 0);

        var caps = panel.Child("Caps").At(-200, 45);
        List<ExpeditionCapChance> badges = [];
        for (var i = 0; i < Rarities.Length; i++)
        {
            var badge = caps.Child($"Chance{Rarities[i].Key}").At(-110 + i * 110, 0).Hidden();
            // The cast gives the null a type, so that the overload taking a sprite is chosen. The
            // picture stays without one until it is set.
            var cap = badge.Picture((Sprite?)null, 76).At(0, 4);
            var text = badge.Caption("", TextStyles.Outlined(36), 108).At(0, -54);
            // The pop ends at scale 1, the state that Started sets at once. The clip names are
            // those of the popup's main panel.
            var pop = badge.Node.Add(new ClipPlayer(
                new Clip("NormalToStarted").Scale(badge, (0, 1), (0.2f, 1.25f, Ease.OutBack), (0.45f, 1)),
                new Clip("Started").Scale(badge, (0, 1)))
            { PlayOnEnable = false });
            badges.Add(badge.Node.Add(new ExpeditionCapChance { CapClassification = Rarities[i].Key, Image = cap, Text = text, Animator = pop }));
        }

        // The badges were made from the same array in the same order, so badge and component match
        // by index as well as by key.
        var capsHolder = caps.Node.Add(new ExpeditionCapsHolder { CapChances = badges, Components = Rarities });
        return panel.Node.Add(new ExpeditionPanelView
        {
            PanelIndex = index,
            CanvasGroup = group,
            StartButton = start,
            ProgressSlider = slider,
            Character = character.Rect,
            CapsHolder = capsHolder,
            InfoTimerLabel = info,
            InfoShortTimerLabel = infoShort,
            ProgressTimerLabel = left,
            NameLabel = name,
            OfferLook = offerLook.Node,
            NoCapNote = noCap,
            ProgressLook = progressLook.Node,
        });
    }
}
