/*
 * Drives the agglomeration map in a headless game, either through the lobby's and menu's buttons
 * or by opening the screen directly on a chosen city. The tests read the rows sorted from bottom
 * to top and judge each by its id, the fill of its road and the greyness of its city. They cover
 * the way back to the table, loading in batches of ten cities, scrolling, the animated journey,
 * the layout on several display sizes and a batch that is missing or late. The list and its rows
 * are looked up afresh on each use, so they can be read only while the map is open.
 */
using Vorn.Workbench;

namespace Vorn.Game.Tests;

public sealed class MapJourneys
{
    /// <summary>
    /// Resolved on each access, so it follows the game that the current test has started.
    /// </summary>
    private static ScreensService Screens => HeadlessGame.Service<ScreensService>();
    private static ScrollView List => Screens.Node.GetInChildren<AgglomerationViewContent>()!.Node.GetInChildren<ScrollView>()!;

    /// <summary>From the bottom of the map to its top.</summary>
    private static List<MapCityView> Rows => [.. List.Node.GetAllInChildren<MapCityView>().OrderBy(row => row.Node.Position.Y)];

    [Theory]
    [InlineData(0)]
    [InlineData(0.2)]
    [InlineData(3)]
    public void The_map_opens_from_the_lobby_and_leaves_the_shadows_as_they_were(double secondsOnTheMap)
    {
        using var game = new HeadlessGame().UntilLoaded();
        game.Wait(2);
        // The lobby has had two seconds to settle, which makes this the value the way back must
        // restore.
        var shadows = RenderSettings.Current.ShadowDistance;
        game.Tap("MapButton");
        game.Until(() => Sight.Tappable.Any(node => node.Name == "BackButton"), "the map");
        // With 0 the back button is pressed as soon as it can be, and with 3 the map has long come
        // to rest.
        game.Wait(secondsOnTheMap);
        game.Tap("BackButton");
        game.Until("SlamButton");
        game.Wait(3);

        Assert.Equal([nameof(PogsScreen)], Sight.OpenScreens);
        Assert.Equal(shadows, RenderSettings.Current.ShadowDistance);
        Assert.All(HeadlessGame.Service<CameraService>().GetCurrentVirtualCamera().Node.GetAllInChildren<CameraNoise>(),
            noise => Assert.True(noise.Enabled));
    }

    /// <summary>
    /// The table may already be on its way under the map, as after the pig's screen that the map had queued behind: the map's
    /// way back then waits for that table instead of asking for a second one.
    /// </summary>
    [Fact]
    public void The_maps_way_back_asks_for_no_second_table_while_one_is_on_its_way()
    {
        using var game = new HeadlessGame().UntilLoaded();
        game.Tap("MapButton");
        game.Until(() => Sight.Tappable.Any(node => node.Name == "BackButton"), "the map");
        // Left running without being awaited, so the back button is pressed while this table is
        // still on its way.
        ScreenNavigationUtility.GoToPogs().Forget();
        game.Tap("BackButton");
        game.Until("SlamButton");
        game.Wait(3);

        Assert.Equal([nameof(PogsScreen)], Sight.OpenScreens);
    }

    [Fact]
    public void The_map_opened_from_the_city_leads_back_to_a_table_from_which_the_city_opens_again()
    {
        using var game = new HeadlessGame(Features.WithoutArena).UntilLoaded();
        game.OpenBuild();
        game.Tap("MenuButton");
        game.Until(nameof(MenuPopup));
        game.Wait(1);
        game.Tap("MapButton");
        game.Until(() => Sight.Tappable.Any(node => node.Name == "BackButton"), "the map");
        game.Tap("BackButton");
        game.Until("SlamButton");
        game.Wait(2);
        // The lobby's state has to agree with the screen shown, and opening the city again below
        // depends on the way back having been completed.
        Assert.IsType<PogsSubState>(HeadlessGame.Service<AppStateService>().LobbyState!.CurrentSubState);

        game.OpenBuild();
        Assert.Equal([nameof(BuildScreen)], Sight.OpenScreens);
    }

