/*
 * Checks camera switching and field of view on a CameraService with bare nodes in place of the
 * game's scenes. The constructor places one active view, StartService adds the main camera with
 * its brain, and the tests then step time by hand.
 */
namespace Vorn.Game.Tests;

public sealed class CameraServiceTests : ServiceTest
{
    private readonly VirtualCamera _view = new() { FieldOfView = 60, Priority = 1 };

    public CameraServiceTests() => new Node("View").Add(_view);

    [Fact]
    public void Switching_cameras_waits_for_the_one_blend()
    {
        StartService();
        var other = new Node("Other").Add(new VirtualCamera { BlendTime = 2 });

        // Both changes belong to one switch, so they share a single two-second blend: unfinished
        // at 1.9 seconds, done within the next 0.2.
        var switches = Task.WhenAll(CameraRigUtility.SetActive(other, true), CameraRigUtility.SetActive(_view, false));
        StepSeconds(1.9);

        Assert.Equal((2, false), (CameraRigUtility.CurrentBlendTime, switches.IsCompleted));
        Finish(switches, withinSeconds: 0.2);
        Finish(CameraRigUtility.WaitForBlend(), withinSeconds: 0.03);
    }

    [Fact]
    public void A_field_of_view_change_lands_exactly_or_stays_where_it_was_cancelled()
    {
        var service = StartService();
        Finish(service.SmoothCameraFovChangeAsync(40, 0, default));
        Assert.Equal(40, _view.FieldOfView);

        using var cancel = new CancellationTokenSource();
        var change = service.SmoothCameraFovChangeAsync(80, 1, cancel.Token);
        StepSeconds(0.5);
        cancel.Cancel();

        Assert.ThrowsAny<OperationCanceledException>(() => Finish(change));
        // Half of a one-second change from 40 to 80 is 60, and cancelling leaves it there.
        Assert.Equal(60, _view.FieldOfView, tolerance: 1);
    }

    /// <summary>
    /// With 0 the width is kept: at 1200 instead of 960, tan(30°) × 1.25 gives a half angle of
    /// about 35.8°, so 71.6. With 1 the height is kept and the angle stays 60.
    /// </summary>
    [Theory]
    [InlineData(0, 960, 60)]
    [InlineData(0, 1200, 71.6f)]
    [InlineData(1, 1200, 60)]
    public void A_taller_screen_keeps_the_width_or_the_height(float widthOrHeight, int height, float expected)
    {
        Display.Resize(540, height);

        Assert.Equal(
            expected, StartService(widthOrHeight).AdjustVirtualCameraPerspectiveFovResolutionBased(_view), tolerance: 0.1f);
    }

    private CameraService StartService(float widthOrHeight = 0)
    {
        var camera = new Node("Main").Add(new Camera()).With(new CameraBrain());
        var service = Start(new CameraService { MainCamera = camera, MapCamera = camera, WidthOrHeight = widthOrHeight });
        Step();
        return service;
    }
}
