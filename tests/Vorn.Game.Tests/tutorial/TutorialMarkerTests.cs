/*
 * Checks the markers that tie a control to a step of a lesson: when they register with the lesson
 * service, when they remove themselves, and which input they count as a press. The constructor
 * gives the running game three lessons and completes one, so a marker can name an open lesson, a
 * completed one or an id without a record. Mark attaches a marker and lets frames pass, on
 * controls built by Button and Toggle or taken from the lobby. The tests then work the control and
 * compare the marker's events with the service's list.
 */
namespace Vorn.Game.Tests;

public sealed class TutorialMarkerTests : ToolkitTest
{
    private readonly Gate _gate = new();
    private readonly TutorialService _lessons;

    public TutorialMarkerTests()
    {
        _lessons = TestLessons.Give(
            TestLessons.Lesson(_gate, "Tour", "press"), TestLessons.Lesson(_gate, "Other", "press"),
            TestLessons.Lesson(_gate, "Done", "press"));
        // Done has a single step, so one pass of the gate completes it. The trigger has to finish
        // first, because the gate has no armed step to pass until the predicate has run.
        Game.Finish(_lessons.TriggerTutorialAsync("Done"));
        _gate.Pass();
    }

    private List<LogEntry> Logged { get; } = [];

    /// <summary>
    /// Two frames pass before the marker is returned, by which time it has registered or removed
    /// itself, so callers can check the outcome at once.
    /// </summary>
    private T Mark<T>(Node control, T marker) where T : Component
    {
        control.Add(marker);
        Game.Step(2);
        return marker;
    }

    private (ExtendedButton Button, List<string> Presses) Button(string tutorialId, string name = "Control", float y = 0)
    {
        var button = Sheet.Button(name, Palette.Green, "GO").At(0, y);
        var presses = new List<string>();
        var marker = Mark(button.Node, new TutorialButton { TutorialId = tutorialId, ButtonId = "press" });
        // Both handlers write to one list, which therefore shows the order of the two events as
        // well as their number. They are attached even to a marker that has already removed
        // itself, so a missing "marker" entry means that it stayed silent.
        marker.ButtonPressed += () => presses.Add("marker");
        button.Clicked += () => presses.Add("control");
        return (button, presses);
    }

    [Fact]
    public void A_marker_of_a_given_lesson_removes_itself_and_its_control_goes_on_as_before()
    {
        var (button, presses) = Button("Done");

        Assert.Null(button.Node.Get<TutorialButton>());
        Assert.Empty(_lessons.TutorialButtons);
        Tap(button);
        Assert.Equal(["control"], presses);
    }

    [Fact]
    public void Markers_register_once_for_each_pair_of_ids_and_a_lesson_without_a_record_is_named_in_the_log()
    {
        Log.Written += Logged.Add;
        // First and Second share the pair Tour and press, so the later one is dropped. Third has
        // the same button id under another lesson and stays.
        var (first, firstPresses) = Button("Tour", "First", 400);
        var (second, _) = Button("Tour", "Second", 200);
        var (other, _) = Button("Other", "Third", 0);
        var (stranger, _) = Button("Unknown", "Fourth", -200);
        Log.Written -= Logged.Add;

        Assert.NotNull(first.Node.Get<TutorialButton>());
        Assert.Null(second.Node.Get<TutorialButton>());
        Assert.NotNull(other.Node.Get<TutorialButton>());
        Assert.Null(stranger.Node.Get<TutorialButton>());
        Assert.Equal(["Tour", "Other"], _lessons.TutorialButtons.Select(button => button.TutorialId));
        Assert.Contains(Logged, entry => entry.Message == "tutorial with id Unknown wasn't found");

        Tap(first);
        Tap(first);
        Assert.Equal(["marker", "control", "marker", "control"], firstPresses);

        var marker = first.Node.Require<TutorialButton>();
        var gone = 0;
        marker.ButtonDestroyed += () => gone++;
        marker.UnregisterButton();
        Game.Step();
        Assert.Equal(1, gone);
        Assert.Equal(["Other"], _lessons.TutorialButtons.Select(button => button.TutorialId));
    }

    [Fact]
    public void The_slam_button_counts_once_whether_it_is_pressed_or_put_on_auto_play()
    {
        var slam = Sheet.SlamButton();
        Game.Until(() => slam.Interactable, "the slam button");
        var marker = Mark(slam.Node, new SlamTutorialButton { SlamButton = slam, TutorialId = "Tour", ButtonId = "press" });
        var presses = 0;
        marker.ButtonPressed += () => presses++;

        // Auto play goes on and off before the button is held, and the count is read after both,
        // so a total of one means that the two ways share a single count.
        slam.SetAutoPlay(true);
        slam.SetAutoPlay(false);
        Game.Hold(HitTest.ScreenPointOf(slam.Node), 0.3);

        Assert.Equal(1, presses);
    }

