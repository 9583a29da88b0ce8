namespace Vorn.Cities;

/// <summary>A place where one of the game's modes is played. The camera rig looks through the active one's camera.</summary>
public abstract class MiniGameContainer : Component
{
    /// <summary>How far shadows reach while this location is active.</summary>
    public float ShadowDistance { private get; init; } = 90;

    /// <summary>Whether activation lets one more frame pass while the rig blends into this location's camera.</summary>
    public bool AwaitCamera { private get; init; } = true;

    /// <summary>The opponent who is carried into the location.</summary>
    public TransitionBotDataModel? TransitionBotDataModel { get; set; }

    protected VirtualCameraContainer CameraContainer { get; } = new();

    public abstract VirtualCameraContainer GetCameraContainer();

    /// <summary>The one way to switch a location on or off.</summary>
    public async Task SetActiveContainer(bool isActive)
    {
        SetCameraActive(isActive);
        await Wait.NextFrame();
        if (isActive)
        {
            if (AwaitCamera && CameraRigUtility.Brain.IsLiveInBlend(GetCameraContainer().Camera))
                await Wait.NextFrame();
            ServiceLocator.GetService<QualityService>()
                .ChangeShadowDistanceAsync(ShadowDistance, CameraRigUtility.CurrentBlendTime).Forget(this);
        }
        await OnSetActive(isActive);
    }

    public void SetCameraActive(bool isActive) =>
        GetCameraContainer().Priority = isActive ? CameraRigUtility.MainPriority : CameraRigUtility.DoNothingPriority;

    protected abstract Task OnSetActive(bool isActive);
}

/// <summary>A location that looks through the current city's camera, which it is given whenever a city starts.</summary>
public interface IEnvironmentCameraSetter
{
    void SetEnvironmentCamera(VirtualCamera camera);
}
