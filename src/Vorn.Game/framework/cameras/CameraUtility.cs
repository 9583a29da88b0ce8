/*
 * Keeps the main camera between reads and asks CameraService again when none is kept or the kept
 * one is destroyed.
 */
namespace Vorn;

/// <summary>The game's main camera, from anywhere.</summary>
public static class CameraUtility
{
    private static readonly PerRun<Camera?> Cached = new(() => null);

    public static Camera Main => Cached.Value is { IsDestroyed: false } camera
        ? camera
        : Cached.Value = ServiceLocator.GetService<CameraService>().GetMainCamera();

    public static Vector2 ScreenSize => Display.Size;
}
