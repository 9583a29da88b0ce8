namespace Vorn.RewardSystem;

/// <summary>Changes the camera and the light for a pack's show, and puts back whatever it changed.</summary>
public sealed class PackLimelight(LightSettingsContainer lighting)
{
    private const float TargetFov = 60;
    private const float Seconds = 0.5f;

    // The location may change during the show, and the next one's camera and light are not ours to restore.
    private (VirtualCamera Camera, float Fov)? _widened;
    private LightSettings? _light;

    private static LightService Lights => ServiceLocator.GetService<LightService>();

    public void WidenView()
    {
        if (ServiceLocator.GetService<CameraService>().Brain?.ActiveVirtualCamera is not { } camera)
            return;

        _widened = (camera, camera.FieldOfView);
        camera.FieldOfViewTo(TargetFov, Seconds).Eased(Ease.Linear);
    }

    public void ChangeLight()
    {
        _light = lighting.LightSettings with { SkyBox = RenderSettings.Current.Sky };
        Lights.SetSettingsAsync(_light, Seconds, default, changeShadows: false).Forget();
    }

    public void Restore()
    {
        if (_widened is var (camera, fov) && camera.IsAlive())
            camera.FieldOfViewTo(fov, Seconds).Eased(Ease.Linear);
        if (ReferenceEquals(Lights.Current, _light))
            Lights.SetPreviousSettingsAsync(Seconds, default, changeShadows: false).Forget();
    }
}
