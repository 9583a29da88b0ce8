/*
 * Plays animation models, handlers, animator wrappers, camera shakes and curve clips on the
 * engine's simulated clock, and checks how long they take and where they leave a node. The
 * constructor makes a fresh node for each test. Bound initializes a model on that node, which has
 * to come before Forward, Backward or Skip, and Finish or Step then moves the frames on. SecondsOf
 * turns a running task into the clock time it needed, so the timing tests compare plain numbers of
 * seconds.
 */
namespace Vorn.Game.Tests;

public sealed class AnimationModelTests : EngineTest
{
    private readonly Node _node;

    public AnimationModelTests() => _node = new Node("Thing");

    /// <summary>
    /// A sequence adds up (0.2 + 0.5 = 0.7) while a parallel group lasts as long as its longest
    /// part (0.5). Three loops of 0.2 played both ways give 1.2, and a forward delay adds to its
    /// tween (0.3 + 0.5 = 0.8). The forget wrappers and the timed handler do not wait for their
    /// 2-second tween, so just their own delay counts. Thirty frames are 0.5 seconds.
    /// </summary>
    [Fact]
    public void Composites_and_handlers_take_their_time()
    {
        (IAnimation Animation, AnimationHandler Handler, double Seconds)[] cases =
        [
            (new ComplexAnimation(Grow(0.2f), Grow(0.5f)), new OnlyForward(), 0.7),
            (new ComplexParallelAnimation(Grow(0.2f), Grow(0.5f)), new OnlyBackward(), 0.5),
            (new LoopComplexAnimation(Grow(0.2f)) { LoopCount = 3 }, new BothWays(), 1.2),
            (new DelayWrapper(Grow(0.5f)) { ForwardDelay = 0.3f }, new OnlyForward(), 0.8),
            (new ForgetWrapper(Grow(2)), new DelayBothWays { Delay = 0.4f }, 0.4),
            (new TimedDifferentForgetWrapper(Grow(2)) { WaitDelayBackward = 1 }, new OnlyBackward(), 1),
            (new FrameWaiter(Grow(2)) { WaitFrames = 30 }, new OnlyForward(), 0.5),
            (Grow(2), new TimedBothWays(), 0.3),
        ];
        // A forgotten tween may still be moving the shared node when the next case starts. That
        // does no harm here because time is measured and not scale. The tolerance of 0.04 leaves
        // room for about two frames.
        foreach (var (animation, handler, seconds) in cases)
            Assert.Equal(seconds, SecondsOf(handler.Handle(Bound(animation))), 0.04);
    }

    /// <summary>
    /// Each row builds a model around one node, binds it to another and reads the same property
    /// from both. The played value must differ from what an untouched node shows, or the check on
    /// the bound node would fail.
    /// </summary>
    [Fact]
    public void A_model_of_another_object_plays_on_that_one_and_leaves_the_node_that_it_is_bound_to_alone()
    {
        (Func<SceneObject, IAnimation> Make, Func<Node, object> Read, object Played)[] cases =
        [
            (other => new ActivateOtherObject(other) { Inverted = true }, node => node.Active, false),
            (other => new AnchoredOtherPositionAnimation(other) { Duration = 0.2f, ForwardPosition = new(30, 40) },
                node => node.Rect.AnchoredPosition, new Vector2(30, 40)),
            (other => new ShowFromOtherVectorAnimation(other) { Duration = 0.2f, EndValue = new(11, 12) },
                node => node.Rect.AnchoredPosition, new Vector2(11, 12)),
            (other => new SizeDeltaOtherAnimation(other) { Duration = 0.2f, ForwardSize = new(50, 60) },
                node => node.Rect.SizeDelta, new Vector2(50, 60)),
            (other => new LocalPositionOtherAnimation(other) { Duration = 0.2f, ForwardOffset = new(5, 6, 7) },
                node => node.LocalPosition, new Vector3(5, 6, 7)),
            (other => new RotateOtherAnimation(other) { Duration = 0.2f, IsLocalRotation = true, ForwardRotate = new(0, 0, 90) },
                node => MathF.Round(node.LocalEulerAngles.Z), 90f),
            (other => new ColorOtherAnimation(other.Node.Require<Image>()) { Duration = 0.2f, ForwardColor = Color.Black },
                node => node.Require<Image>().Color, Color.Black),
            (other => new AnimatorOtherWrapper(other.Node.Add(Shower())) { ForwardState = "Show" }, node => node.LocalPosition.X, 10f),
            (other => new AnimatorTriggerOtherWrapper(other.Node.Add(Shower()), "Show"), node => node.LocalPosition.X, 10f),
            (other => new AnimatorOtherByStateNameTriggerWrapper(other.Node.Add(Shower()), "Show"), node => node.LocalPosition.X, 10f),
        ];
        foreach (var (make, read, played) in cases)
        {
            // A new pair for each case keeps one row's result out of the next. Both nodes carry an
            // Image because the colour row reads it from both, and its model needs the other
            // node's Image when it is made.
            var (bound, other) = (new Node("Bound"), new Node("Other"));
            foreach (var node in new[] { bound, other })
                node.Add(new Image());
            // The animator rows add their Animator to the other node inside this call, so the
            // bound node has none that could move it.
            var animation = make(other.Rect);
            animation.Initialize(bound);
            Finish(animation.Forward());

            Assert.Equal(played, read(other));
            Assert.NotEqual(played, read(bound));
        }
    }

