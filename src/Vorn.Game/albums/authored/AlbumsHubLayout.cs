/*
 * Lays out the hub screen: a scrolling list with three groups of album cards, under a fixed header
 * with the player's standing. Group builds a heading and an empty grid, and gives the grid's
 * container the card template, so no card is made here. NextCard serves the next album, and Card
 * serves both the active and the archived ones. Both draw their album through Book, which returns
 * the pieces that the card's view needs.
 */
namespace Vorn.Albums;

/// <summary>The albums hub and its cards.</summary>
public static class AlbumsHubLayout
{
    /// <summary>
    /// Shared by the groups, the headings and the row of figures, so a change here has to be
    /// checked against the fixed offsets in all of them.
    /// </summary>
    private const float Width = 1000;
    private const float HeaderHeight = 440;
    /// <summary>
    /// Width over height of a book, about 0.77: a book 440 tall is about 340 wide, and one 320 tall
    /// about 247.
    /// </summary>
    private const float CoverAspect = 352f / 456;

    /// <summary>
    /// Two of these and the grid's gap of 36 take 996, which just fits the width of 1000.
    /// </summary>
    private static readonly Vector2 CardSize = new(480, 690);
    private static readonly Vector2 NextCardSize = new(Width, 300);

    private static readonly Template<MiniAlbum> NextCard = new(node =>
    {
        var card = node.Size(NextCardSize.X, NextCardSize.Y).Panel(Palette.Sky, 0, 0, roundness: 0.8f).Stretch();
        var shelf = card.Child("Book").At(Edge.Left, 170, 22).Turned(7);
        var book = Book(shelf, 320);
        // The lock is a child of the shelf and not of a book, so it stays whichever of the two
        // books is shown, and it shares the shelf's tilt.
        shelf.Icon("lock", 110).At(-92, -104);
        card.Caption("Waiting in a city ahead", TextStyles.Body, 600).At(150, -44);
        return new()
        {
            AlbumIcon = book.Showcase,
            SimpleBookHolder = book.Simple,
            MysteryBookHolder = book.Mystery,
            MysteryBookTitle = book.MysteryTitle,
            Title = card.Caption("", AlbumKit.Lettering(Palette.Gold, 72), 620).At(150, 50),
        };
    });

    private static readonly Template<MiniActiveAlbum> Card = new(node =>
    {
        // The button is as large as the card and all the rest is built on its face, so the whole
        // card takes the tap.
        var button = node.Size(CardSize.X, CardSize.Y).BareButton("AlbumButton", CardSize.X, CardSize.Y);
        var face = button.Face;
        var card = face.Panel(Palette.Cream, 0, 0, roundness: 0.8f).Stretch();
        var rays = face.Rays(Color.White, 460).At(0, 100);
        var shelf = face.Child("Book").At(0, 104);
        var book = Book(shelf, 440);
        var sparkles = Fx.Ui.Sparkles(shelf, 420);
        var plate = face.Plate(Palette.Grape, 440, 104).At(Edge.Bottom, 0, 182);

        // The bar and the COMPLETE badge share one strip, and the counter and the gift share the
        // corner at its right. The view gets each as a separate piece, so that it can swap them
        // when the album is full.
        var bar = face.Bar(Palette.Green, 350, 60).At(Edge.Bottom, -30, 84);
        // What is placed here, and later handed over as Collected, is the node above the one that
        // Badge returns.
        var collected = face.Badge("COMPLETE", 330, Palette.Green).Node.Parent ?? face;
        collected.At(Edge.Bottom, -40, 84);
        var counter = face.Picture(Surfaces.Knob(Palette.Sky), 96).At(Edge.Bottom, 168, 82);
        counter.Icon("album", 60).At(-48, 26).Turned(-10);
        var gift = face.Icon("gift", 116).Named("RewardMarker").At(Edge.Bottom, 168, 88).Breathing();
        var news = face.Picture(Surfaces.Knob(Palette.Red), 96).Named("NewCaps").At(Edge.TopRight, -34, -30).Breathing();
        // The gold slab and the red key are not in the tree yet: they are spare looks for the
        // finished album, next to the card and plate that they can replace. The bobbing clip does
        // not start when the card is enabled, so it has to be played by a call.
        return new()
        {
            AlbumIcon = book.Showcase,
            SimpleBookHolder = book.Simple,
            MysteryBookHolder = book.Mystery,
            MysteryBookTitle = book.MysteryTitle,
            Title = plate.Caption("", TextStyles.Body).Stretch(22, 6, 22, 22),
            CapsCounter = counter.Caption("", TextStyles.Body, 70).At(0, 5),
            CapsCounterRoot = counter.Node,
            RewardCounterRoot = gift.Node,
            CapsProgress = bar,
            CounterObject = news.Node,
            UnviewedCapsCounter = news.Caption("", TextStyles.Body, 70).At(0, 5),
            AlbumButton = button,
            AlbumCoverIcon = card,
            CollectedBookSprite = Surfaces.Slab(Palette.Gold),
            BgAlbumNameImage = plate,
            BgCollectedAlbumNameImage = Surfaces.Key(Palette.Red),
            CollectedBlinks = [rays.Node, sparkles.Node],
            Collected = collected,
            Animation = shelf.Add(new ClipPlayer(Motion.Bob(height: 10)) { PlayOnEnable = false }),
        };
    });