    /// <summary>
    /// City 1 needs just the batch 1 to 10. Cities 7 and 10 lie near enough to the border to bring
    /// in 11 to 20 as well, while 16 and 20 do without the lower batch.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 10)]
    [InlineData(7, 1, 20)]
    [InlineData(10, 1, 20)]
    [InlineData(16, 11, 20)]
    [InlineData(20, 11, 20)]
    public void The_map_loads_the_cities_around_the_current_one_and_marks_it(ushort city, int lowest, int highest)
    {
        using var game = new HeadlessGame().UntilLoaded();
        game.Finish(Open(city, animated: false));
        game.Wait(1);

        // The rows are sorted by height, so this checks the order on the map as well as the set of
        // cities.
        Assert.Equal(Enumerable.Range(lowest, highest - lowest + 1), Rows.Select(row => (int)row.Id));
        // For city 7, row 6 has a full road and colour, row 7 an empty road and colour, and row 8
        // an empty road and grey.
        Assert.All(Rows, row => Assert.Equal((row.Id < city ? 1 : 0, row.Id > city), (RoadOf(row), IsGrey(row))));
        var current = Screens.Node.GetInChildren<CapMascotMap>()!.Node.GetInParent<MapCityView>()!;
        Assert.Equal(city, current.Id);
        // The current city must rest at least 290 canvas units from the top and the bottom of the
        // screen.
        Assert.InRange(current.Node.Position.Y, Canvas.ScreenArea.Min.Y + 290, Canvas.ScreenArea.Max.Y - 290);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(16, -1)]
    public void Scrolling_brings_the_other_cities_without_a_jump(ushort city, int direction)
    {
        using var game = new HeadlessGame().UntilLoaded();
        game.Finish(Open(city, animated: false));
        // The node itself is held, because Rows[0] may be a different city once more rows have
        // loaded.
        var landmark = Rows[0].Node;
        // The pointer rests mid-screen so that the wheel turns over the list.
        Pointer.Move(Display.Size / 2);
        for (var frame = 0; frame < 120; frame++)
        {
            var before = landmark.Position.Y;
            Pointer.Wheel(direction);
            game.Step();
            // Rows added during the scroll must not push the visible ones away: a step above 200
            // units in one frame counts as a jump. Zero is allowed, as the list stands still at
            // its end.
            Assert.InRange(Math.Abs(landmark.Position.Y - before), 0, 200);
        }

        Assert.Equal(Enumerable.Range(1, 20), Rows.Select(row => (int)row.Id));
        Assert.All(Rows, row => Assert.Equal(row.Id > city, IsGrey(row)));
    }

    [Fact]
    public void The_journey_fills_the_road_and_then_wakes_the_next_city_before_the_opening_ends()
    {
        using var game = new HeadlessGame().UntilLoaded();
        // Not awaited here, so the stages of the animation can be observed before the task
        // completes.
        var opening = Open(11, animated: true);
        game.Until(() => Screens.IsOpened<AgglomerationScreen>() && Rows.Count == 20, "the rows");
        // Rows[9] is city 10, whose road leads to city 11. The range catches it about half filled.
        game.Until(() => RoadOf(Rows[9]) is > 0.3f and < 0.7f, "the road to fill");
        Assert.Null(Sight.Find("BackButton"));
        Assert.Equal((true, false), (IsGrey(Rows[10]), opening.IsCompleted));

        game.Finish(opening);
        // At the end the road of city 10 is full and that of 11 empty, city 11 has its colour and
        // city 12 is still grey.
        Assert.Equal((1, 0, false, true), (RoadOf(Rows[9]), RoadOf(Rows[10]), IsGrey(Rows[10]), IsGrey(Rows[11])));
    }

    /// <summary>From a phone of 9:21 to a tablet of 3:4, resting where it opens and at either end.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2340)]
    [InlineData(1080, 2400)]
    [InlineData(1080, 2520)]
    [InlineData(1536, 2048)]
    public void No_city_name_or_number_hides_under_the_banner_or_across_an_edge(int width, int height)
    {
        using var game = new HeadlessGame(new HeadlessOptions { Size = (width, height) }).UntilLoaded();
        // Both ends of the map, and 11 as the first city of the second batch.
        foreach (var city in (ushort[])[1, 2, 11, 19, 20])
        {
            game.Finish(Open(city, animated: false));
            game.Wait(1);
            AssertWordsClear($"opened on {city}");
            foreach (var end in (float[])[1, 0])
            {
                // Reaching an end can bring in more cities and so lengthen the list, which is why
                // the position is set again after each wait.
                for (var pass = 0; pass < 3; pass++)
                {
                    List.VerticalNormalizedPosition = end;
                    game.Wait(0.5);
                }
                AssertWordsClear($"scrolled to {end} from {city}");
            }
            game.Tap("BackButton");
            game.Until("SlamButton");
        }

        static void AssertWordsClear(string where)
        {
            var screen = new Rect(Vector2.Zero, Display.Size);
            Rect[] covers =
                [.. ((string[])["Banner", "BackButton"]).Select(name => Around(Sight.Get(name).GetAllInChildren<Image>()))];
            foreach (var side in List.Node.GetAllInChildren<MapCityHolderView>())
            {
                var marker = Canvas.LocalToScreen(side.Node, Vector2.Zero);
                // Seventy canvas units in display pixels, the same in both directions.
                var reach = new Vector2(70 * Canvas.PixelsPerUnit);
                // A name with its plate, and a number with its marker.
                var words = Around([.. side.Node.GetAllInChildren<Label>()
                    .Select(label => (Component?)label.Node.Parent!.Get<Image>() ?? label)]);
                // Widened to take in the square around the marker: a marker at x 500 with one
                // pixel per unit makes the area reach at least from 430 to 570.
                words = Rect.Between(Vector2.Min(words.Min, marker - reach), Vector2.Max(words.Max, marker + reach));
                // A side wholly off the screen is fine. One partly off it is caught next, since
                // its visible part is then smaller than the whole.
                if (words.Intersect(screen).IsEmpty)
                    continue;

                Assert.True(words.Intersect(screen) == words, $"{side.Node.Path} crosses an edge, {where}");
                Assert.All(covers, cover =>
                    Assert.True(words.Intersect(cover).IsEmpty, $"{side.Node.Path} is under the banner, {where}"));
            }
        }

        // The smallest rectangle around all the parts. Aggregate has no seed here and throws on an
        // empty sequence, so at least one part is required.
        static Rect Around(IEnumerable<Component> parts) => parts.Select(part => Canvas.ScreenBounds(part.Node))
            .Aggregate((all, one) => Rect.Between(Vector2.Min(all.Min, one.Min), Vector2.Max(all.Max, one.Max)));
    }

