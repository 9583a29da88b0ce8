namespace Vorn.Shop;

public static class ShopLayouts
{
    public static readonly Template<ShopScreen> Closed = new(node =>
    {
        var window = new Window(node, "Shop", 900, 1060);
        window.CloseButton.Hidden();
        window.Paper.Rays(Palette.Gold.Light, 560).At(0, 260);
        window.Paper.Icon("shop", 280).At(0, 260);
        window.Paper.Caption("Not open yet", TextStyles.PaperTitle).At(0, 60);
        window.Paper.Paragraph("Energy refills by itself, even while you are away. Slam for coins, and spend them on your city!",
            TextStyles.Paper, 720, 220).At(0, -110);
        return new()
        {
            Condition = new GuaranteeCondition(LobbyPanels.Top),
            Holders = [node.TopHolder()],
            View = node.Add(new ShopScreenView
            {
                Animation = window.Animation,
                BackButton = window.Paper.Button("BackButton", Palette.Green, "BACK").At(Edge.Bottom, 0, 112).Breathing(),
            }),
        };
    });
}
