/*
 * Runs one page of the agglomeration map through showing, advancing, appearing and hiding. The
 * constructor builds the page by hand in a loaded game, with five points, five lines and a marker
 * skeleton that has only named clips. Each test fills a page with city states, plays the view's
 * animations to their end, and reads the result back as the fill of each line and the clip on each
 * marker.
 */
using Vorn.Workbench;
using static Vorn.Cities.AgglomerationMapData.PointStateType;

namespace Vorn.Game.Tests;

public sealed class MapPageTests : IDisposable
{
    private const int Capacity = 5;

    /// <summary>
    /// The skins and clips must carry the very names that Point gives to the view below. Each clip
    /// lasts 0.2 seconds, so animations finish quickly.
    /// </summary>
    private static readonly SkeletonData Marker = new(new SkeletonPart("Pin"))
    {
        Skins = [new Skin("captured"), new Skin("future")],
        Clips = [.. "Current CurrentHide Transform Rest Empty Hide Appear".Split(' ').Select(name => new Clip(name).Lasting(0.2f))],
    };

    /// <summary>
    /// Field initializers run before the constructor body, so the game is loaded by the time the
    /// constructor asks for a service.
    /// </summary>
    private readonly HeadlessGame _game = new HeadlessGame().UntilLoaded();
    private readonly ScrollView _list;
    private readonly AgglomerationMapView _view;
    private readonly ImageWidget _top;

    public MapPageTests()
    {
        _list = HeadlessGame.Service<ScreensService>().ScrollList(new VerticalLayout());
        var page = _list.Content.Child("Page").Size(1000);
        _view = page.Add(new AgglomerationMapView
        {
            BottomImage = page.IconWidget(100),
            TopImage = _top = page.IconWidget(100),
            Points = [.. Enumerable.Range(0, Capacity).Select(place => Point(page.Child("Point").At(0, place * 200)))],
            Lines = [.. Enumerable.Range(0, Capacity).Select(_ => Line(page.Child("Line")))],
        });
    }

    /// <summary>
    /// Includes the bars of inactive nodes, so there are five values even when the page has fewer
    /// cities.
    /// </summary>
    private IEnumerable<float> Fills => _view.Node.GetAllInChildren<ProgressBarWidget>(true).Select(bar => bar.FillAmount);
    private IEnumerable<string?> Poses => _view.Node.GetAllInChildren<SkeletonGraphic>().Select(marker => marker.Animation?.Name);

    [Fact]
    public void A_page_shows_its_cities_advances_and_hides()
    {
        var page = Show(new() { ScrollList = _list, ActivateMapStart = true, ActivateMapEnd = true }, Capture, Current, Future);
        Assert.True(page.HasCurrent);
        // Only the line of the current city, the second, is full. The two places without a city
        // show the Empty clip.
        Assert.Equal([0, 1, 0, 0, 0], Fills);
        Assert.Equal(["Rest", "Current", "Rest", "Empty", "Empty"], Poses);
        Assert.Equal((700, 1), (_top.Rect.AnchoredPosition.Y, _top.CanvasGroup.Alpha));

        _game.Finish(_view.Animate());
        // Advancing fills the third line and hands the Current clip to the third marker, while the
        // second comes to rest.
        Assert.Equal([0, 1, 1, 0, 0], Fills);
        Assert.Equal(["Rest", "Rest", "Current", "Empty", "Empty"], Poses);

        _game.Finish(_view.Hide());
        // CurrentHide falls to the second marker, the one given as Current in the page's data,
        // although the Current clip has moved on to the third.
        Assert.Equal(["Hide", "CurrentHide", "Hide", "Hide", "Hide"], Poses);
    }

    [Fact]
    public void An_animated_page_waits_empty_and_its_last_city_has_nowhere_to_advance_to()
    {
        // Before a page has been shown there is nothing to animate, so the task is already
        // complete.
        Assert.True(_view.Animate().IsCompleted);
        // Five states fill every place, which leaves the current city without a point after it.
        Show(new() { ScrollList = _list, AnimatedModel = true }, Capture, Capture, Capture, Capture, Current);
        Assert.All(Poses, pose => Assert.Equal("Empty", pose));
        Assert.True(_view.IsCurrentPointLast);

        _game.Finish(_view.Appear());
        _game.Finish(_view.Animate());
        Assert.Equal(["Appear", "Appear", "Appear", "Appear", "Rest"], Poses);
    }

    public void Dispose() => _game.Dispose();

    private AgglomerationMapData Show(AgglomerationMapData page, params AgglomerationMapData.PointStateType[] states)
    {
        foreach (var (place, state) in states.Index())
            page.AddPointState(AuthoredCities.City(place + 1), state);
        // The states are added first, because the view takes the finished page in this call. Place
        // 0 holds city 1.
        _view.UpdateScrollObject(page, 0);
        return page;
    }

    private static AgglomerationViewLine Line(Node node) => node.Add(new AgglomerationViewLine
    {
        ProgressBarWidget = node.ProgressBar(Palette.Gold, 200),
        AppearAnimation = new EmptyAnimation(),
        HideAnimation = new EmptyAnimation(),
    });

    /// <summary>
    /// All animations but the marker's clips are empty, so only those clips take time.
    /// </summary>
    private static AgglomerationViewPoint Point(Node node) => node.Add(new AgglomerationViewPoint
    {
        NameWidget = node.TextWidget(TextStyles.Body),
        SkeletonGraphic = node.Child("Marker", new SkeletonGraphic(Marker)),
        RewardViewPoint = node.Child("Prize", new AgglomerationRewardViewPoint
        {
            ClosePrize = node.Child("Closed", new CanvasGroup()),
            NextPrize = node.Child("Next", new CanvasGroup()),
            Glow = node.Child("Glow"),
            FadeAnimation = new EmptyAnimation(),
            NextGlowAnimation = new EmptyAnimation(),
            NextPrizeAnimation = new EmptyAnimation(),
        }),
        TextAnimation = new EmptyAnimation(),
        Redpoint = "captured",
        Build = "future",
        CurrentAnimation = "Current",
        CurrentHideAnimation = "CurrentHide",
        TransformToCurrentAnimation = "Transform",
        StaticAnimation = "Rest",
        StaticEmptyAnimation = "Empty",
        StaticHideAnimation = "Hide",
        StaticAppearAnimation = "Appear",
    });
}
