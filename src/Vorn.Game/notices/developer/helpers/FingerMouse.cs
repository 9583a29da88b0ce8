namespace Vorn.Notices;

/// <summary>A finger that follows the pointer 5 units in front of the main camera, pressed while the pointer is.</summary>
public sealed class FingerMouse : Component
{
    /// <summary>World units in front of the camera.</summary>
    private const float Depth = 5;

    public required Node FingerDown { private get; init; }
    public required Node FingerUp { private get; init; }

    protected override void OnUpdate()
    {
        if (Camera.Main is { } camera)
            Node.Position = camera.ScreenToWorldPoint(new Vector3(Pointer.Position, Depth));
        FingerDown.Active = Pointer.IsDown;
        FingerUp.Active = !Pointer.IsDown;
    }
}
