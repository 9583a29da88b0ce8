/*
 * Builds the nodes of an album's open book and hands them to an AlbumPreviewBook component, which
 * Book returns. Book lays out the cover, two pages from Page, the rings at the fold and two
 * buttons from Arrow. The pages start with empty grids; Slot is the template for a single cap's
 * place and is passed along for filling them. Sizes and offsets are fixed units, while the book's
 * width is a share of the desk's.
 */
namespace Vorn.Albums;

/// <summary>The open book of an album, and the slots in it.</summary>
public static class AlbumBookLayout
{
    public const float Height = 1290;
    /// <summary>
    /// Also the grid's cell size, so three columns take 618 units before any spacing.
    /// </summary>
    public const float CapSize = 206;

    /// <summary>Of the screen's width, so that the other page peeps in.</summary>
    private const float PageShare = 0.85f;

    /// <summary>
    /// Stands above Slot, whose builder reads it, because static fields are set in the order they
    /// are written. The slots share this one array.
    /// </summary>
    internal static readonly RewardCapsRarityVisual[] Rarities =
    [
        new(ClassificationIds.Glitter, Sprite.Load("albums/glitter-gem"), Palette.Pink.Light, TextStyles.Outlined(36)),
        new(ClassificationIds.Rare, Sprite.Load("albums/rare-gem"), Palette.Gold.Light, TextStyles.Outlined(36)),
    ];

    private static readonly Template<AlbumPreviewPogsHolder> Slot = new(node =>
    {
        // The button is 20 larger than the cap, which leaves 10 to press on each side.
        var button = node.Size(CapSize).BareButton("CapButton", CapSize + 20, CapSize + 20);
        var face = button.Face.CapFace(CapSize);
        // Holds both name captions, one per style, so that they share one place under the cap.
        var names = node.Child("Name").At(0, -134);
        var payLine = node.Pill(Palette.Grape, 190, 54).Named("PayLine").At(0, -184);
        var copies = button.Face.Badge("", 68, Palette.Sky);
        // The label sits inside its badge, so it is the parent that has to be moved.
        copies.Node.Parent?.At(82, -76);
        // The tilt and the breathing are on this outer node, so the badge and its text move as
        // one, and NewBadge refers to the whole.
        var news = button.Face.Child("NewBadge").At(84, 70).Turned(-14).Breathing();
        news.Badge("NEW", 116);
        return new()
        {
            Button = button,
            Face = face,
            Stars = button.Face.CapStars(54).At(0, CapSize / 2 + 6),
            RewardCapsBageImage = button.Face.Blank(66).At(-82, -74),
            RewardRarityVisuals = Rarities,
            NameParent = names,
            GlitterRareNameText = names.Caption("", TextStyles.Outlined(36), 280),
            CommonNameText = names.Caption("", TextStyles.PaperSmall with { Size = 36 }, 280),
            CountText = copies,
            NewBadge = news,
            RVHolder = node.Child("RVHolder"),
            ReputationHolder = payLine.Node,
            RewardBg = payLine,
            RewardBgSprites = (Surfaces.Capsule(Palette.Grape), Surfaces.Capsule(Palette.Steel)),
            ReputationRewardTitle = payLine.Caption("", TextStyles.Small).Stretch(14, 2, 14, 4).WithIcons(AlbumKit.PayIcons),
        };
    });

