/*
 * Checks tweens over whole frames of 1/60 s: eases and curves, loops, sequences, rotation, paths,
 * and how they end when cut short or when a callback throws. Most tests start a tween on the
 * shared node, step to a chosen time and compare x with a value worked out by hand. Ends are
 * compared exactly, points on the way with a tolerance. Errors in callbacks do not leave Step;
 * TakeExceptions hands them over.
 */
namespace Vorn.Engine.Tests;

public sealed class TweenTests : EngineTest
{
    private readonly Node _node;

    public TweenTests() => _node = new Node("Thing");

    private float X => _node.LocalPosition.X;

    [Fact]
    public void Eases_land_on_their_ends_without_jumps()
    {
        // Reads the eases by reflection, so a new public field is covered without touching the
        // test; Step and Pulse are left out.
        var eases = typeof(Ease).GetFields().Where(field => field.Name is not (nameof(Ease.Step) or nameof(Ease.Pulse)));
        Assert.All(eases, field =>
        {
            var ease = (Ease)field.GetValue(null)!;
            Assert.Equal((0, 1), (ease.Evaluate(0), ease.Evaluate(1)));
            // Neighbouring samples are 0.001 apart, so a change above 0.05 between them counts as
            // a jump.
            Assert.All(
                Enumerable.Range(0, 1000), i => Assert.Equal(ease.Evaluate(i / 1000f), ease.Evaluate((i + 1) / 1000f), 0.05f));
        });
    }

    [Fact]
    public void Curves_wrap_step_and_honour_weights()
    {
        var line = Curve.Linear(0, 10, duration: 2);
        // 2.5 is 0.5 past the end. Clamped that gives 10, looped it is the value at 0.5, which is
        // 2.5, and going back and forth the value at 1.5, which is 7.5.
        Assert.Equal(10, line.Evaluate(2.5f));
        line.PostWrapMode = WrapMode.Loop;
        Assert.Equal(2.5f, line.Evaluate(2.5f), 1e-4f);
        line.PostWrapMode = WrapMode.PingPong;
        Assert.Equal(7.5f, line.Evaluate(2.5f), 1e-4f);

        // An infinite tangent makes a step: the first value holds until the next key is reached.
        Assert.Equal(0, new Curve(new Keyframe(0, 0, OutTangent: float.PositiveInfinity), new Keyframe(1, 1)).Evaluate(0.9f));
        // The long weight holds the curve close to the first key, so it has risen little by the
        // middle.
        var lingering = new Curve(new Keyframe(0, 0, OutWeight: 0.9f, WeightedMode: WeightedMode.Out), new Keyframe(1, 1));
        Assert.InRange(lingering.Evaluate(0.5f), 0.05f, 0.25f);
    }

    [Theory]
    [InlineData(LoopMode.Restart, 2.5f, 10)]
    [InlineData(LoopMode.Yoyo, 7.5f, 0)]
    [InlineData(LoopMode.Incremental, 12.5f, 20)]
    public void Loops_after_its_delay(LoopMode mode, float inSecondPass, float atEnd)
    {
        var tween = _node.LocalMoveXTo(10, 1).Eased(Ease.Linear).Looped(2, mode).Delayed(0.5f);
        // 105 frames are 1.75 s; less the single delay of 0.5 s, that is 0.25 s into the second
        // pass. The 45 that follow end exactly at 0.5 + 2 * 1 s.
        Step(105);
        Assert.Equal(inSecondPass, X, 0.01f);
        Step(45);
        Assert.Equal((atEnd, false), (X, tween.IsActive));
    }