    [Fact]
    public void The_albums_tab_counts_every_change_and_a_plain_toggle_only_its_first()
    {
        var album = Toggle("Albums");
        var unlocked = album.Node.Child("Open");
        var albumMarker = Mark(album.Node, new AlbumButton { UnlockedImage = unlocked, TutorialId = "Tour", ButtonId = "press" });
        var plain = Toggle("Plain");
        var plainMarker = Mark(plain.Node, new TutorialToggle { TutorialId = "Other", ButtonId = "press" });
        var (albumPresses, plainPresses) = (0, 0);
        albumMarker.ButtonPressed += () => albumPresses++;
        plainMarker.ButtonPressed += () => plainPresses++;

        // The albums are still closed, so their tab is locked and shows it; it has no locked picture to show.
        Assert.False(album.Interactable);
        Assert.False(unlocked.Active);
        album.Interactable = true;
        // The three values are three changes, so the album marker reaches 3 while the plain one
        // stops at 1.
        foreach (var on in (bool[])[true, false, true])
            (album.IsOn, plain.IsOn) = (on, on);

        Assert.Equal(3, albumPresses);
        Assert.Equal(1, plainPresses);
    }

    [Fact]
    public void An_open_album_feature_unlocks_the_tab_and_hides_its_locked_picture()
    {
        // The feature is unlocked before the marker is added and the open picture starts hidden,
        // so its being active is the marker's work. The lesson named is the completed one, which
        // shows that the tab is opened even then.
        Service<FeatureBlockingService>().UnlockFeature(typeof(AlbumsScreen));
        var album = Toggle("Albums");
        var (open, locked) = (album.Node.Child("Open").Hidden(), album.Node.Child("Locked"));
        Mark(album.Node, new AlbumButton { UnlockedImage = open, LockedImage = locked, TutorialId = "Done" });

        Assert.True(album.Interactable);
        Assert.True(open.Active);
        Assert.False(locked.Active);
    }

    [Fact]
    public void The_pointer_is_over_a_marker_only_on_its_own_node_and_only_when_that_catches_the_pointer()
    {
        var card = Sheet.Panel(Palette.Cream, 500, 500).At(0, 300);
        var face = card.Child("Face", new Image { BlocksInput = true }).Size(300);
        face.Child("Icon", new Image { BlocksInput = true }).Size(100);
        var bare = card.Child("Bare").Size(300).At(0, -180);
        bare.Child("Icon", new Image { BlocksInput = true }).Size(100);
        // The button ids differ, so both markers can register under Tour. Both nodes hold an icon
        // that blocks input, but the bare one has no image of its own, and the icon alone does not
        // put the pointer over its marker.
        var onFace = Mark(face.Node, new TutorialButton { TutorialId = "Tour", ButtonId = "face" });
        var onBare = Mark(bare, new TutorialButton { TutorialId = "Tour", ButtonId = "bare" });

        Pointer.Move(HitTest.ScreenPointOf(face.Node));
        Game.Step();
        Assert.True(onFace.IsPointerOverButton());
        Assert.False(onBare.IsPointerOverButton());

        Pointer.Move(HitTest.ScreenPointOf(bare));
        Game.Step();
        Assert.False(onBare.IsPointerOverButton());
        Assert.False(onFace.IsPointerOverButton());
    }

    [Fact]
    public void The_lobbys_slam_button_and_albums_tab_carry_their_markers()
    {
        // These markers go on the lobby's own controls instead of ones made for the test. They
        // name different lessons, and both appear in the service's list.
        var slam = Sight.Get("SlamButton").Require<SlamButton>();
        var onSlam = Mark(slam.Node, new SlamTutorialButton { SlamButton = slam, TutorialId = "Tour", ButtonId = "press" });
        var albums = Sight.Get("AlbumsButton");
        var onAlbums = Mark(
            albums, new AlbumButton { UnlockedImage = albums.Find("album")!, TutorialId = "Other", ButtonId = "press" });

        Pointer.Move(HitTest.ScreenPointOf(slam.Node));
        Game.Step();
        Assert.True(onSlam.IsPointerOverButton());
        Assert.False(onAlbums.IsPointerOverButton());
        Assert.Equal(onSlam.Node, onSlam.RectTransform!.Node);
        Assert.False(albums.Require<ExtendedToggle>().Interactable);
        Assert.Equal(2, _lessons.TutorialButtons.Count);
    }

    private ExtendedToggle Toggle(string name) =>
        Sheet.Child(name, new Image { BlocksInput = true }).Size(200).At(0, 200).Node.Add(new ExtendedToggle());
}
