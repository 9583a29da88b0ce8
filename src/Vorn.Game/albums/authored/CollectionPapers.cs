/*
 * Builds the node trees that a collection book's papers are made from. Each entry of All pairs a
 * front, known by its page class, with the one plain back. A front lays a Sheet, hangs a Grid and
 * a foot of Controls on it, and names the template for the grid's cells. The cells and headings
 * start with empty texts; the page objects and the widgets registered through Describe are the
 * handles by which they are filled. AddPagesDynamically keys such settings by page class, so a
 * class may stand in the list only once.
 */
namespace Vorn.Albums;

/// <summary>The papers of the collection book, and what their grids hold.</summary>
public static class CollectionPapers
{
    /// <summary>
    /// The grids must fit this width: three caps of 292 with two gaps of 12 take 900, and two bats
    /// of 420 with a gap of 30 take 870.
    /// </summary>
    public static readonly Vector2 Size = new(960, 1560);

    /// <summary>
    /// Sheet itself serves as the builder, so a back has exactly the size and left pivot of a
    /// front, as PageCurlBook needs of both sides of a paper.
    /// </summary>
    private static readonly Template<Node> Back = new("PaperBack", Sheet);

    /// <summary>
    /// The 292 by 172 here is repeated as the cell size of the caps page's grid; change the two
    /// together.
    /// </summary>
    private static readonly Template<PageCap> Cap = new(node =>
    {
        var pocket = node.Size(292, 172).Inlay(Palette.Cream, roundness: 0.6f);
        var icon = node.IconWidget(144).At(-66, 0);
        // Stands on the icon's own spot and is a little larger (148 against 144), so it covers the
        // icon while it shows.
        var padlock = node.Picture("albums/socket", 148).At(-66, 0);
        padlock.Icon("lock", 70);
        Describe(node, icon, Figure(node, "coin", 120).At(92, 32), Figure(node, "star", 120).At(92, -32));
        return new()
        {
            PocketImage = pocket,
            PocketFirst = Surfaces.Inlay(Palette.Sky),
            PocketNext = Surfaces.Inlay(Palette.Teal),
            LockOverlay = padlock.Node.Add(new CanvasGroup()),
        };
    });

    /// <summary>
    /// Drawn for the 420 square cell of the bats page.
    /// </summary>
    private static readonly Template<PageBat> Bat = new(node =>
    {
        node.Size(420).Inlay(Palette.Sky).Glow(Color.White, 380).At(0, 30);
        var icon = node.IconWidget(290).At(0, 30);
        var bet = node.Badge("", 110, Palette.Gold);
        // The label's parent is the badge, so the badge is moved with its number inside it.
        bet.Node.Parent?.At(Edge.TopLeft, 80, -54);
        Describe(node, icon, bet, node.Caption("", TextStyles.Body, 380).At(Edge.Bottom, 0, 56));
        return new();
    });

    /// <summary>
    /// As large as its grid cell. The heading of 880 by 260, scaled by 0.94, takes about 827 by 244
    /// and so leaves a margin. With no count of caps here, the reputation moves left to -300.
    /// </summary>
    private static readonly Template<PagePreview> Preview = new(node =>
    {
        node.Size(880, 310).Inlay(Palette.Cream);
        return new(Heading(node, reputationAt: -300).Scaled(0.94f));
    });

