namespace Vorn.UI;

/// <summary>Finds the point of the interface that covers a point of the 3D scene.</summary>
public static class UICameraUtility
{
    public static RectTransform Container => ServiceLocator.GetService<ScreensService>().RectTransform;

    private static Camera MainCamera => ServiceLocator.GetService<CameraService>().GetMainCamera();

    public static Vector2 ConvertWorldPosition(Vector3 position) => ConvertWorldPosition(position, MainCamera, Container);

    /// <summary>
    /// The point of a container's plane, in its own space, over a point of the 3D scene as the container's viewer sees it:
    /// the camera of the world canvas that it stands on, as one half of a split screen, or else the main camera.
    /// </summary>
    public static Vector2 ConvertWorldPosition(Vector3 position, RectTransform container) =>
        ConvertWorldPosition(position, WorldCameraOf(container.Node) ?? MainCamera, container);

    public static Vector2 ConvertWorldPosition(Vector3 position, Camera camera, RectTransform container) =>
        Canvas.ScreenToLocal(container.Node, camera.WorldToScreenPoint(position).XY);

    /// <summary>How many times larger than the main camera a camera shows the scene, by their lenses and their heights on screen.</summary>
    public static float ZoomAgainstMain(Camera camera) => FocalPixels(camera) / Math.Max(FocalPixels(MainCamera), 1e-3f);

    /// <summary>The camera that a node on a world canvas is drawn by; null in the screen's UI.</summary>
    public static Camera? WorldCameraOf(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Get<Canvas>() is { IsWorldSpace: true } canvas)
                return canvas.WorldCamera ?? MainCamera;
        }
        return null;
    }

    private static float FocalPixels(Camera camera) => camera.PixelRect.Height / float.TanPi(camera.FieldOfView / 360);
}
