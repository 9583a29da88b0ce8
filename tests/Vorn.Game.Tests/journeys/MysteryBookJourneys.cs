namespace Vorn.Game.Tests;

public sealed class MysteryBookJourneys : TableTest
{
    private static MysteryBookController Controller => Service<MysteryBookController>();
    private static MysteryBook Book => Controller.Model.ActiveMysteryBook!;

    [Fact]
    public void The_widgets_count_of_axes_keeps_to_the_picture_under_it_with_three_figures()
    {
        Game.BackWithFeature(typeof(MysteryBookFeature), 63);
        Game.Until(() => ServiceLocator.IsServiceRegistered<MysteryBookController>() && Controller.MysteryBookStatus == MysteryBookStatus.Started, "the book's week", 60);
        Game.TapThrough(() => !Sight.OpenPopups.Any() && Sight.Tappable.Any(node => node.Name == "SlamButton"), "the table", 60);
        Game.Give(CurrencyTypeToString.AxeId, 170 - Game.Balance(CurrencyTypeToString.AxeId));
        Game.Wait(2);

        var widget = Sight.Get("MysteryBookButton");
        var count = Sight.Labels.Single(label => label.Node.IsWithin(widget) && label.PlainText == "170");
        var under = count.Node.Parent!.Subtree().Where(node => node.Get<Image>() is not null).Select(Canvas.ScreenBounds).ToList();
        var backing = Rect.Between(under.Select(area => area.Min).Aggregate(Vector2.Min), under.Select(area => area.Max).Aggregate(Vector2.Max));
        Assert.True(Ink.IsWithin(count, backing), $"\"170\" at {Ink.Of(count)} spills over {backing}");
    }

    /// <summary>The caps' names stand on the book's cream page in letters dark enough to read: a contrast of 4.5 to 1 or more.</summary>
    [Fact]
    public void The_caps_names_in_the_book_read_against_its_cream_pages()
    {
        Game.BackWithFeature(typeof(MysteryBookFeature), 63);
        Game.Until(() => ServiceLocator.IsServiceRegistered<MysteryBookController>() && Controller.MysteryBookStatus == MysteryBookStatus.Started, "the book's week", 60);
        Game.TapThrough(() => !Sight.OpenPopups.Any() && Sight.Tappable.Any(node => node.Name == "MysteryBookButton"), "the table", 60);
        Game.Tap("MysteryBookButton");
        Game.Until(nameof(MysteryBookPopup), 20);
        Game.Wait(2);

        NamesReadOnThePage();
        // Every week's book, whose common caps take the book's own colour.
        Assert.All(MysteryAlbums.Batch().CapsAlbumBatch, album => Assert.True(Contrast(album.NormalCapsColor, Palette.Cream.Light) >= 4.5f, album.Id));
    }

    /// <summary>The nine names of the open page, one of them a rare cap's, each at a contrast of 4.5 to 1 or more.</summary>
    private static void NamesReadOnThePage()
    {
        var names = Sight.Labels.Where(label => label.Node.Parent?.Name == "Name" && label.Node.GetInParent<MysteryBookPogsHolder>() is not null).ToList();
        Assert.Equal(9, names.Count);
        Assert.Contains(names, label => label.PlainText == "Madame Orb");
        Assert.All(names, label => Assert.True(Contrast(label.Color * label.Style.Color, Palette.Cream.Light) >= 4.5f,
            $"\"{label.PlainText}\" stands at {Contrast(label.Color * label.Style.Color, Palette.Cream.Light):0.0} to 1 on the page"));
    }

