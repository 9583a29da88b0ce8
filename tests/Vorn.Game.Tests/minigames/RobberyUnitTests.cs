/*
 * Checks the walking, following, stopping and fighting of a robbery unit against a real agent and
 * animator on a bare node. Spawn wires the three together with short clips of known length, and
 * the tests then step time and compare positions, clip names and durations. The unit's actions
 * return tasks that end when the action does, except that the chase of a moving target is still
 * running when its test ends.
 */
namespace Vorn.Game.Tests;

public sealed class RobberyUnitTests : EngineTest
{
    /// <summary>
    /// An agent halts this far short of its goal, so arrival is checked as a range and not as an
    /// exact point.
    /// </summary>
    private const float Stopping = 0.2f;

    [Fact]
    public void A_walk_to_where_the_unit_already_stands_ends_once_the_path_is_planned()
    {
        var unit = Spawn("Walker", Vector3.Zero);

        // The goal is 0.1 away, inside the stopping distance of 0.2, so the task has to end
        // without any movement.
        var walk = unit.MoveTo(new Vector3(0.1f, 0, 0));
        Step(2);

        Assert.True(walk.IsCompletedSuccessfully);
        Assert.Equal(Vector3.Zero, unit.Node.Position);
    }

    [Fact]
    public void A_walk_arrives_at_the_agents_speed_and_shows_that_speed_in_tenths()
    {
        var unit = Spawn("Walker", Vector3.Zero);
        var animator = unit.Node.Require<Animator>();

        var walk = unit.MoveTo(new Vector3(7, 0, 0));
        StepSeconds(1);

        Assert.Equal("Move", animator.Current.Name);
        // The animator gets a tenth of the speed: 0.35 stands for 3.5 units a second. At that pace
        // the 7 units take about 2 seconds, so the walk is still under way here.
        Assert.Equal(0.35f, animator.GetFloat("Speed"), 3);
        Finish(walk, 2);
        Assert.InRange(unit.Node.Position.X, 7 - Stopping, 7);
    }

    [Fact]
    public void A_follower_turns_towards_a_moving_target_only_every_half_second()
    {
        var follower = Spawn("Follower", Vector3.Zero);
        var target = Spawn("Target", new Vector3(0, 0, 30));
        var agent = follower.Node.Require<NavMeshAgent>();
        var aims = new List<Vector3>();

        var chase = follower.Follow(target);
        for (var frame = 0; frame < 60; frame++)
        {
            target.Node.Position += new Vector3(0.1f, 0, 0);
            Step();
            // Records a destination only when it differs from the last one. The target moves in
            // each frame, so aiming anew each time would give about 60 entries instead of 2 or 3.
            if (aims.Count == 0 || aims[^1] != agent.Destination)
                aims.Add(agent.Destination);
        }

        Assert.False(chase.IsCompleted);
        Assert.InRange(aims.Count, 2, 3);
    }

    [Fact]
    public void Stopping_leaves_the_unit_free_to_take_its_next_walk()
    {
        var unit = Spawn("Walker", Vector3.Zero);
        var agent = unit.Node.Require<NavMeshAgent>();
        // Set beforehand, so that the later check proves that Stop itself clears the flag. An
        // agent left stopped would not take the next walk.
        agent.IsStopped = true;

        Finish(unit.Stop());

        Assert.False(agent.IsStopped);
        Assert.Equal("Idle", unit.Node.Require<Animator>().Current.Name);
        Finish(unit.MoveTo(new Vector3(0, 0, 3)), 2);
        Assert.InRange(unit.Node.Position.Z, 3 - Stopping, 3);
    }

    [Fact]
    public void Attacking_cheering_and_losing_each_last_their_animation()
    {
        var unit = Spawn("Fighter", Vector3.Zero);

        // The three acts run one after another on the same unit, so each also has to start
        // properly from the state in which the last one ended.
        foreach (var (act, seconds) in new (Func<Task>, double)[] { (unit.Attack, 0.6), (unit.Win, 0.4), (unit.Lose, 0.8) })
        {
            var start = Clock.Seconds;
            Finish(act(), 2);
            Assert.InRange(Clock.Seconds - start, seconds - 0.05, seconds + 0.1);
        }
    }

    private RobberyUnit Spawn(string name, Vector3 position)
    {
        var node = new Node(name) { Position = position };
        var agent = node.Add(new NavMeshAgent { StoppingDistance = Stopping });
        var animator = node.Add(new Animator());
        // The state names must match the clip names below. Losing is the exception: it fires the
        // trigger "Lose", which leads to the clip "Fall".
        return node.Add(new RobberyUnit
        {
            MeshAgent = agent,
            Animator = animator,
            Controller = new AnimatorController(
                new Clip("Idle").Lasting(1).Looping().Initial(),
                new Clip("Move").Lasting(1).Looping(),
                new Clip("Attack").Lasting(0.6f),
                new Clip("Cheer").Lasting(0.4f),
                new Clip("Fall").Lasting(0.8f).On("Lose")),
            MoveState = "Move",
            AttackState = "Attack",
            IdleState = "Idle",
            WinIdleState = "Cheer",
            LoseTrigger = "Lose",
            VelocityName = "Speed",
        });
    }
}
