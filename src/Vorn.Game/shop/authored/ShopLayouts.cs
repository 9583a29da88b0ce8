/*
 * Builds the shop's node trees in code and hands their parts to the view components that fill
 * them. Tile is the catalogue's item, Screen is the whole shop and PackInfo is the popup with a
 * pack's chances. Screen passes Tile to its ShopItemListView together with a holder for each
 * currency or pack id, and the free tiles and the skip-its banner are placed in their sections
 * directly. Texts and pictures that depend on data start empty, and alternative decorations start
 * hidden. The private helpers build the repeated pieces, and share the tile size and spacing
 * constants so that rows line up.
 */
namespace Vorn.Shop;

/// <summary>
/// The shop: a sky-blue hall with the player's coins, energy and skip-its along the top, and below them the catalogue in
/// rows: coins, the four packs, and energy beside skip-its. Each row opens with its free advert tile where it has one.
/// </summary>
public static class ShopLayouts
{
    /// <summary>A tile's size, in units; four fit side by side.</summary>
    public const float TileWidth = 240;

    /// <summary>
    /// Also the fixed height of the section holders and pack slots, so a change here resizes the
    /// rows along with the tiles.
    /// </summary>
    public const float TileHeight = 400;

    /// <summary>
    /// The gap between tiles within a section; Row uses twice this, 24, between neighbouring
    /// sections.
    /// </summary>
    private const float RowSpacing = 12;

    /// <summary>Heights of the shine behind the picture, with a mark or a badge over the picture's place and without.</summary>
    private const float ShineHigh = 70;

    private const float ShineLow = 40;

    private static readonly TextStyle Amount = TextStyles.Outlined(52);
    private static readonly TextStyle Price = TextStyles.Outlined(40);
    private static readonly TextStyle Heading = TextStyles.Outlined(48) with { Color = Palette.Cream.Light };

    /// <summary>
    /// The same tree serves coins, energy and packs: every variant's parts are built at once, and
    /// ShopItemView receives references to them along with a style for each kind.
    /// </summary>
    public static readonly Template<ShopItemView> Tile = new("ShopItem", node =>
    {
        node.Size(TileWidth, TileHeight);
        var content = node.Layer("Content");
        var background = content.Panel(Palette.Cream, TileWidth, TileHeight, roundness: 0.8f);
        // Starts at the low height; the view is given both heights, because the larger badge
        // pictures sit 30 units higher than the plain one.
        var shine = content.Child("Shine").At(0, ShineLow);
        shine.Rays(Palette.Gold.Light.WithAlpha(0.55f), 300);
        shine.Glow(Color.White.WithAlpha(0.7f), 220);
        var picture = content.Picture((Sprite?)null, 150).At(0, ShineLow);
        var amount = content.Caption("", Amount, 220).At(0, -62);
        var description = content.Child("Description").At(Edge.Top, 0, -30).Caption("", TextStyles.PaperSmall, 200);

        // Best value and first purchase are separate overlays stretched over the content, each
        // with its own larger picture, and both stay hidden in a freshly built tile.
        var best = content.Child("BestValue").Stretch().Hidden();
        var bestIcon = best.Picture((Sprite?)null, 190).At(0, ShineHigh);
        // The position and the beat go on the badge node's parent, so that the plate and its text
        // move as one.
        best.Badge("BEST VALUE", 200, Palette.Red).Node.Parent!.At(Edge.Top, 0, -24).With(new ClipPlayer(Motion.Breathe(1.04f)));

        var badge = content.Child("FirstPurchase").Stretch().Hidden();
        var badgeIcon = badge.Picture((Sprite?)null, 170).At(0, ShineHigh);
        var ribbon = badge.Child("Ribbon").At(Edge.Top, 0, -26);
        ribbon.Pill(Palette.Pink, 224, 66);
        var extra = ribbon.Caption("", TextStyles.Small, 200);
        // The beat sits on the ribbon alone, so the badge's picture keeps still; the player is
        // kept because the first-purchase view takes it as its animator.
        var beat = ribbon.Add(new ClipPlayer(Motion.Breathe(1.08f, 0.9f)));

        // Added before the title, so that the pack's name is drawn over the plate.
        var header = content.Plate(Palette.Sky, TileWidth - 20, 90).Named("PackHeader").At(Edge.Top, 0, -50).Hidden();
        var title = content.Caption("", TextStyles.Body with { Size = 38 }, 200).At(Edge.Top, 0, -46).Hidden();
        var info = content.BareButton("InfoButton", 72, 72).At(Edge.Top, 96, -118).Hidden();
        var infoFace = info.Face.Picture(Surfaces.Knob(Palette.Sky), 72);
        info.Face.Icon("info", 46);
        // Disabled at first, because every tile from this template carries the same tutorial and
        // button ids; enabled everywhere, they could not tell one pack's button from another
        // tile's.
        var marker = info.Node.Add(new TutorialButton
        {
            TutorialId = TutorialService.ShopPackageTutorialString,
            ButtonId = AuthoredTutorials.Steps.ShopPackInfo,
            Enabled = false,
        });

        // BareButton brings no look of its own, so the plate on its face repeats the button's 210
        // by 96 to make the visible shape match the pressed area.
        var buy = content.BareButton("BuyButton", 210, 96).At(Edge.Bottom, 0, 62);
        buy.Face.Plate(Palette.Green, 210, 96);
        var price = buy.Face.Caption("", Price, 180).At(0, 6);

        return new ShopItemView
        {
            BuyButton = buy,
            ItemImage = picture,
            AmountToGive = amount,
            Description = description,
            AmountToPay = price,
            PackageText = title,
            Content = content.Rect,
            BestValueImage = best.Node,
            BestValueIcon = bestIcon,
            InfoPackButton = info,
            InfoPackTutorialMarker = marker,
            FirstPurchaseItemView = badge.Add(new FirstPurchaseItemView
            {
                Icon = badgeIcon,
                ExtraTitile = extra,
                FirstPurchaseAnimator = beat,
                ItemTransform = node,
                DefaultTitleColor = Palette.Cream.Light,
                CoinTitleColor = Palette.Gold.Light,
            }),
            BgImage = background,
            PackHeaderImage = header,
            PackInfoImage = infoFace,
            Shine = shine.Rect,
            ShineYPos = ShineLow,
            ShineYPosFirstPurchace = ShineHigh,
            CoinsStyle = new(CurrencyID.Coins, Surfaces.Slab(Palette.Gold), Palette.Cream.Light, Palette.Cream.Light),
            EnergyStyle = new(CurrencyID.Energy, Surfaces.Slab(Palette.Teal), Palette.Cream.Light, Palette.Cream.Light),
            RareStyle = new(PacksLibrary.EpicPackId, Palette.Cream.Light, Surfaces.Key(Palette.Gold), Surfaces.Knob(Palette.Gold)),
            UniqueStyle = new(PacksLibrary.UniquePackId, Palette.Cream.Light, Surfaces.Key(Palette.Grape), Surfaces.Knob(Palette.Grape)),
            PackBG = Surfaces.Slab(Palette.Cream),
            PackButtonOffset = 58,
        };
    });