    public static readonly Template<AlbumsScreen> Screen = new(node =>
    {
        var backdrop = node.Stretch().Backdrop(Palette.Grape);
        // The list starts 400 below the top and so runs 40 under the header. The top padding of 50
        // keeps the first group 10 clear of it.
        var column = new VerticalLayout { Spacing = 22, Padding = new Insets(0, 50, 0, 70), Alignment = Edge.Top };
        var list = node.ScrollList(column).Stretch(0, HeaderHeight - 40, 0, 0);
        // Kept in a variable, like the column, because HubSpacing needs both layouts as well as
        // the list.
        var nextLayout = new VerticalLayout { Spacing = 30 };
        var nextBlock = list.Content.Child("NextBlock", nextLayout).With(new SizeFitter { Height = true });
        node.Add(new HubSpacing { List = list, Column = column, NextBlock = nextLayout });
        // The order of these calls is the order on screen, as the column stacks its children. The
        // next album has a block of its own, with a spacing apart from the column's.
        var next = Group(nextBlock.Size(Width, 0), "Next album", NextCard, NextCardSize, columns: 1);
        var active = Group(list.Content, "Active albums", Card, CardSize, columns: 2);
        var archive = Group(list.Content, "Archive", Card, CardSize, columns: 2);

        var header = node.Child("Header").Dock(Edge.Top, HeaderHeight);
        // Negative insets push the panel 70 past both sides and 100 past the top, so only its
        // lower edge is seen inside the header.
        header.Panel(Palette.Grape, 0, 0).Stretch(-70, -100, -70, 0);
        header.Banner("Albums", 560).At(Edge.Top, 0, -100);
        var row = header.Child("Standing").Size(Width, 180).At(Edge.Bottom, 0, 150);
        var portrait = row.Picture(Surfaces.Knob(Palette.Gold), 200).At(Edge.Left, 96, 0);
        var avatar = portrait.Avatar(164, 6, 168);
        var level = portrait.Picture(Surfaces.Knob(Palette.Green), 92).At(66, -62);
        // With grooves 330 wide, centres at -80 and 320 give spans of -245 to 85 and 155 to 485.
        // That leaves a gap of 70 and stays inside the row's half width of 500.
        var reputation = Figure(row, "Reputation", "icons/star").At(-80, -22);
        var power = Figure(row, "Deck power", "icons/coin").At(320, -22);
        return new()
        {
            Condition = new NoneCondition(),
            Holders = [],
            View = node.Add(new AlbumsScreenView
            {
                Animation = Motion.Together(
                    Motion.Fade(backdrop), Motion.Slide(header, 0, 300), Motion.Slide(list, 0, -260, 0.06f)),
                CloseAlbumButton = header.CloseButton().At(Edge.TopRight, -90, -96),
                ReputationText = reputation.TextWidget(TextStyles.Button).Stretch(70, 6, 20, 6),
                LevelTitle = level.Caption("", TextStyles.Outlined(38), 68).At(0, 5),
                AvatarImage = avatar,
                DeckPower = power.Caption("", TextStyles.Button).Named("DeckPower").Stretch(70, 6, 20, 6),
                NextAlbumContainer = next,
                ActiveAlbumContainer = active,
                ArchiveAlbumContainer = archive,
                Cover = backdrop.Node.Add(new WorldCover { Enabled = false }),
            }),
        };
    });

    /// <summary>
    /// Returns the groove without a value, because the callers fill it differently: reputation gets
    /// a text widget, deck power a plain caption. Both inset their text by 70 on the left to clear
    /// the icon.
    /// </summary>
    private static Image Figure(Node row, string title, string icon)
    {
        var groove = row.Groove(330, 88).Named(title);
        groove.Picture(icon, 112).At(Edge.Left, 14, 2);
        groove.Caption(title, TextStyles.Outlined(38), 300).At(20, 76);
        return groove;
    }

    private static MiniAlbumContainer Group(
        SceneObject parent, string title, ITemplate<MiniAlbum> card, Vector2 cell, int columns)
    {
        var heading = parent.Child("Heading").Size(Width, 96);
        heading.Caption(title, TextStyles.Button, 440);
        // One bar on each side of the title: centred at 360 and 260 wide, it spans 230 to 490,
        // while the caption ends at 220.
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
            heading.Block(Color.White.WithAlpha(0.4f), 260, 10, radius: 5).At(side * 360, 0);

        // The grid starts with no height, and the size fitter lets it grow with the cards that are
        // added.
        var grid = new BeautyGridLayoutGroup { CellSize = cell, Spacing = new Vector2(36), Columns = columns };
        return parent.Child(title, grid).Size(Width, 0).With(new SizeFitter { Height = true }).Node
            .Add(new MiniAlbumContainer { ContainerTilte = heading, CardTemplate = card });
    }

    /// <summary>A closed book, with the showcase cap stuck on its corner.</summary>
    private static (Image Simple, Image Showcase, Image Mystery, Label MysteryTitle) Book(Node shelf, float height)
    {
        // Both books have the same size and place, so just one should show at a time. The showcase
        // cap is a child of the simple book and the title a child of the mystery book, so each
        // goes away with its own book.
        var simple = shelf.Child("SimpleBook", new Image(sprite: null)).Size(height * CoverAspect, height);
        var showcase = simple.Blank(height * 0.32f).At(height * 0.32f, -height * 0.29f).Turned(-12);
        var mystery = shelf.Child("MysteryBook", new Image(sprite: null)).Size(height * CoverAspect, height);
        return (simple, showcase, mystery, mystery.Caption("", TextStyles.Small, height * 0.6f).At(Edge.Top, 0, -height * 0.12f));
    }
}
