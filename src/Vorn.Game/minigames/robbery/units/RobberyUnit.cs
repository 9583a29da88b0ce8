/*
 * Joins the walking of NavMeshAgent to an Animator: the agent moves the node, while this unit
 * picks the state to play and feeds it the speed. MoveTo and Follow set a destination, sit out the
 * planning frame, play the move state and then run Walk once a frame until the unit is near
 * enough. Stop ends a walk by making the unit's own position the destination, and Lose builds on
 * it.
 */
namespace Vorn.MiniGames;

/// <summary>A walking character of the robbery's scenery, with moves for walking, striking, cheering and losing.</summary>
public sealed class RobberyUnit : NavMeshUnit
{
    /// <summary>The walking speed parameter is the agent's speed in these units.</summary>
    private const float SpeedDivisor = 10;

    public required Animator Animator { private get; init; }
    public required AnimatorController Controller { private get; init; }

    /// <summary>Seconds between turns towards a unit that is being followed.</summary>
    public float FollowUpdateInterval { private get; init; } = 0.5f;

    public required string MoveState { private get; init; }
    public required string AttackState { private get; init; }
    public required string IdleState { private get; init; }
    public required string WinIdleState { private get; init; }
    public required string LoseTrigger { private get; init; }
    public required string VelocityName { private get; init; }

    public static IReadOnlyList<string> GetNames() => [];

    public static IReadOnlyList<string> GetFloats() => [];

    public static IReadOnlyList<string> GetTriggers() => [];

    public override async Task MoveTo(Vector3 position)
    {
        MeshAgent.Destination = position;
        await WhilePathPending();
        Animator.Play(MoveState);
        // The end is read from the agent each frame, not from the argument, so a destination
        // changed on the way, as Stop does, also decides when this returns.
        while (Vector3.Distance(Node.Position, MeshAgent.PathEndPosition) >= MeshAgent.StoppingDistance)
            await Walk();
    }

    public async Task Follow(RobberyUnit target)
    {
        MeshAgent.Destination = target.Node.Position;
        await WhilePathPending();
        Animator.Play(MoveState);
        var countdown = FollowUpdateInterval;
        while (Vector3.Distance(Node.Position, target.Node.Position) >= MeshAgent.StoppingDistance)
        {
            await Walk();
            countdown -= Time.Delta;
            if (countdown > 0)
                continue;

            // Each new destination costs the agent one update of standing still, so aiming afresh
            // every frame would keep it from moving at all.
            countdown = FollowUpdateInterval;
            MeshAgent.Destination = target.Node.Position;
        }
    }

    public Task Attack() => Animator.PlayAsync(AttackState, DestroyToken);

    public Task Win() => Animator.PlayAsync(WinIdleState, DestroyToken);

    public override Task Stop()
    {
        Animator.Play(IdleState);
        MeshAgent.Destination = Node.Position;
        return base.Stop();
    }

    public async Task Lose()
    {
        await Stop();
        await Animator.SetTriggerAsync(LoseTrigger, DestroyToken);
    }

    public void SetAgentRadius(float radius) => MeshAgent.Radius = radius;

    protected override void OnCreated() => Animator.Controller = Controller;

    private Task Walk()
    {
        // At a speed of 3.5 the parameter is 3.5 / 10 = 0.35. It shows the velocity from before
        // the next line renews it.
        Animator.SetFloat(VelocityName, MeshAgent.Velocity.Length() / SpeedDivisor);
        MeshAgent.Velocity = MeshAgent.DesiredVelocity;
        return Wait.NextFrame(DestroyToken).AsTask();
    }
}