    /// <summary>
    /// Children are added from back to front: backdrop and rays first, then the top bar and the
    /// catalogue.
    /// </summary>
    public static readonly Template<ShopScreen> Screen = new(node =>
    {
        node.Stretch().Backdrop(Palette.Sky).With(new WorldCover());
        node.Rays(Palette.Sky.Light.WithAlpha(0.5f), 1800).At(Edge.Top, 0, -300);

        // This height must agree with the 300 that the catalogue leaves free at its top, or the
        // list would slide under the counters or leave a gap.
        var top = node.Child("Top").Dock(Edge.Top, 300);
        // The counters are placed by hand, not by a layout: widths of 330, 280 and 240 centred on
        // -330, 0 and 290 span -495 to -165, -140 to 140 and 170 to 410. Widening one means moving
        // its neighbours. Their currency ids match the defaults of ShopScreenView, whose Init
        // checks those ids before connecting them.
        var coins = top.Counter(CurrencyID.Coins, 330).At(Edge.Top, -330, -70);
        var energy = top.Counter(CurrencyID.Energy, 280).At(Edge.Top, 0, -70);
        var skipits = top.Counter(CurrencyTypeToString.SkipitsId, 240).At(Edge.Top, 290, -70);
        var close = top.RoundButton("BackButton", Palette.Red, "close").At(Edge.Top, 474, -70);
        top.Banner("SHOP", 560, Palette.Grape).At(Edge.Top, 0, -210);

        var list = node.Child("Catalogue").Stretch(0, 300, 0, 0)
            .ScrollList(new VerticalLayout { Spacing = 26, Padding = new Insets(0, 20, 0, 80), Alignment = Edge.Top });
        // The order in which children are added to the list's content is their order down the
        // page: bonus offer, store offer, coins, packs, then energy with skip-its. The width is
        // four tiles and three gaps, 4 * 240 + 3 * 12 = 996, the same as the coin row.
        var promo = BonusOfferLayouts.Promo(list.Content.Node.Child("BonusOfferSection").Size(4 * TileWidth + 3 * RowSpacing, 380).Node);
        var storeOffer = StoreOffer(list.Content.Node.Child("StoreOfferSection").Size(4 * TileWidth + 3 * RowSpacing, 460).Node);
        var coinSection = Section(list.Content.Node, "Coins", "COINS", 4 * TileWidth + 3 * RowSpacing);
        var packs = Row(list.Content.Node, "Packs");
        // The highlight covers the whole row of packs, whereas the tile's marker points at a
        // single info button.
        packs.Add(new TutorialHighlightElement { TutorialId = TutorialService.ShopPackageTutorialString, HighlightId = AuthoredTutorials.Steps.ShopPacks });
        // One array feeds both the slots and the list view's sort order, so the two cannot
        // disagree.
        string[] packOrder = [PacksLibrary.CommonPackId, PacksLibrary.UniquePackId, PacksLibrary.EpicPackId, PacksLibrary.GlitterPackId];
        // ToList matters because Slot creates nodes: a lazy query would build another set of slots
        // each time it was enumerated. It also fixes the slots' order from left to right.
        var packHolders = packOrder.Select(id => new PacksParentHolder { PackId = id, Holder = Slot(packs, id) }).ToList();
        var free = Row(list.Content.Node, "Energy");
        // Energy takes three tiles, 3 * 240 + 2 * 12 = 744, and skip-its take the fourth; with the
        // row's gap of 24 they come to 1008.
        var energySection = Section(free, "Energy", "ENERGY", 3 * TileWidth + 2 * RowSpacing);
        var skipitSection = Section(free, "Skipits", "SKIP-ITS", TileWidth);

        SkipitsBanner(skipitSection);
        // The free tiles go in while the holders are still empty, so the horizontal layout keeps
        // them first, ahead of the tiles that the list view adds later. Each uses one tile's
        // width: the coin row then has room for three bought tiles and the energy section for two.
        FreeItemLayouts.Tile(nameof(CurrencyType.Coins)).Instantiate(coinSection.Child("FreeCoins").Size(TileWidth, TileHeight).Node);
        FreeItemLayouts.Tile(nameof(CurrencyType.Energy)).Instantiate(energySection.Child("FreeEnergy").Size(TileWidth, TileHeight).Node);

        // The component sits on the list's own node but works on the content node inside it. Its
        // holders are found by currency or pack id, so an item sold under a new id needs a holder
        // here.
        var listView = list.Node.Add(new ShopItemListView
        {
            ContentNode = list.Content.Node,
            ShopItemTemplate = Tile,
            ItemParentHolder =
            [
                new CoinsEnegyParentHolder { CurrencyId = CurrencyID.Coins, Holder = coinSection.Rect },
                new CoinsEnegyParentHolder { CurrencyId = CurrencyID.Energy, Holder = energySection.Rect },
                new CoinsEnegyParentHolder { CurrencyId = CurrencyTypeToString.SkipitsId, Holder = skipitSection.Rect },
                .. packHolders,
            ],
            ShopPackSortOrderTypes = packOrder,
        });

        // The three counters are passed twice: as widgets that follow the balances, and through
        // their displays as landing places for flights.
        return new()
        {
            Condition = new NoneCondition(),
            Holders = [],
            View = node.Add(new ShopScreenView
            {
                Animation = Motion.Fade(node),
                CloseButton = close,
                ShopItemListView = listView,
                ElevatixStoreOffer = storeOffer,
                BonusOfferPromo = promo,
                VerticalLayoutGroup = list.Content,
                ScrollRect = list,
                CoinsWidget = coins,
                EnergyText = energy,
                SkipitsText = skipits,
                CurrencyDisplays = [coins.Display, energy.Display, skipits.Display],
            }),
        };
    });

