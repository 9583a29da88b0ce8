/*
 * Builds the node tree of the offer popup and hands its parts to the view components that fill and
 * drive it. The popup template makes the dimmer, the main box and the loading spinner, then adds
 * two variants inside the main box, one through Single and one through Shortage. Both start from
 * Frame, which gives them the same panel, paper, banner title and buttons, and then add what sets
 * them apart. Captions and the pictures of ordinary offers are left empty here, since the offer's
 * data comes only at run time.
 */
namespace Vorn.Shop;

/// <summary>
/// The offer popup: a spinner while the offer loads, then one of its layouts, the usual one with the offer's picture, its
/// goods in a row and its discount, or the answer to a shortage with one large amount.
/// </summary>
public static class OfferLayouts
{
    /// <summary>
    /// Shared by the main box and by each variant's panel, so the two keep one size; the goods row
    /// is also measured from the width.
    /// </summary>
    private const float Width = 920;
    private const float Height = 1300;

    /// <summary>
    /// One reward in the goods row. Picture and amount start empty and are reached through the
    /// returned component, which OfferRewardContainer gets as its item template.
    /// </summary>
    public static readonly Template<OfferRewardItem> Item = new("OfferRewardItem", node =>
    {
        node.Size(230, 270);
        node.Panel(Palette.Cream, 230, 270, roundness: 0.7f);
        node.Glow(Palette.Gold.Light.WithAlpha(0.7f), 200).At(0, 30);
        return new OfferRewardItem
        {
            Icon = node.Picture((Sprite?)null, 150).At(0, 30),
            RewardAmount = node.Caption("", TextStyles.Body, 200).At(Edge.Bottom, 0, 44),
        };
    });

    public static readonly Template<OfferPopup> Popup = new(node =>
    {
        // The dimmer and the main box are separate nodes because they move differently: one fades
        // while the other pops. The loading node stands beside the main box, outside both motions.
        var dimmer = node.Stretch().Dimmer();
        var main = node.Child("Main").Size(Width, Height);
        var loading = node.Child("Loading").Size(240);
        var spinner = loading.Icon("clock", 160).Node;
        return new()
        {
            View = node.Add(new OfferPopupView
            {
                AnimationShowHide = Motion.Together(Motion.Fade(dimmer), Motion.Pop(main)),
                MainContainer = main.Node,
                OfferLoadingScreen = loading.Add(new OfferLoadingScreen { LoadingRectTransform = spinner }),
                OfferViewVariants = [Single(main), Shortage(main, OfferPopupType.NotEnoughCoinsPopup, "coin", "Out of coins? Take this and keep building!")],
            }),
        };
    });

    /// <summary>The line under an offer's buy button, for no store here takes money.</summary>
    public static Label SimulatedNotice(Node paper) =>
        paper.Caption("A simulated offer: no money is taken", TextStyles.PaperSmall, 760).At(Edge.Bottom, 0, 30);

    /// <summary>
    /// The common part of the variants. It returns the pieces that a variant must pass on to its
    /// own view component, and sets no title or price text itself.
    /// </summary>
    private static (Node Variant, Node Paper, Label Title, ExtendedButton Close, ExtendedButton Buy) Frame(Node main, string name, Tone tone)
    {
        // Each variant starts hidden, as they fill the same box and would otherwise lie over one
        // another.
        var variant = main.Child(name).Stretch().Hidden();
        variant.Panel(tone, Width, Height);
        var paper = variant.Child("Paper").Stretch(32, 88, 32, 62);
        paper.Inlay(Palette.Cream);
        var title = variant.Banner("", 640, Palette.Red).At(Edge.Top, 0, -4).Title;
        var close = variant.CloseButton().At(Edge.TopRight, -28, -16);
        var buy = paper.Button("BuyButton", Palette.Green, "", 460, 150).At(Edge.Bottom, 0, 142).Breathing();
        SimulatedNotice(paper);
        return (variant.Node, paper.Node, title, close, buy);
    }

    private static SingleOfferViewVariant Single(Node main)
    {
        var (variant, paper, title, close, buy) = Frame(main, "DefaultOffer", Palette.Grape);
        paper.Rays(Palette.Gold.Light.WithAlpha(0.6f), 600).At(Edge.Top, 0, -250);
        var picture = paper.Picture((Sprite?)null, 280).At(Edge.Top, 0, -250).With(new ClipPlayer(Motion.Bob()));
        // The row is 820 wide. Three tiles of 230 with two gaps of 16 take 722 and fit; four would
        // need 968.
        var row = paper.Child("Goods", new HorizontalLayout { Spacing = 16 }).Size(Width - 100, 270).At(0, -110);
        // Badge and text hang on one turned node, so they tilt together, and the discount handler
        // sits on that same node.
        var discount = paper.Child("Discount").At(Edge.TopRight, -110, -110).Turned(-12);
        discount.Picture(Surfaces.Knob(Palette.Red), 190).With(new ClipPlayer(Motion.Breathe(1.06f)));
        var discountText = discount.Caption("", TextStyles.Title, 160);
        return variant.Add(new SingleOfferViewVariant
        {
            OfferPopupType = OfferPopupType.DefaultPopup,
            TitleBackground = picture,
            OfferTitleName = title,
            OfferPrice = buy.Label,
            CloseButton = close,
            PurchaseButton = buy,
            OfferRewardContainer = row.Node.Add(new OfferRewardContainer { ItemTemplate = Item }),
            OfferDiscountHandler = discount.Add(new OfferDiscountHandler { DiscountTitle = discountText }),
        });
    }

    private static NotEnoughCurrencyOfferViewVariant Shortage(Node main, OfferPopupType type, string icon, string words)
    {
        // The type goes into the node's name, so NotEnoughCoinsPopup gives
        // "NotEnoughCoinsPopupOffer" and each shortage type gets a name of its own.
        var (variant, paper, title, close, buy) = Frame(main, $"{type}Offer", Palette.Gold);
        paper.Rays(Palette.Gold.Light.WithAlpha(0.7f), 600).At(Edge.Top, 0, -280);
        var picture = paper.Picture(Sprite.Load($"icons/{icon}"), 280).At(Edge.Top, 0, -280).With(new ClipPlayer(Motion.Bob()));
        // One large amount takes the place of the goods row, so this variant has neither item
        // template nor discount handler.
        var count = paper.Caption("", TextStyles.Prize, 700).At(0, -60);
        paper.Paragraph(words, TextStyles.Paper, 720, 130).At(0, -190);
        return variant.Add(new NotEnoughCurrencyOfferViewVariant
        {
            OfferPopupType = type,
            TitleBackground = picture,
            OfferTitleName = title,
            OfferPrice = buy.Label,
            CloseButton = close,
            PurchaseButton = buy,
            RewardCount = count,

            // Shortages are answered in millions, which the one space of the usual format would leave as "3675 000".
            AmountFormat = "{0:#,0}",
        });
    }
}
