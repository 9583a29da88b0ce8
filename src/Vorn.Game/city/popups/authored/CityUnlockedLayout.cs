/*
 * Builds the popup's nodes and wires its view to its video controller. The same claim button goes
 * to both, because the view moves it into the video's row when there is an offer. Texts that
 * depend on the city start empty and the tank starts hidden, and the view's Draw fills and reveals
 * them.
 */
namespace Vorn.Cities;

/// <summary>The welcome to a new city.</summary>
public static class CityUnlockedLayout
{
    /// <summary>
    /// The returned label is the amount, empty until the item is initialized. The node has no size
    /// and only anchors its children.
    /// </summary>
    private static readonly Template<CityUnlockedRewardItem> EnergyGift = new("EnergyGift", node =>
    {
        node.Size(0).Rays(Palette.Gold.Base.WithAlpha(0.7f), 520);
        node.Icon("energy", 290).At(0, 20).With(new ClipPlayer(Motion.Bob()));
        Fx.Ui.Sparkles(node, 400);
        return new(node.Caption("", TextStyles.Hero, 400).At(0, -150));
    });

    public static readonly Template<CityUnlockedPopup> Popup = new(node =>
    {
        var window = new Window(node, "", 940, 1060);
        // With the close button hidden, the window itself offers no way to leave the gift behind.
        window.CloseButton.Hidden();
        // As first sibling the mascot is drawn before the rest of the frame and so peeks out from
        // behind it.
        window.Frame.At(0, -120).Mascot(MascotEmotion.Happy).At(Edge.Top, 0, -30).Scaled(0.62f).Node.SetAsFirstSibling();
        window.Paper.Paragraph("Welcome to your new city!\nHere is a gift to get you started.", TextStyles.Paper, 800, 130)
            .At(Edge.Top, 0, -100);
        // Under the window, and clear of the lower menu that shows dimmed behind it.
        var energy = node.EnergyCounter(waitsForFlight: true).At(Edge.Bottom, 0, 245);
        // Stands at the same spot as the video's row, 108 above the bottom edge, so the row takes
        // its place when the button moves in.
        var claim = window.Paper.Button("ClaimButton", Palette.Green, "CLAIM").At(Edge.Bottom, 0, 108).Breathing();

        // The claim moves in here, beside the advert's offer, when there is one.
        var offer = window.Paper.Child("VideoOffer", new HorizontalLayout { Spacing = 16 }).Size(860, 150).At(Edge.Bottom, 0, 108);
        // The window and the energy counter share one animation, so playing it backward takes both
        // away together.
        return new()
        {
            CityUnlockRvController = offer.Node.Add(new CityUnlockRVController
            {
                Id = "city-unlock",
                PreviewTemplate = PreviewLayouts.EnergyOffer,
                ClaimButton = claim,
            }),
            View = node.Add(new CityUnlockedPopupView
            {
                ContainerAnimation = Motion.Together(window.Animation, Motion.Slide(energy, 0, -200)),
                Title = window.Title,
                EnergyCounter = energy,
                RewardItemTemplates =
                    new Dictionary<string, ITemplate<CityUnlockedRewardItem>> { [CurrencyID.Energy] = EnergyGift },
                RewardContainer = window.Paper.Child("Rewards").Size(0).At(0, 40).Rect,
                RewardBesideTank = (new Vector2(0, 130), 0.72f),
                NewEnergyTankCapacityView = Tank(window.Paper),
                ClaimButton = claim,
            }),
        };
    });

    private static NewEnergyTankCapacityView Tank(Node paper)
    {
        var tank = paper.Child("Tank").Size(0).At(0, -170).Hidden();
        var groove = tank.Groove(640, 84);
        // The pills fill the groove with a margin of 6 at each end: the first spans 6 to 446 and
        // the second 444 to 634 of 640, overlapping by 2 so no gap shows. Their widths are fixed
        // and don't follow the numbers.
        var before = groove.Pill(Palette.Sky, 440, 72).At(Edge.Left, 226, 0);
        var gained = groove.Pill(Palette.Green, 190, 72).At(Edge.Right, -101, 0).Breathing();
        // Added after the pills, so it is drawn over the left end.
        groove.Icon("energy", 120).At(Edge.Left, 0, 0);
        return tank.Add(new NewEnergyTankCapacityView
        {
            TooltipText = tank.Caption("", TextStyles.PaperTitle with { Size = 46 }, 720).At(0, 82),
            PreviousTankSize = before.Caption("", TextStyles.Body, 300),
            NewTankSize = gained.Caption("", TextStyles.Body, 150),
        });
    }
}
