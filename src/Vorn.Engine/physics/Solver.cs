/*
 * Keeps a physics world with one body for each node that Step finds with a non-trigger collider.
 * Each Step first copies the game's state into those bodies, through Write for simulated ones and
 * Carry for the rest, then advances the world and hands pose, velocities and sleep back to the
 * simulated ones. Shapes, friction and motion type are read only when Mirror builds a body, so a
 * later change to them shows after Forget and the next Step.
 */
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vorn.Engine;

/// <summary>Mirrors the solid colliders into the contact solver, one body for each node, and reads the result back.</summary>
internal sealed class Solver : IDisposable
{
    /// <summary>A kinematic body that jumps further than this in one step was placed, and pushes nothing on its way.</summary>
    private const float LongestPush = 1;

    private readonly World _world = new() { SubstepCount = 4, SolverIterations = (8, 4) };
    private readonly Dictionary<Node, (RigidBody Mirror, Rigidbody? Body)> _mirrors = [];

    /// <summary>Drops a node's mirror, which is made anew at the next step.</summary>
    public void Forget(Node node)
    {
        if (_mirrors.Remove(node, out var pair))
            _world.Remove(pair.Mirror);
    }

    public void Step(List<Collider> colliders, Vector3 gravity)
    {
        foreach (var collider in colliders)
        {
            // The first such collider builds the mirror for the whole node; its siblings then find
            // the key and add nothing.
            if (!collider.IsTrigger && !_mirrors.ContainsKey(collider.Node))
                _mirrors[collider.Node] = Mirror(collider.Node);
        }
        foreach (var (node, (mirror, body)) in _mirrors)
        {
            if (body is { IsSimulated: true })
                Write(body, mirror);
            else
                Carry(node, mirror);
        }

        _world.Gravity = gravity;
        _world.Step(Time.FixedDelta, multiThread: false);
        foreach (var (mirror, body) in _mirrors.Values)
        {
            if (body is not { IsSimulated: true })
                continue;

            // With the velocities copied back, the next Write finds them equal to the mirror's
            // unless something else changed them in between.
            body.Advance(mirror.Position, mirror.Orientation);
            (body.Velocity, body.AngularVelocity, body.IsSleeping) = (mirror.Velocity, mirror.AngularVelocity, !mirror.IsActive);
        }
    }

    public void Dispose() => _world.Dispose();

    private static void Write(Rigidbody body, RigidBody mirror)
    {
        if (body.TakeTeleport())
            (mirror.Position, mirror.Orientation) = (body.Pose.Position, body.Pose.Rotation);
        if (!Maths.Approximately(mirror.Mass, body.Mass))
            mirror.SetMassInertia(body.Mass);
        mirror.AffectedByGravity = body.UseGravity;

        // Writing a velocity wakes the body, so an unchanged one is left alone.
        Vector3 twist = JVector.Transform(body.Twist, mirror.Data.InverseInertiaWorld);
        // The twist was turned into a change of spin through the inverse world inertia, so it is
        // cleared here to count for one step only.
        body.Twist = Vector3.Zero;
        if (body.Velocity != (Vector3)mirror.Velocity)
            mirror.Velocity = body.Velocity;
        if (body.AngularVelocity + twist != (Vector3)mirror.AngularVelocity)
            mirror.AngularVelocity = body.AngularVelocity + twist;
    }

    private static void Carry(Node node, RigidBody mirror)
    {
        var move = node.Position - (Vector3)mirror.Position;
        // Smaller turns are not lost: the comparison is with the mirror's last written
        // orientation, so a slow turn adds up until it passes the limit.
        if (Quaternion.Angle(node.Rotation, mirror.Orientation) > 0.1f)
            mirror.Orientation = node.Rotation;

        var pushes = mirror.MotionType == MotionType.Kinematic && move.Length() <= LongestPush;
        if (!pushes && move != Vector3.Zero)
            mirror.Position = node.Position;
        // A push is a velocity that covers the move in exactly one step: 0.1 units at a step of
        // 0.02 s gives 5 units a second. A placed or resting body gets zero, which also ends the
        // previous push.
        var velocity = pushes && move.Length() > 1e-5f ? move / Time.FixedDelta : Vector3.Zero;
        if (velocity != (Vector3)mirror.Velocity)
            mirror.Velocity = velocity;
    }

    private (RigidBody, Rigidbody?) Mirror(Node node)
    {
        var body = node.Get<Rigidbody>();
        var mirror = _world.CreateRigidBody();
        (mirror.Position, mirror.Orientation) = (node.Position, node.Rotation);
        mirror.MotionType = body is null ? MotionType.Static : body.IsSimulated ? MotionType.Dynamic : MotionType.Kinematic;
        foreach (var collider in node.Components.ToArray().Where(PhysicsWorld.IsSolid).Cast<Collider>())
        {
            // The mirror has no scale of its own, so the node's scale goes into the offset.
            var (shape, offset) = (collider.CreateShape(), collider.Center * node.LossyScale);
            mirror.AddShape(offset == Vector3.Zero ? shape : new TransformedShape(shape, (JVector)offset),
                MassInertiaUpdateMode.Preserve);
            (mirror.Friction, mirror.Restitution) = (collider.Friction, collider.Bounciness);
        }
        if (body is { IsSimulated: true })
        {
            body.TakeTeleport();
            (mirror.Position, mirror.Orientation) = (body.Pose.Position, body.Pose.Rotation);
            // Comes after the shapes, because the inertia is worked out from them; adding them
            // left it untouched.
            mirror.SetMassInertia(body.Mass);
            // Drag becomes the share of spin lost per step, held at 1: a drag of 60 at 0.02 s
            // would give 1.2.
            mirror.Damping = (0, Maths.Clamp01(body.AngularDrag * Time.FixedDelta));
            mirror.DeactivationTime = TimeSpan.FromSeconds(0.2);
            mirror.EnableCcd = true;
        }
        return (mirror, body);
    }
}