    /// <summary>A pack's chances: its picture and name, a row for each class of cap, a glimpse of what it holds and its price.</summary>
    public static readonly Template<ShopPackInfoPopup> PackInfo = new(node =>
    {
        var window = new Window(node, "CHANCES", 900, 1300);
        // The window must be built first, since it creates the Dimmer node that is looked up here.
        // The button on it lets the view treat a tap outside the paper as a close.
        var tint = node.Find("Dimmer")!.Add(new ExtendedButton());
        var paper = window.Paper;
        var header = paper.Plate(Palette.Sky, 720, 120).Named("Header").At(Edge.Top, 0, -90);
        var title = header.Caption("", TextStyles.Title, 640).At(0, 6);
        // Shares the picture's position and is added before it, so the rays stay behind the pack.
        paper.Rays(Palette.Gold.Light.WithAlpha(0.6f), 480).At(Edge.Top, 0, -320);
        var pack = paper.Picture((Sprite?)null, 260).At(Edge.Top, 0, -320).With(new ClipPlayer(Motion.Bob(10)));

        // Three rows of 90 with two gaps of 14 need 298, which just fits the 300; a fourth row
        // would need a taller box.
        var rows = paper.Child("Chances", new VerticalLayout { Spacing = 14 }).Size(720, 300).At(0, -40).Node;
        var common = Chance(rows, "common", "Common caps");
        var rare = Chance(rows, "rare", "Rare caps");
        var glitter = Chance(rows, "glitter", "Glitter caps");

        // The three previews are stretched over this one area and all start hidden, so the popup
        // should show one at a time. Its height of 130 leaves 10 over the caps' 120.
        var previews = paper.Child("Previews").Size(720, 130).At(Edge.Bottom, 0, 270);
        var commonIcons = Preview(previews, "Common", "common", "common", "common");
        // The names differ by side: the Epic row is handed over as the view's rare icons, just as
        // the tile's rare style carries the epic pack's id. This is the widest preview, 4 * 120 +
        // 3 * 16 = 528 of the 720 available.
        var rareIcons = Preview(previews, "Epic", "common", "rare", "rare", "glitter");
        var uniqueIcons = Preview(previews, "Unique", "common", "rare", "glitter");

        // The button's own label doubles as the price, so it is created empty and passed to the
        // view as AmountToPay.
        var buy = paper.Button("BuyButton", Palette.Green, "", 420, 140).At(Edge.Bottom, 0, 110).Breathing();
        return new()
        {
            View = node.Add(new ShopPackInfoPopupView
            {
                AnimationShowHide = window.Animation,
                CloseButton = window.CloseButton,
                TintCloseButton = tint,
                PackIcon = pack,
                HeaderIcon = header,
                BuyButton = buy,
                AmountToPay = buy.Label,
                TitleText = title,
                RewardCommonIcons = commonIcons,
                RewardRareIcons = rareIcons,
                RewardUniqueIcons = uniqueIcons,
                PackRareColor = Palette.Gold.Light,
                PackUniqueColor = Palette.Pink.Light,
                HeaderRare = Surfaces.Key(Palette.Gold),
                HeaderUnique = Surfaces.Key(Palette.Grape),
                CommonCapText = common,
                RareCapText = rare,
                GlitterCapText = glitter,
            }),
        };
    });