    [Fact]
    public void Cancelling_stops_a_tween_where_it_stands_and_ends_the_next_step_as_cancelled()
    {
        // The scale goes from 1 to 2 in one second, so 30 frames bring it to 1.5. The five frames
        // after the cancel would carry a tween that ran on past the tolerance, and they give the
        // handler time to end its task as cancelled instead of playing backward.
        using var source = new CancellationTokenSource();
        var play = new BothWays().Handle(Bound(Grow(1)), source.Token);
        Step(30);
        source.Cancel();
        Step(5);
        Assert.True(play.IsCanceled);
        Assert.Equal(1.5f, _node.LocalScale.X, 0.01f);
    }

    /// <summary>
    /// A step that takes no time would keep the loop inside the first call to Forward for good if
    /// it did not yield between rounds. Destroying the target is what ends the loop here, within a
    /// tenth of a second.
    /// </summary>
    [Fact]
    public void An_endless_loop_of_instant_steps_yields_and_ends_with_its_target()
    {
        var play = Bound(new LoopInfinityAnimation(new ActivateObject())).Forward();
        Step(3);
        Assert.False(play.IsCompleted);
        _node.Destroy();
        Finish(play, 0.1);
    }

    [Fact]
    public void Skip_completes_what_runs_or_else_jumps_to_the_end_asked_for()
    {
        var group = _node.Add(new CanvasGroup());
        var fade = Bound(new FadeAnimationWrapper { Duration = 1, EndValue = 1 });
        var play = fade.Backward();
        // Backward is still running, so the skip completes that one and alpha becomes 0, although
        // the forward end was asked for.
        fade.Skip(AnimationState.Forward);
        Assert.Equal((0, true), (group.Alpha, play.IsCompleted));

        // A play cancelled from the start leaves nothing running, so this skip takes the other
        // branch and jumps to EndValue. Stop names no end to jump to and throws.
        _ = fade.Forward(new CancellationToken(canceled: true));
        fade.Skip(AnimationState.Forward);
        Assert.Equal(1, group.Alpha);
        Assert.Throws<ArgumentOutOfRangeException>(() => fade.Skip(AnimationState.Stop));
    }

    /// <summary>
    /// Initialize logs the missing component without throwing, and Forward hands the failure back
    /// in its task. A caller that drops the task therefore sees nothing but the log line.
    /// </summary>
    [Fact]
    public void A_model_without_its_component_warns_and_fails_through_its_task()
    {
        var play = Bound(new ColorAnimation()).Forward();
        Assert.Equal("[ColorAnimation] Initialize: Component of type Graphic not found", Assert.Single(Logged).Message);
        Assert.True(play.IsFaulted);
    }

