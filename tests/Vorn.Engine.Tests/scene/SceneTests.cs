/*
 * Checks the life cycle of scene nodes and the geometry of their transforms. Probes write each
 * hook they receive into the shared `_calls` list as "node hook", so a test builds nodes, calls
 * Step to run frames, and then compares the list. The pose, rotation and rectangle tests need no
 * frame: they set values and read them straight back, with a tolerance where rotation brings
 * rounding.
 */
namespace Vorn.Engine.Tests;

public sealed class SceneTests : EngineTest
{
    private readonly List<string> _calls = [];

    [Fact]
    public void A_template_wakes_whole_and_hooks_run_in_order()
    {
        var root = new Template<Probe>("a", node =>
        {
            node.Child("b", new Probe(_calls));
            // The child already exists here, yet no hook has run. Waking waits for the whole
            // template, which is why "a created" can precede "b created" although b was made
            // first.
            Assert.Empty(_calls);
            return new Probe(_calls);
        }).Instantiate();
        Step();
        // Destroy takes effect at the end of a frame, not at once. The next Step therefore still
        // updates both nodes before disabling and destroying them, which accounts for the second
        // pair of updates in the expected text.
        root.Node.Destroy();
        Assert.False(root.IsDestroyed);
        Step();

        Assert.Equal(
            "a created, b created, a enabled, b enabled, a start, b start, a update, b update, a update, b update, "
            + "a disabled, b disabled, a destroyed, b destroyed",
            string.Join(", ", _calls));
        Assert.True(root.DestroyToken.IsCancellationRequested);
        Assert.Empty(Runtime.Roots);
    }

    [Fact]
    public void Switching_off_and_on_within_a_frame_does_not_double_the_updates()
    {
        var probe = new Node("a").Add(new Probe(_calls));
        probe.Node.Active = false;
        probe.Node.Active = true;
        Step();
        // Assert.Single with a value fails on two matches as well as on none, so a probe
        // registered twice by the toggling would be caught.
        Assert.Single(_calls, "a update");
        Assert.Single(_calls, "a start");
    }

    [Fact]
    public void A_failing_hook_is_logged_with_its_path_and_the_frame_goes_on()
    {
        new Node("table").Child("cap", new Probe(_calls) { Fails = true });
        new Node("other").Add(new Probe(_calls));
        Step();
        Assert.Contains("table/cap", Assert.Single(TakeExceptions()).Message);
        Assert.Contains("other update", _calls);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_survives_a_flat_parent()
    {
        var node = new Node("node").At(1, 2, 3).Turned(10, 20, 30);
        node.SetParent(new Node("parent").At(5, 0, 0).Turned(0, 90, 0).Scaled(2));
        // The parent is moved, turned and doubled in size, so the node's local values must all
        // change for its world pose to stay at (1, 2, 3) and (10, 20, 30).
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), node.Position) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(10, 20, 30), node.EulerAngles) < 1e-2f);

        // A zero scale on Z cannot be inverted. Dividing by it would give infinities or NaN, so
        // the results have to be finite rather than exact.
        node.SetParent(new Node("flat").Scaled(1, 1, 0));
        Assert.True(float.IsFinite(node.Position.Length()) && float.IsFinite(node.LocalScale.Length()));
    }

    [Fact]
    public void Rotations_are_left_handed_and_read_back_from_0_to_360()
    {
        Assert.True(Vector3.Distance(Vector3.UnitX, Quaternion.Euler(0, 90, 0) * Vector3.UnitZ) < 1e-5f);
        // Looking straight down is the degenerate case, because the view direction is parallel to
        // the usual up axis.
        Assert.True(Vector3.Distance(-Vector3.UnitY, Quaternion.LookRotation(-Vector3.UnitY) * Vector3.UnitZ) < 1e-5f);
        Assert.Equal(330, Quaternion.Euler(-30, 0, 0).EulerAngles.X, 0.01);
    }

    [Fact]
    public void Rectangles_follow_their_parent()
    {
        var parent = new Node("parent").Size(1000, 500);
        var corner = parent.Child("corner").At(Edge.TopRight, -10, -20);
        var fill = parent.Child("fill").Stretch(10, 20, 30, 40);
        parent.Size(600, 800);

        // The parent is now 600 by 800 about its centre, so its top right is (300, 400), less (10,
        // 20). The insets run left, top, right, bottom: 600 - 10 - 30 = 560 and 800 - 20 - 40 =
        // 740, with the lower left corner at (-300 + 10, -400 + 40).
        Assert.Equal(new Vector3(290, 380, 0), corner.Position);
        Assert.Equal(new Vector2(560, 740), fill.Rect.Area.Size);
        Assert.Equal(new Vector3(-290, -360, 0), fill.Rect.GetWorldCorners()[0]);
    }

    private sealed class Probe(List<string> calls) : Component
    {
        public bool Fails { get; init; }

        protected override void OnCreated() => Note("created");
        protected override void OnEnabled() => Note("enabled");
        protected override void OnStart() => Note("start");
        /// <summary>
        /// The throw is evaluated before Note is entered, so a failing probe leaves no "update" in
        /// the list.
        /// </summary>
        protected override void OnUpdate() => Note(Fails ? throw new InvalidOperationException() : "update");
        protected override void OnDisabled() => Note("disabled");
        protected override void OnDestroyed() => Note("destroyed");

        private void Note(string hook) => calls.Add($"{Node.Name} {hook}");
    }
}