    /// <summary>
    /// Faces are taken by a cap's position in the preview, not by its class, so a preview can hold
    /// no more than these four caps before the index runs out.
    /// </summary>
    private static readonly string[] PreviewFaces = ["beasts/gloop", "beasts/whiskers", "beasts/turbo", "beasts/king-croak"];

    /// <summary>
    /// Builds a whole row but returns only the empty label at its right end, where the view writes
    /// the chance.
    /// </summary>
    private static Label Chance(Node rows, string kind, string name)
    {
        var row = rows.Child($"{kind}Chance").Size(720, 90);
        row.Block(Palette.Cream.Dark.WithAlpha(0.45f), 720, 90, radius: 45);
        row.Picture($"caps/backgrounds/{kind}", 80).At(Edge.Left, 56, 0);
        // Pivoted on its left edge so that the name begins at 116 whatever its length; the 80 wide
        // picture centred on 56 ends at 96, which leaves a gap of 20.
        row.Caption(name, TextStyles.Paper, 420).Aligned(Edge.Left).Pivoted(Edge.Left).At(Edge.Left, 116, 0);
        return row.Caption("", TextStyles.PaperTitle, 160).At(Edge.Right, -100, 0);
    }

    /// <summary>Caps of the classes that a pack of that rarity can hold, shown only in its popup.</summary>
    private static IReadOnlyList<Node> Preview(Node previews, string rarity, params string[] kinds)
    {
        var row = previews.Child($"{rarity}Preview", new HorizontalLayout { Spacing = 16 }).Stretch().Hidden();
        for (var index = 0; index < kinds.Length; index++)
        {
            var cap = row.Child($"Cap{index}").Size(120);
            // The background of the cap's class goes in first at full size, and the smaller face
            // is then drawn over it.
            cap.Picture($"caps/backgrounds/{kinds[index]}", 120);
            cap.Picture($"caps/{PreviewFaces[index]}", 84);
        }
        // The list holds the row itself and not its caps, so showing this one node reveals them
        // all.
        return [row.Node];
    }

