/*
 * Checks how Screens replaces one page with another: the order of the steps, repeated requests,
 * the bar fragment that is shared between pages, failures halfway and input locks. Open starts a
 * change and steps the engine until it has ended, while a test that needs a change still in
 * progress calls OpenAsync itself and finishes the task later. Pages write their steps into the
 * list that their model carries, so two pages given the same list yield one common order.
 */
namespace Vorn.Game.Tests;

public sealed class ScreensTests : NavigationTest
{
    [Theory]
    [InlineData(ScreenSequenceType.Simple, "Town rebuilt, Home leaving, Home hidden, Town shown")]
    [InlineData(ScreenSequenceType.SkipFragments, "Town rebuilt, Home leaving, Home hidden, Town shown")]
    [InlineData(ScreenSequenceType.Fast, "Town rebuilt, Home leaving, Town shown, Home hidden")]
    [InlineData(ScreenSequenceType.WhenAllScreens, "Town rebuilt, Home leaving, Town shown, Home hidden")]
    [InlineData(ScreenSequenceType.SkipPreviousScreenHide, "Town rebuilt, Town shown, Home leaving, Home hidden")]
    public void A_sequence_orders_the_two_screens_and_the_old_one_goes(ScreenSequenceType sequence, string expected)
    {
        var calls = new List<string>();
        Open<Home>(new PageModel(calls));
        // Home wrote its own opening into the same list; clearing it leaves only the steps of the
        // change to Town.
        calls.Clear();
        Finish(Screens.OpenAsync<Town, PageModel>(new PageModel(calls), sequence));

        Assert.Equal(expected, string.Join(", ", calls));
        Assert.Equal("Town", Assert.Single(Screens.Node.Children).Name);
    }

    [Fact]
    public void A_double_request_opens_one_screen()
    {
        // The first task is left unfinished, so the second request arrives while Home is still in
        // transition. That one ends with null, and the first still delivers the screen.
        var first = Screens.OpenAsync<Home, PageModel>(new PageModel());
        Assert.Null(Finish(Screens.OpenAsync<Home, PageModel>(new PageModel())));
        Assert.Same(Finish(first), Screens.OpenedScreen);
        Assert.Contains(Logged, entry => entry.Message.EndsWith("cancel_open_screen_in_transition: Home"));
    }

    [Fact]
    public void One_panel_travels_from_screen_to_screen_to_popup_and_back()
    {
        Open<Home>();
        var bar = TheBar();
        var town = Open<Town>();
        // TheBar accepts exactly one bar in the whole tree, so equality here means that the same
        // instance moved under Town.
        Assert.True(bar == TheBar() && bar.Node.IsWithin(town.Node));

        Popups.ForceOpen<Borrower>(new SheetModel());
        Settle();
        Assert.True(TheBar().Node.IsWithin(Popups.Node));

        Popups.ClearPopups();
        Settle();
        Assert.True(Fragments.TryGetFragment<BarFragment>(town, out var returned) && returned == TheBar());
        Assert.True(bar.Node.IsWithin(town.Node));
    }

    [Theory]
    [InlineData("rebuilt", "Home")]
    [InlineData("shown", "Town")]
    public void A_failed_change_leaves_one_usable_screen_and_the_queue_free(string failsIn, string left)
    {
        Open<Home>();
        Assert.Throws<InvalidOperationException>(() => Open<Town>(new PageModel(failsIn: failsIn)));
        Settle();

        var screen = Assert.Single(Screens.Node.Children);
        Assert.Equal(left, screen.Name);
        Assert.Same(screen, Screens.OpenedScreen?.RectTransform.Node);
        Assert.True(screen.Require<ScreenView>().Interactable && TheBar().Node.IsWithin(screen));
        // One more change has to run to its end, which it could not do if the failed one still
        // held the queue.
        Open<Home>();
    }

    [Fact]
    public void A_screen_takes_input_again_only_when_its_last_lock_has_gone()
    {
        var home = Open<Home>();
        var spent = Locks.AddScreenToLock(home);
        // Two locks were taken and one is given back at once, so the page stays locked until the
        // other goes too.
        Locks.AddScreenToLock(home).Dispose();
        Assert.False(home.View.Interactable);
        spent.Dispose();
        Assert.True(home.View.Interactable);

        var failing = Locks.ExecuteWithScreenLockAsync(() => Wait.Until(() => throw new InvalidOperationException()));
        // This handle has already been disposed of. Disposing of it again must not release the
        // lock that the failing task holds.
        spent.Dispose();
        Assert.False(home.View.Interactable);
        Assert.Throws<InvalidOperationException>(() => Finish(failing));
        Assert.False(Locks.IsScreenLocked(home));

        var inert = new ScreenInputLocker(null);
        inert.Dispose();
        Assert.Equal(0, inert.LockerCount);
        Assert.Contains(Logged, entry => entry is { Level: LogLevel.Warning, Message: "ScreenInputLocker: screen is null." });
    }

    private T Open<T>(PageModel? model = null) where T : Page => Assert.IsType<T>(Finish(Screens.OpenAsync<T, PageModel>(model ?? new PageModel())));

    /// <summary>
    /// Inactive nodes are searched as well, so a second bar left hidden somewhere would fail the
    /// test.
    /// </summary>
    private BarFragment TheBar() => Assert.Single(Runtime.Roots.SelectMany(root => root.GetAllInChildren<BarFragment>(includeInactive: true)));
}