    [Fact]
    public void An_interrupted_await_ends_normally_where_the_tween_stands()
    {
        using var source = new CancellationTokenSource();
        // Cancelling must stay last, since the source is shared and would stop the tweens of the
        // later rounds at once.
        Action<Node>[] interruptions = [node => node.KillTweens(), node => node.Destroy(), _ => source.Cancel()];
        foreach (var interrupt in interruptions)
        {
            var node = new Node("Other");
            var task = node.LocalMoveXTo(10, 1).OnComplete(() => Assert.Fail("It must not complete.")).AsTask(source.Token);
            Step(10);
            interrupt(node);
            Finish(task, 0.1);
            Assert.InRange(node.LocalPosition.X, 1, 5);
        }
        // With a token already cancelled before the start, the task is cancelled instead of ending
        // normally.
        Assert.True(_node.LocalMoveXTo(10, 1).AsTask(source.Token).IsCanceled);
    }

    [Fact]
    public void A_sequence_chains_from_where_each_step_ended_and_repeats_its_calls()
    {
        var calls = 0;
        var sequence = Tween.Sequence()
            .Append(_node.LocalMoveXTo(10, 0.5f)).Join(_node.ScaleTo(2, 0.25f))
            .AppendCallback(() => calls++)
            .Append(_node.LocalMoveXTo(5, 0.5f).Relative())
            .Looped(2);
        Step(30);
        Assert.Equal((10, 2, 1), (X, _node.LocalScale.X, calls));
        Step(31);
        // Frame 61 is just inside the second pass, which starts again from 0, not from 15.
        Assert.InRange(X, 0, 1);

        _node.CompleteTweens();
        // Completing runs the rest of the sequence, with the second call and the relative step: 10
        // + 5 = 15.
        Assert.Equal((15, 2, false), (X, calls, sequence.IsActive));
    }

    /// <summary>
    /// The shortest way to 350 is 10 degrees back, halfway -5 or 355; the long way is 350 forward,
    /// halfway 175.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Shortest, 355)]
    [InlineData(RotateMode.Beyond360, 175)]
    public void Turns_the_way_it_is_told(RotateMode mode, float halfway)
    {
        _node.LocalRotateTo(new Vector3(0, 0, 350), 1, mode).Eased(Ease.Linear);
        Step(30);
        Assert.Equal(halfway, _node.LocalEulerAngles.Z, 0.1f);
    }

    [Fact]
    public void Punches_shakes_and_counts_end_exactly()
    {
        var shown = 0UL;
        _node.PunchScale(Vector3.One, 0.5f);
        _node.ShakePosition(Vector3.One, 0.5f);
        // A double cannot hold this end value, so the count must land on the given number and not
        // on a computed one.
        Tween.Count(0UL, ulong.MaxValue - 1, 0.5f, value => shown = value);
        Step(8);
        Assert.NotEqual(Vector3.Zero, _node.LocalPosition);
        Step(22);
        Assert.Equal((Vector3.One, Vector3.Zero, ulong.MaxValue - 1), (_node.LocalScale, _node.LocalPosition, shown));
    }

    [Fact]
    public void A_path_is_followed_round_its_corner_and_a_failing_callback_names_the_node()
    {
        var path = new Node("Path").Add(new Spline([Vector3.Zero, Vector3.UnitX, new Vector3(1, 1, 0)]));
        _node.MoveAlong(path, 1).Eased(Ease.Linear).OnComplete(() => throw new InvalidOperationException());
        Step(30);
        // Both legs are 1 long, so half the time brings the node to the corner.
        Assert.Equal(0, Vector3.Distance(Vector3.UnitX, _node.Position), 0.01f);
        Step(31);
        Assert.Equal(0, Vector3.Distance(new Vector3(1, 1, 0), _node.Position), 0.01f);
        Assert.Contains("Thing", Assert.Single(TakeExceptions()).Message);
    }

    [Fact]
    public void A_failing_tween_is_logged_once_and_releases_its_awaiter()
    {
        var task = Tween.Value(0, 1, 1, _ => throw new InvalidOperationException()).On(_node).AsTask();
        Step(3);
        Assert.True(task.IsCompletedSuccessfully);
        // The setter would throw on each of the three frames; one entry shows that the first
        // failure stopped the tween.
        Assert.Contains("Thing", Assert.Single(TakeExceptions()).Message);
    }
}
