namespace Vorn.Arena;

/// <summary>The two cameras of a duel's split screen: the bot's half on the left, the player's on the right.</summary>
public sealed class ArenaCameraSpawner : IInitializable
{
    public const float CameraWidth = 0.5f;

    /// <summary>The share of the screen's height under the duel's HUD.</summary>
    public const float CameraHeight = 0.822f;

    /// <summary>How far the bot's city stands from the player's.</summary>
    public static readonly Vector3 DuelOffset = new(2000, 0, 0);

    private static readonly Rect LeftViewRect = new(0, 0, CameraWidth, CameraHeight);
    private static readonly Rect RightViewRect = new(CameraWidth, 0, CameraWidth, CameraHeight);

    public Camera? LeftCamera { get; private set; }
    public Camera? RightCamera { get; private set; }

    public void Initialize()
    {
    }

    /// <summary>Copies the main camera twice; a second later the left copy moves over to the bot's city.</summary>
    public async Task DublicateCamera()
    {
        var cameras = await ServiceLocator.GetOrWaitInitializedAsync<CameraService>();
        var main = cameras.GetMainCamera();
        LeftCamera = Copy(main, "ArenaLeftCamera", LeftViewRect);
        RightCamera = Copy(main, "ArenaRightCamera", RightViewRect);

        // The main camera is still gliding to the table: the copies take its pose once it has settled.
        await Wait.Seconds(1);
        foreach (var camera in (Camera?[])[LeftCamera, RightCamera])
        {
            if (camera is { IsDestroyed: false })
                (camera.Node.Position, camera.Node.Rotation) = (main.Node.Position, main.Node.Rotation);
        }
        if (LeftCamera is { IsDestroyed: false } left)
            left.Node.Position += DuelOffset;
    }

    public void EnableCameras()
    {
        foreach (var camera in (Camera?[])[LeftCamera, RightCamera])
        {
            if (camera is { IsDestroyed: false })
                camera.Enabled = true;
        }
    }

    public void DeleteAll()
    {
        foreach (var camera in (Camera?[])[LeftCamera, RightCamera])
        {
            if (camera is { IsDestroyed: false })
                camera.Node.Destroy();
        }
        (LeftCamera, RightCamera) = (null, null);
    }

    /// <summary>
    /// A half is narrower than the screen, so the copy opens its vertical angle until, widened for its turn, it sees as
    /// wide as the main camera.
    /// </summary>
    private static Camera Copy(Camera main, string name, Rect viewport)
    {
        var halfAspect = SplitScreenFocus.FocusSize * Display.Width / (viewport.Height * Display.Height);
        var horizontal = CameraService.CalcVerticalFov(main.FieldOfView, 1 / Display.Aspect);
        var camera = new Camera
        {
            FieldOfView = CameraService.CalcVerticalFov(horizontal, halfAspect),
            NearClip = main.NearClip,
            FarClip = main.FarClip,
            CullingMask = main.CullingMask,
            Depth = main.Depth,
            Viewport = viewport,
            Enabled = false,
        };
        var node = new Node(name).With(camera);
        node.Position = main.Node.Position;
        node.Rotation = main.Node.Rotation;
        return camera;
    }
}
