namespace Vorn.UI;

/// <summary>Finds the point of the interface that covers a point of the 3D scene.</summary>
public static class UICameraUtility
{
    public static RectTransform Container => ServiceLocator.GetService<ScreensService>().RectTransform;

    public static Vector2 ConvertWorldPosition(Vector3 position) =>
        ConvertWorldPosition(position, ServiceLocator.GetService<CameraService>().GetMainCamera(), Container);

    public static Vector2 ConvertWorldPosition(Vector3 position, Camera camera, RectTransform container) =>
        Canvas.ScreenToLocal(container.Node, camera.WorldToScreenPoint(position).XY);
}
