/*
 * Checks rigid bodies, triggers and rays in a small world that a test builds from nodes and then
 * steps. Floor has its top at y = 0 and Disc is 0.1 high, so a disc at rest has its centre at
 * 0.05. Expected positions come from simple mechanics, with tolerances for the solver and the
 * fixed steps.
 */
namespace Vorn.Engine.Tests;

public sealed class PhysicsTests : EngineTest
{
    private static void Floor() => new Node("Floor").At(0, -0.5f, 0).Add(new BoxCollider { Size = new(20, 1, 20) });

    private static Rigidbody Disc(float height) =>
        new Node("Disc").At(0, height, 0).With(new CylinderCollider { Height = 0.1f }).Add(new Rigidbody());

    [Fact]
    public void A_dropped_disc_comes_to_rest_and_a_push_off_centre_wakes_and_spins_it()
    {
        Floor();
        var disc = Disc(3);
        StepSeconds(3);
        Assert.True(disc.IsSleeping);
        Assert.Equal(0.05f, disc.Node.Position.Y, 0.02f);

        // The push acts at +x and points up, so it turns the disc about +z.
        disc.AddForceAtPosition(Vector3.UnitY * 5, disc.Node.Position + Vector3.UnitX * 0.1f, ForceMode.Impulse);
        StepSeconds(0.3);
        Assert.True(disc.Node.Position.Y > 0.5f);
        Assert.True(disc.AngularVelocity.Z > 1);
    }

    [Fact]
    public void A_kinematic_body_stays_put_and_a_live_one_can_be_teleported()
    {
        Floor();
        var disc = Disc(3);
        disc.IsKinematic = true;
        StepSeconds(1);
        Assert.Equal(3, disc.Node.Position.Y);

        disc.IsKinematic = false;
        StepSeconds(2);
        // By now the disc has landed, after a fall of about 0.8 s. Writing the node's position
        // must move the body and set it falling again from there.
        disc.Node.Position = new Vector3(4, 2, 0);
        StepSeconds(2);
        Assert.True(Vector3.Distance(new Vector3(4, 0.05f, 0), disc.Node.Position) < 0.05f);
    }

    [Fact]
    public void A_moving_kinematic_body_pushes_a_sleeping_one()
    {
        Floor();
        var disc = Disc(0.05f);
        var pusher = new Node("Pusher").At(-2, 0.5f, 0).With(new BoxCollider()).With(new Rigidbody { IsKinematic = true });
        // Gives the disc time to fall asleep, so that the pusher has to wake it.
        StepSeconds(1);
        for (var i = 0; i < 150; i++)
        {
            pusher.Position += Vector3.UnitX * 0.02f;
            Step();
        }
        // The pusher goes 150 * 0.02 = 3, from -2 to 1. The disc ends about 1 ahead of it, half
        // the box and the disc's radius.
        Assert.InRange(disc.Node.Position.X, 1.9f, 2.4f);
    }

    [Fact]
    public void A_body_without_a_collider_flies_through_everything()
    {
        Floor();
        var shard = new Node("Shard").Add(new Rigidbody { Velocity = Vector3.UnitX });
        StepSeconds(1);
        // In free fall for 1 s the shard drops 9.8 / 2 = 4.9, right through the floor, and drifts
        // 1 along x.
        Assert.True(Vector3.Distance(new Vector3(1, -4.9f, 0), shard.Node.Position) < 0.25f);
    }

    [Fact]
    public void A_trigger_reports_each_entry_once()
    {
        var trigger = new Node("Zone").Add(new BoxCollider { IsTrigger = true });
        var ball = new Node("Ball").Add(new SphereCollider());
        var entered = new List<Collider>();
        trigger.TriggerEntered += entered.Add;
        // Far, touching, deeper in, out, and in from the other side: moving from 0.8 to 0 stays
        // inside and is no new entry, so two remain.
        foreach (var x in new[] { 3, 0.8f, 0, 3, -0.8f })
        {
            ball.At(x, 0, 0);
            Step(3);
        }
        Assert.Equal([ball, ball], entered);
    }

    [Fact]
    public void A_ray_hits_the_nearest_collider_in_reach_on_its_layers()
    {
        var far = new Node("Far") { Layer = 3 }.At(0, 0, 10).Add(new BoxCollider());
        var near = new Node("Near").At(0, 0, 5).Scaled(2).Add(new SphereCollider());
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ * 7);

        Assert.Same(near, Physics.Raycast(ray)?.Collider);
        // The distance is in world units although the direction has a length of 7: the sphere at 5
        // is scaled to a radius of 1, so the hit is at 4.
        Assert.Equal(4, Physics.Raycast(ray)!.Value.Distance, 0.01f);
        Assert.Same(far, Physics.Raycast(ray, layerMask: 1 << 3)?.Collider);
        // The nearest surface is at 4, beyond a reach of 3.
        Assert.Null(Physics.Raycast(ray, maxDistance: 3));
    }
}