    /// <summary>The contrast of two colours as the web's guidelines for text reckon it.</summary>
    private static float Contrast(Color one, Color other)
    {
        static float Luminance(Color color) => 0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B);
        static float Linear(float channel) => channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
        var (light, dark) = (Math.Max(Luminance(one), Luminance(other)), Math.Min(Luminance(one), Luminance(other)));
        return (light + 0.05f) / (dark + 0.05f);
    }

    [Fact]
    public void A_whole_book_is_won_with_axes_from_slams_finished_for_its_rewards_and_read_afterwards_in_the_hub()
    {
        Service<FeatureBlockingService>().UnlockFeature(typeof(MysteryBookFeature));
        Service<FeatureBlockingService>().UnlockFeature(typeof(AlbumsScreen));
        Game.Give(CurrencyID.Experience, 63);
        Game.Away();
        Game.UntilLoaded();
        Game.Until(() => ServiceLocator.IsServiceRegistered<MysteryBookController>() && Controller.Initialized, "the book", 60);
        Game.Until(() => Controller.MysteryBookStatus == MysteryBookStatus.Started, "the book's week", 10);
        Assert.Equal(MysteryAlbums.Manor, Book.Album.Id);
        Game.TapThrough(() => !Sight.OpenPopups.Any() && Sight.Tappable.Any(node => node.Name == "SlamButton"), "the table", 60);
        Game.Wait(2);

        // Axe caps come up in slams while the book runs; two caps' worth of axes open the book by itself.
        Assert.Contains(CapsLibraryUtility.GetCommonCaps(), cap => cap.Id == ClassificationIds.Axe);
        Game.Give(CurrencyID.Energy, 500);
        var axe = Service<CapsConfigurationService>().GetAxeCap();
        Rig(() =>
        {
            var caps = Flipping(3);
            return new PogsReward([axe, axe, .. caps.Filled[2..]], caps.Empty);
        });
        for (var slam = 0; slam < 3 && !Sight.OpenPopups.Contains(nameof(MysteryBookPopup)); slam++)
            Slam();
        Game.Until(nameof(MysteryBookPopup), 30);
        Game.Wait(2);
        Assert.Equal(4UL, Game.Balance(CurrencyTypeToString.AxeId));
        BookIsDrawnWhole();

        // Two axes open the first cap, which pays its energy; a cap the axes cannot pay for stays shut.
        var energy = Energy;
        Game.Tap(Slot("boo"));
        Game.Wait(3);
        Assert.Equal(2UL, Game.Balance(CurrencyTypeToString.AxeId));
        Assert.True(Energy > energy, "the cap paid no energy");
        Assert.Contains("1/12", Sight.Texts);
        Game.Tap(Slot("wick"));
        Game.Wait(3);
        Assert.Equal(2UL, Game.Balance(CurrencyTypeToString.AxeId));
        Assert.Contains("1/12", Sight.Texts);

        // With axes enough, every cap opens; the last completes the album, pays its rewards and its pack, and closes the book.
        Game.Give(CurrencyTypeToString.AxeId, 200);
        var coins = Game.Balance(CurrencyID.Coins);

        // Each opening jolts the book; caps opened in a quick row leave it at its size.
        foreach (var cap in Book.MysteryCaps.Skip(1).Take(3))
        {
            Game.Tap(Slot(cap.CapData.Id));
            Game.Wait(0.1);
        }
        Game.Wait(3);
        Assert.Contains("4/12", Sight.Texts);
        Assert.Equal(Vector3.One, Sight.Get("MysteryBookPopup/Desk/Book").LocalScale);
        foreach (var cap in Book.MysteryCaps.Skip(1))
        {
            // The caps past the ninth are on the second page.
            if (Sight.Find(Slot(cap.CapData.Id)) is not { } slot || Sight.PressPoint(slot) is null)
            {
                Game.Tap("NextPage");
                Game.Wait(1);
            }
            Game.Tap(Slot(cap.CapData.Id));
            Game.Wait(2.5);
        }
        Game.Until("PogPackPopup/OpenPackButton", 20);
        Assert.Equal(MysteryBookStatus.Started, Controller.MysteryBookStatus);
        Assert.True(Book.IsCompleted);
        Assert.True(Game.Balance(CurrencyID.Coins) > coins, "the book paid no coins");
        Game.TapThrough(() => !Sight.OpenPopups.Any() && Sight.Tappable.Any(node => node.Name == "SlamButton"), "the table", 60);

        // The finished album stays in the collection; the hub opens it as a book to read, with nothing to buy.
        // The new coins may bring the league's standings up first; a player closes them and goes on.
        for (var tries = 0; Sight.Find($"Album-{MysteryAlbums.Manor}") is null && tries < 5; tries++)
        {
            Game.Tap(Sight.OpenPopups.Any() ? "CloseButton" : "AlbumsButton");
            Game.Wait(2);
        }
        Game.Until($"Album-{MysteryAlbums.Manor}");
        Game.Tap($"Album-{MysteryAlbums.Manor}/AlbumButton");
        Game.Until(nameof(MysteryBookPopup));
        Game.Wait(2);
        Assert.Contains("12/12", Sight.Texts);
        BookIsDrawnWhole();
        NamesReadOnThePage();
        Assert.DoesNotContain(Sight.Texts, text => text.StartsWith("Time Left", StringComparison.Ordinal));
        var axes = Game.Balance(CurrencyTypeToString.AxeId);
        Game.Tap(Slot("boo"));
        Game.Until(nameof(CapInfoPopup));
        Assert.Equal(axes, Game.Balance(CurrencyTypeToString.AxeId));
        Game.Tap("CapInfoPopup/CloseButton");
        Game.UntilGone(nameof(CapInfoPopup));
        Game.Tap("MysteryBookPopup/CloseButton");
        Game.UntilGone(nameof(MysteryBookPopup));

        // A week on the next book runs, and the axes of the last are gone.
        Game.Away(hours: 7 * 24);
        Game.UntilLoaded();
        Game.Until(() => ServiceLocator.IsServiceRegistered<MysteryBookController>() && Controller.Model.ActiveMysteryBook is not null, "the next book", 60);
        Assert.Equal(MysteryAlbums.Cases, Book.Album.Id);
        Assert.Equal(0UL, Game.Balance(CurrencyTypeToString.AxeId));
    }

    /// <summary>
    /// The open book at its size: its first page in the middle of the display and across most of it, the whole book under
    /// the card and above the display's lower edge.
    /// </summary>
    private static void BookIsDrawnWhole()
    {
        var page = Canvas.ScreenBounds(Sight.Get("MysteryBookPopup/Desk/Book/Page1"));
        Assert.InRange(page.Width / Display.Size.X, 0.75f, 0.9f);
        Assert.InRange(page.Center.X / Display.Size.X, 0.47f, 0.53f);
        var book = Canvas.ScreenBounds(Sight.Get("MysteryBookPopup/Desk/Book/Cover"));
        var card = Canvas.ScreenBounds(Sight.Get("MysteryBookPopup/Header/TopBlock"));
        // Display pixels count up from the lower edge.
        Assert.True(book.Max.Y <= card.Min.Y + 0.01f * Display.Size.Y, $"the book's top ({book.Max.Y}) lies over the card ({card.Min.Y})");
        Assert.True(book.Min.Y >= 0, $"the book's foot ({book.Min.Y}) is cut at the display's edge");

        // The second page lies aside, and its caps do not peep in at the display's edge.
        Assert.All(Book.MysteryCaps.Skip(9), cap => Assert.Null(Sight.Find(Slot(cap.CapData.Id))));
    }

    private static string Slot(string cap) => $"Cap-{(cap.StartsWith("mystery", StringComparison.Ordinal) ? cap : $"{MysteryAlbums.Manor}-{cap}")}/CapButton";

    private void Slam()
    {
        Game.Until(() => Sight.Tappable.Any(node => node.Name == "SlamButton"), "the slam button");
        Game.Hold("SlamButton", 0.5);
        Game.Step(3);
        Game.Until(() => Location.Loop.BaseLoop is null && !IsScreenLocked, "the table to be free", 60);
        Game.Wait(1);
    }
}
