namespace Vorn.Cities;

/// <summary>Keeps a location's priority on whichever camera it is using.</summary>
public sealed class VirtualCameraContainer
{
    public VirtualCamera? Camera { get; private set; }

    public int Priority
    {
        get;
        set
        {
            field = value;
            Camera?.Priority = value;
        }
    }

    public void SetVirtualCamera(VirtualCamera camera)
    {
        Camera = camera;
        camera.Priority = Priority;
    }
}