    [Fact]
    public void Animator_wrappers_skip_to_the_end_of_a_short_state()
    {
        var animator = _node.Add(Shower());
        foreach (
            var wrapper in new IAnimation[] { new AnimatorWrapper { ForwardState = "Show" }, new AnimatorTriggerWrapper("Show") })
        {
            // The same animator serves both wrappers, so it is reset before each one. Otherwise
            // the second could pass on the state that the first left behind.
            animator.Rebind();
            Bound(wrapper).Skip(AnimationState.Forward);
            // Two frames of ordinary play would cover a small part of the half-second clip, so an
            // X of 10 shows that the wrapper really jumped to the end.
            Step(2);
            Assert.Equal(10, _node.LocalPosition.X);
        }
    }

    /// <summary>
    /// The wrapper holds the animator at speed 0 while its delay lasts. If a cancel did not set the
    /// speed back to 1, whatever played on this animator afterwards would stand still.
    /// </summary>
    [Fact]
    public void A_cancelled_delay_lets_the_animator_run_again()
    {
        using var source = new CancellationTokenSource();
        var animator = _node.Add(Shower());
        _ = Bound(new AnimatorWrapper { ForwardState = "Show", Delay = 1 }).Forward(source.Token);
        Assert.Equal(0, animator.Speed);
        source.Cancel();
        Step();
        Assert.Equal(1, animator.Speed);
    }

    /// <summary>
    /// Show lasts 0.5 seconds, and the 0.2 passed to PlayAsync is added to it. Idle loops, so
    /// waiting for its end would not finish, and just the 0.2 remains. A name that matches no state
    /// returns at once and leaves one log entry.
    /// </summary>
    [Fact]
    public void Awaiting_an_animator_lasts_for_its_clip_and_never_hangs_on_a_missing_state()
    {
        var animator = _node.Add(Shower());
        Assert.Equal(0.5, SecondsOf(animator.SetTriggerByStateNameAsync("Show")), 0.05);
        Assert.Equal(0.5, SecondsOf(animator.SetTriggerAsync("Show")), 0.05);
        Assert.Equal(0.7, SecondsOf(animator.PlayAsync("Show", 0.2f, default)), 0.05);
        Assert.Equal(0.2, SecondsOf(animator.PlayAsync("Idle", 0.2f, default)), 0.05);
        Assert.Equal(0, SecondsOf(animator.SetTriggerByStateNameAsync("Shwo")), 0.05);
        Assert.Contains("Shwo", Assert.Single(Logged).Message);
    }

    /// <summary>
    /// A step counts when its first value lies strictly below the force. Force 3 therefore still
    /// takes the step at 0 and force 4 takes the one at 3, while force 0 has no step below it. The
    /// times of 0.5 and 1.3 are 0.3 more than the fourth values of those steps, 0.2 and 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0.4)]
    [InlineData(3, 0.5)]
    [InlineData(4, 1.3)]
    public void A_shake_takes_the_highest_step_below_its_force_and_keeps_its_authored_values(float force, double seconds)
    {
        var shake = new AdaptiveCameraShake(new(0, 2, 1, 0.2f), new(3, 3, 1, 1), new(6, 4, 1, 2));
        shake.SetImpactForce(force, new DetailedShakeSettingsStrategy());
        Assert.Equal(seconds, SecondsOf(shake.Forward()), 0.02);
        Assert.Equal(1, shake.ImpulseDefinition.AmplitudeGain);
    }

    [Fact]
    public void A_cancelled_shake_gives_back_its_authored_strength()
    {
        var shake = new AdaptiveCameraShake { ImpulseDefinition = { AmplitudeGain = 2 } };
        shake.SetImpactForce(1, new AmplifiedShakeSettingsStrategy());
        // The token is cancelled before the shake starts, the shortest way out of Forward. The
        // gain must be back at 2 even then, or the next shake would start from a changed strength.
        Assert.True(shake.Forward(new CancellationToken(canceled: true)).IsCanceled);
        Assert.Equal(2, shake.ImpulseDefinition.AmplitudeGain);
    }

