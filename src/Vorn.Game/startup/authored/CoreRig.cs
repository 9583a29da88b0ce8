namespace Vorn.Initialization;

/// <summary>The cameras and the sun of the core scene, with the services that hold them.</summary>
public static class CoreRig
{
    public static CameraService Cameras(MainCanvas canvas)
    {
        var scene = canvas.Node.Parent;
        return canvas.Child(nameof(CameraService), new CameraService
        {
            MainCamera = new Node("MainCamera", scene).Add(new Camera()).With(new CameraBrain { DefaultBlendTime = 0.8f }),
            MapCamera = new Node("MapCamera", scene).Add(new Camera { Depth = 1, Enabled = false }),
        });
    }

    public static LightService Lights(Node host)
    {
        var sun = host.Child("MainLight", new Light());
        var lights = host.Child(nameof(LightService), new LightService { MainLight = sun });

        // Through the service, so that even the first change of mood has something to return to.
        lights.SetSettings(LightSetups.Day);
        return lights;
    }
}
