namespace Vorn.Game.Tests;

public sealed class PanelJourneys : TableTest
{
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
        Game.Stepped += _ => Assert.True(Count<TopPanelFragment>() <= 1 && Count<MainMenuFragment>() <= 1);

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
        foreach (var (first, second) in Visits.SelectMany(_ => Visits, (first, second) => (first.Opener, second.Opener)))
        {
            var (firstPoint, secondPoint) = (PointOf(first), PointOf(second));
            Game.Tap(firstPoint);
            Game.Tap(secondPoint);
            Game.Wait(4);

            var open = Assert.Single(Sight.OpenScreens);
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

    private static int Count<T>() where T : Component => Runtime.Current.Roots.Sum(root => root.GetAllInChildren<T>().Count());

    private static Vector2 PointOf(string name) =>
        Sight.PressPoint(Sight.Get(name)) ?? throw new PlayException($"{name} cannot be pressed.");

    private static void AssertAtTheTable()
    {
        Assert.Equal(["PogsScreen"], Sight.OpenScreens);
        Assert.All(Visits, visit => PointOf(visit.Opener));
    }

    private void DoubleClick(string name)
    {
        var point = PointOf(name);
        Game.Tap(point);
        Game.Tap(point);
        Game.Wait(4);
    }
}