    /// <summary>The offers service's offer for the shop, across the top: its name, its goods and its price.</summary>
    private static ElevatixStoreOffer StoreOffer(Node section)
    {
        var tile = section.Child("StoreOffer").Stretch();
        tile.Panel(Palette.Grape, 4 * TileWidth + 3 * RowSpacing, 460);
        // The larger inset of 80 at the top keeps the title's strip clear on the grape panel.
        var paper = tile.Child("Paper").Stretch(24, 80, 24, 24);
        paper.Inlay(Palette.Cream);
        var title = tile.Caption("", TextStyles.Title, 800).At(Edge.Top, 0, -44);
        var goods = paper.Child("Goods", new HorizontalLayout { Spacing = 14 }).Size(718, 270).At(Edge.Left, 320, 0);
        // The goods are laid out at full size and then scaled to 0.8, so the 718 wide box takes
        // about 574 on the paper and leaves room for the buy button at the right.
        goods.Node.LocalScale = new Vector3(0.8f);
        var buy = paper.BareButton("BuyButton", 240, 110).At(Edge.Right, -140, 0);
        buy.Face.Plate(Palette.Green, 240, 110);
        var price = buy.Face.Caption("", Price, 210).At(0, 6);
        // Added after the paper and title, so that the waiting sign lies over them.
        var loading = tile.Child("Loading").Size(200);
        var spinner = loading.Icon("clock", 120).Node;
        return tile.Add(new ElevatixStoreOffer
        {
            OfferRewardContainer = goods.Node.Add(new OfferRewardContainer { ItemTemplate = OfferLayouts.Item }),
            OfferLoadingScreen = loading.Add(new OfferLoadingScreen { LoadingRectTransform = spinner }),
            OfferTitleName = title,
            OfferPrice = price,
            PurchaseButton = buy,
        });
    }

    /// <summary>The skip-its, sold as a tile of their own through the skip-its service.</summary>
    private static void SkipitsBanner(Node holder)
    {
        // Repeats the measures of Tile by hand, because it is run by a SkipitsBanner component and
        // not by ShopItemView. A change to the tile's size constants reaches both, but one to its
        // picture, captions or button has to be made here too.
        var banner = holder.Child("SkipitsBanner").Size(TileWidth, TileHeight);
        banner.Panel(Palette.Cream, TileWidth, TileHeight, roundness: 0.8f);
        var shine = banner.Child("Shine").At(0, ShineLow);
        shine.Rays(Palette.Gold.Light.WithAlpha(0.55f), 300);
        shine.Glow(Color.White.WithAlpha(0.7f), 220);
        banner.Picture("icons/skipit", 150).At(0, ShineLow);
        banner.Child("Description").At(Edge.Top, 0, -30).Caption("Bundle", TextStyles.PaperSmall, 200);
        var amount = banner.Caption("", Amount, 220).At(0, -62);
        var buy = banner.BareButton("BuyButton", 210, 96).At(Edge.Bottom, 0, 62);
        buy.Face.Plate(Palette.Green, 210, 96);
        var price = buy.Face.Caption("", Price, 180).At(0, 6);
        // The amount and price are left empty above for this component to fill.
        banner.Add(new SkipitsBanner { RewardAmount = amount, Price = price, ExtendedButton = buy });
    }

    /// <summary>A heading over a row of tiles; the row is the section's container, and the heading goes with it.</summary>
    private static Node Section(Node parent, string name, string heading, float width)
    {
        // The fitter sizes the section from its heading and holder, so the list's vertical layout
        // can stack sections without a fixed height.
        var section = parent.Child($"{name}Section", new VerticalLayout { Spacing = 8, Alignment = Edge.Top })
            .With(new SizeFitter { Height = true, Width = true });
        section.Caption(heading, Heading, width).Aligned(Edge.Left);
        // Returns the inner holder, not the section, so that callers place tiles beside each other
        // below the heading. Its size is fixed, so the section keeps its room even before any tile
        // arrives.
        return section.Child($"{name}Holder", new HorizontalLayout { Spacing = RowSpacing }).Size(width, TileHeight).Node;
    }

    /// <summary>A row of sections side by side, as tall as what it shows.</summary>
    private static Node Row(Node parent, string name) =>
        parent.Child($"{name}Row", new HorizontalLayout { Spacing = RowSpacing * 2, Alignment = Edge.Top })
            .With(new SizeFitter { Height = true, Width = true }).Node;

    /// <summary>A section of one tile, in a parent of its own.</summary>
    private static RectTransform Slot(Node row, string id) =>
        row.Child($"{id.Replace(" ", "")}Section").Size(TileWidth, TileHeight)
            .Child($"{id.Replace(" ", "")}Holder", new HorizontalLayout()).Stretch().Rect;
}
