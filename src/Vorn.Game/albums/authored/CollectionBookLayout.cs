/*
 * Builds the collection book as a switcher over four named pages: a first page with buttons, and
 * three books whose papers curl. All three come from Book, which makes a cover, the clipped flat
 * and flap of a turning paper, and the components that flip and fill it. The caps page adds three
 * tabs, wired both ways: a tap turns the page, and the page's events tell the tabs which section
 * is shown.
 */
namespace Vorn.Albums;

/// <summary>The collection book: its first page, and the three books of curling papers that it leads to.</summary>
public static class CollectionBookLayout
{
    private static readonly Template<MainPage> Main = new(node =>
    {
        var cover = node.Stretch().Panel(Palette.Grape, 960, 1400);
        cover.Banner("Collection").At(Edge.Top, 0, -20);
        cover.Rays(Palette.Gold.Light, 640).At(0, 360);
        cover.Icon("album", 360).At(0, 360);
        var reputation = cover.Counter(CurrencyID.Reputation, 320).At(0, 90);
        return new()
        {
            WidgetLocator = node.Add(new WidgetLocator { CachedWidgets = [reputation.Widget] }),
            ActiveAlbumsButton = cover.Button("CapsButton", Palette.Green, "CAPS", 600).At(0, -110),
            BatsAlbumButton = cover.Button("SmashersButton", Palette.Gold, "SMASHERS", 600).At(0, -300),
            PreviewAlbumButton = cover.Button("CatalogueButton", Palette.Sky, "CATALOGUE", 600).At(0, -490),
        };
    });

    private static readonly Template<PageCaps> Caps = new(node =>
    {
        // One layer is made before the book and one after it, so a tab looks tucked behind the
        // cover or laid over it depending on its holder. Keep this order. At first only the Active
        // tab is in front.
        var behind = node.Stretch().Layer("HiddenTabs");
        // Made before the tabs, because their taps call its methods.
        var page = new PageCaps { Book = Book(node) };
        var inFront = node.Layer("ShownTabs");
        var tabs = node.Add(new AlbumsPagesButtons
        {
            HolderHide = behind,
            HolderShow = inFront,
            Buttons =
            [
                Tab(behind, "Archive", Palette.Wood, -310, page.ToArchivedCaps),
                Tab(inFront, "Active", Palette.Green, 0, page.ToActiveCaps),
                Tab(behind, "Future", Palette.Sky, 310, page.ToFutureCaps),
            ],
        });
        // The tabs follow the page's own events and not the taps, so they also keep up when the
        // section changes in another way.
        page.NextArchived += tabs.SetButtonArchiveShow;
        page.NextActive += tabs.SetButtonActiveShow;
        page.NextFuture += tabs.SetButtonFutureShow;
        return page;
    });

    /// <summary>
    /// The caps page passes no title, since its tabs take the place of a banner. The other two
    /// books have no tabs and are headed by name.
    /// </summary>
    public static readonly Template<PageSwitcher> Switcher = new(node => new(
        new("Collection", Main),
        new("Caps", Caps),
        new("Smashers", new Template<BatsPage>(page => new() { Book = Book(page.Stretch(), "Smashers") })),
        new("Catalogue", new Template<PreviewPage>(page => new() { Book = Book(page.Stretch(), "Catalogue") })))
    {
        PagesContainer = node.Stretch(),
    });

    /// <param name="title">Heads a book that has no tabs.</param>
    private static PageCurlBook Book(Node page, string? title = null)
    {
        // The cover is 60 wider and 80 taller than a paper. As the papers sit 12 above its middle,
        // the rim is 30 at the sides, 28 above and 52 below.
        var size = CollectionPapers.Size;
        var cover = page.Panel(Palette.Grape, size.X + 60, size.Y + 80).At(0, -60);
        if (title is not null)
            cover.Banner(title, 600).At(Edge.Top, 0, 30);
        var node = cover.Child("Papers").Size(size.X, size.Y).At(0, 12);
        // The flat and the flap are both pivoted at the left edge, so a change of width moves only
        // their right side. The clip then cuts off what lies beyond it.
        var flat = node.Child("Flat").Pivoted(Edge.Left).At(Edge.Left, 0, 0).With(new RectClip()).Hidden();
        var flap = node.Child("Flap").Pivoted(Edge.Left).At(Edge.Left, 0, 0).With(new RectClip()).Hidden();
        // Hangs on the flap's right edge, so the roll travels with the fold.
        flap.Child("Roll", new Image("albums/roll")).Size(200, size.Y - 8).Pivoted(Edge.Right).At(Edge.Right, 0, 0);
        var book = node.Add(new PageCurlBook { Flat = flat, Flap = flap });
        // AutoFlip works on the book, so the book has to exist first.
        node.With(new RectClip()).With(new AutoFlip(book)).With(new AddPagesDynamically(CollectionPapers.All));
        return book;
    }

    private static AlbumsPagesButtons.SectionTab Tab(Node holder, string title, Tone tone, float x, Action turn)
    {
        // Tabs stand 310 apart and are 290 wide, a gap of 20. One enlarged to 1.1 is 319 wide and
        // still clears its neighbours by 5.5.
        var button = holder.Button($"{title}Tab", tone, title, 290, 124).At(x, CollectionPapers.Size.Y / 2 + 6);
        button.Clicked += turn;
        return new(
            button, new ScaleAnimation { Duration = 0.12f, ForwardScale = new Vector3(1.1f), BackwardScale = Vector3.One });
    }
}