    [Fact]
    public void A_tap_on_a_locked_city_tells_which_city_opens_it_and_a_tap_on_the_current_one_tells_nothing()
    {
        using var game = new HeadlessGame().UntilLoaded();
        game.Tap("MapButton");
        game.Until(() => Sight.Tappable.Any(node => node.Name == "BackButton"), "the map");
        game.Wait(1);

        // A fresh game stands in city 1, so Rows[0] is the current city and Rows[1] the first
        // locked one.
        game.Tap(HitTest.ScreenPointOf(CityOf(Rows[0])));
        game.Wait(0.5);
        Assert.DoesNotContain(Sight.Texts, text => text.Contains("opens once"));

        game.Tap(Sight.PressPoint(CityOf(Rows[1])) ?? throw new PlayException("The locked city cannot be pressed."));
        game.Wait(0.5);
        Assert.Contains("City 2 opens once you finish city 1.", Sight.Texts);
        var bubble = Sight.Get("LockedCity/Tooltip/Bubble");
        // Equal sizes mean that nothing clips the bubble.
        Assert.Equal(Canvas.ScreenBounds(bubble).Size, HitTest.VisibleArea(bubble).Size);
        game.Wait(2);
        Assert.DoesNotContain("City 2 opens once you finish city 1.", Sight.Texts);
    }

    /// <summary>The place on the row's shown side where its city stands.</summary>
    private static Node CityOf(MapCityView row) =>
        row.Node.Subtree().First(node => node.Name == "LockedCity" && node.ActiveInHierarchy);

    [Fact]
    public void A_batch_that_fails_to_load_leaves_no_spinners_behind()
    {
        using var game = new HeadlessGame().UntilLoaded();
        game.Tolerate(MapPoints.BatchAddresses[1]);
        // The catalogue loses the second batch's entry, so that load fails while the first batch
        // still arrives.
        ContentCatalogue.Current = new(ShippedContent.Entries.Where(entry => entry.Address != MapPoints.BatchAddresses[1]));
        game.Finish(Open(7, animated: false));
        game.Wait(1);

        Assert.Equal(Enumerable.Range(1, 10), Rows.Select(row => (int)row.Id));
        Assert.Empty(Sight.OpenPopups);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Spinners_stand_for_a_batch_that_is_downloading_whether_or_not_the_player_waits_for_it(bool leaves)
    {
        using var game = new HeadlessGame().UntilLoaded();
        var label = nameof(ContentType.FirstBatch);
        // Giving the label to this one entry lets the delivery hold back the second batch alone.
        ContentCatalogue.Current = new(ShippedContent.Entries.Select(entry =>
            entry.Address == MapPoints.BatchAddresses[1] ? entry with { Label = label } : entry));
        ((LocalContentDelivery)BackendSet.Current.Content).Withhold(label, seconds: 6);
        game.Finish(Open(9, animated: false));
        game.Wait(1);
        // One spinner for each of the ten cities that are still to come.
        Assert.Equal(10, List.Node.GetAllInChildren<LoadingKnob>().Count);
        if (leaves)
        {
            game.Tap("BackButton");
            game.Until("SlamButton");
        }

        // Longer than the six seconds of withholding, so the batch has arrived by now, whether or
        // not the map stayed open.
        game.Wait(10);
        if (leaves)
            game.Finish(Open(11, animated: false));

        Assert.Empty(List.Node.GetAllInChildren<LoadingKnob>());
        Assert.Equal(Enumerable.Range(1, 20), Rows.Select(row => (int)row.Id));
    }

    /// <summary>
    /// Hands back the running task: most callers finish it at once, and the journey test watches it
    /// on the way.
    /// </summary>
    private static Task Open(ushort city, bool animated) =>
        Screens.OpenAsync<AgglomerationScreen, AgglomerationScreenModel>(new(city, animated));

    /// <summary>
    /// The fill is read from the renderer's material overrides. A row without the travelled road
    /// picture counts as 0.
    /// </summary>
    private static float RoadOf(MapCityView row) => row.Node.GetAllInChildren<SpriteRenderer>()
        .Find(picture => picture.Sprite?.Name == "map/road-travelled")?.Overrides().GetFloat(MaterialOverrides.FillAmount) ?? 0;

    private static bool IsGrey(MapCityView row) => row.TargetCityHolderTransform.GetInChildren<MeshRenderer>()!.Material.Greyscale > 0;
}
