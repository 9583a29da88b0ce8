/*
 * Drives the buttons that lead from the table to other screens, checking that hurried or
 * overlapping taps never strand the player, double a panel or let a slam run out of sight. The
 * tests share one table of visits, which gives for each opener the screen it brings and the button
 * that closes it. A typical round reads press points while the table is clear, taps, waits for the
 * transitions to settle, and compares the open screens with what is expected. The last tests tap
 * the counters instead, and follow their bubbles as they appear, replace each other and go.
 */
namespace Vorn.Game.Tests;

public sealed class PanelJourneys : TableTest
{
    /// <summary>
    /// Screen names must stay unique here, since the closer is looked up by the screen found open.
    /// </summary>
    private static readonly (string Opener, string Screen, string Closer)[] Visits =
    [
        ("BuildButton", "BuildScreen", "CloseButton"),
        ("AlbumsButton", "AlbumsScreen", "CloseButton"),
        ("MapButton", "AgglomerationScreen", "BackButton"),
        ("CoinButton", "ShopScreen", "BackButton"),
        ("ProgressionButton", "ProgressionScreen", "BackButton"),
    ];

    [Fact]
    public void A_double_click_opens_one_screen_and_the_panels_travel_without_doubling()
    {
        // Checked at every step, so a panel doubled only for a frame in mid-transition fails too.
        Game.Stepped += _ => Assert.True(Count<TopPanelFragment>() <= 1 && Count<MainMenuFragment>() <= 1);

        // The second pass opens each screen again after it has been closed once.
        foreach (var (opener, screen, closer) in Visits.Concat(Visits))
        {
            DoubleClick(opener);
            Assert.Equal([screen], Sight.OpenScreens);
            DoubleClick($"{screen}/{closer}");
            AssertAtTheTable();
        }
    }

    [Fact]
    public void Two_different_buttons_in_quick_succession_still_leave_a_way_back_to_the_table()
    {
        // All 25 ordered pairs, a button followed by itself included.
        foreach (var (first, second) in Visits.SelectMany(_ => Visits, (first, second) => (first.Opener, second.Opener)))
        {
            // Both points are read before the first tap, because the second button may no longer
            // be pressable once a screen is coming.
            var (firstPoint, secondPoint) = (PointOf(first), PointOf(second));
            Game.Tap(firstPoint);
            Game.Tap(secondPoint);
            Game.Wait(4);

            var open = Assert.Single(Sight.OpenScreens);
            // Either screen may win, but one must: with only the table open, the lookup finds no
            // visit and throws.
            Game.Tap($"{open}/{Visits.Single(visit => visit.Screen == open).Closer}");
            Game.Wait(4);
            Assert.True(Sight.OpenScreens.SequenceEqual(["PogsScreen"]), $"{first} and {second}: {Sight.Describe()}");
            AssertAtTheTable();
        }
        Game.Tap("SlamButton");
        Game.Until(() => Reports.Count == 1, "the slam");
    }

    [Theory]
    [InlineData("BuildButton", "AutoButton", 0.1)]
    [InlineData("MapButton", "AutoButton", 0)]
    [InlineData("AlbumsButton", "SlamButton", 0)]
    [InlineData("CoinButton", "AutoButton", 0)]
    [InlineData("ProgressionButton", "SlamButton", 0)]
    public void No_slam_is_played_behind_another_screen(string opener, string starter, double pause)
    {
        var starterPoint = PointOf(starter);

        Game.Tap(PointOf(opener));
        if (pause > 0)
            Game.Wait(pause);
        Game.Tap(starterPoint);
        Game.Wait(8);

        // Both outcomes pass, a slam with the table still open or another screen with no slam; a
        // report behind another screen fails.
        Assert.Equal(Reports.Count > 0, Sight.OpenScreens.Contains("PogsScreen"));
    }

    [Fact]
    public void The_shop_leads_back_to_the_city_when_it_was_opened_there()
    {
        Game.OpenBuild();

        Game.Tap("CoinButton");
        Game.Tap("ShopScreen/BackButton");
        Game.Wait(3);

        Assert.Equal(["BuildScreen"], Sight.OpenScreens);
    }

    [Theory]
    [InlineData("Counter-shields", "each one stops a raid")]
    [InlineData("Counter-reputation", "every new cap adds some")]
    public void A_tap_on_a_counter_that_buys_nothing_says_for_a_while_what_it_counts(string counter, string words)
    {
        Service<FeatureBlockingService>().UnlockFeature(typeof(AlbumsScreen));
        Game.OpenBuild();
        Game.Tap("BuildScreen/CloseButton");
        Game.Until("SlamButton");
        // Makes sure that the words found later come from the tap.
        Assert.DoesNotContain(Sight.Texts, text => text.Contains(words));

        Game.Tap(counter);
        Game.Wait(0.5);
        var tooltip = Sight.Get($"{counter}/Tooltip/Bubble");
        Assert.Contains(Sight.TextsIn($"{counter}/Tooltip"), text => text.Contains(words));
        Assert.True(HitTest.VisibleArea(tooltip).Size == Canvas.ScreenBounds(tooltip).Size, "the bubble is whole on the display");
        Assert.Equal([nameof(PogsScreen)], Sight.OpenScreens);

        Game.Wait(2);
        Assert.DoesNotContain(Sight.Texts, text => text.Contains(words));
    }

    [Fact]
    public void A_tap_on_the_other_counter_while_one_says_what_it_counts_leaves_one_bubble_and_not_two_over_each_other()
    {
        const string Stars = "every new cap adds some", Shields = "each one stops a raid";
        Service<FeatureBlockingService>().UnlockFeature(typeof(AlbumsScreen));
        Game.OpenBuild();
        Game.Tap("BuildScreen/CloseButton");
        Game.Until("SlamButton");

        // The stars' bubble, closed early and opened again, stays its whole time: its first timer ends at 2 s.
        (string? Tap, double Wait, string[] Said)[] steps =
        [
            ("Counter-reputation", 0.5, [Stars]),
            ("Counter-shields", 0.5, [Shields]),
            ("Counter-reputation", 0.5, [Stars]),
            (null, 0.8, [Stars]),
            (null, 2, []),
        ];
        // By the waits alone, the checks fall at 0.5, 1, 1.5, 2.3 and 4.3 s. The stars reopen at 1
        // s, so at 2.3 s a leftover first timer would have closed them.
        foreach (var (tap, wait, said) in steps)
        {
            if (tap is not null)
                Game.Tap(tap);
            Game.Wait(wait);
            // Each matching text yields one entry, so two bubbles at once, even of the same
            // counter, make the list too long.
            var shown = Sight.Texts.Where(text => text.Contains(Stars) || text.Contains(Shields)).Select(text => text.Contains(Stars) ? Stars : Shields);
            Assert.Equal(said, shown);
        }
    }

    private static int Count<T>() where T : Component => Runtime.Current.Roots.Sum(root => root.GetAllInChildren<T>().Count());

    private static Vector2 PointOf(string name) =>
        Sight.PressPoint(Sight.Get(name)) ?? throw new PlayException($"{name} cannot be pressed.");

    private static void AssertAtTheTable()
    {
        Assert.Equal(["PogsScreen"], Sight.OpenScreens);
        // PointOf throws for an opener that is covered or missing, which fails the check.
        Assert.All(Visits, visit => PointOf(visit.Opener));
    }

    private void DoubleClick(string name)
    {
        // Tapping a fixed point lets the second tap land on whatever the first has brought there.
        var point = PointOf(name);
        Game.Tap(point);
        Game.Tap(point);
        Game.Wait(4);
    }
}
