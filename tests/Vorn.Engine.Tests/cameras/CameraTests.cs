/*
 * Checks a camera's projection and the brain that moves it between virtual cameras. The
 * constructor puts both on one node, and Offer adds a virtual camera with a priority. Engine steps
 * let the brain move the node, so the tests after the first read the outcome from its position.
 */
namespace Vorn.Engine.Tests;

public sealed class CameraTests : EngineTest
{
    private readonly Camera _camera = new();
    private readonly CameraBrain _brain = new() { DefaultBlendTime = 1 };

    public CameraTests() => new Node("Camera").With(_camera).With(_brain);

    [Fact]
    public void Screen_points_agree_with_what_is_drawn_and_convert_back()
    {
        _camera.At(1, 5, -9).Turned(25, 10, 0);
        var point = new Vector3(3, 1, 2);

        var screen = _camera.WorldToScreenPoint(point);

        var drawn = Vector4.Transform(point, _camera.View.ViewProjection);
        // Dividing by W gives -1 to 1 across the view; adding one and halving makes that 0 to 1,
        // so 0 lands in the middle of the display.
        Assert.True(
            Vector2.Distance(screen.XY, (new Vector2(drawn.X, drawn.Y) / drawn.W + Vector2.One) / 2 * Display.Size) < 0.01f);
        Assert.True(Vector3.Distance(point, _camera.ScreenToWorldPoint(screen)) < 1e-3f);
    }

    [Fact]
    public void The_first_camera_cuts_and_the_newest_of_equals_is_blended_to()
    {
        var first = Offer(x: 2, priority: 10);
        var second = Offer(x: 10, priority: 0);
        Step();
        Assert.Equal((2, false), (_camera.Node.Position.X, _brain.IsBlending));

        second.Priority = 10;
        // Asked before any step, so the changed priority has to count at once.
        Assert.True(_brain.IsBlending);
        StepSeconds(0.5);
        // Half of the one-second blend from 2 to 10 is 6.
        Assert.Equal(6, _camera.Node.Position.X, tolerance: 0.3f);
        Assert.True(_brain.IsLiveInBlend(first));

        StepSeconds(0.6);
        Assert.Equal((10, false), (_camera.Node.Position.X, _brain.IsBlending));
    }

    [Fact]
    public void A_blend_ends_even_when_time_stands_still_and_its_target_is_destroyed()
    {
        Offer(x: 2, priority: 1);
        Step();
        Offer(x: 10, priority: 2).Node.Destroy(0.2f);
        StepSeconds(0.3);

        // With scaled time stopped, the blend back to 2 can end only if it runs on unscaled time.
        Time.Scale = 0;
        StepSeconds(1.1);

        Assert.Equal((2, false), (_camera.Node.Position.X, _brain.IsBlending));
    }

    [Fact]
    public void A_shake_keeps_the_gain_it_started_with_and_leaves_the_camera_where_it_was()
    {
        Offer(x: 0, priority: 1);
        var shake = new ImpulseDefinition();
        shake.CreateEvent(-Vector3.UnitY);
        // Set only after the event, so the running shake must still move the camera.
        shake.AmplitudeGain = 0;

        Step(2);
        Assert.NotEqual(Vector3.Zero, _camera.Node.Position);
        StepSeconds(shake.TimeEnvelope.Duration);
        Assert.Equal(Vector3.Zero, _camera.Node.Position);
    }

    private static VirtualCamera Offer(float x, int priority) =>
        new Node("View").Add(new VirtualCamera { Priority = priority }).At(x, 0, 0);
}