    /// <summary>
    /// Each read builds new page templates around the same shared cell and back templates, so read
    /// it once and keep the result.
    /// </summary>
    public static FlipPageSettings[] All =>
    [
        new(new Template<FlipCapsPage>(node =>
        {
            var heading = Heading(Sheet(node)).At(Edge.Top, 0, -150);
            // Grid and Controls may take the bare node, because Sheet has already dressed it and
            // returns the same node. In the two entries below, Sheet runs inside the first
            // initializer, ahead of Controls.
            return new()
            {
                Heading = heading,
                PogsOpenCloseText = Figure(heading, "album", 130).At(-330, -84),
                ElementTemplate = Cap,
                GridLayoutGroup = Grid(node, new Vector2(292, 172), columns: 3, top: 300, gap: 12),
                Controls = Controls(node),
            };
        }), Back),
        new(new Template<FlipBatsPage>(node => new()
        {
            GridLayoutGroup = Grid(Sheet(node), new Vector2(420), columns: 2, top: 56, gap: 30),
            ElementTemplate = Bat,
            Controls = Controls(node),
        }), Back),
        new(new Template<FlipPreviewPage>(node => new()
        {
            GridLayoutGroup = Grid(Sheet(node), new Vector2(880, 310), columns: 1, top: 56, gap: 26),
            ElementTemplate = Preview,
            Controls = Controls(node),
        }), Back),
    ];

    private static Node Sheet(Node node)
    {
        // Pivot and anchor both lie on the left edge, where the book is bound, so a paper stays at
        // the spine when its clipping parent narrows during a turn.
        node.Pivoted(Edge.Left).At(Edge.Left, 0, 0).Size(Size.X, Size.Y).Inlay(Palette.Cream, roundness: 0.7f).BlocksInput = true;
        return node;
    }

    /// <summary>
    /// The grid fills the sheet below the top margin, with one gap used both across and down.
    /// </summary>
    private static GridLayout Grid(Node sheet, Vector2 cell, int columns, float top, float gap) => sheet
        .Child("Grid", new GridLayout { CellSize = cell, Columns = columns, Spacing = new Vector2(gap), Alignment = Edge.Top })
        .Stretch(0, top, 0, 0);

    private static FlipPageControls Controls(Node sheet)
    {
        // The five parts stand symmetrically about the middle of the foot, and are passed by
        // position, so their order matters.
        var foot = sheet.Child("Foot").At(Edge.Bottom, 0, 84);
        return new(
            foot.Button("BackFive", Palette.Sky, "-5", 140, 104).At(-360, 0),
            foot.RoundButton("Back", Palette.Green, "arrow-left").At(-200, 0),
            foot.Caption("", TextStyles.PaperTitle, 240).Named("PageCounter"),
            foot.RoundButton("Forward", Palette.Green, "arrow-right").At(200, 0),
            foot.Button("ForwardFive", Palette.Sky, "+5", 140, 104).At(360, 0));
    }

    /// <param name="reputationAt">Where the album's reputation stands, right of the count of caps when there is one.</param>
    private static AlbumHeading Heading(Node parent, float reputationAt = -100)
    {
        var node = parent.Child("Heading").Size(880, 260);
        var banner = node.IconWidget(0).Size(860, 180).At(0, 46);
        // 380 wide and centred on 250, the groove reaches from 60 to 440, which is the right end
        // of the 880 wide heading.
        var prizes = node.Groove(380, 72).At(250, -84);
        prizes.Icon("trophy", 84).At(Edge.Left, 10, 2);
        return node.Add(new AlbumHeading
        {
            Banner = banner,
            Title = banner.TextWidget(TextStyles.Button, 470),
            Reputation = Figure(node, "star", 130).At(reputationAt, -84),
            Rewards = [prizes.Amount(TextStyles.Small, 150).At(-56, 0), prizes.Amount(TextStyles.Small, 150).At(96, 0)],
        });
    }

    /// <summary>A number with an icon before it.</summary>
    private static Label Figure(SceneObject parent, string icon, float width)
    {
        // The label gives up 24 of the width to the icon that hangs over its left end: a figure of
        // 130 has 106 for its number.
        var label = parent.Caption("", TextStyles.Outlined(34), width - 24).Aligned(Edge.Left);
        label.Icon(icon, 44).At(Edge.Left, -22, 0);
        return label;
    }

    /// <summary>
    /// The texts keep the order of the arguments, so for a cap the coins come first and the
    /// reputation second.
    /// </summary>
    private static void Describe(Node element, IconWidget icon, params Label[] texts) =>
        element.Add(new WidgetLocator { CachedWidgets = [icon, element.Add(new TextsWidget { ContentText = texts })] });
}
