/*
 * Checks things that move or live by the frame: particle flights and their events, a follower on a
 * spline, and the pool of node instances. Event tests subscribe before the start and compare what
 * was heard after stepping. Pool tests watch the identity of instances and whether a destroyed one
 * can be collected. _node is the flight, the follower or the parent, depending on the test.
 */
namespace Vorn.Engine.Tests;

public sealed class ParticleTests : EngineTest
{
    private readonly Node _node;

    public ParticleTests() => _node = new Node("Thing");

    /// <summary>
    /// The count is the burst, plus rate times duration, plus the number spread over the duration:
    /// 20 * 0.5 = 10, and 2 + 7 = 9. A duration of 0 still sends all 7, and a flight with nothing
    /// to send sends one, so that whoever waits for an arrival hears it.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0, 0.5f, 5)]
    [InlineData(0, 20, 0, 0.5f, 10)]
    [InlineData(2, 0, 7, 0.5f, 9)]
    [InlineData(0, 0, 7, 0, 7)]
    [InlineData(0, 0, 0, 0.5f, 1)]
    public void A_flight_reports_every_arrival_and_never_goes_empty(
        int burst, float rate, float overDuration, float duration, int expected)
    {
        var heard = "";
        var flight =
            _node.Add(new ParticleImage { Burst = burst, Rate = rate, RateOverDuration = overDuration, Duration = duration });
        flight.Attractor = new Node("Counter");
        flight.FirstParticleFinished += () => heard += "[";
        flight.AnyParticleFinished += () => heard += ".";
        flight.LastParticleFinished += () => heard += "]";

        Finish(flight.PlayAsync(), 2);
        Assert.Equal($"[{new string('.', expected)}]", heard);
    }

    [Fact]
    public void A_flight_that_is_cut_short_still_ends()
    {
        var ends = 0;
        var flight = _node.Add(new ParticleImage { Burst = 3 });
        flight.LastParticleFinished += () => ends++;
        flight.Play();
        Step(5);
        _node.Destroy();
        Step(3);
        // Destroying the node ends the flight, and the steps after it must not report the end
        // again.
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_follower_keeps_its_pace_and_passes_each_trigger_once_a_lap()
    {
        var (crossings, laps) = (0, 0);
        var square = new Spline(
            [new(0, 0, 0), new(0, 0, 9), new(3, 0, 9), new(3, 0, 0)], isClosed: true)
        { Triggers = [new(0), new(0.5)] };
        var follower = _node.Add(
            new SplineFollower { Spline = new Node("Road").Add(square), IsFollowing = true, Loops = true, Percent = 0 });
        // A lap takes 4 s or 240 frames, so 500 frames hold two laps and a little more.
        follower.Speed = square.Length / 4;
        follower.EndReached += () => laps++;
        foreach (var trigger in square.Triggers)
            trigger.Crossed += _ => crossings++;

        for (var frame = 0; frame < 500; frame++)
        {
            var before = _node.Position;
            Step();
            Assert.Equal(follower.Speed / 60, Vector3.Distance(before, _node.Position), 0.005f);
            // The node faces the way it goes, within about 26 degrees, even on the corners.
            Assert.True(Vector3.Dot(_node.Forward, (_node.Position - before).Normalized) > 0.9f);
        }
        // Two triggers in two laps make four crossings: starting on the trigger at 0 does not
        // count as passing it.
        Assert.Equal((4, 2), (crossings, laps));
    }

    [Fact]
    public void A_pool_reuses_instances_and_ignores_a_stale_return()
    {
        var template = new Template<Node>("Coin", node => node.Scaled(2));
        var coin = Pool.Spawn(template, _node).Scaled(0);
        Pool.Despawn(coin, delay: 1);
        Pool.DespawnAll(template);
        Assert.False(coin.Active);

        // The same node comes back with the template's scale of 2, not the 0 of its last use.
        Assert.Same(coin, Pool.Spawn(template, _node));
        Assert.NotSame(coin, Pool.Spawn(template, _node));
        // Goes past the 1 s delay of the first return, which belongs to the coin's earlier use and
        // must not take it back now.
        StepSeconds(1.5);
        Assert.Equal((true, 2), (coin.Active, coin.LocalScale.X));
    }

    [Fact]
    public void A_pooled_instance_destroyed_with_its_scene_is_let_go_at_once()
    {
        var template = new Template<Node>("Coin", node => node);
        var table = new Node("Table");
        var coin = SpawnAndForget(template, table);
        Step();
        table.Destroy();
        Step();
        // The second collection takes what finalizers had kept alive during the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(coin.TryGetTarget(out _), "the pool still holds the destroyed coin");
    }

    /// <summary>
    /// Kept out of line so that no strong reference to the coin lingers in the test's own frame,
    /// where it could keep the coin alive through the collections.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference<Node> SpawnAndForget(Template<Node> template, Node parent) => new(Pool.Spawn(template, parent));
}
