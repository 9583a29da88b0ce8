namespace Vorn.Monetisation;

/// <summary>What the local store and the local adverts put over the game.</summary>
public static class StoreLayouts
{
    public static readonly Template<StoreCheckoutDialog> Checkout = new(node =>
    {
        var root = node.Layer("StoreCheckout").Hidden();
        var window = new Window(root, "Store", 900, 1040, Palette.Sky);
        var paper = window.Paper;
        paper.Glow(Palette.Gold.Light, 420).At(Edge.Top, 0, -170);
        paper.Icon("shop", 210).At(Edge.Top, 0, -170).With(new ClipPlayer(Motion.Bob()));
        var title = paper.Caption("", TextStyles.PaperTitle, 760).At(Edge.Top, 0, -330);
        var price = paper.Pill(Palette.Gold, 360, 110).At(Edge.Top, 0, -450).Caption("", TextStyles.Body).Stretch(20, 8, 20, 14);
        paper.Block(Palette.Cream.Dark.WithAlpha(0.45f), 760, 120).At(Edge.Top, 0, -590)
            .Paragraph(StoreCheckoutDialog.Notice, TextStyles.Paper, 720, 110);
        var cancel = paper.Button("StoreCancelButton", Palette.Steel, "CANCEL", 340, 140).At(Edge.Bottom, -190, 100);
        var buy = paper.Button("StoreBuyButton", Palette.Green, "BUY", 340, 140).At(Edge.Bottom, 190, 100).Breathing();
        return new()
        {
            Root = root,
            Animation = window.Animation,
            ProductTitle = title,
            Price = price,
            BuyButton = buy,
            CancelButton = cancel,
            CloseButton = window.CloseButton,
        };
    });
}
