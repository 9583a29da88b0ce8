namespace Vorn;

/// <summary>Switches virtual cameras on and off, and waits for the main camera to arrive.</summary>
public static class CameraRigUtility
{
    public const int DoNothingPriority = 0;
    public const int MainPriority = 10;

    public static CameraBrain Brain => CameraUtility.Main.GetOrAddComponent<CameraBrain>();

    public static float CurrentBlendTime => Brain.ActiveBlendDuration ?? Brain.DefaultBlendTime;

    public static Task SetActive(VirtualCamera camera, bool isActive)
    {
        camera.Priority = isActive ? MainPriority : DoNothingPriority;
        return WaitForBlend();
    }

    public static async Task WaitForBlend()
    {
        await Wait.NextFrame();
        while (Brain.IsBlending)
            await Wait.NextFrame();
    }
}
