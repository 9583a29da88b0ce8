/*
 * Checks the moving scenery of the gold rush on bare nodes, without launching the game: the
 * scrolling wall, the fading dust and the camera's approach. Each test builds its component by
 * hand, starts it and moves time on with StepSeconds, reading positions and rates in between. The
 * tests also put the component back to its start, because the same objects serve more than one
 * visit.
 */
namespace Vorn.Game.Tests;

public sealed class GoldRushSceneryTests : EngineTest
{
    [Fact]
    public void The_far_wall_scrolls_without_a_gap_slows_to_a_halt_and_goes_back_on_reset()
    {
        var scene = new Node("Mine");
        var (first, second) = (scene.Child("Wall").At(3, 1, 10), scene.Child("Copy"));
        var motes = scene.Child("Motes", new ParticleSystem { Rate = 9, Loop = true });
        var wall = first.Add(new GoldRushParallaxBackground
        {
            Speed = 4,
            DuplicateBackground = second,
            DuplicatedCollider = first.Add(new BoxCollider { Size = new Vector3(10, 1, 1), IsTrigger = true }),
            ParticlesSystem = motes,
        });
        wall.Initialize();
        // The copy starts one collider width to the right of the wall: 3 + 10 = 13.
        Assert.Equal(13, second.Position.X);

        wall.StartMove();
        // Eight half seconds at speed 4 cover 16 units, more than the width of 10, so at least one
        // piece has to wrap round. Sorting the two positions keeps the check valid whichever piece
        // leads.
        for (var second_ = 0; second_ < 8; second_++)
        {
            StepSeconds(0.5);
            var xs = new[] { first.Position.X, second.Position.X }.Order().ToArray();
            Assert.Equal(10, xs[1] - xs[0], 2);
            Assert.InRange(xs[0], 3 - 10 - 0.1f, 3);
        }

        wall.StopBackground(1);
        Assert.Equal(0, motes.Rate);
        StepSeconds(0.5);
        var halfway = first.Position.X;
        // Brings the time since the stop to 1.5 seconds, past the stopping time of 1. The further
        // second then proves that the wall is at rest and not just slow.
        StepSeconds(1);
        var stopped = first.Position.X;
        StepSeconds(1);
        Assert.Equal(stopped, first.Position.X);
        Assert.NotEqual(halfway, stopped);

        wall.ResetParallax();
        Assert.Equal((new Vector3(3, 1, 10), 13f, 9f), (first.Position, second.Position.X, motes.Rate));
    }

    [Fact]
    public void Stop_dust_thins_evenly_over_its_time_and_comes_back_on_reload()
    {
        var dust = new Node("Dust").Add(new ParticleSystem { Rate = 40, Loop = true });
        var fader = new Node("Cart").Add(new GoldRushStopParticleController());
        fader.AddParticleToFade(dust, 2);

        var fading = fader.StartFading();
        StepSeconds(1);
        // Half of the 2 seconds has passed, so half of the rate of 40 is left.
        Assert.InRange(dust.Rate, 19, 21);
        StepSeconds(1.5);
        Assert.InRange(dust.Rate, 0, 1);

        fader.Reload();
        Step();
        Assert.Equal(40, dust.Rate);
        Assert.True(fading.IsCompleted);
    }

    [Fact]
    public void The_camera_holds_its_depth_until_its_delay_then_closes_in_and_starts_from_the_same_depth_each_visit()
    {
        var rig = new Node("Rig");
        var camera = rig.Child("Camera").At(0, 1, -10);
        var animator = camera.Add(new GoldRushCameraAnimator
        {
            StartDelay = 0.5f,
            Duration = 1,
            AnimationCurve = Curve.Linear(0, 3),
            AimConstraint = camera.Add(new AimConstraint()),
            PositionConstraint = rig.Add(new PositionConstraint()),
        });

        // The second visit begins with the camera at -7, where the first one left it. Without the
        // reset in Initialize, the check for -10 during the delay would fail.
        for (var visit = 0; visit < 2; visit++)
        {
            animator.Initialize();
            var approach = animator.AnimateCameraAsync();
            StepSeconds(0.4);
            Assert.Equal(-10, camera.LocalPosition.Z, 3);
            Finish(approach, withinSeconds: 2);
            // The curve ends at 3, which is added to the starting depth: -10 + 3 = -7.
            Assert.Equal(new Vector3(0, 1, -7), camera.LocalPosition);
        }
    }
}
