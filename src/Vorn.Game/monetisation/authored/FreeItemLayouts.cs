namespace Vorn.Monetisation;

/// <summary>
/// The free items in their waiting look, which they leave only once they find an item available: the shop's tile of one
/// currency, and the side tab that leads to the shop.
/// </summary>
public static class FreeItemLayouts
{
    /// <summary>The tile's size, in units: that of the shop's own tiles, beside which it stands.</summary>
    private const float TileWidth = ShopLayouts.TileWidth;

    private const float TileHeight = ShopLayouts.TileHeight;

    private static readonly Template<ChargePoint> Dot = new("ChargePoint", node =>
        new ChargePoint { Image = node.Size(26).Disc(Palette.Green.Light, 26) });

    /// <summary>A shop tile that gives <paramref name="currency"/>, a currency kind's name, for an advert.</summary>
    public static Template<FreeShopItemButton> Tile(string currency) => new($"FreeItem-{currency}", node =>
    {
        node.Size(TileWidth, TileHeight);
        node.Panel(Palette.Cream, TileWidth, TileHeight);
        var content = node.Child("Content").At(0, 80);
        content.Glow(Palette.Gold.Light.WithAlpha(0.6f), 220);
        content.Icon(currency == nameof(CurrencyType.Coins) ? "coin" : currency.ToLowerInvariant(), 140);
        var reward = node.Caption("", TextStyles.Paper, 210).At(0, -14);
        node.Caption("FREE", TextStyles.PaperSmall, 210).At(0, 160);
        var dots = node.Child("ChargePoints", new HorizontalLayout { Spacing = 10 }).Size(200, 30).At(0, -66).Node;

        var active = node.Child("Active").At(Edge.Bottom, 0, 62).Hidden();
        var button = active.VideoButton("VideoButton", 210, 96, "FREE", multi: true);
        var pending = node.Child("Pending").At(Edge.Bottom, 0, 62);
        // A tile stands at the left of its row, so its bubble leans right, clear of the display's edge.
        var clock = pending.Pill(Palette.Steel, 210, 80).Named("Clock");
        clock.InfoTooltip("tooltip_free_item_waiting", width: 460, shift: 120);
        pending.Icon("clock", 52).At(-70, 2);
        var timer = pending.Caption("", TextStyles.Small, 130).At(24, 2);
        return new FreeShopItemButton
        {
            Identifier = new Identifier($"FreeItem-{currency}", currency),
            DesiredHolderId = "",
            CurrencyId = currency,
            SkipitsButton = button,
            Content = content.Rect,
            Reward = reward,
            ChargePointsRoot = dots,
            ChargePoint = Dot,
            Timer = timer,
            ActiveItem = active.Node,
            DisabledItem = pending.Node,
        };
    });

    /// <summary>
    /// The side tab, for a holder at the right edge: it waits slid away, with only its arrow in sight, and its arrows
    /// slide it in and away again.
    /// </summary>
    public static readonly Template<RVFragment> SideTab = new(RVFragment.HolderId, node =>
    {
        // Under the right column of the lobby's buttons, the mystery book's axes the lowest of them.
        node.Size(240, 190).At(Edge.TopRight, -120, -1370);
        var root = node.Child("Root").At(RVFragment.HIDDEN_POSITION, 0).Size(240, 190);
        var open = root.BareButton("FreeVideosButton", 200, 170).At(20, 0);
        open.Face.Plate(Palette.Sky, 200, 170);
        open.Face.Child("Icon").At(0, 22).Disc(Palette.Cream.Light.WithAlpha(0.85f), 84);
        open.Face.Child("Icon").At(0, 22).Icon("video", 64);
        open.Face.Caption("FREE", TextStyles.Small, 170).At(0, -44);
        var timer = root.Child("Timer").At(20, -120).Caption("", TextStyles.Small, 200);
        var hide = root.IconButton("HideTabButton", Palette.Steel, "arrow-right", 64).At(-86, 0).Hidden();
        var show = root.IconButton("ShowTabButton", Palette.Steel, "arrow-left", 64).At(-86, 0);
        return new RVFragment
        {
            Identifier = new Identifier(RVFragment.HolderId, RVFragment.HolderId),
            DesiredHolderId = RVFragment.HolderId,
            Root = root.Node,
            Button = open,
            HideButton = hide,
            ShowButton = show,
            Timer = timer,
        };
    });
}
