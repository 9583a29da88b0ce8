using static Vorn.Workbench.Builder;

namespace Vorn.Game.Tests;

/// <summary>
/// The book's last cap is bought with axes and pays its energy, the album and the book's rewards, a pack among them: a game
/// stopped anywhere on the way, killed or closed, gives all of it once at the latest at the next start, or, stopped before
/// the purchase reached the disk, keeps the axes and gives nothing.
/// </summary>
public sealed class MysteryBookKillJourneys
{
    private static MysteryBookController Controller => Service<MysteryBookController>();
    private static MysteryBook Book => Controller.Model.ActiveMysteryBook!;
    private static MysteryCap LastCap => Book.MysteryCaps[0];
    private static int Caps => CapsLibraryUtility.GetUnlockedCapsCount().Values.Sum();

    /// <summary>What the player holds of the book and of its pay.</summary>
    private sealed record Holding(ulong Axes, ulong Energy, ulong Coins, int Caps, bool CapOpened, bool Completed);

    private static Holding Held(HeadlessGame game) => new(game.Balance(CurrencyTypeToString.AxeId), game.Balance(CurrencyID.Energy),
        game.Balance(CurrencyID.Coins), Caps, Controller.MysteryBookSaveAlbumController.IsCapUnlocked(LastCap), Book.IsCompleted);

    /// <summary>Killed after each change from the tap on the last cap until the book has closed.</summary>
    [Fact]
    public void A_kill_after_any_save_of_the_last_cap_gives_the_book_and_its_pack_once()
    {
        var (before, after, killPoints) = LeftAlone();
        var stages = KillWatch.KillAtEach(killPoints, "the last cap", AtTheLastCap, BuyTheLastCap, Relaunch, Held, () => Sight.OpenPopups.Contains(nameof(PogPackPopup)) ? "at the pack" : "on the way", before, after);
        Assert.Contains("at the pack", stages);
    }

    /// <summary>Closed in good order while the book's pack waits for its tap, or while its caps show.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_close_at_the_books_pack_gives_it_and_the_caps_energy_at_the_next_start_once(bool tapped)
    {
        var (_, after, _) = LeftAlone();
        var disk = new FillableDisk();
        using var game = AtTheLastCap(disk);
        game.Tap(Slot(LastCap));
        game.AtThePack("the book's pack", tapped);

        Relaunch(game);
        Assert.Equal(after, Held(game));
        Assert.Empty(Service<OwedRewards>().Claims);
    }

    /// <summary>The files that the purchase and its pay change; a kill before one of the others leaves the same on the disk.</summary>
    private static readonly string[] OfThePurchase = ["disk-journal", "owedClaims", "pref-currency-", "player-dataAlbums", "MysteryBook"];

    /// <summary>
    /// What a player holds at the last cap, and once the book is bought whole and closed with no stop, and the moments of
    /// the run, counted in changes since the tap, at which a kill loses a change of the purchase or its pay.
    /// </summary>
    private static (Holding Before, Holding After, List<int> KillPoints) LeftAlone()
    {
        var disk = new FillableDisk();
        using var game = AtTheLastCap(disk);
        var before = Held(game);
        var changes = disk.KillPoints(() => BuyTheLastCap(game), OfThePurchase);
        Relaunch(game);
        var after = Held(game);
        Assert.True(after.Completed, "The book was not completed");
        Assert.True(after.Energy > before.Energy && after.Coins > before.Coins && after.Caps > before.Caps, $"{after} after {before}");
        return (before, after, changes);
    }

    /// <summary>The week's book open, every cap but the first bought, and axes for that one.</summary>
    private static HeadlessGame AtTheLastCap(FillableDisk disk)
    {
        var game = new HeadlessGame(Features.SavingTo(disk)).UntilLoaded().BackWithFeature(typeof(MysteryBookFeature), 63);
        UntilTheBook(game);
        game.TapThrough(() => !Sight.OpenPopups.Any() && Sight.Tappable.Any(node => node.Name == "MysteryBookButton"), "the table", 60);
        foreach (var cap in Book.MysteryCaps.Skip(1))
            Controller.MysteryBookSaveAlbumController.SaveCap(cap);

        // Past the tank's top, where nothing refills it while the journey runs.
        game.Give(CurrencyID.Energy, 2000);
        game.Give(CurrencyTypeToString.AxeId, (ulong)Controller.PriceOf(LastCap));
        game.Wait(2);
        if (!Sight.OpenPopups.Contains(nameof(MysteryBookPopup)))
            game.Tap("MysteryBookButton");
        game.Until(nameof(MysteryBookPopup), 20);
        game.Wait(2);
        return game;
    }

    /// <summary>Taps the last cap and opens the book's pack, until the book has closed by itself.</summary>
    private static void BuyTheLastCap(HeadlessGame game)
    {
        game.Tap(Slot(LastCap));
        game.OpenPacks(until: () => !Sight.OpenPopups.Contains(nameof(MysteryBookPopup)) && !Sight.OpenPopups.Contains(nameof(PogPackPopup)));
        game.Wait(2);
    }

    private static void UntilTheBook(HeadlessGame game) => game.Until(() => ServiceLocator.IsServiceRegistered<MysteryBookController>()
        && Controller.Initialized && Controller.MysteryBookStatus == MysteryBookStatus.Started && Controller.Model.ActiveMysteryBook is not null,
        "the book's week", 60);

    private static string Slot(MysteryCap cap) => $"Cap-{cap.CapData.Id}/CapButton";

    /// <summary>Quits, launches again, and opens every pack that the start gives.</summary>
    private static void Relaunch(HeadlessGame game)
    {
        game.Away();
        game.UntilLoaded();
        UntilTheBook(game);
        game.Wait(3);
        var limit = game.Clock.Seconds + 20;
        game.OpenPacks(until: () => !Sight.OpenPopups.Contains(nameof(PogPackPopup)) || game.Clock.Seconds > limit);
        game.Wait(3);
    }
}
