/*
 * Lays out two dialogs, for checkout and advert consent, and a full-screen advert card. Each
 * template's function runs per instance: it builds a hidden root layer, places the visuals, and
 * hands the parts that change or take taps to the component it returns. The layouts attach no
 * click handlers and leave changing texts empty, so the components must fill the labels and show
 * Root. Both dialogs get their frame, animation and close button from Window, while the card
 * builds its own.
 */
namespace Vorn.Monetisation;

/// <summary>What the local store and the local adverts put over the game.</summary>
public static class StoreLayouts
{
    public static readonly Template<StoreCheckoutDialog> Checkout = new(node =>
    {
        // Only this child layer starts hidden, not the node that the template was given; the same
        // layer goes to the window and to Root, so showing Root shows the whole dialog.
        var root = node.Stretch().Layer("StoreCheckout").Hidden();
        var window = new Window(root, "Store", 900, 1040, Palette.Sky);
        var paper = window.Paper;
        paper.Glow(Palette.Gold.Light, 420).At(Edge.Top, 0, -170);
        // Shares its position with the glow, which stays centred behind it; the bob is attached to
        // the icon alone.
        paper.Icon("shop", 210).At(Edge.Top, 0, -170).With(new ClipPlayer(Motion.Bob()));
        var title = paper.Caption("", TextStyles.PaperTitle, 760).At(Edge.Top, 0, -330);
        var price = paper.Pill(Palette.Gold, 360, 110).At(Edge.Top, 0, -450).Caption("", TextStyles.Body).Stretch(20, 8, 20, 14);
        paper.Block(Palette.Cream.Dark.WithAlpha(0.45f), 760, 120).At(Edge.Top, 0, -590)
            .Paragraph(StoreCheckoutDialog.Notice, TextStyles.Paper, 720, 110);
        // The two buttons are 340 wide and 380 apart, which leaves a gap of 40 between them;
        // widening either means moving both.
        var cancel = paper.Button("StoreCancelButton", Palette.Steel, "CANCEL", 340, 140).At(Edge.Bottom, -190, 100);
        var buy = paper.Button("StoreBuyButton", Palette.Green, "BUY", 340, 140).At(Edge.Bottom, 190, 100).Breathing();
        return new()
        {
            Root = root,
            Animation = window.Animation,
            ProductTitle = title,
            Price = price,
            YesButton = buy,
            NoButton = cancel,
            CloseButton = window.CloseButton,
        };
    });

    public static readonly Template<AdConsentDialog> Consent = new(node =>
    {
        var root = node.Stretch().Layer("AdConsent").Hidden();
        var window = new Window(root, "Your privacy", 900, 1100, Palette.Sky);
        var paper = window.Paper;
        paper.Glow(Palette.Sky.Light, 420).At(Edge.Top, 0, -170);
        paper.Icon("shield-check", 200).At(Edge.Top, 0, -170).With(new ClipPlayer(Motion.Bob()));
        // Offsets are to the middles: this text reaches 115 below -420 and the notice 60 above
        // -620, which leaves 25 units between them. A longer question needs the notice moved down
        // too.
        paper.Paragraph(
            "Adverts in Brim Vale pay for rewards. May our advert partners use data about this device to choose the adverts you see?",
            TextStyles.Paper, 740, 230).At(Edge.Top, 0, -420);
        paper.Block(Palette.Cream.Dark.WithAlpha(0.45f), 760, 120).At(Edge.Top, 0, -620)
            .Paragraph(AdConsentDialog.Notice, TextStyles.Paper, 720, 110);
        var decline = paper.Button("ConsentDeclineButton", Palette.Steel, "NO, THANKS", 340, 140).At(Edge.Bottom, -190, 100);
        var agree = paper.Button("ConsentAgreeButton", Palette.Green, "AGREE", 340, 140).At(Edge.Bottom, 190, 100);
        // Agreeing is the yes button and declining the no button; swapping them would turn a
        // refusal into consent.
        return new()
        {
            Root = root,
            Animation = window.Animation,
            YesButton = agree,
            NoButton = decline,
            CloseButton = window.CloseButton,
        };
    });

    public static readonly Template<AdvertCard> Advert = new(node =>
    {
        var root = node.Stretch().Layer("AdvertCard").Hidden();
        root.Backdrop(Palette.Grape);
        root.Rays(Palette.Grape.Light.WithAlpha(0.5f), 1500).At(0, 250);
        root.Icon("video", 360).At(0, 250).With(new ClipPlayer(Motion.Bob(seconds: 1)));
        root.Caption("ADVERT", TextStyles.Hero, 800).At(0, 620);
        root.Block(Palette.Night.WithAlpha(0.35f), 900, 190).At(0, -60)
            .Paragraph(AdvertCard.Notice, TextStyles.Body, 840, 170);
        // Starts empty, as the status does: the card has to write both and drive the bar as the
        // advert runs.
        var countdown = root.Disc(Palette.Gold.Base, 220).At(0, -330).Node.Caption("", TextStyles.Hero, 200);
        var bar = root.Bar(Palette.Gold, 820, 70).At(0, -520);
        var status = root.Caption("", TextStyles.Small, 820).At(0, -620);
        var close = root.CloseButton().At(Edge.TopRight, -90, -150);
        // CloseButton() is given no name here, so it is set afterwards. The button is not hidden
        // by itself and appears along with Root unless the card holds it back.
        close.Node.Name = "CloseAdvertButton";
        return new()
        {
            Root = root,
            Countdown = countdown,
            Progress = bar,
            Status = status,
            CloseButton = close,
        };
    });
}