    /// <summary>
    /// The hidden position is the canvas height plus the rectangle's own height: 1920 + 300 = 2220.
    /// The 540 by 1260 window gives a canvas 2520 high, hence 2820.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 2220)]
    [InlineData(540, 1260, 2820)]
    public void A_rectangle_waits_wholly_beyond_the_top_of_any_window(int width, int height, float hiddenY)
    {
        Display.Resize(width, height);
        // The size has to be set before Bound, because SnapOnInitialize places the rectangle
        // during Initialize and its height enters into the position.
        _node.Size(200, 300);
        var slide = Bound(new ShowFromBehindScreen { SlideSide = SlideAnimation.Down, StartValue = 50, SnapOnInitialize = true });
        Assert.Equal(new Vector2(0, hiddenY), _node.Rect.AnchoredPosition);
        // Half of the height of 300 is taken off to get the lower edge, which must lie above the
        // top of the screen area.
        Assert.True(hiddenY - 150 > Canvas.ScreenArea.Size.Y / 2);

        Finish(slide.Forward());
        Assert.Equal(Vector2.Zero, _node.Rect.AnchoredPosition);
        Finish(slide.Backward());
        Assert.Equal(new Vector2(0, hiddenY), _node.Rect.AnchoredPosition);
        // With nothing running, the skip goes to StartValue, which is not the hidden position
        // where Backward ends.
        slide.Skip(AnimationState.Backward);
        Assert.Equal(new Vector2(0, 50), _node.Rect.AnchoredPosition);
    }

    [Fact]
    public void A_curves_file_lets_a_clip_start_anywhere()
    {
        var curves = "xy".Select(axis => new CurveInfo(
            AnimationCurvesUtility.CurveKey("", typeof(RectTransform), $"m_AnchoredPosition.{axis}"), Curve.Linear(0, 50)));
        var file = ContentFiles.PathOf("curves/TestFly.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, Newtonsoft.Json.JsonConvert.SerializeObject(new[] { new ClipInfo("Fly", [.. curves]) }));
        // Deletes the file when the test leaves this scope, also after a failed assertion, so that
        // later tests do not find it in the content folder.
        using var cleanUp = new Subscription(() => File.Delete(file));

        var clip = new Clip("Fly");
        // Replaces the clip's start of (0, 0) from the file with (7, 9). The end stays at 50 on
        // both axes.
        AnimationCurvesUtility.SetRectPositionKeyframe("TestFly", 0, clip, 0, new Vector2(7, 9), "");
        var play = _node.Size(10).Add(new ClipPlayer(clip)).PlayAsync();
        Assert.Equal(new Vector2(7, 9), _node.Rect.AnchoredPosition);
        Finish(play);
        Assert.Equal(new Vector2(50), _node.Rect.AnchoredPosition);

        // An unknown clip gives null and one log entry, not an exception.
        Assert.Null(AnimationCurvesUtility.GetCurve("TestFly", new Clip("Other"), "", typeof(Node), "x"));
        Assert.Equal("The clip Other was not found in clipCurves!", Assert.Single(Logged).Message);
    }

    private static ScaleAnimation Grow(float seconds) =>
        new() { Duration = seconds, ForwardScale = new(2), BackwardScale = Vector3.One };

    private static Animator Shower() =>
        new(new Clip("Show").MoveX("", (0, 0), (0.5f, 10)), new Clip("Idle").Lasting(3).Looping());

    private T Bound<T>(T animation) where T : IAnimation
    {
        animation.Initialize(_node);
        return animation;
    }

    /// <summary>
    /// The task has already begun when the start time is read. What it did up to then took no
    /// frames, so the difference still covers the whole play.
    /// </summary>
    private double SecondsOf(Task play)
    {
        var start = Clock.Seconds;
        Finish(play);
        return Clock.Seconds - start;
    }
}