    /// <summary>Builds the book in <paramref name="desk"/>, a band as wide as the screen.</summary>
    public static AlbumPreviewBook Book(Node desk, bool turns = true)
    {
        var book = desk.Layer("Book");
        // Anchors are shares of the desk: the book runs from 0.075 to 1.775, making each page 0.85
        // wide. The first page is thus centred, and the second starts at 0.925, showing its first
        // 0.075.
        book.Rect.AnchorMin = new Vector2((1 - PageShare) / 2, 0);
        book.Rect.AnchorMax = new Vector2((1 - PageShare) / 2 + 2 * PageShare, 1);
        // The negative insets let the cover stick out 34 units beyond the pages at the sides.
        var cover = book.Panel(Palette.Grape, 0, 0).Named("Cover").Stretch(-34, 0, -34, 0);
        var first = Page(book, isFirst: true);
        var second = Page(book, isFirst: false);
        foreach (var y in (ReadOnlySpan<float>)[-470, -290, 310, 490])
            book.Picture("albums/ring", 104).At(0, y);

        // The arrows belong to the desk and not to the book, so they keep to the screen's edges
        // wherever the book is moved. The back arrow starts hidden, as the book opens at its first
        // page.
        var forward = Arrow(desk, "NextPage", "arrow-right", shown: turns).At(Edge.Right, -64, 10);
        var back = Arrow(desk, "PreviousPage", "arrow-left", shown: false).At(Edge.Left, 64, 10);
        return book.Add(new AlbumPreviewBook
        {
            PogsHolderTemplate = Slot,
            Page1 = first.Grid,
            Page2 = second.Grid,
            Page1Text = first.Number.Rect,
            Page2Text = second.Number.Rect,
            Bookplate = second.Sheet.Blank(760).Named("Bookplate").Turned(-4),
            Page1Button = forward,
            Page2Button = back,
            Locker = desk.Layer("Locker").With(new HitArea()).Hidden(),
            BgBookSprites = [cover],
            DefaultBookSprite = Surfaces.Slab(Palette.Wood),
            ActiveBookSprite = Surfaces.Slab(Palette.Grape),
            CompletedBookSprite = Surfaces.Slab(Palette.Gold),
            SkipitsButton = book.VideoSlot(200, 96, ""),
            CapsAlbumOpenRvController = book.Add(new CapsAlbumOpenRVController { Id = "album-cap", PreviewTemplate = PreviewLayouts.CapOffer }),
            Page2Delta = PageShare,
            SpacingY = 162,
            PageTextY = -138,
            MoveTime = 0.3f,
        });
    }

    /// <summary>
    /// Makes one half of the book; the anchors of the two halves meet at 0.5, the fold. The caller
    /// gets the sheet for extras, the grid for caps and the page number.
    /// </summary>
    internal static (Node Sheet, GridLayout Grid, Label Number) Page(Node book, bool isFirst)
    {
        var sheet = book.Child(isFirst ? "Page1" : "Page2").Stretch(0, 26, 0, 48);
        sheet.Rect.AnchorMin = new Vector2(isFirst ? 0 : 0.5f, 0);
        sheet.Rect.AnchorMax = new Vector2(isFirst ? 0.5f : 1, 1);
        // One picture serves both pages, mirrored for the second. It is a child of its own, so the
        // flip does not reach the captions or caps.
        sheet.Child("Paper", new Image("albums/page")).Stretch().Scaled(isFirst ? 1 : -1, 1, 1);

        var grid = sheet.Child("Caps", new GridLayout { CellSize = new Vector2(CapSize), Columns = 3, Alignment = Edge.Top })
            .With(new SizeFitter { Width = true }).With(new CanvasGroup()).Size(0, 942).At(0, 70);
        // The number is a child of the grid, and Ignore keeps it from taking up a cell. Its corner
        // is the one nearest the fold on either page.
        var number = grid.Caption(isFirst ? "1" : "2", TextStyles.PaperSmall with { Color = Palette.Wood.Base }, 100)
            .With(new LayoutElement { Ignore = true }).At(isFirst ? Edge.BottomRight : Edge.BottomLeft, 0, 0);
        return (sheet, grid, number);
    }

    /// <summary>
    /// A hidden arrow stays in place with alpha 0, lets input through and is not interactable.
    /// Showing it later means changing all three.
    /// </summary>
    internal static ExtendedButton Arrow(Node desk, string name, string icon, bool shown)
    {
        var button = desk.RoundButton(name, Palette.Green, icon)
            .With(new CanvasGroup { Alpha = shown ? 1 : 0, BlocksInput = shown });
        button.Interactable = shown;
        return button;
    }
}
