/*
 * Gives a location its single camera, placing it in the container on each request, so that a
 * priority set next reaches it.
 */
namespace Vorn.Cities;

/// <summary>A location with one camera of its own.</summary>
public abstract class FixedCameraMiniGame : MiniGameContainer
{
    public required VirtualCamera VirtualCamera { private get; init; }

    public VirtualCamera GetFixedVirtualCamera() => VirtualCamera;

    public override VirtualCameraContainer GetCameraContainer()
    {
        CameraContainer.SetVirtualCamera(VirtualCamera);
        return CameraContainer;
    }
}
